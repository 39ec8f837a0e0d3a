/*
 * Builds one row of the crafting menu and forwards its button events to that menu. The row has no
 * crafting logic of its own: each handler passes index to ammoCraftingMenu, so both fields must be
 * set before the buttons have any effect on the right item. BuildView creates the widgets and
 * stores them in the wired fields, where the name and the stored count start out empty.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One item that a factory room can make: its cost, the space one unit takes and the count in store.</summary>
public sealed class AmmoCraftingSelection : Component
{
    public int index;
    /// <summary>
    /// While this is unset, OrNull with the null-conditional call makes the handlers do nothing
    /// instead of throwing.
    /// </summary>
    public AmmoCraftingMenuPanel? ammoCraftingMenu;

    [Wired]
    public Button buildButton = null!;

    [Wired]
    public Button infoButton = null!;

    [Wired]
    public TextLabel nameText = null!;

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public Image costIcon = null!;

    [Wired]
    public TextLabel costText = null!;

    [Wired]
    public Image spaceIcon = null!;

    [Wired]
    public TextLabel spaceText = null!;

    [Wired]
    public TextLabel storedText = null!;

    [Wired]
    public Button deleteButton = null!;

    /// <summary>
    /// Press and release reach the menu apart from the click, so a single tap on Build can raise
    /// this, OnPointerUpCraftAmmo and BuildAmmo. A change to one of the three has to allow for the
    /// other two.
    /// </summary>
    public void OnPointerDownCraftAmmo() => ammoCraftingMenu.OrNull()?.OnPointerDownCraftItem(index);

    public void OnPointerUpCraftAmmo() => ammoCraftingMenu.OrNull()?.OnPointerUpCraftItem(index);

    public void BuildAmmo() => ammoCraftingMenu.OrNull()?.CraftItem(index, 1);

    public void ViewAmmoInfo() => ammoCraftingMenu.OrNull()?.ShowAmmoCraftingSelectionInfoPanel(index);

    public void DeleteStoredAmmo() => ammoCraftingMenu.OrNull()?.DeleteItem(index);

    [Template("AmmoCraftingMenuSelection")]
    private void BuildView()
    {
        // The As, ContentAs and PartAs calls assign the wired fields while the tree is built, so a
        // widget taken out here leaves its field null.
        Root(this)
            .Row(
                Slot(30).ContentAs(out itemIcon),
                Column(
                        Label("", TextStyle.Strong).As(out nameText),
                        Row(
                                Amount(Glyph.Mineral, TextStyle.Small).As(out costText).PartAs("Icon", out costIcon),
                                Amount(Glyph.Crate, TextStyle.Small).As(out spaceText).PartAs("Icon", out spaceIcon),
                                Row(
                                        Label("Stored", TextStyle.Small).Tint(Theme.Muted),
                                        Label("", TextStyle.Small).As(out storedText)
                                    )
                                    .Gap(2)
                            )
                            .Gap(8)
                    )
                    .Gap(1)
                    .Grow(),
                IconButton(Glyph.Info, ViewAmmoInfo).Named("Info").As(out infoButton),
                IconButton(Glyph.Trash, DeleteStoredAmmo, Tone.Red).Named("Eject").As(out deleteButton),
                TextButton("Build", BuildAmmo, Tone.Teal, Glyph.Plus)
                    .Named("Build")
                    .Width(58)
                    .As(out buildButton)
                    .Add(
                        new PointerTrigger()
                            .Add(PointerEventKind.Down, OnPointerDownCraftAmmo)
                            .Add(PointerEventKind.Up, OnPointerUpCraftAmmo)
                    )
            )
            .Gap(4)
            .Pad(3)
            .Card()
            .Height(38);
    }
}
