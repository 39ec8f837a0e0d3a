/*
 * Drives the sample program as a child process on an X display in memory: xdotool supplies the
 * input, and the pixels and printed lines show the outcome. PlaySample holds the session that the
 * OpenGL and software tests share, while the page test runs its own with two temporary HTML files.
 * The program runs alongside the test, so a step that depends on an earlier one first waits for a
 * pixel or line that proves it happened. The pacing test needs neither screen nor process, only a
 * clock moved by hand.
 */
using Microsoft.Extensions.Time.Testing;

namespace Voidwright.Desktop.Tests;

public class WindowTests
{
    private const int Red = 0xFF0000;
    private const int Green = 0x00FF00;
    private const int White = 0xFFFFFF;
    private const int Blue = 0x0000FF;

    [LinuxFact]
    public void TheWindowAnswersThePlayerOnOpenGl() => PlaySample(hasOpenGl: true, "Drawing with OpenGL.");

    [LinuxFact]
    public void TheWindowAnswersThePlayerInSoftware() => PlaySample(hasOpenGl: false, "Drawing in software.");

    [LinuxFact]
    public void APageInTheWindowIsDrawnThereAndFollowsALinkThatIsClickedThere()
    {
        var pages = Directory.CreateTempSubdirectory("voidwright-pages-");
        try
        {
            // A green link over a red page, which leads to a blue one. The sample shows a page at 10/16 of its size,
            // so the link's 200 by 100 pixels are 125 by 62 on the screen.
            File.WriteAllText(
                Path.Combine(pages.FullName, "first.html"),
                "<body style=\"margin:0;background:#f00\"><a href=\"second.html\" "
                    + "style=\"display:block;width:200px;height:100px;background:#0f0\"></a></body>"
            );
            File.WriteAllText(Path.Combine(pages.FullName, "second.html"), "<body style=\"background:#00f\"></body>");
            using var screen = new VirtualScreen();
            var first = new Uri(Path.Combine(pages.FullName, "first.html")).AbsoluteUri;
            using var sample = ChildProcess.Of(typeof(SampleProgram), screen.Name, first);
            // The page fills 600 to 1000 by 100 to 400, and the link 600 to 725 by 100 to 162.
            // Both rectangles keep a few pixels inside their colour, because SetEquals fails on a
            // single blended pixel at an edge.
            sample.WaitUntil(
                "the page showed",
                () =>
                    screen.ColorsIn(605, 105, 110, 50).SetEquals([Green])
                    && screen.ColorsIn(605, 200, 390, 195).SetEquals([Red])
            );
            sample.WaitForLine("loaded first.html");

            screen.Do($"search --name {SampleProgram.Title} windowfocus --sync");
            // 50 by 30 pixels into the page, which is 80 by 48 in its own measure and so inside
            // the link.
            screen.Do("mousemove 650 130 click 1");
            sample.WaitForLine("loaded second.html");
            sample.WaitUntil("the next page showed", () => screen.ColorsIn(605, 105, 390, 290).SetEquals([Blue]));
            // The button and the field beside it are drawn as before.
            Assert.Equal([Red], screen.ColorsIn(100, 100, 400, 100));
            Assert.Equal(0, sample.Terminate());
        }
        finally
        {
            pages.Delete(recursive: true);
        }
    }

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

        // At 50 frames a second a frame has 20 ms, so 5 ms of work leave 15.
        Assert.Equal(15, RestAfter(5));
        // The 15 ms of rest, overslept by 3, then 5 of work: 20 - 3 - 5 leaves 12.
        Assert.Equal(12, RestAfter(15 + 3 + 5));
        // A frame far over its time gets no rest, and its lateness is not carried on: the next one
        // rests for the full 15 again.
        Assert.Equal(0, RestAfter(500));
        Assert.Equal(15, RestAfter(5));
    }

    private static void PlaySample(bool hasOpenGl, string announcement)
    {
        using var screen = new VirtualScreen(hasOpenGl);
        using var sample = ChildProcess.Of(typeof(SampleProgram), screen.Name);
        // Without an address there is no page, only the two panels. Set equality demands that the
        // whole button is red, not just a part of it.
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
        // Only the leftmost ten pixels of the field are searched, where the caret of an empty
        // field stands.
        sample.WaitUntil("the caret showed", () => screen.ColorsIn(100, 300, 10, 100).Contains(White));
        screen.Do("mousemove 150 350 click 1");
        screen.Do("type Vox");
        // Vox loses its x and becomes Void. That is selected and copied, End drops the selection
        // so that the paste adds to it instead of replacing it, and the result is VoidVoid.
        screen.Do("key BackSpace i d ctrl+a ctrl+c End ctrl+v");
        sample.WaitUntil("the text showed", () => screen.ColorsIn(200, 300, 300, 100).Contains(White));
        screen.Do("key Return");
        sample.WaitForLine("submitted VoidVoid");

        screen.Do($"search --name {SampleProgram.Title} windowsize 800 600");
        sample.WaitForLine("size 800x600");
        // The panels are placed in pixels from the top left, so the button is looked for in the
        // same rectangle as before.
        sample.WaitUntil("the smaller window was drawn", () => screen.ColorsIn(100, 100, 400, 100).SetEquals([Green]));

        // The sample prints its last line only after its frame loop has returned, so that line and
        // the exit code together show an orderly end.
        Assert.Equal(0, sample.Terminate());
        Assert.Contains("closed", sample.Lines);
    }
}
