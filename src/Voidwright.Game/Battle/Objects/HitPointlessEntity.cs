namespace Voidwright.Game;

/// <summary>
/// A battle object with no hit points of the battle's kind. Asked for them, it refuses by the member's name and its
/// own kind, since such a question is a mistake of the caller's.
/// </summary>
public interface HitPointlessEntity : BattleEntityInterface
{
    /// <summary>What the object is, as the refusal names it ("a module").</summary>
    string HitPointlessKind { get; }

    /// <summary>Why it has none, as the refusal explains it.</summary>
    string HitPointlessReason { get; }

    double BattleEntityInterface.Hp
    {
        get => throw Refusal(nameof(Hp));
        set => throw Refusal(nameof(Hp));
    }

    double BattleEntityInterface.MaxHp => throw Refusal(nameof(MaxHp));

    double BattleEntityInterface.StartingHp => throw Refusal(nameof(StartingHp));

    private NotSupportedException Refusal(string member) =>
        new($"{member} is not supported by {HitPointlessKind} ({GetType().Name}): {HitPointlessReason}.");
}
