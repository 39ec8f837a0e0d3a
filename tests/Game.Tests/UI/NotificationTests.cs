using static Voidwright.Game.AlertController;

namespace Voidwright.Game.Tests;

public sealed class NotificationTests : GameTest
{
    private const string TallBanner = "TallBanner";

    public NotificationTests() => Stage.Load();

    [Fact]
    public void BannersWaitForTheOneBeforeThemToLeave()
    {
        var (first, second) = (Notify(), Notify());
        Step(3.7f);
        Assert.Equal((-5, 1, false), (first.Y, first.Animations, second.IsActiveAndEnabled));

        Step(0.6f);
        Assert.Equal((false, true), (first.Exists(), second.IsActiveAndEnabled));
    }

    [Fact]
    public void StackedBannersPushTheOlderOnesDown()
    {
        notificationsCanStack = true;
        Banner[] banners = [Notify(), Notify(), Notify()];

        Step(1.2f);

        Assert.Equal([-85, -45, -5], banners.Select(banner => banner.Y));
    }

    [Fact]
    public void ATallerBannerWaitsWhollyAboveTheEdgeAndPushesTheOthersByItsHeight()
    {
        notificationsCanStack = true;
        var (first, tall) = (Notify(), Notify(TallBanner));
        StepUntil(() => tall.IsActiveAndEnabled, withinSeconds: 1);
        // A banner of the usual height starts at 40; one frame of its slide has passed.
        Assert.True(tall.Y > 40, $"the banner set out from {tall.Y}");

        Step(1.2f);
        Assert.Equal((-65, -5), (first.Y, tall.Y));
    }

    [Fact]
    public void ADismissedBannerLeavesAtOnceAndReleasesOnlyTheNext()
    {
        var (first, second, third) = (Notify(), Notify(), Notify());
        Step(3.2f);

        first.DismissNow!(true);
        Step(0.4f);
        Assert.False(first.Exists());
        Step(1);

        Assert.Equal((true, false), (second.IsActiveAndEnabled, third.IsActiveAndEnabled));
    }

    [Fact]
    public void ABusyBannerStaysUntilItIsDoneAndALostOneDoesNotStallTheQueue()
    {
        var (busy, lost, last) = (Notify(), Notify(), Notify());
        busy.IsDismissing = true;
        Step(6);
        Assert.Equal(-5, busy.Y);

        busy.Dismiss!(true);
        StepUntil(() => lost.IsActiveAndEnabled, withinSeconds: 1);
        lost.DestroyObject();
        StepUntil(() => last.IsActiveAndEnabled, withinSeconds: 4);
    }

    private static Banner Notify(string template = nameof(Banner))
    {
        var notification = CreateNotification(template, AlertType.Inbox);
        QueueNotification(notification);
        return notification.sceneObject.RequireComponent<Banner>();
    }

    private sealed class Banner : Component, NotificationInterface
    {
        public bool IsDismissing { get; set; }
        public Action<bool>? Dismiss { get; private set; }
        public Action<bool>? DismissNow { get; private set; }
        public int Animations { get; private set; }
        public float Y => Transform.AnchoredPosition.Y;

        public void SetButtonState(bool state) { }

        public void ClearModelReference() { }

        public void SetDismissAction(Action<bool> action) => Dismiss = action;

        public void SetDismissNowAction(Action<bool> action) => DismissNow = action;

        public void AnimateUI() => Animations++;

        [Template]
        private void BuildView() => Kit.Root(this).Glass().Size(260, 38);

        [Template(TallBanner)]
        private void BuildTallView() => Kit.Root(this).Glass().Size(400, 60);
    }
}
