/*
 * Checks that pictures decoded ahead of time give the same sprites as pictures decoded on request.
 * Each test writes its pictures into a temporary folder and points the static Resources.Folder at
 * it. DecodeAhead then runs over good, broken and missing paths, and Sprite is asked for each of
 * them.
 */
namespace Voidwright.Engine.Tests;

public sealed class ResourcesTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("voidwright-test-").FullName;
    /// <summary>
    /// Read before a test changes the folder, so that Dispose can put it back for the tests that
    /// follow.
    /// </summary>
    private readonly string shipped = Resources.Folder;

    public override void Dispose()
    {
        Resources.Folder = shipped;
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The factor runs from 1/4 at the first pixel to 4/4 at x = 2, y = 1, so a picture that came
    /// out flipped or shifted would not match.
    /// </summary>
    private void Write(string path, Color color)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
        File.WriteAllBytes(
            Path.Combine(folder, path),
            Texture.Paint(3, 2, (x, y) => color * ((x + y + 1) / 4f)).EncodePng()
        );
    }

    [Fact]
    public void APictureDecodedAheadMakesTheSpriteThatDecodingItThenWould()
    {
        Write("Title/Sky.png", Color.Blue);
        Write("Title/Moon.png", Color.Red);
        Write("Broken.png", Color.Green);
        File.WriteAllBytes(Path.Combine(folder, "Broken.png"), [1, 2, 3]);
        Resources.Folder = folder;
        List<string> missed = [];
        Resources.Missed += missed.Add;
        try
        {
            // The moon is named in another case than Sprite uses below, and the last two cannot be
            // decoded; neither may make this call throw.
            Resources.DecodeAhead(["Title/Sky", "title/moon", "Broken", "Title/Gone"]);

            // By the same path, the same pixels under the same name; by another, decoded again under its own.
            var sky = Resources.Sprite("Title/Sky")!;
            var moon = Resources.Sprite("Title/Moon")!;
            Assert.Equal(("Title/Sky", "Title/Moon"), (sky.Texture.Name, moon.Texture.Name));
            Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "Title/Sky.png")), sky.Texture.EncodePng());
            Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "Title/Moon.png")), moon.Texture.EncodePng());
            Assert.Same(sky, Resources.Sprite("Title/Sky"));
            // What is not there, or not a picture, fails where it is asked for, as it would have.
            Assert.Null(Resources.Sprite("Broken"));
            Assert.Null(Resources.Sprite("Title/Gone"));
            // The broken file exists, so it is not reported as missed, and the absent one is
            // reported once although it was asked for twice.
            Assert.Equal(["Title/Gone"], missed);
        }
        finally
        {
            Resources.Missed -= missed.Add;
        }
    }
}
