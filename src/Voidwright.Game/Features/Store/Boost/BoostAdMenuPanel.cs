/*
 * Starts or extends the mining boost and shows how much of it is left. WatchBoostAdVideo either
 * goes straight to BoostAdSuccessful for a member or asks the ad manager for a video, whose
 * completion leads to the same method. That method moves the user's BoostEndDate and then animates
 * the bars, while UpdateMenu redraws the time about once a second in between. The end date on the
 * shared user record is the one source for the text, the bars and the button. The ad handlers are
 * attached only while the panel is enabled.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The mining boost: a member starts a full boost at once; anyone else would watch a video for one step.</summary>
public sealed class BoostAdMenuPanel : MenuPanel
{
    private const float BarSeconds = 1;
    /// <summary>
    /// How far the remaining time must fall below the longest boost before the button opens again:
    /// with a limit of 3600 seconds, at under 3540.
    /// </summary>
    private const int RearmSeconds = 60;

    /// <summary>Cleared when a boost is asked for; set when the server pushes a fresh user record.</summary>
    public static bool boostServerUpdated;

    [Wired]
    private TextLabel timerText = null!;

    [Wired]
    private Image timerCurrentBar = null!;

    [Wired]
    private Image timerIncrementBar = null!;

    [Wired]
    private Button videoButton = null!;

    [Wired]
    private TextLabel videoButtonText = null!;

    [Wired]
    private TextLabel bonusText = null!;

    [Wired]
    private SceneObject subscriptionButtonPanel = null!;

    [Wired]
    private TextLabel subscriptionInfoText = null!;

    private float timeElapsed;
    private bool barAnimating;
    private AdManager adManager = null!;

    /// <summary>
    /// The flag is static and outlives any one panel, so it is put back whenever the runtime
    /// resets.
    /// </summary>
    static BoostAdMenuPanel() => Runtime.Resetting += () => boostServerUpdated = false;

    private static Setting Settings => SettingsManager.Instance.settings;

    private static VWUser User => UserManager.Instance.user;

    /// <summary>
    /// Whole seconds left, with the fraction cut off, and 0 once the end has passed, so callers
    /// need not handle negative times.
    /// </summary>
    private static int Remaining =>
        User.BoostEndDate > SharedManager.CurrentTime()
            ? (int)(User.BoostEndDate - SharedManager.CurrentTime()).TotalSeconds
            : 0;

    /// <summary>The end of a boost extended by one step from now, or from its end if later, and never past the limit.</summary>
    public static DateTime ExtendedEnd(DateTime end, DateTime now, int step, int most)
    {
        // With now 12:00, an end of 12:10, a step of 600 and a limit of 900 seconds, the sum is
        // 12:20 and the result is cut to 12:15. An end already past counts from now, which gives
        // 12:10.
        var extended = (now > end ? now : end).AddSeconds(step);
        var limit = now.AddSeconds(most);
        return extended > limit ? limit : extended;
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        var step = SharedManager.ConvertTimeToString(Settings.BoostDuration, TimeFormat.Suffix, true);
        titleText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Watch a video to get a {0}!".Translate().ToUpperInvariant(),
            $"\n<color=cyan>{string.Format(CultureInfo.InvariantCulture, "{0} Mining Boost".Translate(), step)}</color>"
        );
        bonusText.Text = string.Create(CultureInfo.InvariantCulture, $"x{Settings.BoostMultiplier}");
        videoButtonText.Text = User.IsVIP ? "Boost".Translate() : "Watch ad".Translate();
        RefreshTimers();
        CheckVIPStatus();
    }

    public void CheckVIPStatus()
    {
        subscriptionButtonPanel.SetActive(!User.IsVIP);
        subscriptionInfoText.Text = User.IsVIP
            ? "You are a subscriber. You may boost without watching ads!".Translate()
            : "to boost without watching ads!".Translate();
    }

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        // The clock stands still while the bars are animated, since RefreshTimers would overwrite
        // the fill that the tween is setting.
        if (!barAnimating)
        {
            timeElapsed += Time.Delta;
            if (timeElapsed > 1)
            {
                RefreshTimers();
                // Taking off one second instead of zeroing keeps the surplus, so 1.02 leaves 0.02
                // and the refreshes do not drift.
                timeElapsed -= 1;
            }
        }
        // This only ever opens the button; closing it is left to WatchBoostAdVideo.
        if (!videoButton.Interactable)
            videoButton.Interactable = Remaining < Settings.MaxBoostDuration - RearmSeconds;
    }

    public void WatchBoostAdVideo()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        videoButton.Interactable = false;
        // Cleared before the request, so that a true value in BoostAdSuccessful means a fresh user
        // record came in after this press.
        boostServerUpdated = false;
        if (User.IsVIP)
            BoostAdSuccessful();
        else
            adManager.ShowVideoAd(RewardVideoIntention.MiningBoost, 0);
    }

    public void BoostAdSuccessful()
    {
        var now = SharedManager.CurrentTime();
        // Has to run before the end date moves, because the test reads the old end: resources are
        // collected here only if the former boost has already run out.
        if (MainSceneUIManager.Instance.OrNull() is { } hud && User.BoostEndDate < now)
            hud.CollectAllResources(null, animate: false, serverCall: false);
        if (User.IsVIP)
        {
            // A member's boost is set to the full length from now, whatever was left, and shown
            // before the server answers.
            User.BoostEndDate = now.AddSeconds(Settings.MaxBoostDuration);
            UserManager.Instance.VIPBoost((error, _) => VIPBoostSuccess(error));
        }
        else if (!boostServerUpdated)
            User.BoostEndDate = ExtendedEnd(User.BoostEndDate, now, Settings.BoostDuration, Settings.MaxBoostDuration);
        AnimateBar();
    }

    /// <summary>
    /// Success needs no work, as the end date was already set before the call. After a refusal,
    /// closing the alert calls ForceDisconnect.
    /// </summary>
    public void VIPBoostSuccess(VWServerMessage? error)
    {
        if (error is null)
            return;
        AlertController.ShowAlert(
            "Oops".Translate(),
            error.Message,
            isError: true,
            closeAction: () => AlertController.ForceDisconnect(false)
        );
    }

    public void OpenSubscriptionInfoPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var root = GameController.CurrentSceneController?.GetMenuPanel().Transform;
        if (
            MenuPanelController.CreateMenuPanel("SubscriptionInfoPanel", root)?.GetComponent<SubscriptionInfoPanel>()
            is not { } panel
        )
            return;
        panel.SetActive(true);
        // Handed over so that the membership button and its text can be redrawn from the user's
        // new status while this panel stays open.
        panel.subscribeCallback = CheckVIPStatus;
        panel.InitJoinButton(null);
        panel.ShowMenu();
    }

    private void RefreshTimers()
    {
        var remaining = Remaining;
        timerText.Text =
            remaining > 0
                ? SharedManager.ConvertTimeToString(remaining, TimeFormat.Suffix, true)
                : $"<color=red>{"Mining boost inactive".Translate()}</color>";
        // At least 1, so that a limit of zero cannot divide by zero. With 1800 seconds left, a
        // step of 600 and a limit of 3600, the current bar stands at 0.5 and the increment bar at
        // about 0.67, showing what one more step would bring.
        var most = Math.Max(1, Settings.MaxBoostDuration);
        timerCurrentBar.FillAmount = (float)remaining / most;
        timerIncrementBar.FillAmount = (float)(remaining + Settings.BoostDuration) / most;
    }

    private void AnimateBar()
    {
        barAnimating = true;
        var most = (float)Math.Max(1, Settings.MaxBoostDuration);
        // The step as a share of the whole bar: 600 of 3600 is about 0.17. A member's bar runs to
        // 1, another player's from 0.5 to about 0.67, with the increment bar kept one step ahead
        // throughout.
        var step = Settings.BoostDuration / most;
        var end = User.IsVIP ? 1 : timerCurrentBar.FillAmount + step;
        Tweens
            .Value(
                this,
                timerCurrentBar.FillAmount,
                end,
                BarSeconds,
                value =>
                {
                    timerCurrentBar.FillAmount = value;
                    timerIncrementBar.FillAmount = step + value;
                }
            )
            .Then(() =>
            {
                // Lets UpdateMenu count again, then replaces the animated values with those worked
                // out from the real end date, including its limit.
                barAnimating = false;
                RefreshTimers();
            });
    }

    protected override void OnEnabled()
    {
        adManager = AdManager.Instance;
        // OnDisabled must hand back these same three handlers, or a closed panel would go on
        // hearing about ads.
        adManager.Listen(AdClosed, AdFailed, AdCompleted);
    }

    protected override void OnDisabled()
    {
        adManager.StopListening(AdClosed, AdFailed, AdCompleted);
    }

    private static void AdClosed(string _) => Log.Info("Closed ad");

    private void AdFailed(string _) =>
        Runtime.Post(() =>
            AlertController.ShowAlert(
                "Error".Translate(),
                $"{"An error has occurred.".Translate()} {"Please try again later.".Translate()}",
                isError: true
            )
        );

    private void AdCompleted(double _) =>
        Runtime.Post(() =>
        {
            // The posted action may run after the panel is gone, and BoostAdSuccessful works on
            // its bars.
            if (!this.Exists())
                return;
            BoostAdSuccessful();
            Log.Info("Successful ad watch");
        });

    /// <summary>
    /// The button's label is fetched from among its children, as ShowMenu rewrites the caption to
    /// suit members and others.
    /// </summary>
    [Template("MenuTemplates/BoostAdPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "",
                new(320, 0),
                Row(
                    Icon(Glyph.Mineral),
                    Label("", TextStyle.Title).Tint(Tone.Amber).As(out bonusText),
                    Spacer(),
                    Label("", TextStyle.Strong).As(out timerText)
                ),
                Box(
                        Bar(Tone.Teal, 10).Fill().ContentAs(out timerIncrementBar),
                        Bar(Tone.Amber, 10).Fill().ContentAs(out timerCurrentBar)
                    )
                    .Height(10),
                Row(
                        Box(TextButton("Membership", OpenSubscriptionInfoPanel, Tone.Violet))
                            .As(out subscriptionButtonPanel),
                        Label("", TextStyle.Small).Grow().As(out subscriptionInfoText)
                    )
                    .Gap(6),
                Footer(
                    MainButton("Boost", WatchBoostAdVideo)
                        .As(out videoButton)
                        .Set<Button>(button =>
                            videoButtonText = button.SceneObject.GetComponentInChildren<TextLabel>()!
                        )
                )
            )
            .Clicks();
}
