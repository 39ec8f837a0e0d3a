namespace Voidwright.Game;

/// <summary>The keys that a numbered selection can stand for.</summary>
public static class KeyLibrary
{
    public static KeyCode ToKeyCode(int selection) => selection == 1 ? KeyCode.Alpha1 : KeyCode.Alpha4;

    public static int GetBindings() => StoredSettings.GetInt("Select1", 1);
}
