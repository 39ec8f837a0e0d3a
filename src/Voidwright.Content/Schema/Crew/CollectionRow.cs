/*
 * Describes a crew collection: how many members count, which event may trigger its ability, and
 * what enhancement that gives. The strength and the chance are each stored as a base and a step,
 * not as a list by member count. Crew designs join through their own CollectionDesignId, so this
 * row does not list its members.
 */
namespace Voidwright.Content;

/// <summary>A group of crew designs that gain an ability when enough of them serve together.</summary>
[Table("CollectionDesigns", "CollectionDesign")]
public sealed record CollectionRow : Row
{
    public required string CollectionName { get; init; }
    public string CollectionDescription { get; init; } = "";
    public string CollectionType { get; init; } = "Character";
    public string AbilityName { get; init; } = "";
    public int MinCombo { get; init; } = 2;
    public int MaxCombo { get; init; } = 5;
    /// <summary>
    /// Left unset this is None, so a collection whose ability should fire needs a trigger named
    /// here.
    /// </summary>
    public CollectionTriggerType TriggerType { get; init; }
    public EnhancementType EnhancementType { get; init; }
    public double BaseEnhancementValue { get; init; }
    public double StepEnhancementValue { get; init; }
    public int Argument { get; init; }
    public int BaseChance { get; init; }
    public int StepChance { get; init; }
    public int MaxUse { get; init; } = 10000;
    public int CooldownTime { get; init; }
    public int Flags { get; init; }
    public string ColorString { get; init; } = "";
    public SpriteRef SpriteId { get; init; }
    public SpriteRef IconSpriteId { get; init; }
    public SpriteRef AbilityIconSpriteId { get; init; }
    public AnimationRef TriggerAnimationId { get; init; }
    public AnimationRef HaloAnimationId { get; init; }
}
