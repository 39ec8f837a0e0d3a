/*
 * Sets up the winnings of a battle or mission and shows them step by step. AnimateVictoryRewards
 * packs its arguments into a RewardTally, which every later step reads and changes. SetUpRewards
 * chooses the ship and user, lets StageMissionEvent or StageBattle fill the two store rows, works
 * out the steps and hides what is empty. If anything is left to count, item cells come first, then
 * the winnings, then the members' bonus. Crew gained in a mission are shown last, whether or not
 * there was a count.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// Counting the winnings up in front of the player.
public sealed partial class VictoryPanel
{
    /// <summary>The frames that a count takes.</summary>
    private const int Ticks = 50;

    /// <summary>From a ship of the level above this, a captain who is no member is shown what members get.</summary>
    private const int MembershipOfferShipLevel = 2;

    private const float FlightSeconds = 0.5f;
    private const float FlightFadeSeconds = 0.6f;
    /// <summary>
    /// The copy is destroyed this long after its rise ends, about 0.5 + 1 = 1.5 seconds after it
    /// started, by when the fade of 0.6 seconds is over.
    /// </summary>
    private const float FlightLingerSeconds = 1;

    [Wired]
    private SceneObject victoryRewardsPanel = null!;

    [Wired]
    private SceneObject victoryRewardsCharacterPanel = null!;

    [Wired]
    private Image victoryRewardsLeagueBonusIcon = null!;

    /// <summary>
    /// In a mission this row, and the mineral fields that belong to it, may show gas:
    /// StageMissionEvent fills the rows by position and StageStoreRow swaps the picture and colour.
    /// </summary>
    [Wired]
    private SceneObject victoryRewardsDefaultMineralPanel = null!;

    [Wired]
    private Image victoryRewardsDefaultMineralIcon = null!;

    [Wired]
    internal Image victoryRewardsDefaultMineralBarCurrent = null!;

    /// <summary>
    /// The counting moves this bar and leaves victoryRewardsDefaultMineralBarCurrent at the
    /// starting amount, so the stretch between the two is the gain.
    /// </summary>
    [Wired]
    private Image victoryRewardsDefaultMineralBarGains = null!;

    [Wired]
    private SceneObject victoryRewardsDefaultGasPanel = null!;

    [Wired]
    private Image victoryRewardsDefaultGasIcon = null!;

    [Wired]
    private Image victoryRewardsDefaultGasBarCurrent = null!;

    [Wired]
    private Image victoryRewardsDefaultGasBarGains = null!;

    [Wired]
    private Transform victoryRewardsDefaultOthersPanel = null!;

    [Wired]
    private SceneObject victoryRewardsDefaultXPPanel = null!;

    [Wired]
    private SceneObject victoryRewardsDefaultTrophyPanel = null!;

    [Wired]
    private Image victoryRewardsDefaultTrophyIcon = null!;

    [Wired]
    private SceneObject victoryRewardsDefaultScorePanel = null!;

    [Wired]
    private Image victoryRewardsDefaultScoreIcon = null!;

    [Wired]
    private SceneObject victoryRewardsDefaultGlintPanel = null!;

    [Wired]
    private Image victoryRewardsDefaultGlintIcon = null!;

    [Wired]
    private TextLabel victoryRewardsDefaultMineralText = null!;

    [Wired]
    private TextLabel victoryRewardsDefaultGasText = null!;

    [Wired]
    private TextLabel victoryRewardsDefaultXPText = null!;

    [Wired]
    private TextLabel victoryRewardsDefaultTrophyText = null!;

    [Wired]
    private TextLabel victoryRewardsDefaultScoreText = null!;

    [Wired]
    private TextLabel victoryRewardsDefaultGlintText = null!;

    /// <summary>
    /// Hidden for missions, and shown by FinishWinnings only once the count has ended.
    /// </summary>
    [Wired]
    private TextLabel victoryRewardsLeagueMineralBonusText = null!;

    [Wired]
    private TextLabel victoryRewardsLeagueGasBonusText = null!;

    [Wired]
    private SceneObject victoryRewardsVIPPanel = null!;

    [Wired]
    private Button victoryRewardsVIPJoinButton = null!;

    [Wired]
    private SceneObject victoryRewardsVIPBlocker = null!;

    [Wired]
    private SceneObject victoryRewardsVIPMineralPanel = null!;

    [Wired]
    private Image victoryRewardsVIPMineralIcon = null!;

    [Wired]
    private SceneObject victoryRewardsVIPGasPanel = null!;

    [Wired]
    private Image victoryRewardsVIPGasIcon = null!;

    [Wired]
    private Transform victoryRewardsVIPOthersPanel = null!;

    [Wired]
    private TextLabel victoryRewardsVIPMineralText = null!;

    [Wired]
    private TextLabel victoryRewardsVIPGasText = null!;

    /// <param name="originalMinerals">What the ship held before the win.</param>
    public void AnimateVictoryRewards(
        int originalMinerals,
        int originalGas,
        int winMinerals,
        int winGas,
        int mineralLeagueBonus,
        int gasLeagueBonus,
        int xpGains,
        int xpVIPBonus,
        int trophies,
        VWBattle thisBattle,
        VWMissionEvent? missionEvent
    ) =>
        RunRoutine(
            AnimateVictoryRewardsRoutine(
                new(
                    originalMinerals,
                    originalGas,
                    winMinerals,
                    winGas,
                    mineralLeagueBonus,
                    gasLeagueBonus,
                    xpGains,
                    xpVIPBonus,
                    trophies,
                    thisBattle,
                    missionEvent
                )
            )
        );

    private IEnumerator AnimateVictoryRewardsRoutine(RewardTally tally)
    {
        // These three keep this order: ShowItemCells needs the template that CountMembersBonus
        // lets go, and CountMembersBonus fills the bars from the starts that CountWinnings has
        // moved up.
        if (SetUpRewards(tally))
        {
            yield return ShowItemCells(tally);
            yield return CountWinnings(tally);
            yield return CountMembersBonus(tally);
        }
        yield return ShowCrewRewards(tally);
    }

    /// <returns>Whether there is anything to count.</returns>
    private bool SetUpRewards(RewardTally t)
    {
        // The numbers of an earlier showing are wiped here, before any row can be seen.
        TextLabel[] counts =
        [
            victoryRewardsDefaultGlintText,
            victoryRewardsDefaultMineralText,
            victoryRewardsLeagueMineralBonusText,
            victoryRewardsDefaultGasText,
            victoryRewardsLeagueGasBonusText,
            victoryRewardsDefaultXPText,
            victoryRewardsDefaultTrophyText,
            victoryRewardsVIPMineralText,
            victoryRewardsVIPGasText,
        ];
        foreach (var count in counts)
            count.Text = "0";

        var playerShip = ShipManager.Instance.PlayerShip;
        // The bars are scaled to the attacker's ship if the battle carries one, and to the
        // player's own if not. StageBattle also compares this ship with the player's to tell which
        // side is looking.
        var barShip = (VWShip?)t.thisBattle.AttackingVWShip ?? playerShip;
        t.attackingUser = t.thisBattle.AttackingVwUser ?? UserManager.Instance.user;
        // A missing ship or ship design makes the comparison false, so then only a member sees the
        // area.
        var showsMembership = t.attackingUser.IsVIP || playerShip?.ShipDesign?.ShipLevel > MembershipOfferShipLevel;
        victoryRewardsVIPPanel.SetActive(showsMembership);

        // Staging decides the two rows' amounts, and for a battle the score, so it has to come
        // before the steps are worked out.
        var (firstBonus, secondBonus) = t.missionEvent is { } missionEvent
            ? StageMissionEvent(t, missionEvent, barShip)
            : StageBattle(t, barShip, playerShip);
        WorkOutSteps(t, firstBonus, secondBonus);
        // Asked only now because staging and WorkOutSteps fill several of the amounts that IsEmpty
        // looks at, Glint among them.
        if (t.IsEmpty)
        {
            victoryRewardsPanel.SetActive(false);
            return false;
        }

        // The members' bonus is half of the winnings and league bonus together, rounded down: 101
        // won and 20 on top give 121 / 2 = 60. It is worked out for everybody, since those who are
        // not members see it as well.
        t.maxVIPMineral = (t.firstMax + t.mineralLeagueBonus) / 2;
        t.maxVIPGas = (t.secondMax + t.gasLeagueBonus) / 2;
        (t.mineralVIPPerTick, t.gasVIPPerTick) = (t.maxVIPMineral / (double)Ticks, t.maxVIPGas / (double)Ticks);
        SubscriptionCallback(offersMembership: !t.attackingUser.IsVIP);
        victoryRewardsVIPJoinButton.Interactable = !Configuration.BattleVerificationMode;
        victoryRewardsPanel.SetActive(true);
        // Has to follow the members' amounts above, because their rows are hidden by them.
        HideEmptyRows(t, barShip);

        // AddCell makes its cells from this template, so it is looked up before ShowItemCells
        // runs; if none is found, no cells appear.
        t.genericRewardTemplate = Templates.Find("VictoryRewardsGenericItemPanelTemplate");
        // A battle that came without a reward list leaves the membership area as it is.
        if (
            showsMembership
            && t.thisBattle.HasAttackerWinRewards
            && t.maxVIPMineral < 1
            && t.maxVIPGas < 1
            && t.xpVIPBonus < 1
            && !t.thisBattle.AttackerWinRewards.Any(entry => entry.quantity > 1)
        )
            victoryRewardsVIPPanel.SetActive(false);
        // The membership area may have just been hidden, which happens when no entry is above 1,
        // as half of a single item rounds down to nothing. The winnings are counted all the same.
        return true;
    }

    /// <summary>A mission's winnings take the two store rows in the order of their kinds, gas before minerals.</summary>
    /// <returns>The bars' league bonuses, which a mission has none of.</returns>
    private (int, int) StageMissionEvent(RewardTally t, VWMissionEvent missionEvent, VWShip? barShip)
    {
        victoryRewardsLeagueBonusIcon.SetActive(false);
        victoryRewardsLeagueMineralBonusText.SetActive(false);
        victoryRewardsLeagueGasBonusText.SetActive(false);
        // Only the first two entries of this order get a row. With 300 minerals and 200 gas, the
        // gas is first and takes the mineral row; with minerals alone, they take it themselves.
        var entries = missionEvent.RewardItems.OrderBy(entry => entry.resourceType).ToList();

        // Past the end of the list the entry is null, which the pattern treats like a quantity of
        // zero: the row is hidden and firstMax stays 0.
        if (entries.ElementAtOrDefault(0) is not { quantity: > 0 } first)
            HideRows(victoryRewardsDefaultMineralPanel, victoryRewardsVIPMineralPanel);
        else
        {
            // Set before the kind is checked, so an entry that belongs in no store still keeps the
            // tally from being empty, though its row is hidden. HideEmptyRows only hides, so the
            // row does not come back.
            t.firstMax = first.quantity;
            // Another kind is counted on no row; the members' row would show half of it as minerals.
            if (
                !StageStoreRow(
                    first,
                    t,
                    barShip,
                    ref t.firstCapacity,
                    ref t.firstStart,
                    (victoryRewardsDefaultMineralIcon, victoryRewardsVIPMineralIcon),
                    (victoryRewardsDefaultMineralBarCurrent, victoryRewardsDefaultMineralBarGains)
                )
            )
                HideRows(victoryRewardsDefaultMineralPanel, victoryRewardsVIPMineralPanel);
        }

        // Only the row of the winnings is hidden here; the members' gas row follows in
        // HideEmptyRows when its amount is 0.
        if (entries.ElementAtOrDefault(1) is not { quantity: > 0 } second)
            HideRows(victoryRewardsDefaultGasPanel);
        else
        {
            t.secondMax = second.quantity;
            if (
                !StageStoreRow(
                    second,
                    t,
                    barShip,
                    ref t.secondCapacity,
                    ref t.secondStart,
                    (victoryRewardsDefaultGasIcon, victoryRewardsVIPGasIcon),
                    (victoryRewardsDefaultGasBarCurrent, victoryRewardsDefaultGasBarGains)
                )
            )
                HideRows(victoryRewardsDefaultGasPanel, victoryRewardsVIPGasPanel);
        }

        HideRows(victoryRewardsDefaultTrophyPanel);
        victoryRewardsDefaultScorePanel.SetActive(false);
        // With no bonus on top, the bars' steps equal the labels' steps, and both move together.
        return (0, 0);
    }

    /// <summary>Makes a store row show gas or minerals, with that store's picture, colour and bar.</summary>
    /// <returns>Whether the entry goes into a store; any other kind has no row.</returns>
    private bool StageStoreRow(
        VWResourceGroup entry,
        RewardTally t,
        VWShip? barShip,
        ref int capacity,
        ref int start,
        (Image Own, Image Members) icons,
        (Image Current, Image Gains) bars
    )
    {
        (SpriteDesign? sprite, Tone tone) store;
        // The capacity and the start are written through their references for gas and minerals
        // only; any other kind leaves them, the icons and the bars untouched. Without a ship the
        // capacity is 0, which FillTo shows as an empty bar.
        switch (entry.resourceType)
        {
            case CurrencyType.Gas:
                (store, capacity, start) = ((gasSprite, Tone.Green), barShip?.GasCapacity ?? 0, t.originalGas);
                break;
            case CurrencyType.Mineral:
                (store, capacity, start) = (
                    (mineralSprite, Tone.Violet),
                    barShip?.MineralCapacity ?? 0,
                    t.originalMinerals
                );
                break;
            default:
                return false;
        }

        icons.Own.SetImageSprite(store.sprite);
        icons.Members.SetImageSprite(store.sprite);
        bars.Current.Sprite = StoreFill(store.tone);
        // Both bars start level at what the ship held before the win, so no gain is seen until the
        // first tick.
        FillTo(bars.Current, start, capacity);
        FillTo(bars.Gains, start, capacity);
        return true;
    }

    /// <summary>A battle counts what the attacker won, or, seen from the defence, what the defender lost.</summary>
    /// <returns>The league bonuses that the bars count on top.</returns>
    private (int, int) StageBattle(RewardTally t, VWShip? barShip, VWShip? playerShip)
    {
        var battle = t.thisBattle;
        // Without an attacking ship in the battle, barShip is the player's own and this is true,
        // even when there is no ship at all and both ids are null.
        var attacked = barShip?.ShipId == playerShip?.ShipId;
        (t.firstMax, t.secondMax) = attacked
            ? (t.winMinerals, t.winGas)
            : (battle.DefenderLoseMineralsResult, battle.DefenderLoseGasResult);
        // Raised to at least 1 for the bars' scale. HideEmptyRows reads the ship's capacity
        // afresh, so a ship without this store still loses the row.
        t.firstCapacity = Math.Max(1, barShip?.MineralCapacity ?? 0);
        t.secondCapacity = Math.Max(1, barShip?.GasCapacity ?? 0);
        FillTo(victoryRewardsDefaultMineralBarCurrent, t.firstStart, t.firstCapacity);
        FillTo(victoryRewardsDefaultMineralBarGains, t.firstStart, t.firstCapacity);
        FillTo(victoryRewardsDefaultGasBarCurrent, t.secondStart, t.secondCapacity);
        FillTo(victoryRewardsDefaultGasBarGains, t.secondStart, t.secondCapacity);

        // If several entries give score, the last one counts; with none the score is 0 and its row
        // is hidden later.
        var scoreEntry = battle.AttackerWinRewards.LastOrDefault(entry => entry.resourceType == CurrencyType.Score);
        t.maxScore = scoreEntry?.quantity ?? 0;
        // Seen from the defence, the bars step by the lost amounts alone, with no league bonus in
        // them.
        return attacked ? (t.mineralLeagueBonus, t.gasLeagueBonus) : (0, 0);
    }

    private static void WorkOutSteps(RewardTally t, int firstBonus, int secondBonus)
    {
        // The division is made in doubles because whole numbers would lose small wins: 30 / 50
        // would be 0, while 30 / 50.0 steps by 0.6 and gets to 30 on the last tick.
        t.firstPerTick = t.firstMax / (double)Ticks;
        t.totalFirstPerTick = (t.firstMax + firstBonus) / (double)Ticks;
        t.secondPerTick = t.secondMax / (double)Ticks;
        t.totalSecondPerTick = (t.secondMax + secondBonus) / (double)Ticks;
        t.maxGlint = t.thisBattle.AttackerWinGlintResult;
        // A member's Glint is raised by half, rounded down: 25 becomes 25 + 12 = 37. Unlike the
        // stores' bonus, this is counted in the same row as the rest.
        if (t.attackingUser.IsVIP)
            t.maxGlint += t.maxGlint / 2;
        t.glintPerTick = t.maxGlint / (double)Ticks;
        t.xpPerTick = t.xpGains / (double)Ticks;
        t.maxTrophy = t.trophies;
        t.trophyPerTick = t.trophies / (double)Ticks;
        // No cast is needed, since maxScore is a double already.
        t.scorePerTick = t.maxScore / Ticks;
    }

    private void HideEmptyRows(RewardTally t, VWShip? barShip)
    {
        // The first row is tested against the minerals' store and the second against the gas's, whatever a
        // mission has put in them.
        var (mineralCapacity, gasCapacity) = (barShip?.MineralCapacity ?? 0, barShip?.GasCapacity ?? 0);
        // A league bonus alone keeps the row, but a ship that cannot hold the resource loses it
        // whatever was won.
        if ((t.firstMax == 0 && t.mineralLeagueBonus == 0) || mineralCapacity < 1)
            HideRows(victoryRewardsDefaultMineralPanel);
        // A win of 1 without a league bonus also ends up here, because half of it rounds down to
        // 0.
        if (t.maxVIPMineral == 0 || mineralCapacity < 1)
            HideRows(victoryRewardsVIPMineralPanel);
        if ((t.secondMax == 0 && t.gasLeagueBonus == 0) || gasCapacity < 1)
            HideRows(victoryRewardsDefaultGasPanel);
        if (t.maxVIPGas == 0 || gasCapacity < 1)
            HideRows(victoryRewardsVIPGasPanel);
        if (t.maxTrophy == 0)
            HideRows(victoryRewardsDefaultTrophyPanel);
        if (t.maxScore == 0)
            HideRows(victoryRewardsDefaultScorePanel);
        if (t.maxGlint == 0)
            HideRows(victoryRewardsDefaultGlintPanel);
        if (t.xpGains == 0)
            HideRows(victoryRewardsDefaultXPPanel);
    }

    /// <summary>Hides a row, its count with it.</summary>
    private static void HideRows(params SceneObject[] panels)
    {
        foreach (var panel in panels)
        {
            panel.SetActive(false);
            // The search has to include inactive objects, as the panel has just been switched off.
            // A panel without a label is passed over.
            panel.GetComponentInChildren<TextLabel>(true)?.SetActive(false);
        }
    }

    /// <summary>
    /// A capacity of zero gives an empty bar instead of a division by zero. Otherwise the fill is
    /// the plain share, 600 of 2000 being 0.3; an amount above the capacity gives more than 1 and
    /// is passed on as it is.
    /// </summary>
    private static void FillTo(Image bar, double amount, int capacity) =>
        bar.FillAmount = capacity > 0 ? (float)(amount / capacity) : 0;

    /// <summary>One frame for each item shown. Only items are shown as cells: the stores and score have rows.</summary>
    private IEnumerator ShowItemCells(RewardTally t)
    {
        foreach (var entry in t.thisBattle.AttackerWinRewards.Where(entry => entry.resourceType == CurrencyType.Item))
        {
            // Left out are items without a known design, and items that take up space when the
            // ship has none remaining. An item with an ItemSpace of 0 is shown even on a full
            // ship, and without a ship the space test is false, so nothing is left out for it.
            if (
                ItemManager.Instance.GetItemDesignByID(entry.resourceId) is not { } design
                || (design.ItemSpace >= 1 && ShipManager.Instance.PlayerShip?.ItemSpaceRemaining < 1)
            )
                continue;
            AddCell(t, victoryRewardsDefaultOthersPanel, entry.GetSpriteForReward(), entry.quantity, design);
            // The members' cell holds half the quantity, rounded down: 5 items add a cell of 2,
            // and a single item adds none.
            if ((int)(entry.quantity * 0.5) is > 0 and var half)
                AddCell(t, victoryRewardsVIPOthersPanel, entry.GetSpriteForReward(), half, design);
            yield return null;
        }
    }

    private static void AddCell(RewardTally t, Transform row, SpriteDesign? picture, int quantity, ItemDesign? design)
    {
        // Without a template, or when no cell comes of it, the reward is passed over quietly and
        // the count goes on.
        if (t.genericRewardTemplate?.Create<VictoryRewardsGenericItem>(row) is not { } cell)
            return;
        (cell.Transform.LocalPosition, cell.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        cell.icon.SetImageSprite(picture, nativeSize: true);
        (cell.quantityText.Text, cell.itemDesign) = ($"+{quantity}", design);

        // A cell that is no item, such as the members' experience, has nothing to tell and takes no press.
        cell.GetComponent<Graphic>()?.IsRaycastTarget = design is not null;
    }

    private IEnumerator ShowCrewRewards(RewardTally t)
    {
        // A battle without a mission event gets an empty list, and the routine ends before it
        // shows the panel or the alert.
        t.characterRewardItems =
            t.missionEvent?.RewardItems.Where(entry => entry.resourceType == CurrencyType.Character).ToList() ?? [];
        if (t.characterRewardItems.Count == 0)
            yield break;
        yield return null;
        victoryRewardsCharacterPanel.SetActive(true);
        // One figure is made for each entry, whatever quantity the entry has.
        foreach (var entry in t.characterRewardItems)
            BeamIn(CharacterManager.Instance.GetCharacterDesignByID(entry.resourceId));
        // Comes up once, after all figures have been placed, and not once for each recruit.
        AlertController.ShowAlert(
            "SURPRISE!".Translate(),
            "New members have joined your crew!".Translate(),
            canClickExterior: true
        );
    }

    /// <summary>A recruit of the mission stands still in the teleport that brought them aboard.</summary>
    private void BeamIn(CharacterDesign? design)
    {
        // An entry whose design cannot be found adds no figure, and the others are still shown.
        if (design is null)
            return;
        // Built only to be drawn: it carries just the design's id and name, and nothing here adds
        // it to the ship's crew.
        var recruit = new VWCharacter
        {
            CharacterDesignId = design.CharacterDesignId,
            CharacterName = design.CharacterDesignName,
        };
        recruit.InitializeCharacter();
        var view = CharacterManager.Instance.CreateNonStandardCrew(
            null,
            victoryRewardsCharacterPanel,
            recruit,
            null,
            showsStats: false
        );
        view.Transform.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, view.Transform.Size);
        (view.Transform.LocalPosition, view.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        view.SetLevelUpIconState(false);
        view.SetCharacterPartBorderColor(CharacterPartBorderColor.Black);
        view.ApplyGroupColor();
        // The status must be set before UpdateCharacterStatusAnim, which takes no argument and
        // goes by the state of the view.
        view.Status = CharacterStatus.Stand;
        view.UpdateCharacterStatusAnim();
        view.ResizeSceneObject();
        view.barContainer.SetActive(false);

        var animations = AnimationManager.Instance;
        // The beam is made at the figure's position with the figure as its parent, so the two stay
        // together.
        var beam = animations.CreateAnimationObject(
            animations.GetAnimationByKey("TeleportAnimationArrived"),
            "AnimationObject",
            view.Transform.Position,
            view.Transform
        );
        beam.Name = "CharacterTeleportAnimation";
        beam.Transform.SetRectangle(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, Vector2.One * 10);
        SoundManager.Instance.PlaySound("newCharacter.ogg");
    }

    /// <summary>
    /// Throws a copy of a row's icon up out of it, fading. A store's row makes it from the plain centred picture,
    /// under the icon; the other rows copy the icon beside itself, out of the row's layout.
    /// </summary>
    /// <param name="panel">The row, for a copy beside the icon; none for a store's row.</param>
    private void FlyIcon(Image icon, SceneObject? panel = null)
    {
        // The counts go on for hidden rows as well, and this keeps those from throwing copies
        // nobody could see.
        if (!icon.SceneObject.IsActiveInHierarchy)
            return;
        Image copy;
        if (panel is null)
        {
            if (template?.Create(icon.Transform).GetComponent<Image>() is not { } picture)
                return;
            copy = picture;
            copy.SetImageSprite(icon.Sprite, nativeSize: true);
        }
        else
        {
            Figure(icon.Sprite)
                .Size(icon.Transform.Size.X, icon.Transform.Size.Y)
                .NativeSize()
                .As(out copy)
                .Under(panel.Transform);
            // The copy sits in the row beside the real icon, so the layout must pass it over;
            // otherwise each flight would push the row's contents aside.
            copy.SceneObject.RequireComponent<LayoutElement>().IgnoreLayout = true;
            icon.Transform.SetAsFirstSibling();
            copy.Transform.SizeDelta = icon.Transform.Size;
        }

        // The world position is used because the copy's parent is either the icon or the row, and
        // a local position would mean a different place in each.
        copy.Transform.Position = icon.Transform.Position;
        copy.Transform.LocalScale = Vector3.One;
        var size = copy.Transform.Size;
        SharedManager.DoFadeImage(copy.SceneObject, 0, FlightFadeSeconds, zeroHide: true);
        // The drift is a share of the copy's size, at random: a picture of 30 by 24 goes up to 10
        // to either side and 6 to 12 upwards.
        var rise = new Vector2(Rng.Range(-size.X / 3, size.X / 3), Rng.Range(size.Y / 4, size.Y / 2));
        // The rise is added to the place the copy has just been given, so the position has to be
        // set before this.
        Tweens
            .AnchoredPosition(copy.Transform, copy.Transform.AnchoredPosition + rise, FlightSeconds)
            .Then(() => copy.SceneObject.Destroy(FlightLingerSeconds));
    }

    /// <summary>What one count works out before it starts, and what it has shown so far.</summary>
    private sealed class RewardTally(
        int originalMinerals,
        int originalGas,
        int winMinerals,
        int winGas,
        int mineralLeagueBonus,
        int gasLeagueBonus,
        int xpGains,
        int xpVIPBonus,
        int trophies,
        VWBattle thisBattle,
        VWMissionEvent? missionEvent
    )
    {
        public readonly int originalMinerals = originalMinerals;
        public readonly int originalGas = originalGas;
        public readonly int winMinerals = winMinerals;
        public readonly int winGas = winGas;
        public readonly int mineralLeagueBonus = mineralLeagueBonus;
        public readonly int gasLeagueBonus = gasLeagueBonus;
        public readonly int xpGains = xpGains;
        public readonly int xpVIPBonus = xpVIPBonus;
        public readonly int trophies = trophies;
        public readonly VWBattle thisBattle = thisBattle;
        public readonly VWMissionEvent? missionEvent = missionEvent;

        /// <summary>The stores' capacities, which scale the two bars.</summary>
        public int firstCapacity;
        public int secondCapacity;

        /// <summary>What the bars start from; the gains are added once they are counted.</summary>
        public int firstStart = originalMinerals;
        /// <summary>
        /// Right for a battle, where the second row is the gas. In a mission StageStoreRow replaces
        /// either start with the amount held of the kind that the row shows.
        /// </summary>
        public int secondStart = originalGas;

        /// <summary>
        /// Null until SetUpRewards chooses the battle's attacker or, failing that, the player;
        /// WorkOutSteps and both counts read it without a check.
        /// </summary>
        public VWUser attackingUser = null!;
        /// <summary>
        /// The amounts of the first and second store row. They are minerals and gas for a battle,
        /// but follow the order of the entries for a mission.
        /// </summary>
        public int firstMax;
        public int secondMax;
        public double firstPerTick;
        public double secondPerTick;

        /// <summary>The bars' steps, league bonus included.</summary>
        public double totalFirstPerTick;
        public double totalSecondPerTick;
        public int maxGlint;
        public double glintPerTick;
        public int maxTrophy;
        public double trophyPerTick;
        public double xpPerTick;
        /// <summary>
        /// A double, unlike the other totals, so FinishWinnings casts it before comparing it with
        /// the tournament bonus.
        /// </summary>
        public double maxScore;
        public double scorePerTick;
        /// <summary>
        /// Set only when there is something to count, after the amounts they are halved from.
        /// </summary>
        public int maxVIPMineral;
        public int maxVIPGas;
        public double mineralVIPPerTick;
        public double gasVIPPerTick;

        /// <summary>The counts shown last, so that an icon flies only when a count grows.</summary>
        public int previousMinerals;
        public int previousGas;
        public int previousTrophies;
        public int previousScore;
        public int previousGlint;

        /// <summary>
        /// Present only between SetUpRewards and the end of CountMembersBonus.
        /// </summary>
        public Template? genericRewardTemplate;
        public List<VWResourceGroup> characterRewardItems = [];

        /// <summary>
        /// Holds true only if every amount is zero, so a league bonus or a supply result alone is
        /// enough to open the panel. Before WorkOutSteps has run, maxGlint is still 0 and the
        /// answer cannot be relied on.
        /// </summary>
        public bool IsEmpty =>
            (trophies, secondMax, firstMax, maxGlint, maxScore, mineralLeagueBonus, xpGains, gasLeagueBonus)
                == (0, 0, 0, 0, 0, 0, 0, 0)
            && thisBattle.AttackerWinSupplyResult == 0;
    }
}
