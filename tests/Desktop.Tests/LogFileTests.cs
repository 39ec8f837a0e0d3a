/*
 * Checks what a log file and a crash report hold after messages go through the static Log while a
 * LogFile is alive. Each test writes to its own temporary folder and, but for the checks on a held
 * log, reads the files once the LogFile is disposed. The log and the crash facts belong to the
 * whole process, so the collection keeps these tests from running beside others that use them.
 */
using Voidwright.Game;

namespace Voidwright.Desktop.Tests;

[Collection(EngineRuntime.Name)]
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-log-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ALoggedAddressReplyOrFaultKeepsItsCredentialsOutOfTheFile()
    {
        using (new LogFile(folder.FullName))
        {
            Log.Warning("(UserManager:UserLogin) Url: /UserService/UserLogin?deviceKey=dk-7781&accessToken=tk-5512");
            Log.Error("(ShipManager:GetShip) Data: <UserLogin accessToken=\"tk-5512\" password=\"pw-9034\" />");
            Log.Exception(new InvalidOperationException("""{"token":"tk-5512","openKey":"ok-3307"}"""));
        }

        var written = File.ReadAllText(Path.Combine(folder.FullName, LogFile.FileName));
        // The names stay and only their values go: deviceKey=dk-7781 is written as deviceKey= with
        // nothing after it.
        Assert.Contains("/UserService/UserLogin?deviceKey=&accessToken=", written);
        Assert.All(
            (string[])["dk-7781", "tk-5512", "pw-9034", "ok-3307"],
            secret => Assert.DoesNotContain(secret, written)
        );
    }

    [Fact]
    public void AHeldLogLeavesThePreviousOneUntilItOpensAndThenWritesWhatItKeptInOrder()
    {
        var file = Path.Combine(folder.FullName, LogFile.FileName);
        File.WriteAllText(file, "The last run's.\n");
        // Disposed without Open, so its message is dropped: the old file stays, and the exact list
        // below has no such line.
        using (new LogFile(folder.FullName, isHeld: true))
            Log.Warning("Never opened.");
        Assert.Equal("The last run's.\n", File.ReadAllText(file));

        using (var log = new LogFile(folder.FullName, isHeld: true))
        {
            Log.Info("Kept first.");
            Log.Warning("Kept second.");
            Assert.Equal("The last run's.\n", File.ReadAllText(file));
            log.Open();
            Log.Info("Written as it came.");
        }

        // Cuts the 24 characters before the level from each line, so that text and order can be
        // compared exactly.
        Assert.Equal(
            ["Info: Kept first.", "Warning: Kept second.", "Info: Written as it came."],
            File.ReadAllLines(file).Select(line => line[24..])
        );
        Assert.Equal("The last run's.\n", File.ReadAllText(Path.Combine(folder.FullName, "voidwright.previous.log")));
    }

    [Fact]
    public void ACrashIsReportedBesideTheLogWithThePlayerWhoWasSignedIn()
    {
        // Set before the log is made, since the id is held for the process and not by the LogFile.
        CrashReporter.SetMetadata("user-id", "4417");
        using (var log = new LogFile(folder.FullName))
            log.ReportCrash(new InvalidOperationException("""The reactor failed {"token":"tk-5512"}"""));

        var report = File.ReadAllText(Assert.Single(folder.GetFiles($"{LogFile.CrashReportPrefix}*.txt")).FullName);
        Assert.Contains("user-id: 4417\n", report);
        Assert.Contains("InvalidOperationException: The reactor failed", report);
        Assert.DoesNotContain("tk-5512", report);
        Assert.Contains("The reactor failed", File.ReadAllText(Path.Combine(folder.FullName, LogFile.FileName)));
    }
}
