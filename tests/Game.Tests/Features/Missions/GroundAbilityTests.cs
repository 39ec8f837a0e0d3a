/*
 * Carries out special abilities in a loaded adventure scene and reads their effect from the
 * fighters. The constructor loads the scene, and Fighter adds crew to its battle list, which
 * abilities reaching beyond their target work through. Two tests go through the command panel,
 * where the player charges or uses an ability; the others call PerformCharacterAbility directly
 * and check pauses, modifiers and toggles.
 */
namespace Voidwright.Game.Tests;

/// <summary>What the special abilities do on the ground, as the adventure scene carries them out.</summary>
public sealed class GroundAbilityTests : CrewViewTest
{
    private readonly AdventureSceneController scene;

    public GroundAbilityTests()
    {
        // The templates are scanned before the scene is loaded, and the step afterwards lets it
        // start up. xUnit builds a new instance for each test case, so each begins with its own
        // load.
        Templates.Scan(typeof(AdventureSceneController).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.AdventureScene));
        scene = Scenes.Find<AdventureSceneController>()!;
        Step();
    }

    /// <summary>
    /// Makes a fighter with full hit points and adds it to the battle. Both ids are offset by the
    /// number already there, so fighters made one after another never share a design or a character
    /// id.
    /// </summary>
    private CharacterAdventureEntity Fighter(
        int team,
        double ability = 0,
        SpecialAbilityType type = SpecialAbilityType.None,
        int level = 1
    )
    {
        var design = new CharacterDesign
        {
            CharacterDesignId = 100 + scene.battleCharacterEntities.Count,
            CharacterDesignName = "Pip",
            Hp = 10,
            FinalHp = 20,
            MaxCharacterLevel = 40,
            WalkingSpeed = 1,
            SpecialAbilityType = type,
            CharacterParts = Design.CharacterParts,
        };
        TestDesigns.Add(design);
        var record = new VWBattleCharacter
        {
            CharacterId = 50 + scene.battleCharacterEntities.Count,
            CharacterDesignId = design.CharacterDesignId,
            Level = level,
        };
        // The ability's strength is set on the record before the entity is made from it.
        record.currentStats.tempABL = ability;
        var fighter = CharacterManager.Instance.CreateAdventureCrew(
            scene.actionLayer,
            record,
            null,
            null,
            showsStats: false
        );
        (fighter.adventureTeam, fighter.InBattle) = (team, true);
        fighter.Hp = fighter.MaxHp;
        scene.battleCharacterEntities.Add(fighter);
        return fighter;
    }

    /// <summary>
    /// Level 10 is the first that may charge and 9 is refused. Type None is refused at level 12
    /// too, as there is nothing to charge.
    /// </summary>
    [Theory]
    [InlineData(SpecialAbilityType.Freeze, 12, true)]
    [InlineData(SpecialAbilityType.FireWalk, 10, true)]
    [InlineData(SpecialAbilityType.Freeze, 9, false)]
    [InlineData(SpecialAbilityType.RemoveDebuffsFromSameRoomCharacters, 12, true)]
    [InlineData(SpecialAbilityType.Teleport, 10, true)]
    [InlineData(SpecialAbilityType.None, 12, false)]
    public void AnyAbilityMayBeChargedByHandFromLevelTen(SpecialAbilityType type, int level, bool offered)
    {
        var crew = Fighter(1, ability: 5, type: type, level: level);
        crew.IsManualTargeting = true;
        scene.playerCharacterEntities.Add(crew);
        scene.uiManager.DecideAdventureTurn(crew);
        Assert.True(scene.uiManager.controlPanel.commandsPanel.IsActiveSelf);
        Assert.Equal(offered, scene.uiManager.controlPanel.chargeCommandButton.Interactable);
    }

    [Fact]
    public void AChargedAbilityThatCanBeAimedAtNoOneHereDoesNothingAndLeavesTheOtherCommands()
    {
        var crew = Fighter(1, ability: 5, type: SpecialAbilityType.Teleport, level: 12);
        var enemy = Fighter(2);
        crew.IsManualTargeting = true;
        crew.charged = true;
        scene.playerCharacterEntities.Add(crew);
        scene.enemyCharacterEntities.Add(enemy);
        var panel = scene.uiManager.controlPanel;
        scene.uiManager.RunAdventureTurn(crew);
        // For a crew member already charged, the charge button is labelled as the ability command.
        Assert.Equal("Ability".Translate().ToUpperInvariant(), panel.chargeCommandText.Text);

        scene.uiManager.CommandClicked((int)AdventureCommandTypes.Ability);

        // With no valid target the click must not open the target choice. The commands stay
        // usable, the charge is kept and the turn remains with the same crew member, so the player
        // can pick something else.
        Assert.False(panel.selectTargetPanel.IsActiveSelf);
        Assert.True(panel.commandsPanel.IsActiveSelf);
        Assert.True(panel.commandsPanel.RequireComponent<CanvasGroup>().Interactable);
        Assert.True(crew.charged);
        Assert.False(enemy.selectionArrow.IsActiveSelf);
        Assert.Same(crew, scene.uiManager.currentTurnCharacter);
    }

    [Fact]
    public void AFreezeStopsEveryOpenEnemyForItsWholeFramesAndAnotherReplacesTheFrost()
    {
        var caster = Fighter(1, ability: 3.7, type: SpecialAbilityType.Freeze);
        var (open, shielded) = (Fighter(2), Fighter(2));
        // Invulnerability is what shields this one: the freeze reaches all enemies, not only the
        // one aimed at.
        shielded.InvulnerableCount = 100;

        scene.PerformCharacterAbility(caster, open);
        // A strength of 3.7 gives 3 whole frames, the fraction being dropped.
        Assert.Equal((3, 3), (open.PauseCount, open.maxPauseCount));
        Assert.Equal(0, shielded.PauseCount);
        // The first frost is kept so that, after the second freeze, the test can tell the old one
        // is gone and a new one stands in its place.
        var frost = open.freezeAnimation;
        Assert.True(frost.Exists());

        scene.PerformCharacterAbility(caster, open);
        // The old frost is checked only after a step, which completes its removal.
        Step();
        Assert.False(frost.Exists());
        Assert.True(open.freezeAnimation.Exists());
    }

    [Fact]
    public void FireWalkUsedTwiceIsSwitchedOffAgainAndBurnsEveryoneWhileOn()
    {
        var walker = Fighter(1, ability: 5, type: SpecialAbilityType.FireWalk);
        var enemy = Fighter(2);
        scene.PerformCharacterAbility(walker, enemy);
        Assert.True(walker.firewalkActivated);
        // The first use only switches the fire on; the burning comes from the passive step. It
        // marks every fighter in the battle with 5 damage, the walker included.
        scene.DoPassiveAbility(walker);
        Assert.All(
            scene.battleCharacterEntities,
            fighter => Assert.Equal(5, fighter.abilityModifiers.Single().damageReceived)
        );

        // A second use works as a switch and turns it off.
        scene.PerformCharacterAbility(walker, enemy);
        Assert.False(walker.firewalkActivated);
    }

    [Fact]
    public void ASlowingAbilityMissesTheInvulnerableAndProtectionClearsHarmsFirst()
    {
        var slower = Fighter(2, ability: 40, type: SpecialAbilityType.DeductReload);
        var target = Fighter(1);
        target.InvulnerableCount = 10;
        scene.PerformCharacterAbility(slower, target);
        Assert.Empty(target.abilityModifiers);

        target.InvulnerableCount = 0;
        scene.PerformCharacterAbility(slower, target);
        // Once the target is open, a strength of 40 gives a frame modifier of 4.
        Assert.Equal(4, target.abilityModifiers.Single().frameModifier);

        var guardian = Fighter(1, ability: 30, type: SpecialAbilityType.HealRoomHp);
        scene.PerformCharacterAbility(guardian, target);
        // Single proves that the slowing modifier was cleared, since otherwise there would be two.
        // A strength of 30 leaves 1 − 0.30 = 0.7 of the damage, compared to six places because it
        // is a floating-point result.
        Assert.Equal(0.7, target.abilityModifiers.Single().defenseModifier, 6);
        Assert.Equal(0.7, target.damageReceivedModifier, 6);
    }
}
