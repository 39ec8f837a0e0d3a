namespace Voidwright.Game;

/// <summary>The badge above a crew member that counts down to a date and then calls back, once.</summary>
public abstract class CharacterNotificationBase : Component
{
    private const float IconSize = 12;

    [Wired]
    public SceneObject notificationIcon = null!;

    [Wired]
    public SceneObject notificationText = null!;

    private DateTime lastEndDate;
    private Action? lastEndAction;
    private Routine? timer;

    /// <summary>Whether the callback is still due.</summary>
    public bool timerRunning { get; private set; }

    /// <summary>Whether the text goes on to zero after the timer has been stopped.</summary>
    protected abstract bool CountsOnWhenStopped { get; }

    /// <summary>In the world the icon takes the picture's own size; on a canvas the picture fills the icon's place.</summary>
    public void SetNotificationIcon(SpriteDesign? sprite)
    {
        if (notificationIcon.GetComponent<Image>() is { } image)
        {
            image.SetImageSprite(sprite);
        }
        else if (sprite is not null)
        {
            CrewPieces.Show(notificationIcon, sprite);
            notificationIcon.GetComponent<SpriteRenderer>()?.Size = new(sprite.Width, sprite.Height);
            if (notificationIcon.GetComponent<LayoutElement>() is { } element)
                (element.PreferredWidth, element.PreferredHeight) = (sprite.Width, sprite.Height);
        }
        notificationText.SetActive(true);
    }

    public void SetNotificationStates(bool iconState, bool textState)
    {
        notificationIcon.SetActive(iconState);
        notificationText.SetActive(textState);
    }

    /// <summary>Takes the place of a running timer, whose callback is then never made. A past date ends it at once.</summary>
    public void StartTimer(DateTime endDate, Action? endAction)
    {
        (lastEndDate, lastEndAction) = (endDate, endAction);
        StopRoutine(timer);
        timer = null;
        // A hidden badge runs nothing; its countdown is due, and starts when the badge is shown.
        if (!SceneObject.IsActiveInHierarchy)
            timerRunning = true;
        else
            Run();
    }

    public void StopNotificationTimer() => timerRunning = false;

    public void DestroyNotification()
    {
        timerRunning = false;
        StopRoutine(timer);
        SceneObject.Destroy();
    }

    // Being switched off ends the routine. In the world a date that has passed meanwhile still has its callback made,
    // or a training that ended while the ship was out of sight would keep its countdown and never show its end.
    protected override void OnEnabled() => Resume();

    protected void Build(CrewPieceBuilder form, float height)
    {
        CrewPieceBuilder.Place(SceneObject, new(0, height), CrewPieceBuilder.Top);
        notificationText = form.Text(CrewPieceBuilder.Node("Text", SceneObject), CrewDrawOrder.Notification, 5.5f);
        CrewPieces.SetColor(notificationText, Tone.Amber.Ink(3));
        notificationIcon = form.Sign(CrewPieceBuilder.Node("Icon", SceneObject, new(0, 3)), CrewDrawOrder.Notification);
        if (form.OnCanvas)
            notificationIcon.Transform.Size = new(IconSize, IconSize);
    }

    private void Resume()
    {
        StopRoutine(timer);
        timer = null;
        if (timerRunning && SceneObject.IsActiveInHierarchy)
            Run();
    }

    private void Run()
    {
        // The callback of a past date may have started the next timer already.
        if (RunRoutine(NotificationTimer(lastEndDate, lastEndAction)) is { IsDone: false } started)
            timer = started;
    }

    private IEnumerator NotificationTimer(DateTime endDate, Action? endAction)
    {
        timerRunning = true;
        for (var shown = -1; ; )
        {
            var remaining = (endDate - SharedManager.CurrentTime()).TotalSeconds;
            var seconds = (int)Math.Clamp(remaining, 0, int.MaxValue);
            if (seconds != shown)
                CrewPieces.SetText(notificationText, SharedManager.ConvertTimeToString(shown = seconds));
            if (remaining <= 0 || !(timerRunning || CountsOnWhenStopped))
                break;
            yield return Waits.FixedStep;
        }

        // Cleared before the callback, which may start the next timer.
        var isDue = timerRunning;
        (timerRunning, lastEndDate, lastEndAction) = (false, SharedManager.CurrentTime(), null);
        if (isDue)
            endAction?.Invoke();
    }
}
