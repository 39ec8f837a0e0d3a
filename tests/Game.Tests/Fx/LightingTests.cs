using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class LightingTests : LocalServerTest
{
    [Fact]
    public void TheHomeLightRisesAndTheLampsDimAsTheHullComesIntoView()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        var home = MainSceneController.Instance!;
        StepUntil(() => home.playerShipEntity.Exists() && home.playerShipEntity.roomEntities.Any(HasLamp));
        var ship = home.playerShipEntity!;
        var sceneLight = Scenes.Find<LightingAdjuster>()!.GetComponent<Light2D>()!;
        var lamps = ship.roomEntities.Where(HasLamp).Select(room => room.roomLight!).ToList();

        Zoom(home, home.zoomExteriorDisplayThresholdMin / 2);
        var (inside, fitted) = (sceneLight.Intensity, lamps.Select(lamp => lamp.Intensity).ToList());
        Assert.InRange(inside, 0.05f, 0.95f);
        Assert.True(fitted.Distinct().Count() > 1, "The lamps should differ with their rooms' sizes.");

        Zoom(home, home.zoomExteriorDisplayThresholdMax * 2);
        Assert.Equal(1, sceneLight.Intensity, 3);
        var dimmed = lamps.Select(lamp => lamp.Intensity).ToList();
        var share = dimmed[0] / fitted[0];
        Assert.InRange(share, 0, 0.95f);
        Assert.All(dimmed.Zip(fitted), pair => Assert.Equal(pair.Second * share, pair.First, 3));

        // Halfway and back again: every lamp returns to its own strength, and the scene light to where it began.
        Zoom(home, (home.zoomExteriorDisplayThresholdMin + home.zoomExteriorDisplayThresholdMax) / 2);
        Zoom(home, home.zoomExteriorDisplayThresholdMin / 2);
        Assert.Equal(inside, sceneLight.Intensity, 3);
        Assert.Equal(fitted, lamps.Select(lamp => lamp.Intensity), (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    [Theory]
    [InlineData(GameSceneName.LoadingScene, LightingAdjuster.AdjusterMode.Ship)]
    [InlineData(GameSceneName.MainScene, LightingAdjuster.AdjusterMode.Pointlight)]
    public void AnAdjusterWithoutShipsToFollowLeavesEveryLightAlone(
        GameSceneName scene,
        LightingAdjuster.AdjusterMode mode
    )
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        var home = MainSceneController.Instance!;
        StepUntil(() => home.playerShipEntity.Exists() && home.playerShipEntity.roomEntities.Any(HasLamp));
        var adjuster = Scenes.Find<LightingAdjuster>()!;
        (adjuster.targetScene, adjuster.Mode) = (scene, mode);
        var sceneLight = adjuster.GetComponent<Light2D>()!;
        var before = sceneLight.Intensity;

        Zoom(home, home.zoomExteriorDisplayThresholdMax * 2);
        Assert.Equal(before, sceneLight.Intensity);
    }

    [Fact]
    public void WithTheLightingSwitchedOffTheAdjusterTakesItsLightAway()
    {
        StoredSettings.SetInt("LightingModeEnabled", 0);
        var holder = new SceneObject("Light");
        LightingAdjuster.AddSceneLight(holder, GameSceneName.MainScene);
        Step();
        Step();
        Assert.False(holder.Exists());
    }

    private static bool HasLamp(RoomEntity? room) => room.OrNull()?.roomLight.Exists() == true;

    private void Zoom(MainSceneController home, float scale)
    {
        home.currentScale = scale;
        home.UpdateShipZoomEffect();
        Step();
    }
}
