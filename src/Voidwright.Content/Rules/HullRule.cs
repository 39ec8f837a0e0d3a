/*
 * Checks hulls in two stages: first that each mask fits its rows and columns, then the picture
 * size and the step up from the hull before. The second stage runs only if the first finds
 * nothing, because Holds turns mask positions into grid cells.
 */
namespace Voidwright.Content;

/// <summary>A hull's mask and picture fit its grid, and every room keeps its place when a ship moves to the next hull.</summary>
internal sealed class HullRule : IContentRule
{
    public IEnumerable<string> Check(Draft draft)
    {
        var hulls = draft.Catalog.All<ShipRow>().ToList();
        var misshapen = hulls
            .Must(
                "have one digit of mask for each cell",
                hull => hull.Mask.Length == hull.Rows * hull.Columns && hull.Mask.All(char.IsAsciiDigit)
            )
            .ToList();
        if (misshapen.Count > 0)
            return misshapen;
        return
        [
            .. hulls.Must(
                "have an outside picture that covers its grid",
                hull =>
                    hull.ExteriorSpriteId.Width >= hull.Columns * HullShape.CellSize
                    && hull.ExteriorSpriteId.Height >= hull.Rows * HullShape.CellSize
            ),
            .. hulls.Must(
                "hold every cell of the hull before it, moved by its upgrade offset",
                hull =>
                    draft.Catalog.Find<ShipRow>(hull.RequiredShipDesignId) is not { } smaller || Holds(hull, smaller)
            ),
        ];
    }

    /// <summary>
    /// DivRem splits a mask index into row and column: with 5 columns, cell 7 is row 1, column 2.
    /// With an upgrade offset of 1 column and 0 rows, the larger hull must then have column 3, row
    /// 1.
    /// </summary>
    private static bool Holds(ShipRow hull, ShipRow smaller) =>
        Enumerable
            .Range(0, smaller.Mask.Length)
            .Select(cell => Math.DivRem(cell, smaller.Columns))
            .All(at =>
                !smaller.HasCell(at.Remainder, at.Quotient)
                || hull.HasCell(at.Remainder + hull.UpgradeOffsetColumns, at.Quotient + hull.UpgradeOffsetRows)
            );
}
