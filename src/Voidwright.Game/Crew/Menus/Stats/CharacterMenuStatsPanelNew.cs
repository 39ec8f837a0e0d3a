/*
 * Draws the profile's two-column stat sheet: OnCreated sets the icons once, and ShowGain and
 * ShowTraining then write only the row's text, both to the same label.
 */
namespace Voidwright.Game;

/// <summary>The stats of the crew profile, where every row keeps its own icon.</summary>
public sealed class CharacterMenuStatsPanelNew : CrewStatsPanel
{
    private SpriteDesign? walkSprite;
    private SpriteDesign? runSprite;

    protected override void OnCreated()
    {
        base.OnCreated();
        walkSprite = SpriteManager.GetSpriteByKey(CrewStat.WalkSpeed.IconKey);
        runSprite = SpriteManager.GetSpriteByKey(CrewStat.RunSpeed.IconKey);
        foreach (var (stat, row) in Rows)
            row.upgradeIcon.SetImageSprite(
                stat == CrewStat.WalkSpeed ? walkSprite
                : stat == CrewStat.RunSpeed ? runSprite
                : SpriteOf(stat)
            );
    }

    /// <summary>
    /// A gain of "0.5" reads "^0.5", and null clears what the row showed before.
    /// </summary>
    private protected override void ShowGain(CrewStat stat, AttributeMenuItem row, string? gain) =>
        row.upgradeText.Text = gain is null ? "" : $"^{gain}";

    /// <summary>
    /// The plus sign tells training apart from a level's gain in the shared label.
    /// </summary>
    private protected override void ShowTraining(CrewStat stat, AttributeMenuItem row, string? bonus) =>
        row.upgradeText.Text = bonus is null ? "" : $"+{bonus}";

    [Template]
    private void BuildView() => BuildSheet(columns: 2);
}
