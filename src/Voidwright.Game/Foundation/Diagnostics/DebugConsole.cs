using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A panel over every scene with the latest lines of the log, for the staff who may see them. The back-quote key shows
/// and hides it. Credentials are blanked, as in the log file.
/// </summary>
public sealed class DebugConsole : Component
{
    public const KeyCode ToggleKey = KeyCode.BackQuote;

    private const int KeptLines = 30;

    private static DebugConsole? instance;

    private readonly Lock gate = new();
    private readonly Queue<string> lines = new();
    private SceneObject panel = null!;
    private TextLabel logText = null!;
    private bool changed;

    static DebugConsole() => Runtime.Resetting += () => instance = null;

    /// <summary>The running console, if one was started in this run.</summary>
    public static DebugConsole? Instance => instance.OrNull();

    public bool IsShown => panel.IsActiveSelf;

    /// <summary>Starts it once in a run, hidden; it hears the log from then on.</summary>
    public static void StartConsole()
    {
        if (Instance is not null)
            return;
        var holder = new SceneObject(nameof(DebugConsole), active: false);
        holder.KeepAcrossScenes();
        instance = holder.AddComponent<DebugConsole>();
        holder.SetActive(true);
    }

    public void Toggle()
    {
        panel.SetActive(!panel.IsActiveSelf);
        changed = true;
    }

    protected override void OnCreated()
    {
        ScreenCanvas(Transform, order: short.MaxValue - 1, name: "ConsoleCanvas")
            .With(
                // The newest line is at the bottom, and the oldest are cut off at the top.
                Box(Paragraph("", TextStyle.Small).Align(TextAlignment.BottomLeft).As(out logText).Fill(4))
                    .Backdrop(new(0, 0, 0, 0.8f))
                    .Clipped()
                    .ClickThrough()
                    .Dock(Side.Top, 150)
                    .As(out panel)
            );
        panel.SetActive(false);
        Log.Written += Heard;
    }

    protected override void OnDestroyed() => Log.Written -= Heard;

    protected override void OnFrame()
    {
        // The key types itself into a field that is being written in.
        if (Input.WasKeyPressed(ToggleKey) && Input.TextEntryArea is null)
            Toggle();
        if (!changed || !IsShown)
            return;
        lock (gate)
        {
            logText.Text = string.Join('\n', lines);
            changed = false;
        }
    }

    /// <summary>The log is written from any thread.</summary>
    private void Heard(LogEntry entry)
    {
        var colour = entry.Level switch
        {
            LogLevel.Error => "red",
            LogLevel.Warning => "yellow",
            _ => "white",
        };
        var line = $"<color={colour}>{RichText.MakeSafe(Secrets.Redact(entry.ToString()))}</color>";
        lock (gate)
        {
            lines.Enqueue(line);
            while (lines.Count > KeptLines)
                lines.Dequeue();
            changed = true;
        }
    }
}
