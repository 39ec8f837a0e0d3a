/*
 * Runs the content rules over a draft, and turns a draft into the files of a pack. Write encodes
 * sounds and sheets in parallel, which fills output with bytes and assetRows with the file and
 * sprite rows that describe them. Only then can the tables be made, since they include those rows.
 * Documents follow, and last the folder is brought into line with output. Neither collection is
 * ever cleared, so use a new builder for each pack.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Voidwright.Content;

/// <summary>Checks a draft and writes it as a pack: tables, image files, sounds and built-in resources.</summary>
internal sealed class PackBuilder(string soundCacheFolder)
{
    private const int SheetWidth = 1024;
    private const int SheetHeight = 2048;

    // Keeps a sprite that is scaled or turned from picking up its neighbour's edge.
    private const int SpriteGap = 2;

    private readonly OggWriter ogg = new(soundCacheFolder);
    /// <summary>
    /// File contents by path relative to the pack folder, with forward slashes on every platform.
    /// Concurrent, as is the bag below, because the parallel steps add to both.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> output = new();
    private readonly ConcurrentBag<Row> assetRows = [];

    public static IReadOnlyList<string> Check(Draft draft) =>
        [.. Sources.Find<IContentRule>().SelectMany(rule => rule.Check(draft))];

    /// <summary>Writes a checked draft. Files that would not change are left untouched, so nothing copies them again.</summary>
    public void Write(Draft draft, string folder)
    {
        // Invoke returns once every clip and sheet is done, so assetRows is complete for the
        // tables.
        Parallel.Invoke([
            .. draft.Sounds.Clips.Select(clip => (Action)(() => AddClip(clip))),
            .. draft.Sheets.Select(sheet => (Action)(() => AddSheet(sheet))),
        ]);
        // The bag's order depends on thread timing; sorting by id gives the same tables on each
        // build. The new catalog throws if two rows of one type share an id.
        AddTables(new Catalog(draft.Catalog.Rows.Concat(assetRows.Concat(draft.Animations).OrderBy(row => row.Id))));
        foreach (var (path, record) in Sources.Find<IDocumentSource>().SelectMany(source => source.Documents()))
            output[$"{BuiltPack.ResourcesFolder}/{path}.json"] = JsonSerializer.SerializeToUtf8Bytes(record);

        Directory.CreateDirectory(folder);
        // Deletes whatever this build did not produce, so the folder must hold nothing but the
        // pack.
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!output.ContainsKey(Path.GetRelativePath(folder, path).Replace('\\', '/')))
                File.Delete(path);
        }
        foreach (var (name, bytes) in output)
        {
            var file = new FileInfo(Path.Combine(folder, name));
            if (file.Exists && File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes))
                continue;
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }

    private void AddTables(Catalog catalog)
    {
        foreach (
            var rowType in Sources
                .Types<Row>()
                .Where(type => type.GetCustomAttribute<TableAttribute>() is { Nested: false })
        )
        {
            // A type without rows still gets its table, because All returns an empty sequence for
            // it.
            var schema = TableSchema.Of(rowType);
            output[$"{BuiltPack.TablesFolder}/{schema.Root}.xml"] = Encoding.UTF8.GetBytes(
                schema.ToXml(catalog.All(rowType)).ToString()
            );
        }
    }

    private void AddClip(SoundBank.Clip clip)
    {
        // Encoded once: the same bytes serve the listed file and each built-in key, whose
        // extension becomes .ogg.
        var bytes = ogg.Encode(clip.Compose().Master(clip.Peak));
        if (clip.File is { } file)
            AddFile(file.Id, file.Name, "Sound", bytes);
        foreach (var key in clip.BuiltInKeys)
            output[$"{BuiltPack.ResourcesFolder}/Props/{Path.ChangeExtension(key, ".ogg")}"] = bytes;
    }

    private void AddSheet(Sheet sheet)
    {
        foreach (var (path, picture) in sheet.BuiltIns)
            output[$"{BuiltPack.ResourcesFolder}/{path}.png"] = Png.Encode(picture);
        // With no gap, the image is exactly as large as its one picture.
        foreach (var drawn in sheet.Sprites.Where(drawn => drawn.Alone))
            AddImage($"{sheet.Name}-{drawn.Sprite.Id}.png", [drawn], gap: 0);
        foreach (var (index, page) in Pages(sheet.Sprites.Where(drawn => !drawn.Alone)).Index())
            AddImage(index == 0 ? $"{sheet.Name}.png" : $"{sheet.Name}.{index + 1}.png", page, SpriteGap);
    }

    /// <summary>Splits sprites, tallest first, into images of a size that any graphics card takes.</summary>
    private static List<List<Sheet.Drawn>> Pages(IEnumerable<Sheet.Drawn> sprites)
    {
        var pages = new List<List<Sheet.Drawn>>();
        Shelves? shelves = null;
        // Tallest first puts sprites of like height in the same row, which wastes less space.
        foreach (var drawn in sprites.OrderByDescending(drawn => drawn.Picture.Height))
        {
            // Also true before the first page, when shelves is null. Only the newest page is
            // tried.
            if (shelves?.Fits(drawn.Picture.Width, drawn.Picture.Height, SheetHeight) != true)
            {
                shelves = new(SheetWidth, SpriteGap);
                pages.Add([]);
            }
            shelves.Place(drawn.Picture.Width, drawn.Picture.Height);
            pages[^1].Add(drawn);
        }
        return pages;
    }

    private void AddImage(string name, List<Sheet.Drawn> sprites, int gap)
    {
        var fileId = StableHash.Id(name);
        // Must repeat the layout that Pages tested, with the same width, gap and order. For
        // example, sprites 500, 500 and 100 wide and 40 high go to (2, 2), (504, 2) and, as 1004 +
        // 100 + 4 exceeds 1024, to (2, 44).
        var shelves = new Shelves(SheetWidth, gap);
        // ToList places every sprite now; the image below takes its size from the finished
        // shelves.
        var placed = sprites
            .Select(drawn =>
                (drawn.Sprite, drawn.Picture, At: shelves.Place(drawn.Picture.Width, drawn.Picture.Height))
            )
            .ToList();
        var image = new PixelCanvas(shelves.Size.Width, shelves.Size.Height);
        foreach (var (sprite, picture, (x, y)) in placed)
        {
            image.Stamp(picture, x, y);
            assetRows.Add(
                new SpriteRow
                {
                    Id = sprite.Id,
                    SpriteKey = sprite.Key,
                    ImageFileId = fileId,
                    X = x,
                    Y = y,
                    Width = picture.Width,
                    Height = picture.Height,
                }
            );
        }
        AddFile(fileId, name, "Sprite", Png.Encode(image));
    }

    private void AddFile(int id, string name, string type, byte[] bytes)
    {
        // Six bytes of the hash make twelve hex digits, so changed content gets a new storage name
        // under the same id. The pack itself keeps the file under its plain name, and BuiltPack
        // maps one to the other.
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 6);
        var storageName = $"{id}-{hash}{Path.GetExtension(name)}";
        assetRows.Add(
            new FileRow
            {
                Id = id,
                Filename = name,
                FileType = type,
                AwsFilename = storageName,
                Size = bytes.Length,
            }
        );
        output[$"{BuiltPack.FilesFolder}/{name}"] = bytes;
    }
}
