/*
 * Pairs an asset reference with the row and column that hold it, and turns the pair into one
 * tab-separated line of kind, key, size and place, or into the place alone for other kinds of
 * asset.
 */
namespace Voidwright.Content;

/// <summary>A row's column naming a picture, animation or sound.</summary>
internal sealed record AssetUse(IAssetRef Asset, Row Row, string Column)
{
    /// <summary>The row and column, with the row's name where it has one.</summary>
    public string Place
    {
        get
        {
            // The first text column whose name ends in "Name" supplies the name; a row without
            // one, or with null in it, loses the bracketed part.
            var name = TableSchema
                .Of(Row.GetType())
                .Columns.FirstOrDefault(column => column.PropertyType == typeof(string) && column.Name.EndsWith("Name"))
                ?.GetValue(Row);
            return $"{Row.GetType().Name} {Row.Id} {Column}{(name is null ? "" : $" ({name})")}";
        }
    }

    public override string ToString() =>
        Asset switch
        {
            SpriteRef sprite => $"sprite\t{sprite.Key}\t{Size(sprite.Width, sprite.Height)}\t{Place}",
            AnimationRef animation => $"animation\t{animation.Key}\t{Size(animation.Width, animation.Height)}\t{Place}",
            SoundRef sound => $"sound\t{sound.Name}\t-\t{Place}",
            _ => Place,
        };

    /// <summary>
    /// A side of zero or less counts as unset: 24 by 0 gives "24 x any".
    /// </summary>
    private static string Size(int width, int height) =>
        $"{(width > 0 ? width : "any")} x {(height > 0 ? height : "any")}";
}
