/*
 * Paints the shots, their flight, their impacts and the muzzle flashes, and registers them as
 * sprites and animations. Pictures maps a shot's name to a painter that takes a frame; Draw uses
 * frame 0 as the still picture, then builds the flight from Ray if the name is in Rays, or from
 * the painter itself. One-off effects go through the local Burst, which turns a frame into an age
 * from 0 to 1 for Blasts and the painters here. Bolt, Ray and Flare each work out a heat per pixel
 * and let a GlowScale turn it into ink.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>What guns fire, pointing right, and what it does on arrival.</summary>
internal sealed class ShotArt : IArtSource
{
    /// <summary>
    /// Ray divides by this number less one, so the animations must be made with the same count for
    /// the last frame to fade fully. The heat on a ray's axis goes from 1.1 in frame 0 to 0.2 in
    /// frame 6. It falls with distance from the axis, so the outer rows go dark first and the ray
    /// seems to thin.
    /// </summary>
    private const int RayFrames = 7;

    private static readonly GlowScale FlareGlow = new(0.7, 0.45, 0.25, 0.08);
    private static readonly GlowScale RayGlow = new(0.85, 0.6, 0.35, 0);
    private static readonly GlowScale BoltGlow = new(0.6, 0.35, 0.1, -0.1);

    /// <summary>
    /// The painters are written for frames 0 and 1. Parts that move between the two stay centred:
    /// sunspear's sphere goes from 10 pixels at 3 to 12 pixels at 2, around the same middle.
    /// </summary>
    private static readonly Dictionary<string, Func<int, PixelCanvas>> Pictures = new()
    {
        ["laser"] = frame =>
            new PixelCanvas(16, 5)
                .Fill(Red[2].Fade(frame == 0 ? 0.45 : 0.7))
                .Rect(0, 1, 16, 3, Red[2 + frame])
                .Rect(0, 2, 16, 1, White),
        ["pulse"] = frame => Bolt(14, 8, Amber, frame),
        ["ion"] = frame => Bolt(14, 8, Teal, frame).Speckle(2, 0, 12, 8, White, 0.08, frame),
        ["flak"] = frame => Bolt(16, 3, Amber, frame),
        ["sting"] = frame => Bolt(16, 3, Green, frame),
        ["slug"] = frame => Bolt(16, 4, Teal, frame).Rect(11, 1, 5, 2, Steel[3]),
        ["sunspear"] = frame =>
            new PixelCanvas(16, 16)
                .Glow(8, 8, 8, Red[2], 0.8)
                .Sphere(3 - frame, 3 - frame, 10 + 2 * frame, 10 + 2 * frame, Amber)
                .Disc(8, 8, 3, White),
        ["bomb"] = frame =>
            new PixelCanvas(10, 8)
                .Polygon(Red[2], (0, 1), (4, 4), (0, 7))
                .Sphere(2, 1, 8, 6, Steel)
                .Dot(7, 3, frame == 0 ? Red[2] : Amber[3]),
        ["rocket"] = frame => Powered(22, 6, Red, frame),
        ["fire"] = frame => Powered(22, 6, Amber, frame),
        ["stun"] = frame => Powered(22, 6, Teal, frame),
        ["swarm"] = frame => Powered(12, 3, Violet, frame),
        ["torpedo"] = frame => Powered(30, 8, Violet, frame),
    };

    /// <summary>The shots that hit at once, whose flight is a ray that flares and thins away.</summary>
    private static readonly Dictionary<string, (int Thickness, Ramp Ramp, int Duration)> Rays = new()
    {
        ["laser"] = (5, Red, 16),
        ["flak"] = (3, Amber, 7),
        ["sting"] = (3, Green, 10),
        ["sunspear"] = (16, Amber, 36),
    };

    public void Draw(Sheet sheet)
    {
        foreach (var (name, shot) in Pictures)
        {
            sheet.Sprite(Shots.Picture(name), shot(0));
            // A name in Rays gets the seven-frame ray with its own duration. Other shots flicker
            // between the painter's two frames, and swarm and slug also ask for the trail effect.
            if (Rays.TryGetValue(name, out var ray))
                sheet.Animation(
                    $"shot.{name}.flight",
                    ray.Duration,
                    RayFrames,
                    frame => Ray(ray.Thickness, ray.Ramp, frame)
                );
            else
                sheet.Animation(
                    $"shot.{name}.flight",
                    6,
                    2,
                    shot,
                    name is "swarm" or "slug" ? AnimationEffect.Trail : AnimationEffect.Normal
                );
        }
        // Thickness, ramp and duration repeat the laser entry in Rays, so a change to one has to
        // be made in the other for the two to stay alike.
        sheet.Sprite("RedLaser", Ray(5, Red, 0));
        sheet.Animation("RedLaserAnimation", 16, RayFrames, frame => Ray(5, Red, frame));
        sheet.Sprite("shot.sunspear.mote", new PixelCanvas(4, 4).Ellipse(0, 0, 4, 4, Amber[2]).Rect(1, 1, 2, 2, White));

        // With 9 frames the ages are 0, 1/8 and so on up to 1, so the first and last frames show
        // both extremes. It takes at least two frames: a single one would divide 0 by 0 and pass
        // NaN on as the age.
        void Burst(string key, int duration, int frames, Func<double, PixelCanvas> at) =>
            sheet.Animation(key, duration, frames, frame => at(frame / (frames - 1.0)));

        Burst("hit.blast", 22, 9, age => Blasts.Explosion(64, age, Blasts.Fire));
        Burst("hit.nova", 32, 11, age => Blasts.Explosion(120, age, Blasts.Fire));
        Burst("hit.ion", 20, 8, age => Blasts.Explosion(56, age, Blasts.Plasma));
        // The ball is smaller than the canvas and lies over the streaks, the reverse of
        // Explosion's order, so only their outer parts show.
        Burst(
            "hit.scorch",
            14,
            7,
            age => Blasts.Sparks(40, age, Blasts.Fire).StampCentred(Blasts.Fireball(28, age, Blasts.Fire))
        );
        // The glow's strength reaches 0 in the last frame, which leaves just the streaks.
        Burst("hit.spark", 10, 5, age => Blasts.Sparks(28, age, Blasts.Fire).Glow(14, 14, 7, Amber[3], 1 - age));
        // The frost icon is gone by the last frame, while the ring still has a tenth of its
        // strength.
        Burst(
            "hit.frost",
            18,
            7,
            age =>
                Blasts
                    .Shockwave(44, age, Teal[3])
                    .Stamp(Blasts.Sparks(44, age, Blasts.Plasma, 14))
                    .StampCentred(Icons.Frost.Faded(1 - age))
        );
        // The star shrinks from 18 to 13 to 8 over the three frames, while the white dot in the
        // middle stays as it is.
        Burst(
            "muzzle.flash",
            6,
            3,
            age =>
                new PixelCanvas(20, 20)
                    .Glow(10, 10, 9, Amber[2], 0.7 - age / 2)
                    .StampCentred(Wares.Star(18 - (int)(age * 10), Amber, 4, 0.3))
                    .Disc(10, 10, 2, White)
        );
        Burst("muzzle.smoke", 18, 6, age => Blasts.Fireball(26, age, Blasts.Smoke).Faded(0.8));

        // A burst's tracer: a thread of light from the turret to its mark for as long as the burst lasts, which the
        // client stretches along the line and thickens fivefold.
        sheet.Animation(Shots.FlakTracer, 8, 4, Tracer);
        // The ring opens from 10 pixels at an inset of 4 to the full 18 and is clear by the end.
        // The white middle shrinks in whole pixels, with radii of 2, 2, 1 and 0 over the four
        // frames.
        Burst(
            Shots.FlakVolleyFlash,
            10,
            4,
            age =>
                new PixelCanvas(18, 18)
                    .Glow(9, 9, 8, Amber[3], 0.8 - age / 2)
                    .Ring(
                        4 - (int)(age * 4),
                        4 - (int)(age * 4),
                        10 + (int)(age * 8),
                        10 + (int)(age * 8),
                        Amber[2].Fade(1 - age)
                    )
                    .Disc(9, 9, 2 - (int)(age * 2), White)
        );

        // The star's light let out at the muzzle, as tall as the ship that it is thrown at: the client stretches the
        // column to that ship's height.
        Burst(Shots.SunspearVolleyFlare, 30, 8, Flare);

        // What the client falls back on for a design that names no animation.
        Burst("ShipLaserFireLv1", 8, 4, age => Blasts.Sparks(20, age, Blasts.Fire, 6).Glow(10, 10, 8, Red[3], 1 - age));
        Burst("LaserHitExplosion", 14, 6, age => Blasts.Explosion(32, age, Blasts.Fire));
        Burst("EMP_efx", 18, 7, age => Blasts.Explosion(48, age, Blasts.Plasma));
    }

    /// <summary>A thin flicker of amber, alike in every column so that it can be stretched.</summary>
    private static PixelCanvas Tracer(int frame) =>
        new PixelCanvas(16, 1).Fill(
            frame switch
            {
                0 => Amber[3].Fade(0.85),
                1 => Amber[2].Fade(0.7),
                2 => Amber[3].Fade(0.55),
                _ => Amber[2].Fade(0.4),
            }
        );

    /// <summary>An upright column of light that swells, burns white at its heart and thins away towards its ends.</summary>
    private static PixelCanvas Flare(double age) =>
        PixelCanvas.Generate(
            24,
            48,
            (x, y) =>
            {
                // The axis lies between columns 11 and 12, so the two halves mirror each other.
                var across = Math.Abs(x + 0.5 - 12) / 12;
                var along = Math.Abs(y + 0.5 - 24) / 24;
                // Swells from 0.25 to 0.85 at an age of about 0.31 and is back at 0.25 by 0.625.
                // The cap at 1 holds the sine at zero from then on, so the column stays thin while
                // it cools.
                var width = 0.25 + 0.6 * Math.Sin(Math.PI * Math.Min(1, age * 1.6));
                // Along stays below 1, so only the first factor can turn negative, which happens
                // past the column's width. Width does not fall below 0.25, so the division holds.
                var heat = (1 - across / width) * (1 - along * along) * (1 - age * 0.7);
                return FlareGlow.Tone(heat, Amber[3], Amber[2], Red[2].Fade(0.6));
            }
        );

    /// <summary>Every column is alike, since the client stretches it from the gun to the target.</summary>
    private static PixelCanvas Ray(int thickness, Ramp ramp, int frame) =>
        PixelCanvas.Generate(
            16,
            thickness,
            (_, y) =>
                RayGlow.Tone(
                    1.1
                        - 0.9 * Math.Pow(frame / (RayFrames - 1.0), 2)
                        - Math.Abs(y + 0.5 - thickness / 2.0) * 2 / thickness,
                    ramp[3],
                    ramp[2],
                    ramp[1]
                )
        );

    private static PixelCanvas Bolt(int width, int height, Ramp ramp, int frame) =>
        PixelCanvas.Generate(
            width,
            height,
            (x, y) =>
            {
                var along = (x + 0.5) / width;
                // The slower rise from the tail meets the steep fall at the nose about four fifths
                // of the way along, which gives a long tail and a blunt tip. In frame 0 they cross
                // at 6 / 7.3 = 0.82 with a heat of 1.07; frame 1 burns a little hotter. Distance
                // from the axis is then taken off, so the tail narrows.
                var heat =
                    Math.Min(along * (1.3 + 0.2 * frame), (1 - along) * 6)
                    - Math.Abs(y + 0.5 - height / 2.0) * 2 / height;
                return BoltGlow.Tone(heat, ramp[3], ramp[2], ramp[1].Fade(0.6));
            }
        );

    /// <summary>
    /// The flame is shortened by as much as it is moved, so its front stays at half the width,
    /// under the missile. At a width of 22 the missile starts at x = 6 and the flame at 0, then at
    /// 2, which makes it flicker. The missile must be stamped last to cover the flame's front.
    /// </summary>
    private static PixelCanvas Powered(int width, int girth, Ramp head, int frame) =>
        new PixelCanvas(width, girth + 2)
            .Stamp(Bolt(width / 2 - frame * 2, girth, Amber, frame), frame * 2, 1)
            .Stamp(Wares.Missile(head, width * 3 / 4, girth), width - width * 3 / 4, 0);
}
