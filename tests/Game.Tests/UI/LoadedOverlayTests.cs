/*
 * Checks overlays whose pictures come from downloaded design data, and saves an image of them. The
 * constructor signs a captain in and then loads everything, so both tests start with full tables.
 * One test opens the versus screen and changes the scene beneath it. The other opens a purchase,
 * an item and a rewards dialog in turn.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>The overlays that show pictures from the downloaded tables.</summary>
public sealed class LoadedOverlayTests : LocalServerTest
{
    public LoadedOverlayTests()
    {
        SignIn(SeededCaptains.Veteran());
        LoadEverything();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVersusScreenKeepsBothShipsThroughAChangeOfScene(bool wholeShips)
    {
        // Controls.Edit is used only to read here: it returns the captain's ship as XML, the form
        // in which a battle carries its ships.
        string ShipOf(int captainId) => Controls.Edit(captainId, captain => Wire.Xml(captain.Ship));
        // The flag is set before the screen opens, and the test runs with both values.
        FeatureManager.enableTrueVSDisplay = wholeShips;
        var battle = new VWBattle
        {
            BattleType = BattleType.PVP,
            AttackingShipName = "Ember Moth",
            DefendingShipName = "Iron Heron",
            AttackingShipXml = ShipOf(CaptainId),
            DefendingShipXml = ShipOf(Controls.Seed(SeededCaptains.Graduate())),
        };

        // Waits for the screen's callback, so the sprites are cleared and the scene replaced only
        // after the ships are in place.
        Await<bool>(done => AlertController.ToggleVSTransitionScreen(true, battle, () => done(true)));
        // Drops the cached sprites, as the change of scene does. A ship area that relied on the
        // cache alone would lose its pictures here.
        SpriteManager.Instance.ClearNativeSpriteData();
        Stage.Load();
        Step();
        SavePicture($"versus-ships-{wholeShips}");

        // One area belongs to the attacker and one to the defender. Each needs at least one
        // enabled image whose sprite still exists.
        var areas = Scenes.FindAll<VSTransitionShip>();
        Assert.Equal(2, areas.Count);
        Assert.All(
            areas,
            area =>
                Assert.Contains(area.GetComponentsInChildren<Image>(), image => image.Enabled && image.Sprite.Exists())
        );
    }

    [Fact]
    public void DialogsShowThePicturesOfWhatTheyAreAbout()
    {
        // Takes gear above the common rarity from the loaded designs, whichever comes first, so
        // the test depends on no fixed item id.
        var item = ItemManager.Instance.itemDesignDictionary.Values.First(design =>
            design.IsGear && design.Rarity > Rarity.Common
        );
        VWResourceGroup minerals = new(CurrencyType.Mineral, 2500),
            glint = new(CurrencyType.Glint, 40);
        // The 0.3 seconds let the dialog finish opening before its picture is saved.
        void Look(string name, Action show)
        {
            show();
            Step(0.3f);
            SavePicture($"overlay-loaded-{name}");
        }

        Look(
            "purchase",
            () => AlertController.ShowMissingResourceOptionPanel("Not enough resources", minerals, glint, null)
        );
        // The price's picture is a tag inside the text, so it is looked for in the string and not
        // among the images.
        Assert.Contains(InlineSprites.Tag(minerals.GetSpriteForReward()), Scenes.Find<OptionPanel>()!.content.Text);
        // The dialog is answered before the next one is shown.
        Click("PurchaseButton");
        Look("item", () => AlertController.ShowItemInfoPopup(item));
        Click("Ok");
        Look(
            "rewards",
            () =>
                AlertController.ShowRewardsAlert(
                    "Salvage",
                    "",
                    [minerals, glint, VWResourceGroup.Parse($"item:{item.ItemDesignId}x1")]
                )
        );

        // The last image in a row is the reward's own picture.
        Assert.All(
            Scenes.FindAll<RewardsAlertItem>(),
            row => Assert.True(row.GetComponentsInChildren<Image>()[^1].Sprite.Exists())
        );
    }
}
