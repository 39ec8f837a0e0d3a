/*
 * Combines the scenery of a scene, a backdrop with an orbit animation and three depths of objects,
 * with an optional hazard. The hazard's category says when it strikes and its type what it does.
 */
namespace Voidwright.Content;

/// <summary>The scenery behind a ship or a battle, with its hazard.</summary>
[Table("Backgrounds", "Background")]
public sealed record BackgroundRow : Row
{
    /// <summary>
    /// Both is set because the enum's zero value, Main, would keep an unmarked background out of
    /// random choice for battles.
    /// </summary>
    public BackgroundType BackgroundType { get; init; } = BackgroundType.Both;
    public BackgroundEffectType BackgroundEffectType { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
    public AnimationRef OrbitAnimationId { get; init; }
    public OrbitAnchorAlignment OrbitAnchorAlignment { get; init; }
    public IReadOnlyList<SpriteRef> FarObjectSpriteId { get; init; } = [];
    public IReadOnlyList<SpriteRef> MediumObjectSpriteId { get; init; } = [];
    public IReadOnlyList<SpriteRef> CloseObjectSpriteId { get; init; } = [];
    /// <summary>
    /// None by default, so a background is harmless until a row names both a category and a type.
    /// </summary>
    public HazardCategory HazardCategory { get; init; }
    public HazardType HazardType { get; init; }

    /// <summary>How long the hazard's effect lasts, in battle frames.</summary>
    public int HazardArgument { get; init; }

    public int HazardChance { get; init; }
    public SpriteRef HazardIconSpriteId { get; init; }
    public SpriteRef HazardEffectSpriteId { get; init; }
}
