/*
 * Plays the festival window through three sessions: two on the same day and a third after a
 * one-day skip. The order of pages matters, since claimed tasks bring the pass level and the
 * tokens that the pass and shop steps then use. Red points are read at the start of each session,
 * because a page once opened must stay unmarked after a restart and the task page must light again
 * on a new day. The two helpers at the end are shared by the shop and the limited gifts, comparing
 * their cards with the pictures and rewards that the designs name.
 */
using System.Globalization;
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class ThemeJourney : Journey
{
    [Fact]
    public void FestivalTasksPayCheerForThePassAndTokensForTheShopAndAnOpenedPageStaysUnmarked()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain =>
                {
                    // The Glint pays for the later purchases, 90 for a crate and 10 for a missed
                    // task. The counters, stamped with the present day, make two tasks claimable
                    // from the start.
                    captain.Credits = 500;
                    var counters = captain.State<ActivityCounters>();
                    counters.Add(TaskGoal.Collect, captain.World.Now, 5);
                    counters.Add(TaskGoal.Win, captain.World.Now, 2);
                }
            );
            player.ArriveHome();
            player.Wait(1);
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeTask));
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeShop));

            player.Click("Festival");
            player.WaitFor("Level 1 Free".In("ThemeActivityPanel"));
            player.Wait(0.5f);
            player.Picture("pass");
            player.Click("HelpButton");
            player.WaitFor("Festival Pass".In("HelpThemeActivityPanel"));
            player.Wait(0.5f);
            player.Picture("help");
            player.Click("OK".In("HelpThemeActivityPanel"));
            player.WaitForGone("HelpThemeActivityPanel");

            player.Click("Festival Tasks");
            player.WaitFor("Claim".In("Festival Harvest"));
            // Opening the page puts the mark out even though both rewards are still unclaimed.
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeTask));
            player.Wait(0.5f);
            player.Picture("tasks");
            player.Click("Claim".In("Festival Harvest"));
            player.WaitForGone("Festival Harvest");
            player.Click("Claim".In("Lantern Duel"));
            player.WaitForGone("Lantern Duel");
            player.WaitFor("25".In("ThemeTaskPanel"));

            player.Click("Festival Pass");
            player.Click("Level 1 Free");
            // The activity's info may still be null, and comparing with true turns that into "not
            // yet", so the wait goes on instead of throwing.
            player.WaitUntil(
                () => ActivityManager.Instance.themeActivityInfo?.Msg?.rewarded.Contains("20101") == true,
                what: "the first level's reward is claimed"
            );
            player.Wait(0.5f);
            player.Picture("pass-claimed");

            player.Click("Premium Pass");
            player.AnswerPayment(confirm: true);
            // The premium reward is pressed only after the server's answer has opened the track
            // and the key to buy it has gone.
            player.WaitUntil(() => ActivityManager.Instance.themeInfo?.VipType == 1, what: "the premium track is open");
            player.WaitForGone("Premium Pass");
            player.Click("Level 1 Premium");
            player.WaitUntil(
                () => ActivityManager.Instance.themeActivityInfo?.Msg?.rewarded.Contains("20201") == true,
                what: "the first premium reward is claimed"
            );
            player.Wait(0.5f);
            player.Picture("premium-claimed");

            player.Click("Festival Shop");
            player.WaitFor("限购5次".In("Paper Lanterns"));
            player.Click("BuyButton".In("Paper Lanterns"));
            player.Click("Yes");
            // The remaining allowance falls from 5 to 4, which shows that the purchase was counted
            // once.
            player.WaitFor("限购4次".In("Paper Lanterns"));
            player.WaitFor("5".In("ThemeShopPanel"));
            player.Wait(0.5f);
            player.Picture("shop");
            var lanterns = Scenes
                .FindAll<ThemeShopItemButton>()
                .First(card => card.titleText!.Text == "Paper Lanterns");
            AssertRewardsInTheBanksCells(lanterns, lanterns._shopItemDesign!.Rewards);
            // The design keeps its ID as text, so it is parsed without regard to the machine's
            // culture before the tile is looked up.
            AssertEachCardShowsItsTile<ThemeShopItemButton>(card =>
                ActivityIcons.ThemeArticle(
                    int.Parse(card._shopItemDesign!.ThemeShopDesignID!, CultureInfo.InvariantCulture)
                )
            );

            player.Click("Daily Hamper");
            // Cleared so that the next check hears the claim's press alone, which must sound once
            // and without a second kind of click.
            player.Heard.Clear();
            player.Click("Claim".In("ThemeDailyOfferPanel"));
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.WaitFor("Claimed today");
            player.Wait(0.5f);
            player.Picture("hamper");
        });
        // No time is skipped before this session, so it is still the same festival day and the
        // marks put out earlier must stay out.
        Play(player =>
        {
            player.ArriveHome();
            player.Wait(1);
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeTask));
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeShop));
            Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeDailyGift));
            // The festival's crates wait in the inbox, which the game points out at the start.
            player.WaitFor("有未领取奖励");
            player.Wait(0.5f);
            player.Picture("unclaimed-alert");
            player.Click("Ok");
            // The limited gifts have not been opened yet, so their mark is still lit while the
            // other three are out.
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeLimitedGift));

            player.Click("Festival");
            player.Click("Limited Gifts");
            player.WaitFor("限购3次".In("Lantern Crate"));
            // Read before the purchase, so the check below sees the price of 90 whatever the pass
            // rewards did to the balance.
            var glint = player.OnServer.Credits;
            player.Click("BuyButton".In("Lantern Crate"));
            player.Click("Yes");
            player.WaitUntil(() => player.OnServer.Credits == glint - 90, what: "the gift is paid for");
            player.WaitFor("限购2次".In("Lantern Crate"));
            player.Click("InfoButton".In("Golden Lantern"));
            player.WaitFor("Contents".In("Golden Lantern"));
            player.Wait(0.5f);
            player.Picture("gifts");
            // The contents are on the back that every store product card has, and its key turns the card back.
            var lantern = Scenes
                .FindAll<ThemeLimitedGiftPurchaseButton>()
                .First(card => card.titleText!.Text == "Golden Lantern");
            Assert.Same(lantern.saleInfoBehaviour!.SceneObject, lantern.saleInfoView);
            // Front and back both have an InfoButton, so the search is narrowed to the back's
            // behaviour to press the one that turns the card over again.
            player.Click("InfoButton".In(Target.Of<BankSaleInfoBehaviour>()));
            player.WaitForGone("Contents".In("Golden Lantern"));
            var crate = Scenes
                .FindAll<ThemeLimitedGiftPurchaseButton>()
                .First(card => card.titleText!.Text == "Lantern Crate");
            AssertRewardsInTheBanksCells(crate, crate._giftItemDesign!.Rewards);
            AssertEachCardShowsItsTile<ThemeLimitedGiftPurchaseButton>(card =>
                ActivityIcons.ThemeGift(
                    int.Parse(card._giftItemDesign!.ThemeLimitedGiftDesignID!, CultureInfo.InvariantCulture)
                )
            );
        });
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            player.ArriveHome();
            player.Wait(1);
            // The inbox alert may or may not come up in this session, so it is closed if seen and
            // not required.
            if (player.Sees("有未领取奖励"))
                player.Click("Ok");
            // A new festival day lights the page again.
            Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.ThemeTask));

            player.Click("Festival");
            player.Click("Festival Tasks");
            player.Click("Missed");
            // This task was left unclaimed on the day before, which is why it is now listed among
            // the missed ones.
            player.WaitFor("RetrieveButton".In("Festival Spirit"));
            player.Wait(0.5f);
            player.Picture("missed");
            var glint = player.OnServer.Credits;
            player.Click("RetrieveButton".In("Festival Spirit"));
            player.Click("Yes");
            // Buying back costs 10, measured from a balance read just before the press.
            player.WaitUntil(() => player.OnServer.Credits == glint - 10, what: "the missed task is bought back");
            player.WaitForGone("Festival Spirit");
        });
    }

    /// <summary>Every card of the page shows the tile that its gift or article names, not an empty place.</summary>
    private static void AssertEachCardShowsItsTile<TButton>(Func<TButton, SpriteRef> tile)
        where TButton : ThemeSaleButton<TButton>
    {
        var cards = Scenes.FindAll<TButton>();
        // Assert.All passes on an empty collection, so a page without cards has to fail here.
        Assert.NotEmpty(cards);
        Assert.All(
            cards,
            card =>
            {
                var picture = SpriteManager.GetSpriteByKey(tile(card).Key)?.NativeSprite;
                // Without this check a missing tile and an empty card, both null, would count as
                // the same picture.
                Assert.NotNull(picture);
                Assert.Same(picture, card.bankMenuPurchaseIcon.Sprite);
            }
        );
    }

    /// <summary>A card lists what it holds in the bank's reward cells, one a reward, each in the page's cell frame.</summary>
    private static void AssertRewardsInTheBanksCells<TButton>(
        ThemeSaleButton<TButton> card,
        IEnumerable<VWResourceGroup> rewards
    )
        where TButton : ThemeSaleButton<TButton>
    {
        var cells = card.promoContent.GetComponentsInChildren<PromoBonusCell>();
        // Equal counts mean that the content holds nothing besides reward cells, such as a stray
        // child of another kind.
        Assert.Equal(card.promoContent.Transform.ChildCount, cells.Count);
        // The sequences are compared item by item, so the cells must also follow the order of the
        // rewards.
        Assert.Equal(rewards, cells.Select(cell => cell.resourceGroup));
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox")!.NativeSprite;
        // Sprite and mode are compared as one pair, so the right frame drawn in another mode fails
        // too.
        Assert.All(
            cells.Select(cell => cell.SceneObject.RequireComponent<Image>()),
            image => Assert.Equal((frame, ImageMode.Sliced), (image.Sprite, image.Mode))
        );
    }
}
