namespace Voidwright.Game;

/// <summary>Stretches a sliced sprite to its object's rectangle.</summary>
public class SpriteAutoResizer : Component
{
    public void UpdateSize()
    {
        if (Transform.HasRectangle)
            GetComponent<SpriteRenderer>()?.Size = Transform.Size;
    }

    protected override void OnEnabled() => UpdateSize();
}
