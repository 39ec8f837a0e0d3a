namespace Voidwright.Game;

/// <summary>Holds the colour that a sprite should have, and shows it with its group's alpha mixed in.</summary>
public sealed class SpriteRendererOverride : RendererOverride
{
    public Color color = Color.White;

    /// <summary>What was last written to the renderer, by which a colour that somebody else wrote there is told.</summary>
    private Color shownColor = Color.White;

    public SpriteRenderer? spriteRenderer => field = field.OrNull() ?? GetComponent<SpriteRenderer>();

    public static void SetColor(SceneObject sprite, Color color) => Of(sprite).UpdateColor(color);

    public static void SetColor(SpriteRendererOverride sprite, Color color) => sprite.UpdateColor(color);

    public static Color GetColor(SceneObject sprite) => Of(sprite).color;

    public static void SetAlpha(SceneObject sprite, float alpha) => SetColor(sprite, GetColor(sprite).WithAlpha(alpha));

    /// <summary>The object's override. A new one starts from the colour that the sprite has.</summary>
    public static SpriteRendererOverride Of(SceneObject sprite)
    {
        if (sprite.GetComponent<SpriteRendererOverride>() is { } existing)
            return existing;

        var added = sprite.AddComponent<SpriteRendererOverride>();
        added.AdoptRendererColor();
        return added;
    }

    public void UpdateColor(Color newColor)
    {
        color = newColor;
        Show(GroupAlpha);
    }

    public override void ControlGroupUpdate(float finalAlpha)
    {
        if (IsActiveAndEnabled)
            Show(finalAlpha);
    }

    /// <summary>Takes over a colour that was put on the renderer directly. Its own output, already faded, is not taken.</summary>
    internal void AdoptRendererColor()
    {
        if (spriteRenderer is { } renderer && renderer.Color != shownColor)
            color = shownColor = renderer.Color;
    }

    protected override void OnEnabled() => RefreshControlGroups(push: false);

    protected override void OnStarted()
    {
        AdoptRendererColor();
        RefreshControlGroups(push: true);
    }

    private void Show(float groupAlpha) => spriteRenderer?.Color = shownColor = color.WithAlpha(color.A * groupAlpha);
}
