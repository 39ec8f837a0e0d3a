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

        var field = Assert.Single(battle.zoomCanvas);
        Assert.Same(battle.viewPortNew, field);
        var scaler = field.RequireComponent<CanvasScaler>();
        Assert.Equal(Theme.ReferenceSize, scaler.ReferenceResolution);

        StepUntil(() => battle.attackingShipEntity is not null);
        Assert.Equal(Theme.ReferenceSize * 0.85f, scaler.ReferenceResolution);
        StepUntil(() => BattleFrameController.battleRunning);
        Assert.Equal(Theme.ReferenceSize * 0.85f, scaler.ReferenceResolution);
    }
}
