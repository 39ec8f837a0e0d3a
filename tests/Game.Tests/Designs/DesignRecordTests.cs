/*
 * Checks how design records turn XML attributes into values and what their computed members
 * answer. Most tests build a record through Read, which deserializes the text and insists on the
 * exact type; the others use an object initializer where parsing does not matter. Cache tests feed
 * Serialize back into Read and compare the two records. Where an answer depends on settings, the
 * user, the ship or the sprites, the test fills the singleton manager first, because the record is
 * not handed those values.
 */
namespace Voidwright.Game.Tests;

public sealed class DesignRecordTests : GameTest
{
    [Fact]
    public void ARoomReadsItsPriceItsPowerAndItsNames()
    {
        var room = Read<RoomDesign>(
            """
            <RoomDesign RoomName="Ion Lance Lv3" RoomShortName="ION" RoomType="Laser" CategoryType="Superweapon"
                MaxSystemPower="12" Flags="6" PriceString="mineral:100|gas:50|mineral:20|item:7" Unknown="ignored" />
            """
        );

        // Entries of one kind add up, so minerals are 100 + 20 = 120. The item entry goes into
        // none of the four costs.
        Assert.Equal((120, 50, 0, 0), (room.MineralCost, room.GasCost, room.GlintCost, room.SupplyCost));
        // Power is held in hundredths: the attribute 12 becomes 1200.
        Assert.Equal(1200, room.MaxSystemPower);
        Assert.Equal(("Ion Lance", "ION"), (room.RoomNameWithoutLevel, room.RoomShortNameWithoutLevel));
        // Flags 6 sets the bits worth 2 and 4, which must cover RequireTarget but not
        // RequirePower.
        Assert.True(room.HasFlag(RoomFlags.RequireTarget) && !room.HasFlag(RoomFlags.RequirePower));
        // A Superweapon room also answers to Weapon, while a room without a category does not
        // answer to Superweapon.
        Assert.True(room.CheckPurchaseCategory(CategoryType.Weapon));
        Assert.False(new RoomDesign().CheckPurchaseCategory(CategoryType.Superweapon));
    }

    [Theory]
    [InlineData(5, false, 2)]
    [InlineData(10, false, 3)]
    [InlineData(5, true, 3)]
    [InlineData(10, true, 4)]
    public void AnAllowanceAddsUpTheRowsForThisKindOfAccount(int level, bool isFleet, int allowance)
    {
        // The arguments are level, quantity and mask. Mask 1 counts for an ordinary account, 2 for
        // a fleet and 3 for both. At level 5 an ordinary account gets 1 + 1 = 2 and a fleet 1 + 2
        // = 3; level 10 adds 1 to either. The 9 belongs to room 8 and must not leak in.
        VWRoomDesignPurchase[] rows = [Row(1, 1, 3), Row(5, 1, 1), Row(5, 2, 2), Row(10, 1, 3), Row(1, 9, 3, room: 8)];

        // The row that is asked supplies the room and the highest level to count; its own quantity
        // is zero and adds nothing.
        Assert.Equal(allowance, Row(level, 0, 0).TotalQuantityAmong(rows, isFleet));

        static VWRoomDesignPurchase Row(int level, int quantity, int mask, int room = 7) =>
            new()
            {
                RoomDesignId = room,
                Level = level,
                Quantity = quantity,
                AvailabilityMask = mask,
            };
    }

    [Fact]
    public void AHullCountsItsFloorAndItsHullInHundredths()
    {
        // The mask holds three 1s and one 2, which gives the two grid counts. Hp 7.5 is scaled by
        // 100 to 750.
        var hull = Read<ShipDesign>("<ShipDesign Mask='011210' Hp='7.5' UpgradeCost='mineral:900|gas:0' />");

        Assert.Equal((3, 1, 750d), (hull.TotalType1Grids, hull.TotalType2Grids, hull.Hp));
        // The zero gas entry is dropped, so only the mineral cost is left.
        Assert.Equal(900, Assert.Single(hull.UpgradeCost).quantity);
    }

    [Fact]
    public void EachEnumerationKeepsItsOwnReadingAndFallback()
    {
        // The space in 'Enemy Room' is ignored when the name is matched, and an unreadable room
        // category becomes None.
        var condition = Read<ConditionTypeDesign>(
            "<ConditionType ConditionTypeCategory='Enemy Room' RoomCategoryType='Nonsense' />"
        );
        Assert.Equal(
            (ConditionTypeCategory.EnemyRoom, CategoryType.None),
            (condition.ConditionTypeCategory, condition.RoomCategory)
        );
        // A missing category is not the same as an unreadable one: it yields Weapon, not None.
        Assert.Equal(CategoryType.Weapon, Read<ConditionTypeDesign>("<ConditionType />").RoomCategory);
        // This text is answered with SetPower and does not throw, although a bad RoomCategoryType
        // on the same kind of record does.
        Assert.Equal(
            ActionTypeCategory.SetPower,
            Read<ActionTypeDesign>("<ActionType ActionTypeCategory='Set Item' />").ActionTypeCategory
        );
        Assert.Equal(
            RoomSpriteType.ExteriorDestroyed,
            Read<RoomDesignSprite>("<RoomDesignSprite RoomSpriteType='Exterior Destroyed' />").RoomSpriteType
        );
        // Lowercase 'epic' is not matched to a rarity and falls back quietly.
        Assert.Equal(Rarity.None, Read<ItemDesign>("<ItemDesign Rarity='epic' />").Rarity);

        // These three attributes have no fallback, so a bad name makes the whole read fail. Adding
        // a default to one of them would break this.
        Assert.Throws<InvalidOperationException>(() => Read<ShipDesign>("<ShipDesign ShipType='Nonsense' />"));
        Assert.Throws<InvalidOperationException>(() =>
            Read<DivisionDesign>("<DivisionDesign DivisionType='Nonsense' />")
        );
        Assert.Throws<InvalidOperationException>(() =>
            Read<ActionTypeDesign>("<ActionType RoomCategoryType='Nonsense' />")
        );
    }

    [Fact]
    public void IngredientsOfEveryKindSurviveTheCache()
    {
        var item = Read<ItemDesign>("<ItemDesign Ingredients='item:12x3|45x1|glint:20' />");

        var cached = Read<ItemDesign>(item.Serialize());

        // The leading "item:" is not written back, so an entry without a kind must be read as an
        // item again.
        Assert.Equal("12x3|45x1|glint:20", cached.IngredientsString);
        Assert.Equal(item.Ingredients.Select(Essentials), cached.Ingredients.Select(Essentials));

        // Projects each entry to a tuple, which compares by value, so the check does not depend on
        // how VWResourceGroup defines equality.
        static object Essentials(VWResourceGroup entry) => (entry.resourceType, entry.resourceId, entry.quantity);
    }

    /// <summary>
    /// A blank between commas counts as 0 and keeps its place, so later boosts do not shift. An
    /// empty attribute gives one zero and a missing one gives no values, and the cache has to
    /// preserve that difference.
    /// </summary>
    [Theory]
    [InlineData("BoostValuesString='5,,10'", new[] { 5, 0, 10 })]
    [InlineData("BoostValuesString=''", new[] { 0 })]
    [InlineData("", new int[0])]
    public void CrewKeepTheirPartsAndBoostsThroughTheCache(string boosts, int[] values)
    {
        var crew = Read<CharacterDesign>(
            $"<CharacterDesign {boosts}><CharacterParts><CharacterPart StandardSpriteId='4' /></CharacterParts></CharacterDesign>"
        );

        var cached = Read<CharacterDesign>(crew.Serialize());

        Assert.Equal(values, cached.BoostValues);
        Assert.Equal(4, Assert.Single(cached.CharacterParts).StandardSpriteId);
    }

    [Fact]
    public void AColourNeedsThreeChannelsAndAnUnreadableOneIsFull()
    {
        var collection = new CollectionDesign { ColorString = "x,0,51" };
        // Two channels are too few, so this assignment leaves the colour from the first one in
        // place.
        collection.ColorString = "1,2";

        // The unreadable x becomes 1, 0 stays 0, 51 / 255 is 0.2, and alpha is full.
        Assert.Equal(new Color(1, 0, 0.2f, 1), collection.Color);
    }

    /// <summary>
    /// Times are divided by 40: cooldown 60 reads as 1.5 seconds and argument 100 as 2.5. Direct
    /// damage turns 250 into a whole 2. A limit of 10000 uses is not mentioned, 1 reads as "once"
    /// and 3 as "3 times". Item 404 is not loaded, so its name becomes Unknown Item.
    /// </summary>
    [Theory]
    [InlineData(
        "EnhancementType='Attack' TriggerType='Kill' MaxUse='10000'",
        "20% chance to increase ATK by 250.\nTriggers on successful crew kill."
    )]
    [InlineData(
        "EnhancementType='ResurrectSkill' TriggerType='Death' MaxUse='1'",
        "20% chance to revive with 250% hp when killed.\n Can only be activated once."
    )]
    [InlineData(
        "EnhancementType='DirectDamage' MaxUse='3' CooldownTime='60'",
        "20% chance to deal 2 damage to the target crew.\n Can only be activated 3 times. Has a 1.5 seconds cooldown."
    )]
    [InlineData(
        "EnhancementType='DamageReductionSkill' Argument='100'",
        "20% chance to apply a 250% damage reduction to self or friendly crew for 2.5 seconds.\n"
    )]
    [InlineData("EnhancementType='GainItemSkill' Argument='404'", "20% chance to gain a Unknown Item with +250ABL.\n")]
    public void APassiveAbilityIsPutIntoWords(string attributes, string description) =>
        Assert.Equal(
            description,
            Read<CollectionDesign>($"<CollectionDesign {attributes} />")
                .GetPassiveAbilityDescription(new() { activationChance = 20, enhancementValue = 250 })
        );

    /// <summary>
    /// Skip(1) leaves out the lowest enumeration value. The pattern rejects braces, so a new type
    /// fails here if its sentence is missing or a placeholder stays unfilled.
    /// </summary>
    [Fact]
    public void EveryEnhancementHasASentenceWithAllItsBlanksFilled() =>
        Assert.All(
            Enum.GetValues<EnhancementType>().Skip(1),
            type =>
                Assert.Matches(
                    "^20% chance [^{}]+$",
                    new CollectionDesign { EnhancementType = type, Argument = 1 }.GetPassiveAbilityDescription(
                        new() { activationChance = 20 }
                    )
                )
        );

    /// <summary>
    /// A grace period of 0 turns purging off, even four days after the end. With 3, a task that
    /// ended two days ago stays and one that ended four days ago goes.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 4, true)]
    public void ATaskIsPurgedOnlyAfterAGracePeriod(int gracePeriod, int daysSinceEnd, bool isPurged)
    {
        SettingsManager.Instance.settings.GracePeriod = gracePeriod;

        Assert.Equal(isPurged, new TaskDesign { AvailableTo = StartTime.AddDays(-daysSinceEnd) }.IsPurged);
        // Adding days to DateTime.MaxValue would throw, so a task without an end must be answered
        // without that sum.
        Assert.False(new TaskDesign { AvailableTo = DateTime.MaxValue }.IsPurged);
    }

    [Fact]
    public void AnOlderCopyOfATaskDoesNotTakeProgressOrRewardsAway()
    {
        var task = new TaskDesign { GlobalProgress = 50, RewardString = "glint:5" };

        // The copy has less progress and no rewards, so just its name is taken; 40 does not
        // replace 50.
        task.MapFrom(new() { Name = "Renamed", GlobalProgress = 40 });

        Assert.Equal(("Renamed", 50, 1), (task.Name, task.GlobalProgress, task.RewardItems.Count));
    }

    [Theory]
    [InlineData(14.1, 30, true, true)]
    [InlineData(15, 35, false, false)]
    public void ARewardIsSoldOnItsDaysAndHiddenWhileFarOutOfReach(
        double daysSinceStart,
        int points,
        bool isAvailable,
        bool isMystery
    )
    {
        // The reward costs 120 points: with 30 it is still a mystery, with 35 it is shown. It is
        // sold on every seventh day, so 14.1 days after the start falls on a sale day and 15 does
        // not. IsAbleToPurchase follows the mystery state here, not the day.
        UserManager.Instance.user.TournamentRewardPoints = points;
        var reward = new RewardDesign
        {
            AvailableFrom = StartTime.AddDays(-daysSinceStart),
            AvailableTo = StartTime.AddDays(1),
            AvailableEveryXDays = 7,
            PriceString = "points:120",
            MaxPerUser = 1,
        };

        Assert.Equal(
            (isAvailable, isMystery, !isMystery),
            (reward.IsAvailable, reward.IsMystery, reward.IsAbleToPurchase)
        );
    }

    [Fact]
    public void AMissionOffersEachOpenEventOnce()
    {
        ShipManager.Instance.PlayerShip = new();
        var mission = Read<MissionDesign>(
            """
            <MissionDesign MissionDesignId="3" StoryDescription="Once||upon">
              <InstantMissionEvents>
                <MissionEvent MissionEventId="1" MissionDesignId="3" />
                <MissionEvent MissionEventId="2" MissionDesignId="4" />
                <MissionEvent MissionEventId="5" ParentMissionEventId="1" RequirementString="trophy>9000" />
                <MissionEvent MissionEventId="6" ParentMissionEventId="1" />
                <MissionEvent MissionEventId="6" ParentMissionEventId="1" />
              </InstantMissionEvents>
            </MissionDesign>
            """
        );

        // Each bar separates, so the doubled one leaves an empty text between its neighbours, also
        // after a round trip.
        Assert.Equal(["Once", "", "upon"], Read<MissionDesign>(mission.Serialize()).StoryTexts);
        // Event 2 names mission 4 and is left out, and events 5 and 6 hang under event 1, not
        // under the mission.
        Assert.Equal(1, Assert.Single(mission.GetChildMissionEvents()).MissionEventId);
        // Event 5 asks for more than 9000 trophies and is closed; event 6 is listed twice but
        // offered once.
        Assert.Equal(6, Assert.Single(mission.GetChildMissionEventsOfMissionEvent(1)).MissionEventId);
    }

    [Fact]
    public void AChainThatLoopsEndsBeforeItsFirstRepeat()
    {
        var next = new Dictionary<string, string>
        {
            ["a"] = "b",
            ["b"] = "c",
            ["c"] = "b",
        };

        // From c the link returns to b, which is already in the chain, so the walk stops there and
        // does not run forever.
        Assert.Equal(["a", "b", "c"], DesignChain.From("a", next.GetValueOrDefault));
    }

    [Fact]
    public void SomeLookupsFollowAChangedIdAndOthersKeepTheirFirstAnswer()
    {
        var (hull, room) = (new ShipDesign { LiftSpriteId = 1 }, new RoomDesign { LogoSpriteId = 1 });
        // This lookup fails because no sprites are loaded yet. The miss must not be remembered, or
        // the next comparison would find null.
        Assert.Null(room.LogoSprite);
        SpriteManager.Instance.ParseSprites("<Sprites><Sprite SpriteId='1' /><Sprite SpriteId='2' /></Sprites>");
        Assert.Same(hull.LiftSprite, room.LogoSprite);

        hull.LiftSpriteId = room.LogoSpriteId = 2;

        // LiftSprite follows the new id, while LogoSprite keeps the record it first found although
        // its id is now 2.
        Assert.Equal((2, 1), (hull.LiftSprite?.SpriteId, room.LogoSprite?.SpriteId));
    }

    /// <summary>A new sprite table replaces the records, and the thrusters must not keep drawing from a dropped one.</summary>
    [Fact]
    public void ThrustersLookTheirPictureUpAgainWhileItIsNotCut()
    {
        const string table = "<Sprites><Sprite SpriteId='3' /></Sprites>";
        SpriteManager.Instance.ParseSprites(table);
        var hull = new ShipDesign { ThrustParticleSpriteId = 3, LiftSpriteId = 3 };
        // Both pictures are read once before the table is replaced, so that a remembered record
        // would show afterwards.
        var (thrust, lift) = (hull.ThrustParticleSprite, hull.LiftSprite);

        SpriteManager.Instance.ParseSprites(table);

        Assert.NotSame(thrust, hull.ThrustParticleSprite);
        Assert.Same(lift, hull.LiftSprite);
    }

    [Fact]
    public void AMissionEventReadsItsStepFromItsAttributes()
    {
        var step = Read<VWMissionEvent>(
            """
            <MissionEvent MissionEventId="7" StartDescription="Hail||Dock" EndDescription="" Flags="3"
              MissionEventType="Ambush" RequirementType="Gas" BackgroundId="12"
              RewardString="mineral:0|gas:0" CostString="mineral:40" />
            """
        );

        Assert.Equal(["Hail", "", "Dock"], step.StartDescriptionTexts);
        // An empty description yields no texts at all, unlike the blank between two bars above.
        Assert.Empty(step.EndDescriptionTexts);
        // The answer hangs on the bit worth 1: Flags 3 contains it, and Flags 2 at the end of this
        // test does not.
        Assert.True(step.ShowIfRequirementNotMet);
        // A kind that the client does not know is read as the first one.
        Assert.Equal((MissionEventType.Battle, RequirementType.Gas), (step.MissionEventType, step.RequirementType));
        Assert.Equal(12, step.BackgroundDesignId);
        // Amounts of zero give no reward items.
        Assert.Empty(step.RewardItems);
        Assert.Equal(40, Assert.Single(step.CostItems).quantity);
        var cached = Read<VWMissionEvent>(step.Serialize());
        Assert.Equal(
            ("Hail||Dock", 12, "mineral:40"),
            (cached.StartDescription, cached.BackgroundDesignId, cached.CostString)
        );
        Assert.False(Read<VWMissionEvent>("<MissionEvent Flags='2' />").ShowIfRequirementNotMet);
    }

    /// <summary>
    /// IsType fails on null and on a derived type, so a text that cannot be read stops the test
    /// here.
    /// </summary>
    private static T Read<T>(string xml)
        where T : VWObject => Assert.IsType<T>(VWObject.Deserialize<T>(xml));
}
