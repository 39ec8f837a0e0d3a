namespace Voidwright.Game;

/// <summary>What the root component of a notification banner offers to the service that slides it.</summary>
public interface NotificationInterface
{
    /// <summary>The banner is busy with an action of its own, and must not leave before that has ended.</summary>
    bool IsDismissing { get; }

    void SetButtonState(bool state);

    void ClearModelReference();

    /// <summary>Gives it what to run once its own action has ended.</summary>
    void SetDismissAction(Action<bool> action);

    /// <summary>Gives it what to run when the player sends it away.</summary>
    void SetDismissNowAction(Action<bool> action);

    /// <summary>It has slid in, and may animate its content.</summary>
    void AnimateUI();
}
