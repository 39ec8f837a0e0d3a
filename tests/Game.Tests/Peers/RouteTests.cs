using System.Text.RegularExpressions;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>
/// Holds every request path written in the client's sources against the local server's operations: each is answered,
/// or belongs to a host that the local server does not stand in for and gets a refusal that its caller can read.
/// </summary>
public sealed partial class RouteTests
{
    /// <summary>Paths whose hosts are not the game server's, with the reason why nothing here answers them.</summary>
    private static readonly (string Prefix, string Why)[] Outside =
    [
        ("/sdk/login/login4PC.php", "the channel operator's sign-in by phone"),
        ("/sdk/login/login4SMS2.php", "the channel operator's sign-in by text message"),
        ("/sdk/login/login4Password.php", "the channel operator's sign-in by phone number and password"),
        ("/sdk/login/forgetPassword.php", "the channel operator's setting of a password by text-message code"),
        ("/sdk/login/login4Token.php", "the channel operator's sign-in by its own token"),
        ("/sdk/login/register.php", "the channel operator's account registration"),
        ("/sdk/sms/getCode2.php", "the channel operator's text-message codes"),
        ("/sdk/fcm/realname.php", "the channel operator's check of a player's legal name"),
        ("/sdk/image/", "the channel operator's pictures of its community groups"),
        ("/php/setting/delUser.php", "the channel operator's account deletion, which ends the operator's account"),
        ("/StatsService/CrashTest", "the diagnostics menu's check that an unknown path is refused"),
        (
            "/StatsService/MalformedAchievementDesignTest",
            "the diagnostics menu's check that a broken reply is reported"
        ),
    ];

    /// <summary>Paths of the game server that the local server does not answer yet, and why: its refusal is all they get.</summary>
    private static readonly (string Path, string Why)[] NotYetAnswered = [];

    private static readonly string Root = RepositoryRoot();

    [Fact]
    public void Every_request_path_of_the_client_is_answered_by_an_operation_or_is_an_outside_service()
    {
        var routes = ServerControls.Routes.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var paths = ClientPaths();

        var unanswered = paths
            .Where(path =>
                !routes.Contains(path.Path)
                && !IsOutside(path.Path)
                && !NotYetAnswered.Any(gap => gap.Path == path.Path)
            )
            .Select(path => $"{path.Path} ({path.File})")
            .ToList();

        // One of each form: a constant in a hole, a novice file name, a path joined to a host, a path after a host in
        // a hole, and a folder with a hyphen in its name.
        Assert.Subset(
            paths.Select(path => path.Path).ToHashSet(),
            new HashSet<string>
            {
                "/AllianceService/JoinAlliance",
                "/php/register7/Reg7Task-GetInfo.php",
                "/sdk/login/login4statue.php",
                "/BattleService/RunFrame",
                "/sdk/data-stat/event-loading.php",
            }
        );
        Assert.True(paths.Count > 300, $"Only {paths.Count} paths were found; the scan has lost its way.");
        Assert.True(unanswered.Count == 0, "No operation answers:\n" + string.Join("\n", unanswered));
    }

    [Fact]
    public void A_path_is_written_whole_so_that_it_can_be_held_against_the_server()
    {
        var constants = Constants(SourceFiles().Select(File.ReadAllText));
        var partial = SourceFiles()
            .SelectMany(file =>
                Literals(Resolve(File.ReadAllText(file), constants, Constants([File.ReadAllText(file)])))
                    .Select(WithoutHost)
                    .Where(literal => PathStartPattern().IsMatch(literal) && literal.Split('?')[0].Contains('{'))
                    .Select(literal => $"{literal} ({Path.GetFileName(file)})")
            )
            .ToList();

        Assert.True(partial.Count == 0, "Paths built from parts:\n" + string.Join("\n", partial));
    }

    [Fact]
    public void Every_path_written_into_a_request_is_one_that_the_scan_sees()
    {
        var constants = Constants(SourceFiles().Select(File.ReadAllText));
        var unseen = SourceFiles()
            .SelectMany(file =>
                RequestArgumentPattern()
                    .Matches(Resolve(File.ReadAllText(file), constants, Constants([File.ReadAllText(file)])))
                    .Select(match => WithoutHost(match.Groups[1].Value))
                    .Where(literal => !IsRequestPath(literal) && !NoviceFilePattern().IsMatch(literal))
                    .Select(literal => $"{literal} ({Path.GetFileName(file)})")
            )
            .ToList();

        Assert.True(unseen.Count == 0, "Request paths that the scan cannot read:\n" + string.Join("\n", unseen));
    }

    [Fact]
    public void Outside_and_unanswered_entries_name_paths_that_the_client_still_asks_for_and_the_server_does_not_answer()
    {
        var paths = ClientPaths().Select(path => path.Path).ToList();
        foreach (var (prefix, why) in Outside)
        {
            Assert.True(paths.Any(path => path.StartsWith(prefix, StringComparison.Ordinal)), $"{prefix}: {why}");
            Assert.DoesNotContain(
                ServerControls.Routes,
                route => route.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
            );
        }
        foreach (var (path, why) in NotYetAnswered)
        {
            Assert.True(paths.Contains(path), $"{path}: {why}");
            Assert.DoesNotContain(path, ServerControls.Routes, StringComparer.OrdinalIgnoreCase);
        }
    }

    private static bool IsOutside(string path) =>
        Outside.Any(entry => path.StartsWith(entry.Prefix, StringComparison.Ordinal));

    /// <summary>Every path that the client's sources can send, with the file that holds it, query and host left off.</summary>
    private static List<(string Path, string File)> ClientPaths()
    {
        var files = SourceFiles().Select(file => (Name: Path.GetFileName(file), Text: File.ReadAllText(file))).ToList();
        var constants = Constants(files.Select(file => file.Text));

        // The novice requests name a file, and the request prefixes it with the novice folder.
        var noviceFolder = constants["NoviceFolder"];

        return
        [
            .. files
                .SelectMany(file =>
                    Literals(Resolve(file.Text, constants, Constants([file.Text])))
                        .Select(WithoutHost)
                        .Select(literal => NoviceFilePattern().IsMatch(literal) ? noviceFolder + literal : literal)
                        .Where(IsRequestPath)
                        .Select(literal => (Path: literal.Split('?')[0], File: file.Name))
                )
                .DistinctBy(path => path.Path),
        ];
    }

    /// <summary>The string constants of these sources whose names have one value in all of them.</summary>
    private static Dictionary<string, string> Constants(IEnumerable<string> texts) =>
        texts
            .SelectMany(text => ConstantPattern().Matches(text))
            .GroupBy(match => match.Groups[1].Value)
            .Where(group => group.Select(match => match.Groups[2].Value).Distinct().Count() == 1)
            .ToDictionary(group => group.Key, group => group.First().Groups[2].Value);

    /// <summary>
    /// Puts constants in place of the holes and concatenations that use them, a file's own before those of the others,
    /// so that a name given different values in two files is still read in each.
    /// </summary>
    private static string Resolve(string text, Dictionary<string, string> constants, Dictionary<string, string> own)
    {
        string? Find(string name) =>
            own.TryGetValue(name, out var value) || constants.TryGetValue(name, out value) ? value : null;

        text = HolePattern().Replace(text, hole => Find(hole.Groups[1].Value) ?? hole.Value);
        return JoinPattern()
            .Replace(
                text,
                join => Find(join.Groups[1].Value) is { } value ? $"\"{value}{join.Groups[2].Value}\"" : join.Value
            );
    }

    /// <summary>A path after a host's address in a hole, as in <c>$"{Configuration.ServerUrl}/Service/Name"</c>.</summary>
    private static string WithoutHost(string literal) => HostHolePattern().Replace(literal, "");

    private static IEnumerable<string> Literals(string text) =>
        LiteralPattern().Matches(text).Select(match => match.Groups[1].Value);

    private static bool IsRequestPath(string literal) => RequestPathPattern().IsMatch(literal);

    private static IEnumerable<string> SourceFiles() =>
        Directory
            .EnumerateFiles(Path.Combine(Root, "src", "Voidwright.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Voidwright.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The sources are not beside the tests.");
    }

    [GeneratedRegex("""const string (\w+) = "([^"{}]*)";""")]
    private static partial Regex ConstantPattern();

    [GeneratedRegex("""(?<=\$"[^"]*)\{(\w+)\}""")]
    private static partial Regex HolePattern();

    [GeneratedRegex(@"\b(\w+) \+ ""([^""]*)""")]
    private static partial Regex JoinPattern();

    [GeneratedRegex(@"\$?""((?:[^""\\\n]|\\.)*)""")]
    private static partial Regex LiteralPattern();

    [GeneratedRegex("""^Reg7[\w-]+\.php$""")]
    private static partial Regex NoviceFilePattern();

    [GeneratedRegex("""^/(\w+Service/\w|LocalChannel/\w|php/[\w-]+/.+\.(php|json)|sdk/[\w-]+/.+\.\w+)""")]
    private static partial Regex RequestPathPattern();

    [GeneratedRegex("""^\{[^{}"]+\}(?=/)""")]
    private static partial Regex HostHolePattern();

    /// <summary>The start of a path of one of the hosts, before any hole.</summary>
    [GeneratedRegex("""^/(\w+Service/|LocalChannel/|php/|sdk/)""")]
    private static partial Regex PathStartPattern();

    /// <summary>A path written straight into the request runner's calls or into a transfer of its own.</summary>
    [GeneratedRegex(
        @"(?:\b(?:Get|Post|PostQuery|PostForm)\(\s*""[^""]*"",|HttpRequest\.(?:Get|Post)\()\s*\$?""((?:[^""\\\n]|\\.)*)"""
    )]
    private static partial Regex RequestArgumentPattern();
}
