namespace Voidwright.Content;

using static Palette;

/// <summary>What one member of the crew looks like, facing right.</summary>
/// <param name="Head">Grids laid over each other, the lowest first.</param>
internal sealed record Figure(string[] Head, Ramp Complexion, string Outfit, Ramp Cloth, Ramp Trim)
{
    public const int Width = 16;

    /// <summary>The side of a face, which a leaderboard's row holds in its slot.</summary>
    public const int FaceSize = 30;

    private static readonly Ink Eye = Ink.FromRgb(0x10142f);

    public Ramp Hair { get; init; } = Skin;
    public Ramp Trousers { get; init; } = new([Void[1], Void[3], Steel[0], Steel[1]]);
    public Ramp Boots { get; init; } = new([Black, Skin[0], Skin[1], Skin[2]]);

    /// <summary>In action the eyes narrow.</summary>
    public PixelCanvas DrawHead(bool action)
    {
        var legend = Legend.Standard.With("ABCD", Hair).With("WXYZ", Complexion).With('#', Eye);
        var head = Head.Aggregate(
            new PixelCanvas(Width, 12),
            (canvas, grid) => canvas.Stamp(PixelCanvas.Grid(grid, legend))
        );
        return action
            ? head.Copy().Map((x, y, ink) => ink == Eye && head[x, y + 1] == Eye ? head[x - 1, y] : ink)
            : head;
    }

    /// <summary>In action the near arm is held out.</summary>
    public PixelCanvas DrawBody(bool action)
    {
        var body = new PixelCanvas(Width, 8).Stamp(Outfit, 0, 0, Cloth, Trim);
        return action
            ? body.Rect(6, 2, 7, 2, Cloth[2])
                .Rect(6, 1, 3, 1, Cloth[3])
                .Rect(6, 4, 6, 1, Cloth[1])
                .Rect(13, 2, 2, 2, Complexion[2])
            : body.Rect(3, 1, 2, 4, Cloth[2])
                .Dot(3, 1, Cloth[3])
                .Rect(5, 2, 1, 3, Cloth[1])
                .Rect(3, 5, 2, 2, Complexion[2])
                .Rect(12, 2, 1, 3, Cloth[1])
                .Dot(12, 5, Complexion[1]);
    }

    /// <summary>In action the legs are in mid-stride.</summary>
    public PixelCanvas DrawLegs(bool action) =>
        new PixelCanvas(Width, 5).Stamp(action ? Outfits.Striding : Outfits.Standing, 0, 0, Trousers, Boots);

    /// <summary>The portrait's bust at two thirds of its size on the same ground: a face for a list's row.</summary>
    public PixelCanvas DrawFace(Ramp glow) =>
        new PixelCanvas(FaceSize, FaceSize)
            .Gradient(0, 0, FaceSize, FaceSize, new([Void[1], glow[0], glow[1]]), 0.1, 0.9)
            .Glow(FaceSize / 2, FaceSize / 2, FaceSize / 2 - 1, glow[2], 0.3)
            .StampCentred(
                new PixelCanvas(Width, 16)
                    .Stamp(DrawBody(action: false), 0, 13)
                    .Stamp(DrawHead(action: false), 0, 1)
                    .Scaled(2)
                    .Outline(Black)
            );

    /// <summary>Head and shoulders before a glow.</summary>
    public PixelCanvas DrawPortrait(Ramp glow)
    {
        var bust = new PixelCanvas(Width, 16)
            .Stamp(DrawBody(action: false), 0, 13)
            .Stamp(DrawHead(action: false), 0, 1)
            .Scaled(3)
            .Outline(Black);
        return new PixelCanvas(48, 48)
            .Gradient(0, 0, 48, 48, new([Void[1], glow[0], glow[1]]), 0.1, 0.9)
            .Glow(24, 24, 23, glow[2], 0.3)
            .Stamp(bust);
    }
}
