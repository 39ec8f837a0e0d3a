using SeededCaptains = Voidwright.Content.SeededCaptains;

namespace Voidwright.Game.Tests;

public sealed class SkinPurchaseTests : LocalServerTest
{
    private const int BrassAndVelvet = 1;

    [Fact]
    public void ATopUpOfACostBeforeTheLastGoesOnThroughTheOtherCostsAndBuysTheSet()
    {
        // The set costs gas and then Glint; the ship is ten gas short.
        var stage = LoadEverything(SeededCaptains.Veteran(), captain => captain.Ship.Gas.Quantity = 1_990);
        var set = Assert.Single(UserManager.Instance.GetSkinSets(), found => found.SkinSetId == BrassAndVelvet);
        Assert.Equal(2, set.Cost!.Length);
        var glint = UserManager.Glint;

        var panel = Templates
            .Get("MenuTemplates/AmmoInfoPanel")
            .Create(stage.GetUICanvas().Transform)
            .RequireComponent<AmmoInfoPanel>();
        var entry = Templates.Of<ItemSkinSelection>().Create<ItemSkinSelection>(stage.GetUICanvas().Transform);
        entry.skin = UserManager.Instance.GetSkinDesigns().First(skin => skin.SkinSetId == BrassAndVelvet);
        panel.currentSkinSelection = entry;
        Step();

        panel.PurchaseSkin();
        Step();
        Click("PurchaseButton");
        StepUntil(() => UserManager.Instance.user.HasUnlockedSkin(BrassAndVelvet));

        // The ten gas were bought with Glint, and then the set's own Glint was paid.
        Assert.True(UserManager.Glint < glint - 40, $"{UserManager.Glint} of {glint}");
    }
}
