namespace Voidwright.Game;

/// <summary>Makes the button on its object capture a new key combination for one slot of one action.</summary>
public sealed class KeyboardControlButton : Component
{
    private static readonly KeyCode[] bannedKeys =
    [
        KeyCode.Escape,
        KeyCode.Mouse0,
        KeyCode.Mouse1,
        KeyCode.Mouse2,
        KeyCode.Mouse3,
        KeyCode.Return,
        KeyCode.LeftWindows,
        KeyCode.RightWindows,
    ];
    private static readonly KeyCode[] modifierKeys =
    [
        KeyCode.CapsLock,
        KeyCode.Tab,
        KeyCode.LeftControl,
        KeyCode.LeftAlt,
        KeyCode.LeftShift,
        KeyCode.RightControl,
        KeyCode.RightAlt,
        KeyCode.RightShift,
    ];

    private bool listeningForKey;

    /// <summary>Given the modifier and the key, in that order; empty when only keys that cannot be bound were pressed.</summary>
    public Action<KeyCode[]>? OnKeyCapture { get; set; }

    public string ActionName { get; set; } = "";

    /// <summary>Whether the button edits the primary slot rather than the secondary.</summary>
    public bool Primary { get; set; }

    public void ListenKeyPresses()
    {
        if (listeningForKey)
            return;
        listeningForKey = true;
        RunRoutine(Capture());
    }

    protected override void OnStarted() => SceneObject.RequireComponent<Button>().Clicked += ListenKeyPresses;

    // The wait panel cannot be dismissed, so it must not outlast the capture.
    protected override void OnDisabled() => StopListening();

    private IEnumerator Capture()
    {
        AlertController.ShowWaitPanel($"{ActionName}\r\nPrimary Key: {Primary}\r\nPress your desired new key(s).");
        HashSet<KeyCode> pressedKeys = [];
        var (keyCodeModifier, keyCodeAction, waitingForKey) = (KeyCode.None, KeyCode.None, true);
        while (waitingForKey || pressedKeys.Count > 0)
        {
            yield return null;
            foreach (var key in Input.AllKeys)
            {
                if (Input.WasKeyPressed(key) && pressedKeys.Add(key))
                    waitingForKey = false;
                if (!Input.WasKeyReleased(key) || !pressedKeys.Remove(key) || bannedKeys.Contains(key))
                    continue;
                if (modifierKeys.Contains(key))
                    keyCodeModifier = key;
                else
                    keyCodeAction = key;
            }
        }

        StopListening();
        OnKeyCapture?.Invoke([.. new[] { keyCodeModifier, keyCodeAction }.Where(key => key != KeyCode.None)]);
    }

    private void StopListening()
    {
        if (listeningForKey)
            AlertController.HideWaitPanel();
        listeningForKey = false;
    }
}
