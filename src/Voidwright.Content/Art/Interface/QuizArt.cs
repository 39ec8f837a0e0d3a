/*
 * Paints the quiz's two pictures, the host's portrait and the stage behind the show, and files
 * them under the references that this class publishes. Draw sends the portrait to the sheet as a
 * sprite and the stage as a texture. Both are painted from back to front on a single canvas, so
 * the order of the calls decides what covers what.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The verification quiz's game show: its stage and its host.</summary>
internal sealed class QuizArt : IArtSource
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>The client knows the host's portrait by this id.</summary>
    public static readonly SpriteRef Host = new("quiz.host", 48, 48) { FixedId = 9414 };

    /// <summary>
    /// Shares its size constants with Studio, so the declared and the painted size agree.
    /// </summary>
    public static readonly SpriteRef Stage = new("quiz.stage", Width, Height);

    public void Draw(Sheet sheet)
    {
        sheet.Sprite(Host, Portrait());
        sheet.Texture(Stage, Studio());
    }

    /// <summary>A beaming host with slick hair, a red bow tie and a gold jacket, in a spotlight.</summary>
    private static PixelCanvas Portrait()
    {
        var card = new PixelCanvas(48, 48).Gradient(0, 0, 48, 48, Violet, 0.7, 0.2).Glow(24, 18, 22, Amber[3], 0.4);
        // The jacket runs to row 49, past the canvas, so that the lower edge cuts it off.
        card.RoundRect(8, 34, 32, 16, 6, Amber[1]).RoundRect(10, 35, 28, 14, 5, Amber[2]).Rect(22, 36, 4, 12, White);
        card.Polygon(Red[2], (18, 34), (24, 37), (18, 40))
            .Polygon(Red[2], (30, 34), (24, 37), (30, 40))
            .Disc(24, 37, 1, Red[1]);
        // Painted after the jacket and tie, so the chin overlaps the collar; the hair then covers
        // the top of the head.
        card.RoundRect(13, 10, 22, 25, 8, Skin[2]).Rect(13, 22, 3, 6, Skin[1]).Rect(32, 22, 3, 6, Skin[1]);
        card.RoundRect(12, 6, 24, 10, 5, Void[1]).Rect(12, 12, 4, 6, Void[1]).Line(20, 7, 32, 9, Void[3]);
        card.Rect(18, 19, 3, 3, Void[0]).Rect(27, 19, 3, 3, Void[0]).Dot(19, 19, White).Dot(28, 19, White);
        card.RoundRect(18, 26, 12, 5, 2, Red[0]).Rect(19, 26, 10, 2, White);
        return card.Outline(Void[0]);
    }

    /// <summary>A studio with red curtains, a question mark in lights and a polished floor.</summary>
    private static PixelCanvas Studio()
    {
        var studio = new PixelCanvas(Width, Height).Gradient(0, 0, Width, 260, Violet, 0.05, 0.3);
        for (var beam = 0; beam < 5; beam++)
        {
            // Centres run from 80 to 560 with the third at 320, mid-stage. Beams are 100 wide at
            // the floor and 120 apart, so the translucent light does not overlap.
            var x = 80 + beam * 120;
            studio.Polygon(Amber[3].Fade(0.08), (x - 6, 0), (x + 6, 0), (x + 50, 260), (x - 50, 260));
        }
        studio.RoundRect(250, 40, 140, 150, 12, Void[1]).RoundRect(256, 46, 128, 138, 10, Violet[0]);
        var mark = PixelCanvas.Grid(
            "..7777..\n.77..77.\n.....77.\n....77..\n...77...\n...77...\n........\n...77...",
            Amber,
            Amber
        );
        // Eight cells at 12 pixels make 96, and 272 + 48 = 320 centres the mark on the board.
        studio.Stamp(mark.Scaled(12).Flattened(Amber[2]), 272, 56);
        for (var bulb = 0; bulb < 15; bulb++)
            studio
                .Disc(258 + bulb * 9, 43, 2, bulb % 2 == 0 ? Amber[3] : Red[2])
                .Disc(258 + bulb * 9, 187, 2, bulb % 2 == 0 ? Red[2] : Amber[3]);

        foreach (var side in new[] { 0, Width - 110 })
        {
            // Ten folds of 11 pixels alternate in tone. Both sides, 0 and 530, are even, so both
            // curtains start with Red[1].
            for (var fold = 0; fold < 110; fold++)
                studio.Rect(side + fold, 0, 1, 270, Red[(fold / 11 + side) % 2 == 0 ? 1 : 2]);
            studio.Rect(side, 0, 110, 18, Red[0]);
        }
        studio.Rect(0, 0, Width, 10, Red[0]).Rect(0, 10, Width, 2, Amber[1]);

        // The floor comes after the curtains and covers their last ten rows, so they seem to hang
        // behind its edge.
        studio.Gradient(0, 260, Width, 100, Skin, 0.55, 0.15);
        for (var plank = 0; plank < Width; plank += 40)
            studio.Rect(plank, 260, 1, 100, Skin[0]);
        studio.Rect(0, 260, Width, 2, Amber[2]).Rect(0, 262, Width, 1, Skin[0]);
        return studio.Dither(0, 262, Width, 20, Amber[3].Fade(0.25), 0.3);
    }
}
