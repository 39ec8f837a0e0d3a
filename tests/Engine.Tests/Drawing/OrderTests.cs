namespace Voidwright.Engine.Tests;

public class OrderTests : DrawingTest
{
    /// <summary>
    /// A world canvas's faded group and a graphic's gradient are its own: a sprite drawn next, straight after it, is
    /// drawn as it would be alone, whether the sprite comes after the canvas by its order or lies in it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatACanvasFadesOrShadesIsNotCarriedToTheSpriteDrawnAfterIt(bool inCanvas)
    {
        var canvas = Add(new Canvas { Mode = CanvasMode.World });
        canvas.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var image = Widgets.Box(canvas.Transform, new(-20, -4, 8, 8)).AddComponent(new Image());
        image.SceneObject.AddComponent(new Gradient { From = Color.Green, To = Color.Green });
        var sprite = new SpriteRenderer { Sprite = Solid(Color.Red), SortingOrder = 1 };
        if (inCanvas)
        {
            sprite.InCanvas = true;
            Widgets
                .Box(canvas.Transform, new(20, -4, 8, 8))
                .AddComponent(new CanvasGroup { IgnoresParentGroups = true })
                .SceneObject.AddComponent(sprite);
        }
        else
            Add(sprite, new(24, 0));

        Assert.Equal(("008000", "FF0000"), (At(-16, 0), At(24, 0)));
    }

    [Fact]
    public void LayerGoesBeforeOrderBeforeDistanceBeforeTree()
    {
        SortingLayers.Define("Back", SortingLayers.Default);
        var red = Add(new SpriteRenderer { Sprite = Solid(Color.Red) });
        var blue = Add(new SpriteRenderer { Sprite = Solid(Color.Blue) });
        Assert.Equal("B", Row(0, 1));

        red.Transform.SetAsLastSibling();
        Assert.Equal("R", Row(0, 1));
        blue.Transform.Position = new(0, 0, -1);
        Assert.Equal("B", Row(0, 1));
        red.SortingOrder = 1;
        Assert.Equal("R", Row(0, 1));
        red.SortingLayerName = "Back";
        Assert.Equal("B", Row(0, 1));
    }

    /// <summary>
    /// Orders from one end of their range to the other, and depths on either side of the camera's plane. A depth that
    /// rounds to less than nothing is level with one of nothing, and the tree's order decides between them.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, -3, int.MaxValue, 0, 0, 0, "BGRRGB")]
    [InlineData(0, 0, 0, 2.5f, -0.5f, -4, "BGRRGB")]
    [InlineData(7, 7, 7, 0, -0.001f, -0.01f, "BBRRBB")]
    [InlineData(0, 0, 0, 5e6f, 2e6f, -4, "BGRRGB")]
    public void TheLowestOrderAndThenTheFarthestIsDrawnFirst(
        int blue,
        int green,
        int red,
        float blueDepth,
        float greenDepth,
        float redDepth,
        string expected
    )
    {
        // Added red first, so that the tree's order alone would put blue, the largest, over the others.
        Add(new SpriteRenderer { Sprite = Solid(Color.Red, 2), SortingOrder = red }, new(0, 0, redDepth));
        Add(new SpriteRenderer { Sprite = Solid(Color.Green, 4), SortingOrder = green }, new(0, 0, greenDepth));
        Add(new SpriteRenderer { Sprite = Solid(Color.Blue, 6), SortingOrder = blue }, new(0, 0, blueDepth));

        Assert.Equal(expected, Row(-3, 3));
    }

    /// <summary>Neighbours that overlap by a pixel, in an order drawn by lot: each pixel shows the later of the two.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ManyThingsInAnyOrderEachGoOverTheOnesBefore(int seed)
    {
        const int Count = 60;
        var chance = new Random(seed);
        int[] orders = [.. Enumerable.Range(0, Count).Select(i => (i - Count / 2) * 1000).OrderBy(_ => chance.Next())];
        var (red, blue) = (Solid(Color.Red, 2), Solid(Color.Blue, 2));
        for (var i = 0; i < Count; i++)
            Add(
                new SpriteRenderer { Sprite = i % 2 == 0 ? red : blue, SortingOrder = orders[i] },
                new(i - Count / 2, 0)
            );

        var expected = string.Concat(
            Enumerable
                .Range(0, Count - 1)
                .Select(i => orders[i] > orders[i + 1] ? i : i + 1)
                .Select(shown => shown % 2 == 0 ? 'R' : 'B')
        );
        Assert.Equal(expected, Row(-Count / 2, Count / 2 - 1));
    }

    /// <summary>As above, with orders and depths from a few values each, so that the farthest and then the tree decide.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ManyTiesAreBrokenByDepthAndThenByTheTree(int seed)
    {
        const int Count = 60;
        var chance = new Random(seed);
        var things = Enumerable
            .Range(0, Count)
            .Select(i => (Order: chance.Next(-1, 2) * 70_000, Depth: new[] { 0, 0.5f, -3 }[chance.Next(3)], Index: i))
            .ToArray();
        var (red, blue) = (Solid(Color.Red, 2), Solid(Color.Blue, 2));
        foreach (var (order, depth, i) in things)
            Add(
                new SpriteRenderer { Sprite = i % 2 == 0 ? red : blue, SortingOrder = order },
                new(i - Count / 2, 0, depth)
            );

        var rank = new int[Count];
        var drawn = things.OrderBy(thing => thing.Order).ThenByDescending(thing => thing.Depth).ToArray();
        for (var place = 0; place < Count; place++)
            rank[drawn[place].Index] = place;
        var expected = string.Concat(
            Enumerable
                .Range(0, Count - 1)
                .Select(i => rank[i] > rank[i + 1] ? i : i + 1)
                .Select(shown => shown % 2 == 0 ? 'R' : 'B')
        );
        Assert.Equal(expected, Row(-Count / 2, Count / 2 - 1));
    }

    /// <summary>
    /// As above, with enough things in one pass, on five rows, that their keys are sorted by wider digits than a byte.
    /// </summary>
    [Theory]
    [InlineData(1, 70_000)]
    [InlineData(2, 70_000)]
    [InlineData(3, 1)]
    public void ManyMoreThingsGoByOrderThenDepthThenTree(int seed, int spread)
    {
        const int Columns = 60;
        const int Rows = 5;
        var chance = new Random(seed);
        var things = Enumerable
            .Range(0, Columns * Rows)
            .Select(i => (Order: chance.Next(-3 * spread, 3 * spread + 1), Depth: chance.Next(-16, 17) / 4f, Index: i))
            .ToArray();
        var (red, blue) = (Solid(Color.Red, 2), Solid(Color.Blue, 2));
        foreach (var (order, depth, i) in things)
            Add(
                new SpriteRenderer { Sprite = i % 2 == 0 ? red : blue, SortingOrder = order },
                new(i % Columns - Columns / 2, 4 * (i / Columns - Rows / 2), depth)
            );

        var rank = new int[things.Length];
        var drawn = things.OrderBy(thing => thing.Order).ThenByDescending(thing => thing.Depth).ToArray();
        for (var place = 0; place < drawn.Length; place++)
            rank[drawn[place].Index] = place;
        var picture = Picture.Take();
        for (var row = 0; row < Rows; row++)
        {
            var first = row * Columns;
            var expected = string.Concat(
                Enumerable
                    .Range(first, Columns - 1)
                    .Select(i => rank[i] > rank[i + 1] ? i : i + 1)
                    .Select(shown => shown % 2 == 0 ? "FF0000" : "0000FF")
            );
            var shown = picture
                .GetPixels(Half - Columns / 2, Half + 4 * (row - Rows / 2), Columns - 1, 1)
                .Select(color => color.ToHex());
            Assert.Equal(expected, string.Concat(shown));
        }
    }

    /// <summary>
    /// One picture after another over the same things, as a game's frames are: a few moved in the order or in depth,
    /// some taken away and others made in their places (last in the tree), one thing moved to the tree's start, then
    /// every order drawn again by lot, then nothing changed. Each picture shows the order worked out from scratch.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachPictureInTurnGoesByOrderThenDepthThenTree(int seed)
    {
        const int Columns = 60;
        const int Rows = 5;
        var chance = new Random(seed);
        var (red, blue) = (Solid(Color.Red, 2), Solid(Color.Blue, 2));
        var slots = new SpriteRenderer[Columns * Rows];
        void Make(int slot, int order, float depth) =>
            slots[slot] = Add(
                new SpriteRenderer { Sprite = slot % 2 == 0 ? red : blue, SortingOrder = order },
                new(slot % Columns - Columns / 2, 4 * (slot / Columns - Rows / 2), depth)
            );
        for (var slot = 0; slot < slots.Length; slot++)
            Make(slot, chance.Next(-3, 4) * 1000, chance.Next(-4, 5) / 2f);
        AssertShownInOrder();

        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 12; i++)
            {
                var slot = slots[chance.Next(slots.Length)];
                if (i % 2 == 0)
                    slot.SortingOrder += chance.Next(-1, 2) * 1000;
                else
                    slot.Transform.LocalPosition = slot.Transform.LocalPosition.XY.WithZ(chance.Next(-4, 5) / 2f);
            }
            for (var i = 0; i < 5; i++)
            {
                var slot = chance.Next(slots.Length);
                var (order, depth) = (slots[slot].SortingOrder, slots[slot].Transform.Position.Z);
                slots[slot].SceneObject.DestroyNow();
                Make(slot, order, depth);
            }
            AssertShownInOrder();
        }

        slots[^1].Transform.SetAsFirstSibling();
        AssertShownInOrder();
        foreach (var slot in slots)
            slot.SortingOrder = chance.Next(-3, 4) * 1000;
        AssertShownInOrder();
        AssertShownInOrder();

        void AssertShownInOrder()
        {
            // The tree's order is the order of the objects at its root.
            var tree = Scenes.Roots.Select((root, place) => (root, place)).ToDictionary(p => p.root, p => p.place);
            var drawn = Enumerable
                .Range(0, slots.Length)
                .OrderBy(slot => slots[slot].SortingOrder)
                .ThenByDescending(slot => slots[slot].Transform.Position.Z)
                .ThenBy(slot => tree[slots[slot].Transform])
                .ToArray();
            var rank = new int[slots.Length];
            for (var place = 0; place < drawn.Length; place++)
                rank[drawn[place]] = place;
            var picture = Picture.Take();
            for (var row = 0; row < Rows; row++)
            {
                var first = row * Columns;
                var expected = string.Concat(
                    Enumerable
                        .Range(first, Columns - 1)
                        .Select(i => rank[i] > rank[i + 1] ? i : i + 1)
                        .Select(shown => shown % 2 == 0 ? "FF0000" : "0000FF")
                );
                var shown = picture
                    .GetPixels(Half - Columns / 2, Half + 4 * (row - Rows / 2), Columns - 1, 1)
                    .Select(color => color.ToHex());
                Assert.Equal(expected, string.Concat(shown));
            }
        }
    }

    [Fact]
    public void ARendererAddedToOrTakenFromADrawnObjectCountsAtOnce()
    {
        var red = Add(new SpriteRenderer { Sprite = Solid(Color.Red) });
        Assert.Equal("R", Row(0, 1));

        var blue = red.SceneObject.AddComponent(new SpriteRenderer { Sprite = Solid(Color.Blue) });
        Assert.Equal("B", Row(0, 1));
        blue.DestroyComponentNow();
        Assert.Equal("R", Row(0, 1));
        Add(new SpriteRenderer { Sprite = Solid(Color.Green, 2), SortingOrder = -5 });
        Assert.Equal("R", Row(0, 1));
        red.SceneObject.AddComponent(new SortingGroup { SortingOrder = -10 });
        Assert.Equal("G", Row(0, 1));
    }

    /// <summary>The areas here vouch for less than their trees draw, which shows what is left out.</summary>
    [Fact]
    public void ACameraThatSeesNoneOfACullingAreaLeavesItsTreeOut()
    {
        var ship = Add(new CullingArea { Area = new(-2, -2, 4, 4) });
        ship.SceneObject.AddComponent(new SortingGroup());
        Add(new SpriteRenderer { Sprite = Solid(Color.Red, 2) }, new(10, 0), parent: ship);
        var deck = Add(new CullingArea { Area = new(-2, -2, 4, 4) }, new(5, 0), parent: ship);
        var blue = Add(new SpriteRenderer { Sprite = Solid(Color.Blue, 2) }, new(10, 0), parent: deck);
        Assert.Equal("R...B", Row(10, 15));

        (deck.Transform.LocalPosition, blue.Transform.LocalPosition) = (new(45, 0), new(-30, 0));
        Assert.Equal("R....", Row(10, 15));
        ship.Transform.LocalPosition = new(-40, 0);
        Assert.Equal(".", Row(-30, -29));
        ship.Enabled = false;
        Assert.Equal("R", Row(-30, -29));
    }

    /// <summary>
    /// A picture passes by a part of the tree below a culling area that no camera sees, where all is left out anyway,
    /// until something comes there that reaches beyond the area, such as a global light or a mask outside any group.
    /// </summary>
    [Fact]
    public void WhatReachesBeyondACullingAreaThatNoCameraSeesShowsInTheNextPicture()
    {
        var gray = Solid(Color.FromRgb(0x808080));
        Add(
            new SpriteRenderer
            {
                Sprite = gray,
                SharedMaterial = new() { IsLit = true },
            }
        );
        var ship = Add(new CullingArea { Area = new(-2, -2, 4, 4) }, new(100, 0));
        Add(new SpriteRenderer { Sprite = Solid(Color.Red), SortingOrder = 9 }, new(-100, 0), parent: ship);
        var lamp = Add(new Light2D { Intensity = 0.5f }, parent: ship);
        Assert.Equal("808080", At(0, 0));

        lamp.IsGlobal = true;
        Assert.Equal("404040", At(0, 0));
        lamp.IsGlobal = false;
        Assert.Equal("808080", At(0, 0));
        var sun = Add(new SortingGroup(), parent: ship);
        Add(new Light2D { IsGlobal = true, Intensity = 0.5f }, parent: sun);
        Assert.Equal("404040", At(0, 0));
        sun.SceneObject.DestroyNow();
        Assert.Equal("808080", At(0, 0));

        var masked = new SpriteRenderer
        {
            Sprite = Solid(Color.Green, 2),
            MaskInteraction = MaskInteraction.VisibleInside,
        };
        Add(masked, new(20, 0));
        var cover = Add(new SortingGroup(), parent: ship);
        Add(new SpriteMask { Sprite = Solid(Color.White, 4) }, new(-80, 0), parent: cover);
        Assert.Equal("000000", At(20, 0));
        cover.Enabled = false;
        Assert.Equal("00FF00", At(20, 0));
        cover.Enabled = true;
        Assert.Equal("000000", At(20, 0));
        cover.SceneObject.SetActive(false);
        Assert.Equal("000000", At(20, 0));
        cover.Enabled = false;
        Assert.Equal("000000", At(20, 0));
        cover.SceneObject.SetActive(true);
        Assert.Equal("00FF00", At(20, 0));
        cover.Enabled = true;
        Assert.Equal("000000", At(20, 0));

        // A camera that sees the area but none of the layers drawn there leaves it out as well, until one comes there.
        var blue = Add(new SpriteRenderer { Sprite = Solid(Color.Blue) }, new(-10, 0), parent: ship);
        Add(
            new Camera
            {
                OrthographicSize = Half,
                Depth = 1,
                LayerMask = Camera.MaskOf(5),
            },
            new(90, 0, -100)
        );
        Assert.Equal("808080", At(0, 0));
        blue.SceneObject.Layer = 5;
        Assert.Equal("0000FF", At(0, 0));
    }

    [Fact]
    public void AGroupSortsAsOneThing()
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Green, 2), SortingOrder = 1 });
        var outer = Add(new SortingGroup());
        Add(new SortingGroup { SortingOrder = 5 }, parent: outer);
        Add(new SpriteRenderer { Sprite = Solid(Color.Red, 4), SortingOrder = 99 }, parent: outer);
        Add(
            new SpriteRenderer { Sprite = Solid(Color.Blue, 6), SortingOrder = 500 },
            parent: Add(new SortingGroup(), parent: outer)
        );
        Assert.Equal("BRGGRB", Row(-3, 3));

        outer.Enabled = false;
        Assert.Equal("BRRRRB", Row(-3, 3));
    }

    [Fact]
    public void CamerasDrawTheirLayersByDepth()
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Red, 2), SortingOrder = -1 }).SceneObject.Layer = 5;
        Add(new SpriteRenderer { Sprite = Solid(Color.Blue, 4) });
        (View.LayerMask, View.Background) = (Camera.MaskOf(0), Color.Green);
        var second = Add(
            new Camera
            {
                OrthographicSize = Half,
                Depth = 1,
                LayerMask = Camera.MaskOf(5),
            }
        );
        Assert.Equal("GBRRBG", Row(-3, 3));

        second.Depth = -1;
        Assert.Equal("GBBBBG", Row(-3, 3));
    }

    /// <summary>
    /// A camera draws what lies on its layers, the last of them too, and a sorting group's members on its layers
    /// whatever layer the group's own object is on; a camera of no layers draws none of it.
    /// </summary>
    [Fact]
    public void CamerasDrawTheirLayersWhereverTheirGroupsLie()
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.Red, 2), SortingOrder = 2 }).SceneObject.Layer = 31;
        Add(new SpriteRenderer { Sprite = Solid(Color.Blue, 4), SortingOrder = 1 }).SceneObject.Layer = 5;
        var group = Add(new SortingGroup());
        group.SceneObject.Layer = 7;
        Add(new SpriteRenderer { Sprite = Solid(Color.White, 6) }, parent: group).SceneObject.Layer = 31;
        View.Background = Color.Green;

        (View.LayerMask, var expected) = (Camera.MaskOf(31), "WWRRWW");
        Assert.Equal(expected, Row(-3, 3));
        (View.LayerMask, expected) = (Camera.MaskOf(5), "GBBBBG");
        Assert.Equal(expected, Row(-3, 3));
        (View.LayerMask, expected) = (Camera.MaskOf(5, 31), "WBRRBW");
        Assert.Equal(expected, Row(-3, 3));
        (View.LayerMask, expected) = (Camera.MaskOf(7), "GGGGGG");
        Assert.Equal(expected, Row(-3, 3));
        (View.LayerMask, expected) = (0, "GGGGGG");
        Assert.Equal(expected, Row(-3, 3));
    }

    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 0, 0)]
    [InlineData(false, -30, 0)]
    [InlineData(true, 0, 7)]
    [InlineData(false, -30, 7)]
    public void ConversionsAgreeWithThePicture(bool isOrthographic, float tilt, float shift)
    {
        var place = new Vector3(14, tilt == 0 ? -9 : 50, 5);
        Add(new SpriteRenderer { Sprite = Solid(Color.Red) }, place);
        View.IsOrthographic = isOrthographic;
        View.Transform.LocalAngles = new(tilt, 0);
        View.LensShift = new(shift, -shift);

        var pixel = View.WorldToScreenPoint(place);
        var ahead = View.Transform.Position + View.Transform.Forward * 20;
        Assert.InRange(Vector2.Distance(Screen.Size / 2 + View.LensShift, View.WorldToScreenPoint(ahead).XY), 0, 0.01f);

        Assert.Equal(Color.Red, Picture.Take().GetPixel((int)pixel.X, (int)pixel.Y));
        Assert.InRange(Vector3.Distance(place, View.ScreenToWorldPoint(pixel)), 0, 0.01f);
        Assert.InRange(Vector3.Distance(place, View.ScreenToPlane(pixel.XY, place.Z)), 0, 0.01f);
    }

    [Fact]
    public void AFaultInOneDrawableLeavesTheRestOfThePicture()
    {
        Add(new Faulty());
        Add(new SpriteRenderer { Sprite = Solid(Color.Red) });

        Assert.Equal("R", Row(0, 1));
        Assert.Equal(["Broken"], TakeErrors());
    }

    private sealed class Faulty : Renderer
    {
        public override Bounds Bounds => default;

        protected override void Render(DrawList list)
        {
            list.PushClip(new(20, 20, 1, 1));
            throw new InvalidOperationException("Broken");
        }
    }

    /// <summary>
    /// A picture passes by the parts of the tree that it found to draw nothing, so each way for something that draws
    /// to come there, or for the last of it to go, shows in the next picture: deep inside such a part, active or not.
    /// </summary>
    [Fact]
    public void WhatComesOrGoesWhereNothingWasDrawnShowsInTheNextPicture()
    {
        var holder = new SceneObject("Holder");
        var deep = new SceneObject("Deep", new SceneObject("Middle", holder.Transform).Transform);
        var hidden = new SceneObject("Hidden", holder.Transform, active: false);
        var inside = new SceneObject("Inside", hidden.Transform);
        Assert.Equal("..", Row(-1, 1));

        var red = deep.AddComponent(new SpriteRenderer { Sprite = Solid(Color.Red, 2) });
        Assert.Equal("RR", Row(-1, 1));

        red.DestroyComponentNow();
        Assert.Equal("..", Row(-1, 1));

        inside.AddComponent(new SpriteRenderer { Sprite = Solid(Color.Blue, 2) });
        Assert.Equal("..", Row(-1, 1));
        hidden.SetActive(true);
        Assert.Equal("BB", Row(-1, 1));

        var elsewhere = Add(new SpriteRenderer { Sprite = Solid(Color.Green, 6), SortingOrder = 1 });
        elsewhere.SceneObject.SetActive(false);
        Assert.Equal("BB", Row(-1, 1));
        elsewhere.Transform.SetParent(deep.Transform);
        elsewhere.SceneObject.SetActive(true);
        Assert.Equal("GG", Row(-1, 1));

        hidden.Transform.SetParent(null);
        elsewhere.Transform.SetParent(hidden.Transform);
        Assert.Equal("GG", Row(-1, 1));
        hidden.DestroyNow();
        Assert.Equal("..", Row(-1, 1));
    }
}
