/*
 * Builds plain controls out of scene objects, images and labels for tests to act on. Box and
 * Filling make bare rectangles, Panel and Label put a graphic on them, and each control adds its
 * behaviour last, to the object that already carries the background. ScrollColumn and
 * RecyclingList share ScrollFrame, and Dropdown uses a ScrollColumn as its list. Nothing is kept
 * between calls, so the caller holds on to the component it gets back.
 */
namespace Voidwright.Engine.Tests;

/// <summary>Plain controls put together by hand. Places are measured from the parent's bottom left.</summary>
internal static class Widgets
{
    private static readonly Color Dark = Color.FromRgb(0x1b2347);
    private static readonly Color Mid = Color.FromRgb(0x3d4a73);
    private static readonly Color Accent = Color.FromRgb(0x2cc4bd);

    /// <summary>
    /// Both anchors are the parent's bottom left and the pivot is the middle, so the centre of the
    /// rectangle is passed as the position: a place at (10, 20) of 40 by 10 sits at (30, 25).
    /// </summary>
    public static SceneObject Box(Transform parent, Rect place, string name = "Box")
    {
        var box = new SceneObject(name, parent);
        box.Transform.SetRectangle(Vector2.Zero, Vector2.Zero, Vector2.Half, place.Center, place.Size);
        return box;
    }

    public static SceneObject Filling(Transform parent, float margin = 0, string name = "Filling")
    {
        var box = new SceneObject(name, parent);
        box.Transform.Stretch(margin);
        return box;
    }

    public static Image Panel(Transform parent, Rect place, string name = "Panel") =>
        Box(parent, place, name).AddComponent(new Image { Color = Mid });

    public static TextLabel Label(Transform parent, string text, TextAlignment alignment = TextAlignment.Center) =>
        Filling(parent, 2).AddComponent(new TextLabel { Text = text, Alignment = alignment });

    /// <summary>
    /// The button joins the image on the outer object and the caption is a child, so the returned
    /// component's rectangle is the whole place.
    /// </summary>
    public static Button Button(Transform parent, Rect place, string caption = "")
    {
        var face = Panel(parent, place, "Button");
        Label(face.Transform, caption);
        return face.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// The mark is inset by 3 on each side, so a toggle of 20 by 20 shows a mark of 14 by 14.
    /// Without a group the toggle stands alone.
    /// </summary>
    public static Toggle Toggle(Transform parent, Rect place, ToggleGroup? group = null)
    {
        var face = Panel(parent, place, "Toggle");
        var mark = Filling(face.Transform, 3).AddComponent(new Image { Color = Accent });
        return face.SceneObject.AddComponent(new Toggle { Checkmark = mark, Group = group });
    }

    public static Slider Slider(Transform parent, Rect place)
    {
        var track = Panel(parent, place, "Slider");
        var fill = Filling(track.Transform).AddComponent(new Image { Color = Accent });
        var knob = Filling(track.Transform).AddComponent<Image>();
        knob.Transform.SizeDelta = new(8, 4);
        return track.SceneObject.AddComponent(
            new Slider
            {
                Fill = fill.Transform,
                Handle = knob.Transform,
                TargetGraphic = knob,
            }
        );
    }

    /// <summary>
    /// Hint and typed text are two labels over the same area, both aligned left, so that the text
    /// begins where the hint did.
    /// </summary>
    public static TextField TextField(Transform parent, Rect place, string hint = "")
    {
        var face = Panel(parent, place, "Field");
        var placeholder = Label(face.Transform, hint, TextAlignment.Left);
        placeholder.Color = Color.Gray;
        return face.SceneObject.AddComponent(
            new TextField { Label = Label(face.Transform, "", TextAlignment.Left), Placeholder = placeholder }
        );
    }

    /// <summary>A scroll view whose content is a column that grows with its rows.</summary>
    public static ScrollView ScrollColumn(Transform parent, Rect place)
    {
        var view = ScrollFrame(parent, place);
        var content = new SceneObject("Content", view.Viewport);
        // Anchored along the viewport's top edge with the pivot at the top left, so the column is
        // as wide as the viewport and grows downwards.
        content.Transform.SetRectangle(Vector2.Up, Vector2.One, Vector2.Up, Vector2.Zero, Vector2.Zero);
        content.AddComponent(new VerticalLayoutGroup { ExpandsChildWidth = true });
        // The height set above is zero; the fitter replaces it with the height the layout group
        // asks for, which follows the rows.
        content.AddComponent(new SizeFitter { Vertical = FitMode.Preferred });
        view.Content = content.Transform;
        return view;
    }

    /// <summary>
    /// The place is left empty because the column's layout group positions the row; the height
    /// comes from the layout element.
    /// </summary>
    public static Button Row(ScrollView view, float height, string caption = "")
    {
        var row = Button(view.Content, default, caption);
        row.SceneObject.AddComponent(new LayoutElement { MinHeight = height });
        return row;
    }

    public static RecyclingList RecyclingList(
        Transform parent,
        Rect place,
        float spacing = 0,
        bool horizontal = false
    ) =>
        ScrollFrame(parent, place)
            .SceneObject.AddComponent(new RecyclingList { Spacing = spacing, IsHorizontal = horizontal });

    public static Dropdown Dropdown(Transform parent, Rect place)
    {
        var face = Panel(parent, place, "Dropdown");
        var list = ScrollColumn(face.Transform, default);
        // Starts switched off, so the dropdown is closed until it shows its list.
        list.SetActive(false);
        // The template is given a recipe, not a finished object: the delegate furnishes whichever
        // root it is handed.
        var item = new Template<Toggle>(
            "Item",
            root =>
            {
                root.AddComponent(new LayoutElement { MinHeight = 20 });
                root.AddComponent(
                    new Toggle { Checkmark = Filling(root.Transform).AddComponent(new Image { Color = Mid }) }
                );
                Label(root.Transform, "");
            }
        );
        return face.SceneObject.AddComponent(
            new Dropdown
            {
                Caption = Label(face.Transform, ""),
                List = list,
                ItemTemplate = item,
            }
        );
    }

    private static ScrollView ScrollFrame(Transform parent, Rect place)
    {
        var frame = Panel(parent, place, "Scroll");
        frame.Color = Dark;
        var viewport = Filling(frame.Transform).AddComponent<Mask>().Transform;
        // Gives up 6 at the right edge, the width of the bar's track below, so content does not
        // lie under the bar: a frame 100 wide leaves a viewport of 94.
        viewport.OffsetMax = new(-6, 0);
        var track = new SceneObject("Bar", frame.Transform);
        // Anchored along the frame's right edge, from bottom to top, with the pivot at the top
        // right: the track is 6 wide and as tall as the frame.
        track.Transform.SetRectangle(Vector2.Right, Vector2.One, Vector2.One, Vector2.Zero, new(6, 0));
        var handle = Filling(track.Transform).AddComponent(new Image { Color = Accent });
        var bar = track.AddComponent(
            new ScrollBar
            {
                Direction = TrackDirection.BottomToTop,
                Handle = handle.Transform,
                TargetGraphic = handle,
            }
        );
        return frame.SceneObject.AddComponent(new ScrollView { Viewport = viewport, VerticalBar = bar });
    }
}
