/*
 * Resolves spriteKey to a design through SpriteManager and passes its picture, draw mode and size
 * to the renderer. The setters store their settings and end in UpdateSprite, which also runs on
 * enabling. UpdateSprite looks the design up by key each time, so the key, not the sprite field,
 * decides what is shown. An empty or unknown key leaves the renderer as it was.
 */
namespace Voidwright.Game;

/// <summary>Puts the sprite of a key on its object's renderer whenever the object is switched on.</summary>
public sealed class SpriteRendererInit : Component
{
    public string spriteKey = "";
    public SpriteDesign? sprite;
    public SpriteDrawMode drawMode;

    /// <summary>Whether the object's rectangle takes the sprite's size.</summary>
    public bool nativeSize = true;
    public bool updateSpritePivot;
    public Vector2 spritePivot = Vector2.Half;

    private SpriteRenderer? spriteRenderer => field = field.OrNull() ?? GetComponent<SpriteRenderer>();

    public void UpdateSprite()
    {
        if (spriteRenderer is not { } renderer || spriteKey == "")
            return;

        sprite = SpriteManager.GetSpriteByKey(spriteKey);
        if (sprite is null)
        {
            VWRDebug.LogWarning($"UpdateSprite(): No sprite found for {spriteKey}");
            return;
        }

        if (updateSpritePivot)
            sprite.UpdateNativeSpritePivot(spritePivot.X, spritePivot.Y);
        (renderer.Sprite, renderer.DrawMode) = (sprite.NativeSprite, drawMode);
        if (nativeSize)
            Transform.Size = new(sprite.Width, sprite.Height);
        // Must follow the step above, which may have resized the rectangle: with nativeSize a 40
        // by 20 design is drawn at 40 by 20, and without it the sprite is stretched to the
        // rectangle as it stands.
        if (drawMode == SpriteDrawMode.Sliced)
            renderer.Size = Transform.Size;
    }

    public void SetSpriteKey(string key, bool useNativeSize = true, SpriteDrawMode mode = SpriteDrawMode.Simple)
    {
        (spriteKey, nativeSize, drawMode) = (key, useNativeSize, mode);
        sprite = SpriteManager.GetSpriteByKey(key);
        if (sprite is null)
            VWRDebug.LogWarning($"SetSpriteKey(): No sprite found for {key}");
        UpdateSprite();
    }

    public void SetSprite(SpriteDesign design, bool useNativeSize = true, SpriteDrawMode mode = SpriteDrawMode.Simple)
    {
        (sprite, spriteKey, nativeSize, drawMode) = (design, design.SpriteKey, useNativeSize, mode);
        UpdateSprite();
    }

    protected override void OnEnabled() => UpdateSprite();
}
