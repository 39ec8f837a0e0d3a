using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The word that the battle shows over a missile that has missed.</summary>
public sealed class MissWordTests : LocalServerTest
{
    [Fact]
    public void A_miss_rises_a_red_word_over_the_missile_that_fades_out_and_is_left_put_out()
    {
        var ship = ABattleOnScreen();
        var hud = BattleController.Hud!;
        var missile = new SceneObject("Missile7", ship.Transform).AddComponent<MissileEntity>();
        missile.Transform.Position = ship.Transform.Position;

        BattleController.Effects!.MissEffect(missile);
        var label = Assert.Single(Scenes.FindAll<TextLabel>(), text => text.SceneObject.Name == "Missile7-MissText");
        Assert.Equal(("MISS", 20, Color.Red), (label.Text, label.FontSize, label.Color));
        Assert.Same(hud.selectionLayer, label.Transform.Parent);
        Assert.True((ScreenSpace.ToScreen(label.Transform) - OnScreen(missile.Transform)).Length < 1);
        var start = label.Transform.Position;

        // A station's miss makes the smaller word beside the missile.
        var stationWord = BattleController.Effects.CreateMissText(missile.Transform);

        Step(0.5f);
        SavePicture("battle-miss-word");
        Assert.InRange(label.Transform.Position.Y - start.Y, 40, 60);
        Assert.InRange(label.Color.A, 0.3f, 0.7f);
        Step(0.6f);
        // The fade puts both words out; they are not pooled and stay in the scene until the battle's scene goes.
        Assert.All(
            [label.SceneObject, stationWord],
            word => Assert.True(word.Exists() && !word.IsActiveSelf, word.Name)
        );
    }

    /// <summary>
    /// A station's missile that misses is parked far off at once, to be fired again later; the word stays and rises
    /// where it missed, and does not go with it.
    /// </summary>
    [Fact]
    public void A_station_missiles_word_stays_where_it_missed_when_the_missile_is_parked()
    {
        var ship = ABattleOnScreen();
        var missile = new SceneObject("StationMissile8", ship.Transform).AddComponent<StationMissileEntity>();
        (missile.Transform.Position, missile.missileDesign) = (ship.Transform.Position, new());
        var missed = OnScreen(missile.Transform);

        BattleController.Driver.StationMissileHit(missile);

        var word = Assert.Single(
            Scenes.FindAll<WorldText>(),
            text => text.SceneObject.Name == "StationMissile8MissText"
        );
        Assert.Equal(ProjectileEntity.Parked, missile.Transform.Position);
        Assert.True((OnScreen(word.Transform) - missed).Length < 1, $"the word stands at {OnScreen(word.Transform)}");
        Assert.False(word.Transform.IsChildOf(missile.Transform));
        Step(0.5f);
        var moved = OnScreen(word.Transform) - missed;
        Assert.True(Math.Abs(moved.X) < 1 && Math.Abs(moved.Y) > 5, $"the word moved by {moved}");
    }

    private ShipBattleEntity ABattleOnScreen()
    {
        LoadEverything(SeededCaptains.Veteran());
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        var offer = BattleManager.Instance.currentBattle!;
        Download(done => BattleManager.Instance.AcceptBattle(done, offer.BattleId, 0));
        Scenes.LoadNow("BattleScene");
        StepUntil(() => BattleFrameController.battleRunning);
        return Scenes.FindAll<ShipBattleEntity>().Find(view => Screen.SafeArea.Contains(OnScreen(view.Transform)))!;
    }

    private static Vector2 OnScreen(Transform place) =>
        ScreenSpace.CameraOf(place)!.WorldToScreenPoint(place.Position).XY;
}
