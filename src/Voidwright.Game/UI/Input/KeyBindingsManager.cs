namespace Voidwright.Game;

/// <summary>Collects the keys picked in a scene's <see cref="ChangeKeyBindings"/> rows until they are saved.</summary>
public sealed class KeyBindingsManager : Component
{
    public Dictionary<string, KeyCode> newKeys { get; } = [];

    public void SaveKeyBindings()
    {
        foreach (var (action, key) in newKeys)
            StoredSettings.SetInt(action, (int)key);
    }
}
