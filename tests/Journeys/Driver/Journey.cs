using System.Runtime.CompilerServices;

namespace Voidwright.Journeys;

/// <summary>
/// A test that plays the real client against the real local server, with no window, in a fresh data folder and on a
/// virtual clock. Each <see cref="Play"/> is one start of the game in a process of its own.
/// </summary>
public abstract class Journey : IDisposable
{
    private static readonly DateTimeOffset Opening = new(2027, 3, 1, 10, 20, 30, TimeSpan.Zero);

    private readonly Lazy<DirectoryInfo> scratch = new(() => Directory.CreateTempSubdirectory("voidwright-journey-"));
    private DateTimeOffset now = Opening;
    private int starts;

    /// <summary>The clock between two starts.</summary>
    protected DateTime Now => now.UtcDateTime;

    /// <summary>The game's data folder, for looking at or damaging its files between two starts.</summary>
    protected string Folder => scratch.Value.CreateSubdirectory("data").FullName;

    /// <summary>The scene that each start opens with.</summary>
    protected virtual string FirstScene => GameBoot.FirstScene;

    /// <summary>The X display that each start may reach, such as a <see cref="VirtualDisplay"/>; none by default.</summary>
    protected virtual string? GameDisplay => null;

    public virtual void Dispose()
    {
        if (scratch.IsValueCreated)
            scratch.Value.Delete(recursive: true);
    }

    /// <summary>
    /// Starts the game, runs the script inside the game's process, checks the run and quits. Plain values that the
    /// script captures travel to that process and back, so one start can leave something for the next.
    /// </summary>
    protected void Play(Action<Player> script, [CallerMemberName] string journeyName = "")
    {
        var parcel = new ScriptParcel();
        var pictures = Path.Combine(RepositoryRoot(), "artifacts", "screens", GetType().Name);
        var order = new PlayOrder(
            parcel.Pack(script),
            Folder,
            pictures,
            $"{journeyName}-{++starts}",
            FirstScene,
            now,
            starts,
            GameDisplay
        );
        var report = ClientProcess.Run(order, scratch.Value.FullName);
        now = report.Now;
        if (report.Failure is { } failure)
            throw new JourneyFailure(failure);
        parcel.TakeBack(report.Script);
    }

    /// <summary>
    /// Starts the game with a script and kills its process after so long, as a crash or a pulled plug would. Its clock
    /// is lost with it, so the next start comes an hour later.
    /// </summary>
    /// <returns>Whether the game was still running when it was killed.</returns>
    protected bool PlayAndKill(Action<Player> script, TimeSpan after, [CallerMemberName] string journeyName = "")
    {
        var order = new PlayOrder(
            new ScriptParcel().Pack(script),
            Folder,
            Path.Combine(RepositoryRoot(), "artifacts", "screens", GetType().Name),
            $"{journeyName}-{++starts}",
            FirstScene,
            now,
            starts,
            GameDisplay
        );
        var killed = ClientProcess.RunAndKill(order, scratch.Value.FullName, after);
        now += TimeSpan.FromHours(1);
        return killed;
    }

    /// <summary>Lets time pass while the game is not running.</summary>
    protected void Skip(TimeSpan time) => now += time;

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Voidwright.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
