namespace Voidwright.Game.Tests;

public class VWCharacterTests : GameTest
{
    private readonly CharacterDesign design = new()
    {
        CharacterDesignId = 500,
        MaxCharacterLevel = 40,
        Hp = 6,
        FinalHp = 13,
        Attack = 1,
        FinalAttack = 2.5,
        SpecialAbilityArgument = 10,
        SpecialAbilityFinalArgument = 49,
        Rarity = Rarity.Legendary,
        TrainingCapacity = 4,
        BoostValuesString = "3,2",
    };

    [Fact]
    public void ReadsTheWireForm()
    {
        const string xml = """
            <Character CharacterId="9" CharacterName="Ansa" Level="3" ItemIds="4, 5" IsNew="true" Flags="1" HpImprovement="2" AvailableDate=""
                       TrainingEndDate="2027-03-01T12:00:00" TrainingData='[{"TrainingStat":1,"Seconds":60},{"TrainingStat":"Pilot"},{"TrainingStat":10}]'>
              <CharacterActions><CharacterAction CharacterActionIndex="1" ActionTypeId="1" ConditionTypeId="1" /><CharacterAction CharacterActionIndex="0" ActionTypeId="2" ConditionTypeId="1" /></CharacterActions>
              <Items><Item ItemId="4" /></Items>
            </Character>
            """;
        TestDesigns.Add(new ConditionTypeDesign { ConditionTypeId = 1 });
        TestDesigns.Add(
            new ActionTypeDesign { ActionTypeId = 1, ActionTypeCategory = ActionTypeCategory.Target },
            new ActionTypeDesign { ActionTypeId = 2, ActionTypeCategory = ActionTypeCategory.UseSpecialPower }
        );

        var member = Assert.IsType<VWMainCharacter>(VWObject.Deserialize<VWMainCharacter>(xml));
        member.InitializeCharacter();
        member.UpdateStatsWithTrainingData();
        member.IsNew = false;

        Assert.Equal([4, 5], member.EquippedItemIds);
        Assert.IsType<VWMainItem>(member.GetItemByItemId(4));
        Assert.Equal(
            (true, true, WireText.OriginDate),
            (member.IsNewThisSession, member.IsFavourite, member.AvailableDate)
        );
        Assert.Equal((3, 1, 4), (member.HpImprovement, member.PilotImprovement, member.TrainingUsed));
        Assert.Equal([2, 1], member.CharacterActions.Select(action => action.ActionTypeId));
        Assert.Equal(
            (1, 2),
            (
                Assert.Single(member.targetActionList).Action.ActionTypeId,
                Assert.Single(member.usePowerAICommands).Action.ActionTypeId
            )
        );
    }

    [Fact]
    public void A_member_that_never_trained_is_not_training_whatever_course_it_names()
    {
        TestDesigns.Add(new TrainingDesign { TrainingDesignId = 2, Duration = 3600 });
        var member = VWObject.Deserialize<VWCharacter>("""<Character CharacterId="9" TrainingDesignId="2" />""")!;

        Assert.Equal((DateTime.MinValue, false), (member.TrainingStartDate, member.IsTraining));
    }

    [Theory]
    [InlineData("""<Character TrainingData="{}" />""")]
    [InlineData("""<Character ItemIds="4,,5" />""")]
    public void AFaultyAttributeFailsTheRecord(string xml) =>
        Assert.ThrowsAny<Exception>(() => VWObject.Deserialize<VWCharacter>(xml));

    [Theory]
    [InlineData(ProgressionType.Linear, 1, 6, 1.0)]
    [InlineData(ProgressionType.EaseOut, 40, 13, 2.5)]
    [InlineData(ProgressionType.Linear, 20, 9, 1.7)]
    [InlineData(ProgressionType.EaseIn, 20, 8, 1.4)]
    [InlineData(ProgressionType.EaseOut, 20, 11, 2.0)]
    public void StatsFollowTheCurve(ProgressionType progression, int level, double hp, double attack)
    {
        design.ProgressionType = progression;
        var stats = Member(level).currentStats;

        Assert.Equal((hp, attack), (stats.HP, stats.ATK));
    }

    [Fact]
    public void TrainingIsRoundedInBeforeItemsAndBattleEffectsAreAdded()
    {
        var member = Member(level: 1);
        member.AttackImprovement = 16;
        member.EquippedItems =
        [
            new()
            {
                ItemDesignId = 1,
                ItemDesign = new()
                {
                    ItemDesignId = 1,
                    EnhancementType = EnhancementType.Attack,
                    EnhancementValue = 0.25,
                },
                BonusEnhancementType = EnhancementType.Attack,
                BonusEnhancementValue = 0.5,
            },
            new()
            {
                ItemDesignId = 404,
                BonusEnhancementType = EnhancementType.Attack,
                BonusEnhancementValue = 9,
            },
        ];
        member.GainTempStats(EnhancementType.Attack, 1);

        Assert.Equal(295, member.Attack);
        Assert.Equal(195, member.Clone().Attack);
        Assert.Equal(295, member.ShallowCopy().Attack);
    }

    [Fact]
    public void TheAbilityAwakensAtLevelTen() =>
        Assert.Equal(
            (0.0, 18.0, 19.0),
            (Member(9).currentStats.ABL, Member(9).currentStats.TrueABL, Member(10).currentStats.ABL)
        );

    [Fact]
    public void ADesignWithOneLevelKeepsItsBaseStats()
    {
        design.MaxCharacterLevel = 1;
        Assert.Equal(600, Member(1).MaxHp);
    }

    [Fact]
    public void AnUnavailableMemberStaysWeakForTheWholeBattle()
    {
        var member = new VWBattleCharacter
        {
            CharacterDesignId = 500,
            CharacterDesign = design,
            Level = 40,
            AvailableDate = StartTime.AddSeconds(1),
            Hp = 5000,
        };
        Clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal((700.0, 700.0), (member.Hp, member.MaxHp));
    }

    [Fact]
    public void ABattleMemberFindsWhatItWearsAmongItsShipsItemsUntilAListIsGiven()
    {
        var member = new VWBattleCharacter { ItemIds = "5, 7, 4" };
        Assert.Empty(member.EquippedItems);

        var ship = new VWBattleShip { VWBattleItems = [new() { ItemId = 4 }, new() { ItemId = 5 }] };
        member.JoinShip(ship);
        Assert.Equal([5, 4], member.EquippedItems.Select(item => item.ItemId));
        Assert.Same(member.EquippedItems, member.EquippedItems);
        Assert.Equal("5,7,4", member.ItemIds);

        member.EquippedItems = [ship.VWBattleItems[0]];
        Assert.Equal(4, Assert.Single(member.EquippedItems).ItemId);
        Assert.Equal("4", member.ItemIds);
    }

    [Theory]
    [InlineData(99, 1, 0)]
    [InlineData(100, 0, 0)]
    [InlineData(150, 1, 1)]
    public void DamageReductionCountsWholeHundredsWhileItLasts(int percent, int frames, double expected) =>
        Assert.Equal(
            expected,
            new VWBattleCharacter { _damageReduction = percent, _damageReductionTimeCount = frames }.DamageReduction
        );

    [Theory]
    [InlineData(11, 34_740, true)]
    [InlineData(11, 34_739, false)]
    [InlineData(12, 999_999, false)]
    public void LevellingNeedsExperienceAndABigEnoughShip(int level, int xp, bool expected)
    {
        ShipManager.Instance.PlayerShip = new()
        {
            ShipDesignId = 1,
            ShipDesign = new() { ShipDesignId = 1, ShipLevel = 3 },
        };
        var member = Member(level);
        member.Xp = xp;

        Assert.Equal(expected, member.CanLevelUp);
    }

    [Fact]
    public void ADonatedMemberIsSafeForExactlyADay()
    {
        var member = Member(1);
        member.DeploymentDate = StartTime;
        Clock.Advance(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1));
        Assert.Equal((true, false), (member.IsOwnCrewDonatedToFleet, member.CanBeBlended));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((false, true), (member.IsOwnCrewDonatedToFleet, member.CanBeBlended));
    }

    [Theory]
    [InlineData(ItemSubType.InstantXP, 39, 0, true)]
    [InlineData(ItemSubType.InstantXP, 40, 0, false)]
    [InlineData(ItemSubType.InstantTraining, 1, 8, true)]
    [InlineData(ItemSubType.InstantTraining, 1, 9, false)]
    [InlineData(ItemSubType.ResetTraining, 1, 0, false)]
    [InlineData(ItemSubType.ResetTraining, 1, 1, true)]
    [InlineData(ItemSubType.ReducePrestige, 1, 0, false)]
    [InlineData(ItemSubType.ReduceFatigue, 1, 0, false)]
    public void AConsumableMustDoSomething(ItemSubType subType, int level, int trained, bool expected)
    {
        var member = Member(level);
        (member.RepairImprovement, member.BoostLevel) = (trained, 5);
        (member.Fatigue, member.TrainingEndDate) = (2, StartTime.AddHours(-2));
        var item = new VWItem
        {
            ItemDesign = new() { ItemSubType = subType, Flags = (int)ItemDesignFlagType.Consumable },
        };

        Assert.Equal(expected, member.CanConsumeItem(item));
    }

    [Theory]
    [InlineData(1, 10, 5)]
    [InlineData(3, 15, 7)]
    [InlineData(9, 20, 10)]
    public void ACollectionGrowsByStepsUpToItsLargestCombination(int members, int chance, int value)
    {
        var bonus = new CollectionBonus();
        bonus.InitializeCollection(
            new()
            {
                collectionDesign = new()
                {
                    MinCombo = 2,
                    MaxCombo = 4,
                    BaseChance = 10,
                    StepChance = 5,
                    BaseEnhancementValue = 5,
                    StepEnhancementValue = 2.5,
                },
                collectionCharactersDesigns = [.. Enumerable.Repeat(design, members)],
            }
        );

        Assert.Equal((chance, value), (bonus.activationChance, bonus.enhancementValue));
    }

    private VWMainCharacter Member(int level) =>
        new()
        {
            CharacterDesignId = 500,
            CharacterDesign = design,
            Level = level,
        };
}
