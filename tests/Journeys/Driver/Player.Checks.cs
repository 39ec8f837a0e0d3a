using System.Diagnostics;
using System.Text;

namespace Voidwright.Journeys;

public sealed partial class Player
{
    /// <summary>The game seconds that requests still on their way get before client and server are compared.</summary>
    private const float AgreementPatience = 5;

    private const int LinesPerError = 8;
    private const int ListedErrors = 8;
    private const int ListedRequests = 5;

    private readonly List<string> expectedErrors = [];
    private readonly List<string> allowedErrors = [];
    private readonly List<string> otherErrors = [];
    private bool checksAgainstServer = true;

    /// <summary>The kit's types that play a press's own sound: its tick, or its window's tap sound.</summary>
    private static readonly Type[] KitSounds = [typeof(ButtonFeedback), typeof(PressSound), typeof(TapSound)];

    private int soundedPress;
    private List<(string Name, bool IsKits)> pressSounds = [];

    private string FailurePicture => $"{order.Name}-failed";

    /// <summary>Everything that has gone wrong in this start, expected or not.</summary>
    private List<string> Errors
    {
        get
        {
            var logged = Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.ToString());
            var unanswered = Server.Unanswered.Select(path => $"Unanswered: {path}");
            var missing = Server.MissingAssets.Select(path => $"Missing asset: {path}");
            lock (otherErrors)
                return [.. logged.Concat(otherErrors).Concat(unanswered).Concat(missing).Distinct()];
        }
    }

    private List<string> UnexpectedErrors =>
        Errors.FindAll(error => !expectedErrors.Exists(error.Contains) && !allowedErrors.Exists(error.Contains));

    /// <summary>Says that this start will log an error holding that text. It fails if none comes, as it does on any other.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Says that an error holding that text is part of the game's behaviour when it comes, and need not come.</summary>
    public void AllowError(string text)
    {
        if (!allowedErrors.Contains(text))
            allowedErrors.Add(text);
    }

    /// <summary>For a start that is meant to end with the client out of step, as after a reply that never came.</summary>
    public void SkipServerCheck() => checksAgainstServer = false;

    /// <summary>Fails unless the client's balances, rooms, crew and items are the server's. Every start ends with it.</summary>
    public void AssertAgreesWithServer()
    {
        if (!StepUntil(() => Agreement.Differences(Server).Count == 0, AgreementPatience, Time.DefaultFrameRate / 2))
            throw new JourneyFailure(
                $"Client and server differ:\n  {string.Join("\n  ", Agreement.Differences(Server))}"
            );
    }

    private static string Indent(string text, int lines) => "  " + string.Join("\n  ", text.Split('\n').Take(lines));

    private static void AppendList(
        StringBuilder report,
        string title,
        IEnumerable<string> items,
        string separator = " | "
    )
    {
        if (items.ToList() is [_, ..] list)
            report.Append($"\n{title}:{(separator == "\n" ? "\n" : " ")}{string.Join(separator, list)}");
    }

    private static IEnumerable<string> ClickableNames()
    {
        var glance = new Glance();
        return glance
            .Objects.Select(thing =>
                Pointer.FindHandler(thing, PointerEventKind.Click) == thing ? glance.See(thing) : null
            )
            .OfType<Sighting>()
            .Where(found => found.Probes.Any(found.IsReachedAt))
            .CountBy(found => found.Thing?.Name + (found.IsEnabled ? "" : " (disabled)"))
            .Select(group => group.Value == 1 ? group.Key : $"{group.Key} x{group.Value}");
    }

    /// <summary>
    /// One press, one sound: the kit's tick or tap sound is heard only in a press whose own handling plays no sound. A
    /// press that plays the kit's sound beside any other is an error of the run. Music that a press starts is not
    /// counted, nor are the sounds of the press's own actions among themselves, such as a click and the opening sound
    /// of the window that it opens.
    /// </summary>
    private void NotePressSound(SoundClip clip)
    {
        if (!Pointer.IsHandlingPress || (SoundManager.HasInstance && SoundManager.Instance.IsMusic(clip)))
            return;
        if (soundedPress != Pointer.PressNumber)
            (soundedPress, pressSounds) = (Pointer.PressNumber, []);
        var isKits = new StackTrace()
            .GetFrames()
            .Any(frame =>
                frame.GetMethod()?.DeclaringType is { } type && KitSounds.Contains(type.DeclaringType ?? type)
            );
        pressSounds.Add((AskedName(clip), isKits));
        if (pressSounds.Count > 1 && pressSounds.Exists(sound => sound.IsKits))
            NoteError(
                $"One press on {Pointer.Current.PressHit.SceneObject?.Path ?? "nothing"} played "
                    + string.Join(
                        " and ",
                        pressSounds.Select(sound => sound.IsKits ? $"the kit's {sound.Name}" : sound.Name)
                    )
                    + "."
            );
    }

    private void NoteError(string error)
    {
        lock (otherErrors)
        {
            if (otherErrors.Contains(error))
                return;
            otherErrors.Add(error);
        }

        transcript.Note($"  {error}");
    }

    private void CheckAgainstServer()
    {
        if (checksAgainstServer && !HasQuit)
            AssertAgreesWithServer();
    }

    private void CheckErrors()
    {
        if (UnexpectedErrors.Count > 0)
            throw new JourneyFailure("The script got to its end, but with errors on the way.");

        var errors = Errors;
        if (expectedErrors.Find(text => !errors.Exists(error => error.Contains(text))) is { } absent)
            throw new JourneyFailure($"The expected error \"{absent}\" never came.");
    }

    /// <summary>Tells all that it takes to see what went wrong without running the journey again.</summary>
    private string Describe(Exception failure)
    {
        var isOwn = failure is JourneyFailure or Xunit.Sdk.XunitException;
        var report = new StringBuilder(isOwn ? failure.Message : failure.ToString());
        var scriptLines = new StackTrace(failure, true)
            .GetFrames()
            .Where(frame =>
                frame.GetFileName() is not null
                && frame.GetMethod()?.DeclaringType is { } type
                && type.Assembly == GetType().Assembly
                && type != GetType()
            )
            .Select(frame => $"{Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}");
        AppendList(report, "At", scriptLines, " < ");
        AppendList(
            report,
            "Errors",
            UnexpectedErrors.Take(ListedErrors).Select(error => Indent(error, LinesPerError)),
            "\n"
        );
        if (Runtime.IsRunning)
        {
            report.Append(
                $"\nScene: {Scenes.Current}{(HasQuit ? " (the game has quit)" : "")}, {Time.RealElapsed:0.0} s after the start"
            );
            AppendList(report, "Texts", Texts.Chunk(8).Select(line => "  " + string.Join(" | ", line)), "\n");
            AppendList(
                report,
                "Clickable",
                ClickableNames().Chunk(8).Select(line => "  " + string.Join(" | ", line)),
                "\n"
            );
            report.Append($"\nPicture: {Picture(FailurePicture)}");
        }

        AppendList(report, "Last requests", Server.Requests.TakeLast(ListedRequests));
        AppendList(report, "Refused", Server.Refusals.TakeLast(ListedRequests));
        report.Append($"\nLog: {transcript.FilePath}");
        transcript.Note($"FAILED: {report}");
        return report.ToString();
    }
}
