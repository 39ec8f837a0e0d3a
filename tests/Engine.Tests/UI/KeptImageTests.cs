/*
 * Compares an image that lives through a long chain of changes with one newly made at each step,
 * byte for byte. The single test walks a table of steps; each changes the image or its
 * surroundings, and then three pictures are taken: two of the old image and one of a new image in
 * its place. Changes add up from step to step, so the order of the table matters.
 */
using SkiaSharp;

namespace Voidwright.Engine.Tests;

public class KeptImageTests : UITest
{
    /// <summary>
    /// Measured within the holder, whose own corner starts at (60, 60) with its mask.
    /// </summary>
    private static readonly Rect Place = new(120, 110, 90, 60);

    /// <summary>
    /// An image repeats the corners that it last gave while nothing that its drawing reads has changed. Each step here
    /// changes one thing that it reads, of its own, of its rectangle and its object's place, of the group, mask, canvas
    /// and screen around it, of its material or of its sprite, and the image must look, as it is drawn after the change
    /// and as it is drawn again, exactly as one made afresh with the same settings. A neighbour of the same texture that
    /// never changes is drawn over it in the same batch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnImageRepeatedOrChangedLooksAsOneDrawnAfresh(bool isSoftware)
    {
        // Red follows x and green follows y, so no two pixels of the sheet are alike and a wrong
        // texture coordinate shows.
        var sheet = Texture.Paint(16, 16, (x, y) => new(x / 15f, y / 15f, (x + y) % 3 / 2f));
        // The four borders differ, so that swapped sides change the picture.
        var framed = new Sprite(sheet, new Rect(0, 0, 12, 12), border: new SpriteBorder(3, 2, 4, 5));
        var corner = new Sprite(sheet, new Rect(8, 4, 8, 12));
        // This sprite has a texture of its own, unlike the two cut from the sheet, so switching to
        // it also changes the texture.
        var pressed = new Sprite(Texture.Paint(8, 8, (x, _) => new(1, x / 7f, 0)));
        var material = new Material("Tinted");
        var mask = Widgets.Box(Root, new(60, 60, 300, 220)).AddComponent<Mask>();
        var holder = Widgets.Box(mask.Transform, new(0, 0, 300, 220), "Holder");
        var group = holder.AddComponent(new CanvasGroup());
        var neighbour = Widgets
            .Box(holder.Transform, new(90, 70, 80, 40), "Neighbour")
            .AddComponent(new Image { Sprite = corner, Color = new(1, 1, 1, 0.5f) });

        // Holds the changes made to the image itself, in order, for replay on each new image.
        // Changes to the surroundings are not kept, because the new image shares the same holder,
        // group, mask and canvas.
        var changes = new List<Action<Image>>();
        // Starts from the same place and sprite as the first image and replays the list, so even a
        // relative step such as the move by (7.5, -3) ends at the same spot.
        Image Made(Transform parent)
        {
            var made = Widgets.Box(parent, Place, "Image").AddComponent(new Image { Sprite = framed });
            // A new child would otherwise come after the neighbour and be drawn over it, unlike
            // the first image.
            made.Transform.SetAsFirstSibling();
            foreach (var change in changes)
                change(made);
            return made;
        }
        var image = Made(holder.Transform);

        // Each row has a name for the failure message and at most one action: one on the image,
        // which is replayed later, or one on what lies around it, which runs once. Rows with
        // neither check plain repetition.
        var steps = new (string Change, Action<Image>? OfImage, Action? Around)[]
        {
            ("nothing", null, null),
            ("nothing again", null, null),
            ("recoloured", made => made.Color = new(0.4f, 1, 0.7f, 0.9f), null),
            ("tinted", made => made.FadeTint(new(1, 0.5f, 0.5f)), null),
            ("given another sprite", made => made.Sprite = corner, null),
            ("given an override sprite", made => made.OverrideSprite = pressed, null),
            ("the override taken away", made => made.OverrideSprite = null, null),
            ("sliced", made => (made.Sprite, made.Mode) = (framed, ImageMode.Sliced), null),
            ("of another pixel size", made => made.PixelSize = 2.5f, null),
            ("without its middle", made => made.FillsCenter = false, null),
            ("tiled", made => made.Mode = ImageMode.Tiled, null),
            ("filled a share", made => (made.Mode, made.FillAmount) = (ImageMode.Filled, 0.6f), null),
            ("filled upward", made => made.FillMethod = FillMethod.Vertical, null),
            ("filled from the other end", made => made.FillsInReverse = true, null),
            ("filled round", made => made.FillMethod = FillMethod.Radial, null),
            ("filled round from elsewhere", made => made.FillStartAngle = 200, null),
            ("filled a larger share", made => made.FillAmount = 0.85f, null),
            ("simple, keeping its aspect", made => (made.Mode, made.KeepsAspect) = (ImageMode.Simple, true), null),
            ("covering its area", made => made.CoversArea = true, null),
            ("keeping even pixels", made => (made.CoversArea, made.KeepsEvenPixels) = (false, true), null),
            ("plain again", made => made.KeepsAspect = false, null),
            ("moved", made => made.Transform.AnchoredPosition += new Vector2(7.5f, -3), null),
            ("resized", made => made.Transform.Size = new(140, 75), null),
            ("turned", made => made.Transform.LocalRotation = 20, null),
            ("turned back", made => made.Transform.LocalRotation = 0, null),
            ("its holder moved", null, () => holder.Transform.AnchoredPosition = new(12.25f, -6)),
            ("its holder scaled", null, () => holder.Transform.LocalScale = new(1.5f, 0.75f, 1)),
            ("faded by its group", null, () => group.Alpha = 0.55f),
            ("cut by its mask", null, () => mask.Transform.Size = new(180, 110)),
            ("the mask taken away", null, () => mask.Enabled = false),
            ("given a material", made => made.Material = material, null),
            ("the material's tint changed", null, () => material.Color = new(0.3f, 0.8f, 1)),
            ("the material laid over", null, () => material.Blend = BlendMode.Additive),
            ("the material given an effect", null, () => material.SetFloat(MaterialEffect.FlashAmount, 0.4f)),
            ("the material's effect taken away", null, () => material.SetFloat(MaterialEffect.FlashAmount, 0)),
            (
                "the canvas scaled",
                null,
                () =>
                {
                    Canvas.SceneObject.AddComponent(new CanvasScaler { ScaleFactor = 1.25f });
                    // Shot only draws, so a step is run here to let the scaler act before the
                    // pictures are taken.
                    Step();
                }
            ),
            ("the screen resized", null, () => Screen.Resize(700, 500)),
            ("without a sprite", made => (made.Material, made.Sprite) = (null, null), null),
            ("without a sprite, keeping its aspect", made => made.KeepsAspect = true, null),
            ("given the white pixel", made => made.Sprite = Sprite.White, null),
            ("without a sprite once more", made => made.Sprite = null, null),
            ("plain once more", made => made.KeepsAspect = false, null),
            ("given a sprite again", made => made.Sprite = pressed, null),
            ("its sprite destroyed", null, () => pressed.Destroy()),
            ("hiding without one", made => made.HidesWithoutSprite = true, null),
            ("nothing after all that", null, null),
        };
        foreach (var (change, ofImage, around) in steps)
        {
            if (ofImage is not null)
            {
                // Recorded before the new image is made below, so that it gets this step's change
                // as well.
                changes.Add(ofImage);
                ofImage(image);
            }
            around?.Invoke();
            // The first picture follows the change and the second follows no change at all, so the
            // pair covers both renewed and repeated corners.
            var (drawn, again) = (Shot(isSoftware), Shot(isSoftware));
            // Only one of the two images may show in the expected picture; with both on, a
            // translucent one would be blended twice.
            image.Enabled = false;
            var fresh = Made(holder.Transform);
            var expected = Shot(isSoftware);
            // Removed at once, so that it is gone from the next step's pictures.
            fresh.SceneObject.DestroyNow();
            image.Enabled = true;

            // Two checks tell a change that went unnoticed from a repeat that went wrong.
            Assert.True(drawn.SequenceEqual(expected), $"Drawn after: {change}");
            Assert.True(again.SequenceEqual(expected), $"Repeated after: {change}");
        }
        Assert.True(neighbour.IsActiveAndEnabled);
    }

    /// <summary>
    /// Draws onto a new surface each time, so nothing is left over from the last picture. The size
    /// is read at each call because one step resizes the screen.
    /// </summary>
    private static byte[] Shot(bool isSoftware)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Picture.Draw(surface.Canvas, isSoftware);
        using var image = surface.Snapshot();
        // The span points into memory that the image owns, so the bytes are copied out before it
        // is disposed.
        return image.PeekPixels().GetPixelSpan().ToArray();
    }
}
