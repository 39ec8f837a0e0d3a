/*
 * Feeds raw mouse, touch and key events through InputFeed, advances the engine with Step, and
 * reads the outcome from Input or from a component that listens for keys. Feeding and reading are
 * separate: a test queues events first, and the frames that follow decide when each one shows. The
 * number of steps before an assertion is therefore part of what is being tested.
 */
namespace Voidwright.Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void ATapWithinOneFrameIsStillSeenHeldAndWhereItHappened()
    {
        InputFeed.MoveMouse(new(10, 10));
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        InputFeed.MoveMouse(new(500, 500));

        // The first step delivers the move and the press. The release shows in the second and the
        // last move in the third, so the position is still (10, 10) in between and the delta is
        // 500 - 10 = 490.
        Step();
        Assert.True(Input.WasMousePressed() && Input.IsMouseHeld() && Input.AnyKeyHeld);
        Step();
        Assert.True(Input.WasMouseReleased() && !Input.WasMousePressed() && !Input.AnyKeyHeld);
        Assert.Equal(new(10, 10), Input.MousePosition);
        Step();
        Assert.Equal(new(490, 490), Input.MouseDelta);
    }

    [Fact]
    public void TheMouseIsTheFirstTouchWhileItsButtonIsDown()
    {
        // One step follows each action. The empty ones are frames without an event: the third
        // gives Stationary, and the sixth shows that an ended touch lasts one frame.
        Action[] steps =
        [
            () => InputFeed.MoveMouse(new(5, 5)),
            () => InputFeed.MouseDown(),
            () => { },
            () => InputFeed.MoveMouse(new(9, 5)),
            () => InputFeed.MouseUp(),
            () => { },
        ];
        List<TouchPhase?> phases = [];
        foreach (var step in steps)
        {
            step();
            Step();
            phases.Add(Input.TouchCount == 1 ? Input.GetTouch(0).Phase : null);
        }

        Assert.Equal([null, TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, null], phases);
    }

    [Fact]
    public void OnlyTheFirstFingerWorksTheMouse()
    {
        InputFeed.Touch(7, TouchPhase.Began, new(10, 10));
        InputFeed.Touch(8, TouchPhase.Began, new(90, 90));
        Step();
        InputFeed.Touch(8, TouchPhase.Moved, new(95, 90));
        Step();

        Assert.Equal(2, Input.TouchCount);
        // Finger 8 began second, so it has index 1, and its delta is 95 - 90 = 5 across.
        Assert.Equal(new Touch(8, new(95, 90), new(5, 0), TouchPhase.Moved), Input.GetTouch(1));
        Assert.True(Input.IsMouseHeld());
        Assert.Equal(new(10, 10), Input.MousePosition);

        InputFeed.ReleaseAll();
        Step(2);
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.AnyKeyHeld);
    }

    [Fact]
    public void ARepeatReachesHandlersButIsNoNewPress()
    {
        var listener = new SceneObject().AddComponent<KeyListener>();
        InputFeed.KeyDown(KeyCode.A);
        Step();
        // A second press with no release between is what makes the repeat.
        InputFeed.KeyDown(KeyCode.A);
        Step();
        Assert.False(Input.WasKeyPressed(KeyCode.A));
        InputFeed.KeyUp(KeyCode.A);
        Step();

        Assert.Equal(
            [new(KeyCode.A, true), new(KeyCode.A, true, IsRepeat: true), new(KeyCode.A, false)],
            listener.Heard
        );
        // A code far outside the named keys must read as not held instead of throwing.
        Assert.False(Input.IsKeyHeld((KeyCode)9999));
    }

    private sealed class KeyListener : Component, IKeyHandler
    {
        public List<KeyEvent> Heard { get; } = [];

        public void OnKey(KeyEvent keyEvent) => Heard.Add(keyEvent);
    }
}
