/*
 * Checks that a picture set to its design's native size no longer stretches with its parent. The
 * picture starts stretched across a frame, takes a 48 by 48 design, and the frame then shrinks.
 */
namespace Voidwright.Game.Tests;

/// <summary>Pictures put at the size their design states, inside rectangles that change later.</summary>
public sealed class NativeSizeTests : FxTest
{
    [Fact]
    public void A_picture_at_its_designs_size_keeps_that_size_and_its_centre_when_its_frame_is_resized()
    {
        var design = new SpriteDesign
        {
            SpriteId = 1,
            SpriteKey = "portrait",
            Width = 48,
            Height = 48,
        };
        var frame = Sized(102, 102);
        var picture = new SceneObject("Picture", frame.Transform).AddComponent<Image>();
        // The anchors span the whole frame, less 6 units, so the picture starts at 96 by 96.
        picture.Transform.SetRectangle(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, new(-6, -6));

        picture.SetImageSprite(design, nativeSize: true);
        // With stretching anchors the picture would lose the same 42 units as the frame and end at
        // 6 by 6.
        frame.Transform.Size = new(60, 60);

        Assert.Equal(new Vector2(design.Width, design.Height), picture.Transform.Size);
        Assert.Equal(frame.Transform.Position, picture.Transform.Position);
    }
}
