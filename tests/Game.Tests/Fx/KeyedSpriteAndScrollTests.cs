/*
 * Covers a generator that makes a child object from a sprite key, and a texture whose offset is
 * driven by the game's clock. Both tests build their objects by hand, act, and read the result
 * straight from the child list or the material.
 */
namespace Voidwright.Game.Tests;

public sealed class KeyedSpriteAndScrollTests : FxTest
{
    [Fact]
    public void AGeneratorPutsTheKeysSpriteBelowItselfAndNothingForAnUnknownKey()
    {
        Animation();
        var generator = new SceneObject("Generator").AddComponent(
            new SpriteGenerator
            {
                spriteTemplate = new("Sprite", root => root.AddComponent<SpriteRenderer>()),
                spriteKey = "frame3",
            }
        );
        // Moved off the origin, so that a zero local position proves the child was placed relative
        // to its generator.
        generator.Transform.Position = new(40, 10, 0);

        generator.GenerateSprite();
        var made = Assert.Single(generator.Transform.Children);
        Assert.Equal(Vector3.Zero, made.LocalPosition);
        Assert.Same(
            SpriteManager.GetSpriteByKey("frame3")!.NativeSprite,
            made.SceneObject.GetComponent<SpriteRenderer>()!.Sprite
        );

        generator.spriteKey = "no such sprite";
        generator.GenerateSprite();
        generator.spriteKey = "";
        generator.GenerateSprite();
        // Neither failed call adds a child, and of the two only one is logged.
        Assert.Single(generator.Transform.Children);
        Assert.Single(Logged, line => line.Contains("GenerateSprite: -SpriteDesign is null"));
    }

    [Fact]
    public void AScrollingTextureMovesHalfItsSizeASecondByTheGamesClock()
    {
        var renderer = NewSprite();
        var scroll = renderer.SceneObject.AddComponent<UW>();
        Step();

        var start = Time.Elapsed;
        Step(1);
        var offset = renderer.Material.TextureOffset;
        // The offset comes from the whole elapsed time, not from the time since the component was
        // added.
        Assert.Equal((float)Time.Elapsed * 0.5f, offset.X, 3);
        Assert.Equal(offset.X, offset.Y, 3);
        Assert.InRange(offset.X - (float)start * 0.5f, 0.45f, 0.55f);

        scroll.ScrollY = 0;
        Step();
        Assert.Equal(0, renderer.Material.TextureOffset.Y);
    }
}
