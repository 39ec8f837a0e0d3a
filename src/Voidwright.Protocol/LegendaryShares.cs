using System.Globalization;

namespace Voidwright.Protocol;

/// <summary>The share of its trophies that a battle of the legendary league pays when it was not won.</summary>
public static class LegendaryShares
{
    // The list has three percentages for each ending, starting at these positions: for a defender left with less than
    // half of its hull, with half or more, and untouched.
    public const int Draw = 1;
    public const int Escape = 4;
    public const int Defeat = 7;

    private const int Untouched = 2;

    /// <summary>Reads a setting's percentages, which are joined by "|".</summary>
    public static int[] Read(string text) =>
        Array.ConvertAll(text.Split('|'), percent => int.Parse(percent, CultureInfo.InvariantCulture));

    /// <param name="ending">One of <see cref="Draw"/>, <see cref="Escape"/> and <see cref="Defeat"/>.</param>
    /// <param name="hullPercent">What is left of the defender's hull.</param>
    public static int Trophies(int forWin, int[] percentages, int ending, double hullPercent)
    {
        var hullLeft = hullPercent switch
        {
            >= 100 => Untouched,
            >= 50 => 1,
            _ => 0,
        };
        var modifier = percentages[ending + hullLeft];

        // Losing without dealing any damage gives a fixed number of trophies instead of a share.
        return ending == Defeat && hullLeft == Untouched ? modifier : forWin * modifier / 100;
    }
}
