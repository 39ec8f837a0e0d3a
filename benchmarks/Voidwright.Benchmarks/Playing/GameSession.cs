using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Voidwright.Content;
using Voidwright.Game;
using Voidwright.LocalServer;

namespace Voidwright.Benchmarks;

/// <summary>
/// The game and the local server in this process, on one virtual clock, played frame by frame as a window would run
/// it: every frame is stepped and recorded onto a canvas that keeps nothing.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>How many frames the game may take to get somewhere before it counts as stuck.</summary>
    private const int MostFrames = 60 * 60 * 5;

    private const string CloseButton = "CloseButton";

    private readonly SKCanvas canvas = new SKNoDrawCanvas(Screen.DefaultWidth, Screen.DefaultHeight);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-benchmark-");

    public GameSession(CaptainBlueprint captain)
    {
        Server = GameServer.Start(new(folder.FullName) { Clock = Clock, RandomSeed = 1 });
        GameBoot.Start(folder.FullName, Server.ClientSettings, Clock);
        StoredSettings.SetString("VWRPrivacy", "true");
        StoredSettings.SetInt(LocalChannelPackage.ConsentKey, 1);
        Server.Controls.Seed(captain with { TipStatus = long.MaxValue });

        // No download is to be asked about, since nobody is there to answer.
        Configuration.LastDownloadSize = double.MaxValue;
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, "the home scene is ready");
        CloseWhatPopsUp();
    }

    public FakeTimeProvider Clock { get; } = new(new(2027, 3, 1, 10, 0, 0, TimeSpan.Zero));

    public GameServer Server { get; }

    public void Dispose()
    {
        Runtime.Shutdown();
        Server.Dispose();
        canvas.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>One frame, as the window runs it.</summary>
    public void Frame(float seconds = FrameSeconds)
    {
        Update(seconds);
        Record();
    }

    /// <summary>The first half of a frame: the clock moves on and the game is stepped.</summary>
    public void Update(float seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
    }

    /// <summary>The second half of a frame: what there is to draw is recorded.</summary>
    public void Record() => Picture.Draw(canvas, isSoftware: false);

    /// <summary>Runs frames, letting every request be answered before the clock moves on.</summary>
    public void StepUntil(Func<bool> condition, string what, float seconds = FrameSeconds)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == MostFrames)
                throw new TimeoutException($"The game never got so far that {what}.");
            Settle();
            Frame(seconds);
        }
    }

    public void Wait(float seconds)
    {
        for (var left = seconds; left > 0; left -= FrameSeconds)
        {
            Settle();
            Frame();
        }
    }

    /// <summary>Makes a request as its manager does and waits for its answer.</summary>
    public void Await(Action<VWRDownloadCompletionHandler> call, string what)
    {
        bool? succeeded = null;
        call(new((_, success, _, _) => succeeded = success));
        StepUntil(() => succeeded is not null, $"{what} is answered");
        if (succeeded != true)
            throw new InvalidOperationException($"The server refused: {what}.");
    }

    /// <summary>
    /// Waits until a button that is named so or says so can take a click where it shows, then moves the mouse there
    /// and clicks, as a player would.
    /// </summary>
    public void Click(string nameOrText)
    {
        Vector2? spot = null;
        try
        {
            StepUntil(() => (spot = SpotOf(nameOrText)) is not null, $"\"{nameOrText}\" can be clicked");
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message} {WhatCovers(nameOrText)}", timeout);
        }
        InputFeed.MoveMouse(spot!.Value);
        Frame();
        InputFeed.MouseDown();
        Frame();
        InputFeed.MouseUp();
        Frame();
    }

    /// <summary>Closes the windows that the game opens by itself on arrival, such as an offer, as a player would.</summary>
    public void CloseWhatPopsUp()
    {
        const int mostWindows = 10;
        Wait(2);
        for (var window = 0; window < mostWindows && SpotOf(CloseButton) is not null; window++)
        {
            Click(CloseButton);
            Wait(1);
        }
    }

    /// <summary>Whether a label that says so is up.</summary>
    public bool Shows(string text) => Scenes.FindAll<TextLabel>().Any(label => label.Text == text);

    /// <summary>Where a click would reach the button, if one shows.</summary>
    private static Vector2? SpotOf(string nameOrText)
    {
        foreach (var button in Scenes.FindAll<Button>())
        {
            if (!button.IsInteractable || !Says(button, nameOrText))
                continue;
            var spot = ScreenSpace.RectOf(button.Transform).Center;
            if (Pointer.HitTest(spot).SceneObject is { } hit && hit.Transform.IsChildOf(button.Transform))
                return spot;
        }
        return null;
    }

    /// <summary>What the buttons of that name or text are like, and what a click at their middle would reach.</summary>
    private static string WhatCovers(string nameOrText) =>
        string.Join(
            "; ",
            Scenes
                .FindAll<Button>()
                .Where(button => Says(button, nameOrText))
                .Select(button =>
                {
                    var spot = ScreenSpace.RectOf(button.Transform).Center;
                    var hit = Pointer.HitTest(spot).SceneObject?.Path ?? "nothing";
                    return $"{button.SceneObject.Path} at {spot}, interactable {button.IsInteractable}, reaches {hit}";
                })
                .DefaultIfEmpty("No button is named so or says so.")
        );

    private static bool Says(Button button, string nameOrText) =>
        button.SceneObject.Name == nameOrText
        || button.GetComponentsInChildren<TextLabel>().Any(label => label.Text == nameOrText);

    /// <summary>
    /// Steps as a window does until the condition holds: each frame is given the time that has passed since the last
    /// began, and the next begins a sixtieth of a second after it, or at once after a longer frame.
    /// </summary>
    /// <returns>The longest frame, in seconds.</returns>
    public double StepPacedUntil(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var (began, longest) = (0.0, 0.0);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == MostFrames)
                throw new TimeoutException($"The game never got so far that {what}.");
            var now = clock.Elapsed.TotalSeconds;
            var seconds = frame == 0 ? FrameSeconds : now - began;
            longest = Math.Max(longest, seconds);
            began = now;
            Settle();
            Frame((float)seconds);
            var rest = began + FrameSeconds - clock.Elapsed.TotalSeconds;
            if (rest > 0)
                Thread.Sleep(TimeSpan.FromSeconds(rest));
        }
        return longest;
    }

    private void Settle()
    {
        if (!Server.Controls.WaitUntilQuiet(() => Network.InFlight, TimeSpan.FromMinutes(1)))
            throw new TimeoutException("A request was never answered.");
    }
}
