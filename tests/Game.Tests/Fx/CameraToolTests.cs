/*
 * Drives three camera components through simulated input and stepped time, and checks where the
 * camera or its target ends up. A test puts a component on a fresh scene object, feeds keys,
 * buttons or the wheel to InputFeed, and calls Step to run the frames in which the component
 * reacts. A key stays down until it is let up, so Hold pairs the two calls. Near compares
 * positions by distance, because travel is summed over whole frames and seldom lands on an exact
 * point.
 */
namespace Voidwright.Game.Tests;

public sealed class CameraToolTests : FxTest
{
    [Fact]
    public void TheFreeCameraFliesByTheKeysFasterWithShiftAndZoomsByTheWheelAlone()
    {
        var cam = new SceneObject("Cam").AddComponent<FlyCam>();
        cam.Transform.LocalAngles = new(0, 90, 0);
        var (forward, right) = (cam.Transform.Forward, cam.Transform.Right);
        Step();

        // One second at 10 units a second; the tolerance of 0.3 leaves room for a frame more or
        // less.
        Hold(KeyCode.W, 1);
        Near(forward * 10, cam.Transform.Position, 0.3f);

        cam.Transform.Position = Vector3.Zero;
        InputFeed.KeyDown(KeyCode.LeftShift);
        Hold(KeyCode.LeftArrow, 0.5f);
        Hold(KeyCode.R, 0.5f);
        InputFeed.KeyUp(KeyCode.LeftShift);
        Step();
        // Half a second on each key covers 50 units, so Shift gives 100 units a second, ten times
        // the plain speed.
        Near(-right * 50 + Vector3.Up * 50, cam.Transform.Position, 3f);

        // The wheel moves by its notches, a tenth of the axis each, whatever the frame's length.
        cam.Transform.Position = Vector3.Zero;
        InputFeed.Wheel(new(0, 2));
        Step();
        // A second frame without new notches shows that the movement does not go on by itself.
        Step();
        Near(forward * 2, cam.Transform.Position, 0.01f);
    }

    [Fact]
    public void TheRightButtonHoldsThePointerWhileTheCameraLooksAboutAndSwitchingOffLetsGo()
    {
        var cam = new SceneObject("Cam").AddComponent<FlyCam>();
        Step();

        InputFeed.MouseDown(MouseButton.Right);
        Step();
        Assert.True(Screen.IsPointerCaptured);
        InputFeed.MouseUp(MouseButton.Right);
        Step();
        Assert.False(Screen.IsPointerCaptured);

        // The button is never let up here, so only the switching off can release the pointer.
        InputFeed.MouseDown(MouseButton.Right);
        Step();
        cam.Enabled = false;
        Step();
        Assert.False(Screen.IsPointerCaptured);
    }

    [Fact]
    public void TheZoomWaitsHalfASecondAndSettlesOnItsPointWhileItsFlagIsSet()
    {
        var target = new SceneObject("Target").Transform;
        var zoom = new SceneObject("Zoom").AddComponent(
            new ZoomCameraIn
            {
                targetTransform = target,
                x = 10,
                y = -20,
                z = 5,
            }
        );
        Step(1);
        Assert.Equal(Vector3.Zero, target.Position);

        zoom.start = true;
        // With the step of 1 below, 1.45 seconds have passed since the flag was set, 0.95 of them
        // after the wait, and the target is still under way.
        Step(0.45f);
        Assert.Equal(Vector3.Zero, target.Position);
        Step(1);
        Assert.InRange(target.Position.X, 0.5f, 9.5f);
        Step(12);
        Near(new Vector3(10, -20, 5), target.Position, 0.05f);

        zoom.start = false;
        Step(3);
        target.Position = Vector3.Zero;
        Step(3);
        Assert.Equal(Vector3.Zero, target.Position);
    }

    [Fact]
    public void TheFilmingToolPlaysAnEvenMoveBetweenItsTwoPosesAndOnlyWhenSwitchedOn()
    {
        var lens = new SceneObject("Lens").AddComponent(new Camera { IsOrthographic = false, FieldOfView = 40 });
        var tool = new SceneObject("Tool").AddComponent(new CinematicsObject { Camera = lens });
        var (from, to) = (new Vector3(10, 0, -50), new Vector3(30, 20, -50));
        Step();

        // Without the build's switch only Tab does anything.
        lens.Transform.Position = from;
        Press(KeyCode.Tab);
        // Ignored while the switch is off, so no first pose is stored yet.
        Press(KeyCode.Y);
        Assert.True(tool.isEnabled);
        Configuration.EnableCinematics = true;
        Press(KeyCode.U);
        tool.SetAnimationTime(1);
        Press(KeyCode.O);
        Step(0.5f);
        Assert.Equal(from, lens.Transform.Position);

        Press(KeyCode.Y);
        (lens.Transform.Position, lens.FieldOfView) = (to, 70);
        Press(KeyCode.U);
        // Text that is no number must stop O from playing, or the lens would have left its end
        // pose after half a second.
        tool.SetAnimationTime("not a time");
        Press(KeyCode.O);
        Step(0.5f);
        Assert.Equal(to, lens.Transform.Position);

        tool.SetAnimationTime("2");
        Press(KeyCode.O);
        Step(1);
        // Half of the 2 seconds gives (20, 10, -50) and a field of view of (40 + 70) / 2 = 55.
        Near((from + to) / 2, lens.Transform.Position, 1);
        Assert.InRange(lens.FieldOfView, 53, 57);
        Step(1.2f);
        Near(to, lens.Transform.Position, 0.01f);
        Assert.Equal(70, lens.FieldOfView, 0.01f);
    }

    private static void Near(Vector3 expected, Vector3 actual, float within) =>
        Assert.True((expected - actual).Length <= within, $"{actual} is not within {within} of {expected}.");

    private void Hold(KeyCode key, float seconds)
    {
        InputFeed.KeyDown(key);
        Step(seconds);
        InputFeed.KeyUp(key);
        Step();
    }
}
