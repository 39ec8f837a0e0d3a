using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The marker that stands under the pointer in the plane of a battle's ships.</summary>
public sealed class BattlePointerTests : LocalServerTest
{
    [Fact]
    public void The_tracker_follows_a_moving_mouse_or_one_finger_and_stays_put_for_a_still_pointer_or_a_pinch()
    {
        LoadEverything(SeededCaptains.Veteran());
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        var offer = BattleManager.Instance.currentBattle!;
        Download(done => BattleManager.Instance.AcceptBattle(done, offer.BattleId, 0));
        Scenes.LoadNow("BattleScene");
        StepUntil(() => BattleFrameController.battleRunning);
        var scene = Scenes.Find<BattleSceneController>()!;
        var (tracker, camera) = (scene.mouseTrackerNew.Transform, scene.gameCamera.Transform);
        var lens = camera.SceneObject.RequireComponent<Camera>();

        InputFeed.MoveMouse(new(300, 200));
        Step();
        var underMouse = tracker.Position;
        Assert.Equal(lens.ScreenToPlane(new(300, 200)), underMouse);

        // The view slides under a mouse that does not move: the tracker keeps its place in the field.
        camera.Position += new Vector3(40, 0, 0);
        Step();
        Assert.Equal(underMouse, tracker.Position);

        InputFeed.Touch(1, TouchPhase.Began, new(500, 300));
        Step();
        Assert.Equal(lens.ScreenToPlane(new(500, 300)), tracker.Position);

        var pinched = tracker.Position;
        InputFeed.Touch(2, TouchPhase.Began, new(700, 300));
        InputFeed.Touch(1, TouchPhase.Moved, new(450, 300));
        Step();
        Assert.Equal(pinched, tracker.Position);
    }
}
