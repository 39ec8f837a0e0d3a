using System.Runtime.CompilerServices;

namespace Voidwright.Journeys;

public sealed partial class Player
{
    /// <summary>The game seconds for which the player looks for something before giving up.</summary>
    private const float DefaultPatience = 30;

    /// <summary>Looking at the whole screen costs more than a frame does.</summary>
    private const int FramesPerLook = 3;

    private const float FastFrameSeconds = 0.25f;

    /// <summary>Real time, and long, so that a loaded machine never reaches it.</summary>
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromMinutes(2);

    public bool HasQuit => Runtime.IsQuitRequested;

    private static float FrameSeconds => 1f / Time.TargetFrameRate;

    /// <summary>Runs frames. Each first waits, in real time, for the requests and pushes in flight.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            RunFrame(FrameSeconds);
    }

    public void Wait(float seconds) => Step(Math.Max(1, Maths.RoundToInt(seconds / FrameSeconds)));

    /// <summary>Sits through a longer time at four frames a second. For hours, quit and use <c>Skip</c>.</summary>
    public void FastForward(TimeSpan time)
    {
        transcript.Note($"wait {time}");
        for (var left = time.TotalSeconds; left > 0; left -= FastFrameSeconds)
            RunFrame(FastFrameSeconds);
    }

    public void WaitUntil(
        Func<bool> condition,
        float within = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        transcript.Note($"wait until {what}");
        if (!StepUntil(condition, within, framesPerTry: 1))
            throw new JourneyFailure($"After {within} s it is still not so that {what}");
    }

    public void WaitForScene(string name, float within = 120) =>
        WaitUntil(() => Scenes.Current == name, within, $"the scene is {name}");

    public void WaitForQuit() => WaitUntil(() => HasQuit, what: "the game has quit");

    private bool StepUntil(Func<bool> condition, float within, int framesPerTry = FramesPerLook)
    {
        var deadline = Time.RealElapsed + within;
        while (!condition())
        {
            if (Time.RealElapsed >= deadline || HasQuit)
                return false;
            Step(framesPerTry);
        }

        return true;
    }

    private void RunFrame(float seconds)
    {
        if (HasQuit)
            return;
        if (!Server.WaitUntilQuiet(() => Network.InFlight, NetworkPatience))
            throw new JourneyFailure($"{Network.InFlight} exchanges and {Server.PushesInFlight} pushes never ended.");
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
    }
}
