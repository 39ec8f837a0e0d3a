namespace Voidwright.Game;

/// <summary>A crew member of the ground battle: its action gauge, the lasting effects of abilities, and its turns.</summary>
/// <remarks>Hit points and damage are in hundredths; durations are adventure frames, 40 to a second at normal speed.</remarks>
public partial class CharacterAdventureEntity : CharacterUIEntity, BattleEntityInterface, AdventureEntityInterface
{
    /// <summary>The frames of a whole gauge at a speed of 1.</summary>
    private const double GaugeLength = 80;

    private const double FactorFloor = 0.01;

    /// <summary>The ring under the fighter, in its side's colour.</summary>
    [Wired]
    public SceneObject groundCircle = null!;

    /// <summary>A filled ring that shows the action gauge.</summary>
    [Wired]
    public SceneObject groundCircleProgress = null!;

    /// <summary>Beside the ring while it is the fighter's turn, in the ring's colour, pointing the way it faces.</summary>
    [Wired]
    public SceneObject turnArrow = null!;

    /// <summary>Shown while the ability is charged or fire walk is on.</summary>
    [Wired]
    public SceneObject powerCharge = null!;

    [Wired]
    public SceneObject defendShield = null!;

    /// <summary>The line's number, or the boss's label, under the fighter.</summary>
    [Wired]
    public TextLabel groundCircleText = null!;

    public CharacterDeathDelegate? characterDeathDelegate;

    /// <summary>Halves the damage that does not ignore defence.</summary>
    public bool defending;

    public bool charged;

    public VWAdventureCommand? VwAdventureCommand;

    /// <summary>The frames gathered on the gauge.</summary>
    public int actionProgress;

    /// <summary>May be chosen as a target now.</summary>
    public bool targetAble;

    /// <summary>1 for the player's line-up, 2 for the enemy.</summary>
    public int adventureTeam;

    /// <summary>In the order in which they were added.</summary>
    public readonly List<AdventureAbilityModifiers> abilityModifiers = [];

    public readonly List<SceneObject> fireAnimations = [];

    /// <summary>Frames of burning still to come.</summary>
    public int fireLength;

    public int fireCounter;

    // The held modifiers summed and multiplied, as of the last recalculation.
    public int frameModifier;
    public double speedModifier = 1;
    public double damageDealtModifier = 1;
    public double damageReceivedModifier = 1;

    /// <summary>The length of the freeze under way, for the gauge.</summary>
    public int maxPauseCount = 1;

    public bool firewalkActivated;

    public CharacterAdventureEntity() => gameEntityType = GameEntityType.AdventureCharacter;

    public bool IsManualTargeting { get; set; }
    public bool IsManualPower { get; set; }
    public bool IsManualItem { get; set; }
    public bool IsHealing { get; set; }
    public double Shield { get; set; }
    public int BurningCount { get; set; }
    public int Stamina { get; set; }
    public int CooldownRemaining { get; set; }
    public int CloakingFrame { get; set; }
    public int DisableCount { get; set; }
    public bool ShouldUpdateUI { get; set; }
    public double ActiveShield => Shield;
    public bool IsDisabled => DisableCount > 0;

    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    private double Ability => Character.currentStats.ABL;

    private CharacterDesign? Design => Character.CharacterDesign;

    /// <summary>Between walking and running, by stamina.</summary>
    public double CharacterSpeed()
    {
        var (walk, run) = (Design?.WalkingSpeed ?? 0, Design?.RunSpeed ?? 0);
        return walk + (run - walk) * Character.currentStats.STA / 100;
    }

    public int RequiredFramesForAction()
    {
        var speed = CharacterSpeed() * speedModifier;
        // No speed at all gives no wait at all, as an infinite quotient is taken for the smallest integer.
        var frames = speed == 0 ? int.MinValue : (int)Math.Clamp(GaugeLength / speed, int.MinValue, int.MaxValue);
        return Math.Max(1, frames == int.MinValue ? 1 : frames + frameModifier);
    }

    /// <summary>From 0 to 1 in whole percent; while frozen, what is left of the freeze.</summary>
    public float CurrentActionProgress()
    {
        if (PauseCount > 0)
            return Math.Clamp((float)PauseCount / maxPauseCount, 0, maxPauseCount);
        return actionProgress * 100 / RequiredFramesForAction() / 100f;
    }

    public bool AdventureCheck()
    {
        if (!IsAlive)
            return false;
        foreach (var modifier in abilityModifiers.FindAll(held => held.useFramesDuration))
        {
            if (modifier.framesRemaining < 1)
                abilityModifiers.Remove(modifier);
            else
                modifier.framesRemaining--;
        }

        if (actionProgress >= RequiredFramesForAction())
        {
            UpdateUI();
            return true;
        }

        actionProgress++;
        UpdateUI();
        return false;
    }

    /// <summary>Replaces one of the same ability in its place, or joins the end.</summary>
    public void AddAbilityModifier(AdventureAbilityModifiers modifier)
    {
        var index = abilityModifiers.FindIndex(held => held.abilityType == modifier.abilityType);
        if (index < 0)
            abilityModifiers.Add(modifier);
        else
        {
            abilityModifiers[index].effectObject.OrNull()?.Destroy();
            abilityModifiers[index] = modifier;
        }
        RecalculateModifiers();
    }

    public void RecalculateModifiers()
    {
        (frameModifier, speedModifier, damageDealtModifier, damageReceivedModifier) = (0, 1, 1, 1);
        foreach (var modifier in abilityModifiers)
        {
            frameModifier += modifier.frameModifier;
            // The floor holds for each step of the product, and not only for its end.
            speedModifier = Math.Max(FactorFloor, speedModifier * modifier.speedModifier);
            damageDealtModifier = Math.Max(FactorFloor, damageDealtModifier * modifier.damageModifier);
            damageReceivedModifier = Math.Max(FactorFloor, damageReceivedModifier * modifier.defenseModifier);
        }
        UpdateUI();
    }

    /// <summary>Takes off the benefits, or the harms.</summary>
    public void ClearAbilityModifiers(bool positive)
    {
        foreach (var modifier in abilityModifiers.FindAll(held => held.positive == positive))
        {
            modifier.effectObject.OrNull()?.Destroy();
            abilityModifiers.Remove(modifier);
        }
        RecalculateModifiers();
    }

    /// <summary>Every held modifier burns once, and those that count turns count one down.</summary>
    public void TurnEnd()
    {
        foreach (var modifier in abilityModifiers.ToList())
        {
            TakeBurnDamage(modifier.damageReceived);
            if (modifier.useFramesDuration || --modifier.turnsLeft > 0)
                continue;
            modifier.effectObject.OrNull()?.Destroy();
            abilityModifiers.Remove(modifier);
        }
        RecalculateModifiers();
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (groundCircleProgress.Exists() && groundCircleProgress.GetComponent<Image>() is { } ring)
            ring.FillAmount = CurrentActionProgress();
    }

    public void RunNextFrame() { }

    /// <summary>Ground fighters keep no merge or donation timers.</summary>
    protected override void OnEnabled() { }
}
