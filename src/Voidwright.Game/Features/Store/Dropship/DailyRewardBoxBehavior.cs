/*
 * Opens the daily crate and plays out its contents. BoxClicked checks the storage and may ask
 * first; Collect then sends the request, credits the day's currency locally without waiting for
 * the answer, and starts the reveal routine. The cards and items are only drawn here, not added to
 * any inventory. The flag clicked guards against a second opening, and is already set on start if
 * today's bit says that the crate has been taken. Pictures are kept in two lists because the
 * currency and the rest leave the screen differently.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The free crate inside the drop ship, opened once a day: its lid flies off and the day's currency, the member's
/// scratch cards and the items jump out one after another.
/// </summary>
public sealed class DailyRewardBoxBehavior : Component
{
    /// <summary>
    /// The pause in seconds between two pictures of the reveal.
    /// </summary>
    private const float Step = 0.5f;
    private const int ScratchCardDesignId = 131;
    private const int MostScratchCards = 30;
    private const float ItemSpacing = 20;

    /// <summary>
    /// True from the click on, also while the storage question is open; only declining that
    /// question clears it.
    /// </summary>
    public bool clicked;
    /// <summary>
    /// Holds the picture of the day's currency, which CreateGlint fades out. A filled list also
    /// tells CreateRewards that the reveal has run.
    /// </summary>
    public List<SceneObject> controlObject = [];
    /// <summary>
    /// Holds the scratch cards and items, which DeleteJumpedOutItem shrinks away together.
    /// </summary>
    public List<SceneObject> dailyItem = [];

    [Wired]
    private Button button = null!;

    [Wired]
    private Image image = null!;

    /// <summary>The line under the crate's name: free while it is closed, taken once it is opened.</summary>
    [Wired]
    private TextLabel note = null!;

    private static LiveOps Today => SettingsManager.Instance.liveOps;

    private static VWUser User => UserManager.Instance.user;

    /// <summary>
    /// Locks the crate first and checks the storage afterwards, so that further taps do nothing
    /// while the question is on the screen.
    /// </summary>
    public void BoxClicked()
    {
        if (clicked)
            return;
        clicked = true;
        button.Interactable = false;
        Tweens.Stop(SceneObject);
        SoundManager.Instance.PlaySound("Click.ogg");
        // The comparison with false lets a missing ship through: without one the result is null,
        // and the crate opens without a question.
        if (ShipManager.Instance.PlayerShip?.CheckRewardSpace(Today.DailyItemRewards) != false)
        {
            Collect();
            return;
        }
        AlertController.ShowOptionPanel(
            "Not enough storage".Translate(),
            $"{"You don't have enough storage to collect all rewards. You will lose some of the rewards permanently. Are you sure you want to continue?".Translate()}\n({"Any Subscription rewards will still be sent to your Inbox".Translate()})",
            Collect,
            () =>
            {
                // Declining leaves the crate unopened, so both locks are lifted and it can be
                // tapped again.
                button.Interactable = true;
                clicked = false;
            },
            countdownTime: 3
        );
    }

    /// <summary>
    /// Opens the crate for good. The look, the daily bit and the currency change straight away; if
    /// the request fails, CollectCompleted ends the session, so these local changes are not played
    /// on with.
    /// </summary>
    public void Collect()
    {
        var today = Today;
        UserManager.Instance.CollectDailyReward(DailyRewardStatus.Box, today.DailyRewardArgument, CollectCompleted);
        image.ShowFrame("DropshipBoxOpen", ImageMode.Simple);
        ShowTaken();
        ThrowLid();
        SoundManager.Instance.PlaySound("glint.ogg");
        CreateRewards();

        User.DailyRewardStatus = User.ClientDailyRewardStatus | (int)DailyRewardStatus.Box;
        var ship = ShipManager.Instance.PlayerShip;
        // Adds the amount to the total that fits the day's type. CreateGlint chooses its icon by
        // the same type, so a new currency needs a case in both.
        switch (today.DailyRewardType)
        {
            case DailyRewardType.Mineral when ship is not null:
                ship.TotalMinerals += today.DailyRewardArgument;
                break;
            case DailyRewardType.Gas when ship is not null:
                ship.TotalGas += today.DailyRewardArgument;
                break;
            default:
                User.Credits += today.DailyRewardArgument;
                break;
        }
        // One minute past the next midnight by the game's clock: opened at 14:20, the crate is
        // announced again at 00:01 the following day.
        var tomorrow = SharedManager.CurrentTime().Date.AddDays(1).AddMinutes(1);
        NotificationController.Instance.SendNotification(
            "New Dropships Arrived".Translate(),
            "New merchant dropships have now arrived for the day!".Translate(),
            tomorrow,
            NotificationType.Dropship,
            0
        );
    }

    /// <summary>
    /// Answers the request for the crate and also that of a cargo box, which is why it is static
    /// and touches no crate. Success refreshes the resource panels, while an error shows its
    /// message and disconnects when the alert is closed.
    /// </summary>
    public static void CollectCompleted(CollectDailyRewardResponse response)
    {
        if (!response.hasError)
        {
            GameController.CurrentUIManager?.UpdateAllResourcePanels();
            return;
        }
        AlertController.ShowAlert(
            "Oops".Translate(),
            response.Message,
            isError: true,
            closeAction: () => AlertController.ForceDisconnect(false)
        );
    }

    /// <summary>
    /// Puts a crate already opened today straight into its open state, without the lid, the sound
    /// or the reveal.
    /// </summary>
    public void DetermineStartStats()
    {
        if ((User.ClientDailyRewardStatus & (int)DailyRewardStatus.Box) == 0)
            return;
        image.ShowFrame("DropshipBoxOpen", ImageMode.Simple);
        image.IsRaycastTarget = false;
        button.Interactable = false;
        clicked = true;
        ShowTaken();
    }

    private void ShowTaken() => (note.Text, note.Color) = ("Opened today", Theme.Muted);

    /// <summary>
    /// Splits the day's items at each bar. A missing list becomes one empty entry, which the reveal
    /// skips, so the currency still appears.
    /// </summary>
    public void CreateRewards()
    {
        if (controlObject.Count == 0)
            RunRoutine(ItemRevealAnimations((Today.DailyItemRewards ?? "").Split('|')));
    }

    /// <summary>
    /// Shows the currency after half a second, the scratch cards after one and the first item after
    /// one and a half, then an item each half second. An entry is an id with an optional amount
    /// after an x: "12x3|45" shows items 12 and 45, and the amount is not drawn.
    /// </summary>
    public IEnumerator ItemRevealAnimations(string[] rewardString)
    {
        yield return Yielders.Get(Step);
        CreateGlint();
        yield return Yielders.Get(Step);
        CreateScratchy();
        yield return Yielders.Get(Step);
        var offset = 0f;
        foreach (var reward in rewardString)
        {
            // A step that names no item design has nothing to show.
            var idText = reward.Split('x')[0];
            if (
                !int.TryParse(idText, CultureInfo.InvariantCulture, out var id)
                || ItemManager.Instance.GetItemDesignByID(id) is not { } design
            )
                continue;
            var item = Jump($"CrateReward-{design.ItemDesignName}", design.ImageSprite, "");
            dailyItem.Add(item);
            KeepAmountInFront();
            // The items land side by side at -25, -5, 15 and so on. The offset grows only after an
            // item that was shown, so a skipped entry leaves no gap in the row.
            Tweens.AnchoredPosition(item.Transform, new(-25 + offset, -15), 1);
            SoundManager.Instance.PlaySound("glint.ogg");
            yield return Yielders.Get(Step);
            offset += ItemSpacing;
        }
        // Started after the last item, so a longer list also keeps the earlier pictures on the
        // screen for longer.
        RunRoutine(SharedManager.DelayActionRoutine(DeleteJumpedOutItem, 5));
    }

    /// <summary>
    /// Shows the day's currency with its amount and fades it out on a delay of its own, apart from
    /// the cards and items. It only draws; Collect has already added the amount.
    /// </summary>
    public void CreateGlint()
    {
        var today = Today;
        var icon = today.DailyRewardType switch
        {
            DailyRewardType.Mineral => "iconMineral",
            DailyRewardType.Gas => "iconFuel",
            _ => "iconCash",
        };
        var picture = SpriteManager.GetSpriteByKey(icon);
        var item = Jump("DailyRewardItem", picture, today.DailyRewardArgument.ToString(CultureInfo.InvariantCulture));
        Tweens.AnchoredPosition(item.Transform, new(-30, 15), 1);
        controlObject.Add(item);
        RunRoutine(
            SharedManager.DelayActionRoutine(
                () => Tweens.Fade(item.RequireComponent<CanvasGroup>(), 0, 0.5f).Then(() => item.SetActive(false)),
                6
            )
        );
    }

    /// <summary>
    /// Shows the member's scratch cards, one for each full day since the last claim, up to the
    /// limit. One day and 20 hours gives 1, and 45 days give 30.
    /// </summary>
    public void CreateScratchy()
    {
        if (!User.IsVIP)
            return;
        // The cast drops the part of a day, so less than 24 hours gives 0 and no picture.
        var days = (int)(SharedManager.CurrentTime() - User.LastVipClaimDate).TotalDays;
        if (days < 1)
            return;
        var item = Jump(
            "CollectedScratchies",
            ItemManager.Instance.GetItemDesignByID(ScratchCardDesignId)?.ImageSprite,
            Math.Min(days, MostScratchCards).ToString(CultureInfo.InvariantCulture)
        );
        Tweens.AnchoredPosition(item.Transform, new(-30, 0), 1);
        dailyItem.Add(item);
        KeepAmountInFront();
        SoundManager.Instance.PlaySound("glint.ogg");
    }

    /// <summary>
    /// Shrinks the pictures to nothing but does not destroy them; those already gone are passed
    /// over.
    /// </summary>
    public void DeleteJumpedOutItem()
    {
        foreach (var item in dailyItem.Where(item => item.Exists()))
            Tweens.LocalScale(item.Transform, Vector3.Zero, 0.5f);
    }

    /// <summary>Kept for the crate's animation events, which need nothing done.</summary>
    public void PhaseAnimationDone() { }

    public void StepAnimationDone() { }

    /// <summary>
    /// The pictures that jump out after the day's currency land just below it, over its amount: it is drawn in front
    /// of them so that the amount can still be read.
    /// </summary>
    private void KeepAmountInFront()
    {
        foreach (var amount in controlObject.Where(amount => amount.Exists()))
            amount.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Makes a picture in the middle of the crate, and the caller then moves it to its landing
    /// place. The canvas group keeps it from catching taps meant for what lies beneath, and
    /// CreateGlint needs that same group for its fade.
    /// </summary>
    private SceneObject Jump(string name, SpriteDesign? picture, string text)
    {
        var item = Templates.Of<GenericUIItem>().Create<GenericUIItem>(Transform);
        item.SceneObject.Name = name;
        (item.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts, item.Transform.LocalScale) = (
            false,
            Vector3.One
        );
        item.SetImage(picture);
        item.SetText(text);
        item.Transform.AnchoredPosition = Vector2.Zero;
        return item.SceneObject;
    }

    /// <summary>
    /// Adds a separate lid on top of the crate and sends it upwards. For the 64 by 56 crate that
    /// View makes, the lid is 64 by 16.8 and starts 28 above the middle.
    /// </summary>
    private void ThrowLid()
    {
        var size = Transform.Size;
        var lid = new SceneObject("Lid", Transform);
        lid.Transform.SetRectangle(
            Vector2.Half,
            Vector2.Half,
            Vector2.Half,
            new(0, 0.5f * size.Y),
            new(size.X, 0.3f * size.Y)
        );
        lid.AddComponent(new Image { IsRaycastTarget = false }).ShowFrame("DropshipBoxLid", ImageMode.Simple);
        var group = lid.AddComponent<CanvasGroup>();
        // Ends four and a half crate heights above the middle, at 252 for a height of 56.
        Tweens.AnchoredPosition(lid.Transform, new(0, 0.5f * size.Y + 4 * size.Y), 0.5f);
        // The fade waits two seconds, well past the half-second flight, and the lid is switched
        // off once it can no longer be seen.
        Tweens.Fade(group, 0, 0.5f, delay: 2).Then(() => lid.SetActive(false));
    }

    protected override void OnStarted() => DetermineStartStats();

    /// <summary>The crate as the drop ship's hold shows it.</summary>
    public static View View() =>
        Column(
                Box()
                    .Size(64, 56)
                    .Add(out DailyRewardBoxBehavior box)
                    .Add(new Image())
                    .Set<Image>(image => image.ShowFrame("DropshipBox", ImageMode.Simple))
                    .OnClick(() => box.BoxClicked())
                    .Named("DailyCrate")
                    .Set<Button>(made => (box.button, box.image) = (made, box.SceneObject.GetComponent<Image>()!)),
                Label("Daily Crate", TextStyle.Strong).Centered(),
                Label("Free, once a day", TextStyle.Small).Tint(Tone.Green).Centered().As(out box.note)
            )
            .Gap(2)
            .Centered();
}
