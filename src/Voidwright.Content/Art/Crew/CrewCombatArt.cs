namespace Voidwright.Content;

using static Palette;

/// <summary>What crew do to each other in a battle, and the frame that flashes round a room that is aimed at.</summary>
internal sealed class CrewCombatArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Animation("CharacterShootsLaser", 8, 4, Beam);
        sheet.Animation("SuperPower_Efx", 24, 8, Surge);
        sheet.Animation("Skill_Fizzy", 24, 8, Fizz);
        sheet.Animation("ResurrectionAnimation", 40, 10, Halo);
        sheet.Sprite("weaponTargetFrame", TargetFrame());
    }

    /// <summary>Stretched to reach its target, so it is the same all along but for its tapering ends.</summary>
    private static PixelCanvas Beam(int frame)
    {
        var picture = new PixelCanvas(48, 5);
        var start = frame < 2 ? 0 : 14 * (frame - 1);
        if (frame < 3)
            picture.Rect(start + 2, 1, 44 - start, 3, Red[2].Fade(frame == 1 ? 0.9 : 0.6));
        if (frame == 1)
            picture.Rect(4, 0, 40, 1, Red[1].Fade(0.4)).Rect(4, 4, 40, 1, Red[1].Fade(0.4));
        return picture.Rect(start, 2, 48 - start, 1, frame < 2 ? White : Red[3]);
    }

    /// <summary>A flash, from which a ring and twelve rays fly out.</summary>
    private static PixelCanvas Surge(int frame)
    {
        var picture = new PixelCanvas(49, 49).Glow(24, 24, 20, Amber[3], Math.Max(0, 0.8 - 0.14 * frame));
        var (radius, fade) = (7 + 2 * frame, Math.Min(1, (8 - frame) / 4.0));
        picture.Ring(24 - radius, 24 - radius, 2 * radius + 1, 2 * radius + 1, Amber[2].Fade(fade));
        if (frame < 5)
            picture.Ring(25 - radius, 25 - radius, 2 * radius - 1, 2 * radius - 1, White.Fade(fade));
        for (var ray = 0; ray < 12; ray++)
        {
            var (dx, dy) = (Math.Cos(ray * Math.Tau / 12), Math.Sin(ray * Math.Tau / 12));
            var (from, to) = (radius - 3 + frame / 2, Math.Min(24, radius + (ray % 2 == 0 ? 8 : 4)));
            picture.Line(Along(dx, from), Along(dy, from), Along(dx, to), Along(dy, to), Amber[3].Fade(fade));
        }
        return picture;

        static int Along(double direction, int distance) => 24 + (int)Math.Round(direction * distance);
    }

    /// <summary>Bubbles that rise, swell and pop.</summary>
    private static PixelCanvas Fizz(int frame)
    {
        var picture = new PixelCanvas(25, 31);
        foreach (var (x, delay) in ((int, int)[])[(4, 0), (17, 0), (10, 1), (21, 2), (6, 3), (14, 3)])
        {
            var age = frame - delay;
            if (age is < 0 or > 4)
                continue;
            var bubble = age switch
            {
                0 => "...\n.l.\n...",
                1 => ".l.\nl.k\n.k.",
                2 or 3 => ".llk.\nl8..k\nl...k\nk...j\n.kkj.",
                _ => "l...l\n.....\n.....\n.....\nl...l",
            };
            picture.Stamp(PixelCanvas.Grid(bubble), x - 2 + age % 2, 22 - 5 * age);
        }
        return picture;
    }

    /// <summary>A shaft of light, down which a halo sinks onto the head.</summary>
    private static PixelCanvas Halo(int frame)
    {
        var strength = Math.Min(1, Math.Min(frame + 1, 10 - frame) / 3.0);
        var picture = PixelCanvas.Generate(
            29,
            49,
            (x, y) =>
                Math.Abs(x - 14) <= 4 + y / 4 && y < 36 ? Amber[3].Fade(strength * Math.Min(0.45, y / 40.0)) : Ink.Clear
        );
        var top = Math.Min(6, frame);
        picture.Ring(8, top, 13, 5, Amber[2].Fade(strength)).Line(11, top + 4, 17, top + 4, White.Fade(strength));
        for (var mote = 0; mote < 6; mote++)
            picture.Stamp(
                PixelCanvas.Grid(".d.\nd8d\n.d.").Faded(strength),
                2 + mote * 9 % 24,
                33 - (mote * 5 + frame * 2) % 24
            );
        return picture;
    }

    /// <summary>Four brackets round a red wash. It is sliced in thirds, so the brackets keep their size.</summary>
    private static PixelCanvas TargetFrame()
    {
        var corner = new PixelCanvas(12, 12)
            .Fill(Red[2].Fade(0.3))
            .Rect(0, 0, 12, 1, Red[2])
            .Rect(0, 0, 1, 12, Red[2])
            .Rect(0, 0, 7, 2, White)
            .Rect(0, 0, 2, 7, White);
        return new PixelCanvas(24, 24)
            .Stamp(corner, 0, 0)
            .Stamp(corner.FlippedX(), 12, 0)
            .Stamp(corner.FlippedY(), 0, 12)
            .Stamp(corner.FlippedX().FlippedY(), 12, 12);
    }
}
