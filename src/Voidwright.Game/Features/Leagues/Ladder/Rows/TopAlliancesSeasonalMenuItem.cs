namespace Voidwright.Game;

/// <summary>One fleet of the year's leaderboard, with its championship score.</summary>
public sealed class TopAlliancesSeasonalMenuItem : TopAlliancesMenuItemBase
{
    public override void UpdateUI()
    {
        base.UpdateUI();
        scoreAmountText.Text = $"{VwAlliance?.ChampionshipScore}";
    }

    [Template]
    private void BuildView()
    {
        BuildRow(Glyph.Medal);
        trophyPanelCanvasGroup.SetActive(false);
        scorePanelCanvasGroup.SetActive(true);
    }
}
