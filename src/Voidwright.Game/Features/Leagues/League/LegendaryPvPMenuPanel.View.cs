/*
 * Builds the legendary league window and binds its parts to the fields that the rest of the panel
 * fills. From top to bottom it has a day picker with the trophy balance, the attack and defence
 * histories side by side, and a footer that holds either the match controls or the reward button.
 * The rules and rewards sit in a separate popup that starts hidden. The fields are set only when
 * BuildView runs, and the texts for counts, day and rules start empty.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class LegendaryPvPMenuPanel
{
    /// <summary>
    /// Bound as a whole object, like the next-day button, so the arrow can be shown or hidden and
    /// not only disabled.
    /// </summary>
    [Wired]
    private SceneObject previousDayButton = null!;

    [Wired]
    private SceneObject nextDayButton = null!;

    [Wired]
    private TextLabel dayText = null!;

    [Wired]
    private TextLabel trophyBalanceText = null!;

    [Wired]
    private TextLabel attackCountText = null!;

    [Wired]
    private TextLabel totalTrophiesWonText = null!;

    [Wired]
    private TextLabel defenseCountText = null!;

    [Wired]
    private TextLabel totalTrophiesLostText = null!;

    /// <summary>
    /// Parent for the attack rows; it is the content of the scrolling list, not the list itself.
    /// </summary>
    [Wired]
    private Transform attackStarlogContainer = null!;

    [Wired]
    private Transform defenseStarlogContainer = null!;

    [Wired]
    private Button optoutButton = null!;

    /// <summary>
    /// Shares one box with collectButtonPanel and both fill it, so only one of the two should be
    /// visible at a time.
    /// </summary>
    [Wired]
    private SceneObject matchButtonPanel = null!;

    [Wired]
    private Button matchButton = null!;

    /// <summary>
    /// Sits on the same object as matchButton, so the button's look can be changed apart from
    /// whether it can be pressed.
    /// </summary>
    [Wired]
    private Image matchButtonImage = null!;

    [Wired]
    private TextLabel matchButtonText = null!;

    [Wired]
    private TextLabel matchSubText = null!;

    [Wired]
    private SceneObject collectButtonPanel = null!;

    [Wired]
    private Button collectButton = null!;

    /// <summary>
    /// The icon inside the collect button, which is also where the reward animation is created and
    /// starts.
    /// </summary>
    [Wired]
    private SceneObject collectButtonIcon = null!;

    [Wired]
    private SceneObject infoPanel = null!;

    [Wired]
    private TextLabel infoRulesText = null!;

    [Wired]
    private TextLabel infoRewardsText = null!;

    /// <summary>
    /// This template and the next are not wired parts of the window: BuildView looks them up, and
    /// copies are created from them when needed.
    /// </summary>
    private Template starlogTemplate = null!;
    private Template animatedRewardTemplate = null!;

    [Template("MenuTemplates/LegendaryPvPMenuPanel")]
    private void BuildView()
    {
        (starlogTemplate, animatedRewardTemplate) = (
            Templates.Of<StarlogMenuItem>(),
            Templates.Of<AnimatedRewardCollection>()
        );
        // The click handlers named in this layout are methods of the panel itself, so renaming one
        // means changing it here too.
        MenuWindow(
                this,
                "Legend League",
                FullWindow,
                Row(
                        IconButton(Glyph.Left, PreviousDayClicked, size: 22).As(out previousDayButton),
                        Label("", TextStyle.Heading).Centered().Width(96).As(out dayText),
                        IconButton(Glyph.Right, NextDayClicked, size: 22).As(out nextDayButton),
                        Spacer(),
                        Label("Balance", TextStyle.Small),
                        Amount(Glyph.Trophy, TextStyle.Heading).As(out trophyBalanceText),
                        IconButton(Glyph.Info, ShowInfoPanel, size: 22)
                    )
                    .Gap(4),
                Panes(
                        History("Attacks", out attackCountText, out totalTrophiesWonText, out attackStarlogContainer),
                        History(
                            "Defences",
                            out defenseCountText,
                            out totalTrophiesLostText,
                            out defenseStarlogContainer
                        )
                    )
                    .Grow(),
                Box(
                        Row(
                                TextButton("Opt-Out", OptoutButtonClicked, Tone.Red).As(out optoutButton),
                                Spacer(),
                                Label("", TextStyle.Small).As(out matchSubText),
                                Row(Label("", TextStyle.Strong).As(out matchButtonText))
                                    .Centered()
                                    .Key(Tone.Amber, MatchButtonClicked)
                                    .Width(120)
                                    .Height(Theme.ButtonHeight)
                                    .As(out matchButton)
                                    .As(out matchButtonImage)
                            )
                            .Gap(6)
                            .Fill()
                            .As(out matchButtonPanel),
                        Row(
                                Spacer(),
                                Label("Today's reward is ready.", TextStyle.Strong),
                                MainButton("Collect", CollectButtonClicked, Glyph.Medal)
                                    .Width(120)
                                    .As(out collectButton)
                                    .PartAs("Icon", out collectButtonIcon)
                            )
                            .Gap(6)
                            .Fill()
                            .Hidden()
                            .As(out collectButtonPanel)
                    )
                    .Height(Theme.ButtonHeight + 4)
            )
            .Clicks();
        // Built outside the menu window and put directly under the panel, so that it is not
        // squeezed into the window's column. Its own close button calls CloseInfoPanel.
        Popup(
                Window(
                    "Legend League",
                    new(320, 0),
                    CloseInfoPanel,
                    Heading("Rules"),
                    Paragraph("", TextStyle.Body).As(out infoRulesText),
                    Heading("Rewards"),
                    Paragraph("", TextStyle.Body).As(out infoRewardsText)
                )
            )
            .Hidden()
            .As(out infoPanel)
            .Under(Transform);
    }

    /// <summary>
    /// Both histories share this layout. The out parameters let the caller choose which fields
    /// receive the count, the trophy total and the row container, so the attack and defence sides
    /// must each be passed their own three.
    /// </summary>
    private static View History(string title, out TextLabel count, out TextLabel trophies, out Transform rows) =>
        Column(
                Row(
                        Label(title, TextStyle.Heading).Grow(),
                        Label("", TextStyle.Strong).As(out count),
                        Amount(Glyph.Trophy, TextStyle.Small).As(out trophies)
                    )
                    .Gap(6),
                ScrollList("No battles this day.").ContentAs(out rows)
            )
            .Gap(4)
            .Grow();
}
