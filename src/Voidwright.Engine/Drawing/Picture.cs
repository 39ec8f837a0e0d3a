using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>Draws the scene as it stands: for the window, or with no display at all.</summary>
public static class Picture
{
    private static readonly DrawList List = new();
    private static readonly Stage Stage = new(List);

    /// <summary>How many batches the last picture took, not counting text.</summary>
    public static int DrawCalls => List.DrawCalls;

    /// <summary>Draws onto a canvas of the screen's size.</summary>
    /// <param name="isSoftware">Whether the canvas is in memory, where other ways of drawing are the quick ones.</param>
    public static void Draw(SKCanvas canvas, bool isSoftware)
    {
        canvas.Clear(SKColors.Black);
        List.Begin(canvas, isSoftware, Time.Elapsed);
        Stage.Draw();
    }

    /// <summary>Draws into a new texture of the screen's size.</summary>
    public static Texture Take()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Draw(surface.Canvas, isSoftware: true);
        return Texture.Read(surface, Screen.Width, Screen.Height);
    }

    /// <summary>Draws into a PNG file, making its folder if need be.</summary>
    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, Take().EncodePng());
    }
}
