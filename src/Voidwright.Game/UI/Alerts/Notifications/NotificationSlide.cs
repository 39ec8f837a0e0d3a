namespace Voidwright.Game;

/// <summary>One banner's time on the screen: it slides in, stays a while and slides out, and is then destroyed.</summary>
internal sealed class NotificationSlide(SceneObject banner)
{
    /// <summary>The height that a banner is meant to have, and so how far above the edge it waits.</summary>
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

    /// <summary>Takes a lingering banner back among those shown; false when another has taken its place meanwhile.</summary>
    public required Func<NotificationSlide, bool> Returning { get; init; }

    /// <summary>Where the banner is just out of sight above the top edge; a taller one than meant waits higher.</summary>
    public float Hidden => MathF.Max(BannerHeight, banner.Transform.Height);

    private NotificationInterface? Content => content.IsValid() ? content : null;

    public void Enter()
    {
        var topMiddle = new Vector2(0.5f, 1);
        banner.SetActive(true);
        banner.Transform.SetRectangle(topMiddle, topMiddle, topMiddle, new(0, Hidden), banner.Transform.SizeDelta);
        MoveTo(RestingY);

        // Timed apart from the movement, which a newer banner or the player may cut short.
        SharedManager.DelayAction(Arrive, SlideSeconds);
        Content?.SetDismissNowAction(Leave);
    }

    /// <summary>Moves down by one place, for a newer banner of that height.</summary>
    public void MakeRoom(float room) => MoveTo(targetY - room);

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
        // A banner that the pointer rests on is being read, or its button aimed at: it stays until the pointer goes.
        if (IsUnderPointer)
        {
            SharedManager.Instance.RunRoutine(StayWhilePointedAt());
            return;
        }

        hasStayed = true;
        if (Content is { IsDismissing: true } busy)
            busy.SetDismissAction(Leave);
        else
            Leave(true);
    }

    private bool IsUnderPointer => !isLeaving && IsPointedAt;

    private bool IsPointedAt =>
        banner.Exists()
        && banner.IsActiveInHierarchy
        && Pointer.Current.Hit.SceneObject?.Transform.IsChildOf(banner.Transform) == true;

    private IEnumerator StayWhilePointedAt()
    {
        yield return Waits.While(() => IsUnderPointer);
        if (!isLeaving)
            EndStay();
    }

    private void Leave(bool _)
    {
        if (isLeaving)
            return;
        isLeaving = true;
        Leaving(this);
        if (hasStayed && banner.Exists())
            SharedManager.Instance.RunRoutine(Linger());
        else
            SlideOut();
    }

    /// <summary>
    /// The pause before a banner that has had its time goes. Its key stays live until it moves, and a pointer that comes
    /// onto it in the pause, on its way to the key, keeps it as one resting there does.
    /// </summary>
    private IEnumerator Linger()
    {
        for (var left = LingerSeconds; left > 0; left -= Time.Delta)
        {
            if (IsPointedAt && Returning(this))
            {
                isLeaving = false;
                SharedManager.Instance.RunRoutine(StayWhilePointedAt());
                yield break;
            }
            yield return null;
        }
        SlideOut();
    }

    private void SlideOut()
    {
        Content?.SetButtonState(false);
        Content?.ClearModelReference();
        if (!banner.Exists())
        {
            Gone();
            return;
        }

        MoveTo(Hidden);
        SharedManager.DelayAction(banner.Destroy + Gone, SlideSeconds);
    }

    private void MoveTo(float y, float delay = 0)
    {
        targetY = y;
        movement?.Stop();
        movement = Tweens.AnchoredPosition(banner.Transform, new(0, y), SlideSeconds, delay: delay);
    }
}
