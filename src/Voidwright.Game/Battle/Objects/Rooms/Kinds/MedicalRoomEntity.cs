/*
 * Doses living crew who have this room as their target and already stand in it. The inherited
 * reload asks CanDo once the room is full, and RoomAction then treats all such patients together
 * and ends the cycle. Members lose their IsHealing flag when they are full, when they leave, or
 * when the room stops working.
 */
namespace Voidwright.Game;

/// <summary>Heals the ship's own crew who have come to it.</summary>
public sealed class MedicalRoomEntity : ReloadRoomEntity
{
    private const int FallbackLastDose = 100;

    public override bool CanDo
    {
        get
        {
            for (var i = 0; base.CanDo && i < friendlyTargetingCharacters.Count; i++)
            {
                if (At(friendlyTargetingCharacters, i) is var member && IsPatient(member) && IsWounded(member))
                    return true;
            }
            return false;
        }
    }

    /// <summary>In hundredths. A room without a reload heals a little in every frame, by its power and its crew.</summary>
    private int Dose =>
        Design.ReloadTime >= 1 || MaxHp <= 0
            ? Math.Max(1, Design.Capacity)
            : (int)(Math.Max(1, Design.Capacity) * AssignedPower * CrewRate / (decimal)MaxHp);

    public override void RoomAction()
    {
        // The base version is not called, since healing after it would give a dose at both ends of
        // an activation delay.
        if (!PassDelay())
            return;
        ActivateHealing();
        FinishCycle();
    }

    public void ActivateHealing()
    {
        foreach (var patient in Patients())
        {
            if (IsWounded(patient))
            {
                patient.Hp += Dose;
                patient.HealAnimation();
            }
            // Asked again after the dose, so a member brought to full loses the flag in the same
            // pass.
            patient.IsHealing = IsWounded(patient);
        }
    }

    public override void CharacterLeave(CharacterBattleEntity member)
    {
        base.CharacterLeave(member);
        member.IsHealing = false;
    }

    /// <summary>As the power goes, the wounded get one last dose.</summary>
    public override void StopWorking()
    {
        base.StopWorking();
        foreach (var patient in Patients())
        {
            if (IsWounded(patient))
            {
                // A capacity of 0 gives 100 here, whereas Dose would count it as 1.
                patient.ReceiveHealing(Design.Capacity < 1 ? FallbackLastDose : Design.Capacity, this);
                patient.HealAnimation();
            }
            patient.IsHealing = false;
        }
    }

    private static bool IsWounded(CharacterBattleEntity member) => member.Hp < member.MaxHp;

    private bool IsPatient(CharacterBattleEntity member) => IsHere(member) && member.IsAlive;

    private CharacterBattleEntity[] Patients() => [.. friendlyTargetingCharacters.Where(IsPatient)];
}
