namespace Voidwright.Engine.Tests;

public class TextDrawingTests : DrawingTest
{
    /// <summary>
    /// Texts that differ only in their outline's width or colour, their own colour, their blend or a shadow, one after
    /// another in a picture and from one picture to the next: each looks as it does alone, and each setting shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTextIsDrawnWithItsOwnSettingsWhateverCameBefore(bool isSoftware)
    {
        Add(new SpriteRenderer { Sprite = Solid(Color.FromRgb(0x404040), 64) }, new(0, 0, 1));
        var additive = new Material("Additive") { Blend = BlendMode.Additive };
        var gray = Color.FromRgb(0x808080);
        var red = Color.Red;
        WorldText[] texts =
        [
            Text(gray, new(-20, 20), outline: (3, red)),
            Text(gray, new(0, 20), outline: (1, red)),
            Text(gray, new(20, 20), outline: (1, Color.Blue)),
            Text(gray, new(-20, 0)),
            Text(gray, new(0, 0), additive),
            // Outlined in its own colour, after a text of another colour and, alone, after one of its own.
            Text(red, new(20, 0), outline: (1, red)),
            Text(red, new(-20, -20)),
            Text(gray, new(0, -20), shadow: Color.Blue),
            Text(gray, new(20, -20), additive, outline: (2, red), shadow: Color.Blue),
        ];

        var alone = new Color[texts.Length][];
        // Alone in the opposite order to the tree's, so that each follows another text than it does among the others.
        for (var i = texts.Length - 1; i >= 0; i--)
        {
            Show(i);
            alone[i] = AreaOf(i, Shot());
        }
        // The width and the colour of the outline, the blend, the text's colour and a shadow.
        foreach (var (one, other) in ((int, int)[])[(1, 0), (2, 1), (4, 3), (6, 3), (7, 3)])
            Assert.False(alone[one].SequenceEqual(alone[other]), $"Text {one} differs from text {other}");

        Show(null);
        var (together, again) = (Shot(), Shot());
        for (var i = 0; i < texts.Length; i++)
        {
            Assert.True(AreaOf(i, together).SequenceEqual(alone[i]), $"Text {i} among the others");
            Assert.True(AreaOf(i, again).SequenceEqual(alone[i]), $"Text {i} in the next picture");
        }

        WorldText Text(
            Color color,
            Vector3 place,
            Material? material = null,
            (float Width, Color Color)? outline = null,
            Color? shadow = null
        )
        {
            var text = Add(
                new WorldText
                {
                    Text = "88",
                    FontSize = 9,
                    Color = color,
                    SharedMaterial = material,
                },
                place
            );
            if (outline is { } edge)
                (text.Layout.OutlineWidth, text.Layout.OutlineColor) = (edge.Width, edge.Color);
            if (shadow is { } shadowColor)
                (text.Layout.ShadowColor, text.Layout.ShadowOffset) = (shadowColor, new(1, -1));
            return text;
        }

        void Show(int? only)
        {
            for (var i = 0; i < texts.Length; i++)
                texts[i].Enabled = only is null || only == i;
        }

        Texture Shot()
        {
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Screen.Width, Screen.Height));
            Picture.Draw(surface.Canvas, isSoftware);
            return Texture.Read(surface, Screen.Width, Screen.Height);
        }

        // The square of the screen around a text, a third of the screen across.
        Color[] AreaOf(int text, Texture picture)
        {
            const int Side = 2 * Half / 3;
            var place = texts[text].Transform.Position;
            return picture.GetPixels(Half + (int)place.X - Side / 2, Half + (int)place.Y - Side / 2, Side, Side);
        }
    }
}
