/*
 * Checks how tweens on one target replace, outlive or overlap each other, and where they leave it.
 * Each test starts tweens, runs the engine for a chosen time and compares the target with the
 * place worked out for that moment.
 */
namespace Voidwright.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void OnlyAnUndelayedTweenOfTheSameKindReplacesAnother()
    {
        var target = new SceneObject().Transform;
        var completions = new List<string>();
        Tweens.LocalPosition(target, new(100, 0), 1).Then(() => completions.Add("replaced"));
        Tweens.LocalScale(target, Vector3.Zero, 1).Then(() => completions.Add("scale"));
        // Also moves the target, so it ends the first tween, whose completion is then never
        // called. The scale tween is of another kind and runs on.
        Tweens.Position(target, new(0, 10), 0.5f).Then(() => completions.Add("move"));
        Tweens.LocalPosition(target, new(20, 10), 1, delay: 1).Then(() => completions.Add("delayed"));

        Run(1.5f);
        // The move ended at (0, 10) after 0.5 seconds. The delayed tween starts from there at 1
        // and is halfway to (20, 10) at 1.5.
        Assert.Equal(0, Vector3.Distance(new(10, 10), target.LocalPosition), 0.01);
        Run(0.6f);

        Assert.Equal(["move", "scale", "delayed"], completions);
    }

    [Fact]
    public void APingPongReturnsAndEndsWithItsTarget()
    {
        var target = new SceneObject().Transform;
        var tween = Tweens.Rotate(target, new(0, 0, 720), 1).Looping(TweenLoop.PingPong);

        Run(1.25f);
        // A quarter of the way back from 720: 720 - 180 = 540.
        Assert.Equal(540, target.LocalRotation, 0.1);
        target.SceneObject.DestroyNow();
        Step();

        Assert.Equal(TweenStatus.Stopped, tween.Status);
    }

    [Fact]
    public void OverlappingShakesEndWhereTheyBegan()
    {
        var target = new SceneObject().Transform;
        Tweens.Shake(target, new(9, 9), 1);
        Step(5);
        // Begins while the first shake may hold the target off its place, which must not be taken
        // for the place to return to.
        Tweens.Shake(target, new(9, 9), 1);
        Run(1.1f);

        Assert.Equal(Vector3.Zero, target.LocalPosition);
    }

    [Fact]
    public void EveryCurveStartsAndEndsAtRest() =>
        Assert.All(
            Enum.GetValues<Ease>(),
            ease =>
            {
                Assert.Equal(0, ease.At(0), 0.0001);
                // Wobble is the one curve that comes back to 0 instead of arriving at 1.
                Assert.Equal(ease == Ease.Wobble ? 0 : 1, ease.At(1), 0.0001);
            }
        );
}
