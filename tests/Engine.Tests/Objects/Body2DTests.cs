/*
 * Checks how a Body2D turns impulses, gravity and mass into movement by stepping fixed numbers of
 * frames and comparing with the formulas of motion. Positions are accepted within ranges because
 * frame-by-frame integration only approximates those formulas.
 */
namespace Voidwright.Engine.Tests;

public sealed class Body2DTests : EngineTest
{
    [Fact]
    public void AnUpwardPushRisesAsHighAsGravityAllowsAndFallsBack()
    {
        var body = new SceneObject("Thrown").AddComponent(new Body2D { GravityScale = 10 });
        body.Transform.Position = new(5, 100, 3);
        Step();
        body.AddImpulse(new(0, 49.05f));

        // Up at 49.05 units a second against 98.1 units a second squared: half a second up to 12.26 units.
        var highest = float.MinValue;
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            highest = MathF.Max(highest, body.Transform.Position.Y - 100);
        }
        Assert.InRange(highest, 11.5f, 12.3f);
        // This completes one second of flight: 49.05 - 98.1 / 2 is about 0 units of height, and
        // the speed is 49.05 - 98.1 = -49.05.
        Run(0.5f);
        Assert.InRange(body.Transform.Position.Y - 100, -2, 0.5f);
        Assert.True(body.Velocity.Y < -40, $"{body.Velocity}");
        Assert.Equal((5f, 3f), (body.Transform.Position.X, body.Transform.Position.Z));
    }

    [Fact]
    public void APushIsSharedOverTheMassAndABodySwitchedOffComesToRest()
    {
        var body = new SceneObject("Heavy").AddComponent(new Body2D { GravityScale = 0, Mass = 4 });
        Step();
        body.AddImpulse(new(8, 2));
        // The impulse divided by the mass, (8, 2) / 4, shows at once, without a step.
        Assert.Equal(new Vector2(2, 0.5f), body.Velocity);
        Run(1);
        Assert.InRange(body.Transform.Position.X, 1.9f, 2.1f);

        body.SceneObject.SetActive(false);
        body.SceneObject.SetActive(true);
        var place = body.Transform.Position;
        Run(1);
        Assert.Equal((Vector2.Zero, place), (body.Velocity, body.Transform.Position));
    }
}
