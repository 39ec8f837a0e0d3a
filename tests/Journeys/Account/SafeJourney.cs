/*
 * Plays the game through steps that handle credentials, then searches for those credentials in
 * what the game leaves behind. While a run is still alive, Credentials gathers the access token
 * and the strings of the credential store, and AssertNoneLogged looks for them in that run's log.
 * The values are kept outside the Play callback, because AssertNoneInPlainFiles searches the
 * folder only after the last run has ended.
 */
using System.Text.Json;
using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>
/// After the roads that handle credentials (a first start, a purchase, a battle, a password), none of them is in the log
/// or in a file of the data folder but the owner-only credential store.
/// </summary>
public class SafeJourney : Journey
{
    private const string Email = "juno.marsh@example.org";
    private const string Password = "tall ships";
    /// <summary>
    /// Serves twice: its strings are the secrets to look for, and the file search skips files of
    /// this name, which would otherwise match themselves.
    /// </summary>
    private const string CredentialFile = "credentials.json";

    [Fact]
    public void ANewCaptainsTokenAndDeviceKeyStayOutOfTheLogAndThePlainFiles()
    {
        string[] secrets = [];
        Play(player =>
        {
            player.BecomeACaptainOf("The Lamplighters");
            secrets = Credentials();
            AssertNoneLogged(player, secrets);
        });
        AssertNoneInPlainFiles(secrets);
    }

    [Fact]
    public void APurchaseABattleAndAPasswordLeaveNoCredentialInTheClear()
    {
        string[] secrets = [];
        Play(player =>
        {
            var captainId = player.BeginAs(
                SeededCaptains.Graduate(),
                captain => captain.EmailVerificationStatus = LocalServer.EmailVerificationStatus.IsEmailVerified
            );
            player.ArriveHome();
            player.OpenBank();
            player.ScrollTo("￥6".In("500glint"));
            player.Click("￥6".In("500glint"));
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            player.Click("CloseButton".In("BankMenuPanel"));
            player.WaitForGone("BankMenuPanel");

            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.LeaveBattle();

            // The account gets its password on the server while the game runs, so the password
            // prompt is met only at the next start.
            player.Server.Edit(
                captainId,
                captain =>
                {
                    LocalServer.Accounts.Register(captain, Email, Password);
                    captain.AuthenticationType = LocalServer.AuthenticationType.JWT;
                }
            );
            // The token has to stay first, since AssertNoneLogged checks element 0. The password
            // is added by hand, so it is searched for whether or not the store holds it.
            secrets = [.. Credentials(), Password];
            AssertNoneLogged(player, secrets);
        });
        Play(player =>
        {
            player.WaitFor("Welcome back, please verify password", within: 60);
            player.Type("Password", Password);
            player.Click("Login");
            player.ArriveHome();
            // The first run's values are kept beside the new ones, so the file search at the end
            // covers both runs.
            secrets = [.. secrets, .. Credentials()];
            AssertNoneLogged(player, secrets);
        });
        AssertNoneInPlainFiles(secrets);
    }

    /// <summary>The access token in hand and everything in the credential store: keys, tokens and the channel's secrets.</summary>
    private static string[] Credentials()
    {
        var stored = File.ReadAllText(Path.Combine(DataFolder.Root, CredentialFile));
        var values = JsonDocument.Parse(stored).RootElement;
        // A missing token becomes an empty string, which AssertNoneLogged then rejects. Stored
        // strings under eight characters are dropped, as such short text could turn up in a log or
        // file by chance.
        return
        [
            UserManager.Instance.userLogin.accessToken ?? "",
            .. Leaves(values).Where(value => value.Length >= 8 && !bool.TryParse(value, out _)),
        ];
    }

    /// <summary>
    /// Walks the JSON depth first and gives only string values: {"a":["x",{"b":"y"}],"c":1} gives x
    /// and y. Property names, numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Leaves(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => element.EnumerateObject().SelectMany(entry => Leaves(entry.Value)),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(Leaves),
            JsonValueKind.String => [element.GetString() ?? ""],
            _ => [],
        };

    /// <summary>The log as the desktop's log file writes it.</summary>
    private static void AssertNoneLogged(Player player, string[] secrets)
    {
        // Without a token the search below could pass having looked for nothing.
        Assert.NotEmpty(secrets[0]);
        // Entries pass through Redact first, so a secret counts as leaked only if it outlasts
        // that. Empty secrets are skipped, because every line contains the empty string.
        var leaks = player
            .Logged.Select(entry => Secrets.Redact(entry.ToString()))
            .Where(line => secrets.Any(secret => secret.Length > 0 && line.Contains(secret, StringComparison.Ordinal)))
            .ToList();
        Assert.True(leaks.Count == 0, "Logged in the clear:\n" + string.Join("\n", leaks));
    }

    private void AssertNoneInPlainFiles(string[] secrets)
    {
        var files = Directory
            .EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != CredentialFile)
            .ToList();
        // Proves that the search reached the game's data; an empty file list would otherwise pass.
        Assert.Contains(files, file => Path.GetFileName(file) == "stored-settings.json");
        // The message names the file and not the value, and Distinct reports a file once however
        // many secrets it holds.
        var leaks = (
            from file in files
            let text = ReadIfStillThere(file)
            where text is not null
            from secret in secrets
            where secret.Length > 0 && text.Contains(secret, StringComparison.Ordinal)
            select $"{Path.GetRelativePath(Folder, file)} holds a credential"
        )
            .Distinct()
            .ToList();
        Assert.True(leaks.Count == 0, string.Join("\n", leaks));
    }

    // The local server writes its last good copy in the background, so a draft of it may be gone by the time it is read.
    private static string? ReadIfStillThere(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
