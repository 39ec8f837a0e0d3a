namespace Voidwright.Game;

/// <summary>Puts the sprite of a key on its object's renderer, around a pivot of its choosing.</summary>
public sealed class GameSpriteOverride : Component
{
    public string spriteKey = "";
    public float pivotX = 0.5f;
    public float pivotY = 0.5f;

    // The size of a sliced sprite. With either at 0 the renderer keeps its own.
    public float width;
    public float height;

    protected override void OnStarted()
    {
        if (SpriteManager.GetSpriteByKey(spriteKey) is not { } design)
            return;

        var renderer = SceneObject.RequireComponent<SpriteRenderer>();
        renderer.Sprite = design.SetNativeSprite(pivotX, pivotY);
        if (renderer.DrawMode == SpriteDrawMode.Sliced && width != 0 && height != 0)
            renderer.Size = new(width, height);
    }
}
