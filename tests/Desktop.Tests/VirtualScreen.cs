using System.Buffers.Binary;
using System.Globalization;

namespace Voidwright.Desktop.Tests;

/// <summary>An X display in memory, by default the size of the game's window, whose pixels a test can read.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int ColorCountOffset = 76;
    private const int BytesInColorEntry = 12;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-screen-");
    private readonly ChildProcess server;

    private readonly int screenWidth;

    public VirtualScreen(bool hasOpenGl = true, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        screenWidth = width;
        var size = $"{width}x{height}x24";
        server = new(
            null,
            "Xvfb",
            "-displayfd",
            "1",
            "-screen",
            "0",
            size,
            "-fbdir",
            folder.FullName,
            "-nolisten",
            "tcp",
            "-noreset",
            "-nocursor",
            hasOpenGl ? "+extension" : "-extension",
            "GLX"
        );
        server.WaitUntil("the screen was ready", () => server.Lines.Any(IsNumber));
        Name = $":{server.Lines.First(IsNumber)}";

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public string Name { get; }

    /// <summary>Works the mouse and keyboard with an xdotool command line.</summary>
    public void Do(string commands)
    {
        using var tool = new ChildProcess(Name, "xdotool", commands.Split(' '));
        Assert.True(tool.WaitForExit() == 0, string.Join('\n', tool.Lines));
    }

    /// <summary>Where a window of that title lies, and how large it is, measured from the screen's top left.</summary>
    public (int X, int Y, int Width, int Height) WindowPlace(string title)
    {
        using var tool = new ChildProcess(Name, "xdotool", "search", "--name", title, "getwindowgeometry", "--shell");
        Assert.True(tool.WaitForExit() == 0, string.Join('\n', tool.Lines));
        var values = tool
            .Lines.Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The colours, as 0xRRGGBB, in a rectangle measured from the top left.</summary>
    public HashSet<int> ColorsIn(int left, int top, int width, int height) => [.. Pixels(left, top, width, height)];

    /// <summary>The share of a rectangle's pixels that have that colour.</summary>
    public double ShareOf(int color, int left, int top, int width, int height) =>
        Pixels(left, top, width, height).Count(pixel => pixel == color) / (double)(width * height);

    private IEnumerable<int> Pixels(int left, int top, int width, int height)
    {
        // The file is a window dump: a header that starts with its own length, a colour table, then the pixels.
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var start =
            BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColorCountOffset)) * BytesInColorEntry;
        return from y in Enumerable.Range(top, height)
            from x in Enumerable.Range(left, width)
            select BitConverter.ToInt32(dump, start + (y * screenWidth + x) * sizeof(int)) & 0xFFFFFF;
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
