namespace Voidwright.Engine;

/// <summary>The text on the clipboard: the system's when a window has connected it, else one held in memory.</summary>
public static class Clipboard
{
    private static string held = "";
    private static Func<string?>? read;
    private static Action<string>? write;

    static Clipboard() => Runtime.Resetting += () => held = "";

    public static string Text
    {
        get => read is null ? held : read() ?? "";
        set
        {
            held = value;
            write?.Invoke(value);
        }
    }

    public static void Connect(Func<string?> reader, Action<string> writer) => (read, write) = (reader, writer);
}
