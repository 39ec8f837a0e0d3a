namespace Voidwright.Game;

/// <summary>Counts down to a moment of server time on a text in the world, and then runs an action.</summary>
public sealed class Timer : Component
{
    private const float CheckSeconds = 0.3f;

    [Wired]
    public WorldText timerText = null!;

    public DateTime endDate;
    public bool started;

    private bool deactivateOnEnd;
    private Action? endAction;
    private float sinceLastCheck;

    /// <param name="deactivate">Hides the timer when it stops. Such a timer runs its end action when it is set anew, too.</param>
    public void SetTimer(DateTime newEndDate, bool deactivate, Action? newEndAction)
    {
        if (deactivateOnEnd)
            endAction?.Invoke();
        (endDate, deactivateOnEnd, endAction) = (newEndDate, deactivate, newEndAction);
    }

    public void StartTimer()
    {
        started = true;
        timerText.SetActive(true);
    }

    public void StopTimer(bool runEndAction)
    {
        VWRDebug.LogWarning($"{SceneObject.Name} timer stopped");
        endDate = SharedManager.CurrentTime();
        if (runEndAction)
            endAction?.Invoke();
        started = false;
        if (!deactivateOnEnd)
            return;
        timerText.SetActive(false);
        SceneObject.SetActive(false);
        Enabled = false;
    }

    public double GetTimeRemaining() => (endDate - SharedManager.CurrentTime()).TotalSeconds;

    protected override void OnLateFrame()
    {
        sinceLastCheck += Time.Delta;
        if (sinceLastCheck <= CheckSeconds)
            return;
        sinceLastCheck = 0;
        if (!started)
            return;
        if (GetTimeRemaining() is > 0 and var seconds)
            timerText.Text = SharedManager.ConvertTimeToString((int)seconds);
        else
            StopTimer(runEndAction: true);
    }

    [Template]
    private void BuildView() => timerText = new SceneObject("Text", Transform).AddWorldText(10, DrawLayers.Outside);
}
