namespace Voidwright.Game;

/// <summary>One reward of the theme pass: one level on one track.</summary>
public sealed class ThemeActivity : PassLevelRow
{
    public string? ThemeActivityDesignID;
}
