namespace Voidwright.Game;

/// <summary>Puts a copy of a template below itself, showing the sprite of a key.</summary>
public sealed class SpriteGenerator : Component
{
    public string spriteKey = "";

    [Wired]
    public Template<SpriteRenderer> spriteTemplate = null!;

    public void GenerateSprite()
    {
        if (spriteKey == "")
            return;
        if (SpriteManager.GetSpriteByKey(spriteKey) is not { } design)
        {
            Log.Info("GenerateSprite: -SpriteDesign is null");
            return;
        }

        var renderer = spriteTemplate.Create(Transform);
        renderer.Transform.LocalPosition = Vector3.Zero;
        renderer.Sprite = design.NativeSprite;
    }
}
