namespace Voidwright.Game;

/// <summary>The two rows of the daily store that its wares take turns in.</summary>
public sealed class GlintStorePurchasePanelContainer : Component
{
    public Transform? mainPanel;
    public Transform? minorPanel;
}
