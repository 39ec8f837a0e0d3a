/*
 * Builds the controls that a player presses, drags or types into, each as a small tree of views
 * with the component that runs it. A factory first composes the children and captures the graphics
 * it needs through As, then hands them to a Toggle, Slider, TextField or Dropdown on the outer
 * view, so the children must exist before the component is made. Captioned keys meet in
 * CaptionedKey and both kinds of tab in Tab, while drop-down rows come from BuildOption. Nothing
 * is remembered between calls; the caller gets the outer view and may chain further settings onto
 * it.
 */
namespace Voidwright.Game;

public static partial class Kit
{
    /// <summary>
    /// Least width of the keys made by CaptionedKey, so that a very short caption still gives a
    /// fair target; icon and HUD keys set their own sizes.
    /// </summary>
    private const float NarrowestButton = 64;

    /// <summary>An open list of choices is never shorter than two of its rows and its frame.</summary>
    private const float ShortestOpenList = 2 * OptionHeight + 4;

    /// <summary>
    /// Used both for the rows that BuildOption makes and for the shortest open list, 2 * 18 + 4 =
    /// 40, so the two stay in step.
    /// </summary>
    private const float OptionHeight = 18;

    // The lip below a key's face is not part of the room for its caption.
    private static readonly Padding KeyPadding = new(8, 8, 1, 3);

    /// <summary>
    /// Without an icon the row holds the caption alone, which keeps it centred; PriceButton, by
    /// contrast, makes its picture even for a null currency.
    /// </summary>
    public static View TextButton(string text, Action clicked, Tone tone = Tone.Steel, Glyph? icon = null) =>
        CaptionedKey(text, clicked, tone, icon is null ? [Caption(text, tone)] : [Icon(icon), Caption(text, tone)]);

    /// <summary>The one amber button of a window.</summary>
    public static View MainButton(string text, Action clicked, Glyph? icon = null) =>
        TextButton(text, clicked, Tone.Amber, icon);

    /// <summary>A button with a caption ("Text"), a number ("Price") and the currency's picture ("Icon").</summary>
    public static View PriceButton(string text, Action clicked, Glyph? currency = null, Tone tone = Tone.Amber) =>
        CaptionedKey(text, clicked, tone, [Caption(text, tone), Caption("", tone).Named("Price"), Icon(currency)]);

    /// <summary>A button with a caption ("Text") and a sum of money ("Price"), which has no currency's picture.</summary>
    public static View MoneyButton(string text, Action clicked, Tone tone = Tone.Amber) =>
        CaptionedKey(text, clicked, tone, [Caption(text, tone), Caption("", tone).Named("Price")]);

    /// <summary>A square key with only an icon, named after it.</summary>
    public static View IconButton(
        Glyph icon,
        Action clicked,
        Tone tone = Tone.Steel,
        float size = Theme.ButtonHeight
    ) => Row(Icon(icon)).Named($"{icon}Button").Key(tone, clicked).Pad(new Padding(0, 0, 0, 2)).Centered().Size(size);

    /// <summary>A key for the edges of the screen: an icon above a small caption.</summary>
    public static View HudButton(Glyph? icon, string caption, Action clicked, Tone tone = Tone.Steel) =>
        Column(Icon(icon), Caption(caption, tone, size: 8))
            .Named($"{caption}Button")
            .Key(tone, clicked)
            .Pad(new Padding(3, 3, 2, 3))
            .Gap(1)
            .Centered()
            .Size(44, 36);

    /// <summary>
    /// The toggle sits on the whole row, whose clear backdrop lets a press on the text count as
    /// well as one on the box. The feedback is not marked as a key's, so it gives sound but moves
    /// nothing.
    /// </summary>
    public static View Checkbox(string text = "", Action<bool>? changed = null)
    {
        // Two graphics are captured: the icon, shown while the toggle is on, and the 14-unit box,
        // which alone takes the focused frame.
        var row = Row(Box(Icon(Glyph.Check).As(out Image check)).Skin("Field").Size(14).As(out Image box), Label(text));
        return row.Named(nameof(Checkbox))
            .Backdrop(Color.Clear)
            .MinSize(0, 18)
            .Add(
                new Toggle
                {
                    TargetGraphic = box,
                    Checkmark = check,
                    Sprites = FieldSprites,
                    ValueChanged = changed,
                }
            )
            .Add(new ButtonFeedback());
    }

    /// <summary>
    /// The tone colours only the fill; the grip is steel whatever the tone. No ButtonFeedback is
    /// added here.
    /// </summary>
    public static View SliderBar(Action<float>? changed = null, Tone tone = Tone.Teal)
    {
        var fill = new View("Fill").Skin($"Fill{tone}");
        var handle = new View("Handle").Skin($"Button{Tone.Steel}").Width(10).As(out Image grip);
        // The handle's area is inset by 5 at each side, half the handle's width of 10, so the grip
        // stays within the bar at both ends. At the least width of 60 that leaves 50 of travel.
        return Box(Box(Box(fill).Fill(1)).Well().Height(6), Box(handle).Fill(new Padding(5, 0)))
            .Named(nameof(SliderBar))
            .Backdrop(Color.Clear)
            .Height(16)
            .MinSize(60, 16)
            .Add(
                new Slider
                {
                    Fill = fill.Transform,
                    Handle = handle.Transform,
                    TargetGraphic = grip,
                    Colors = ControlColors.Untinted,
                    Sprites = View.KeySprites(Tone.Steel),
                    ValueChanged = changed,
                }
            );
    }

    public static View InputBox(string placeholder = "", bool multiline = false)
    {
        // Typed text and hint share this recipe so that they look alike but for colour. Best fit
        // is off, or long text would shrink instead of keeping its size.
        View Line(string text, Color color) =>
            (multiline ? Paragraph(text) : Label(text)).Tint(color).Set<TextLabel>(label => label.BestFit = false);

        // Both lines lie in one box, so the hint stands just where the typed text will appear.
        var area = Box(
            Line("", Theme.Text).As(out TextLabel typed),
            Line(placeholder, Theme.Faint).Named("Placeholder").As(out TextLabel hint)
        );
        // The inner area is clipped, not the frame, so long text is cut off 5 units short of the
        // field's sides.
        return Box(area.Clipped().Fill(new Padding(5, multiline ? 4 : 1)))
            .Named(nameof(InputBox))
            .Skin("Field")
            .Height(multiline ? 56 : 20)
            .MinSize(40, multiline ? 56 : 20)
            .Add(
                new TextField
                {
                    Label = typed,
                    Placeholder = hint,
                    IsMultiLine = multiline,
                    Colors = ControlColors.Untinted,
                    Sprites = FieldSprites,
                }
            );
    }

    /// <summary>A drop-down list; <typeparamref name="T"/> may be one of the game's own kinds of it.</summary>
    public static View Choice<T>(T dropdown)
        where T : Dropdown
    {
        // Starts empty, for the dropdown to fill with the chosen option. It grows, which pushes
        // the arrow to the right edge.
        var caption = Caption("", Tone.Steel).Align(TextAlignment.Left).Grow().As(out TextLabel captionText);
        // The gap of 0 replaces ScrollList's own 2; with a gap, two rows would no longer fit the
        // height that ShortestOpenList reckons.
        var list = ScrollList()
            .Skin("FieldFocused")
            .Gap(0)
            .Fill()
            .Add(new VWRDropdownTemplate { minSize = ShortestOpenList })
            .Hidden()
            .As(out ScrollView options);
        (dropdown.Caption, dropdown.List, dropdown.ItemTemplate) = (captionText, options, new("Option", BuildOption));
        (dropdown.Colors, dropdown.Sprites) = (ControlColors.Untinted, View.KeySprites(Tone.Steel));
        // The dropdown joins the row only after its caption, list and item template have been set
        // above.
        return Row(caption, Icon(Glyph.Down), list)
            .Named(nameof(Choice))
            .Skin($"Button{Tone.Steel}")
            .Pad(KeyPadding with { Right = 2 })
            .Height(Theme.ButtonHeight)
            .MinSize(90, Theme.ButtonHeight)
            .Add(dropdown)
            .Add(new ButtonFeedback());
    }

    /// <summary>
    /// Options are translated here, so pass them untranslated.
    /// </summary>
    public static View Choice(IEnumerable<string> options, Action<int>? changed = null) =>
        Choice(new Dropdown { ValueChanged = changed })
            .Set<Dropdown>(dropdown => dropdown.AddOptions(options.Select(option => option.Translate())));

    /// <summary>A tab, which shows as the open one while its button is not interactable.</summary>
    public static View TabButton(string text, Action clicked, Glyph? icon = null) =>
        Tab(text, icon)
            .Add(
                new Button
                {
                    Clicked = clicked,
                    Colors = ControlColors.Untinted,
                    Sprites = new(
                        Highlighted: Theme.Frame("TabHover"),
                        Pressed: Theme.Frame("TabActive"),
                        Disabled: Theme.Frame("TabActive")
                    ),
                }
            )
            .Add(new ButtonFeedback());

    /// <summary>A tab that is one toggle of a group.</summary>
    public static View TabToggle(
        string text,
        ToggleGroup? group = null,
        Action<bool>? changed = null,
        Glyph? icon = null
    )
    {
        // With puts the "Active" sheet last, on top of the icon and label, so it is then moved to
        // be the first child; otherwise the open tab's face would cover its own words.
        var tab = Tab(text, icon).With(new View("Active").Skin("TabActive").Fill().As(out Image active));
        active.Transform.SetAsFirstSibling();
        return tab.Add(
                new Toggle
                {
                    Checkmark = active,
                    Group = group,
                    ValueChanged = changed,
                    Colors = ControlColors.Untinted,
                    Sprites = new(Highlighted: Theme.Frame("TabHover")),
                }
            )
            .Add(new ButtonFeedback());
    }

    /// <summary>
    /// Normal and disabled states are not given, so a field at rest keeps the "Field" skin set on
    /// its view.
    /// </summary>
    private static ControlSprites FieldSprites =>
        new(
            Highlighted: Theme.Frame("FieldFocused"),
            Pressed: Theme.Frame("FieldFocused"),
            Selected: Theme.Frame("FieldFocused")
        );

    /// <summary>
    /// Gives only the looks; the caller adds the Button or Toggle that makes it respond. The bottom
    /// padding of 2 lifts the words 1 unit above the middle.
    /// </summary>
    private static View Tab(string text, Glyph? icon) =>
        Row(icon is null ? [] : [Icon(icon)])
            .With(Label(text, TextStyle.Strong).Centered())
            .Named($"{text}Tab")
            .Skin("Tab")
            .Pad(new Padding(6, 6, 0, 2))
            .Centered()
            .Height(Theme.ButtonHeight);

    /// <summary>The words on a key of that tone, for keys put together by hand: light, with an outline that keeps them apart from the face.</summary>
    public static View KeyCaption(string text = "", Tone tone = Tone.Amber) => Caption(text, tone);

    /// <summary>
    /// Amber keys take the outline from their own ink, other tones from half-transparent
    /// Theme.Space. The size is changed on a copy, so TextStyle.Strong stays as it is.
    /// </summary>
    private static View Caption(string text, Tone tone, int size = 10) =>
        Label(text, TextStyle.Strong with { Size = size })
            .Centered()
            .Outlined(tone == Tone.Amber ? tone.Ink(0) : Theme.Space.WithAlpha(0.5f));

    /// <summary>
    /// Parts stand from left to right in the order given. The object is named after the raw text,
    /// "Buy" giving "BuyButton", so changing a caption also changes the name.
    /// </summary>
    private static View CaptionedKey(string text, Action clicked, Tone tone, View[] parts) =>
        Row(parts)
            .Named($"{text}Button")
            .Key(tone, clicked)
            .Pad(KeyPadding)
            .Centered()
            .Height(Theme.ButtonHeight)
            .MinSize(NarrowestButton, Theme.ButtonHeight);

    /// <summary>
    /// Passed to the dropdown as the builder of its rows. The backdrop's tint is clear in the
    /// normal and selected states, so the line colour shows only in others, such as under the
    /// pointer, and the check alone marks the chosen row.
    /// </summary>
    private static void BuildOption(SceneObject root) =>
        Root(root)
            .Row(Label().Grow(), Figure(Glyph.Check.Sprite()).Size(12).As(out Image check))
            .Pad(4, 0)
            .Height(OptionHeight)
            .Backdrop(Theme.Line)
            .Add(
                new Toggle
                {
                    Checkmark = check,
                    Colors = ControlColors.Untinted with { Normal = Color.Clear, Selected = Color.Clear },
                }
            );
}
