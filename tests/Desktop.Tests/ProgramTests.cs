namespace Voidwright.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-data-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--sever", 1, "neither an option")]
    [InlineData("--server ftp://example.test", 1, "--server needs an address")]
    public void TheCommandLineIsChecked(string arguments, int exitCode, string message)
    {
        using var game = Start(null, arguments.Split(' '));

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains(message));
    }

    [LinuxFact]
    public void WithoutADisplayItSaysSoInOneLineAndTouchesNothing()
    {
        using var game = Start(null);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("no display", Assert.Single(game.Lines));
        Assert.Empty(folder.GetFileSystemInfos());
    }

    [LinuxFact]
    public void ItRunsOnItsOwnServerAndTurnsASecondGameAway()
    {
        using var screen = new VirtualScreen();
        using var game = Start(screen.Name);
        game.WaitUntil("it was running", () => IsRunningIn(folder.FullName));

        using var second = Start(screen.Name);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Lines));

        Assert.True(IsRunningIn(folder.FullName));
        Assert.Equal(0, game.Terminate());
    }

    [LinuxFact]
    public void AnOutsideServerGetsItsOwnFolderAndNoLocalOneStarts()
    {
        const string server = "https://localhost:1";
        using var screen = new VirtualScreen();
        using var game = Start(screen.Name, "--server", server);

        game.WaitUntil("it was running", () => IsRunningIn(Game.GameBoot.FolderForServer(folder.FullName, server)));

        Assert.Equal("servers", Assert.Single(folder.GetFileSystemInfos()).Name);
    }

    private static bool IsRunningIn(string dataFolder) =>
        Path.Combine(dataFolder, LogFile.FileName) is var log
        && File.Exists(log)
        && File.ReadAllText(log).Contains(FrameLoop.StartedMessage);

    private ChildProcess Start(string? display, params string[] arguments) =>
        ChildProcess.Of(typeof(Program), display, ["--data-dir", folder.FullName, .. arguments]);
}
