/*
 * Shows one piece of gear with its bonus stat and a mark for being picked. Initialize fills the
 * cell, and a click only reports the cell to selectAction. The picked state changes in
 * ToggleSelectionDisplay, so the owner can refuse a pick by not calling it.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One of the player's pieces of gear that an upgrade may use up, picked or not.</summary>
public sealed class UpgradeIngredientSelection : Component
{
    public VWItem? item;
    /// <summary>
    /// Starts false to match the highlight and tick, which are built hidden; ToggleSelectionDisplay
    /// keeps the three in step.
    /// </summary>
    public bool selected;
    public Action<UpgradeIngredientSelection>? selectAction;

    [Wired]
    public SceneObject highlight = null!;

    [Wired]
    public Image image = null!;

    [Wired]
    public TextLabel statText = null!;

    [Wired]
    public SceneObject tick = null!;

    [Wired]
    private Image frame = null!;

    public void Initialize(VWItem theItem, Action<UpgradeIngredientSelection> action)
    {
        (item, selectAction) = (theItem, action);
        // White stands in when the item has no design. The colour goes on both the frame and the
        // highlight, so a picked cell keeps its rarity colour.
        var colour = theItem.ItemDesign?.Rarity.RarityColor() ?? Color.White;
        frame.Color = colour;
        highlight.GetComponent<Image>()?.Color = colour;
        image.SetImageSprite(theItem.ItemDesign?.ImageSprite, nativeSize: true);
        // Joined to the format string, where a percent sign is plain text: an ability bonus of 2.5
        // ends in +2.5%, other types in +2.5.
        var percent = theItem.BonusEnhancementType == EnhancementType.Ability ? "%" : "";
        statText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} +{1:##.##}" + percent,
            theItem.BonusEnhancementType.ToShortString(),
            theItem.BonusEnhancementValue
        );
    }

    public void ItemSelected()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        selectAction?.Invoke(this);
    }

    /// <summary>
    /// Flips the state instead of setting it, so two calls leave the cell as it was.
    /// </summary>
    public void ToggleSelectionDisplay()
    {
        selected = !selected;
        highlight.SetActive(selected);
        tick.SetActive(selected);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .With(
                Box().Skin("CardTeal").Fill().Hidden().As(out highlight),
                Column(
                        Figure().Size(30, 26).NativeSize().As(out image),
                        Label("", TextStyle.Small).Centered().As(out statText)
                    )
                    .Gap(1)
                    .Fill(2),
                Figure(Glyph.Check.Sprite()).Size(12).At(TextAlignment.TopRight, -1, -1).Hidden().As(out tick)
            )
            .Card()
            .As(out frame)
            .Size(48, 46)
            .OnClick(ItemSelected);
}
