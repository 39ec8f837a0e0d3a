/*
 * Holds references to the menu's panels, keys, icons and captions, with no behaviour of its own
 * here. Build fills them while it makes the views, and MainSceneUIManager reads them on each
 * opening to show and label the keys. The null! initialisers only quiet the compiler, so the
 * fields are not usable before Build has run.
 */
namespace Voidwright.Game;

/// <summary>The parts of the small menu that opens over a selected room, crew member or module.</summary>
public sealed partial class SelectionMenu : Component
{
    /// <summary>
    /// OpenSelectionMenu activates one of the three panels and deactivates the other two. This one
    /// must also carry a CanvasGroup, through which a locked room's keys are disabled.
    /// </summary>
    [Wired]
    public SceneObject roomMenuPanel = null!;

    [Wired]
    public SceneObject characterMenuPanel = null!;

    [Wired]
    public SceneObject moduleMenuPanel = null!;

    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public SceneObject roomRemoveButton = null!;

    /// <summary>
    /// Offered for a room that is not under construction even when no upgrade is possible, as it
    /// then opens the profile.
    /// </summary>
    [Wired]
    public SceneObject roomUpgradeButton = null!;

    [Wired]
    public Image roomUpgradeIcon = null!;

    [Wired]
    public TextLabel roomUpgradeText = null!;

    [Wired]
    public SceneObject roomCancelButton = null!;

    [Wired]
    public SceneObject roomRushButton = null!;

    [Wired]
    public Image roomRushIcon = null!;

    [Wired]
    public TextLabel roomRushText = null!;

    [Wired]
    public SceneObject roomRushAdButton = null!;

    [Wired]
    public TextLabel roomRushAdText = null!;

    /// <summary>
    /// Takes the place of the glint key when the rush costs nothing or the boost gauge can be used.
    /// </summary>
    [Wired]
    public SceneObject roomRushFreeButton = null!;

    [Wired]
    public Image roomRushFreeIcon = null!;

    [Wired]
    public SceneObject roomAIButton = null!;

    /// <summary>
    /// Typed as Button rather than SceneObject because the manager also sets Interactable, here
    /// while the room is rearming.
    /// </summary>
    [Wired]
    public Button roomBuildButton = null!;

    [Wired]
    public SceneObject roomResearchButton = null!;

    [Wired]
    public SceneObject roomAllianceButton = null!;

    [Wired]
    public Button roomRefillButton = null!;

    /// <summary>
    /// The glyph of the key itself, not the currency; it fades when the room is full.
    /// </summary>
    [Wired]
    public Image roomRefillIcon = null!;

    [Wired]
    public Image roomRefillCostIcon = null!;

    [Wired]
    public TextLabel roomRefillCostText = null!;

    [Wired]
    public SceneObject roomRefillRushButton = null!;

    [Wired]
    public Image roomRefillRushIcon = null!;

    [Wired]
    public TextLabel roomRefillRushText = null!;

    [Wired]
    public SceneObject roomRequestButton = null!;

    [Wired]
    public TextLabel roomRequestText = null!;

    [Wired]
    public SceneObject roomPrestigeButton = null!;

    [Wired]
    public SceneObject roomRecycleButton = null!;

    [Wired]
    public SceneObject characterCancelButton = null!;

    [Wired]
    public SceneObject characterRemoveButton = null!;

    [Wired]
    public SceneObject characterProfileButton = null!;

    [Wired]
    public Image characterProfileIcon = null!;

    [Wired]
    public TextLabel characterProfileText = null!;

    [Wired]
    public SceneObject characterAIButton = null!;

    [Wired]
    public SceneObject characterTrainButton = null!;

    [Wired]
    public TextLabel characterTrainText = null!;

    [Wired]
    public SceneObject characterRushButton = null!;

    [Wired]
    public Image characterRushIcon = null!;

    [Wired]
    public TextLabel characterRushText = null!;

    [Wired]
    public SceneObject moduleRemoveButton = null!;

    [Wired]
    public SceneObject moduleProfileButton = null!;

    [Wired]
    public SceneObject moduleRepairButton = null!;

    [Wired]
    public Image moduleRepairCostIcon = null!;

    [Wired]
    public TextLabel moduleRepairCostText = null!;
}
