namespace Voidwright.Game;

/// <summary>One banner's time on the screen: it slides in, stays a while and slides out, and is then destroyed.</summary>
internal sealed class NotificationSlide(SceneObject banner)
{
    /// <summary>
    /// How far above the top edge a banner waits and to where it leaves, and so the most that a banner may be tall to
    /// be out of sight there; also how far a newer stacked banner pushes the older ones down.
    /// </summary>
    public const float BannerHeight = 40;
    private const float RestingY = -5;
    private const float SlideSeconds = 0.3f;
    private const float LingerSeconds = 0.5f;
    private const int StayMilliseconds = 3000;

    private readonly NotificationInterface? content = banner.GetComponent<NotificationInterface>();
    private Tween? movement;
    private float targetY = RestingY;
    private bool hasStayed;
    private bool isLeaving;

    public required Action Arrived { get; init; }
    public required Action<NotificationSlide> Leaving { get; init; }
    public required Action Gone { get; init; }

    private NotificationInterface? Content => content.IsValid() ? content : null;

    public void Enter()
    {
        var topMiddle = new Vector2(0.5f, 1);
        banner.SetActive(true);
        banner.Transform.SetRectangle(
            topMiddle,
            topMiddle,
            topMiddle,
            new(0, BannerHeight),
            banner.Transform.SizeDelta
        );
        MoveTo(RestingY);

        // Timed apart from the movement, which a newer banner or the player may cut short.
        SharedManager.DelayAction(Arrive, SlideSeconds);
        Content?.SetDismissNowAction(Leave);
    }

    /// <summary>Moves down by one place, for a newer banner.</summary>
    public void MakeRoom() => MoveTo(targetY - BannerHeight);

    private void Arrive()
    {
        if (isLeaving)
            return;
        Content?.AnimateUI();
        Arrived();
        AlertController.DelayAction(EndStay, StayMilliseconds);
    }

    private void EndStay()
    {
        hasStayed = true;
        if (Content is { IsDismissing: true } busy)
            busy.SetDismissAction(Leave);
        else
            Leave(true);
    }

    private void Leave(bool _)
    {
        if (isLeaving)
            return;
        isLeaving = true;
        Leaving(this);

        // Its key goes dead and it lets go of its message as soon as it is on its way, before the pause.
        Content?.SetButtonState(false);
        Content?.ClearModelReference();
        if (!banner.Exists())
        {
            Gone();
            return;
        }

        // One that has had its time lingers a moment; one sent away by the player goes at once.
        var delay = hasStayed ? LingerSeconds : 0;
        MoveTo(BannerHeight, delay);
        SharedManager.DelayAction(banner.Destroy + Gone, delay + SlideSeconds);
    }

    private void MoveTo(float y, float delay = 0)
    {
        targetY = y;
        movement?.Stop();
        movement = Tweens.AnchoredPosition(banner.Transform, new(0, y), SlideSeconds, delay: delay);
    }
}
