/*
 * Checks that a compile profile is read back only if it is whole and belongs to the same build,
 * and that a real start records and stores one. Most tests call Store and Read directly on a file
 * in a temporary folder, which is deleted after each test. The last one goes through the engine's
 * frames, where the order of steps decides when the recording ends.
 */
namespace Voidwright.Engine.Tests;

public sealed class CompileProfileTests : IDisposable
{
    private const string Build = "runtime 1 program a";

    private readonly string folder = Directory.CreateTempSubdirectory("voidwright-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_recording_is_read_back_as_it_was_stored()
    {
        var path = Path.Combine(folder, "start.profile");
        byte[] recording = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))];

        CompileProfile.Store(path, recording, Build);

        Assert.Equal(recording, CompileProfile.Read(path, Build));
        // An empty recording replaces the longer one and is read as empty, not as null, which
        // stands for no usable file.
        CompileProfile.Store(path, [], Build);
        Assert.Equal(Array.Empty<byte>(), CompileProfile.Read(path, Build));
    }

    /// <summary>
    /// Each entry names a kind of damage and makes the damaged bytes from those of a valid file.
    /// The fixed positions, such as 20 and 50, rely on the layout that Store writes and must be
    /// revised along with it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged =>
        new()
        {
            { "empty", _ => [] },
            { "cut short in the header", file => file[..20] },
            { "cut short in the recording", file => file[..^1] },
            { "longer than it says", file => [.. file, 0] },
            { "a byte of the recording changed", file => Flip(file, file.Length - 3) },
            { "a byte of its check changed", file => Flip(file, 50) },
            { "another format's mark", file => Flip(file, 0) },
            { "a later version", file => Flip(file, 4) },
            { "not a recording at all", _ => "{ \"start\": true }"u8.ToArray() },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_passed_over(string damage, Func<byte[], byte[]> spoil)
    {
        var path = Path.Combine(folder, "start.profile");
        CompileProfile.Store(path, [1, 2, 3, 4, 5, 6, 7, 8], Build);
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        Assert.True(CompileProfile.Read(path, Build) is null, damage);
    }

    [Fact]
    public void A_recording_of_another_build_or_none_is_passed_over()
    {
        var path = Path.Combine(folder, "start.profile");
        Assert.Null(CompileProfile.Read(path, Build));
        // The path of a folder exists but cannot be read as a file, and this too must give null
        // instead of an exception.
        Assert.Null(CompileProfile.Read(folder, Build));

        CompileProfile.Store(path, [1, 2, 3], Build);
        Assert.Null(CompileProfile.Read(path, "runtime 2 program a"));
    }

    /// <summary>The one test that records, since a process has one recording.</summary>
    [Fact]
    public void A_start_replaces_a_damaged_file_with_its_own_recording_in_the_next_frame_and_leaves_nothing_else()
    {
        var compiled = Directory.CreateDirectory(Path.Combine(folder, CompileProfile.FolderName)).FullName;
        var path = Path.Combine(compiled, CompileProfile.FileName);
        // Stands where the start looks for its profile, and serves below to tell whether the file
        // has been replaced yet.
        File.WriteAllText(path, "half a recor");
        Runtime.Start();

        CompileProfile.Begin(folder);
        // Code that this process has not run before, so that there is something to record.
        Assert.Equal(
            6,
            new List<int> { 1, 2, 3 }
                .Select(n => n)
                .Sum()
        );
        CompileProfile.EndInNextFrame();

        // Asked for before a frame's drain, as when a scene is loaded, the end waits for the frame after that one: the
        // scene's start hooks, which run after the drain, still have the recording to themselves.
        Runtime.Step();
        // Nothing is being stored yet, so the wait succeeds at once and the damaged file must
        // still be there. Without the wait, a store begun too early could go unnoticed.
        Assert.True(CompileProfile.WaitUntilStored(TimeSpan.FromSeconds(30)));
        Assert.Equal("half a recor", File.ReadAllText(path));
        Runtime.Step();
        Assert.True(CompileProfile.WaitUntilStored(TimeSpan.FromSeconds(30)));
        Assert.NotEmpty(CompileProfile.Read(path, CompileProfile.Build)!);
        // The stored file is the only one in its folder, so no temporary file may stay behind.
        Assert.Equal([path], Directory.GetFiles(compiled));
        Runtime.Shutdown();
    }

    private static byte[] Flip(byte[] file, int at)
    {
        var copy = file.ToArray();
        // Exclusive or with a single bit changes any byte, whatever its value, so the damage is
        // certain.
        copy[at] ^= 0x40;
        return copy;
    }
}
