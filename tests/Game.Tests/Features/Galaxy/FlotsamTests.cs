/*
 * Plays a whole tap, from press through release to click, on a drifting object and checks that it
 * still exists afterwards.
 */
namespace Voidwright.Game.Tests;

/// <summary>The flotsam that drifts across the map.</summary>
public sealed class FlotsamTests : GameTest
{
    [Fact]
    public void A_tap_on_flotsam_leaves_it_on_its_way_and_tells_its_creator_nothing()
    {
        var stage = Stage.Load();
        var told = false;
        var astray = Templates.Get<GalaxyAstray>("GalaxyMap/Astray").Create(stage.Transform);
        // Hooked up before the first step, so a report at any later moment would set the flag.
        astray.onAstrayDestroyed = (_, _) => told = true;
        Step();
        var tap = astray.SceneObject.RequireComponent<GSSpriteClickDetection>();

        tap.OnPointerDown();
        tap.OnPointerUp();
        tap.OnPointerClick();
        Step();

        Assert.True(astray.Exists());
        Assert.False(told);
    }
}
