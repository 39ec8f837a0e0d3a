namespace Voidwright.Content;

/// <summary>Items that stand for an activity in its windows.</summary>
internal sealed class Keepsakes : ITableSource
{
    public IEnumerable<Row> Rows() =>
        [
            ItemDesigns.Make(
                ItemIds.VavuvSphere,
                "vavuv",
                "Vavuv Sphere",
                Rarity.Epic,
                100,
                "Grows when it is looked after. Hums when it is not."
            ),
        ];
}
