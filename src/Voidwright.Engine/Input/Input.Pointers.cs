namespace Voidwright.Engine;

public static partial class Input
{
    /// <summary>The finger id of the touch that the mouse makes while its left button is down.</summary>
    public const int MouseFingerId = -1;

    private const float WheelAxisPerNotch = 0.1f;

    private static readonly List<Touch> Fingers = [];

    // The first finger down also works the mouse, so code written for either serves both.
    private static int? fingerOnMouse;

    /// <summary>The mouse's place in screen pixels from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved in this frame, in pixels.</summary>
    public static Vector2 MouseDelta { get; private set; }

    public static bool IsMouseInWindow { get; internal set; }

    /// <summary>Whether the device has a mouse.</summary>
    public static bool MousePresent { get; set; } = true;

    /// <summary>The notches that the wheel turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; internal set; }

    /// <summary>The wheel's turn as an axis, a tenth for each notch.</summary>
    public static float WheelAxis => Wheel.Y * WheelAxisPerNotch;

    /// <summary>The fingers that are down or were lifted in this frame. The mouse counts as one.</summary>
    public static int TouchCount => Fingers.Count;

    internal static bool MouseButtonChanged { get; private set; }

    /// <summary>A finger of this frame. An index past the last gives a lifted finger at the mouse's place.</summary>
    public static Touch GetTouch(int index) =>
        (uint)index < Fingers.Count ? Fingers[index] : new(MouseFingerId, MousePosition, default, TouchPhase.Canceled);

    public static bool IsMouseHeld(MouseButton button = MouseButton.Left) => IsKeyHeld(KeyOf(button));

    public static bool WasMousePressed(MouseButton button = MouseButton.Left) => WasKeyPressed(KeyOf(button));

    public static bool WasMouseReleased(MouseButton button = MouseButton.Left) => WasKeyReleased(KeyOf(button));

    internal static KeyCode KeyOf(MouseButton button) => KeyCode.Mouse0 + (int)button;

    internal static void MoveMouse(Vector2 position)
    {
        if (IsMouseInWindow)
            MouseDelta += position - MousePosition;
        MousePosition = position;
        IsMouseInWindow = true;
    }

    internal static bool FingerBeganOrEnded(int fingerId) =>
        IndexOfFinger(fingerId) is >= 0 and var index
        && Fingers[index] is { Phase: TouchPhase.Began } or { IsOver: true };

    internal static void MoveFinger(int fingerId, TouchPhase phase, Vector2 position)
    {
        var index = IndexOfFinger(fingerId);
        if (index >= 0)
        {
            var last = Fingers[index];
            Fingers[index] = new(fingerId, position, last.Delta + (position - last.Position), phase);
        }
        else if (phase == TouchPhase.Began)
        {
            if (Fingers.Count == 0 && !IsMouseHeld())
                fingerOnMouse = fingerId;
            Fingers.Add(new(fingerId, position, default, phase));
        }

        if (fingerId != fingerOnMouse)
            return;

        MoveMouse(position);
        if (phase == TouchPhase.Began)
            Press(KeyCode.Mouse0);
        else if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            Release(KeyCode.Mouse0);
    }

    private static void BeginPointerFrame()
    {
        MouseDelta = Wheel = default;
        MouseButtonChanged = false;
        for (var i = Fingers.Count - 1; i >= 0; i--)
        {
            var finger = Fingers[i];
            if (!finger.IsOver)
            {
                Fingers[i] = finger with { Delta = default, Phase = TouchPhase.Stationary };
                continue;
            }

            Fingers.RemoveAt(i);
            if (finger.FingerId == fingerOnMouse)
                (fingerOnMouse, IsMouseInWindow) = (null, false);
        }
    }

    private static void MirrorMouseAsTouch()
    {
        if (fingerOnMouse is not null || !(IsMouseHeld() || WasMouseReleased()))
            return;

        var phase =
            WasMousePressed() ? TouchPhase.Began
            : WasMouseReleased() ? TouchPhase.Ended
            : MouseDelta == default ? TouchPhase.Stationary
            : TouchPhase.Moved;
        var touch = new Touch(MouseFingerId, MousePosition, phase == TouchPhase.Began ? default : MouseDelta, phase);
        if (IndexOfFinger(MouseFingerId) is >= 0 and var index)
            Fingers[index] = touch;
        else
            Fingers.Insert(0, touch);
    }

    private static void CancelFingers()
    {
        for (var i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Canceled };
    }

    private static void ResetPointers()
    {
        Fingers.Clear();
        fingerOnMouse = null;
        MousePosition = default;
        IsMouseInWindow = false;
        MousePresent = true;
    }

    private static int IndexOfFinger(int fingerId)
    {
        for (var i = 0; i < Fingers.Count; i++)
        {
            if (Fingers[i].FingerId == fingerId)
                return i;
        }

        return -1;
    }
}
