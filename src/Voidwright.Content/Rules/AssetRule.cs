/*
 * Checks a draft's sprites, animations, sounds and built-in resources and returns one message for
 * each problem, or nothing when all is well. Check gathers every message into one list, so a
 * problem of one kind does not hide the others. Duplicates compares the made assets with each
 * other, while Mismatches follows each use of an asset to what was made under that name and has
 * Compare test its id and size.
 */
namespace Voidwright.Content;

/// <summary>Assets have names and ids of their own, and the sizes and ids that rows expect of them.</summary>
internal sealed class AssetRule : IContentRule
{
    /// <summary>
    /// Built-in paths are hashed in lower case, so two that differ only in case count as different
    /// names but are reported for sharing an id. Distinct is needed because a size message does not
    /// name the place of use, so several uses of one wrongly sized picture would repeat it.
    /// </summary>
    public IEnumerable<string> Check(Draft draft) =>
        [
            .. Duplicates("sprite", draft.Sprites.Select(drawn => (drawn.Sprite.Key, drawn.Sprite.Id))),
            .. Duplicates("animation", draft.Animations.Select(animation => (animation.Key, animation.Id))),
            .. Duplicates("sound", draft.SoundFiles.Select(file => (file.Name, file.Id))),
            .. Duplicates(
                "built-in resource",
                BuiltInPaths(draft).Select(path => (path, StableHash.Id(path.ToLowerInvariant())))
            ),
            .. draft
                .Animations.Where(animation => animation.AnimationSprites.Count == 0 || animation.Duration <= 0)
                .Select(animation => $"The animation {animation.Key} needs a frame and a duration."),
            .. draft.Missing().Select(use => $"No source makes this: {use}"),
            .. Mismatches(draft).Distinct(),
        ];

    private static IEnumerable<string> BuiltInPaths(Draft draft) =>
        draft
            .Sheets.SelectMany(sheet => sheet.BuiltIns, (_, builtIn) => builtIn.Path)
            .Concat(draft.Sounds.Clips.SelectMany(clip => clip.BuiltInKeys));

    /// <summary>
    /// Reports repeated names first, then ids shared by different names. DistinctBy keeps one asset
    /// per name, so a name made twice is not also reported as clashing with itself.
    /// </summary>
    private static IEnumerable<string> Duplicates(string kind, IEnumerable<(string Name, int Id)> assets) =>
        assets
            .GroupBy(asset => asset.Name)
            .Where(same => same.Count() > 1)
            .Select(same => $"The {kind} {same.Key} is made twice.")
            .Concat(
                assets
                    .DistinctBy(asset => asset.Name)
                    .GroupBy(asset => asset.Id, asset => asset.Name)
                    .Where(same => same.Count() > 1)
                    .Select(same => $"The {kind}s {string.Join(" and ", same)} share the id {same.Key}.")
            );

    private static IEnumerable<string> Mismatches(Draft draft)
    {
        // Lookups accept repeated keys, where a dictionary would throw before Duplicates' messages
        // could be returned. An unknown key gives an empty sequence, so a use with no match adds
        // nothing here.
        var sprites = draft.Sprites.ToLookup(drawn => drawn.Sprite.Key);
        // Animations hold their frames as sprite ids, so this leads from an id back to the picture
        // to measure.
        var frames = draft.Sprites.ToLookup(drawn => drawn.Sprite.Id, drawn => drawn.Picture);
        var animations = draft.Animations.ToLookup(animation => animation.Key);
        var sounds = draft.SoundFiles.ToLookup(file => file.Name);
        return draft.AssetUses.SelectMany(use =>
            use.Asset switch
            {
                SpriteRef wanted => sprites[wanted.Key]
                    .SelectMany(made =>
                        Compare(use, wanted.Key, made.Sprite.Id, [made.Picture], wanted.Width, wanted.Height)
                    ),
                AnimationRef wanted => animations[wanted.Key]
                    .SelectMany(made =>
                        Compare(
                            use,
                            wanted.Key,
                            made.Id,
                            made.AnimationSprites.SelectMany(id => frames[id]),
                            wanted.Width,
                            wanted.Height
                        )
                    ),
                SoundRef wanted => sounds[wanted.Name].SelectMany(made => Compare(use, wanted.Name, made.Id, [], 0, 0)),
                _ => [],
            }
        );
    }

    private static IEnumerable<string> Compare(
        AssetUse use,
        string name,
        int id,
        IEnumerable<PixelCanvas> pictures,
        int width,
        int height
    )
    {
        if (id != use.Asset.Id)
            yield return $"{name} has the id {id}, but {use.Place} names it as {use.Asset.Id}.";
        foreach (var picture in pictures)
        {
            // A wanted size of 0 or less accepts the picture's own: 64 x 0 passes a 64 x 20
            // picture, but a 32 x 20 one must be 64 x 20. Sounds pass no pictures and so have only
            // their id checked.
            var (wantedWidth, wantedHeight) = (width > 0 ? width : picture.Width, height > 0 ? height : picture.Height);
            if ((picture.Width, picture.Height) != (wantedWidth, wantedHeight))
                yield return $"{name} is {picture.Width} x {picture.Height} and must be {wantedWidth} x {wantedHeight}.";
        }
    }
}
