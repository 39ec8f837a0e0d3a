/*
 * Checks that a LookAtConstraint turns its object towards the weighted mean of its sources when a
 * frame is stepped. Each test builds a looker and some source points, steps, and compares the
 * world axes of the looker with the expected direction. Sources are separate objects, so they can
 * be moved or destroyed independently of the constraint.
 */
namespace Voidwright.Engine.Tests;

public sealed class LookAtConstraintTests : EngineTest
{
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(10, 0, 0)]
    [InlineData(0, 10, 0.5f)]
    [InlineData(-3, -4, -5)]
    [InlineData(7, 2, -1)]
    public void TheForwardAxisPointsAtTheSource(float x, float y, float z)
    {
        var (looker, constraint) = Looker(new Vector3(1, 2, 3));
        // The source is offset from the looker's own position, so the offset itself is the
        // direction expected.
        constraint.AddSource(new(Point(new Vector3(1 + x, 2 + y, 3 + z))));

        Step();

        AssertFacing(new Vector3(x, y, z), looker.Transform);
    }

    [Fact]
    public void SourcesPullByTheirWeightsAndThoseGoneOrWeightlessArePassedOver()
    {
        var (looker, constraint) = Looker(Vector3.Zero);
        var gone = Point(new Vector3(0, 50, 0));
        constraint.AddSource(new(Point(new Vector3(-10, 0, 10)), 1));
        constraint.AddSource(new(Point(new Vector3(30, 0, 10)), 3));
        constraint.AddSource(new(Point(new Vector3(0, -90, 0)), 0));
        constraint.AddSource(new(gone, 5));
        // Destroyed while still listed with the largest weight: the weights that count are 1 and
        // 3, giving x = (-10 + 90) / 4 = 20. Counting this one would lift the gaze.
        gone.SceneObject.DestroyNow();

        Step();

        // The mean of (-10, 0, 10) once and (30, 0, 10) three times.
        AssertFacing(new Vector3(20, 0, 10), looker.Transform);
    }

    [Fact]
    public void WithNoSourceToFollowTheObjectKeepsItsTurn()
    {
        var (looker, constraint) = Looker(Vector3.Zero);
        looker.Transform.LocalAngles = new(10, 20, 30);
        var source = Point(new Vector3(0, 0, 0));
        constraint.AddSource(new(source, 2));

        // A source on the object itself gives no direction.
        Step();
        Assert.Equal(new Vector3(10, 20, 30), looker.Transform.LocalAngles);

        constraint.RemoveSource(0);
        Step();
        Assert.Equal((0, new Vector3(10, 20, 30)), (constraint.SourceCount, looker.Transform.LocalAngles));
    }

    [Fact]
    public void TheRollTurnsTheObjectAboutItsGazeAndAParentsTurnIsAllowedFor()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalAngles = new(0, 40, 0);
        var (looker, constraint) = Looker(new Vector3(0, 0, 0), parent.Transform);
        constraint.Roll = 90;
        constraint.AddSource(new(Point(new Vector3(0, 0, 10))));

        Step();

        // The parent is turned by 40 degrees, yet the world direction must be straight ahead, so
        // the local turn has to cancel the parent's.
        AssertFacing(Vector3.Forward, looker.Transform);
        // A roll of 90 degrees carries the up axis from (0, 1, 0) to (-1, 0, 0) and leaves the
        // gaze alone.
        AssertNear(new Vector3(-1, 0, 0), looker.Transform.Up);
    }

    private static (SceneObject, LookAtConstraint) Looker(Vector3 position, Transform? parent = null)
    {
        var looker = new SceneObject("Looker", parent);
        // Set after parenting and in world space, so a parent's turn does not shift the looker.
        looker.Transform.Position = position;
        return (looker, looker.AddComponent<LookAtConstraint>());
    }

    private static Transform Point(Vector3 position)
    {
        var point = new SceneObject("Source").Transform;
        point.Position = position;
        return point;
    }

    /// <summary>
    /// Only the direction is compared: the offset is normalized because its length is the distance
    /// to the source.
    /// </summary>
    private static void AssertFacing(Vector3 direction, Transform looker) =>
        AssertNear(direction.Normalized, looker.Forward);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
