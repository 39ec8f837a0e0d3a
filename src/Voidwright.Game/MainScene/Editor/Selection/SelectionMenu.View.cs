/*
 * Builds the selection menu in code: a plate with a title and three rows of keys, one each for
 * rooms, crew and modules. While the rows are built, their out arguments fill the fields of one
 * SelectionMenu component, which is then added to the outer box with the dock that follows the
 * subject. Clicks go straight to methods of MainSceneUIManager. Box and rows start hidden, and the
 * manager shows them and sets the changing captions, icons and colours when something is selected.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class SelectionMenu
{
    /// <summary>
    /// Plain and priced keys share this size, which keeps a mixed row even.
    /// </summary>
    private static readonly Vector2 KeySize = new(44, 36);

    /// <summary>Builds a plate of keys for a screen canvas, which keeps beside an object of the world.</summary>
    internal static View Build(MainSceneUIManager editor, Transform subject)
    {
        // The component must exist before the views, because the three builders store the parts
        // they make in its fields.
        var menu = new SelectionMenu();
        var plate = Column(
                Label("", TextStyle.Heading with { Size = 8 }).Centered().Height(10).As(out menu.titleText),
                menu.BuildRoomKeys(editor),
                menu.BuildCrewKeys(editor),
                menu.BuildModuleKeys(editor)
            )
            .Named("Plate")
            .Glass()
            .Pad(new Padding(4, 4, 2, 4))
            .Gap(2)
            .At(TextAlignment.Center);
        // The box starts at size zero and carries the component and the dock, while the plate
        // inside holds what is seen. The dock scales and places the plate by itself, so the box's
        // size is free to stand for the size of the object below.
        return Box(plate)
            .Named(nameof(SelectionMenu))
            .Size(0)
            .At(TextAlignment.Center)
            .Add(menu)
            .Add(new SelectionMenuDock(subject, plate.Transform, editor.InTheSelectionsWay))
            .Hidden();
    }

    /// <summary>
    /// The row is hidden as a whole here; OpenSelectionMenu later shows one row and hides the keys
    /// inside it. A new key added to a row therefore needs a line in the manager that turns it on,
    /// or it will not appear.
    /// </summary>
    private static View Keys(string name, params IEnumerable<View> keys) =>
        Row(keys).Named(name).Gap(2).Centered().Hidden();

    /// <summary>
    /// A null icon is for keys whose picture depends on the selection, such as upgrade or profile,
    /// and is set when the menu opens.
    /// </summary>
    private static View Key(Glyph? icon, string caption, Action clicked, Tone tone = Tone.Steel) =>
        HudButton(icon, caption, clicked, tone).Size(KeySize.X, KeySize.Y);

    /// <summary>A key whose caption is a price, with the currency's picture after it.</summary>
    private static View PricedKey(Glyph icon, string name, Action clicked, out Image costIcon, out TextLabel costText)
    {
        // The text starts empty and the picture beside it without a sprite, because both depend on
        // the price found at opening. They are handed out so that the manager can fill them.
        var price = Label("", TextStyle.Strong with { Size = 8 }).Outlined().As(out costText);
        // The name given is only the stem: Refill becomes RefillButton. The glyph stands above the
        // row that holds the price and the currency.
        return Column(Icon(icon), Row(price, Figure().Size(10).As(out costIcon)).Gap(1).Centered())
            .Named($"{name}Button")
            .Key(Tone.Steel, clicked)
            .Pad(new Padding(2, 2, 2, 3))
            .Gap(1)
            .Centered()
            .Size(KeySize.X, KeySize.Y);
    }

    /// <summary>
    /// The calls to As fill the component's fields, so dropping one leaves a field null that the
    /// manager later uses. The refill key also hands out its glyph, since that is faded when the
    /// room is full. Both glint and free rush call SelectionMenuRush with adRush false; only the
    /// advertisement key passes true. The CanvasGroup at the end is required by
    /// ShowRoomSelectionMenu, which uses it to disable the whole row while a room is locked.
    /// </summary>
    private View BuildRoomKeys(MainSceneUIManager editor) =>
        Keys(
                "RoomMenu",
                Key(Glyph.Crate, "Put Away", editor.StoreRoomToInventory).As(out roomRemoveButton),
                Key(Glyph.Close, "Cancel", editor.SelectionMenuRoomCancel, Tone.Red).As(out roomCancelButton),
                Key(Glyph.Chip, "AI", editor.ShowAIMenu).As(out roomAIButton),
                Key(Glyph.Missile, "Build", editor.ShowAmmoCraftingMenu, Tone.Teal).As(out roomBuildButton),
                Key(Glyph.Research, "Research", editor.ShowResearchMenu, Tone.Teal).As(out roomResearchButton),
                Key(Glyph.Fleet, "Fleet", editor.ShowAllianceCouncilMenu, Tone.Teal).As(out roomAllianceButton),
                Key(Glyph.Crew, "Request", editor.OpenAllianceRequestMenu, Tone.Teal)
                    .As(out roomRequestButton)
                    .As(out roomRequestText),
                Key(Glyph.Star, "Prestige", editor.RequestPrestigeMerge, Tone.Violet).As(out roomPrestigeButton),
                Key(Glyph.Trash, "Blend", editor.ShowBlenderMenu, Tone.Teal).As(out roomRecycleButton),
                PricedKey(
                        Glyph.Missile,
                        "Refill",
                        editor.RefillRoomChargesClicked,
                        out roomRefillCostIcon,
                        out roomRefillCostText
                    )
                    .As(out roomRefillButton)
                    .PartAs(nameof(Icon), out roomRefillIcon),
                PricedKey(
                        Glyph.Missile,
                        "RushRefill",
                        editor.RushRefillRoomChargesClicked,
                        out roomRefillRushIcon,
                        out roomRefillRushText
                    )
                    .As(out roomRefillRushButton),
                Key(Glyph.Play, "", () => editor.SelectionMenuRush(adRush: true), Tone.Violet)
                    .Named("RushAdButton")
                    .As(out roomRushAdButton)
                    .As(out roomRushAdText),
                PricedKey(
                        Glyph.Rush,
                        "Rush",
                        () => editor.SelectionMenuRush(adRush: false),
                        out roomRushIcon,
                        out roomRushText
                    )
                    .As(out roomRushButton),
                Key(null, "Rush", () => editor.SelectionMenuRush(adRush: false), Tone.Green)
                    .Named("FreeRushButton")
                    .As(out roomRushFreeButton)
                    .PartAs(nameof(Icon), out roomRushFreeIcon),
                Key(null, "Upgrade", editor.OpenRoomProfileMenu)
                    .Teaches(TutorialStep.TapBedroomProfileButton)
                    .As(out roomUpgradeButton)
                    .As(out roomUpgradeText)
                    .PartAs(nameof(Icon), out roomUpgradeIcon)
            )
            .Add(new CanvasGroup())
            .As(out roomMenuPanel);

    /// <summary>
    /// The crew member's rush key: the caption along the bottom, and the icon out of the layout, pinned by its middle
    /// to the key's, where the menu raises it over a price or leaves it.
    /// </summary>
    private static View CrewRushKey(Action clicked, out Image icon)
    {
        var key = Key(null, "Rush", clicked, Tone.Green).Align(TextAlignment.Bottom).PartAs(nameof(Icon), out icon);
        // The new View only wraps the icon's existing object to position it, so its result is not
        // kept. The height comes from the manager's RaisedRushIcon, so the starting place and the
        // one set later over a price agree.
        new View(icon.SceneObject).At(TextAlignment.Center, 0, MainSceneUIManager.RaisedRushIcon.Y);
        return key;
    }

    /// <summary>
    /// The profile and rush keys get their icons at opening, so here they have none. Captions such
    /// as Train and Profile are starting values which the manager replaces with translated ones.
    /// Unlike the room row, this one has no CanvasGroup, so it cannot be disabled as a whole in the
    /// same way.
    /// </summary>
    private View BuildCrewKeys(MainSceneUIManager editor) =>
        Keys(
                "CrewMenu",
                Key(Glyph.Crate, "Put Away", editor.StoreCharacterToInventory).As(out characterRemoveButton),
                Key(Glyph.Close, "Cancel", editor.SelectionMenuCrewCancel, Tone.Red).As(out characterCancelButton),
                Key(Glyph.Chip, "AI", editor.ShowAIMenu).Teaches(TutorialStep.TapAIButton).As(out characterAIButton),
                Key(Glyph.Training, "Train", editor.SelectionTrainingButtonClicked, Tone.Teal)
                    .As(out characterTrainButton)
                    .As(out characterTrainText),
                CrewRushKey(editor.RushCharacterClicked, out characterRushIcon)
                    .As(out characterRushButton)
                    .As(out characterRushText),
                Key(null, "Profile", editor.OpenCharacterProfileMenu)
                    .Teaches(TutorialStep.TapProfileButton)
                    .As(out characterProfileButton)
                    .As(out characterProfileText)
                    .PartAs(nameof(Icon), out characterProfileIcon)
            )
            .As(out characterMenuPanel);

    /// <summary>
    /// The profile key keeps its fixed information glyph and caption, so only its button is handed
    /// out. The repair key also gives out its cost picture and text, because an item without a
    /// manufacturing cost hides the one and turns the other into a plain caption.
    /// </summary>
    private View BuildModuleKeys(MainSceneUIManager editor) =>
        Keys(
                "ModuleMenu",
                Key(Glyph.Crate, "Put Away", editor.StoreModuleToInventory).As(out moduleRemoveButton),
                PricedKey(
                        Glyph.Repair,
                        "Repair",
                        editor.RepairModule,
                        out moduleRepairCostIcon,
                        out moduleRepairCostText
                    )
                    .As(out moduleRepairButton),
                Key(Glyph.Info, "Profile", editor.ShowModuleInfo).As(out moduleProfileButton)
            )
            .As(out moduleMenuPanel);
}
