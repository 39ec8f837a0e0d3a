/*
 * Gives a skin cell its layout, its texts and its click behaviour, and leaves the preview to the
 * subclass. A subclass builds the view by calling BuildCell from its template method, fills
 * selectionContainer itself, and then calls Describe to set the skin, the texts and the click
 * action. SetSelectionState changes this cell alone, so whoever owns the list must reset the cell
 * that was selected before.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A skin in a list of skins, with its preview and what it takes to have it.</summary>
public abstract class SkinSelectionBase : Component
{
    /// <summary>
    /// Null in the cell that stands for having no skin; SkinId then reads 0.
    /// </summary>
    public Skin? skin;

    [Wired]
    protected Transform selectionContainer = null!;

    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel subtitleText = null!;

    [Wired]
    private RequirementsPanel requirementsPanel = null!;

    [Wired]
    private Button button = null!;

    private Action? selectionAction;

    public enum SkinSelectionState
    {
        Unselected,
        Selected,

        /// <summary>Worn now, though another is being tried on.</summary>
        Current,
    }

    public int SkinId => skin?.SkinId ?? 0;

    public void SetSelectionState(SkinSelectionState state)
    {
        Root(this)
            .Framed(
                state switch
                {
                    SkinSelectionState.Selected => "RoomSkinListSelect",
                    SkinSelectionState.Current => "RoomSkinListCurrent",
                    _ => "RoomSkinList",
                }
            );
        // A selected cell can't be clicked again, while a Current one can, so the player can go
        // back to the skin that is worn.
        button.Interactable = state != SkinSelectionState.Selected;
    }

    public void SkinSelected()
    {
        ShopMenus.PlayClick();
        SetSelectionState(SkinSelectionState.Selected);
        // Runs last, so the action finds this cell already framed as selected and may still set
        // another state.
        selectionAction?.Invoke();
    }

    /// <param name="plainName">The title of the cell that stands for having no skin.</param>
    protected void Describe(Skin? shown, string plainName, Action clicked)
    {
        (skin, selectionAction) = (shown, clicked);
        // Having no skin demands nothing, so the list is empty and the panel below is hidden.
        var requirements = shown?.CombinedRequirementSets ?? [];
        titleText.Text = shown?.SkinName ?? plainName;
        subtitleText.Text =
            shown is null ? "Default".Translate()
            : requirements.Count > 0 ? "Requirements".Translate()
            : "";
        requirementsPanel.SetActive(requirements.Count > 0);
        requirementsPanel.InitializeRequirementsDisplay(requirements);
    }

    protected void BuildCell()
    {
        Root(this)
            .Row(
                Box().Size(76, 52).As(out selectionContainer),
                Column(
                        Label("", TextStyle.Strong).As(out titleText),
                        Label("", TextStyle.Small).Tint(ShopViews.Notice).As(out subtitleText),
                        Embed(out requirementsPanel).Height(26)
                    )
                    .Gap(1)
                    .Grow()
            )
            .Pad(4)
            .Gap(6)
            .OnClick(SkinSelected)
            .As(out button);
        button.Colors = ControlColors.Untinted;
    }

    /// <summary>
    /// The pressed look borrows the selected frame, so the cell doesn't flicker between press and
    /// selection; the other state sprites are kept.
    /// </summary>
    protected override void OnCreated() =>
        button.Sprites = button.Sprites with
        {
            Pressed = SpriteManager.GetSpriteByKey("RoomSkinListSelect")?.NativeSprite,
        };
}
