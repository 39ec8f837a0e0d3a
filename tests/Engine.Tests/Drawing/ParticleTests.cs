namespace Voidwright.Engine.Tests;

public class ParticleTests : DrawingTest
{
    [Fact]
    public void OneCycleEmitsItsRateAndBurstAndThenRemovesItself()
    {
        var emitter = Add(
            new ParticleEmitter
            {
                Loops = false,
                Rate = 15,
                Burst = 4,
                Lifetime = 2,
                DestroysWhenDone = true,
            }
        );

        Run(1.5f);
        Assert.Equal((19, false, true), (emitter.ParticleCount, emitter.IsEmitting, emitter.IsPlaying));
        Run(1.6f);
        Assert.False(emitter.Exists());
    }

    [Fact]
    public void TheBudgetHoldsAndStoppingReachesChildren()
    {
        var parent = Add(
            new ParticleEmitter
            {
                Rate = 100,
                MaxParticles = 5,
                Prewarm = true,
            }
        );
        var child = Add(new ParticleEmitter(), parent: parent);
        Step();
        Assert.Equal(5, parent.ParticleCount);

        parent.Stop();
        Run(1.1f);
        Assert.False(parent.IsPlaying || child.IsPlaying);
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 10)]
    public void ParticlesFollowTheirEmitterUnlessInWorldSpace(bool inWorldSpace, int expectedX)
    {
        var emitter = Add(
            new ParticleEmitter
            {
                Rate = 0,
                Lifetime = 9,
                Speed = 10,
                Direction = 0,
                InWorldSpace = inWorldSpace,
                StartColor = Color.Red,
            }
        );
        emitter.Emit(1);
        emitter.Transform.Position = new(10, 0);
        Run(1);

        Assert.Equal(".RRRR.", Row(expectedX - 3, expectedX + 3));
    }

    /// <summary>New emitters may take the room of one that is gone, each its own, and show only their own particles.</summary>
    [Fact]
    public void AnEmitterThatIsGoneLeavesItsRoomButNotItsParticles()
    {
        ParticleEmitter Burst(int x, Color color) =>
            Add(
                new ParticleEmitter
                {
                    Rate = 0,
                    Burst = 20,
                    Lifetime = 9,
                    StartColor = color,
                },
                new(x, 0)
            );

        var gone = Burst(0, Color.Red);
        Run(0.5f);
        Assert.Equal("RRRR", Row(-2, 2));
        gone.SceneObject.Destroy();
        Step();

        var (left, right) = (Burst(-16, Color.Green), Burst(16, Color.Blue));
        Run(0.5f);
        Assert.Equal(
            (20, 20, "GGGG", "....", "BBBB"),
            (left.ParticleCount, right.ParticleCount, Row(-18, -14), Row(-2, 2), Row(14, 18))
        );
    }

    /// <summary>Emitters made alike share their settings and material until one is given a setting of its own.</summary>
    [Fact]
    public void EmittersMadeAlikeKeepTheirOwnSettingsOnceChanged()
    {
        var material = new Material();
        var first = new ParticleEmitter
        {
            Rate = 0,
            Burst = 20,
            Lifetime = 9,
            StartColor = Color.Red,
            SharedMaterial = material,
        };
        var (same, changed) = (first.Alike(), first.Alike());
        changed.StartColor = Color.Green;
        same.Rate = 0;
        first.Burst = 10;

        foreach (var (emitter, x) in new[] { (first, -16), (same, 0), (changed, 16) })
            Add(emitter, new(x, 0));
        Run(0.5f);

        Assert.Equal(
            (10, 20, 20, "RRRR", "RRRR", "GGGG"),
            (first.ParticleCount, same.ParticleCount, changed.ParticleCount, Row(-18, -14), Row(-2, 2), Row(14, 18))
        );
        Assert.Equal(
            (Color.Red, material, material),
            (same.StartColor.At(0), same.SharedMaterial, changed.SharedMaterial)
        );
    }

    [Fact]
    public void ATrailStaysBehindAndExpires()
    {
        var trail = Add(
            new TrailRenderer
            {
                StartWidth = 4,
                EndWidth = 4,
                EndColor = Color.White,
            }
        );
        for (var x = -20; x <= 20; x += 4)
        {
            trail.Transform.Position = new(x, 0);
            Step();
        }
        Assert.Equal(new string('W', 40), Row(-20, 20));

        Run(1);
        Assert.Equal(new string('.', 40), Row(-20, 20));
    }

    /// <summary>Sixty marks, more than a trail first makes room for, of which the older half has expired.</summary>
    [Fact]
    public void ALongTrailKeepsItsNewestMarksInOrder()
    {
        var trail = Add(
            new TrailRenderer
            {
                StartWidth = 4,
                EndWidth = 4,
                EndColor = Color.White,
                Spacing = 1,
            }
        );
        for (var x = -30; x < 30; x++)
        {
            trail.Transform.Position = new(x, 0);
            Step();
        }
        Assert.Equal((new string('.', 26), new string('W', 26)), (Row(-30, -4), Row(2, 28)));
    }

    /// <summary>A trail is left out where it cannot show, which must not take the band that reaches in from beyond.</summary>
    [Fact]
    public void ATrailJustOffTheScreenShowsItsEdge()
    {
        var trail = Add(
            new TrailRenderer
            {
                StartWidth = 8,
                EndWidth = 8,
                EndColor = Color.White,
            }
        );
        for (var y = -20; y <= 20; y += 4)
        {
            trail.Transform.Position = new(Half + 2, y);
            Step();
        }
        Assert.Equal("..WW", Row(Half - 4, Half));
    }

    /// <summary>
    /// A band of two points, as each particle's trail is, against the quad that its mitred ends make: a unit step to
    /// the left of the line from the first point to the second, times half of each point's width.
    /// </summary>
    [Theory]
    [InlineData(-20, 3, 16, 3, 10, 0)]
    [InlineData(-6, -12, 3, 0, 8, 2)]
    [InlineData(5, 5, 5, 5, 8, 8)]
    public void ABandOfTwoPointsIsTheQuadOfItsEnds(float x, float y, float toX, float toY, float width, float toWidth)
    {
        var (from, to) = (new Vector3(x, y, 0), new Vector3(toX, toY, 0));
        var (head, tail) = (new Color(1, 0.5f, 0.25f, 1), new Color(0.25f, 1, 0.5f, 0.5f));
        var band = Add(
            new Drawing(list =>
            {
                list.Matrix = System.Numerics.Matrix4x4.Identity;
                list.DrawRibbon([new(from, width, head), new(to, toWidth, tail)]);
            })
        );
        var quad = Add(
            new Drawing(list =>
            {
                var step = to - from;
                var length = float.Hypot(step.X, step.Y);
                var left = length > 0 ? new Vector3(-step.Y / length, step.X / length, 0) : default;
                list.Matrix = System.Numerics.Matrix4x4.Identity;
                list.DrawQuad(
                    null,
                    new(from + left * (width / 2), new(0, 1), head),
                    new(to + left * (toWidth / 2), new(1, 1), tail),
                    new(to - left * (toWidth / 2), new(1, 0), tail),
                    new(from - left * (width / 2), new(0, 0), head)
                );
            })
        );
        quad.Enabled = false;
        var drawn = Shot();
        (band.Enabled, quad.Enabled) = (false, true);
        var expected = Shot();
        quad.Enabled = false;

        Assert.True(drawn.SequenceEqual(expected));
        Assert.Equal(x == toX && y == toY, drawn.SequenceEqual(Shot()));
    }

    private static byte[] Shot()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Screen.Width, Screen.Height));
        Picture.Draw(surface.Canvas, isSoftware: false);
        using var image = surface.Snapshot();
        return image.PeekPixels().GetPixelSpan().ToArray();
    }

    /// <summary>Draws whatever it is given, in the world's own units.</summary>
    private sealed class Drawing(Action<DrawList> draw) : Component, IDrawable
    {
        public int SortingLayer => 0;
        public int SortingOrder => 0;

        public void Draw(DrawList list) => draw(list);
    }
}
