namespace Voidwright.Game;

/// <summary>What the battle's driver knows of a ship, room, crew member, missile, craft, module or station.</summary>
/// <remarks>
/// Hit points and shields are in hundredths, power is in whole units, and a count is the frames that something still
/// lasts. A kind of object declares only what applies to it; the rest keeps the neutral answers given here, and a
/// value that a kind does not keep is not changed by setting it.
/// </remarks>
public interface BattleEntityInterface
{
    /// <summary>A dead object is still stepped, and decides for itself what that means.</summary>
    bool IsAlive { get; set; }

    /// <summary>The player chose its target, so its AI leaves that alone.</summary>
    bool IsManualTargeting { get; set; }

    /// <summary>The player set its power, so its AI leaves that alone.</summary>
    bool IsManualPower { get; set; }

    /// <summary>The player chose its ammunition, so its AI leaves that alone.</summary>
    bool IsManualItem { get; set; }

    /// <summary>Every command addressed to it. None is ever removed: each is carried out in its own frame.</summary>
    List<VWCommand> Commands { get; set; }

    double ActiveShield => 0;

    bool InBattle { get; set; }

    /// <summary>It is being healed or repaired now.</summary>
    bool IsHealing
    {
        get => false;
        set { }
    }

    bool IsPaused => PauseCount > 0;

    /// <summary>Frames of stun, in which only commands are run.</summary>
    int PauseCount { get; set; }

    int InvulnerableCount { get; set; }

    bool IsInvulnerable => InvulnerableCount > 0;

    /// <summary>Frames in which it does nothing at all.</summary>
    int DisableCount { get; set; }

    bool IsDisabled => DisableCount > 0;

    bool SpecialUsed => false;

    /// <summary>From 0 to <see cref="MaxReload"/>.</summary>
    double ReloadProgress => 0;

    double MaxReload => 0;

    int Stamina
    {
        get => 0;
        set { }
    }

    int MaxStamina => 0;

    int CooldownRemaining
    {
        get => 0;
        set { }
    }

    int CooldownTime => 0;

    int CloakingFrame
    {
        get => 0;
        set { }
    }

    int BurningCount
    {
        get => 0;
        set { }
    }

    int DeployCount => 0;
    int MaxDeploy => 0;

    double Hp
    {
        get => 0;
        set { }
    }

    double MaxHp => 0;

    /// <summary>What a percentage of hit points refers to. Only a ship can start below its maximum.</summary>
    double StartingHp => MaxHp;

    double MaxShield => 0;

    /// <summary>In percent.</summary>
    int TotalDefenceBonus => 0;

    /// <summary>The power that a room was given, or that a ship still has to give.</summary>
    int AssignedPower => 0;

    int MaxSystemPower => 0;
    int TotalPowerGenerated => 0;
    int MaxPowerGenerated => 0;
    int PowerReduced => 0;
    int CurrentSpeed => 0;
    int MaxSpeed => 0;

    /// <summary>A room's <see cref="RoomType"/>.</summary>
    int TypeInt => 0;

    /// <summary>A room's <see cref="CategoryType"/>.</summary>
    int CategoryInt => 0;

    /// <summary>Asks for <see cref="UpdateUI"/> after this frame's step.</summary>
    bool ShouldUpdateUI
    {
        get => false;
        set { }
    }

    /// <summary>The ship that it belongs to, which for a ship is itself.</summary>
    ShipBattleEntity? ShipBattleEntity { get; }

    /// <summary>The first step of every frame.</summary>
    void ApplyHazard(VWBattle battle) { }

    /// <summary>The second step of every frame: fire, poison and whatever else goes on regardless.</summary>
    void PassiveStatusCheck() { }

    /// <summary>The third step of every frame. Stun and disablement are counted down by the driver.</summary>
    void RunTimers()
    {
        if (InvulnerableCount > 0)
            InvulnerableCount--;
    }

    /// <summary>Its own work: walking, flying, reloading.</summary>
    void RunActions() { }

    /// <summary>Called in every frame.</summary>
    void SetStunAnimation(bool state) { }

    void RunCommand(VWCommand command) { }

    /// <summary>Chooses its power, target or ammunition, where the player has not.</summary>
    void AICheck() { }

    void KeepWorking() { }

    void StopWorking() { }

    /// <summary>The rest of a frame in which it is neither stunned nor disabled.</summary>
    void RunNextFrame();

    /// <summary>Carries out the commands of this frame. This is the rest of a stunned object's frame.</summary>
    void RunCommands() { }

    /// <summary>Sets the hit points, with all that follows from them.</summary>
    void SetHP(double newHP) { }

    void UpdateUI() { }

    /// <summary>The crew of the reference's side that are here. Counting may end on reaching the stop value.</summary>
    int FriendlyTargetingCountWithReference(GameEntity reference, int stopValue) => 0;

    /// <summary>The crew of the other side that are here. Counting may end on reaching the stop value.</summary>
    int EnemyTargetingCountWithReference(GameEntity reference, int stopValue) => 0;
}
