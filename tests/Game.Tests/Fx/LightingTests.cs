/*
 * Checks how the main scene's light and the lamps in a ship's rooms trade places as the player
 * zooms between the inside and the outside of the hull. The tests load the whole game as a veteran
 * captain, wait for the ship's rooms to have lamps, then set a zoom and compare intensities. The
 * last test needs no scene: it only shows that the light goes when the lighting setting is off.
 */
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
        // The ship and its rooms appear some frames after the scene loads, so the lamps can be
        // collected only after this wait.
        StepUntil(() => home.playerShipEntity.Exists() && home.playerShipEntity.roomEntities.Any(HasLamp));
        var ship = home.playerShipEntity!;
        var sceneLight = Scenes.Find<LightingAdjuster>()!.GetComponent<Light2D>()!;
        var lamps = ship.roomEntities.Where(HasLamp).Select(room => room.roomLight!).ToList();

        var adjuster = sceneLight.GetComponent<LightingAdjuster>()!;

        // Inside shown, every lamp burns at full whatever its room's size; outside shown, the scene light takes over.
        Zoom(home, home.zoomExteriorDisplayThresholdMin / 2);
        // The resting intensity is kept because the halfway check below scales from it.
        var start = sceneLight.Intensity;
        Assert.InRange(start, 0.05f, 0.95f);
        Assert.All(lamps, lamp => Assert.Equal(1, lamp.Intensity, 3));

        Zoom(home, home.zoomExteriorDisplayThresholdMax * 2);
        Assert.Equal(1, sceneLight.Intensity, 3);
        Assert.All(lamps, lamp => Assert.Equal(1 - adjuster.multiplier, lamp.Intensity, 3));

        // Halfway, the lamps and the scene light follow the hull's alpha.
        Zoom(home, (home.zoomExteriorDisplayThresholdMin + home.zoomExteriorDisplayThresholdMax) / 2);
        var alpha = ship.shipExterior.GetComponent<ControlGroup>()!.alpha;
        Assert.InRange(alpha, 0.01f, 0.99f);
        Assert.All(lamps, lamp => Assert.Equal(1 - adjuster.multiplier * alpha, lamp.Intensity, 3));
        // The two move in opposite directions by the same share: with a multiplier of 0.5 and an
        // alpha of 0.4, a lamp would stand at 0.8 and the scene light at 1.2 times its start.
        Assert.Equal(start * (1 + adjuster.multiplier * alpha), sceneLight.Intensity, 3);
    }

    /// <summary>
    /// Each case breaks one condition: the first names a scene other than the loaded one, the
    /// second keeps the scene but uses a mode other than Ship.
    /// </summary>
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
        // The setting has to be stored before the light is added, and the holder is gone within
        // two frames.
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
        // Setting the scale alone is not enough: this call applies it to the hull, and the frame
        // after it lets the lights follow.
        home.UpdateShipZoomEffect();
        Step();
    }
}
