namespace Voidwright.Game;

/// <summary>Scrolls a renderer's picture by the clock, so that all that scroll alike stay in step.</summary>
public sealed class UW : Component
{
    // Sizes of the picture a second.
    public float ScrollX = 0.5f;
    public float ScrollY = 0.5f;

    protected override void OnFrame() =>
        GetComponent<Renderer>()?.Material.TextureOffset = new Vector2(ScrollX, ScrollY) * (float)Time.Elapsed;
}
