using static Voidwright.Content.Palette;

namespace Voidwright.Content;

/// <summary>What the client shows in place of a picture that it cannot find.</summary>
internal sealed class FallbackArt : IArtSource
{
    private const string QuestionMark = """
        .CCCCC.
        CCC.CCC
        CC...CC
        ....CCC
        ..CCCC.
        ..CCC..
        .......
        ..CCC..
        ..CCC..
        """;

    public void Draw(Sheet sheet)
    {
        var mark = PixelCanvas.Grid(QuestionMark, Amber).Bevel().Padded().Outline();
        // The plate is inset by one pixel in its 17-pixel canvas, which leaves the outline room to
        // run round it.
        var tile = new PixelCanvas(17, 17).RoundRect(1, 1, 15, 15, 3, Steel[0]).Bevel().Outline();
        sheet.Sprite(SpriteRef.Fixed(8028, "unknown"), tile.StampCentred(mark));
        sheet.BuiltIn("Props/whiteDot", new PixelCanvas(1, 1).Fill(Ink.FromRgb(0xffffff)));
    }
}
