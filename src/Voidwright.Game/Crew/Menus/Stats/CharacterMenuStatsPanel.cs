namespace Voidwright.Game;

/// <summary>The wide strip of stats in the equipment window, where a row's icon tells which view is shown.</summary>
public sealed class CharacterMenuStatsPanel : CrewStatsPanel
{
    protected override void ShowGain(AttributeMenuItem row, string? gain)
    {
        row.upgradeIcon.SetImageSprite(SpriteManager.GetSpriteByKey("characterLevelUpSign"));
        row.upgradeIcon.SetActive(gain is not null);
        row.upgradeText.Text = gain ?? "";
    }

    protected override void ShowTraining(AttributeMenuItem row, string? bonus)
    {
        row.upgradeIcon.SetActive(true);
        row.upgradeText.Text = bonus ?? "";
    }

    [Template]
    private void BuildView()
    {
        canToggleStats = true;
        BuildSheet(columns: 4);
    }
}
