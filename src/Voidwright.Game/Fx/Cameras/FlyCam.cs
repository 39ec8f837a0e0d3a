/*
 * Moves its transform each frame by the held keys and the mouse wheel, and turns it by the mouse
 * while looking is on. OnFrame applies the keys first, then the turn, then the wheel, and reads
 * the right button last, so a press takes effect on the next frame's turn. StartLooking and
 * StopLooking change the flag and the pointer capture together.
 */
namespace Voidwright.Game;

/// <summary>A developer's camera that flies by the keys, and looks about while the right mouse button is held.</summary>
public sealed class FlyCam : Component
{
    private const float AxisPerPixel = 0.1f;

    public float movementSpeed = 10;
    public float fastMovementSpeed = 100;
    public float freeLookSensitivity = 3;
    public float zoomSensitivity = 10;
    public float fastZoomSensitivity = 50;

    private bool looking;

    public void StartLooking() => looking = Screen.IsPointerCaptured = true;

    public void StopLooking() => looking = Screen.IsPointerCaptured = false;

    protected override void OnFrame()
    {
        var fast = Held(KeyCode.LeftShift, KeyCode.RightShift) > 0;
        // Opposite keys cancel, since each pair is a difference of 0s and 1s. Q and E follow the
        // camera's own tilt, R and F the fixed vertical.
        var heading =
            Transform.Right * (Held(KeyCode.D, KeyCode.RightArrow) - Held(KeyCode.A, KeyCode.LeftArrow))
            + Transform.Forward * (Held(KeyCode.W, KeyCode.UpArrow) - Held(KeyCode.S, KeyCode.DownArrow))
            + Transform.Up * (Held(KeyCode.Q) - Held(KeyCode.E))
            + Vector3.Up * (Held(KeyCode.R, KeyCode.PageUp) - Held(KeyCode.F, KeyCode.PageDown));
        Transform.Position += heading * ((fast ? fastMovementSpeed : movementSpeed) * Time.Delta);

        if (looking)
        {
            // At sensitivity 3, ten pixels give 10 * 0.1 * 3 = 3.
            var turn = Input.MouseDelta * (AxisPerPixel * freeLookSensitivity);
            Transform.LocalAngles = new(Transform.LocalAngles.X - turn.Y, Transform.LocalAngles.Y + turn.X, 0);
        }
        Transform.Position += Transform.Forward * (Input.WheelAxis * (fast ? fastZoomSensitivity : zoomSensitivity));

        if (Input.WasMousePressed(MouseButton.Right))
            StartLooking();
        else if (Input.WasMouseReleased(MouseButton.Right))
            StopLooking();
    }

    /// <summary>
    /// No frame runs while disabled to see the button released, so the pointer is let go here.
    /// </summary>
    protected override void OnDisabled() => StopLooking();

    /// <summary>1 while any of the keys is down, else 0.</summary>
    private static float Held(params ReadOnlySpan<KeyCode> keys)
    {
        foreach (var key in keys)
        {
            if (Input.IsKeyHeld(key))
                return 1;
        }
        return 0;
    }
}
