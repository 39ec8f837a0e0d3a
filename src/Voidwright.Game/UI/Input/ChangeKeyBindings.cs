using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A row that picks a single key for an action, for a <see cref="KeyBindingsManager"/> to store.</summary>
public sealed class ChangeKeyBindings : Component, IKeyHandler
{
    [Wired]
    private TextLabel boundKey = null!;

    [Wired]
    private TextLabel actionText = null!;

    private bool changing;

    /// <summary>Also the stored setting that holds the key.</summary>
    public string ActionName { get; set; } = "";

    public void Rebind() => changing = true;

    public void OnKey(KeyEvent keyEvent)
    {
        if (!changing)
            return;
        changing = false;
        ShowKey(keyEvent.Key);
        Scenes.Find<KeyBindingsManager>()?.newKeys[ActionName] = keyEvent.Key;
    }

    protected override void OnStarted()
    {
        actionText.Text = ActionName.Translate();
        ShowKey((KeyCode)StoredSettings.GetInt(ActionName, (int)KeyCode.E));
    }

    private void ShowKey(KeyCode key) => boundKey.Text = $"{key}".Replace("Alpha", "");

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(Label().Grow().As(out actionText), TextButton("", Rebind).As(out boundKey))
            .Height(Theme.ButtonHeight);
}
