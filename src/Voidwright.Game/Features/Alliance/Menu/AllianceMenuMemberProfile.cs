/*
 * Fills the detail view of one fleet member: UpdateProfile copies the member's data into labels
 * and pictures, and the info buttons open alerts that explain the scores and permissions.
 * BuildView is the template that creates those labels and pictures and hands them out to the wired
 * fields, so it has to run before UpdateProfile writes to them. The permission lines are filled by
 * position, from a table of names and checks that runs parallel to a list of labels. The member is
 * not kept, so a later change to it shows only after another UpdateProfile call.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A member's details in the fleet window, with the fleet permissions that the member's rank grants.</summary>
public sealed class AllianceMenuMemberProfile : Component
{
    /// <summary>
    /// Each entry pairs an untranslated name with the check that reads the matching right. Its
    /// position decides which label it fills, so a new right needs an entry here, a label at the
    /// same place in PermissionLines and a line in BuildView.
    /// </summary>
    private static readonly (string Label, Func<AlliancePermissions, bool> Granted)[] Permissions =
    [
        ("Deploy Crew", rights => rights.canDeployCrew),
        ("Deploy Items", rights => rights.canDeployItem),
        ("Move Rooms", rights => rights.canMoveRoom),
        ("Remove Rooms", rights => rights.canRemoveRoom),
        ("Build Rooms", rights => rights.canBuildRoom),
        ("Research", rights => rights.canResearch),
        ("Upgrade Ship", rights => rights.canUpgradeShip),
        ("Buy Ammo", rights => rights.canBuyAmmo),
        ("Discard Ammo", rights => rights.canDiscardAmmo),
        ("Rush Ammo", rights => rights.canSpeedUpAmmo),
        ("Rush Others", rights => rights.canSpeedUpBuild),
        ("Edit AI", rights => rights.canEditAI),
        ("Edit Fleet", rights => rights.canEditAlliance),
        ("Edit Ship Appearance", rights => rights.canPaint),
    ];

    /// <summary>
    /// This label and the thirteen permission labels after it are assigned through the out
    /// arguments in BuildView; the null! only quiets the compiler until then.
    /// </summary>
    [Wired]
    private TextLabel permissionsDeployCrewText = null!;

    [Wired]
    private TextLabel permissionsDeployItemsText = null!;

    [Wired]
    private TextLabel permissionsMoveRoomsText = null!;

    [Wired]
    private TextLabel permissionsRemoveRoomsText = null!;

    [Wired]
    private TextLabel permissionsBuildRoomsText = null!;

    [Wired]
    private TextLabel permissionsResearchText = null!;

    [Wired]
    private TextLabel permissionsUpgradeShipText = null!;

    [Wired]
    private TextLabel permissionsBuyAmmoText = null!;

    [Wired]
    private TextLabel permissionsDiscardAmmoText = null!;

    [Wired]
    private TextLabel permissionsRushAmmoText = null!;

    /// <summary>
    /// Shows canSpeedUpBuild, whose name differs from the wording on screen, "Rush Others".
    /// </summary>
    [Wired]
    private TextLabel permissionsRushOthersText = null!;

    [Wired]
    private TextLabel permissionsEditAIText = null!;

    [Wired]
    private TextLabel permissionsEditFleetText = null!;

    /// <summary>
    /// Shows canPaint, under the wording "Edit Ship Appearance"; it is the last entry in both
    /// parallel lists.
    /// </summary>
    [Wired]
    private TextLabel permissionsEditShipAppearanceText = null!;

    /// <summary>The permission lines, in the order of <see cref="Permissions"/>.</summary>
    private TextLabel[] PermissionLines =>
        [
            permissionsDeployCrewText,
            permissionsDeployItemsText,
            permissionsMoveRoomsText,
            permissionsRemoveRoomsText,
            permissionsBuildRoomsText,
            permissionsResearchText,
            permissionsUpgradeShipText,
            permissionsBuyAmmoText,
            permissionsDiscardAmmoText,
            permissionsRushAmmoText,
            permissionsRushOthersText,
            permissionsEditAIText,
            permissionsEditFleetText,
            permissionsEditShipAppearanceText,
        ];

    [Wired]
    private Image captainHeadIcon = null!;

    [Wired]
    private Image playerBadgeIcon = null!;

    [Wired]
    private Image leagueIcon = null!;

    [Wired]
    private TextLabel playerNameText = null!;

    [Wired]
    private TextLabel leagueText = null!;

    [Wired]
    private TextLabel playerRankText = null!;

    [Wired]
    private TextLabel playerShipText = null!;

    [Wired]
    private TextLabel lastOnlineText = null!;

    [Wired]
    private TextLabel joinDateText = null!;

    [Wired]
    private TextLabel championshipScoreText = null!;

    [Wired]
    private TextLabel tournamentScoreText = null!;

    [Wired]
    private TextLabel resourceDonationScoreText = null!;

    [Wired]
    private TextLabel totalCrewsDonatedText = null!;

    [Wired]
    private TextLabel totalCrewsBorrowedText = null!;

    /// <summary>
    /// Expects a member that is not null and overwrites the texts with that member's values. The
    /// fixed wording is translated during the call, so text already on screen keeps the language it
    /// was written in until the next call.
    /// </summary>
    public void UpdateProfile(VWUser member)
    {
        // The head is the first character part of type Head. A member without a captain design, or
        // a design without such a part, gives null, which the pattern rejects, so the sprite is
        // read only from a part that was found.
        if (
            member.CaptainCharacterDesign?.CharacterParts.FirstOrDefault(part =>
                part.CharacterPartType == CharacterPartType.Head
            ) is
            { } head
        )
            captainHeadIcon.SetImageSprite(head.StandardSprite, nativeSize: true);
        playerBadgeIcon.SetImageSprite(member.IconSprite, nativeSize: true);
        // The member's name goes through MakeSafe because labels can interpret markup, as the
        // coloured answers in the permission lines do; the rank in front of it is the game's own
        // translated text and is joined as it is.
        playerNameText.Text =
            $"{AllianceManager.GetMembershipString(member.AllianceMembership).Translate()} {RichText.MakeSafe(member.Name)}";
        leagueIcon.SetImageSprite(member.VwLeague?.LogoSprite, nativeSize: true);
        // A member without a league gets an empty name, so the text of a member shown earlier does
        // not stay behind.
        leagueText.Text = member.VwLeague?.LeagueName ?? "";
        playerRankText.Text = $"#{member.UserRanking}";
        playerRankText.Color = ((AllianceMembership)member.UserRanking).MembershipColor();
        // Level 7 of a design named Raven reads "Lv.7 Raven" in untranslated wording, with no
        // space after the prefix. Without a ship design the line is emptied.
        playerShipText.Text = member.ShipDesign is { } ship
            ? $"{"Lv.".Translate()}{ship.ShipLevel} {ship.ShipDesignName}"
            : "";
        // The cast drops the fraction, so 90.9 seconds since the last login count as 90.
        var away = (int)(SharedManager.CurrentTime() - member.LastLoginDate).TotalSeconds;
        // A translation of this pattern has to keep the {0}, which takes the duration. The
        // replacement then turns a double space into a single one: a duration of "3h " would
        // otherwise leave a gap of two spaces before "ago".
        lastOnlineText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "Last Online {0} ago".Translate(),
                SharedManager.ConvertTimeToString(away, TimeFormat.Suffix, showSeconds: false)
            )
            .Replace("  ", " ", StringComparison.Ordinal);
        var joined = member.AllianceJoinDate;
        joinDateText.Text = $"{"Join Date".Translate()}: {CalendarText.DayMonthYear(joined)}";
        championshipScoreText.Text = $"{"Championship Score".Translate()}: {member.ChampionshipScore}";
        // The tournament score comes from AllianceScore, the same value that the member's row in
        // the list shows as its score; ChampionshipScore above is a separate total.
        tournamentScoreText.Text = $"{"Tournament Score".Translate()}: {member.AllianceScore}";
        resourceDonationScoreText.Text =
            $"{"Resource Contribution Score".Translate()}: {member.AllianceSupplyDonation}";
        totalCrewsDonatedText.Text = $"{"Total Crews Donated".Translate()}: {member.CrewDonated}";
        totalCrewsBorrowedText.Text = $"{"Total Crews Borrowed".Translate()}: {member.CrewReceived}";

        var rights = member.AlliancePermissions;
        // Zip pairs the two lists by position and stops at the end of the shorter one, so an entry
        // missing from either would leave a line unfilled without an error. For example, the first
        // pair writes "Deploy Crew: Yes" with a lime answer if canDeployCrew is set, and otherwise
        // "No" in red.
        foreach (var (line, (label, granted)) in PermissionLines.Zip(Permissions))
            line.Text = granted(rights)
                ? $"{label.Translate()}: <color=lime>{"Yes".Translate()}</color>"
                : $"{label.Translate()}: <color=red>{"No".Translate()}</color>";
    }

    public void ShowTournamentScoreInfo() => Info("Tournament Score", "Total points gained in current Tournament.");

    public void ShowChampionshipScoreInfo() =>
        Info("Championship Score", "Total points gained in all Tournaments to date.");

    public void ShowResourceDonationScoreInfo() =>
        Info(
            "Resource Contribution Score",
            "Combined resource contributions(supply/glint donations and raid loots) provided by this member since joining the Fleet."
        );

    public void ShowFleetPermissionsInfo() =>
        Info("Fleet Permissions", "Displays all Fleet-related permissions granted based on the assigned Fleet rank.");

    /// <summary>
    /// Leaves the profile by asking the fleet window to show its main view; nothing is hidden or
    /// reset here.
    /// </summary>
    public void Back()
    {
        // Without a fleet window object, or without the panel component on it, the pattern fails
        // and the press does nothing.
        if (AllianceMenuPanel.singletonObject.OrNull()?.GetComponent<AllianceMenuPanel>() is { } panel)
            panel.ShowMainPanel();
    }

    /// <summary>
    /// Both texts are translated here, so callers pass the untranslated wording and must not
    /// translate it first.
    /// </summary>
    private static void Info(string title, string message)
    {
        AlertController.ShowAlert(title.Translate(), message.Translate());
    }

    /// <summary>
    /// Sizes the info buttons in Scored and also the line height in Counted, so that one change
    /// keeps both kinds of line matched.
    /// </summary>
    private const float InfoSize = 16;
    private const float PictureSize = 28;

    /// <summary>
    /// Lays out two panes: the person, the standing and the Back button grow into the free width,
    /// while the permissions keep a width of 170 and scroll. The order of the PermissionLine calls
    /// sets only the order on screen; what each label says is decided by its place in
    /// PermissionLines, so the two orders have to be kept alike by hand.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Panes(
                Column(
                        Row(
                                Slot(40).NativeSize().ContentAs(out captainHeadIcon),
                                Column(
                                        Row(
                                                Picture(out playerBadgeIcon),
                                                Label("", TextStyle.Title).As(out playerNameText)
                                            )
                                            .Gap(4),
                                        Row(
                                                Picture(out leagueIcon),
                                                Label("", TextStyle.Small).As(out leagueText),
                                                Label("", TextStyle.Strong).As(out playerRankText)
                                            )
                                            .Gap(4),
                                        Label("", TextStyle.Small).As(out playerShipText)
                                    )
                                    .Gap(2)
                                    .Grow()
                            )
                            .Gap(6),
                        Label("", TextStyle.Small).Tint(Theme.Muted).As(out lastOnlineText),
                        Label("", TextStyle.Small).Tint(Theme.Muted).As(out joinDateText),
                        Heading("Standing"),
                        Scored(ShowChampionshipScoreInfo).PartAs("Line", out championshipScoreText),
                        Scored(ShowTournamentScoreInfo).PartAs("Line", out tournamentScoreText),
                        Scored(ShowResourceDonationScoreInfo).PartAs("Line", out resourceDonationScoreText),
                        Counted().PartAs("Line", out totalCrewsDonatedText),
                        Counted().PartAs("Line", out totalCrewsBorrowedText),
                        Spacer(),
                        Footer(TextButton("Back", Back, icon: Glyph.Back))
                    )
                    .Gap(3)
                    .Grow(),
                Column(
                        Row(
                            Label("Fleet Permissions", TextStyle.Heading).Grow(),
                            IconButton(Glyph.Info, ShowFleetPermissionsInfo, size: 18)
                        ),
                        ScrollList()
                            .With(
                                PermissionLine(out permissionsDeployCrewText),
                                PermissionLine(out permissionsDeployItemsText),
                                PermissionLine(out permissionsMoveRoomsText),
                                PermissionLine(out permissionsRemoveRoomsText),
                                PermissionLine(out permissionsBuildRoomsText),
                                PermissionLine(out permissionsResearchText),
                                PermissionLine(out permissionsUpgradeShipText),
                                PermissionLine(out permissionsBuyAmmoText),
                                PermissionLine(out permissionsDiscardAmmoText),
                                PermissionLine(out permissionsRushAmmoText),
                                PermissionLine(out permissionsRushOthersText),
                                PermissionLine(out permissionsEditAIText),
                                PermissionLine(out permissionsEditFleetText),
                                PermissionLine(out permissionsEditShipAppearanceText)
                            )
                    )
                    .Width(170)
            )
            .Gap(8);

    /// <summary>A place for a picture shown at its own size, which the row around it does not resize.</summary>
    private static View Picture(out Image picture) =>
        Box(Figure().At(TextAlignment.Center).As(out picture)).Size(PictureSize);

    /// <summary>
    /// The line starts empty, because UpdateProfile writes its name and its answer together.
    /// </summary>
    private static View PermissionLine(out TextLabel line) => Label("", TextStyle.Small).As(out line);

    /// <summary>
    /// The label is named "Line" because BuildView fetches it by that name through PartAs; renaming
    /// it means changing those calls, and Counted, which is fetched the same way.
    /// </summary>
    private static View Scored(Action info) =>
        Row(Label("").Named("Line").Grow(), IconButton(Glyph.Info, info, size: InfoSize));

    /// <summary>A line without a help key, as tall as those with one, so that the standing keeps one pitch.</summary>
    private static View Counted() => Row(Label("").Named("Line").Grow()).Height(InfoSize);
}
