/*
 * Checks the queue of notification banners that slide in from the top edge. Notify creates a
 * banner and queues it through AlertController, which hands the banner its dismiss actions and
 * drives its position. The tests step through time and read the banner's height on the screen,
 * whether it is active and whether it still exists. By default one banner shows at a time, and
 * with notificationsCanStack set they show together.
 */
using static Voidwright.Game.AlertController;

namespace Voidwright.Game.Tests;

public sealed class NotificationTests : GameTest
{
    public NotificationTests() => Stage.Load();

    [Fact]
    public void BannersWaitForTheOneBeforeThemToLeave()
    {
        var (first, second) = (Notify(), Notify());
        // After 3.7 seconds the first banner still rests 5 units below the edge. By 4.3 it is
        // destroyed and the second has taken its place.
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

        // The newest rests at -5, and each older one lies 40 units lower, which is a banner's
        // height of 38 and a gap of 2.
        Assert.Equal([-85, -45, -5], banners.Select(banner => banner.Y));
    }

    /// <summary>From the top edge's middle, where it hangs by its own top, a banner is out of sight up to its height.</summary>
    [Theory]
    [InlineData("Chat/ChatMenuInboxChatCellNotificationVariant")]
    [InlineData("TaskProgressNotification")]
    public void EachOfTheGamesBannersWaitsWhollyAboveTheTopEdge(string template)
    {
        var notification = CreateNotification(template, AlertType.Inbox);
        // Starts the animation directly, without the queue, so the position read below is the one
        // the banner starts from.
        BeginNotificationAnimation(notification);
        var banner = notification.sceneObject.Transform;

        Assert.Equal((new Vector2(0.5f, 1), 40f), (banner.Pivot, banner.AnchoredPosition.Y));
        // The banner hangs down from 40 units above the edge, so at a height of up to 40 its lower
        // end does not reach the screen.
        Assert.InRange(banner.Height, 1, banner.AnchoredPosition.Y);
    }

    [Fact]
    public void ADismissedBannerLeavesAtOnceAndReleasesOnlyTheNext()
    {
        var (first, second, third) = (Notify(), Notify(), Notify());
        Step(3.2f);

        first.DismissNow!(true);
        Step(0.4f);
        Assert.False(first.Exists());
        // This brings the time to 4.6 seconds, past the moment when the first banner would have
        // left by itself. If that also released a banner, the third would be active now.
        Step(1);

        Assert.Equal((true, false), (second.IsActiveAndEnabled, third.IsActiveAndEnabled));
    }

    [Fact]
    public void ABusyBannerStaysUntilItIsDoneAndALostOneDoesNotStallTheQueue()
    {
        var (busy, lost, last) = (Notify(), Notify(), Notify());
        // While this is set the banner is not taken away when its time is up, so after 6 seconds
        // it is still in place.
        busy.IsDismissing = true;
        Step(6);
        Assert.Equal(-5, busy.Y);

        busy.Dismiss!(true);
        StepUntil(() => lost.IsActiveAndEnabled, withinSeconds: 1);
        // Destroying the banner from outside skips its dismissal, and the queue must still go on
        // to the last one.
        lost.DestroyObject();
        StepUntil(() => last.IsActiveAndEnabled, withinSeconds: 4);
    }

    /// <summary>
    /// Creates the banner by the name of its template, which is the class's own name, and returns
    /// the component for the test to watch.
    /// </summary>
    private static Banner Notify()
    {
        var notification = CreateNotification(nameof(Banner), AlertType.Inbox);
        QueueNotification(notification);
        return notification.sceneObject.RequireComponent<Banner>();
    }

    private sealed class Banner : Component, NotificationInterface
    {
        public bool IsDismissing { get; set; }
        /// <summary>
        /// Both actions are null until the notification system sets them, and the tests call them
        /// in its place.
        /// </summary>
        public Action<bool>? Dismiss { get; private set; }
        public Action<bool>? DismissNow { get; private set; }
        public int Animations { get; private set; }
        public float Y => Transform.AnchoredPosition.Y;

        public void SetButtonState(bool state) { }

        public void ClearModelReference() { }

        public void SetDismissAction(Action<bool> action) => Dismiss = action;

        public void SetDismissNowAction(Action<bool> action) => DismissNow = action;

        public void AnimateUI() => Animations++;

        /// <summary>
        /// Registers the view under which CreateNotification finds this class. The stacking
        /// distances depend on its height of 38.
        /// </summary>
        [Template]
        private void BuildView() => Kit.Root(this).Glass().Size(260, 38);
    }
}
