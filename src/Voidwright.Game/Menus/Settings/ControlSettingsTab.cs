/*
 * Lists the key bindings as rows under category headers and lets the player change them.
 * RefreshKeysUI walks the bindings' map and calls UpdateKeyUI for each action, which creates a
 * header or row the first time its name appears and reuses it afterwards. A captured key is saved
 * to the bindings at once and followed by a full refresh, as is a reset. Rows are found again
 * through the two dictionaries, and their parts by child name, so those names must match the ones
 * the row builders give.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The keyboard page: every action of the key bindings under its category, with its primary and secondary keys on two
/// buttons that capture new ones, and a reset to the defaults. The bindings store themselves, so nothing is pending.
/// </summary>
public sealed class ControlSettingsTab : SerializableSettingTab
{
    /// <summary>
    /// Used by both row templates and by the height of the list in OnStarted, which have to agree.
    /// </summary>
    private const float RowHeight = 45;
    /// <summary>
    /// Shared by the key buttons and the column titles above them, so that they line up.
    /// </summary>
    private const float KeyButtonWidth = 116;

    /// <summary>
    /// Colours of a button that has a key. ShowKeys copies only the normal, highlighted and pressed
    /// ones; a button keeps its own selected and disabled colours.
    /// </summary>
    private static readonly ControlColors Bound = new(
        new(0, 1, 0.9f, 1),
        new(6 / 255f, 1, 0.8f, 1),
        new(18 / 255f, 0.7f, 0.7f, 1),
        Color.White,
        ControlColors.Default.Disabled
    );

    /// <summary>
    /// Colours of a button without a key, copied in the same way as those of Bound.
    /// </summary>
    private static readonly ControlColors Unbound = new(
        Color.White,
        Color.White,
        new(149 / 255f, 149 / 255f, 149 / 255f, 1),
        Color.White,
        ControlColors.Default.Disabled
    );

    /// <summary>The header row of each category, by the category's name.</summary>
    public readonly Dictionary<string, SceneObject> Categories = [];

    /// <summary>The row of each action, by the action's name.</summary>
    public readonly Dictionary<string, SceneObject> Keys = [];

    [Wired]
    private TextLabel ResetToDefaultBtnText = null!;

    [Wired]
    private TextLabel ControlTitle = null!;

    [Wired]
    private TextLabel HelpKeyText = null!;

    [Wired]
    private TextLabel HelpPrimaryKeyText = null!;

    [Wired]
    private TextLabel HelpSecondaryKeyText = null!;

    [Wired]
    private Transform ContentPanel = null!;

    /// <summary>
    /// UpdateKeyUI looks up the children of these templates by name, such as "Category/Label" and
    /// "PrimaryButton". Renaming one in a builder without changing the lookup makes the refresh
    /// throw.
    /// </summary>
    private readonly Template CategoryKeyObject = new("CategoryKeyObject", BuildCategoryRow);
    private readonly Template KeyObject = new("KeyObject", BuildKeyRow);

    public void Reset()
    {
        PlayClick();
        // The bindings change first, because the refresh reads them back to fill the rows.
        VWRKeyBindings.Instance.ResetToDefault();
        RefreshKeysUI();
    }

    public void RefreshKeysUI()
    {
        var bindings = VWRKeyBindings.Instance;
        // An action that has no category falls under a header with an empty name.
        foreach (var (action, keys) in bindings.Map)
            UpdateKeyUI(bindings.CategoryMap.GetValueOrDefault(action, ""), action, keys.Primary, keys.Secondary);
    }

    public void UpdateKeyUI(
        string category,
        string actionName,
        KeyCode[]? keyCodesPrimary,
        KeyCode[]? keyCodesSecondary
    )
    {
        // The first action of a category creates its header; later actions and later refreshes
        // find it in the dictionary.
        if (!Categories.TryGetValue(category, out var header))
            Categories[category] = header = CategoryKeyObject.Create(ContentPanel);
        header.Transform.Find("Category/Label")!.SceneObject.RequireComponent<TextLabel>().Text = category.Translate();
        header.SetActive(true);

        // Must be settled before the next line, which fills in a missing row and so hides whether
        // it was there.
        var isNew = !Keys.TryGetValue(actionName, out var row);
        row ??= KeyObject.Create(ContentPanel);
        // Each row goes straight below its header, so a category lists its actions in the reverse of the map's order.
        row.Transform.SiblingIndex = header.Transform.SiblingIndex + 1;
        row.Transform.Find("ActionName/Label")!.SceneObject.RequireComponent<TextLabel>().Text = actionName.Translate();

        var (primary, secondary) = (KeyButton(row, "PrimaryButton"), KeyButton(row, "SecondaryButton"));
        // Done for new rows only: a reused row already has its handlers, which hold on to their
        // own action name.
        if (isNew)
        {
            (primary.ActionName, secondary.ActionName, primary.Primary) = (actionName, actionName, true);
            // Passes null for the key slot that was not captured; the handler below does the
            // reverse. The refresh that follows redraws every row, so the page also shows any
            // other binding that the save changed.
            primary.OnKeyCapture = keys =>
            {
                VWRKeyBindings.Instance.SaveAction(actionName, keys, null);
                RefreshKeysUI();
            };
            secondary.OnKeyCapture = keys =>
            {
                VWRKeyBindings.Instance.SaveAction(actionName, null, keys);
                RefreshKeysUI();
            };
        }
        ShowKeys(primary, keyCodesPrimary);
        ShowKeys(secondary, keyCodesSecondary);
        row.SetActive(true);
        Keys[actionName] = row;
    }

    /// <summary>The page's maps stay empty, so the window never commits it; the bindings store themselves.</summary>
    public override void OnHashMapApply(OrderedDictionary<string, object> map)
    {
        base.OnHashMapApply(map);
        VWRKeyBindings.Instance.ResetInputMapProvider();
    }

    protected override void OnCreated() => OnHashMapInitialize();

    protected override void OnStarted()
    {
        ControlTitle.Text = "Keyboard Controls".Translate();
        ResetToDefaultBtnText.Text = "Reset to Default".Translate();
        HelpKeyText.Text = "Key".Translate();
        HelpPrimaryKeyText.Text = "Primary Key".Translate();
        HelpSecondaryKeyText.Text = "Secondary Key".Translate();
        // Has to come before the height is set, because it fills the dictionaries that are counted
        // there.
        RefreshKeysUI();
        // One row height for each header and action: 3 categories with 20 actions give 45 * 23 =
        // 1035. The list has no gap between rows, which this sum relies on.
        ContentPanel.Height = RowHeight * (Categories.Count + Keys.Count);
    }

    /// <summary>
    /// Throws if the row has no child of that name, so the name must be one that BuildKeyRow gives
    /// to a key button.
    /// </summary>
    private static KeyboardControlButton KeyButton(SceneObject row, string name) =>
        row.Transform.Find(name)!.SceneObject.RequireComponent<KeyboardControlButton>();

    private static void ShowKeys(KeyboardControlButton key, KeyCode[]? keys)
    {
        // Null and empty differ: null leaves the button's caption and colours alone, while an
        // empty array shows the prompt to assign a key.
        if (keys is null)
            return;
        var button = key.SceneObject.RequireComponent<Button>();
        var label = key.Transform.Find("Label")!.SceneObject.RequireComponent<TextLabel>();
        // Matches an array with at least one key.
        if (keys is [_, ..])
        {
            button.Colors = button.Colors with
            {
                Normal = Bound.Normal,
                Highlighted = Bound.Highlighted,
                Pressed = Bound.Pressed,
            };
            // A combination is shown in the order of the array: two keys described as A and B read
            // "A + B".
            label.Text = string.Join(" + ", keys.Select(VWRKeyBindings.GetDescription));
        }
        else
        {
            button.Colors = button.Colors with
            {
                Normal = Unbound.Normal,
                Highlighted = Unbound.Highlighted,
                Pressed = Unbound.Pressed,
            };
            label.Text = "Click to assign a key".Translate();
        }
    }

    private static void BuildCategoryRow(SceneObject root) =>
        Root(root)
            .Row(Row(Label("", TextStyle.Heading).Named("Label")).Named("Category").Grow())
            .Pad(4, 0)
            .Height(RowHeight);

    /// <summary>
    /// The gap of 6 and the side padding of 8 repeat those of the title row in BuildView, and keep
    /// the key columns under their titles.
    /// </summary>
    private static void BuildKeyRow(SceneObject root) =>
        Root(root)
            .Row(
                Row(Label("", TextStyle.Body).Named("Label")).Named("ActionName").Grow(),
                KeyCap("PrimaryButton"),
                KeyCap("SecondaryButton")
            )
            .Gap(6)
            .Card()
            .Pad(8, 0)
            .Height(RowHeight);

    /// <summary>
    /// The button's text child is renamed from "Text" to "Label" because ShowKeys looks for that
    /// name. The KeyboardControlButton added here is the component whose OnKeyCapture UpdateKeyUI
    /// sets, so the button itself is built without an action of its own.
    /// </summary>
    private static View KeyCap(string name) =>
        TextButton("", BoundLater)
            .Named(name)
            .Width(KeyButtonWidth)
            .Set<Transform>(button => button.Find("Text")?.SceneObject.Name = "Label")
            .Add(new KeyboardControlButton());

    /// <summary>
    /// The title row has the same gap, padding and button width as a key row. The list's gap stays
    /// 0 so that the height computed in OnStarted fits its rows.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Row(
                        Label("", TextStyle.Heading).Grow().As(out ControlTitle),
                        TextButton("", Reset, icon: Glyph.Refresh).PartAs("Text", out ResetToDefaultBtnText)
                    )
                    .Height(Theme.ButtonHeight),
                Row(
                        Label("", TextStyle.Hint).Grow().As(out HelpKeyText),
                        Label("", TextStyle.Hint).Centered().Width(KeyButtonWidth).As(out HelpPrimaryKeyText),
                        Label("", TextStyle.Hint).Centered().Width(KeyButtonWidth).As(out HelpSecondaryKeyText)
                    )
                    .Gap(6)
                    .Pad(8, 0),
                ScrollList().Gap(0).ContentAs(out ContentPanel)
            )
            .Fill();
}
