namespace Voidwright.Engine.Tests;

public class OrderTests : DrawingTest
{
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

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(false, -30)]
    public void ConversionsAgreeWithThePicture(bool isOrthographic, float tilt)
    {
        var place = new Vector3(14, tilt == 0 ? -9 : 50, 5);
        Add(new SpriteRenderer { Sprite = Solid(Color.Red) }, place);
        View.IsOrthographic = isOrthographic;
        View.Transform.LocalAngles = new(tilt, 0);

        var pixel = View.WorldToScreenPoint(place);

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
}
