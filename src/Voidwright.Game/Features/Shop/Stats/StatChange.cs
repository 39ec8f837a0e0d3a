namespace Voidwright.Game;

/// <summary>What an upgrade does to one stat.</summary>
public enum StatChange
{
    None,
    Better,
    Worse,

    /// <summary>A kind, such as what the room makes, where there was none.</summary>
    NewKind,
    OtherKind,
}
