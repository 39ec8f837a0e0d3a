namespace Voidwright.Game;

/// <summary>The place where a crash reporter listens to the log. This edition reports nothing.</summary>
public sealed class CrashLogClass : IDisposable
{
    public CrashLogClass() => Log.Written += Heard;

    public void Dispose() => Log.Written -= Heard;

    private void Heard(LogEntry entry) { }
}
