namespace Voidwright.Engine;

/// <summary>The outline a sprite asks to be drawn with. Both look the same, since clear pixels show nothing.</summary>
public enum SpriteMeshType
{
    FullRect,
    Tight,
}
