/*
 * Checks how the zoom of the battle's camera reaches the field's canvas and the sky behind it.
 * Both tests create and accept a battle on the local server before loading the scene, then step
 * frames until the state they need is reached. The first reads the zoom from the reference
 * resolution of the field's scaler, the second from the local scale of the sky.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The battle field's share of the camera's zoom.</summary>
public sealed class BattleFieldZoomTests : LocalServerTest
{
    [Fact]
    public void The_field_is_found_as_the_scene_opens_and_takes_the_opening_zoom_before_the_ships_are_built()
    {
        LoadEverything(SeededCaptains.Veteran());
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        var offer = BattleManager.Instance.currentBattle!;
        Download(done => BattleManager.Instance.AcceptBattle(done, offer.BattleId, 0));
        Scenes.LoadNow("BattleScene");
        var battle = BattleSceneController.Instance!;
        Step();

        // One step after loading, the field is already known but its scaler still has the plain
        // reference size, so the 0.85 seen below is set between here and the building of the
        // attacker.
        var field = Assert.Single(battle.zoomCanvas);
        Assert.Same(battle.viewPortNew, field);
        var scaler = field.RequireComponent<CanvasScaler>();
        Assert.Equal(Theme.ReferenceSize, scaler.ReferenceResolution);

        StepUntil(() => battle.attackingShipEntity is not null);
        Assert.Equal(Theme.ReferenceSize * 0.85f, scaler.ReferenceResolution);
        StepUntil(() => BattleFrameController.battleRunning);
        // The opening zoom must hold from the building of the ships to the start of the fight.
        Assert.Equal(Theme.ReferenceSize * 0.85f, scaler.ReferenceResolution);
    }

    [Fact]
    public void The_sky_behind_a_battle_is_its_picture_once_over_the_screen_and_moves_only_with_the_zoom()
    {
        LoadEverything(SeededCaptains.Veteran());
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        var offer = BattleManager.Instance.currentBattle!;
        Download(done => BattleManager.Instance.AcceptBattle(done, offer.BattleId, 0));
        Scenes.LoadNow("BattleScene");
        StepUntil(() => BattleFrameController.battleRunning);
        var sky = Scenes.Find<SkyBackdrop>()!;
        var stars = sky.Transform.Find("Stars")!.SceneObject.RequireComponent<Image>();

        Assert.Same(SceneViewManager.Instance.CurrentVwBackground!.BackgroundSprite!.NativeSprite, stars.Sprite);
        Assert.Equal(ImageMode.Simple, stars.Mode);
        // Taken as the fight starts, to show that neither value drifts over the next two seconds,
        // and later as the measure for the zoom.
        var (place, scale) = (stars.Transform.Position, sky.Transform.LocalScale);
        Step(2);
        Assert.Equal(place, stars.Transform.Position);
        Assert.Equal(scale, sky.Transform.LocalScale);

        // Even drawn back as far as the camera goes, the picture still covers the screen.
        Scenes.Find<BattleSceneController>()!.SetCurrentScale(1000);
        Step();
        // Proves that the zoom did reach the sky, since otherwise the size check below would only
        // repeat the opening state.
        Assert.True(sky.Transform.LocalScale.X < scale.X);
        var screen = sky.Canvas.Transform.Rect;
        // The rectangle of the stars does not include the scale of their parent, so it is
        // multiplied in before the size is compared with the canvas.
        var shown = stars.Transform.Rect.Size * sky.Transform.LocalScale.XY;
        Assert.True(shown.X >= screen.Width && shown.Y >= screen.Height, $"{shown} on {screen.Size}");
    }
}
