using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>Finds what there is to draw in the scene, puts it in order, and draws it for each camera and the overlay.</summary>
internal sealed class Stage(DrawList list)
{
    private const int NoGroup = -1;

    private readonly List<Item> items = [];
    private readonly List<Group> groups = [];
    private readonly List<(SpriteMask Mask, int Group)> masks = [];
    private readonly List<Light2D> globalLights = [];
    private readonly List<Entry> entries = [];

    public void Draw()
    {
        foreach (var root in Scenes.RootList)
            Collect(root, NoGroup);
        for (var i = 0; i < Camera.All.Count; i++)
            DrawPass(Camera.All[i]);
        DrawPass(null);

        items.Clear();
        groups.Clear();
        masks.Clear();
        globalLights.Clear();
    }

    private void Collect(Transform node, int group)
    {
        var owner = node.SceneObject;
        if (!owner.IsActiveInHierarchy)
            return;

        foreach (var component in owner.Components)
        {
            if (component is not SortingGroup { IsActiveAndEnabled: true } sortingGroup)
                continue;
            items.Add(new(sortingGroup, null, group, Opens: groups.Count));
            groups.Add(new(group));
            group = groups.Count - 1;
        }
        foreach (var component in owner.Components)
        {
            if (component.IsActiveAndEnabled)
                Note(component, group);
        }
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), group);
    }

    private void Note(Component component, int group)
    {
        switch (component)
        {
            case Renderer renderer:
                if (!renderer.InCanvas)
                    items.Add(new(renderer, renderer, group));
                break;
            case SpriteMask mask:
                masks.Add((mask, group));
                break;
            case Light2D { IsGlobal: true } light:
                globalLights.Add(light);
                break;
            case IDrawable { IsOverlay: var isOverlay, OnlyCamera: var camera } drawable:
                items.Add(
                    new(
                        component,
                        drawable,
                        isOverlay || camera is not null ? NoGroup : group,
                        IsOverlay: isOverlay,
                        OnlyCamera: camera
                    )
                );
                break;
        }
    }

    private void DrawPass(Camera? camera)
    {
        list.BeginPass(camera, AmbientLight(camera));
        if (camera?.Background is { } background)
            list.Fill(background);

        Sort(camera);
        DrawGroup(NoGroup, 0);
        list.Unwind();
    }

    private Color AmbientLight(Camera? camera)
    {
        Color? sum = null;
        foreach (var light in globalLights)
        {
            if (camera?.Sees(light.SceneObject.Layer) == true)
                sum = sum.GetValueOrDefault() + light.Color * light.Intensity;
        }
        return sum is { } total ? new(Math.Min(total.R, 1), Math.Min(total.G, 1), Math.Min(total.B, 1)) : Color.White;
    }

    /// <summary>Lists what a camera draws so that each group's members stand together, back to front.</summary>
    private void Sort(Camera? camera)
    {
        entries.Clear();
        var forward = camera?.Transform.Forward ?? Vector3.Zero;
        var isSorted = true;
        var all = CollectionsMarshal.AsSpan(items);
        for (var index = 0; index < all.Length; index++)
        {
            ref readonly var item = ref all[index];
            if (!item.IsShownBy(camera))
                continue;
            var (layer, order) = item.Component is Sortable own
                ? (own.SortingLayer, own.SortingOrder)
                : (item.Drawable?.SortingLayer ?? 0, item.Drawable?.SortingOrder ?? 0);
            // Rounded, so that things in one plane keep their tree order in spite of rounding errors.
            var distance = MathF.Round(Vector3.Dot(item.Component.Transform.Position, forward) * 256);
            var entry = new Entry(item.Group, layer, order, distance, index);
            isSorted &= entries.Count == 0 || entries[^1].CompareTo(entry) < 0;
            entries.Add(entry);
        }
        if (!isSorted)
            CollectionsMarshal.AsSpan(entries).Sort();

        var allGroups = CollectionsMarshal.AsSpan(groups);
        for (var i = entries.Count - 1; i >= 0 && entries[i].Group != NoGroup; i--)
            allGroups[entries[i].Group].FirstEntry = i;
    }

    private void DrawGroup(int group, int firstEntry)
    {
        for (var i = firstEntry; i < entries.Count && entries[i].Group == group; i++)
        {
            var item = items[entries[i].Item];
            if (item.Drawable is null)
                DrawGroup(item.Opens, groups[item.Opens].FirstEntry);
            else
                DrawGuarded(item.Drawable, group);
        }
    }

    private void DrawGuarded(IDrawable drawable, int group)
    {
        try
        {
            list.Reset();
            if (drawable is Renderer { MaskInteraction: not MaskInteraction.None } renderer)
                DrawMasked(renderer, group);
            else
                drawable.Draw(list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            list.Unwind();
        }
    }

    private void DrawMasked(Renderer renderer, int group)
    {
        var bounds = renderer.Bounds;
        list.Matrix = System.Numerics.Matrix4x4.CreateTranslation(0, 0, bounds.Center.Z);
        // A mask costs two layers, which are spared for a sprite that has faded out and kept small for any other.
        var area =
            renderer.MaskInteraction == MaskInteraction.VisibleInside
                ? bounds.Rect.Intersect(MaskedArea(group))
                : bounds.Rect;
        if (area.IsEmpty || !list.IsVisible(area) || renderer is SpriteRenderer { Color.A: <= 0 })
            return;

        list.PushClip(area.Inflate(1));
        list.BeginMask();
        foreach (var (mask, maskGroup) in masks)
        {
            if (IsWithin(group, maskGroup))
                mask.DrawShape(list);
        }
        list.BeginMasked(inverted: renderer.MaskInteraction == MaskInteraction.VisibleOutside);
        renderer.Draw(list);
        list.EndMask();
        list.PopClip();
    }

    /// <summary>The box round all the masks that reach a group.</summary>
    private Rect MaskedArea(int group)
    {
        Rect area = default;
        foreach (var (mask, maskGroup) in masks)
        {
            if (IsWithin(group, maskGroup) && mask.WorldArea is { IsEmpty: false } shape)
                area = area.IsEmpty ? shape : area.Union(shape);
        }
        return area;
    }

    private bool IsWithin(int group, int outer) =>
        group == outer || (group != NoGroup && IsWithin(groups[group].Parent, outer));

    /// <summary>Something to draw or, with no drawable, the sorting group that it opens.</summary>
    private readonly record struct Item(
        Component Component,
        IDrawable? Drawable,
        int Group,
        int Opens = NoGroup,
        bool IsOverlay = false,
        Camera? OnlyCamera = null
    )
    {
        public bool IsShownBy(Camera? camera)
        {
            if (camera is null || IsOverlay)
                return camera is null && IsOverlay;
            return OnlyCamera is null
                ? Drawable is null || camera.Sees(Component.SceneObject.Layer)
                : OnlyCamera == camera;
        }
    }

    private record struct Group(int Parent, int FirstEntry = 0);

    private readonly record struct Entry(int Group, int Layer, int Order, float Distance, int Item) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Group != other.Group ? Group.CompareTo(other.Group)
            : Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Item.CompareTo(other.Item);
    }
}
