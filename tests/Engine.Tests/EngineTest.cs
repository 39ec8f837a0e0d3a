namespace Voidwright.Engine.Tests;

/// <summary>Gives each test a fresh engine, and fails it on a logged error that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<LogEntry> errors = [];

    protected EngineTest()
    {
        Runtime.Start();
        Templates.Scan(typeof(EngineTest).Assembly);
        Log.Written += Collect;
    }

    public virtual void Dispose()
    {
        Runtime.Shutdown();
        Log.Written -= Collect;
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    protected static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Runtime.Step();
    }

    protected static void Run(float seconds) => Step(Maths.RoundToInt(seconds * Time.DefaultFrameRate));

    /// <summary>The messages of the errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        var messages = errors.ConvertAll(error => error.Message);
        errors.Clear();
        return messages;
    }

    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry);
    }
}
