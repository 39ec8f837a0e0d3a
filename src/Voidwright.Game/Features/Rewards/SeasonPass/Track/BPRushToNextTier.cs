namespace Voidwright.Game;

/// <summary>The caption of a card's tier rush: what the missing points cost in Glint.</summary>
public sealed class BPRushToNextTier : Component
{
    public TextLabel rushText = null!;
    public TextLabel glintAmount = null!;

    public void UpdateUI(int point) =>
        glintAmount.Text = (point * SettingsManager.Instance.settings.RushTierCost).ToFormattedString(
            roundUp: true,
            truncateMillions: true
        );

    protected override void OnCreated() => rushText.Text = "Rush".Translate();
}
