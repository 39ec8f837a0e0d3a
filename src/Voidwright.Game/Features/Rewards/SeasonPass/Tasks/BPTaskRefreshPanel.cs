using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Asks before all of today's pass tasks are rerolled, and says what it costs.</summary>
public sealed partial class BPTaskRefreshPanel : MenuPanel
{
    /// <summary>Performs the reroll; set by the opener.</summary>
    public Action? refreshAction;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private TextLabel glintCostText = null!;

    /// <summary>Each reroll left for a daily task that is still open costs the reroll's price.</summary>
    public static int RefreshCost =>
        (
            SettingsManager.Instance.settings.TaskRerollMaxCount
            - SeasonManager.Instance.CompletedDailyTasksInCurrentSeason
        ) * SettingsManager.Instance.settings.TaskRerollCost;

    /// <summary>What the panel says, and the price on its button.</summary>
    public (string Text, string Price) Shown => (descriptionText.Text, glintCostText.Text);

    public override void ShowMenu()
    {
        base.ShowMenu();
        descriptionText.Text =
            $"{"Are you sure you want to re-roll your available Daily Tasks?".Translate()}\n({BPTaskInfoPanel.AttemptsLeft()})";
        UpdateRefreshCost();
    }

    public void UpdateRefreshCost() => glintCostText.Text = RefreshCost.ToString(CultureInfo.InvariantCulture);

    public void RefreshConfirm()
    {
        var cost = RefreshCost;
        SoundManager.Instance.PlaySound("Click.ogg");
        if (UserManager.Instance.user.Credits < cost)
        {
            SharedManager.ShowInsufficientGlintDialogue(cost.ToGlintObject());
            return;
        }
        refreshAction?.Invoke();
        HandleClose();
    }

    [Template("MenuTemplates/BattlePass/BPTaskRefreshPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Re-roll Daily Tasks",
            new(260, 0),
            Paragraph().Centered().As(out descriptionText),
            Footer(PriceButton("Re-roll", RefreshConfirm, Glyph.Glint).PartAs("Price", out glintCostText))
        );
}
