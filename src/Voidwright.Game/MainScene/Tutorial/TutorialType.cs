namespace Voidwright.Game;

/// <summary>How the last text of a tutorial step is shown.</summary>
public enum TutorialType
{
    /// <summary>Reveals the object, with a tapping hand.</summary>
    Tap = 1,

    /// <summary>Shows the text alone, over the darkened screen.</summary>
    Wait = 2,

    /// <summary>Reveals the object, with a hand that moves from it to its target.</summary>
    Drag = 3,
}
