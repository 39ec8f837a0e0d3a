/*
 * Checks the screens that cover the game during a change: full, half and quick fades, and the
 * versus screen with its ship scaling. The constructor opens a sample panel, whose close button
 * shows whether clicks get through a fade. Callbacks write to the events list, so a test can check
 * which of them ran and in what order. Step moves the fades on, and pictures are saved along the
 * way.
 */
using static Voidwright.Game.AlertController;

namespace Voidwright.Game.Tests;

public sealed class TransitionTests : GameTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> events = [];

    public TransitionTests() => Stage.Load().Open<SampleMenuPanel>();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 640)]
    public void TheFadeCoversTheScreenAndStopsClicksUntilItLifts(int width, int height)
    {
        Screen.Resize(width, height);
        Step(0.3f);
        Assert.Equal(0, GetTransitionProgress());

        ToggleTransitionScreen(true, "Shields recharge faster with a scientist on duty.", "Syncing Data...");
        Step(0.22f);
        SavePicture($"transition-closing-{width}x{height}");
        StepUntil(() => GetTransitionProgress() == 1, withinSeconds: 1);
        SavePicture($"transition-{width}x{height}");
        // The cover takes this click, so the panel stays open. The same click closes it at the
        // end, once the fade has lifted.
        Click("CloseButton");
        Assert.True(MenuPanelController.IsMenuPanelOpen);

        // Starts from full cover, so the progress has to come down from 1 to 0.5; the alarm raised
        // with it must not disturb that.
        ToggleTransitionScreenHalfFade(true, "", "Please wait...");
        ShowAlarm();
        Step(0.6f);
        SavePicture($"transition-half-{width}x{height}");
        Assert.Equal(0.5f, GetTransitionProgress());

        ToggleTransitionScreen(false);
        StepUntil(() => GetTransitionProgress() == 0, withinSeconds: 1);
        Click("CloseButton");
        Assert.False(MenuPanelController.IsMenuPanelOpen);
    }

    [Fact]
    public void AQuickFadeRunsItsLastActionUnderCoverAndLiftsEvenWhileTheGameIsPaused()
    {
        // With scaled time standing still, the fade can finish only if it runs on unscaled time.
        Time.Scale = 0;
        TriggerQuickTransitionScreen(true, () => events.Add("first"));
        Step(0.1f);
        // Comes while the first fade is still closing and takes the place of its action, so
        // "first" is never recorded. The text notes the progress at the moment it runs: 1 is full
        // cover.
        TriggerQuickTransitionScreen(true, () => events.Add($"second at {GetTransitionProgress()}"));
        Step(1);

        Assert.Equal(["second at 1"], events);
        Assert.Equal(0, GetTransitionProgress());
    }

    /// <summary>
    /// Against the computer the attacker appears under the user's name, Ada; between players the
    /// ship's name is shown.
    /// </summary>
    [Theory]
    [InlineData(BattleType.PVE, "Ada", 1280, 720)]
    [InlineData(BattleType.PVP, "Ember Moth", 1920, 1080)]
    [InlineData(BattleType.PVP, "Ember Moth", 960, 640)]
    public void TheVersusScreenNamesTheSidesAndAlwaysCallsBack(BattleType type, string attacker, int width, int height)
    {
        Screen.Resize(width, height);
        var battle = new VWBattle
        {
            BattleType = type,
            AttackingShipName = "Ember Moth",
            DefendingShipName = "Iron Heron",
            AttackingVwUser = new() { Name = "Ada" },
            DefendingVwUser = new() { Name = "Scrap Baron" },
        };

        // The screen is not up yet, and hiding it must call back all the same.
        ToggleVSTransitionScreen(false, null, () => events.Add("was hidden"));
        ToggleVSTransitionScreen(true, battle, () => events.Add("shown"));
        Step(0.24f);
        SavePicture($"versus-closing-{width}x{height}");
        Step(1.5f);
        SavePicture($"versus-{width}x{height}");
        Assert.Contains(attacker, ShownTexts);
        // Showing the screen again without a battle, while it is already up, must still call back.
        ToggleVSTransitionScreen(true, null, () => events.Add("again"));
        Step(2);
        ToggleVSTransitionScreen(false, null, () => events.Add("hidden"));
        Step(1);

        Assert.Equal(["was hidden", "shown", "again", "hidden"], events);
        Assert.DoesNotContain(attacker, ShownTexts);
    }

    /// <summary>
    /// The smaller ratio wins: 400 / 100 = 4 and 300 / 100 = 3 give 3, while 400 / 200 = 2 and 300
    /// / 100 = 3 give 2.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 3)]
    [InlineData(200, 100, 2)]
    public void AShipIsFittedByItsTighterSide(float width, float height, float scale) =>
        Assert.Equal(scale, VSTransitionShip.ScaleToFit(new(width, height), new(400, 300)));
}
