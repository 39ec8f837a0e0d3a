/*
 * Builds small packs in a temporary directory and reads them back, to check how sprites are
 * stored, when versions and storage names change, and which asset mistakes are reported. Sheets of
 * drawn pictures go into a draft, Write turns the draft into a pack on disk, and the tests query
 * the loaded pack's tables and files. The asset rule tests stop earlier and check the draft
 * directly, without writing anything.
 */
using SkiaSharp;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class PackBuilderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("voidwright-pack-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EverySpriteIsCutFromItsFileAsItWasDrawn()
    {
        // Widths grow from 23 to 140 while heights shrink from 49 to 10, and the colour fades by a
        // different amount per seed, so the sprites vary in both shape and opacity.
        var sheet = new Sheet("Test");
        foreach (var seed in Enumerable.Range(1, 40))
            sheet.Sprite(
                $"noise{seed}",
                new PixelCanvas(20 + seed * 3, 50 - seed).Speckle(
                    0,
                    0,
                    200,
                    50,
                    Palette.Teal[seed % 4].Fade(seed / 40.0),
                    0.5,
                    seed
                )
            );
        // Stacked, the three would be 2100 pixels high, more than the 2048 allowed below. The dot
        // sits in the bottom row, one column further right each time, so a lost last row or a
        // mixed-up picture shows.
        foreach (var page in Enumerable.Range(0, 3))
            sheet.Sprite($"tall{page}", new PixelCanvas(600, 700).Dot(page, 699, Palette.White));
        sheet.Texture(SpriteRef.Fixed(7, "alone"), new PixelCanvas(5, 3).Fill(Palette.Red[2]));

        var pack = Write(new Draft(new([]), [sheet], new()));

        // Maps each file id to its path on disk, because sprite rows refer to their image by id
        // only.
        var files = pack.Table("Files")
            .Elements()
            .ToDictionary(
                file => (int?)file.Attribute("Id") ?? 0,
                file => pack.FilePath(file.Attribute("AwsFilename")?.Value ?? "")
            );
        foreach (var (sprite, picture, alone) in sheet.Sprites)
        {
            var row = pack.Table("Sprites").Elements().Single(row => (int?)row.Attribute("SpriteId") == sprite.Id);
            // A missing attribute becomes -1, which no file id or size matches, so the test fails
            // rather than reading a plausible zero.
            int Number(string name) => (int?)row.Attribute(name) ?? -1;
            using var codec = SKCodec.Create(files[Number("ImageFileId")]);
            // Asks for unpremultiplied alpha, as premultiplied colours lose precision in faint
            // pixels and would not compare equal to the drawn ones.
            using var image = SKBitmap.Decode(codec, codec.Info.WithAlphaType(SKAlphaType.Unpremul));
            var cut = PixelCanvas.Generate(
                Number("Width"),
                Number("Height"),
                (x, y) =>
                    image.GetPixel(Number("X") + x, Number("Y") + y) is var pixel && pixel.Alpha > 0
                        ? new(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha)
                        : Ink.Clear
            );

            Assert.True(picture.Pixels.SequenceEqual(cut.Pixels), sprite.Key);
            Assert.InRange(image.Height, 1, 2048);
            // Checks both directions: a picture marked alone fills its whole image, and any other
            // must share a larger one.
            Assert.Equal(alone, (image.Width, image.Height) == (picture.Width, picture.Height));
        }
    }

    [Fact]
    public void NewArtChangesOnlyItsStorageNameAndTheFileTablesVersion()
    {
        BuiltPack WithDot(Ink ink)
        {
            var sheet = new Sheet("Test");
            sheet.Sprite("dot", new PixelCanvas(1, 1).Fill(ink));
            return Write(new(new([]), [sheet], new()));
        }
        static string StorageName(BuiltPack pack) =>
            pack.Table("Files").Elements().Single().Attribute("AwsFilename")?.Value ?? "";

        // All three packs are written to the same folder in turn and compared afterwards, so the
        // comparison relies on a BuiltPack keeping the versions and names it loaded.
        var (before, same, after) = (WithDot(Palette.White), WithDot(Palette.White), WithDot(Palette.Black));

        // Equal input must give equal versions in each table, and none below 1.
        Assert.DoesNotContain(
            before.TableNames,
            name => before.Version(name) != same.Version(name) || before.Version(name) < 1
        );
        Assert.Equal(["Files"], before.TableNames.Where(name => before.Version(name) != after.Version(name)));
        Assert.NotEqual(StorageName(before), StorageName(after));
        // Neither a name from an earlier build nor a path leading out of the file folder may
        // resolve.
        Assert.Null(after.FilePath(StorageName(before)));
        Assert.Null(after.FilePath("../Tables/Files.xml"));
    }

    /// <summary>
    /// Pins a literal id, so a change to how names become ids fails here. A default reference has
    /// id 0.
    /// </summary>
    [Fact]
    public void IdsOfNamesNeverChange() =>
        Assert.Equal((306627007, 0), (new SpriteRef("room.bridge.1").Id, default(SpriteRef).Id));

    [Fact]
    public void AMissingPictureIsABreachUntilItGetsAStandInOfItsSize()
    {
        var draft = new Draft(
            new([
                new LeagueRow
                {
                    Id = 1,
                    LeagueName = "Tin",
                    LogoSpriteId = new("tin", 9, 7),
                },
            ]),
            [],
            new()
        );

        Assert.Contains("tin\t9 x 7\tLeagueRow 1 LogoSpriteId (Tin)", Assert.Single(new AssetRule().Check(draft)));
        Assert.Empty(new AssetRule().Check(StandIns.AddTo(draft)));
    }

    [Fact]
    public void ClashingAndMisfitAssetsAreBreaches()
    {
        var sheet = new Sheet("Test");
        sheet.Sprite("twice", new(1, 1));
        sheet.Sprite("twice", new(1, 1));
        sheet.Sprite(SpriteRef.Fixed(5, "left"), new(1, 1));
        sheet.Sprite(SpriteRef.Fixed(5, "right"), new(1, 1));
        sheet.Sprite("small", new(8, 7));
        sheet.Animation("empty", 10, []);
        // The logo asks for 9 x 7 where the sheet has 8 x 7. The background gives only the name
        // "left", whose derived id differs from the fixed 5 on the sheet.
        var league = new LeagueRow
        {
            Id = 1,
            LeagueName = "Tin",
            LogoSpriteId = new("small", 9, 7),
            BackgroundSpriteId = "left",
        };

        // Assert.Collection demands exactly these five breaches in this order, so reordering the
        // checks in AssetRule breaks the test.
        Assert.Collection(
            new AssetRule().Check(new(new([league]), [sheet], new())),
            breach => Assert.Contains("twice is made twice", breach),
            breach => Assert.Contains("left and right share the id 5", breach),
            breach => Assert.Contains("empty needs a frame", breach),
            breach => Assert.Contains("small is 8 x 7 and must be 9 x 7", breach),
            breach => Assert.Contains("left has the id 5", breach)
        );
    }

    private BuiltPack Write(Draft draft)
    {
        new PackBuilder(Path.Combine(folder, "sounds")).Write(draft, Path.Combine(folder, "Pack"));
        return new(Path.Combine(folder, "Pack"));
    }
}
