/*
 * Shows one battle as a row and carries out its buttons. SetBattleLog must come first: it stores
 * the battle, dresses the row and writes what StarlogEntry makes of it. Replay, inspect and
 * revenge then go through LeaveFor, which clears the static battle data, hands over what the next
 * scene needs and changes scene. Sharing stays in the current scene and goes to the fleet or to a
 * friend.
 */
namespace Voidwright.Game;

/// <summary>One battle of the log, which can be watched again, shared or avenged.</summary>
public sealed partial class StarlogMenuItem : Component
{
    // This league's badge is kept for legendary battles.
    private const int LegendaryLeagueId = 16;

    /// <summary>
    /// Null until SetBattleLog runs; until then LeaveFor only plays the click.
    /// </summary>
    public VWBattle? VwBattle;

    /// <summary>What the share button does for a player who is in a fleet.</summary>
    public Action? shareReplayAction;

    [Wired]
    public Button replayButton = null!;

    [Wired]
    private Image frame = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private Image infoIcon = null!;

    [Wired]
    private SceneObject buttonsPanel = null!;

    [Wired]
    private Button inspectButton = null!;

    [Wired]
    private Button shareButton = null!;

    [Wired]
    private Button revengeButton = null!;

    [Wired]
    private TextLabel infoText = null!;

    [Wired]
    private SceneObject resultPanel = null!;

    [Wired]
    private TextLabel resultText = null!;

    [Wired]
    private SceneObject mineralResults = null!;

    [Wired]
    private SceneObject gasResults = null!;

    [Wired]
    private SceneObject supplyResults = null!;

    [Wired]
    private SceneObject trophyResults = null!;

    [Wired]
    private SceneObject starResults = null!;

    [Wired]
    private Image challengeResultIcon = null!;

    private static int? PlayerShipId => ShipManager.Instance.PlayerShip?.ShipId;

    /// <summary>
    /// Both sides can be null, and two nulls compare as equal, so the answer means something only
    /// once a battle is set.
    /// </summary>
    private bool PlayerAttacked => VwBattle?.AttackingShipId == PlayerShipId;

    /// <summary>
    /// A random seed other than zero is a must. After that any one condition is enough: a friendly
    /// battle, matching client and server outcomes, the desync block switched off, a build outside
    /// production, or an admin.
    /// </summary>
    private bool IsReplayable =>
        VwBattle is { RandomSeed: not 0 } battle
        && (
            battle.BattleType == BattleType.Friendly
            || battle.ClientOutcomeType == battle.ServerOutcomeType
            || !FeatureManager.disableDesyncReplay
            || !Configuration.IsProdEnvironment
            || LadderMenus.User.IsAdmin
        );

    public void SetBattleLog(
        VWBattle thisBattle,
        bool showButtons,
        bool showTime,
        bool showTrophyRewardsOnly,
        bool hasDefeatWins
    )
    {
        // Must come before Dress and StarlogEntry.Of, since PlayerAttacked reads the side from
        // this field.
        VwBattle = thisBattle;
        buttonsPanel.SetActive(showButtons);
        infoIcon.SetActive(showButtons);
        Dress(thisBattle);

        var entry = StarlogEntry.Of(thisBattle, PlayerAttacked, hasDefeatWins);
        infoText.Text = showTime ? $"{AgeText(thisBattle)}: {entry.Sentence}" : entry.Sentence;
        challengeResultIcon.SetActive(entry.ChallengeIconKey is not null);
        if (entry.ChallengeIconKey is { } key)
            challengeResultIcon.SetImageSprite(SpriteManager.GetSpriteByKey(key), nativeSize: true);
        // The panel is shown only if there are spoils and at least one amount is above zero.
        resultPanel.SetActive(entry.Spoils is { } spoils && ShowSpoils(spoils, showTrophyRewardsOnly));

        // The replay button stays usable even for a battle that cannot be replayed, because
        // ViewReplay then explains why. The share button is simply greyed out.
        replayButton.Interactable = true;
        shareButton.Interactable = IsReplayable;
        revengeButton.Interactable = thisBattle.CanBeRevenged;
    }

    public void ViewReplay()
    {
        if (IsReplayable)
        {
            LeaveFor(replayButton, battle => BattleManager.replayId = battle.BattleId);
            return;
        }
        LadderMenus.PlayClick();
        AlertController.ShowAlert(
            "Replay Unavailable".Translate(),
            "This battle is not available for replay.".Translate()
        );
    }

    /// <summary>
    /// Inspects the other side: the defender's user if the player attacked, else the attacker's.
    /// </summary>
    public void InspectShip() =>
        LeaveFor(
            inspectButton,
            battle =>
                MatchmakingController.inspectedUserId = PlayerAttacked ? battle.DefendingUserId : battle.AttackingUserId
        );

    public void Revenge() =>
        LeaveFor(
            revengeButton,
            battle =>
                (BattleManager.RevengeVwBattle, BattleSceneController.battleType) = (battle, BattleType.PVPRevenge)
        );

    /// <summary>
    /// A fleet member gets the action set by the row's owner, if there is one. A player without a
    /// fleet needs at least one friend whom ReplaySharing accepts.
    /// </summary>
    public void ShareReplay()
    {
        LadderMenus.PlayClick();
        if (LadderMenus.User.AllianceId != 0)
            shareReplayAction?.Invoke();
        else if (UserManager.Instance.userFriends.Any(ReplaySharing.MayReceive) && VwBattle is { } battle)
            ShareReplayToFriend(battle);
        else
            AlertController.ShowAlert(
                "No Friends Available".Translate(),
                "You have no available friends to share this replay with!".Translate()
            );
    }

    public void ShareReplayToFriend(VWBattle battle) => ReplaySharing.OpenFriendWindow(battle);

    private static string AgeText(VWBattle battle)
    {
        // The cast drops fractions of a second, so 59.9 seconds count as 59.
        var seconds = (int)(SharedManager.CurrentTime() - battle.BattleDate).TotalSeconds;
        var age = SharedManager.ConvertTimeToString(seconds, TimeFormat.Suffix, showSeconds: false).TrimEnd();
        return string.Format(CultureInfo.InvariantCulture, "{0} ago".Translate(), age);
    }

    /// <summary>
    /// The battle's own kind goes before the player's league: a star battle, then a legendary one.
    /// For other battles a player in league 16 gets the logo of the league behind it, and a player
    /// without a league gets no picture.
    /// </summary>
    private static SpriteDesign? BadgeOf(VWBattle battle) =>
        (battle, LadderMenus.User.VwLeague) switch
        {
            ({ IsStarBattle: true }, _) => SpriteManager.GetSpriteByKey("GxyTournamentIcon"),
            ({ LeagueType: LeagueType.Legendary }, _) => SpriteManager.GetSpriteByKey("PvP_Badge_Legend"),
            (_, { LeagueId: LegendaryLeagueId } league) => LeagueManager
                .Instance.GetBehindLeagueFromLeague(league)
                ?.LogoSprite,
            var (_, league) => league?.LogoSprite,
        };

    /// <summary>
    /// Zero or less hides the block, though its text is still written. The label search includes
    /// inactive objects because the block may just have been switched off.
    /// </summary>
    private static bool ShowAmount(SceneObject block, int amount, bool won)
    {
        block.SetActive(amount > 0);
        block
            .GetComponentInChildren<TextLabel>(includeInactive: true)
            ?.Text = won ? amount.ToFormattedString() : $"<color=red>{amount}</color>";
        return amount > 0;
    }

    private void Dress(VWBattle battle)
    {
        infoIcon.ShowPicture(BadgeOf(battle));
        background.SetActive(battle.IsStarBattle || battle.BattleType == BattleType.PVPRevenge);
        if (battle.IsStarBattle)
        {
            frame.ShowFrame("TourBattleStarlog");
            background.ShowFrame("TourBattleStarlogBg", ImageMode.Tiled);
            // A star battle keeps its tournament frame even when lost, so the loss check below is
            // skipped.
            return;
        }
        // An attacker's win compares the defending ship instead of negating PlayerAttacked, so a
        // battle between two other ships is not framed as a loss.
        var lost = battle.OutcomeType switch
        {
            OutcomeType.DefenderWon => PlayerAttacked,
            OutcomeType.AttackerWon => battle.DefendingShipId == PlayerShipId,
            _ => false,
        };
        frame.ShowFrame(lost ? "BattleLogLose" : "chatTextBox");
        background.ShowFrame("RevengeBattleStarlogBg");
    }

    /// <returns>Whether there is any amount to see.</returns>
    private bool ShowSpoils(BattleSpoilsLine spoils, bool trophiesOnly)
    {
        // Amounts set to zero are hidden by ShowAmount, which leaves only the trophies; Won is
        // untouched.
        if (trophiesOnly)
            spoils = spoils with { Minerals = 0, Gas = 0, Supplies = 0, Stars = 0 };
        resultText.Text = $"{(spoils.Won ? "YOU WON" : "YOU LOST").Translate()}:";
        // The single bar runs all five calls. With a double bar, 500 minerals would end the chain
        // and the other blocks would keep their earlier state.
        return ShowAmount(mineralResults, spoils.Minerals, spoils.Won)
            | ShowAmount(gasResults, spoils.Gas, spoils.Won)
            | ShowAmount(supplyResults, spoils.Supplies, spoils.Won)
            | ShowAmount(trophyResults, spoils.Trophies, spoils.Won)
            | ShowAmount(starResults, spoils.Stars, spoils.Won);
    }

    /// <summary>
    /// The button is disabled before the scene changes so that a second press cannot start another
    /// change.
    /// </summary>
    private void LeaveFor(Button pressed, Action<VWBattle> handOver)
    {
        LadderMenus.PlayClick();
        if (VwBattle is null)
            return;
        pressed.Interactable = false;
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        // Runs after both clears, because it writes to static fields of the classes just cleared.
        handOver(VwBattle);
        MainSceneUIManager.Instance.OrNull()?.GoToScene(LadderMenus.InspectScene);
    }
}
