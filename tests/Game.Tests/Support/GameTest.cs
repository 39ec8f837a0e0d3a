using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

/// <summary>
/// Runs the game without a window or a scene, in a temporary data folder and on a virtual clock, against a server whose
/// replies the test scripts. An error that is logged and not claimed with <see cref="TakeErrors"/> fails the test.
/// </summary>
public abstract partial class GameTest : IDisposable
{
    protected const string Token = "abcd1234-secret-token";
    protected static readonly DateTime StartTime = new(2027, 3, 1, 10, 20, 30, DateTimeKind.Utc);
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private const float FrameSeconds = 1f / 50;

    private readonly ConcurrentQueue<LogEntry> log = [];
    private int claimedErrors;

    protected GameTest()
    {
        Log.Written += log.Enqueue;
        // The game is tried as on a machine that keeps no id of its own, unless a test gives it one.
        Device.IdentifierSource = () => "";
        // The battle manager asks for both battle logs when it is made outside the loading scene, as here, where there
        // is no scene: they are empty unless a test says otherwise.
        Server.ReplyInBackground("/BattleService/ListPvPBattles2", "<ListPvPBattles2/>");
        Server.ReplyInBackground("/BattleService/ListMissionBattles", "<ListMissionBattles/>");
        Restart();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("voidwright-test-").FullName;

    protected FakeTimeProvider Clock { get; } = new(StartTime);

    protected ScriptedServer Server { get; } = new();

    protected IEnumerable<string> Logged => log.Select(entry => entry.ToString());

    public virtual void Dispose()
    {
        Runtime.Shutdown();
        Log.Written -= log.Enqueue;
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
        if (TakeErrors() is [_, ..] errors)
            Assert.Fail($"Unexpected errors were logged:\n{string.Join('\n', errors)}");
    }

    /// <summary>Starts the game again on the same folder, signed in with <see cref="Token"/>.</summary>
    protected void Restart(GameSettings? settings = null)
    {
        GameBoot.Start(Folder, settings ?? new() { ServerUrl = Server.Url }, Clock, scene: null);
        UserManager.Instance.userLogin.accessToken = Token;
    }

    /// <summary>The errors logged since the last call, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        var errors = log.Where(entry => entry.Level == LogLevel.Error)
            .Skip(claimedErrors)
            .Select(entry => entry.ToString())
            .ToList();
        claimedErrors += errors.Count;
        return errors;
    }

    /// <summary>Runs frames for so many seconds of game time, at least one. Each first waits for the requests in flight.</summary>
    protected void Step(float seconds = FrameSeconds)
    {
        for (var frames = Math.Max(1, MathF.Round(seconds / FrameSeconds)); frames > 0; frames--)
        {
            Assert.True(WaitForNetwork(), "A request was never answered.");
            Clock.Advance(TimeSpan.FromSeconds(1) / 50);
            Runtime.Step(FrameSeconds);
        }
    }

    protected virtual bool WaitForNetwork() => Network.WaitUntilIdle(Patience);

    protected void StepUntil(Func<bool> condition, float withinSeconds = 30)
    {
        for (var frames = withinSeconds / FrameSeconds; !condition(); frames--)
        {
            Assert.True(frames > 0, $"Still waiting after {withinSeconds} s.\n{string.Join('\n', Logged)}");
            Step();
        }
    }

    /// <summary>Starts a call that takes an end action, and steps until that has run.</summary>
    protected T Await<T>(Action<Action<T>> start)
    {
        List<T> results = [];
        start(results.Add);
        StepUntil(() => results.Count > 0);
        return Assert.Single(results);
    }

    /// <summary>Starts a call that takes a completion handler, and steps until that has fired.</summary>
    protected Completion AwaitHandler(Action<VWRDownloadCompletionHandler> start) =>
        Await<Completion>(done =>
            start(new((message, success, code, source) => done(new(message, success, code, source))))
        );

    protected sealed record Completion(
        string Message,
        bool Success,
        ErrorCode Code = ErrorCode.NoError,
        string Source = ""
    );
}
