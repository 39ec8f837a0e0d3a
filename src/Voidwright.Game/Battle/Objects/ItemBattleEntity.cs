/*
 * Gives a crate the whole battle-object interface by splitting it in two. Power, shield, pause
 * count and the like are plain properties that store what they are given, with no clamping and no
 * side effects. Life, hit points and the methods that would step or command the object throw
 * NotSupportedException through one helper, so code that walks over battle objects must leave
 * crates out before it touches those members.
 */
using System.Runtime.CompilerServices;

namespace Voidwright.Game;

/// <summary>
/// A crate that can be handled as a battle object. It keeps the plain values that the driver reads and writes, but it has
/// no life and no step, so it is never registered, and whatever would step it or change its hit points is refused.
/// </summary>
public sealed class ItemBattleEntity : ItemEntity, BattleEntityInterface
{
    public int MaxPowerGenerated { get; set; }
    public int PowerReduced { get; set; }
    public int CurrentSpeed { get; set; }
    public int MaxSpeed { get; set; }
    public int TypeInt { get; set; }
    public int CategoryInt { get; set; }
    public int DeployCount { get; set; }
    public int MaxDeploy { get; set; }
    public bool ShouldUpdateUI { get; set; }

    /// <summary>In percent.</summary>
    public int TotalDefenceBonus { get; set; }

    public int AssignedPower { get; set; }
    public int MaxSystemPower { get; set; }
    public int TotalPowerGenerated { get; set; }
    public bool IsManualTargeting { get; set; }
    public bool IsManualPower { get; set; }
    public bool IsManualItem { get; set; }
    public List<VWCommand> Commands { get; set; } = [];

    /// <summary>In hundredths.</summary>
    public double Shield { get; set; }

    public bool InBattle { get; set; }
    public bool IsHealing { get; set; }
    public int PauseCount { get; set; }
    public int BurningCount { get; set; }
    public int InvulnerableCount { get; set; }
    public int DisableCount { get; set; }
    public bool SpecialUsed { get; set; }
    public int Stamina { get; set; }
    public int MaxStamina { get; set; }
    public int CooldownRemaining { get; set; }
    public int CloakingFrame { get; set; }

    /// <summary>
    /// Nothing is added or taken off: a Shield of 250, which is 2.5 in whole units, reads as 250
    /// here too.
    /// </summary>
    public double ActiveShield => Shield;

    /// <summary>
    /// Cast anew on each read, so it follows shipEntity and is null when that is null or of another
    /// kind.
    /// </summary>
    public ShipBattleEntity? ShipBattleEntity => shipEntity as ShipBattleEntity;

    /// <summary>
    /// Even reading this throws, so it can't serve to filter crates out of a mixed list; test the
    /// type instead.
    /// </summary>
    public bool IsAlive
    {
        get => throw TakesNoPart();
        set => throw TakesNoPart();
    }

    public double Hp
    {
        get => throw TakesNoPart();
        set => throw TakesNoPart();
    }

    public double MaxHp => throw TakesNoPart();

    public double StartingHp => throw TakesNoPart();

    public void AICheck() => throw TakesNoPart();

    public void KeepWorking() => throw TakesNoPart();

    public void StopWorking() => throw TakesNoPart();

    public void PassiveStatusCheck() => throw TakesNoPart();

    public void RunActions() => throw TakesNoPart();

    public void RunCommand(VWCommand command) => throw TakesNoPart();

    public void RunCommands() => throw TakesNoPart();

    public void RunNextFrame() => throw TakesNoPart();

    public void SetHP(double newHP) => throw TakesNoPart();

    public void SetStunAnimation(bool state) => throw TakesNoPart();

    public void UpdateUI() => throw TakesNoPart();

    /// <summary>
    /// The compiler fills in the calling member's name, so reading Hp gives a message that starts
    /// with "Hp is not supported". The exception is returned, not thrown, so that each member can
    /// be a single throw expression whatever its type.
    /// </summary>
    private static NotSupportedException TakesNoPart([CallerMemberName] string member = "") =>
        new($"{member} is not supported by an item in battle: an item takes no part in one.");
}
