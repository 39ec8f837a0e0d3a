namespace Voidwright.Game;

/// <summary>The palette's ramps, by what they mean on a widget.</summary>
public enum Tone
{
    /// <summary>Everyday things.</summary>
    Steel,

    /// <summary>The main action, power and Glint.</summary>
    Amber,

    /// <summary>Selection, shields and science.</summary>
    Teal,

    /// <summary>Confirmation, health and gas.</summary>
    Green,

    /// <summary>Danger, damage and weapons.</summary>
    Red,

    /// <summary>Rarity and minerals.</summary>
    Violet,
}
