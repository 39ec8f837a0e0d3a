namespace Voidwright.Engine;

/// <summary>Shows one choice and, when clicked, a list of all of them.</summary>
public class Dropdown : Control, IClickHandler
{
    private const int ListSortingOrder = 30000;

    private readonly List<DropdownOption> options = [];
    private int current;
    private SceneObject? blocker;

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>The index of the chosen option. Setting it raises <see cref="ValueChanged"/> on a real change.</summary>
    public int Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current != before)
                ValueChanged?.Invoke(current);
        }
    }

    public Action<int>? ValueChanged { get; set; }
    public TextLabel? Caption { get; set; }
    public Image? CaptionIcon { get; set; }

    /// <summary>The list: a child that is switched off, whose content lays its children out in a column.</summary>
    public ScrollView List { get; set; } = null!;

    /// <summary>One row of the list: a toggle with a text label below it and perhaps an image named "Icon".</summary>
    public Template<Toggle> ItemTemplate { get; set; } = null!;

    /// <summary>A longer list scrolls.</summary>
    public float MaxListHeight { get; set; } = 120;

    /// <summary>How much wider than the control the open list reaches, to the right, for options longer than it.</summary>
    public float ListWidening { get; set; }
    public bool IsOpen => List.Exists() && List.SceneObject.IsActiveSelf;

    public void SetWithoutNotify(int value)
    {
        current = Maths.Clamp(value, 0, Math.Max(0, options.Count - 1));
        ShowCaption();
    }

    public void AddOptions(IEnumerable<DropdownOption> more)
    {
        options.AddRange(more);
        ShowCaption();
    }

    public void AddOptions(IEnumerable<string> texts) => AddOptions(texts.Select(text => new DropdownOption(text)));

    public void ClearOptions()
    {
        options.Clear();
        SetWithoutNotify(0);
    }

    public void Show()
    {
        if (IsOpen || !IsUsable || options.Count == 0 || Canvas.Above(Transform) is not { } canvas)
            return;

        var rows = options.Select(CreateRow).ToList();

        // Lifted once shown, so that what the list's own components do when it first shows cannot undo it.
        List.SetActive(true);
        Lift(List.SceneObject, canvas, ListSortingOrder);
        PlaceList();
        List.Reveal(rows[current].Transform);
        blocker = CreateBlocker(canvas.Root);
    }

    public void Hide()
    {
        if (!IsOpen)
            return;

        List.SetActive(false);
        foreach (var row in List.Content.Children)
            row.SceneObject.Destroy();
        blocker.OrNull()?.Destroy();
        blocker = null;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsOpen)
            Show();
        else if (pointer.Hit.SceneObject?.Transform.IsChildOf(List.Transform) != true)
            Hide();
    }

    /// <summary>Makes the unseen sheet behind the open list, a click on which closes it.</summary>
    protected virtual SceneObject? CreateBlocker(Canvas rootCanvas)
    {
        var sheet = new SceneObject("Blocker", rootCanvas.Transform);
        sheet.Transform.Stretch();
        Lift(sheet, Canvas.Above(Transform) ?? rootCanvas, ListSortingOrder - 1);
        sheet.AddComponent<HitArea>();
        sheet.AddComponent<PointerTrigger>().Add(PointerEventKind.Click, Hide);
        return sheet;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowCaption();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    /// <summary>Takes an object out of the masks and the drawing order around it.</summary>
    private static void Lift(SceneObject target, Canvas from, int order)
    {
        var canvas = target.GetOrAddComponent<Canvas>();
        (canvas.OverridesSorting, canvas.SortingLayerName, canvas.SortingOrder) = (
            true,
            from.Sorter.SortingLayerName,
            order
        );
    }

    private static void ShowOption(DropdownOption? option, TextLabel? label, Image? icon)
    {
        label?.Text = option?.Text ?? "";
        icon?.Sprite = option?.Icon;
        icon?.Enabled = option?.Icon is not null;
    }

    private Toggle CreateRow(DropdownOption option, int index)
    {
        var row = ItemTemplate.Create(List.Content);
        row.SetWithoutNotify(index == current);
        row.ValueChanged = _ =>
        {
            Hide();
            Value = index;
        };
        ShowOption(
            option,
            row.GetComponentInChildren<TextLabel>(),
            row.Transform.Find("Icon")?.SceneObject.GetComponent<Image>()
        );
        return row;
    }

    /// <summary>Hangs the list below the control, or stands it on top when the screen ends too soon.</summary>
    private void PlaceList()
    {
        var list = List.Transform;
        void Attach(float edge, float height) =>
            list.SetRectangle(new(0, edge), new(1, edge), new(0, 1 - edge), Vector2.Zero, new(ListWidening, height));

        Attach(0, MaxListHeight);
        Layout.RebuildNow(list);
        var frame = list.Height - List.Viewport.Height;
        var height = MathF.Min(MaxListHeight, Layout.PreferredHeight(List.Content) + frame);
        Attach(0, height);
        if (ScreenSpace.RectOf(list).Y < 0)
            Attach(1, height);
    }

    private void ShowCaption() => ShowOption(options.ElementAtOrDefault(current), Caption, CaptionIcon);
}
