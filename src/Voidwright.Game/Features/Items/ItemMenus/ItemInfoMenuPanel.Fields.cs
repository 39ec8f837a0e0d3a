/*
 * These widgets are filled in a fixed order when the window opens: first from the design, then
 * from the player's own item. The bonus widgets are written in both steps, so what they show at
 * the end comes from the later one.
 */
namespace Voidwright.Game;

// The info window's widgets, which the views of the windows built on it fill.
public partial class ItemInfoMenuPanel
{
    [Wired]
    public TextLabel itemTypeText = null!;

    [Wired]
    public SceneObject itemHelpButton = null!;

    [Wired]
    public TrainingResultsPanel trainingResultsPanel = null!;

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public TextLabel itemDescriptionText = null!;

    [Wired]
    public TextLabel txtEnhanceValue = null!;

    [Wired]
    public TextLabel txtBonusValue = null!;

    [Wired]
    public TextLabel txtIconEnhanceValue = null!;

    [Wired]
    public TextLabel txtIconBonusValue = null!;

    [Wired]
    public Image enhanceIcon = null!;

    [Wired]
    public Image bonusIcon = null!;

    [Wired]
    public SceneObject bonusContainer = null!;

    [Wired]
    public SceneObject enhanceContainer = null!;

    [Wired]
    public SceneObject rewardPanel = null!;

    [Wired]
    public Transform rewardListPanel = null!;

    /// <summary>
    /// PopulateRewardsList makes one row from this template for each entry of the design's content
    /// and puts it under rewardListPanel.
    /// </summary>
    public Template<ItemOptionsReward> rewardListItemTemplate = null!;

    [Wired]
    public TextLabel rewardListDescriptionText = null!;

    [Wired]
    public SceneObject requirementsContainer = null!;

    [Wired]
    public RequirementsPanel requirementsPanel = null!;

    [Wired]
    public TextLabel requirementsTitleText = null!;
}
