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
            player.WaitFor("1 crews have finished training.");
            player.Wait(0.5f);
            player.Picture("cap-log");
            Assert.Equal(1, AnnouncementsMenuPanel.totalTrainingCompletedCrews);
            // The day's sale shows above the news, and its key leads to the bank.
            Assert.True(player.CanClick("SaleBankButton".In(Target.Of<AnnouncementsMenuPanel>())));

            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());
        });

    [Fact]
    public void WhatGreetsTheCaptainComesOneWindowAtATime() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), newsSeen: false, firstPurchaseMade: false);
            // The device last told of the first league, and the veteran has risen far above it.
            StoredSettings.SetInt(LeagueLevelUpController.STORE_KEY, 1);
            player.ArriveHome();

            // The news (with the page of what is new over them), the first-purchase offer and the league's banner.
            (string Name, Func<bool> IsUp, Target Close)[] greetings =
            [
                ("news", () => AnnouncementsMenuPanel.singletonObject.Exists(), "CloseButton".In("WhatsNewMenuPanel")),
                (
                    "offer",
                    () => Scenes.Find<ChinaPromoMenuPanel>() is not null,
                    "CloseButton".In("ChinaPromoMenuPanel")
                ),
                ("league", () => Scenes.Find<LeagueLevelUp>() is not null, Target.At(0.5f, 0.9f)),
            ];
            List<string> seen = [];
            for (var looks = 0; looks < 60 && seen.Count < greetings.Length; looks++)
            {
                player.Wait(0.5f);
                var up = greetings.Where(greeting => greeting.IsUp()).ToList();
                Assert.True(up.Count <= 1, $"At once: {string.Join(", ", up.Select(greeting => greeting.Name))}");
                if (up is not [var shown] || seen.Contains(shown.Name))
                    continue;
                seen.Add(shown.Name);
                player.Wait(1);
                player.Picture($"greeting-{shown.Name}");
                if (shown.Name != "league")
                    player.Click(shown.Close);
            }
            Assert.Equal(["league", "news", "offer"], seen.Order());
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
            player.Click("What's New");
            player.WaitFor("Welcome aboard, Captain");
            player.Wait(0.5f);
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
