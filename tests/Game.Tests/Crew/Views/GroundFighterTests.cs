namespace Voidwright.Game.Tests;

/// <summary>A crew member of a ground battle: its gauge, its modifiers, damage, burning and death.</summary>
public sealed class GroundFighterTests : CrewViewTest
{
    private readonly SceneObject canvas = Stage.Load().GetUICanvas();

    private CharacterAdventureEntity Fighter(int team = 1, Action<VWBattleCharacter>? change = null)
    {
        var record = new VWBattleCharacter
        {
            CharacterId = 3 + team,
            CharacterDesignId = 1,
            CharacterName = "Ada",
            Level = 1,
        };
        change?.Invoke(record);
        var fighter = CharacterManager.Instance.CreateAdventureCrew(canvas, record, null, null, showsStats: false);
        fighter.adventureTeam = team;
        fighter.Hp = fighter.MaxHp;
        return fighter;
    }

    private static AdventureAbilityModifiers Modifier(SpecialAbilityType type, double speed = 1, int turns = 1) =>
        new()
        {
            abilityType = type,
            speedModifier = speed,
            turnsLeft = turns,
        };

    [Theory]
    [InlineData(3, 6, 0, 1, 0, 17)]
    [InlineData(3, 6, 0, 2, 0, 8)]
    [InlineData(3, 6, 0, 1, -20, 1)]
    [InlineData(0, 0, 0, 1, 0, 1)]
    public void TheGaugeFollowsSpeedStaminaAndModifiers(
        double walk,
        int run,
        int stamina,
        double factor,
        int frames,
        int expected
    )
    {
        (Design.WalkingSpeed, Design.RunSpeed) = (walk, run);
        var fighter = Fighter(change: record => record.StaminaImprovement = stamina + 50);
        Assert.Equal(walk + (run - walk) * 0.5, fighter.CharacterSpeed());
        fighter.AddAbilityModifier(
            new()
            {
                abilityType = SpecialAbilityType.AddReload,
                speedModifier = factor,
                frameModifier = frames,
            }
        );
        Assert.Equal(expected, fighter.RequiredFramesForAction());
    }

    [Fact]
    public void AFullGaugeIsATurnAndTheRingMovesInWholePercents()
    {
        (Design.WalkingSpeed, Design.RunSpeed) = (3, 6);
        var fighter = Fighter(change: record => record.StaminaImprovement = 50);
        for (var frame = 0; frame < 8; frame++)
            Assert.False(fighter.AdventureCheck());
        Assert.Equal(0.47f, fighter.CurrentActionProgress());
        while (!fighter.AdventureCheck()) { }
        Assert.Equal(17, fighter.actionProgress);
        Assert.True(fighter.AdventureCheck());

        fighter.AdventureWaitAction();
        Assert.Equal(8, fighter.actionProgress);
        (fighter.maxPauseCount, fighter.PauseCount) = (40, 30);
        Assert.Equal(0.75f, fighter.CurrentActionProgress());
    }

    [Fact]
    public void ModifiersReplaceTheirOwnKindFloorTheProductAndRunOut()
    {
        var fighter = Fighter();
        var shown = new SceneObject("Effect", canvas.Transform);
        fighter.AddAbilityModifier(Modifier(SpecialAbilityType.AddReload, 0.001));
        fighter.abilityModifiers[0].effectObject = shown;
        fighter.AddAbilityModifier(Modifier(SpecialAbilityType.Bloodlust, 10, turns: 2));
        Assert.Equal(0.1, fighter.speedModifier, 10);

        fighter.AddAbilityModifier(Modifier(SpecialAbilityType.AddReload, 2));
        Step();
        Assert.False(shown.Exists());
        Assert.Equal(
            [SpecialAbilityType.AddReload, SpecialAbilityType.Bloodlust],
            fighter.abilityModifiers.Select(held => held.abilityType)
        );

        fighter.TurnEnd();
        Assert.Equal([SpecialAbilityType.Bloodlust], fighter.abilityModifiers.Select(held => held.abilityType));
        fighter.AddAbilityModifier(
            new()
            {
                abilityType = SpecialAbilityType.Freeze,
                useFramesDuration = true,
                framesRemaining = 3,
                speedModifier = 0.5,
            }
        );
        for (var check = 1; check <= 3; check++)
        {
            fighter.AdventureCheck();
            Assert.Equal(2, fighter.abilityModifiers.Count);
        }
        fighter.AdventureCheck();
        Assert.Single(fighter.abilityModifiers);
        Assert.Equal(5, fighter.speedModifier);
        fighter.TurnEnd();
        Assert.Equal(1, fighter.speedModifier);
    }

    [Theory]
    [InlineData(false, 1, 1, 1000)]
    [InlineData(true, 1, 1, 500)]
    [InlineData(false, 1.5, 0.5, 750)]
    public void DamageIsHalvedByDefenceAndScaledByBothSides(bool defending, double dealt, double received, double lost)
    {
        Design.Attack = Design.FinalAttack = 10;
        var (attacker, target) = (Fighter(), Fighter(team: 2));
        (attacker.damageDealtModifier, target.damageReceivedModifier, target.defending) = (dealt, received, defending);
        var before = target.Hp;
        attacker.AdventureAttackAction(target, null);
        Assert.Equal(lost, before - target.Hp, 6);
    }

    [Fact]
    public void AnAttackOnTheInvulnerableBreaksItAndACriticalOneGoesThrough()
    {
        var (attacker, target) = (Fighter(change: record => record.Level = 10), Fighter(team: 2));
        target.InvulnerableCount = 30;
        var full = target.Hp;
        attacker.AdventureAttackAction(target, null);
        Assert.Equal((0, full), (target.InvulnerableCount, target.Hp));

        target.InvulnerableCount = 30;
        attacker.AdventureCriticalAttackAction(target, null);
        Assert.True(target.Hp < full);
        Assert.Equal(30, target.InvulnerableCount);
    }

    [Fact]
    public void ABeamLeavesFromTheGunInTheHand()
    {
        var frame = SpriteManager.GetSpriteByKey("laserGun")!.SpriteId;
        AnimationManager.Instance.ReadFromContainer(
            new() { animations = [new() { Key = "CharacterShootsLaser", AnimationSpritesString = $"{frame}" }] }
        );
        var line = new SceneObject("Line", Stage.Load().GetUICanvas().Transform);
        var (attacker, target) = (Fighter(), Fighter(team: 2));
        attacker.Transform.SetParent(line.Transform);
        target.Transform.SetParent(line.Transform);
        target.Transform.LocalPosition = new(80, 0, 0);
        attacker.AdventureAttackAction(target, null);

        var gun = attacker.Body.wieldItem!.Transform.Position;
        var beam = line.Transform.Find(attacker.SceneObject.Name + "LaserFire")!;
        Assert.Equal(gun.X, beam.Position.X, 3);
        Assert.True(beam.Position.Y > gun.Y);
    }

    /// <summary>Its own ship's level allows the next level; the sign is put away while a battle is being fought.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AFighterThatCanLevelUpSaysSoOutsideABattle(bool inBattle, bool shown)
    {
        if (inBattle)
            BattleManager.Instance.currentBattle = new() { BattleId = 1 };
        var fighter = Fighter(change: record => record.Xp = 1_000_000);
        var record = (VWBattleCharacter)fighter.Character;
        record.JoinShip(ShipManager.Instance.PlayerShip!);
        Assert.True(record.CanLevelUp);

        fighter.ResetLevelUpAnimation();
        Assert.Equal(shown, fighter.levelUpIcon!.IsActiveSelf);
    }

    /// <summary>Three short-lived kinds of heal sparkle rise, rather than the slow ones of a new level.</summary>
    [Fact]
    public void AHealRaisesThreeKindsOfSparkleThatGoWithinASecond()
    {
        var fighter = Fighter();
        fighter.HealAnimation();
        var sparkles = fighter.SceneObject.GetComponentsInChildren<ParticleEmitter>().ToList();
        Assert.Equal([5, 10, 15], sparkles.Select(emitter => emitter.MaxParticles));
        Assert.All(sparkles, emitter => Assert.True(emitter.Lifetime.Max < 1 && emitter.InCanvas));

        Step(1.1f);
        Assert.Empty(fighter.SceneObject.GetComponentsInChildren<ParticleEmitter>());
    }

    [Fact]
    public void AFighterDiesOnceHowEverOftenItIsHitAfterwards()
    {
        var deaths = 0;
        var fighter = Fighter();
        fighter.characterDeathDelegate = _ => deaths++;
        fighter.Hp = 0.5;
        Assert.Equal(1, fighter.Hp);
        fighter.Hp = -40;
        fighter.Hp = -10;
        fighter.TakeBurnDamage(50);
        Assert.Equal((1, 0.0, false), (deaths, fighter.Character.Hp, fighter.IsAlive));
    }

    [Fact]
    public void FireBurnsEveryTwentyFramesThroughItsResistanceUntilItGoesOut()
    {
        Design.FireResistance = 30;
        var fighter = Fighter();
        var full = fighter.Hp;
        fighter.fireLength = 45;
        for (var frame = 0; frame < 60; frame++)
            fighter.PassiveStatusCheck();
        Assert.Equal(2 * 35, full - fighter.Hp, 6);

        var shielded = Fighter(team: 2);
        (shielded.fireLength, shielded.PhaseShiftCount) = (45, 100);
        for (var frame = 0; frame < 45; frame++)
            shielded.PassiveStatusCheck();
        Assert.Equal(shielded.MaxHp, shielded.Hp);
    }

    [Fact]
    public void ChargingFireWalkSwitchesItOnAndOff()
    {
        Design.SpecialAbilityType = SpecialAbilityType.FireWalk;
        var walker = Fighter();
        walker.AdventureChargeAction();
        Assert.True(walker.firewalkActivated && walker.powerCharge.IsActiveSelf);
        walker.AdventureChargeAction();
        Assert.False(walker.firewalkActivated || walker.powerCharge.IsActiveSelf);
        Assert.False(walker.charged);
    }

    [Fact]
    public void TheCrewListSortsByKeysThatBreakEachOthersTies()
    {
        CharacterAdventureEntity Member(int id, string name, int level) =>
            Fighter(change: record => (record.CharacterId, record.CharacterName, record.Level) = (id, name, level));
        var (zed, amy, amyToo, low) = (
            Member(9, "Zed", 5),
            Member(8, "Amy", 5),
            Member(7, "Amy", 5),
            Member(6, "Bo", 2)
        );
        CharacterAdventureEntity[] crew = [zed, amy, amyToo, low];

        Assert.Equal([amyToo, amy, zed, low], AdventureSceneUIManager.Sorted(crew, SortType.LVL, descending: true));
        Assert.Equal([zed, low, amyToo, amy], AdventureSceneUIManager.Sorted(crew, SortType.ORD, descending: true));
        Assert.Equal([zed, amy, amyToo, low], AdventureSceneUIManager.Sorted(crew, SortType.ID, descending: true));
        Assert.Equal(crew, AdventureSceneUIManager.Sorted(crew, (SortType)42, descending: false));
    }
}
