/*
 * Each test sets up one backdrop component with simple sizes, steps a few frames and checks the
 * resulting size, position or texture offset. The size tests start from a size that cannot be
 * mistaken for the answer. The scrolling tests pick speeds and times whose distances are easy to
 * work out by hand.
 */
namespace Voidwright.Game.Tests;

/// <summary>The components that scroll, tile and size the backdrops of scenes and menus.</summary>
public sealed class SceneryTests : FxTest
{
    [Fact]
    public void ARepeatingImageLeapsAheadOfItsTwinOnceItHasPassedTheEdge()
    {
        var image = Sized(500, 10).AddComponent(new RepeatingImage());
        var controller = new SceneObject().AddComponent<ScrollingImageController>();
        controller.scrollingImages.Add(image);
        controller.SetScrollSpeed(100);
        // One unit past the left edge for an image 500 wide. The leap is two widths, one for
        // itself and one for its twin: -501 + 1000 = 499.
        image.Transform.Position = new(-501, 0, 7);

        Step();
        Assert.Equal(499, image.Transform.Position.X);
        Step(0.5f);

        // Half a second at the controller's speed of 100 takes 50 off the 499.
        Assert.Equal(449, image.Transform.Position.X, 2f);
        // The depth of 7 does not survive, and the controller's speed has been handed to the
        // image.
        Assert.Equal((0, 100), (image.Transform.Position.Z, image.scrollSpeed));
    }

    /// <summary>
    /// The picture is twice as wide as it is high. A 100 by 100 target needs a height of 100 and so
    /// a width of 200; a 300 by 100 target needs a width of 300 and so a height of 150.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 200, 100)]
    [InlineData(300, 100, 300, 150)]
    public void ABackdropCoversItsTargetAtItsPicturesProportions(float w, float h, float width, float height)
    {
        var target = Sized(w, h);
        var backdrop = new SceneObject();
        backdrop.AddComponent(new Image { Sprite = new Sprite(Texture.Paint(40, 20, (_, _) => Color.White)) });
        backdrop.Transform.Size = Vector2.One;
        backdrop.AddComponent(new ScrollingBackgroundSizeSetter { target = target.Transform });

        Step();

        Assert.Equal(new Vector2(width, height), backdrop.Transform.Size);
    }

    /// <summary>
    /// Both factors fit 1 plus the background's reference width over the main one: 1 + 640 / 640 =
    /// 2 and 1 + 128 / 640 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(640, 640, 2)]
    [InlineData(640, 128, 1.2f)]
    public void ABackgroundIsMadeLargerTheFurtherItsCanvasIsZoomedOut(float main, float background, float factor)
    {
        var scaler = Sized(1, 1)
            .AddComponent(
                new BackgroundScaler
                {
                    mainCanvas = new SceneObject().AddComponent(
                        new CanvasScaler { ReferenceResolution = new(main, 360) }
                    ),
                    backgroundCanvas = new SceneObject().AddComponent(
                        new CanvasScaler { ReferenceResolution = new(background, 100) }
                    ),
                }
            );

        Step();

        Assert.Equal(new Vector2(background, 100) * factor, scaler.Transform.Size);
    }

    [Fact]
    public void AScrolledPictureWrapsAtItsWidthFollowsTheCameraAndGoesBackWhenStopped()
    {
        var camera = new SceneObject();
        var image = Sized(10, 10).AddComponent(new Image { Sprite = Sprite.White });
        // The offset starts away from zero, so that going back to it can be told from a plain
        // reset.
        image.Material = new("Sky") { TextureOffset = new(0.3f, 0.25f) };
        var scroller = image.SceneObject.AddComponent(
            new BackgroundScroller
            {
                scrollSpeed = 0.5f,
                backgroundCamera = camera,
                cameraOffsetMultiplier = 0.01f,
            }
        );
        var sprite = NewSprite();
        sprite.Material = new("Dust");
        var diagonal = sprite.SceneObject.AddComponent(new SpriteMaterialScroller { scrollSpeed = 0.5f });
        var sideways = NewSprite();
        sideways.Material = new("Streaks");
        sideways.SceneObject.AddComponent(new SpriteMaterialScroller { scrollSpeed = 0.5f, xScrollOnly = true });
        // The camera adds 10 * 0.01 = 0.1 across; its height of 40 is there to show that the
        // vertical offset ignores it.
        camera.Transform.LocalPosition = new(10, 40, 0);

        Step(3);

        // Three seconds at half a width a second is one and a half widths: the picture stands half way.
        Assert.Equal(0.5f + 0.1f, image.Material!.TextureOffset.X, 0.02f);
        Assert.Equal(0.25f, image.Material.TextureOffset.Y);
        Assert.Equal(0.5f, sprite.Material!.TextureOffset.Y, 0.02f);
        Assert.Equal(0, sideways.Material!.TextureOffset.Y);
        // The distance keeps growing past 1; only the offset made from it wraps.
        Assert.True(scroller.distanceTraveled > 1 && diagonal.distanceTraveled > 1);

        scroller.Enabled = false;
        Assert.Equal(new Vector2(0.3f, 0.25f), image.Material.TextureOffset);
    }

    /// <summary>
    /// A passing ship's bubble is drawn again from its key once it is laid out; a frame that was off is only switched
    /// on with its text, and keeps the size that it came on at.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 10)]
    public void ABubblesFrameIsRedrawnOnlyWhenItWasAlreadyOn(bool frameOn, float drawnWidth)
    {
        Animation(frames: 1);
        var ship = new SceneObject("Ship").AddComponent(new BackgroundShip());
        var frame = new SceneObject("Frame", ship.Transform, active: frameOn);
        frame.Transform.Size = new(10, 8);
        var renderer = frame.AddComponent(new SpriteRenderer());
        ship.chatTextFrame = frame.AddComponent(
            new SpriteRendererInit
            {
                spriteKey = "frame1",
                drawMode = SpriteDrawMode.Sliced,
                nativeSize = false,
            }
        );
        ship.chatText = new SceneObject("Line", ship.Transform, active: frameOn).AddComponent(new TextLabel());
        // Cleared so that a size seen at the end must have been set by the code under test.
        renderer.Size = Vector2.Zero;

        // The update waits some frames before it draws. The frame is widened from 10 to 30 during
        // that wait, which is how the test tells a late redraw from the size taken at switching
        // on.
        ship.DelayedUpdateSprite();
        Step();
        // The layout widens the frame to its line.
        frame.Transform.Size = new(30, 8);
        Step();
        Step();
        Step();

        Assert.True(frame.IsActiveSelf && ship.chatText.SceneObject.IsActiveSelf);
        Assert.Equal(new Vector2(drawnWidth, 8), renderer.Size);
    }
}
