/*
 * Draws the battle effects and hands them to the sheet under the names given in Draw. Draw's two
 * local functions turn a frame number into a fraction: Once gives an age from 0 to 1 for effects
 * that end, and Loop gives a phase that stops short of 1 for effects that repeat. Each drawing
 * method builds its canvas from that fraction and fixed seeds, and keeps no state between frames.
 * A looping method must therefore look the same at phase 1 as at phase 0, or the loop will jump.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>What befalls rooms and ships in a battle: fire, gas, stun, breach, protection and blasts.</summary>
internal sealed class BattleArt : IArtSource
{
    /// <summary>
    /// Goes with the name SmallExplosion into AnimationRef.Fixed; the other animations here are
    /// keyed by name alone.
    /// </summary>
    private const int StockExplosionId = 8;
    private const int FlameFrames = 8;

    // The client stretches what fills a room over the room, so these are drawn for the commonest one.
    private const int RoomWidth = 50;
    private const int RoomHeight = 50;
    /// <summary>
    /// Arcs and BreachHole use this height, 10 less than the RoomHeight that Gas fills.
    /// </summary>
    private const int AirHeight = 40;

    /// <summary>A frame is sliced in thirds, so all its detail is in the corners.</summary>
    private const int FrameSide = 24;

    public void Draw(Sheet sheet)
    {
        // Dividing by one less than the count makes the last frame age 1 exactly: 8 frames give 0,
        // 1/7 and so on to 7/7. It needs at least two frames, since a single one would give 0/0.
        void Once(AnimationRef key, int duration, int frames, Func<double, PixelCanvas> atAge) =>
            sheet.Animation(key, duration, frames, frame => atAge(frame / (frames - 1.0)));

        // Dividing by the full count leaves phase 1 out, as it would repeat frame 0: 8 frames end
        // at 0.875. Without the cast, integer division would make every phase 0.
        void Loop(string key, int duration, int frames, Func<double, PixelCanvas> atPhase) =>
            sheet.Animation(key, duration, frames, frame => atPhase((double)frame / frames));

        Once(
            AnimationRef.Fixed(StockExplosionId, "SmallExplosion"),
            16,
            8,
            age => Blasts.Explosion(32, age, Blasts.Fire)
        );
        Once("MissileHitExplosion", 18, 8, age => Blasts.Explosion(44, age, Blasts.Fire));
        Once("Skill_Explosion", 22, 9, age => Blasts.Explosion(60, age, Blasts.Fire));
        Once("ShipDestroy", 40, 14, HullBlast);
        Once("FireSpot01", 12, 6, age => Blasts.Sparks(18, age, Blasts.Fire, 7).Glow(9, 9, 4, Amber[3], 1 - age));
        Once("FireSpot02", 18, 7, SmokePuff);
        Once("FlagAnimation", 36, 12, RushFlag);
        Loop("Fire1", 24, FlameFrames, phase => Flame(18, 34, phase, seed: 3));
        Loop("Fire2", 20, FlameFrames, phase => Flame(20, 25, phase, seed: 8));
        Loop("PoisonGas", 64, 12, Gas);
        Loop("EmpWaveAnimation", 18, 6, Arcs);
        Loop("Xmas Gift", 8, 2, Gift);
        Loop("Nuke_destroy_animation_type2", 28, 4, BreachFrame);
        Loop("Nuke_destroy_animation_type2_hole_animation", 32, 8, BreachHole);
        Loop("room_invulnerability_frame_Animation", 24, 4, WardFrame);
        sheet.Sprite("room_invulnerability_Animation_asset", Buckler(17, 20, Teal));
        sheet.Sprite("Skill_Reinforced", Buckler(7, 8, Amber));
    }

    /// <summary>
    /// Goes from 0.5 up to 1 at phase 0.25, down to 0 at 0.75 and back, so it repeats with each
    /// whole phase.
    /// </summary>
    private static double Swing(double phase) => 0.5 + 0.5 * Math.Sin(Math.Tau * phase);

    /// <summary>A fireball with three smaller ones that break out of it, one after another.</summary>
    private static PixelCanvas HullBlast(double age)
    {
        var blast = Blasts.Shockwave(140, age, Amber[3]).StampCentred(Blasts.Fireball(104, age, Blasts.Fire, seed: 5));
        foreach (var (x, y, delay) in new[] { (-34, 18, 0.12), (36, -10, 0.24), (-8, -38, 0.36) })
        {
            // Rescales the time that is left, so each small fireball starts at age 0 and still
            // ends with the blast: with delay 0.24, age 0.62 becomes 0.5. Its x also serves as its
            // seed, so moving it changes its shape.
            if (age >= delay)
                blast.StampCentred(Blasts.Fireball(54, (age - delay) / (1 - delay), Blasts.Fire, x), x, y);
        }
        return blast.Stamp(Blasts.Sparks(140, age, Blasts.Fire, 18));
    }

    /// <summary>
    /// The 14-pixel puff starts 10 rows down, at the foot of the 24-row canvas, and rises to the
    /// top as it fades to 0.4. The glow beneath is out from age 0.5, and Math.Max keeps its
    /// strength from going negative.
    /// </summary>
    private static PixelCanvas SmokePuff(double age) =>
        new PixelCanvas(14, 24)
            .Stamp(
                Blasts.Fireball(14, 0.25 + 0.6 * age, Blasts.Smoke, seed: 2).Faded(1 - 0.6 * age),
                0,
                (int)(10 * (1 - age))
            )
            .Glow(7, 19, 4, Amber[2], Math.Max(0, 1 - 2 * age));

    /// <summary>A tongue of fire. The noise that frays it rises by exactly its period, so the loop has no seam.</summary>
    private static PixelCanvas Flame(int width, int height, double phase, int seed)
    {
        const int period = 4;
        return PixelCanvas.Generate(
            width,
            height,
            (x, y) =>
            {
                // Height above the base, taken at the pixel's centre: near 0 on the bottom row and
                // near 1 on the top one.
                var up = 1 - (y + 0.5) / height;
                // Runs from -1 to 1 across the width, plus a sway that grows with height, so the
                // base stays still while the tip swings once per loop.
                var across = (x + 0.5) * 2 / width - 1 + 0.3 * up * Math.Sin(Math.Tau * (up - phase));
                var lick = Patterns.Noise(x / 3.5, y / 7.0 + phase * period, seed, period);
                // Cools towards the tip and the sides, and the noise counts for more higher up.
                // Half way up on the axis, with lick at 0.5, it is 1.05 - 0.5 - 0.006, about 0.54,
                // which gives Amber[2].
                var heat =
                    1.05
                    - up
                    - 0.4 * Math.Pow(up, 6)
                    - across * across * (0.95 + up)
                    + (lick - 0.5) * (0.25 + 0.8 * up);
                return heat switch
                {
                    < 0.1 => Ink.Clear,
                    < 0.24 => Red[1].Fade(0.85),
                    < 0.44 => Red[2],
                    < 0.68 => Amber[2],
                    < 0.92 => Amber[3],
                    _ => White,
                };
            }
        );
    }

    /// <summary>Drifts sideways, and lies thickest on the floor.</summary>
    private static PixelCanvas Gas(double phase)
    {
        // One loop shifts the clouds by 4 units, their period, so the end meets the start. The
        // 50-pixel width is also 4 units at 12.5 pixels each.
        const int period = 4;
        // The height term adds nothing on the top row and about 0.59 on the bottom one, so the
        // same cloud that is clear near the ceiling shows as gas on the floor.
        return PixelCanvas.Generate(
            RoomWidth,
            RoomHeight,
            (x, y) =>
                (
                    Patterns.Clouds(x / 12.5 + phase * period, y / 9.0, seed: 4, octaves: 2, period)
                    + (double)y / RoomHeight * 0.6
                ) switch
                {
                    < 0.68 => Ink.Clear,
                    < 0.76 => Green[3].Fade(0.55),
                    < 0.98 => Green[2].Fade(0.5),
                    _ => Green[1].Fade(0.6),
                }
        );
    }

    /// <summary>Lightning that crawls from wall to wall.</summary>
    private static PixelCanvas Arcs(double phase)
    {
        // Gives 11 bends, from x 0 to x 50, so the last segment runs past column 49 and the bolt
        // reaches the right edge.
        const int step = 5;
        // The six frames give 0, 16, 33, 50, 66 and 83, a new seed each time, so the bolts change
        // shape on every frame.
        var (canvas, flicker) = (new PixelCanvas(RoomWidth, AirHeight), (int)(phase * 100));
        for (var arc = 0; arc < 2; arc++)
        {
            // The two bolts are half a loop apart, at 6 and 22 when phase is 0. Each sinks towards
            // 38 and wraps back to 6.
            var level = 6 + (phase + arc / 2.0) % 1 * (AirHeight - 8);
            (int X, int Y)[] bends =
            [
                .. Enumerable
                    .Range(0, RoomWidth / step + 1)
                    .Select(i => (i * step, (int)(level + 9 * (Patterns.Grain(i, arc, flicker) - 0.5)))),
            ];
            // The faint lines above and below go down first, so that the bright core covers them
            // where they meet.
            foreach (var offset in new[] { -1, 1 })
                canvas.Polyline(Teal[2].Fade(0.55), [.. bends.Select(bend => (bend.X, bend.Y + offset))]);
            canvas.Polyline(arc == 0 ? White : Teal[3], bends);
        }
        return canvas;
    }

    private static PixelCanvas Gift(double phase) =>
        new PixelCanvas(15, 16)
            .Plate(2, 8, 11, 7, Red, phase == 0 ? 1 : 2)
            .Plate(1, 5, 13, 3, Red, 2)
            .Rect(6, 5, 3, 10, Amber[2])
            .Stamp("dd...dd\nd.d.d.c\n.ccdcc.", 4, 2)
            .Outline()
            .Dot(7, 1, phase == 0 ? White : Red[2]);

    /// <summary>A pennant that is run up its pole and waves there.</summary>
    private static PixelCanvas RushFlag(double age)
    {
        // Starts at row 14 and reaches row 2 at age 0.25, where it stays for the rest of the
        // animation.
        var top = 2 + (int)(12 * Math.Max(0, 1 - age * 4));
        // The free edge is notched: the middle row is 11 pixels long and the top and bottom rows
        // are 15.
        var cloth = PixelCanvas
            .Generate(15, 9, (x, y) => x < 15 - (4 - Math.Abs(y - 4)) ? Amber[y < 7 ? 2 : 1] : Ink.Clear)
            .Stamp("8..8..\n.8..8.\n..8..8\n.8..8.\n8..8..", 2, 2);
        // Shifts each column of the cloth by a wave that is 0 at the pole and at most 2 pixels at
        // the free end. The 13 rows leave 2 spare above and below for it, which is why the stamp
        // goes at top - 2. Lookups in the spare rows fall outside the cloth and rely on its
        // indexer accepting that.
        return new PixelCanvas(34, 28)
            .Stamp(
                PixelCanvas.Generate(
                    15,
                    13,
                    (x, y) => cloth[x, y - 2 + (int)Math.Round(x / 9.0 * Math.Sin(x / 2.5 - age * 19))]
                ),
                18,
                top - 2
            )
            .Rect(16, 1, 2, 26, Steel[3])
            .Rect(17, 1, 1, 26, Steel[1])
            .Outline(Void[0]);
    }

    /// <summary>
    /// Over four frames the stripes move one pixel at a time through their four-pixel pattern,
    /// which closes the loop. The line dims only on the last frame, where Swing is 0.
    /// </summary>
    private static PixelCanvas BreachFrame(double phase) =>
        Cornered(Red[Swing(phase) > 0.4 ? 2 : 1], (x, y) => (x + y + (int)(phase * 4)) % 4 < 2 ? Amber[2] : Void[0]);

    /// <summary>
    /// Cornered asks for a bracket colour only where the larger coordinate is below 8, so its half
    /// runs from 0 to 3. The white glint thus moves two pixels per frame away from the corner, and
    /// the inner edge stays Teal[1].
    /// </summary>
    private static PixelCanvas WardFrame(double phase) =>
        Cornered(
            Teal[2],
            (x, y) =>
                Math.Min(x, y) == 2 ? Teal[1]
                : Math.Max(x, y) / 2 == (int)(phase * 4) ? White
                : Teal[3]
        );

    /// <summary>A glowing line with a bracket in each corner.</summary>
    private static PixelCanvas Cornered(Ink line, Func<int, int, Ink> bracket) =>
        PixelCanvas
            .Generate(
                FrameSide / 2,
                FrameSide / 2,
                (x, y) =>
                    Math.Min(x, y) switch
                    {
                        < 3 when Math.Max(x, y) < FrameSide / 3 => bracket(x, y),
                        0 => line,
                        < 4 and var depth => line.Fade(0.6 / depth),
                        _ => Ink.Clear,
                    }
            )
            .MirroredX()
            .MirroredY();

    /// <summary>Torn plating with embers on its edge, and scraps that fall away into the stars.</summary>
    private static PixelCanvas BreachHole(double phase)
    {
        var hole = PixelCanvas.Generate(
            RoomWidth,
            AirHeight,
            (x, y) =>
            {
                var (u, v) = ((x + 0.5) * 2 / RoomWidth - 1, (y + 0.5) * 2 / AirHeight - 1);
                // The direction from the centre as a fraction of a turn, from 0 to 1.
                var angle = Math.Atan2(v, u) / Math.Tau + 0.5;
                // How far the pixel lies outside a ragged rim, negative inside the hole. The noise
                // has period 7 over 7 units and the 11 jags are a whole number, so the rim joins
                // up where the angle passes from 1 to 0.
                var beyond =
                    double.Hypot(u, v)
                    - (
                        0.46
                        + 0.16 * Patterns.Noise(angle * 7, 0, seed: 6, period: 7)
                        + 0.36 * Math.Abs(angle * 11 % 1 - 0.5)
                    );
                // Bands from the inside out: space with a few stars, embers, torn steel, shadow,
                // then nothing. The embers brighten in three waves round the rim, a whole number
                // again, so no seam shows.
                return beyond switch
                {
                    < 0 => Patterns.Grain(x, y, 9) < 0.02 ? Steel[4] : Void[0],
                    < 0.06 => Blasts.Fire.Nearest(0.35 + 0.45 * Swing(phase + angle * 3)),
                    < 0.13 => Steel[u + v > 0 ? 2 : 0],
                    < 0.2 => Void[0].Fade(0.5),
                    _ => Ink.Clear,
                };
            }
        );
        for (var scrap = 0; scrap < 7; scrap++)
        {
            // Steps of 2.4 radians scatter the scraps round the hole instead of lining them up.
            var (sin, cos) = Math.SinCos(scrap * 2.4);
            // Falls from 1 towards 0 and wraps, with the scraps a seventh of a loop apart. As it
            // falls, a scrap nears the centre, shrinks from 2 pixels to 1 and fades.
            var left = 1 - (phase + scrap / 7.0) % 1;
            var side = left > 0.5 ? 2 : 1;
            hole.Rect(
                (int)(RoomWidth / 2 + cos * left * 21),
                (int)(AirHeight / 2 + sin * left * 17),
                side,
                side,
                Steel[3].Fade(left + 0.2)
            );
        }
        return hole;
    }

    /// <summary>
    /// The | 1 makes the crossbar's length odd, so it centres on the upright: at width 17 it covers
    /// columns 5 to 11 around 8, and at width 7 columns 2 to 4 around 3.
    /// </summary>
    private static PixelCanvas Buckler(int width, int height, Ramp ramp) =>
        new PixelCanvas(width, height)
            .Polygon(
                ramp[2],
                (0, height * 0.12),
                (width / 2.0, 0),
                (width, height * 0.12),
                (width, height * 0.6),
                (width / 2.0, height),
                (0, height * 0.6)
            )
            .Bevel()
            .Rect(width / 2, height / 5, 1, height * 3 / 5, ramp[3])
            .Rect(width / 4 + 1, height * 2 / 5, width / 2 - 1 | 1, 1, ramp[3])
            .Padded()
            .Outline();
}
