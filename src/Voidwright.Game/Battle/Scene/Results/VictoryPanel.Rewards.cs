namespace Voidwright.Game;

// Counting the winnings up in front of the player.
public sealed partial class VictoryPanel
{
    /// <summary>The frames that a count takes.</summary>
    private const int Ticks = 50;

    /// <summary>From this level on, a captain who is no member is shown what members get.</summary>
    private const int MembershipOfferLevel = 3;

    [Wired]
    private SceneObject victoryRewardsPanel = null!;

    [Wired]
    private SceneObject victoryRewardsCharacterPanel = null!;

    [Wired]
    private Image victoryRewardsLeagueBonusIcon = null!;

    [Wired]
    private RewardCounter victoryRewardsDefaultMineralPanel = null!;

    [Wired]
    private RewardCounter victoryRewardsDefaultGasPanel = null!;

    [Wired]
    private RewardCounter victoryRewardsDefaultXPPanel = null!;

    [Wired]
    private RewardCounter victoryRewardsDefaultTrophyPanel = null!;

    [Wired]
    private RewardCounter victoryRewardsDefaultScorePanel = null!;

    [Wired]
    private RewardCounter victoryRewardsDefaultGlintPanel = null!;

    [Wired]
    private Transform victoryRewardsDefaultOthersPanel = null!;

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
    private RewardCounter victoryRewardsVIPMineralPanel = null!;

    [Wired]
    private RewardCounter victoryRewardsVIPGasPanel = null!;

    [Wired]
    private Transform victoryRewardsVIPOthersPanel = null!;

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
    )
    {
        var own = ShipManager.Instance.PlayerShip;
        var ship = (VWShip?)thisBattle.AttackingVWShip ?? own;
        var attacked = ship?.ShipId == own?.ShipId;
        var minerals = new Haul(
            "iconMineral",
            Tone.Violet,
            originalMinerals,
            ship?.MineralCapacity ?? 0,
            attacked ? winMinerals : thisBattle.DefenderLoseMineralsResult,
            mineralLeagueBonus
        );
        var gas = new Haul(
            "iconFuel",
            Tone.Green,
            originalGas,
            ship?.GasCapacity ?? 0,
            attacked ? winGas : thisBattle.DefenderLoseGasResult,
            gasLeagueBonus
        );
        var staged = missionEvent?.RewardItems.OrderBy(reward => reward.resourceType).ToList();

        Haul OfEvent(int place) =>
            staged?.ElementAtOrDefault(place) switch
            {
                { resourceType: CurrencyType.Gas, quantity: var amount } => gas with { Won = amount, LeagueBonus = 0 },
                { resourceType: CurrencyType.Mineral, quantity: var amount } => minerals with
                {
                    Won = amount,
                    LeagueBonus = 0,
                },
                _ => minerals with { Won = 0, LeagueBonus = 0 },
            };

        var captain = thisBattle.AttackingVwUser ?? UserManager.Instance.user;
        var winnings = new Winnings(
            [
                new(
                    victoryRewardsDefaultMineralPanel,
                    victoryRewardsVIPMineralPanel,
                    victoryRewardsLeagueMineralBonusText,
                    staged is null ? minerals : OfEvent(0)
                ),
                new(
                    victoryRewardsDefaultGasPanel,
                    victoryRewardsVIPGasPanel,
                    victoryRewardsLeagueGasBonusText,
                    staged is null ? gas : OfEvent(1)
                ),
            ],
            Trophies: staged is null ? trophies : 0,
            Score: staged is null
                ? thisBattle
                    .AttackerWinRewards.LastOrDefault(reward => reward.resourceType == CurrencyType.Score)
                    ?.quantity
                    ?? 0
                : 0,
            Glint: thisBattle.AttackerWinGlintResult + (captain.IsVIP ? thisBattle.AttackerWinGlintResult / 2 : 0),
            xpGains,
            xpVIPBonus
        );
        RunRoutine(AnimateVictoryRewardsRoutine(winnings, thisBattle, captain, staged ?? []));
    }

    /// <summary>The count shown at a tick: a step of a fiftieth, in doubles, truncated.</summary>
    private static int Share(int total, int tick) => (int)((double)total / Ticks * tick);

    private static void AddCell(Transform row, SpriteDesign? picture, int quantity, ItemDesign? design)
    {
        var cell = Templates.Get("VictoryRewardsGenericItemPanelTemplate").Create<VictoryRewardsGenericItem>(row);
        cell.icon.SetImageSprite(picture);
        (cell.quantityText.Text, cell.itemDesign) = ($"+{quantity}", design);

        // A cell that is no item, such as the members' experience, has nothing to tell and takes no press.
        cell.GetComponent<Graphic>()?.IsRaycastTarget = design is not null;
    }

    private IEnumerator AnimateVictoryRewardsRoutine(
        Winnings winnings,
        VWBattle battle,
        VWUser captain,
        List<VWResourceGroup> eventRewards
    )
    {
        victoryRewardsPanel.SetActive(!winnings.IsEmpty || battle.AttackerWinSupplyResult != 0);
        if (victoryRewardsPanel.IsActiveSelf)
        {
            LayOutRows(winnings, battle, captain);
            yield return ShowItems(battle.AttackerWinRewards);
            yield return CountWinnings(winnings, captain);
            yield return CountMembersBonus(winnings, captain.IsVIP);
        }

        var recruits = eventRewards.FindAll(reward => reward.resourceType == CurrencyType.Character);
        if (recruits.Count == 0)
            yield break;
        yield return null;
        victoryRewardsCharacterPanel.SetActive(true);
        recruits.ForEach(reward => BeamIn(CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId)));
        AlertController.ShowAlert(
            "SURPRISE!".Translate(),
            "New members have joined your crew!".Translate(),
            canClickExterior: true
        );
    }

    private void LayOutRows(Winnings winnings, VWBattle battle, VWUser captain)
    {
        var hasBonus =
            winnings.XpBonus > 0
            || winnings.Rows.Any(row => row.Haul.MembersBonus > 0)
            || battle.AttackerWinRewards.Any(reward => reward.quantity > 1);
        victoryRewardsVIPPanel.SetActive(
            hasBonus
                && (captain.IsVIP || ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel >= MembershipOfferLevel)
        );
        SubscriptionCallback(offersMembership: !captain.IsVIP);
        victoryRewardsVIPJoinButton.Interactable = !Configuration.BattleVerificationMode;
        foreach (var (counter, members, _, haul) in winnings.Rows)
        {
            counter.SetActive(haul is { Total: not 0, Capacity: > 0 });
            members.SetActive(haul is { MembersBonus: not 0, Capacity: > 0 });
            counter.icon.SetImageSprite(SpriteManager.GetSpriteByKey(haul.IconKey));
            members.icon.Sprite = counter.icon.Sprite;
            counter.ShowStore(haul.Held, haul.Capacity, haul.Tone);
        }

        victoryRewardsDefaultTrophyPanel.SetActive(winnings.Trophies != 0);
        victoryRewardsDefaultScorePanel.SetActive(winnings.Score != 0);
        victoryRewardsDefaultGlintPanel.SetActive(winnings.Glint != 0);
        victoryRewardsDefaultXPPanel.SetActive(winnings.Xp != 0);
    }

    private IEnumerator ShowItems(VWResourceGroup[] rewards)
    {
        foreach (var reward in rewards.Where(reward => reward.resourceType == CurrencyType.Item))
        {
            if (
                ItemManager.Instance.GetItemDesignByID(reward.resourceId) is not { } design
                || (design.ItemSpace >= 1 && ShipManager.Instance.PlayerShip?.ItemSpaceRemaining < 1)
            )
                continue;
            AddCell(victoryRewardsDefaultOthersPanel, reward.GetSpriteForReward(), reward.quantity, design);
            if (reward.quantity / 2 > 0)
                AddCell(victoryRewardsVIPOthersPanel, reward.GetSpriteForReward(), reward.quantity / 2, design);
            yield return null;
        }
    }

    private IEnumerator CountWinnings(Winnings winnings, VWUser captain)
    {
        for (var tick = 1; tick <= Ticks; tick++)
        {
            // A row that wins nothing of its own waits, even with a league bonus, and fills at the end.
            foreach (var (counter, _, _, haul) in winnings.Rows.Where(row => row.Haul.Won > 0))
            {
                counter.CountTo(Share(haul.Won, tick));
                counter.FillTo(haul.Held + Share(haul.Total, tick));
            }

            victoryRewardsDefaultTrophyPanel.CountTo(Share(winnings.Trophies, tick));
            victoryRewardsDefaultXPPanel.CountTo(Share(winnings.Xp, tick), flies: false);
            victoryRewardsDefaultScorePanel.CountTo(Share(winnings.Score, tick));
            victoryRewardsDefaultGlintPanel.CountTo(Share(winnings.Glint, tick));
            yield return null;
        }

        // The last step lands on the total itself: a fiftieth in doubles times 50 may fall just short of it.
        foreach (var (counter, _, _, haul) in winnings.Rows)
        {
            counter.CountTo(haul.Won, flies: false);
            counter.FillTo(haul.Held + haul.Total);
        }
        victoryRewardsDefaultTrophyPanel.CountTo(winnings.Trophies, flies: false);
        victoryRewardsDefaultXPPanel.CountTo(winnings.Xp, flies: false);
        victoryRewardsDefaultScorePanel.CountTo(winnings.Score, flies: false);
        victoryRewardsDefaultGlintPanel.CountTo(winnings.Glint, flies: false);

        if (Math.Min(captain.TournamentBonusScore, winnings.Score) is >= 1 and var scoreBonus)
            victoryRewardsDefaultScorePanel.text.Text += $"(<color=lime>+{scoreBonus}</color>)";
        foreach (var row in winnings.Rows.Where(row => row.Haul.LeagueBonus > 0))
        {
            victoryRewardsLeagueBonusIcon.SetActive(true);
            row.LeagueBonusText.SetActive(true);
            // The league's logo beside each bonus tells what the extra is for.
            row.LeagueBonusText.Text =
                $"{InlineSprites.Tag(captain.VwLeague?.LogoSprite)}+{row.Haul.LeagueBonus.ToFormattedString()}";
        }
    }

    /// <summary>Everybody is shown the bonus, but only a member's stores fill with it.</summary>
    private IEnumerator CountMembersBonus(Winnings winnings, bool isMember)
    {
        for (var tick = 1; tick <= Ticks; tick++)
        {
            foreach (var (counter, members, _, haul) in winnings.Rows)
            {
                members.CountTo(Share(haul.MembersBonus, tick));
                if (isMember)
                    counter.FillTo(haul.Held + haul.Total + Share(haul.MembersBonus, tick));
            }

            yield return null;
        }

        foreach (var (counter, members, _, haul) in winnings.Rows)
        {
            members.CountTo(haul.MembersBonus, flies: false);
            if (isMember)
                counter.FillTo(haul.Held + haul.Total + haul.MembersBonus);
        }

        if (winnings.XpBonus >= 1)
        {
            AddCell(
                victoryRewardsVIPOthersPanel,
                SpriteManager.GetSpriteByKey("Training_XP_icon"),
                winnings.XpBonus,
                null
            );
            yield return null;
        }
    }

    /// <summary>A recruit of the mission stands still in the teleport that brought them aboard.</summary>
    private void BeamIn(CharacterDesign? design)
    {
        if (design is null)
            return;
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
        view.Status = CharacterStatus.Stand;
        view.UpdateCharacterStatusAnim();
        view.ResizeSceneObject();
        view.barContainer.SetActive(false);

        var animations = AnimationManager.Instance;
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

    /// <summary>What is won of one resource, and the store that it goes into.</summary>
    /// <param name="Tone">The colour of the store's bar, which goes with the icon: a mission's winnings may change places.</param>
    private sealed record Haul(string IconKey, Tone Tone, int Held, int Capacity, int Won, int LeagueBonus)
    {
        public int Total => Won + LeagueBonus;
        public int MembersBonus => Total / 2;
    }

    private sealed record HaulRow(RewardCounter Counter, RewardCounter Members, TextLabel LeagueBonusText, Haul Haul);

    private sealed record Winnings(HaulRow[] Rows, int Trophies, int Score, int Glint, int Xp, int XpBonus)
    {
        public bool IsEmpty => (Trophies, Score, Glint, Xp) == default && Rows.All(row => row.Haul.Total == 0);
    }
}
