/*
 * Checks short visual effects, the outline and flash values they write to a sprite's properties or
 * an image's material, and the sprite helpers that set pivots and sizes. Tests start an effect,
 * step through time and read the property values, the object's state or whether a pooled effect
 * may be reused. Some writes show at once and others only at the next frame, so the place of a
 * Step between a call and its check is part of what is tested. Tests that look a sprite up by key
 * call Animation first, because it fills the tables with the frames.
 */
namespace Voidwright.Game.Tests;

public sealed class FlashTests : FxTest
{
    [Fact]
    public void AFlickerAlternatesAndThenDestroysItsObject()
    {
        var sprite = NewSprite();
        sprite.SceneObject.AddComponent<SpriteRenderFlashEffect>().FlashAndFade(6);

        // Watch reads once before its first frame, so the leading 0.5 shows that the flicker dims
        // the sprite within the call. Six changes make three pairs of half and full alpha, and the
        // object is gone before 0.4 seconds are over.
        Assert.Equal([0.5f, 1, 0.5f, 1, 0.5f, 1], Watch(() => sprite.Color.A, 0.4f).Select(change => change.Value));
        Assert.False(sprite.Exists());
    }

    [Fact]
    public void BleedingStartsAgainWithoutAGapAndLeavesNoRedBehind()
    {
        var sprite = NewSprite();
        var outline = sprite.SceneObject.AddComponent<SpriteOutline>();
        float Bleed() => sprite.Properties.GetFloat("_BleedValue");

        outline.Bleed();
        Step(0.3f);
        Assert.InRange(Bleed(), 0.2f, 0.35f);
        outline.Bleed();
        // No frame runs between the call and this check: a new bleed takes effect at once and does
        // not wait for the old one to fade out.
        Assert.Equal(0.64, Bleed(), 0.001);
        Step(0.5f);
        Assert.Equal(0, Bleed());

        outline.Bleed();
        // Switching the object off in the middle of a bleed must clear the value, since no later
        // frame would bring it down.
        sprite.SetActive(false);
        Assert.Equal(0, Bleed());
    }

    [Fact]
    public void BleedingAgainInTheSameMomentGoesOnAsBeginningAgainWouldEvenAfterAnotherWritesBetween()
    {
        // Both sprites live through the same frames. One is hit once where the other is hit two or
        // three times, so any difference between them comes from the repeated calls.
        var (once, often) = (NewSprite(), NewSprite());
        var (outline, hit) = (
            once.SceneObject.AddComponent<SpriteOutline>(),
            often.SceneObject.AddComponent<SpriteOutline>()
        );
        static (float Bleed, float Amount, Color Flash) Shown(SpriteRenderer sprite) =>
            (
                sprite.Properties.GetFloat("_BleedValue"),
                sprite.Properties.GetFloat(MaterialEffect.FlashAmount),
                sprite.Properties.GetColor(MaterialEffect.FlashColor)
            );

        Step();
        outline.Bleed();
        hit.Bleed();
        hit.Bleed();
        Assert.Equal(Shown(once), Shown(often));

        // What another writes between two hits of one moment is written over, as a pulse begun again does first.
        often.Properties.SetFloat(MaterialEffect.FlashAmount, 0.1f);
        often.Properties.SetColor(MaterialEffect.FlashColor, Color.Green);
        hit.Bleed();
        Assert.Equal(Shown(once), Shown(often));
        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            // Hits both again while the first pulse is still running, to cover a restart from a
            // value partly faded.
            if (frame == 5)
            {
                outline.Bleed();
                hit.Bleed();
                hit.Bleed();
            }
            Assert.Equal(Shown(once), Shown(often));
        }
        // Equal values would also pass if neither pulse ever ended, so this makes sure that the
        // forty frames reach the end.
        Assert.Equal(0, Shown(often).Bleed);
    }

    [Fact]
    public void ACrewFlashTakesBackItsColoursAfterAnyoneElseWritesAndFollowsItsOwnChanges()
    {
        var sprite = NewSprite();
        // Reads the four values that the effect writes anew at each frame. The third follows the
        // renderer's own colour, the others the effect's fields.
        var flash = sprite.SceneObject.AddComponent(new SpriteFlashEffect { FlashColor = Color.Green });
        (Color Flash, float Amount, Color Sprite, Color Outline) Shown() =>
            (
                sprite.Properties.GetColor(MaterialEffect.FlashColor),
                sprite.Properties.GetFloat(MaterialEffect.FlashAmount),
                sprite.Properties.GetColor("_SpriteColor"),
                sprite.Properties.GetColor(MaterialEffect.OutlineColor)
            );
        Step();
        Step();
        Assert.Equal((Color.Green, 0, Color.White, Color.Black), Shown());

        // A bleed's last write, between two frames, is written over at the next frame.
        flash.SetBleedValue(0.5f);
        // The write shows at once, which proves that the zero after the step comes from the effect
        // and not from a write that failed.
        Assert.Equal(0.5f, Shown().Amount);
        Step();
        Assert.Equal((Color.Green, 0, Color.White, Color.Black), Shown());

        (flash.FlashColor, flash.OutlineColor, sprite.Color) = (Color.Red, Color.Blue, Color.Yellow);
        Step();
        Assert.Equal((Color.Red, 0, Color.Yellow, Color.Blue), Shown());
    }

    [Fact]
    public void AnImageGroupSharesOneOutlineUntilItIsUnsetForGood()
    {
        var part = Sized(8, 8).AddComponent<Image>();
        // A child of the listed part that is not listed itself; it must get the material through
        // its parent.
        var worn = Sized(4, 4, part.SceneObject).AddComponent<Image>();
        var outline = part.SceneObject.AddComponent(new SpriteOutlineImageGroupWithChildren { Parts = [part] });

        outline.OutlineColor = Color.Green;
        Assert.Same(part.Material, worn.Material);
        Assert.Equal(Color.Green, worn.Material?.GetColor("_OutlineColor"));

        outline.UnsetMaterial();
        // Setting a colour made the material at first, but after UnsetMaterial it must not bring
        // one back.
        outline.OutlineColor = Color.Red;
        Assert.Equal((null, null), (part.Material, worn.Material));
    }

    [Fact]
    public void PooledEffectsPlayOutAndReleaseThemselves()
    {
        var flash = Templates.Of<LightFlashOnce>().Create();
        var damage = Templates.Of<RoomDamageEffectController>().Create();
        // Marks both as taken, so that CanReuse can turn true only once the effects have let
        // themselves go.
        flash.InUse = damage.InUse = true;
        flash.StartFadeOut();
        damage.ResetEffect(1);

        Step(0.1f);
        // The sparks, smoke, wreckage and flash of a blast all play.
        Assert.All(
            damage.SceneObject.GetComponentsInChildren<ParticleEmitter>(),
            emitter => Assert.True(emitter.ParticleCount > 0)
        );
        // The check above would pass on an empty list, so the count makes it mean something.
        Assert.Equal(4, damage.SceneObject.GetComponentsInChildren<ParticleEmitter>().Count);

        Step(0.4f);
        // Half a second has passed in all, and the light is at half its starting intensity. The
        // last step brings the total to 1.1 seconds, by which time both effects have ended.
        Assert.Equal(flash.startIntensity / 2, flash.GetComponent<Light2D>()!.Intensity, 0.05);
        Assert.False(flash.CanReuse || damage.CanReuse);

        Step(0.6f);
        Assert.True(flash.CanReuse && damage.CanReuse);
        Assert.False(flash.SceneObject.IsActiveSelf || damage.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void APoolMemberRestsForMoreThanFortyBattleFrames()
    {
        // The driver is inactive, so the frame number changes only when the test sets it.
        var frames = new SceneObject("Driver", active: false).AddComponent(
            new BattleFrameController { currentFrame = 100 }
        );
        new SceneObject().AddComponent(new BattleController { CurrentBattleFrameController = frames });
        var flash = new SceneObject().AddComponent<LightFlashOnce>();
        flash.StartFadeOut();

        // The effect started at frame 100. Exactly 40 frames later it is still resting, and one
        // more frees it.
        frames.currentFrame = 140;
        Assert.False(flash.CanReuse);
        frames.currentFrame = 141;
        Assert.True(flash.CanReuse);
    }

    [Fact]
    public void ThePropertyTableListsEveryNameButThoseOfTheRadialFill()
    {
        // The count and both ends pin the table's content and order, so adding or moving a name
        // means changing these lines too.
        Assert.Equal(381, ShaderController.ShaderKeys.Count);
        Assert.Equal(["_Alpha", "_SineGlowFade", "_Brightness"], ShaderController.ShaderKeys.Take(3));
        Assert.Equal(["_CustomFadeAlpha", "_texcoord"], ShaderController.ShaderKeys.TakeLast(2));
        Assert.Equal(ShaderController.InnerOutlineColourProp, ShaderController.InnerOutlineColorColor);
        Assert.Equal(MaterialEffect.Hue.Id, ShaderController.HueRange);
    }

    /// <summary>
    /// Without a size the sliced sprite takes that of frame3, which is 3 by 8 pixels. With both
    /// given it takes 30 by 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 8)]
    [InlineData(30, 12, 30, 12)]
    public void ASpriteByKeyTakesItsPivotAndASlicedOneItsSizeOnlyWhenBothAreGiven(float w, float h, float x, float y)
    {
        Animation();
        var renderer = NewSprite();
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.SceneObject.AddComponent(
            new GameSpriteOverride
            {
                spriteKey = "frame3",
                pivotX = 0,
                pivotY = 1,
                width = w,
                height = h,
            }
        );
        Step();

        Assert.Equal((new Vector2(0, 1), new Vector2(x, y)), (renderer.Sprite!.Pivot, renderer.Size));
    }

    [Fact]
    public void ALayoutMakesRoomForASpriteAndAGlowKeepsTheScaleOfItsImage()
    {
        Animation();
        var renderer = NewSprite();
        renderer.Sprite = SpriteManager.GetSpriteByKey("frame4")!.NativeSprite;
        var element = renderer.SceneObject.AddComponent<LayoutElement>();
        renderer.SceneObject.AddComponent(new LayoutElementSpriteOverride { overrideWidth = true });
        Step();
        // Only the width was asked for, so it becomes the 4 pixels of frame4 and the height stays
        // at -1, which means unset.
        Assert.Equal((4, -1), (element.MinWidth, element.MinHeight));

        var picture = Sized(20, 10)
            .AddComponent(
                new Image { Sprite = new Sprite(Texture.Paint(10, 5, (_, _) => Color.White), new Rect(0, 0, 5, 5)) }
            );
        // Both pictures are cut from part of their textures, whose own sizes set the scale.
        var glow = Sized(1, 1, picture.SceneObject)
            .AddComponent(
                new Image { Sprite = new Sprite(Texture.Paint(16, 8, (_, _) => Color.White), new Rect(0, 0, 4, 8)) }
            );
        var resizer = picture.SceneObject.AddComponent(
            new GlowSpriteResizer { nativeSprite = picture, nativeGlowSprite = glow }
        );
        Step();
        // The picture is shown 20 wide from a texture 10 wide, a scale of 2, and the glow's 16 by
        // 8 texture becomes 32 by 16. Going by the 5 pixel cut would have given 4. At 30 by 15 the
        // scale is 3, hence 48 by 24 below.
        Assert.Equal((2, new Vector2(32, 16)), (resizer.ratioChange, glow.Transform.Size));

        picture.Transform.Size = new(30, 15);
        Step();
        Assert.Equal(new Vector2(48, 24), glow.Transform.Size);
    }
}
