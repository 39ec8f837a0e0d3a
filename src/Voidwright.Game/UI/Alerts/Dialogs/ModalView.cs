namespace Voidwright.Game;

/// <summary>A dialog on the alert canvas: open while its object is active, and answering keys while it is the top one.</summary>
public abstract class ModalView : Component
{
    protected const string OpenSound = "menuOpen.ogg";

    protected static bool WasEnterPressed =>
        Input.WasKeyPressed(KeyCode.Return) || Input.WasKeyPressed(KeyCode.KeypadEnter);

    public bool IsOpen() => SceneObject.IsActiveSelf;

    protected static void PlayClick() => SoundManager.Instance.PlaySound(AlertController.ClickSound);

    /// <summary>Gives a stored callback and forgets it, so that it runs once and may store the next.</summary>
    protected static T? Take<T>(ref T? callback)
        where T : Delegate
    {
        var taken = callback;
        callback = null;
        return taken;
    }

    protected static string OrDefault(string? label, string key) =>
        string.IsNullOrEmpty(label) ? key.Translate() : label;

    /// <summary>Shows the picture at its own size as a simple image, or hides it when there is none.</summary>
    protected static void ShowPicture(SceneObject picture, SpriteDesign? sprite)
    {
        picture.SetActive(sprite is not null);
        picture.GetComponent<Image>().SetImageSprite(sprite, nativeSize: true);
    }

    /// <summary>Begins a showing. The timers of one that it replaces must not act on the new content.</summary>
    /// <param name="sound">The sound of the opening; none for a dialog whose opener has already sounded the press.</param>
    protected void Open(string? sound = OpenSound)
    {
        if (sound is not null)
            SoundManager.Instance.PlaySound(sound);
        StopAllRoutines();
        SceneObject.SetActive(true);
    }

    /// <summary>Labels the confirming button, which with a delay first counts that down, out of use.</summary>
    /// <param name="tick">The wait between two looks at the clock; a frame when null.</param>
    protected void Offer(Button button, TextLabel label, string text, float delay, RoutineWait? tick = null)
    {
        RunRoutine(CountDown(Time.UtcNow.AddSeconds(delay)));

        IEnumerator CountDown(DateTime end)
        {
            for (double left = delay; left > 0; left = (end - Time.UtcNow).TotalSeconds)
            {
                (button.Interactable, label.Text) = (false, $"{Math.Ceiling(left)}");
                yield return tick;
            }
            (button.Interactable, label.Text) = (true, text);
        }
    }

    /// <summary>A key that is meant for this dialog went down in this frame.</summary>
    protected virtual void OnKeyPressed() { }

    protected override void OnLateFrame()
    {
        if (AlertController.HasKeyboard(this))
            OnKeyPressed();
    }
}
