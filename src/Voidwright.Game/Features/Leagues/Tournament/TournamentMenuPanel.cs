/*
 * Shows two cards of prizes, one for captains and one for fleets, each with three places and the
 * rest. BuildView calls Section for each card, which collects the icons in lists, and OnCreated
 * then gives them their sprites by position, so the order in which Section makes the icons decides
 * which prize each one shows. A static reference lets one panel live at a time: a second one skips
 * its set-up and destroys itself when shown.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The plain tournament information: the prizes of the top captains and of the top fleets.</summary>
public sealed class TournamentMenuPanel : MenuPanel
{
    /// <summary>
    /// In the order of the prize icons: places 1, 2 and 3, then the rest. Both cards use the same
    /// keys.
    /// </summary>
    private static readonly string[] PrizeKeys =
    [
        "inAppPurchaseGlint_5",
        "inAppPurchaseGlint_3",
        "inAppPurchaseGlint_2",
        "inAppPurchaseGlint_1",
    ];

    /// <summary>
    /// The scene object of the panel that was set up. OnCreated claims it, ShowMenu compares
    /// against it, and destruction or a runtime reset frees it.
    /// </summary>
    private static SceneObject? singletonObject;

    /// <summary>
    /// Holds the number blocks of both cards together, three from each, because they all get the
    /// same sprite. The prize icons are kept apart for each card, so that each list can be matched
    /// with PrizeKeys from its start.
    /// </summary>
    private readonly List<SceneObject> rankIcons = [];
    internal readonly List<SceneObject> captainPrizeIcons = [];
    internal readonly List<SceneObject> fleetPrizeIcons = [];

    [Wired]
    private TextLabel captainsDescriptionText = null!;

    [Wired]
    private TextLabel fleetsDescriptionText = null!;

    static TournamentMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    public override void ShowMenu()
    {
        // OnCreated left a duplicate unregistered and without texts or sprites, so it is destroyed
        // here. The return keeps the base class from showing an object that is on its way out.
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        base.ShowMenu();
    }

    protected override void OnCreated()
    {
        // An earlier panel that still exists keeps its claim, and this one is left for ShowMenu to
        // remove.
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        // Zip pairs by position and stops at the shorter list, so a prize icon added without a
        // matching key would get no sprite and raise no error.
        foreach (var icons in (List<SceneObject>[])[captainPrizeIcons, fleetPrizeIcons])
        foreach (var (icon, key) in icons.Zip(PrizeKeys))
            SharedManager.SetSpriteKey(icon, key, nativeSize: true);
        foreach (var icon in rankIcons)
            SharedManager.SetSpriteKey(icon, "Numbers block", nativeSize: true);
        titleText.Text = "Tournament".Translate();
        captainsDescriptionText.Text =
            "Top Captains at end of tournament receive glint + a special prize. Trophy will be capped at end of Month.".Translate();
        fleetsDescriptionText.Text = "Members of top 25 Fleets share in a pool of Glint!".Translate();
    }

    protected override void OnDestroyed()
    {
        // When a duplicate is destroyed the reference belongs to the other panel and must stay, or
        // a third panel could claim it while that one is still open.
        if (singletonObject == SceneObject)
            singletonObject = null;
    }

    [Template("MenuTemplates/TournamentMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Tournament",
                new(420, 0),
                Row(
                        Section("Top Captains", captainPrizeIcons, out captainsDescriptionText),
                        Section("Top Fleets", fleetPrizeIcons, out fleetsDescriptionText)
                    )
                    .Gap(8)
            )
            .Clicks();

    /// <summary>
    /// Adds three icons to rankIcons and four to the given prize list. ToList makes Select run at
    /// once. Without it the column for the rest, built as the argument of Append, would add its
    /// figure first, land at index 0 and take the key meant for place 1.
    /// </summary>
    private View Section(string title, List<SceneObject> prizes, out TextLabel description) =>
        Column(
                Heading(title),
                // The places are made before the rest, so that the prizes are listed as they stand, the rest's last, and all
                // stand level.
                Row(
                        Enumerable
                            .Range(1, 3)
                            .Select(place =>
                                Column(
                                        Box(
                                                Figure().Fill().Into(rankIcons),
                                                Label($"{place}", TextStyle.Strong).Centered().Fill()
                                            )
                                            .Size(20),
                                        Figure().Size(28).Into(prizes)
                                    )
                                    .Gap(2)
                                    .Centered()
                            )
                            .ToList()
                            .Append(
                                Column(
                                        Label("Rest", TextStyle.Small).Centered().Height(20),
                                        Figure().Size(28).Into(prizes)
                                    )
                                    .Gap(2)
                                    .Centered()
                            )
                    )
                    .Gap(8)
                    .Centered(),
                Paragraph("", TextStyle.Small).As(out description)
            )
            .Gap(6)
            .Card()
            .Pad(6)
            .Grow()
            // Both cards take the row's height, so that their headings and prizes stand level.
            .Tall();
}
