using System.Collections;

namespace Voidwright.Content;

/// <summary>Everything that the sources describe, before it is checked and written.</summary>
internal sealed class Draft(Catalog catalog, IReadOnlyList<Sheet> sheets, SoundBank sounds)
{
    public Catalog Catalog => catalog;

    public IReadOnlyList<Sheet> Sheets => sheets;

    public SoundBank Sounds => sounds;

    public IEnumerable<Sheet.Drawn> Sprites => sheets.SelectMany(sheet => sheet.Sprites);

    public IEnumerable<AnimationRow> Animations => sheets.SelectMany(sheet => sheet.Animations);

    /// <summary>
    /// A clip may have no file of its own, only built-in keys; OfType drops those nulls.
    /// </summary>
    public IEnumerable<SoundRef> SoundFiles => sounds.Clips.Select(clip => clip.File).OfType<SoundRef>();

    /// <summary>Every row, those nested in another's column too.</summary>
    public IEnumerable<Row> Rows => catalog.Rows.SelectMany(WithChildren);

    /// <summary>Every picture, animation and sound that a row names.</summary>
    public IEnumerable<AssetUse> AssetUses =>
        field ??= [
            .. from row in Rows
            from column in TableSchema.Of(row.GetType()).Columns
            from asset in Values(column.GetValue(row)).OfType<IAssetRef>()
            where asset.Id != 0
            select new AssetUse(asset, row, column.Name),
        ];

    public static Draft FromSources()
    {
        // Sources draw on several threads, so they must not change state that they share.
        // AsOrdered keeps the sheets in the order of their sources' names.
        var sheets = Sources.Find<IArtSource>().AsParallel().AsOrdered().Select(Draw).ToList();
        // One bank collects from all the sound sources, which therefore run in turn.
        var sounds = new SoundBank();
        foreach (var source in Sources.Find<ISoundSource>())
            source.Compose(sounds);
        return new(Catalog.Starter, sheets, sounds);
    }

    /// <summary>The entries of a list column, or the one value of any other.</summary>
    public static IEnumerable<object?> Values(object? column) =>
        column switch
        {
            Metadata metadata => metadata.Values,
            IEnumerable list and not string => list.Cast<object?>(),
            _ => [column],
        };

    /// <summary>The first use of each asset that rows name and no source makes.</summary>
    public IReadOnlyList<AssetUse> Missing()
    {
        // Add is true only for a key that is not yet in the set, and puts it there. Three rows
        // that name the same unmade sprite thus give one use, the first.
        var sprites = Sprites.Select(drawn => drawn.Sprite.Key).ToHashSet();
        var animations = Animations.Select(animation => animation.Key).ToHashSet();
        var files = SoundFiles.Select(file => file.Name).ToHashSet();
        return
        [
            .. AssetUses.Where(use =>
                use.Asset switch
                {
                    SpriteRef sprite => sprites.Add(sprite.Key),
                    AnimationRef animation => animations.Add(animation.Key),
                    SoundRef sound => files.Add(sound.Name),
                    _ => false,
                }
            ),
        ];
    }

    private static Sheet Draw(IArtSource source)
    {
        // The class name becomes the sheet's name, from which image file names and their ids are
        // made, so renaming a source class changes both.
        var sheet = new Sheet(source.GetType().Name);
        source.Draw(sheet);
        return sheet;
    }

    /// <summary>
    /// Puts a row before the rows nested in it, to any depth. Rows must not nest in a circle, or
    /// this would not end.
    /// </summary>
    private static IEnumerable<Row> WithChildren(Row row) =>
        TableSchema
            .Of(row.GetType())
            .Columns.SelectMany(column => Values(column.GetValue(row)).OfType<Row>())
            .SelectMany(WithChildren)
            .Prepend(row);
}
