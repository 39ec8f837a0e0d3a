namespace Voidwright.Content;

/// <summary>A flip-book of sprites; the builder makes these from the art sources.</summary>
[Table("Animations", "Animation")]
public sealed record AnimationRow : Row
{
    public required string Key { get; init; }
    public required IReadOnlyList<int> AnimationSprites { get; init; }

    /// <summary>One pass, in battle frames.</summary>
    public int Duration { get; init; }

    public AnimationEffect AnimationEffectType { get; init; }
}
