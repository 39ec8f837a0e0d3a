/*
 * Reads keys each frame to record two camera positions with their fields of view, set a duration
 * and play the move. The keys other than Tab work only while isEnabled is on and the configuration
 * allows it. Animate reads the stored values, and the P key clears them.
 */
namespace Voidwright.Game;

/// <summary>A tool for filming: keys store two camera poses and play a move between them.</summary>
public sealed class CinematicsObject : Component
{
    [Wired]
    public Camera Camera = null!;

    /// <summary>What is hidden for a clean shot.</summary>
    public SceneObject[] uiLayers = [];
    public bool isEnabled;

    private Vector3 _pos1;
    private Vector3 _pos2;
    private float _pos1FOV;
    private float _pos2FOV;
    private float _animationTime;

    /// <summary>Does nothing until both poses and a time are set.</summary>
    public void Animate()
    {
        // Zero stands for "not set" in all three values, which is the state that the P key
        // restores.
        if (_pos1 == Vector3.Zero || _pos2 == Vector3.Zero || _animationTime <= 0)
            return;

        // Both tweens get the same duration, so position and field of view arrive together.
        Tweens.Position(Camera.Transform, _pos2, _animationTime).From(_pos1);
        Tweens.Value(Camera, _pos1FOV, _pos2FOV, _animationTime, angle => Camera.FieldOfView = angle);
    }

    public void ToggleUI()
    {
        // Each layer flips its own state, so one that was hidden beforehand appears when the
        // others vanish.
        foreach (var layer in uiLayers)
            layer.SetActive(!layer.IsActiveSelf);
    }

    /// <summary>
    /// Text that is no finite number becomes 0, which makes Animate do nothing. The invariant
    /// culture reads "2.5" alike on every device, and AskForTime writes the present value in the
    /// same form.
    /// </summary>
    public void SetAnimationTime(string text) =>
        SetAnimationTime(
            float.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) ? seconds : 0
        );

    public void SetAnimationTime(float seconds) => _animationTime = seconds;

    protected override void OnFrame()
    {
        // The exclusive or flips the flag on a press and leaves it otherwise. It comes before the
        // check, or Tab could not switch the tool on.
        isEnabled ^= Input.WasKeyPressed(KeyCode.Tab);
        if (!Configuration.EnableCinematics || !isEnabled)
            return;

        if (Input.WasKeyPressed(KeyCode.R))
            ShowValues();
        if (Input.WasKeyPressed(KeyCode.T))
            ToggleUI();
        if (Input.WasKeyPressed(KeyCode.Y))
            (_pos1, _pos1FOV) = (Camera.Transform.Position, Camera.FieldOfView);
        if (Input.WasKeyPressed(KeyCode.U))
            (_pos2, _pos2FOV) = (Camera.Transform.Position, Camera.FieldOfView);
        if (Input.WasKeyPressed(KeyCode.I))
            AskForTime();
        if (Input.WasKeyPressed(KeyCode.O))
            Animate();
        if (Input.WasKeyPressed(KeyCode.P))
            (_pos1, _pos2, _pos1FOV, _pos2FOV, _animationTime) = (Vector3.Zero, Vector3.Zero, 0, 0, 0);
    }

    private void ShowValues() =>
        AlertController.ShowAlert(
            "Current values:",
            string.Format(
                CultureInfo.InvariantCulture,
                "Pos1:{0}\nPos2:{1}\nAnimation Time:{2}s",
                _pos1,
                _pos2,
                _animationTime
            )
        );

    private void AskForTime() =>
        AlertController.ShowOptionPanel(
            "Animation Speed",
            "Enter an animation speed in seconds",
            (string text) => SetAnimationTime(text),
            "",
            "",
            _animationTime.ToString(CultureInfo.InvariantCulture)
        );
}
