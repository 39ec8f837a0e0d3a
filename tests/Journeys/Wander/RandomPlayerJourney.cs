using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>
/// A player who tries anything on every screen, and must log no error and always find the way home. The seed is set by
/// VOIDWRIGHT_RANDOM_SEED and the number of inputs by VOIDWRIGHT_RANDOM_INPUTS (100000 for the long run).
/// </summary>
public class RandomPlayerJourney : Journey
{
    private const int ShortRun = 2000;
    private const int DefaultSeed = 600;
    private const int InputsPerScreen = 250;

    /// <summary>The ways to a screen from home, so that every one gets its share of the inputs.</summary>
    private static readonly Action<Player>[] Screens =
    [
        _ => { },
        player => player.OpenGalaxy(),
        player => player.EnterBattle(),
        player => player.Click("ShopButton"),
        player => player.Click("ItemsTab"),
        player => player.Click("ChatButton"),
        player => player.Click("OptionsButton"),
        player => player.Click("ProfileButton"),
        player => player.Click("RanksButton"),
        player => player.Click("LeagueButton"),
    ];

    [Fact]
    public void ATryEverythingPlayerLogsNoErrorAndAlwaysGetsHome()
    {
        var seed = TestOption.Number("VOIDWRIGHT_RANDOM_SEED", DefaultSeed);
        var total = TestOption.Number("VOIDWRIGHT_RANDOM_INPUTS", ShortRun);
        var given = 0;
        var starts = 0;
        while (given < total)
        {
            var runSeed = seed + starts++;
            try
            {
                Play(player =>
                {
                    player.BeginWithoutTips(SeededCaptains.Veteran());
                    player.ArriveHome();
                    var hands = new RandomPlayer(player, runSeed);
                    var pick = new Random(runSeed);
                    // What the game shows at its start, such as the news, is closed first.
                    hands.GoHome();
                    while (given + hands.Inputs < total && !player.HasQuit)
                    {
                        Screens[pick.Next(Screens.Length)](player);
                        hands.Play(Math.Min(InputsPerScreen, total - given - hands.Inputs));
                        if (!player.HasQuit)
                            hands.GoHome();
                    }
                    given += hands.Inputs;
                });
            }
            catch (JourneyFailure failure)
            {
                throw new JourneyFailure($"Seed {runSeed} (VOIDWRIGHT_RANDOM_SEED={seed}): {failure.Message}");
            }
        }
    }
}
