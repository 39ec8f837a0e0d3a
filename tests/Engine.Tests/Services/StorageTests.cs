/*
 * Checks how settings, credentials and cached files are kept on disk. Every test gets a temporary
 * folder, opened as the data folder in the constructor and deleted in Dispose. Opening it again
 * stands for the next run of the program: it reads the stored values back, sets damaged files
 * aside and sweeps old drafts.
 */
namespace Voidwright.Engine.Tests;

public sealed class StorageTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("voidwright-test-").FullName;

    public StorageTests() => DataFolder.Open(folder);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Settings_and_credentials_last_in_files_that_only_their_owner_can_read()
    {
        StoredSettings.SetFloat("Volume", 0.25f);
        ProtectedStorage.SetString("Token", "星");
        // Starting the runtime anew forgets the values in memory, so what is read after the folder
        // is reopened must come from the files.
        Runtime.Start();
        Assert.False(StoredSettings.HasKey("Volume") || ProtectedStorage.HasKey("Token"));

        DataFolder.Open(folder);
        // Volume was stored as 0.25, which is no whole number, so GetInt falls back to the 7 it is
        // given.
        Assert.Equal(
            (0.25f, 7, "星"),
            (StoredSettings.GetFloat("Volume"), StoredSettings.GetInt("Volume", 7), ProtectedStorage.GetString("Token"))
        );
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        // Windows has no Unix file modes, so there the filter leaves nothing to check.
        foreach (var file in Directory.GetFiles(folder).Where(_ => !OperatingSystem.IsWindows()))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_not_written_over()
    {
        var path = Path.Combine(folder, "credentials.json");
        // The text breaks off inside a string, as a write cut short would leave it.
        File.WriteAllText(path, "{ \"Token\": \"hal");

        DataFolder.Open(folder);
        ProtectedStorage.SetString("Token", "new");

        Assert.EndsWith("hal", File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void Opening_the_folder_sweeps_the_drafts_of_a_run_killed_while_writing_and_no_others()
    {
        using var ended = System.Diagnostics.Process.Start("true")!;
        ended.WaitForExit();
        using var running = System.Diagnostics.Process.Start("sleep", "60")!;
        var cache = Directory.CreateDirectory(Path.Combine(folder, "cache")).FullName;
        // A draft is named like items.json.1234-<guid>.tmp, where 1234 is the writer's process id;
        // with an empty writer only the guid remains.
        string Draft(string name, string writer) => Path.Combine(cache, $"{name}.{writer}{Guid.NewGuid():N}.tmp");
        var killed = Draft("items.json", $"{ended.Id}-");
        var ours = Draft("user.json", $"{Environment.ProcessId}-");
        var another = Draft("ship.json", $"{running.Id}-");
        var oldUnowned = Draft("rooms.json", "");
        var newUnowned = Draft("crew.json", "");
        var notADraft = Path.Combine(cache, "notes.tmp");
        foreach (var file in new[] { killed, ours, another, oldUnowned, newUnowned, notADraft })
            File.WriteAllText(file, "half");
        // With no process id to go by, age decides: this one, two hours old, is swept, and the new
        // one stays.
        File.SetLastWriteTimeUtc(oldUnowned, TimeProvider.System.GetUtcNow().UtcDateTime.AddHours(-2));

        DataFolder.Open(folder);
        // Killed only after the sweep, which must find this process alive to spare its draft.
        running.Kill();

        Assert.Equal(new[] { ours, another, newUnowned, notADraft }.Order(), Directory.GetFiles(cache).Order());
    }

    /// <summary>
    /// The assets-old case begins with the same letters as the folder, so comparing bare prefixes
    /// would let it through. A backslash is refused on every system, and so is the folder itself.
    /// </summary>
    [Theory]
    [InlineData("a.png", true)]
    [InlineData("sounds/../a.png", true)]
    [InlineData("../a.png", false)]
    [InlineData("../assets-old/a.png", false)]
    [InlineData("..\\a.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData(".", false)]
    [InlineData("", false)]
    [InlineData("a\0.png", false)]
    public void A_name_must_stay_inside_its_folder(string name, bool accepted) =>
        Assert.Equal(accepted, SafeFile.TryCombine(Path.Combine(folder, "assets"), name, out _));
}
