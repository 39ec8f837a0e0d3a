namespace Voidwright.Game;

/// <summary>The parts of one box of the reward-box scene, which builds, fills and animates them.</summary>
public sealed class RewardItemBox : Component
{
    [Wired]
    public Image realBox = null!;

    /// <summary>The first lies on top.</summary>
    [Wired]
    public readonly List<Image> layers = [];

    [Wired]
    public Button button = null!;

    [Wired]
    public TextLabel quantityText = null!;

    public VWResourceGroup? itemReward;
}
