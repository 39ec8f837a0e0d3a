using System.Diagnostics;
using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>
/// The game and the server that it starts for itself live in one process, as they do when it is played on one machine,
/// and that process is killed at random moments: while it loads, and while a player tries anything on any screen and
/// says numbered lines in the chat. Every line that the server had taken before a kill must still be in its store, and
/// the next start must come home in agreement with it.
/// </summary>
/// <remarks>
/// The process is the journeys' own, which drives the game on their clock and with no window. The desktop program, killed
/// while it starts against a server that outlives it, is for <c>KilledProgramTests</c> in the desktop tests, which take
/// the same two settings: VOIDWRIGHT_KILLS, the number of kills (three by default, 100 for the long run), and
/// VOIDWRIGHT_KILL_SEED, the seed.
/// </remarks>
public class KilledWithItsServerJourney : Journey
{
    private const int ShortRun = 3;
    private const int DefaultSeed = 30;

    /// <summary>How long a kill in the middle of play may wait, in starts of the game to home.</summary>
    private const double LongestLife = 2.5;

    [Fact]
    public void AKilledGameLosesNothingThatTheServerTookAndStartsAgain()
    {
        var seed = TestOption.Number("VOIDWRIGHT_KILL_SEED", DefaultSeed);
        var kills = TestOption.Number("VOIDWRIGHT_KILLS", ShortRun);
        var journal = Path.Combine(Folder, "..", "journal.txt");
        var random = new Random(seed);
        var starting = Stopwatch.StartNew();
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
        });
        // The moments are measured in starts, so that a slow or busy machine kills as often in play as a fast one.
        var start = starting.Elapsed;

        for (var kill = 0; kill < kills; kill++)
        {
            var (runSeed, first) = (seed * 1000 + kill, Journaled(journal) + 1);
            // Every other kill comes once the player has had time to say a line, the rest while the game may still load.
            var after =
                kill % 2 == 0
                    ? start * (1.5 + random.NextDouble() * (LongestLife - 1.5))
                    : start * random.NextDouble() * 1.5;
            try
            {
                PlayAndKill(player => Chat(player, runSeed, first, journal), after);
                var taken = Journaled(journal);
                Play(player =>
                {
                    player.ArriveHome();
                    var kept = player.Server.Transact(world =>
                        world.All<LocalServer.Message>().Select(line => line.Text).ToHashSet()
                    );
                    var lost = Enumerable.Range(1, taken).Where(number => !kept.Contains(Line(number))).ToList();
                    Assert.True(lost.Count == 0, $"Lines that the server took and lost: {string.Join(", ", lost)}");
                });
            }
            catch (Exception failure) when (failure is JourneyFailure or Xunit.Sdk.XunitException)
            {
                throw new JourneyFailure($"Kill {kill} after {after} (VOIDWRIGHT_KILL_SEED={seed}): {failure.Message}");
            }
        }
        Assert.True(Journaled(journal) > 0, "Every kill came before the first line was said.");
    }

    /// <summary>Gives random inputs and between them says a numbered line, noting each one once the server has it.</summary>
    private static void Chat(Player player, int seed, int first, string journal)
    {
        player.ArriveHome();
        var hands = new RandomPlayer(player, seed);
        for (var number = first; ; number++)
        {
            hands.Play(5);
            if (player.HasQuit)
                break;
            var text = Line(number);
            MessageManager.Instance.sendMessageToChannel(Configuration.GlobalChatChannel, text);
            player.WaitUntil(
                () =>
                    player.Server.Transact(world => world.All<LocalServer.Message>().Exists(line => line.Text == text)),
                what: $"the server has \"{text}\""
            );
            File.AppendAllText(journal, $"{number}\n");
        }
    }

    private static string Line(int number) => $"mark {number}";

    private static int Journaled(string journal) => File.Exists(journal) ? File.ReadAllLines(journal).Length : 0;
}
