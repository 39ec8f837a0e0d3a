/*
 * Fills the panel that describes the inspected ship, its owner and what a fight would win or lose.
 * UpdateInspectUI stores the ship and user that the other methods read, then shows the identity
 * and the rows that suit a starbase or an ordinary ship. ShowStakes adds a battle's rewards, with
 * minerals, gas and trophies given only as rough labels. RevealMatchInfo later replaces those with
 * figures and adds trophies and hit points.
 */
namespace Voidwright.Game;

// Who the opponent is and what is at stake: guessed at first, exact after a scan.
public sealed partial class InspectUI
{
    [Wired]
    private SceneObject targetInfoPanel = null!;

    [Wired]
    private TextLabel targetNameText = null!;

    [Wired]
    private TextLabel targetShipText = null!;

    [Wired]
    private SceneObject targetAlliancePanel = null!;

    [Wired]
    private TextLabel targetAllianceText = null!;

    [Wired]
    private Image targetAllianceIcon = null!;

    [Wired]
    private SceneObject reportPlayerButton = null!;

    [Wired]
    private SceneObject adminPanel = null!;

    [Wired]
    private TextLabel adminText = null!;

    [Wired]
    private SceneObject targetHpPanel = null!;

    [Wired]
    private TextLabel targetHpText = null!;

    [Wired]
    private Transform targetHpBarFrame = null!;

    [Wired]
    private Transform targetHpBarContainer = null!;

    [Wired]
    private SceneObject targetStatsPanel = null!;

    [Wired]
    private StakeRow targetMineralPanel = null!;

    [Wired]
    private StakeRow targetGasPanel = null!;

    /// <summary>
    /// Serves two purposes: supply to be won in a battle, or the starbase's own balance when
    /// ShowTreasury fills it.
    /// </summary>
    [Wired]
    private StakeRow targetSupplyPanel = null!;

    /// <summary>
    /// Filled by ShowTreasury with the fleet's Glint balance.
    /// </summary>
    [Wired]
    private StakeRow targetGlintPanel = null!;

    [Wired]
    private StakeRow targetTrophyPanel = null!;

    [Wired]
    private StakeRow targetScorePanel = null!;

    [Wired]
    private SceneObject matchmakingStarChancePanel = null!;

    [Wired]
    private TextLabel matchmakingStarChanceText = null!;

    [Wired]
    private TextLabel matchmakingStarAttemptsText = null!;

    /// <summary>
    /// The ship and user on display, also read by the starbase controls. UpdateInspectUI sets both
    /// together, and either may be null.
    /// </summary>
    private VWShip? targetShip;
    private VWUser? targetUser;

    /// <summary>
    /// The two fields must be set first, because ShowIdentity and ShowTreasury read them. Passing
    /// null trophies keeps the count out of the name until RevealMatchInfo supplies it.
    /// </summary>
    public void UpdateInspectUI(VWShip? ship, VWUser? user)
    {
        (targetShip, targetUser) = (ship, user);
        FadeIn(inspectButtonsPanel);
        ShowIdentity(trophies: null);

        // A ship owned by a Mission user is treated as an ordinary target even if it is a
        // starbase, so it keeps its trophy row and stats panel.
        var isStarbase = MatchRules.IsStarbase(ship) && user?.UserType != UserType.Mission;
        var showsTreasury = isStarbase && MatchRules.IsFleetMate(user);
        targetTrophyPanel.Show(isStarbase ? null : $"{user?.Trophy}");
        // Cleared before the treasury is considered, so that a previous target's supply doesn't
        // stay on show.
        targetSupplyPanel.Show(null);
        if (showsTreasury)
            ShowTreasury();
        // Hidden only for a starbase whose owner is not a fleet mate, where there is neither a
        // trophy nor a treasury to show.
        targetStatsPanel.SetActive(!isStarbase || showsTreasury);

        scanButton.SetActive(MatchRules.MayScanShownShip(ship, user));
        toggleViewButton.SetActive(false);
        if (isStarbase && ship is not null && user?.AllianceId == Player.AllianceId)
            OfferStarbaseControls(ship);
        backButton.Interactable = true;
        adminPanel.SetActive(IsOperator(Player));
        adminText.Text = $"{"User".Translate()} {user?.Id}  {"Ship".Translate()} {ship?.ShipId}";
    }

    /// <summary>
    /// Splits a win into its base and the bonus on top. A win of 120 with a base of 100 reads 100
    /// (+20); a win equal to or below its base is shown alone.
    /// </summary>
    private static string Exact(int win, int baseWin) =>
        win - baseWin < 1 ? $"{win}" : $"{baseWin} (<color=lime>+{win - baseWin}</color>)";

    /// <summary>
    /// Gives a label for the share of the capacity that the loot would fill, not the amount itself,
    /// plus any bonus as a percentage. Returns null when nothing is to be won.
    /// </summary>
    private static string? Estimate(int win, int baseWin, int capacity)
    {
        if (win < 1)
            return null;
        var label = MatchRules.GetRewardName(MatchRules.LootShare(win, capacity)).ToString().Translate();
        var bonus = MatchRules.BonusPercent(win, baseWin);
        return bonus > 0 ? $"{label} (<color=lime>+{bonus}%</color>)" : label;
    }

    private static void ShowStarChanceInfo() =>
        AlertController.ShowAlert(
            "Star Chance".Translate(),
            "This indicates the likelihood that you're able to find a battle that has Stars as a victory reward.".Translate()
        );

    /// <summary>
    /// The report is opened with both ships' names, and only once the player confirms.
    /// </summary>
    private void ReportPlayer() =>
        AlertController.ShowOptionPanel(
            "Report".Translate(),
            "Do you want to report this player for inappropriate username?".Translate(),
            () => PlayerReportMail.Open(targetShip?.ShipName, ShipManager.Instance.PlayerShip?.ShipName),
            null
        );

    /// <summary>
    /// Called without trophies at first and with them after a scan, when they follow the name in
    /// brackets.
    /// </summary>
    private void ShowIdentity(string? trophies)
    {
        // The name is made safe before the colour tags are put round it. The other way round, the
        // tags added here would be treated as part of the name.
        var name = RichText.MakeSafe(targetShip?.ShipName ?? "");
        // The first match wins, so a user who is both admin and community manager is shown in red.
        name = targetUser switch
        {
            { IsAdmin: true } => $"<color=red>{name}</color>",
            { IsCommunityManager: true } => $"<color=magenta>{name}</color>",
            _ => name,
        };
        targetNameText.Text = trophies is null ? name : $"{name}(<color=yellow>{trophies}</color>)";
        targetShipText.Text = $"{targetShip?.ShipDesign?.ShipDesignName} Lv.{targetShip?.ShipDesign?.ShipLevel}";
        targetAlliancePanel.SetActive(targetUser is { AllianceId: not 0 });
        if (targetUser is { AllianceId: not 0 })
        {
            targetAllianceText.Text = RichText.MakeSafe(targetUser.AllianceName ?? "");
            targetAllianceIcon.SetImageSprite(targetUser.AllianceSprite);
        }

        // No report is offered for Unverified or Mission users, nor when the user is null.
        reportPlayerButton.SetActive(targetUser is { UserType: not (UserType.Unverified or UserType.Mission) });
        targetInfoPanel.SetActive(true);
    }

    /// <summary>
    /// A friendly battle has no stakes, so the whole panel is hidden and its rows are left
    /// unfilled.
    /// </summary>
    private void ShowStakes(VWBattle battle)
    {
        var isFriendly = BattleSceneController.battleType == BattleType.Friendly;
        targetStatsPanel.SetActive(!isFriendly);
        if (isFriendly)
            return;
        ShowDefaultMatchInfo(battle);
        ShowStarLine();
    }

    /// <summary>
    /// Minerals and gas are measured against the attacker's own storage, with 0 for a missing ship.
    /// Supply and score are shown as figures even at this stage. The score row gets null unless
    /// this is a star battle.
    /// </summary>
    private void ShowDefaultMatchInfo(VWBattle battle)
    {
        var own = battle.AttackingVWShip;
        targetMineralPanel.Show(
            Estimate(battle.AttackerWinMineralsResult, battle.AttackerBaseWinMineralsResult, own?.MineralCapacity ?? 0)
        );
        targetGasPanel.Show(
            Estimate(battle.AttackerWinGasResult, battle.AttackerBaseWinGasResult, own?.GasCapacity ?? 0)
        );
        targetSupplyPanel.Show(
            battle.AttackerWinSupplyResult < 1
                ? null
                : Exact(battle.AttackerWinSupplyResult, battle.AttackerBaseWinSupplyResult)
        );
        targetScorePanel.Show(
            battle.IsStarBattle ? Exact(battle.AttackerWinScoreResult, battle.AttackerBaseWinScoreResult) : null,
            color: Rarity.Legendary.RarityColor()
        );

        // In legendary mode the label compares the defender's trophies with the player's.
        // Otherwise it compares the trophies to be won with those to be lost, provided there are
        // any to win. Failing both it is null, which gives the row no text and the Unique colour.
        PotentialTrophyReward? standing =
            MatchRules.IsLegendaryMode ? MatchRules.CompareTrophies(battle.DefendingVwUser?.Trophy ?? 0, Player.Trophy)
            : battle.WinTrophyResult > 0 ? MatchRules.CompareStakes(battle.WinTrophyResult, battle.LoseTrophyResult)
            : null;
        var preset = standing switch
        {
            PotentialTrophyReward.HIGHER => ColorHelper.ColorPresets.Hero,
            PotentialTrophyReward.LOWER => ColorHelper.ColorPresets.Elite,
            _ => ColorHelper.ColorPresets.Unique,
        };
        targetTrophyPanel.Show(standing?.ToString().Translate(), color: ColorHelper.GetColor(preset));
    }

    /// <summary>
    /// The two star lines exclude each other: in a tournament final the setting picks either the
    /// chance or the attempts counter. The counter also needs tournament matching to be on.
    /// </summary>
    private void ShowStarLine()
    {
        var settings = SettingsManager.Instance.settings;
        var (isFinal, countsAttempts) = (
            MatchRules.IsTournamentFinal,
            settings.IsFlagEnabled(SettingFlags.NewTournamentChanges)
        );
        matchmakingStarChancePanel.SetActive(isFinal && !countsAttempts);
        matchmakingStarChanceText.Text = MatchRules.GetStarChanceText(BattleManager.starChance);

        // With a bonus score of 6 and 2 already used, the line reads 4/6 with the 4 in lime. At 0
        // or below the number turns red.
        var left = settings.TournamentBonusScore - Player.TournamentBonusScore;
        var attempts = $"<color={(left > 0 ? "lime" : "red")}>{left}</color>/{settings.TournamentBonusScore}";
        matchmakingStarAttemptsText.SetActive(isFinal && countsAttempts && MatchmakingController.isTournamentMatching);
        matchmakingStarAttemptsText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} attempts left".Translate(),
            attempts
        );
    }

    /// <summary>
    /// Without a current battle just the identity and hit points are updated. With one, scanning is
    /// no longer offered and the exterior toggle takes its place.
    /// </summary>
    private void RevealMatchInfo()
    {
        if (CurrentBattle is { } battle)
        {
            toggleViewButton.SetActive(true);
            scanButton.SetActive(false);
            Reveal(
                targetMineralPanel,
                battle.AttackerWinMineralsResult,
                battle.AttackerBaseWinMineralsResult,
                battle.AttackerLoseMineralsResult,
                battle.AttackingVWShip?.MineralCapacity > 0
            );
            Reveal(
                targetGasPanel,
                battle.AttackerWinGasResult,
                battle.AttackerBaseWinGasResult,
                battle.AttackerLoseGasResult,
                battle.AttackingVWShip?.GasCapacity > 0
            );
            // The win is passed as its own base, so Exact finds no bonus and prints the plain
            // number.
            Reveal(
                targetTrophyPanel,
                battle.WinTrophyResult,
                battle.WinTrophyResult,
                battle.LoseTrophyResult,
                hasRoom: true
            );
        }

        ShowIdentity($"{targetUser?.Trophy}");
        if (targetShip is { } ship)
            UpdateTargetHpPanel(ship);

        // A row with nothing to win is left as it was. Where the attacker has no capacity for the
        // resource, or the ship is missing, the win reads 0, as the loot could not be stored; the
        // loss is passed on all the same.
        static void Reveal(StakeRow row, int win, int baseWin, int loss, bool hasRoom)
        {
            if (win > 0)
                row.Reveal(hasRoom ? Exact(win, baseWin) : "0", loss);
        }
    }

    /// <summary>One cell to a hit point; the last fades with what is left of it.</summary>
    private void UpdateTargetHpPanel(VWShip ship)
    {
        targetHpPanel.SetActive(true);
        // One decimal is kept, with ties going to the even digit, so 3.25 reads 3.2. A negative
        // value shows as 0.
        targetHpText.Text = FormattableString.Invariant(
            $"{"HP".Translate()}: {Math.Max(0, Math.Round(ship.Hp, 1, MidpointRounding.ToEven))}"
        );
        // The old cells go first, or a second call would add its bar to the one already there.
        SharedManager.DestroyAllChildObjects(targetHpBarContainer);
        // The cells share out the frame's width, which the panel has only once it is laid out.
        Layout.Flush();
        // MaxHp is in hundredths of a point while Hp is in points, so only MaxHp is divided. A
        // MaxHp of 500 gives 5 cells.
        var count = (int)(ship.MaxHp / 100);
        // Takes off 2 and one unit for each gap between cells, then divides evenly. A width of 201
        // and 5 cells gives (201 - 2 - 4) / 5 = 39.
        var cellWidth = (targetHpBarFrame.Rect.Width - 2 - (count - 1)) / count;
        // Index of the cell holding the topmost, perhaps partial, point. With Hp at 3.4 it is 3:
        // cells 0 to 2 are solid, cell 3 has an alpha of 0.4 and cell 4 is hidden. A whole 3 gives
        // index 2 at full alpha, and 0 gives -1, which hides the lot.
        var last = (int)Math.Ceiling(ship.Hp) - 1;
        for (var index = 0; index < count; index++)
        {
            var cell = targetHpBarContainer.SceneObject.AddPart("GenericCenterObject", $"HPBar{index}");
            cell.Transform.LocalScale = Vector3.One;
            cell.Transform.LocalPosition = Vector3.Zero;
            var image = cell.RequireComponent<Image>();
            image.SetImageSprite(SpriteManager.GetSpriteByKey("statusBarHP"), nativeSize: true);
            // The cell is as tall as its picture and as wide as its share of the frame.
            image.KeepsNativeSize = false;
            cell.GetOrAddComponent<LayoutElement>().PreferredWidth = cellWidth;
            // Cells past the last are created but inactive.
            cell.SetActive(index <= last);
            image.Color = index == last ? image.Color.WithAlpha((float)(ship.Hp - last)) : Color.White;
        }
    }
}
