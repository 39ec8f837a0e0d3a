/*
 * Draws the animations played over a crew member, such as death, ice and teleporting. Draw
 * registers each one with a frame count and a method that paints a single frame from its number
 * alone, so no state passes between frames. The counts in Draw and the arithmetic in the painters
 * belong together: change one and a loop may jump or an effect stop half-way. Around places the
 * things that move in circles.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>What happens to a crew member. Each effect is centred on the 25-pixel cell that the figure stands in.</summary>
internal sealed class CrewEffectArt : IArtSource
{
    /// <summary>
    /// Must match the number of half-widths listed in Beam, which are looked up by frame; a larger
    /// count would index past the end and throw.
    /// </summary>
    private const int TeleportFrames = 10;

    public void Draw(Sheet sheet)
    {
        sheet.Animation("CrewDeath", 20, 8, Puff);
        sheet.Animation("iceEffectAnimation", 12, 5, Ice);
        sheet.Animation("blood-lust-animation", 20, 6, Rage);
        sheet.Animation("self_invulnerability_Animation", 28, 8, Ward);
        sheet.Animation("TeleportAnimationSent", 24, TeleportFrames, Beam);
        // The column is the same from top to bottom as from bottom to top, so flipping it changes
        // only the motes, which now sink instead of rising.
        sheet.Animation("TeleportAnimationArrived", 24, TeleportFrames, frame => Beam(frame).FlippedY());
        sheet.Animation("GainStatAnimation", 24, 7, Sparkles);
    }

    /// <summary>
    /// Turns are whole circles, starting at the right and running clockwise since y grows
    /// downwards: Around(16, 14.7, 0.25) gives (16, 31).
    /// </summary>
    private static (int X, int Y) Around(int centre, double radius, double turns) =>
        (
            centre + (int)Math.Round(radius * Math.Cos(turns * Math.Tau)),
            centre + (int)Math.Round(radius * Math.Sin(turns * Math.Tau))
        );

    /// <summary>A flash, and then a ring of smoke that thins out.</summary>
    private static PixelCanvas Puff(int frame)
    {
        var picture = new PixelCanvas(27, 27);
        if (frame < 2)
            return picture
                .Disc(13, 13, 5 + 3 * frame, Amber[2])
                .Disc(13, 13, 4 + 2 * frame, Amber[3])
                .Disc(13, 13, 2 + 2 * frame, White);

        // Integer division makes the puffs shrink a little faster later on: 9, 7, 6, 5, 3 and 2
        // pixels for frames 2 to 7, while the ring they stand on widens by one pixel a frame.
        var size = 11 - frame - frame / 3;
        for (var puff = 0; puff < 7; puff++)
        {
            var (x, y) = Around(13, 2.5 + frame, puff / 7.0 + 0.05);
            picture.Sphere(x - size / 2, y - size / 2, size, size, frame < 4 ? Amber : Steel);
        }
        return frame == 2 ? picture.Disc(13, 13, 3, White) : picture;
    }

    /// <summary>A block of ice that grows up from the floor.</summary>
    private static PixelCanvas Ice(int frame)
    {
        var block = new PixelCanvas(23, 31)
            .Polygon(Teal[3].Fade(0.5), (1, 27), (1, 9), (4, 3), (8, 5), (12, 1), (16, 4), (19, 2), (22, 10), (22, 27))
            .Polygon(Teal[2].Fade(0.4), (16, 4), (19, 2), (22, 10), (22, 27), (17, 27))
            .Outline(Teal[3])
            .Line(4, 14, 9, 7, White)
            .Line(4, 18, 7, 14, White.Fade(0.7))
            .Line(13, 25, 18, 19, White.Fade(0.6));
        // The finished block is uncovered from below, its top row going 24, 18, 12, 6, 0. Until
        // the last frame x % 4 makes the edge jagged; it is dropped then, or it would bite into
        // the peaks.
        var top = 24 - 6 * frame;
        return block.Map((x, y, ink) => y >= top + (frame < 4 ? x % 4 : 0) ? ink : Ink.Clear);
    }

    /// <summary>Red tongues that lick up both sides of the figure.</summary>
    private static PixelCanvas Rage(int frame)
    {
        var picture = new PixelCanvas(25, 33).Glow(12, 17, 12, Red[2], 0.3);
        foreach (var (x, offset) in ((int, int)[])[(2, 0), (5, 13), (9, 6), (14, 19), (18, 9), (21, 16)])
        {
            // Six frames of four rows make 24, the length of the cycle, so the last frame runs on
            // into the first. Tongues fade over the top six rows, which hides the jump back down.
            var y = 23 - (offset + 4 * frame) % 24;
            var fade = Math.Min(1, (y + 2) / 8.0);
            picture.Stamp(PixelCanvas.Grid("s.\ns.\nts\nts\nsr\nr.").Faded(fade), x, y);
        }
        return picture;
    }

    /// <summary>A golden bubble with two lights running round it.</summary>
    private static PixelCanvas Ward(int frame)
    {
        var picture = new PixelCanvas(33, 33)
            .Disc(16, 16, 15, Amber[3].Fade(0.16))
            .Ring(1, 1, 31, 31, Amber[2].Fade(0.85))
            .Line(7, 10, 10, 7, White.Fade(0.7));
        for (var step = 0; step < 12; step++)
        {
            // Odd and even steps make two lights half a turn apart. Later steps lie further ahead
            // and are painted over the earlier ones, and step / 10 makes only the last pair
            // larger, as heads to the tails. Eight frames cover half a turn, by which time the
            // lights have changed places and the loop closes.
            var (x, y) = Around(16, 14.7, frame / 16.0 + step % 2 * 0.5 + step / 2 * 0.012);
            picture.Disc(x, y, step / 10, step < 6 ? Amber[3] : White);
        }
        return picture;
    }

    /// <summary>A column of light that swells and closes to a thread, with motes rising in it.</summary>
    private static PixelCanvas Beam(int frame)
    {
        ReadOnlySpan<int> halfWidths = [6, 8, 9, 8, 6, 4, 3, 2, 1, 0];
        var half = halfWidths[frame];
        var picture = PixelCanvas.Generate(
            23,
            35,
            (x, y) =>
                (half - Math.Abs(x - 11)) switch
                {
                    < 0 => Ink.Clear,
                    var depth => (
                        depth == 0 ? Teal[2]
                        : depth < 3 ? Teal[3]
                        : White
                    ).Fade(Math.Min(1, (18 - Math.Abs(y - 17)) / 6.0) * 0.9),
                }
        );
        // The remainder keeps the top of a mote between rows 2 and 33, so its two pixels stay on
        // the 35-row canvas as it wraps round.
        for (var mote = 0; mote < 8; mote++)
            picture.Rect(1 + mote * 11 % 21, 33 - (mote * 7 + frame * 3) % 32, 1, 2, Teal[3]);
        return picture;
    }

    private static PixelCanvas Sparkles(int frame)
    {
        var picture = new PixelCanvas(33, 33);
        var spark = PixelCanvas.Grid(frame < 5 ? ".d.\nd8d\n.d." : "...\n.d.\n...");
        for (var i = 0; i < 8; i++)
        {
            // The centre is 15, not 16, because a spark is stamped by its top left corner and is
            // three pixels wide. At frame 6 the outer sparks reach column 30 and just fit in 33.
            var (x, y) = Around(15, (5 + 1.6 * frame) * (i % 2 == 0 ? 1 : 0.7), i / 8.0);
            picture.Stamp(spark, x, y);
        }
        return picture;
    }
}
