/*
 * Fills a window with two blocks of benefit lines, one for the player's VIP rank and one for the
 * next, and a progress bar between their point requirements. BuildView creates the labels and
 * hands them to named fields; OnCreated then calls InitialisePanel, which reads both ranks from
 * PromotionManager and passes each to Fill. Benefits drives it all: its order must match that of
 * Rows, NextRows and the assignments in BuildView, because lines are paired with benefits by index
 * alone.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The player's VIP rank and what it gives, and the next rank with the progress toward it.</summary>
public sealed class VipInfoPopupPanel : MenuPanel
{
    [Wired]
    private SceneObject currentInfoPanel = null!;

    [Wired]
    private Image badge = null!;

    [Wired]
    private TextLabel title = null!;

    [Wired]
    private SceneObject dividerLine = null!;

    [Wired]
    private SceneObject nextInfoPanel = null!;

    [Wired]
    private Image nBadge = null!;

    [Wired]
    private TextLabel nTitle = null!;

    [Wired]
    private SceneObject progressPanel = null!;

    [Wired]
    private Image progressBar = null!;

    [Wired]
    private TextLabel progressBarText = null!;

    // The benefit lines of the current rank and of the next, in the order of Benefits.
    private TextLabel xpBonus = null!;
    private TextLabel glintBonus = null!;
    private TextLabel resourceConversionBonus = null!;
    private TextLabel speedUpBonus = null!;
    private TextLabel rewardStoreBonus = null!;
    private TextLabel extraCrewDraws = null!;
    private TextLabel nXpBonus = null!;
    private TextLabel nGlintBonus = null!;
    private TextLabel nResourceConversionBonus = null!;
    private TextLabel nSpeedUpBonus = null!;
    private TextLabel nRewardStoreBonus = null!;
    private TextLabel nExtraCrewDraws = null!;

    /// <summary>
    /// Builds a new array from the fields at each read, so it must not be read before BuildView has
    /// assigned them.
    /// </summary>
    private TextLabel[] Rows =>
        [xpBonus, glintBonus, resourceConversionBonus, speedUpBonus, rewardStoreBonus, extraCrewDraws];

    private TextLabel[] NextRows =>
        [nXpBonus, nGlintBonus, nResourceConversionBonus, nSpeedUpBonus, nRewardStoreBonus, nExtraCrewDraws];

    /// <summary>
    /// Each entry gives a label, the way to read its value from a rank, and whether a percent sign
    /// follows. A new entry also needs a field for each block, a place in Rows and NextRows, and an
    /// assignment in BuildView; otherwise Fill indexes past the end of the lines.
    /// </summary>
    private static readonly (string Label, Func<VWPromotionDesign, int> Value, bool Percent)[] Benefits =
    [
        ("XP Bonus", rank => rank.XPBonusPercentage, true),
        ("Glint Purchase Bonus", rank => rank.GlintBonusPercentage, true),
        ("Resource Refill Discount", rank => rank.ResourceConversionDiscountPercentage, true),
        ("Rush Discount", rank => rank.SpeedUpDiscountPercentage, true),
        ("Reward Store Discount", rank => rank.RewardStoreDiscountPercentage, true),
        ("Extra Daily Crew Draws", rank => rank.ExtraCrewDraws, false),
    ];

    /// <summary>The share of the way from one rank to the next, which the bar shows unclamped; 1 when they ask alike.</summary>
    public static float Progress(int points, int current, int next) =>
        next == current ? 1 : (float)(points - current) / (next - current);

    /// <summary>The bar's text: at most one decimal, and only the digits needed, so 0 shows as a bare "%".</summary>
    public static string ProgressText(float fraction) =>
        Math.Clamp(fraction * 100, 0, 100).ToString("##.#", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Only the number is coloured, and the percent sign stays outside the tag: "XP Bonus", 10,
    /// true gives "XP Bonus: &lt;color=lime&gt;10&lt;/color&gt;%".
    /// </summary>
    public static string BenefitText(string label, int value, bool percent) =>
        string.Format(
            CultureInfo.InvariantCulture,
            percent ? "{0}: <color=lime>{1}</color>%" : "{0}: <color=lime>{1}</color>",
            label.Translate(),
            value
        );

    public void InitialisePanel()
    {
        var manager = PromotionManager.Instance;
        var (current, next) = (manager.GetCurrentVipLevel(), manager.GetNextVipLevel());
        // Opened without a rank, there is nothing to describe but the way to the first.
        currentInfoPanel.SetActive(current is not null);
        if (current is not null)
            Fill(current, badge, title, Rows);
        // At the top rank the divider, the next block and the progress bar stay hidden, as
        // BuildView made them.
        if (next is null)
            return;
        foreach (var part in (SceneObject[])[dividerLine, nextInfoPanel, progressPanel])
            part.SetActive(true);
        Fill(next, nBadge, nTitle, NextRows);
        // Without a current rank the way starts at 0 points. With 150 points, a current rank at
        // 100 and the next at 300, the fraction is 50 / 200 = 0.25 and the text reads "25%".
        var fraction = Progress(
            UserManager.Instance.user.PurchaseRewardPoints,
            current?.RequiredPromotionPoints ?? 0,
            next.RequiredPromotionPoints
        );
        progressBar.FillAmount = fraction;
        // ProgressText clamps to 0 to 100 percent, so points beyond the next requirement still
        // read "100%".
        progressBarText.Text = ProgressText(fraction);
    }

    private static void Fill(VWPromotionDesign rank, Image icon, TextLabel name, TextLabel[] lines)
    {
        icon.SetImageSprite(rank.IconSprite, nativeSize: true);
        name.Text = rank.Name;
        foreach (var (index, (label, value, percent)) in Benefits.Index())
        {
            var amount = value(rank);
            // A benefit the rank does not give, at zero or below, has its line hidden rather than
            // shown as 0.
            lines[index].SetActive(amount > 0);
            lines[index].Text = BenefitText(label, amount, percent);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitialisePanel();
    }

    [Template("MenuTemplates/VipInfoPopupPanel")]
    private void BuildView()
    {
        // Block fills these arrays through their elements, since the named fields cannot be passed
        // as one list; they are copied to the fields by index below.
        var rows = new TextLabel[Benefits.Length];
        var nextRows = new TextLabel[Benefits.Length];
        MenuWindow(
                this,
                "VIP",
                new(300, 0),
                Block(out currentInfoPanel, out badge, out title, rows),
                Divider().Hidden().As(out dividerLine),
                Block(out nextInfoPanel, out nBadge, out nTitle, nextRows).Hidden(),
                Column(
                        Bar(Tone.Amber).ContentAs(out progressBar),
                        Label("", TextStyle.Small).Centered().As(out progressBarText)
                    )
                    .Gap(2)
                    .Hidden()
                    .As(out progressPanel)
            )
            .Clicks();
        (xpBonus, glintBonus, resourceConversionBonus, speedUpBonus, rewardStoreBonus, extraCrewDraws) = (
            rows[0],
            rows[1],
            rows[2],
            rows[3],
            rows[4],
            rows[5]
        );
        (nXpBonus, nGlintBonus, nResourceConversionBonus, nSpeedUpBonus, nRewardStoreBonus, nExtraCrewDraws) = (
            nextRows[0],
            nextRows[1],
            nextRows[2],
            nextRows[3],
            nextRows[4],
            nextRows[5]
        );
    }

    /// <summary>
    /// The length of `lines` decides how many labels are made, and each is written back into the
    /// caller's array. The texts stay empty until Fill runs.
    /// </summary>
    private static View Block(out SceneObject panel, out Image icon, out TextLabel name, TextLabel[] lines)
    {
        var benefits = Column().Gap(1).As(out Transform list);
        for (var i = 0; i < lines.Length; i++)
            Label("", TextStyle.Small).As(out lines[i]).Under(list);
        return Row(
                Figure().Size(24).NativeSize().As(out icon),
                Column(Label("", TextStyle.Heading).As(out name), benefits).Gap(2).Grow()
            )
            .Gap(6)
            .As(out panel);
    }
}
