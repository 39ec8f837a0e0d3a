namespace Voidwright.Game;

/// <summary>A room that reloads, waits until it has something to do, acts after its delay, and cools down.</summary>
public abstract class ReloadRoomEntity : RoomBattleEntity
{
    /// <summary>The reload is done, and the room waits until it may act.</summary>
    public bool isFull;

    protected ReloadRoomEntity() => reloadFunction = true;

    public virtual bool CanDo => !IsInvulnerable;

    public override void RunActions()
    {
        if (!reloadFunction || !isWorking)
            return;
        if (CooldownRemaining < 1)
            UpdateProgress();
        Reload();
    }

    /// <summary>A room that loses all its power starts its reload again. A delay that has begun only stands still.</summary>
    public override void StopWorking()
    {
        base.StopWorking();
        (Record.Progress, isFull) = (0, false);
    }

    public void Reload()
    {
        if (activateDelay >= 1)
        {
            activateDelay--;
            return;
        }

        isFull |= AssignedPower >= 1 && IsReloaded;
        if (isFull && CanDo)
            RoomAction();
    }

    /// <summary>Begins the delay, or ends the cycle. A kind that acts after calling this acts at both ends of a delay.</summary>
    public virtual void RoomAction()
    {
        if (PassDelay())
            FinishCycle();
    }

    /// <returns>False if the delay has only now begun.</returns>
    protected bool PassDelay()
    {
        _isActivating = !_isActivating && Design.ActivationDelay >= 1;
        if (_isActivating)
            activateDelay = Design.ActivationDelay;
        return !_isActivating;
    }

    protected void FinishCycle()
    {
        (Record.Progress, isFull, CooldownRemaining) = (0, false, CooldownTime);
        Report?.activations += 1;
        if (!BattleController.IsSkippingFrames)
            RunActivateAnimation();
    }
}
