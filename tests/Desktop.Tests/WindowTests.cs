using Microsoft.Extensions.Time.Testing;

namespace Voidwright.Desktop.Tests;

public class WindowTests
{
    private const int Red = 0xFF0000;
    private const int Green = 0x00FF00;
    private const int White = 0xFFFFFF;

    [LinuxFact]
    public void TheWindowAnswersThePlayerOnOpenGl() => PlaySample(hasOpenGl: true, "Drawing with OpenGL.");

    [LinuxFact]
    public void TheWindowAnswersThePlayerInSoftware() => PlaySample(hasOpenGl: false, "Drawing in software.");

    [Fact]
    public void PacingMakesUpForOversleepingButNotForASlowFrame()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);

        double RestAfter(int milliseconds)
        {
            clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return pacer.Rest(framesPerSecond: 50).TotalMilliseconds;
        }

        Assert.Equal(15, RestAfter(5));
        Assert.Equal(12, RestAfter(15 + 3 + 5));
        Assert.Equal(0, RestAfter(500));
        Assert.Equal(15, RestAfter(5));
    }

    private static void PlaySample(bool hasOpenGl, string announcement)
    {
        using var screen = new VirtualScreen(hasOpenGl);
        using var sample = ChildProcess.Of(typeof(SampleProgram), screen.Name);
        sample.WaitUntil("the button showed", () => screen.ColorsIn(100, 100, 400, 100).SetEquals([Red]));
        // The lines are read from its output on a thread of their own, which can trail what the screen already shows.
        sample.WaitForLine(announcement);
        sample.WaitForLine("Playing sound through dummy.");

        // There is no window manager to hand out the keyboard.
        screen.Do($"search --name {SampleProgram.Title} windowfocus --sync");
        screen.Do("mousemove 150 150 click 1");
        sample.WaitUntil("the click showed", () => screen.ColorsIn(100, 100, 400, 100).SetEquals([Green]));

        // A finger's tap focuses the field, as a click does.
        screen.Do("key t");
        sample.WaitUntil("the caret showed", () => screen.ColorsIn(100, 300, 10, 100).Contains(White));
        screen.Do("mousemove 150 350 click 1");
        screen.Do("type Vox");
        screen.Do("key BackSpace i d ctrl+a ctrl+c End ctrl+v");
        sample.WaitUntil("the text showed", () => screen.ColorsIn(200, 300, 300, 100).Contains(White));
        screen.Do("key Return");
        sample.WaitForLine("submitted VoidVoid");

        screen.Do($"search --name {SampleProgram.Title} windowsize 800 600");
        sample.WaitForLine("size 800x600");
        sample.WaitUntil("the smaller window was drawn", () => screen.ColorsIn(100, 100, 400, 100).SetEquals([Green]));

        Assert.Equal(0, sample.Terminate());
        Assert.Contains("closed", sample.Lines);
    }
}
