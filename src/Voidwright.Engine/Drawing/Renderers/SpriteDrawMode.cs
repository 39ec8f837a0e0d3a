namespace Voidwright.Engine;

/// <summary>How a sprite renderer lays out its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>At the sprite's own size.</summary>
    Simple,

    /// <summary>At the renderer's size, stretched inside its borders.</summary>
    Sliced,

    /// <summary>At the renderer's size, repeated inside its borders.</summary>
    Tiled,
}
