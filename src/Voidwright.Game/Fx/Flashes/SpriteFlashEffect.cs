namespace Voidwright.Game;

/// <summary>Makes a crew member's body part throb with a colour in battle, and glow steadily while they are selected.</summary>
public sealed class SpriteFlashEffect : SpriteOutline
{
    private const float PulsesPerSecond = 1.25f;
    private const float SelectedGlow = 0.35f;

    private static readonly MaterialProperty SpriteColor = "_SpriteColor";
    private static readonly MaterialProperty Animating = "_Animating";

    public Color FlashColor = Orange;

    private CharacterPartObject? body;

    // What the last frame wrote, to which bag, and that bag's version just after: while no one else has written to it
    // since, writing the same again would change nothing.
    private (Color Outline, float Size, Color Sprite, Color Flash, bool Selected) written;
    private PropertyBag? writtenTo;
    private long writtenVersion;

    /// <summary>Shows from the next frame.</summary>
    public override Color OutlineColor
    {
        get => _OutlineColor;
        set => _OutlineColor = value;
    }

    private bool IsSelected =>
        BattleSceneUIManager.Instance.OrNull()?.selectedCrew.OrNull() is { } selected
        && selected == body?.characterEntity?.SceneObject;

    protected override void OnStarted() => body = GetComponent<CharacterPartObject>();

    protected override void OnFrame()
    {
        if (spriteRenderer is not { Sprite: not null, Properties: var block } renderer)
            return;

        var selected = IsSelected;
        var wanted = (_OutlineColor, OutlineSize, renderer.Color, FlashColor, selected);
        if (block == writtenTo && block.Version == writtenVersion && written == wanted)
            return;
        WriteOutline(block);
        block.SetColor(SpriteColor, renderer.Color);
        block.SetColor(MaterialEffect.FlashColor, FlashColor);
        block.SetFloat(Animating, selected ? 0 : 1);
        block.SetFloat(MaterialEffect.FlashRate, selected ? 0 : PulsesPerSecond);
        block.SetFloat(MaterialEffect.FlashAmount, selected ? SelectedGlow : 0);
        (written, writtenTo, writtenVersion) = (wanted, block, block.Version);
    }

    // The renderer outlives the effect when a plain outline takes its place again.
    protected override void OnDisabled()
    {
        spriteRenderer?.Properties.SetFloat(MaterialEffect.FlashRate, 0);
        spriteRenderer?.Properties.SetFloat(MaterialEffect.FlashAmount, 0);
    }
}
