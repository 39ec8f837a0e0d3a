/*
 * Turns one requirement into a row of text with a status icon and, for some kinds, a picture.
 * SetConditionDisplay drives it: Describe builds the wording, Progress reads the player's current
 * value from the ship, the user and the managers, and the requirement's operator compares that
 * value with the goal. The two switches over the kind must agree on whether the wanted id sits in
 * the goal or in the argument, because the wording and the test are worked out separately.
 * BuildView assigns the three widgets that SetConditionDisplay fills.
 */
using static Voidwright.Game.Kit;
using Kind = Voidwright.Game.RequirementConditionType;

namespace Voidwright.Game;

/// <summary>One requirement in words, with a tick or a cross.</summary>
public sealed class RequirementsConditionElement : Component
{
    [Wired]
    private Image statusIcon = null!;

    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel text = null!;

    /// <summary>
    /// Equals and any operator without an arm of its own read as "==".
    /// </summary>
    public static string GetOperatorSymbol(RequirementOperator comparison) =>
        comparison switch
        {
            RequirementOperator.Greater => ">",
            RequirementOperator.Less => "<",
            RequirementOperator.GreaterOrEquals => ">=",
            RequirementOperator.LessOrEquals => "≤",
            _ => "==",
        };

    /// <summary>
    /// Goals are whole numbers, so the strict operators are shown as the nearest value that passes.
    /// With a goal of 5, Greater gives "6+", Less gives "4-", GreaterOrEquals gives "5+",
    /// LessOrEquals gives "5-" and Equals gives "5x".
    /// </summary>
    public static string GetCombinedGoalString(int goal, RequirementOperator comparison) =>
        comparison switch
        {
            RequirementOperator.Greater => $"{goal + 1}+",
            RequirementOperator.Less => $"{goal - 1}-",
            RequirementOperator.GreaterOrEquals => $"{goal}+",
            RequirementOperator.LessOrEquals => $"{goal}-",
            _ => $"{goal}x",
        };

    /// <returns>Whether the player meets it.</returns>
    public bool SetConditionDisplay(VWRequirement newRequirement)
    {
        var wording = Describe(newRequirement);
        // Progress is asked only when the requirement has wording and the player has a ship;
        // otherwise 0 goes into the comparison below. Progress can therefore rely on a non-null
        // ship.
        var have =
            wording is not null && ShipManager.Instance.PlayerShip is { } ship
                ? Progress(newRequirement, ship, UserManager.Instance.user)
                : 0;
        // Strict and inclusive operators differ only at the goal itself: having 5 of 5 passes
        // GreaterOrEquals but not Greater. An operator outside these five is not met.
        var isMet = newRequirement.requirementOperator switch
        {
            RequirementOperator.Equals => have == newRequirement.goal,
            RequirementOperator.Greater => have > newRequirement.goal,
            RequirementOperator.Less => have < newRequirement.goal,
            RequirementOperator.GreaterOrEquals => have >= newRequirement.goal,
            RequirementOperator.LessOrEquals => have <= newRequirement.goal,
            _ => false,
        };

        (text.Text, text.Color) = (wording ?? "Unknown Requirements".Translate(), isMet ? new(0, 1, 0) : Color.White);
        statusIcon.SetImageSprite(SpriteManager.GetSpriteByKey(isMet ? "BF_Tick" : "Icon_RedCross"), nativeSize: true);
        icon.Sprite = PictureOf(newRequirement)?.NativeSprite;
        // Kinds without a picture, and items whose design is not found, give a null sprite, so the
        // image is hidden instead of standing empty beside the text.
        icon.SetActive(icon.Sprite is not null);
        return isMet;
    }

    /// <summary>
    /// The currencies and trophies have fixed sprites, while an item shows the picture of the
    /// design named by the argument.
    /// </summary>
    private static SpriteDesign? PictureOf(VWRequirement requirement) =>
        requirement.type switch
        {
            Kind.Glint => SpriteManager.GetSpriteByKey("iconCash"),
            Kind.Laurels => SpriteManager.GetSpriteByKey("Tour_Point_Icon"),
            Kind.Trophies => SpriteManager.GetSpriteByKey("iconTrophy"),
            Kind.Item => ItemManager.Instance.GetItemDesignByID(requirement.ArgumentId)?.ImageSprite,
            _ => null,
        };

    /// <returns>Null for a kind that has no wording, and for a design that does not exist.</returns>
    private static string? Describe(VWRequirement requirement)
    {
        var (kind, goal, comparison) = (requirement.type, requirement.goal, requirement.requirementOperator);
        // All three forms are prepared because the kinds read differently: count suits amounts
        // ("5+"), symbol suits a comparison written out (">= 5"), and isExact lets levels and
        // percentages drop the "x" that count adds for Equals.
        var (count, symbol, isExact) = (
            GetCombinedGoalString(goal, comparison),
            GetOperatorSymbol(comparison),
            comparison == RequirementOperator.Equals
        );
        // Faction, division, situation and skin carry the wanted id in the goal, so their name is
        // looked up by it; the other kinds are looked up by the argument. Progress follows the
        // same split, for example by returning the ship's race id to be compared with a faction
        // goal.
        var name = kind switch
        {
            // A line names the five kinds of marker that a mission asks for; a trader's is unknown to it.
            Kind.Marker when (MarkerType)requirement.ArgumentId == MarkerType.MerchantShip =>
                "Unknown Markers".Translate(),
            _ => RequirementNames.Of(
                kind,
                kind is Kind.Faction or Kind.Division or Kind.Situation or Kind.Skin ? goal : requirement.ArgumentId
            ),
        };
        // The order of the arms matters. Those above the null check either don't use the name or
        // put "Unknown" in its place; those below it may take the name as present. A new kind that
        // needs a name belongs below, or its text would lose the name without falling back to
        // "Unknown Requirements". Kinds with no arm of their own show the bare name.
        return kind switch
        {
            Kind.Mixed => $"{ExpressionHelper.GetMixedConditionFromString(requirement.argument)} {symbol} {goal}",
            Kind.Glint or Kind.Laurels or Kind.Trophies => $" {count}",
            Kind.Division => $"{name ?? "Unknown".Translate()} {"Qualifications".Translate()}",
            Kind.Membership => "Membership Subscription".Translate(),
            Kind.ShipLevel => $"{"Ship Level".Translate()} {(isExact ? $"{goal}" : count)}",
            Kind.Capacity => $"{count} {name ?? "Unknown".Translate()} {"Capacity".Translate()}",
            Kind.LastPurchase =>
                $"{"Last Bank Purchase Time".Translate()} {symbol} {SharedManager.ConvertTimeToString(goal)}",
            Kind.CharactersOfLevel => $"{count} {Fill("Level {0} Crews On Ship", requirement.ArgumentId)}",
            Kind.AllCharactersOfLevel => $"{count} {Fill("Level {0} Crews", requirement.ArgumentId)}",
            Kind.UserType => AccountKind((UserType)goal).Translate(),
            _ when name is null => null,
            Kind.Room => $"{Fill("{0} On Ship", name)} {count}",
            Kind.Item or Kind.Marker or Kind.Character or Kind.AllRooms => $"{count} {name}",
            Kind.Faction => $"{name} {"Faction".Translate()}",
            Kind.Mission => $"\"{name}\" {"Mission Completion".Translate()}",
            Kind.SystemExploration => $"{(isExact ? $"{goal}" : count)}% {name} {"Exploration".Translate()}",
            Kind.Research => $"{name} {"Research".Translate()}",
            Kind.AllCharacters => $"{count} crews related to {name}",
            Kind.AllItems => $"{count} items related to {name}",
            Kind.CharactersOfRarity => $"{count} {Fill("{0} Crews On Ship", name)}",
            Kind.AllCharactersOfRarity => $"{count} {Fill("{0} Crews", name)}",
            _ => name,
        };

        // Translates before it formats, so each language can put {0} where its grammar wants it.
        static string Fill(string key, object value) =>
            string.Format(CultureInfo.InvariantCulture, key.Translate(), value);
    }

    /// <summary>
    /// Gives the translation key, not the finished text; Describe translates it. Account types
    /// without an arm share one general wording.
    /// </summary>
    private static string AccountKind(UserType type) =>
        type switch
        {
            UserType.Unverified => "Unverified User",
            UserType.Verified => "Verified User",
            UserType.Administrator => "Admin User",
            UserType.Banned => "Banned User",
            UserType.Backer => "Backer User",
            UserType.UserTypePaying => "Premium User",
            UserType.UserTypeAlliance => "Starbase User",
            UserType.UserTypeModerator => "Moderator User",
            UserType.UserTypeCommunityManager => "Community Manager User",
            _ => "Special Account User",
        };

    /// <summary>The player's side of the comparison. What is simply done or not counts as the goal or as nothing.</summary>
    private static long Progress(VWRequirement requirement, VWShip ship, VWUser user)
    {
        var (id, goal, now) = (requirement.ArgumentId, requirement.goal, SharedManager.CurrentTime());
        // An arm whose guard fails drops to the last one and yields 0, as with an unknown room
        // design or a situation outside its dates. A completed mission or research yields its own
        // id, not 1: with argument 12 and goal 12, Equals is met once it is done and compares 0
        // with 12 before that. Exploration is cut to a whole percentage, so 49.9 counts as 49 and
        // misses a goal of 50. AllItems and AllCharacters count by root design, and use the given
        // id as the root when its design is not found.
        return requirement.type switch
        {
            Kind.Room or Kind.AllRooms when RoomManager.Instance.GetRoomDesignById(id) is { } room =>
                ship.CountRoomsByRootRoomDesignAndLevel(
                    room.RootRoomDesignId,
                    room.Level,
                    includeInventory: requirement.type == Kind.AllRooms
                ),
            Kind.Glint => user.Credits,
            Kind.Laurels => user.PurchaseRewardPoints,
            Kind.Trophies => user.Trophy,
            Kind.Item => ship.GetItemCountByItemDesignId(id),
            Kind.AllItems => ship.GetItemCountByRootItemDesignId(
                ItemManager.Instance.GetItemDesignByID(id)?.RootItemDesignId ?? id
            ),
            Kind.Faction => ship.OriginalRaceId,
            Kind.Division => AllianceManager.Instance.PlayerVwAlliance?.DivisionDesignId ?? 0,
            Kind.Membership => user.IsVIP ? 1 : 0,
            Kind.ShipLevel => ship.ShipDesign?.ShipLevel ?? 0,
            Kind.Capacity => (ItemType)id switch
            {
                ItemType.Equipment => ship.ItemCapacity,
                ItemType.Gas => ship.GasCapacity,
                ItemType.Mineral => ship.MineralCapacity,
                _ => 0,
            },
            Kind.Mission when user.CompletedMissionDesignIds.Contains(id) => id,
            Kind.Research when DesignLookup.PlayerHasResearched(id) => id,
            Kind.SystemExploration => (int)GalaxyManager.Instance.GetStarSystemExploredPercentage(id),
            Kind.Marker => GalaxyManager.Instance.galaxyMap.CountUncollectedMarkers((MarkerType)id),
            Kind.Character => ship.CountCharactersByCharacterDesign(id),
            Kind.AllCharacters => ship.CountCharactersByRootCharacterDesign(
                CharacterManager.Instance.GetCharacterDesignByID(id)?.RootCharacterDesignId ?? id
            ),
            Kind.CharactersOfLevel => ship.CountCharactersByLevelOnShip(id),
            Kind.AllCharactersOfLevel => ship.CountCharactersByLevel(id),
            Kind.CharactersOfRarity => ship.CountCharactersByRarityOnShip((Rarity)id),
            Kind.AllCharactersOfRarity => ship.CountCharactersByRarity((Rarity)id),
            Kind.Promotion when user.UserHasActivatedPromotion(id) => goal,
            Kind.Situation
                when SituationManager.Instance.GetSituationDesignById(goal) is { } situation
                    && situation.FromDate < now
                    && now < situation.EndDate => goal,
            Kind.Skin when user.HasUnlockedSkin(goal) => goal,
            Kind.LastPurchase => (long)(user.LastPurchaseDate - now).TotalSeconds,
            Kind.UserType => (int)user.UserType,
            _ => 0,
        };
    }

    /// <summary>
    /// The picture starts hidden and is shown only once SetConditionDisplay finds a sprite for it.
    /// </summary>
    [Template("RequirementsListItemConditionElement")]
    private void BuildView() =>
        Root(this)
            .Row(
                Icon().NativeSize().As(out statusIcon),
                Icon().Hidden().As(out icon),
                Label("", TextStyle.Body).Grow().As(out text)
            )
            .Height(18);
}
