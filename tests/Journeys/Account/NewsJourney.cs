namespace Voidwright.Journeys;

public class NewsJourney : Journey
{
    [Fact]
    public void AReturningCaptainIsToldWhatHappenedAndTheLogCloses() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Design 100 is the protein shake, a training that any crew member takes.
                    var crew = captain.Ship.Characters[0];
                    (crew.TrainingDesignId, crew.TrainingEndDate) = (
                        100,
                        player.Clock.GetUtcNow().UtcDateTime.AddHours(-1)
                    );
                }
            );
            player.ArriveHome();
            player.WaitFor("CAP LOG");
            // The day's bulletin heads the news, under its picture, and the news lines follow it.
            var bulletin = SettingsManager.Instance.liveOps.News;
            Assert.False(string.IsNullOrEmpty(bulletin));
            player.WaitFor(bulletin);
            var log = AnnouncementsMenuPanel.singletonObject!.RequireComponent<AnnouncementsMenuPanel>();
            Assert.True(log.newsImage.SceneObject.IsActiveInHierarchy && log.newsImage.Sprite is not null);
            player.Wait(0.5f);
            player.Picture("cap-log-bulletin");
            player.ScrollTo("1 crews have finished training.");
            player.Wait(0.5f);
            player.Picture("cap-log");
            Assert.Equal(1, AnnouncementsMenuPanel.totalTrainingCompletedCrews);
            // The day's sale shows above the news, and its key leads to the bank.
            Assert.True(player.CanClick("SaleBankButton".In(Target.Of<AnnouncementsMenuPanel>())));
            // Beside its clock it tells how long the sale has left, from the moment the log opens.
            Assert.True(player.Sees("* Left".In(Target.Of<SalePanel>())), "The sale's clock has no time beside it.");

            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());
        });

    [Fact]
    public void WhatGreetsTheCaptainOpensAtOnceOntoTheWindowStack() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), newsSeen: false, firstPurchaseMade: false);
            player.ArriveHome();

            // The news (with the page of what is new over them) and the first-purchase offer do not wait for one
            // another: both stand on the stack together.
            static bool NewsUp() => AnnouncementsMenuPanel.singletonObject.Exists();
            static bool OfferUp() => Scenes.Find<ChinaPromoMenuPanel>() is not null;
            player.WaitUntil(() => NewsUp() && OfferUp(), what: "the news and the offer open together");
            player.Wait(1);
            player.Picture("greetings");

            player.Click("CloseButton".In("ChinaPromoMenuPanel"));
            player.WaitUntil(() => !OfferUp(), what: "the offer closed");
            Assert.True(NewsUp());
        });

    [Fact]
    public void TheNewsOpenOnTheirOwnOnceAndTheLogsButtonLeadsBack()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), newsSeen: false);
            player.ArriveHome();
            player.WaitFor("What's New?");
            player.Wait(0.5f);
            player.Picture("whats-new");
            // The window opens on the newest page, and has recorded it as seen.
            Assert.Equal(Content.NewsIds.Newest, StoredSettings.GetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey));
            Assert.True(player.Sees("Vote: The First Lamp"));

            player.Click("Captain's Log");
            player.WaitForGone("What's New?");
            player.WaitFor("CAP LOG");
            player.Wait(0.5f);
            player.Picture("cap-log-with-news");
            player.Heard.Clear();
            player.Click("What's New");
            player.WaitFor("Welcome aboard, Captain");
            player.Wait(0.5f);
            // The key clicks once; the pages then sound their opening and the turn to their first page.
            Assert.Equal(
                ["Click.ogg", "menuOpen.ogg", "Click.ogg"],
                player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg" or "menuOpen.ogg")
            );
            player.Picture("whats-new-first-page");
        });

        Play(player =>
        {
            player.ArriveHome();
            player.Wait(5);
            Assert.False(player.Sees("What's New?"));
            Assert.Equal(Content.NewsIds.Newest, StoredSettings.GetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey));
        });
    }
}
