using SkiaSharp;

namespace Voidwright.Engine.Tests;

public class LampTests : DrawingTest
{
    /// <summary>
    /// A lamp keeps its mesh and the corners it last gave, and draws them again while nothing has changed. Each step
    /// here changes something, and the lamp must still look exactly as one worked out quad by quad, frame after frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALampRepeatedOrChangedLooksAsOneWorkedOutQuadByQuad(bool isSoftware)
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Gray, 64) });
        var lamp = Add(new Light2D { Color = new(1, 0.9f, 0.7f, 0.6f), OuterRadius = 20 }, new(3, -2));
        var reference = Add(new QuadByQuadLamp(lamp), lamp.Transform.LocalPosition);
        reference.Enabled = false;

        var steps = new (string Change, Action Make)[]
        {
            ("nothing", () => { }),
            ("nothing again", () => { }),
            ("moved", () => lamp.Transform.LocalPosition = reference.Transform.LocalPosition = new(-5.5f, 4.25f)),
            (
                "moved a fraction of a pixel",
                () => lamp.Transform.LocalPosition = reference.Transform.LocalPosition = new(-5.3f, 4.4f)
            ),
            (
                "partly off the screen",
                () => lamp.Transform.LocalPosition = reference.Transform.LocalPosition = new(28, 0)
            ),
            ("recoloured there", () => lamp.Color = new(0.2f, 0.5f, 1, 0.9f)),
            ("back on the screen", () => lamp.Transform.LocalPosition = reference.Transform.LocalPosition = new(1, 1)),
            ("dimmed", () => lamp.Intensity = 0.4f),
            ("with an inner radius", () => lamp.InnerRadius = 6),
            ("camera moved", () => View.Transform.LocalPosition = new(1.5f, -3, -100)),
            ("camera moved again", () => View.Transform.LocalPosition = new(-2.25f, 0.5f, -100)),
            ("seen in perspective", () => View.IsOrthographic = false),
            (
                "moved in perspective",
                () => lamp.Transform.LocalPosition = reference.Transform.LocalPosition = new(-4.75f, 2.5f)
            ),
            ("camera tilted", () => View.Transform.LocalAngles = new(10, 0, 0)),
            ("nothing after all that", () => { }),
        };
        foreach (var (change, make) in steps)
        {
            make();
            var (drawn, again) = (Shot(isSoftware), Shot(isSoftware));
            (lamp.Enabled, reference.Enabled) = (false, true);
            var expected = Shot(isSoftware);
            (lamp.Enabled, reference.Enabled) = (true, false);

            Assert.True(drawn.SequenceEqual(expected), $"Drawn after: {change}");
            Assert.True(again.SequenceEqual(expected), $"Repeated after: {change}");
        }
    }

    /// <summary>
    /// Lamps share their batch with each other and with quads of the same material, drawn in order between them, so that
    /// where they overlap each is laid over what came before it, drawn fresh or repeated, moved or partly off the screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LampsBetweenQuadsOfOneBatchLookAsAllWorkedOutQuadByQuad(bool isSoftware)
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Gray, 64) });
        var first = Add(new Light2D { Color = new(1, 0.9f, 0.7f, 0.6f), OuterRadius = 14 });
        var firstAlone = Add(new QuadByQuadLamp(first));
        Add(new QuadByQuadLamp(first), new(0, -1));
        var second = Add(
            new Light2D
            {
                Color = new(0.3f, 0.6f, 1, 0.8f),
                OuterRadius = 12,
                InnerRadius = 3,
            }
        );
        var secondAlone = Add(new QuadByQuadLamp(second));
        Add(new QuadByQuadLamp(second), new(1, 3));

        foreach (var move in new[] { Vector3.Zero, new(2.5f, -1.25f), new(30, 0), new(-1, 2) })
        {
            first.Transform.LocalPosition = firstAlone.Transform.LocalPosition = new Vector3(-4, 1) + move;
            second.Transform.LocalPosition = secondAlone.Transform.LocalPosition = new Vector3(5, 2) - move;
            (first.Enabled, second.Enabled, firstAlone.Enabled, secondAlone.Enabled) = (true, true, false, false);
            var (drawn, again) = (Shot(isSoftware), Shot(isSoftware));
            (first.Enabled, second.Enabled, firstAlone.Enabled, secondAlone.Enabled) = (false, false, true, true);
            var expected = Shot(isSoftware);

            Assert.True(drawn.SequenceEqual(expected), $"Drawn, moved by {move}");
            Assert.True(again.SequenceEqual(expected), $"Repeated, moved by {move}");
        }
    }

    /// <summary>
    /// Lamps of the same settings share the meshes that they keep, as a ship's lamps and a volley's missiles do: each,
    /// wherever it lies and however far it has moved, on the screen or partly off it, looks as one worked out quad by
    /// quad, and a lamp of other settings among them as itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LampsOfTheSameSettingsEachLookAsOneWorkedOutQuadByQuad(bool isSoftware)
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Gray, 64) });
        var places = new Vector3[] { new(-8, 3), new(6, -4), new(29, 2), new(0.3f, 0.7f), new(-31, -5), new(2, 9) };
        var lamps = places
            .Select(
                (place, i) =>
                    Add(
                        new Light2D
                        {
                            Color = i == 3 ? new(0.3f, 0.6f, 1, 0.8f) : new(1, 0.9f, 0.7f, 0.6f),
                            OuterRadius = i == 3 ? 9 : 11,
                        },
                        place
                    )
            )
            .ToArray();
        var alone = lamps.Select(lamp => Add(new QuadByQuadLamp(lamp), lamp.Transform.LocalPosition)).ToArray();

        var moves = new Vector3[] { default, new(1.25f, -0.5f), new(1.25f, -0.5f), new(-3.1f, 2.2f), default };
        foreach (var move in moves)
        {
            for (var i = 0; i < lamps.Length; i++)
                lamps[i].Transform.LocalPosition = alone[i].Transform.LocalPosition = places[i] + move * (i % 3);
            Show(lamps, true);
            Show(alone, false);
            var (drawn, again) = (Shot(isSoftware), Shot(isSoftware));
            Show(lamps, false);
            Show(alone, true);
            var expected = Shot(isSoftware);

            Assert.True(drawn.SequenceEqual(expected), $"Drawn, moved by {move}");
            Assert.True(again.SequenceEqual(expected), $"Repeated, moved by {move}");
        }

        static void Show(IEnumerable<Component> lamps, bool shown)
        {
            foreach (var lamp in lamps)
                lamp.Enabled = shown;
        }
    }

    /// <summary>Lamps of the same settings share their points, which one that is then changed leaves as they were.</summary>
    [Fact]
    public void ALampChangedLeavesAnotherOfItsFormerSettingsAsItWas()
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Gray, 64) });
        var settings = (Color: new Color(1, 0.9f, 0.7f, 0.6f), Radius: 16f);
        var changed = Add(new Light2D { Color = settings.Color, OuterRadius = settings.Radius }, new(-6, 2));
        var kept = Add(new Light2D { Color = settings.Color, OuterRadius = settings.Radius }, new(7, -3));
        var alone = Add(new QuadByQuadLamp(kept), kept.Transform.LocalPosition);
        alone.Enabled = false;
        Shot(isSoftware: false);

        changed.Intensity = 0.3f;
        changed.Transform.LocalPosition = new(-5, 1);
        Shot(isSoftware: false);
        changed.Color = new(0.2f, 1, 0.4f, 1);
        Shot(isSoftware: false);
        changed.Enabled = false;
        // Seen otherwise, so that the lamp left as it was works its mesh out again from its points.
        View.IsOrthographic = false;
        var drawn = Shot(isSoftware: false);
        (kept.Enabled, alone.Enabled) = (false, true);

        Assert.True(drawn.SequenceEqual(Shot(isSoftware: false)));
    }

    private static byte[] Shot(bool isSoftware)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Picture.Draw(surface.Canvas, isSoftware);
        using var image = surface.Snapshot();
        return image.PeekPixels().GetPixelSpan().ToArray();
    }

    /// <summary>A lamp as it is drawn with nothing kept: every quad of the mesh worked out on its own.</summary>
    private sealed class QuadByQuadLamp(Light2D lamp) : Component, IDrawable
    {
        private const int Sectors = 20;
        private const int Rings = 4;
        private const float Strength = 0.45f;
        private static readonly Material Lamplight = new("Lamplight") { Blend = BlendMode.Light };

        public int SortingLayer => SortingLayers.IndexOf(Light2D.LayerName);
        public int SortingOrder => short.MaxValue;

        public void Draw(DrawList list)
        {
            list.Matrix = System.Numerics.Matrix4x4.CreateTranslation(Transform.Position.ToNumerics());
            if (lamp.Intensity <= 0 || !list.IsVisible(default(Rect).Inflate(lamp.OuterRadius)))
                return;
            list.Material = Lamplight;
            for (var sector = 0; sector < Sectors; sector++)
            {
                var (from, to) = (
                    Vector2.FromAngle(sector * 360f / Sectors),
                    Vector2.FromAngle((sector + 1) % Sectors * 360f / Sectors)
                );
                for (var ring = lamp.InnerRadius > 0 ? -1 : 0; ring < Rings; ring++)
                    list.DrawQuad(null, At(from, ring), At(from, ring + 1), At(to, ring + 1), At(to, ring));
            }
        }

        private Vertex At(Vector2 direction, int ring)
        {
            var outward = Math.Max(ring, 0) / (float)Rings;
            var radius =
                ring < 0 ? 0 : float.Lerp(Math.Min(lamp.InnerRadius, lamp.OuterRadius), lamp.OuterRadius, outward);
            var level = lamp.Color.A * lamp.Intensity * (1 - outward) * (1 - outward);
            return new(direction * radius, default, (lamp.Color * Strength).WithAlpha(level));
        }
    }
}
