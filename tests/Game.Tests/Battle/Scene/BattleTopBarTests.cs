/*
 * Checks that the safe area of the screen changes only the top padding of the battle's bar.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The bar of the two ships' states along the top of the battle.</summary>
public sealed class BattleTopBarTests : LocalServerTest
{
    [Fact]
    public void A_notch_along_the_top_pads_the_bar_down_and_leaves_its_sides_alone()
    {
        LoadEverything(SeededCaptains.Veteran());
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        var offer = BattleManager.Instance.currentBattle!;
        Download(done => BattleManager.Instance.AcceptBattle(done, offer.BattleId, 0));
        Scenes.LoadNow("BattleScene");
        StepUntil(() => BattleFrameController.battleRunning);
        var padding = Assert.Single(Scenes.FindAll<SafeAreaPadding>(), part => part.SceneObject.Name == "TopBar");
        var before = padding.layoutGroup!.Padding;
        var scale = QuillEngine.GameSceneController.CanvasScale;

        // The area is 30 pixels narrower on either side and 24 canvas units lower at the top.
        // Multiplying by the canvas scale turns those units into pixels, so the padding must grow
        // by exactly 24, with the sides ignored.
        padding.ApplySafeArea(new Rect(30, 0, Screen.Width - 60, Screen.Height - 24 * scale));
        Assert.Equal(before with { Top = before.Top + 24 }, padding.layoutGroup.Padding);

        // A full area must bring back the first padding, so the padding has to be worked out from
        // its starting value and not added to the last one.
        padding.ApplySafeArea(new Rect(0, 0, Screen.Width, Screen.Height));
        Assert.Equal(before, padding.layoutGroup.Padding);
    }
}
