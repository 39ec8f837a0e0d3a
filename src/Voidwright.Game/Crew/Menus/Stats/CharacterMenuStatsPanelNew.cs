namespace Voidwright.Game;

/// <summary>The stats of the crew profile, where every row keeps its own icon.</summary>
public sealed class CharacterMenuStatsPanelNew : CrewStatsPanel
{
    protected override void ShowGain(AttributeMenuItem row, string? gain) =>
        row.upgradeText.Text = gain is null ? "" : $"^{gain}";

    protected override void ShowTraining(AttributeMenuItem row, string? bonus) =>
        row.upgradeText.Text = bonus is null ? "" : $"+{bonus}";

    [Template]
    private void BuildView() => BuildSheet(columns: 2);
}
