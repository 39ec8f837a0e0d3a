using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>Finds what there is to draw in the scene, puts it in order, and draws it for each camera and the overlay.</summary>
internal sealed partial class Stage(DrawList list)
{
    private const int NoGroup = -1;
    private const int NoCull = -1;

    private readonly List<Item> items = [];

    /// <summary>
    /// For each item, the layers of the cameras that may show it, and <see cref="AskItem"/> where only the item can
    /// tell: a camera's pass reads these few bytes of each of the thousand things collected, and the item itself only
    /// where they allow it, so that a camera that shows a few of them does not go through them all.
    /// </summary>
    private readonly List<long> shownBy = [];

    /// <summary>Marks an item that any camera may show, which its own test decides.</summary>
    private const long AskItem = 1L << 32;
    private readonly List<Group> groups = [];
    private readonly List<(SpriteMask Mask, int Group)> masks = [];
    private readonly List<Light2D> globalLights = [];
    private readonly List<(CullingArea Area, int Outer)> culls = [];
    private readonly List<Entry> entries = [];
    private readonly int[] counts = new int[16 * 256];
    private Entry[] spare = [];
    private Keyed[] keyed = [];
    private Keyed[] keyedSpare = [];

    /// <summary>For each culling area, whether the pass's camera sees it: 0 until asked, then 1 or -1.</summary>
    private sbyte[] seen = [];

    /// <summary>What the passes of the cameras in the cameras' list came to, in their order there.</summary>
    private readonly List<View> views = [];

    /// <summary>What the overlay shows, which is listed as it is collected: a few of the thousand things of a battle.</summary>
    private readonly View overlay = new();

    private Entry[] ordered = [];
    private bool[] taken = [];

    /// <summary>The last pass begun by any picture, which marks what a pass notes on the components that it lists.</summary>
    private static int lastPass;

    public void Draw()
    {
        BeginViews();
        foreach (var root in Scenes.RootList)
        {
            if (root.Drawn != DrawnBelow.Nothing && root.SceneObject.IsActiveInHierarchy)
                Collect(root, NoGroup, NoCull);
        }
        for (var i = 0; i < Camera.All.Count; i++)
            DrawPass(Camera.All[i]);
        DrawPass(null);

        items.Clear();
        shownBy.Clear();
        groups.Clear();
        masks.Clear();
        globalLights.Clear();
        culls.Clear();
    }

    /// <summary>Matches the passes' orders kept from the last picture with the cameras that are listed now.</summary>
    private void BeginViews()
    {
        var cameras = Camera.All;
        while (views.Count < cameras.Count)
            views.Add(new());
        if (views.Count > cameras.Count)
            views.RemoveRange(cameras.Count, views.Count - cameras.Count);
        for (var i = 0; i < cameras.Count; i++)
        {
            var (view, camera) = (views[i], cameras[i]);
            if (view.Camera == camera)
                continue;
            Array.Clear(view.Order);
            (view.Camera, view.OrderCount) = (camera, 0);
        }
        overlay.Items.Clear();
    }

    /// <summary>Adds something collected, and lists it for the overlay if that is where it is drawn.</summary>
    private void Add(in Item item)
    {
        if (item.IsOverlay)
            overlay.Items.Add(items.Count);
        items.Add(item);
        shownBy.Add(
            item.IsOverlay ? 0
            : item.OnlyCamera is not null || item.Drawable is null ? AskItem
            : (uint)(1 << item.Layer)
        );
    }

    private View? ViewOf(Camera? camera)
    {
        if (camera is null)
            return overlay;
        foreach (var view in CollectionsMarshal.AsSpan(views))
        {
            if (view.Camera == camera)
                return view;
        }
        return null;
    }

    /// <summary>
    /// Notes what an active object and its active descendants draw, and what each part of the tree holds for drawing.
    /// Parts found to hold nothing are passed by until something comes or goes there.
    /// </summary>
    private void Collect(Transform node, int group, int cull)
    {
        var owner = node.SceneObject;
        var components = DrawnComponents(owner);
        var drawnBefore = node.Drawn;
        var opensGroup = false;
        var below = DrawnBelow.Nothing;
        foreach (var component in components)
        {
            var role = RoleOf(component);
            opensGroup |= role == Role.SortingGroup;
            var reach = ReachOf(component, role);
            below = reach > below ? reach : below;
            if (role != Role.Culling || !component.IsActiveAndEnabled)
                continue;
            // Every pass would leave out all that such a part draws, so it is left out here already. Where something
            // came or went, the part is first surveyed, which looks only where that happened.
            if (node.Drawn == DrawnBelow.Unknown)
                Survey(node);
            if (node.Drawn == DrawnBelow.InArea && !IsSeenByAnyCamera((CullingArea)component, cull, node.DrawnLayers))
                return;
            culls.Add(((CullingArea)component, cull));
            cull = culls.Count - 1;
        }
        if (opensGroup)
        {
            foreach (var component in components)
            {
                if (component is not SortingGroup { IsActiveAndEnabled: true } sortingGroup)
                    continue;
                Add(new(sortingGroup, null, group, cull, owner.Layer, opens: groups.Count));
                groups.Add(new(group));
                group = groups.Count - 1;
            }
        }
        foreach (var component in components)
        {
            if (component.IsActiveAndEnabled && component.DrawRole > (byte)Role.SortingGroup)
                Note(component, group, cull);
        }
        var layers = components.Length > 0 ? 1 << owner.Layer : 0;
        var batch = node.Batch;
        if (batch is not null && !batch.IsStale && drawnBefore != DrawnBelow.Unknown && batch.IsCombined)
        {
            NoteBatch(batch, group, cull);
            below = batch.Below > below ? batch.Below : below;
            (node.Drawn, node.DrawnLayers) = (Kept(below, components), layers | batch.Layers);
            return;
        }
        var (childrenBelow, childrenLayers) = (DrawnBelow.Nothing, 0);
        // Collecting changes nothing in the tree.
        foreach (var child in node.ChildSpan)
        {
            if (child.Drawn == DrawnBelow.Nothing)
                continue;
            if (child.SceneObject.IsActiveInHierarchy)
                Collect(child, group, cull);
            else if (child.Drawn == DrawnBelow.Unknown)
                Survey(child);
            childrenBelow = child.Drawn > childrenBelow ? child.Drawn : childrenBelow;
            childrenLayers |= child.DrawnLayers;
        }
        below = childrenBelow > below ? childrenBelow : below;
        (node.Drawn, node.DrawnLayers) = (Kept(below, components), layers | childrenLayers);
        if (batch is not null && (batch.IsStale || drawnBefore == DrawnBelow.Unknown))
            Gather(batch, node, childrenBelow, childrenLayers);
    }

    /// <summary>
    /// Finds what a part of the tree holds for drawing, looking only where something came or went since it was last
    /// found: an inactive part, which a picture does not otherwise visit, or one that a culling area may leave out.
    /// </summary>
    private static void Survey(Transform node)
    {
        // A batch below an object that is not drawn may miss what comes or goes meanwhile.
        node.Batch?.IsStale = true;
        var components = DrawnComponents(node.SceneObject);
        var below = Reach(components);
        var layers = components.Length > 0 ? 1 << node.SceneObject.Layer : 0;
        foreach (var child in node.ChildSpan)
        {
            if (child.Drawn == DrawnBelow.Unknown)
                Survey(child);
            below = child.Drawn > below ? child.Drawn : below;
            layers |= child.DrawnLayers;
        }
        (node.Drawn, node.DrawnLayers) = (Kept(below, components), layers);
    }

    /// <summary>
    /// How far an object's own drawing components reach: whether a culling area above leaves them all out, or would
    /// but for a mask, which reaches whatever its sorting group holds.
    /// </summary>
    private static DrawnBelow Reach(Component[] components)
    {
        var reach = DrawnBelow.Nothing;
        foreach (var component in components)
        {
            var own = ReachOf(component, (Role)component.DrawRole);
            reach = own > reach ? own : reach;
        }
        return reach;
    }

    /// <summary>How far one of an object's drawing components reaches, as above.</summary>
    private static DrawnBelow ReachOf(Component component, Role role) =>
        role switch
        {
            Role.Culling or Role.SortingGroup or Role.Renderer => DrawnBelow.InArea,
            Role.Light when !((Light2D)component).IsGlobal => DrawnBelow.InArea,
            Role.Mask => DrawnBelow.LooseMask,
            _ => DrawnBelow.Something,
        };

    /// <summary>
    /// What a part of the tree reaches when its object opens a sorting group, which keeps the masks there to itself, as
    /// it does whenever it is enabled, or will once its object is active.
    /// </summary>
    private static DrawnBelow Kept(DrawnBelow below, Component[] components)
    {
        if (below != DrawnBelow.LooseMask)
            return below;
        foreach (var component in components)
        {
            if (component is SortingGroup { Enabled: true })
                return DrawnBelow.InArea;
        }
        return below;
    }

    /// <summary>
    /// Whether a pass of any camera that sees one of the layers would find some of a culling area, inside an outer one,
    /// on the screen.
    /// </summary>
    private bool IsSeenByAnyCamera(CullingArea area, int outer, int layers)
    {
        // By place, since the cameras' list is an interface's, whose enumerator would be made anew for each area.
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if ((camera.LayerMask & layers) == 0)
                continue;
            if (IsSeenBy(camera, outer) && list.IsSeenBy(camera, area.Transform, area.Area))
                return true;
        }
        return false;
    }

    private bool IsSeenBy(Camera camera, int cull)
    {
        if (cull == NoCull)
            return true;
        var (area, outer) = culls[cull];
        return IsSeenBy(camera, outer) && list.IsSeenBy(camera, area.Transform, area.Area);
    }

    /// <summary>An object's components that draw, mask, light or open a sorting group, which most objects have none of.</summary>
    private static Component[] DrawnComponents(SceneObject owner)
    {
        var (from, picked) = owner.Drawn;
        return from == owner.AllComponents ? picked : PickDrawnComponents(owner);
    }

    /// <summary>Picks out <see cref="DrawnComponents"/> again, after a component has come or gone.</summary>
    private static Component[] PickDrawnComponents(SceneObject owner)
    {
        var all = owner.AllComponents;
        var count = 0;
        foreach (var component in all)
            count += RoleOf(component) == Role.None ? 0 : 1;
        var picked =
            count == all.Length ? all
            : count == 0 ? []
            : new Component[count];
        if (picked != all && count > 0)
        {
            count = 0;
            foreach (var component in all)
            {
                if (RoleOf(component) != Role.None)
                    picked[count++] = component;
            }
        }
        owner.Drawn = (all, picked);
        return picked;
    }

    /// <summary>Tells what drawing makes of a component by its type, which is worked out once for each component.</summary>
    private static Role RoleOf(Component component)
    {
        var role = (Role)component.DrawRole;
        return role != Role.Unknown ? role : FindRoleOf(component);
    }

    private static Role FindRoleOf(Component component)
    {
        var role = component switch
        {
            SortingGroup => Role.SortingGroup,
            CullingArea => Role.Culling,
            Renderer => Role.Renderer,
            SpriteMask => Role.Mask,
            Light2D => Role.Light,
            IDrawable => Role.Drawable,
            _ => Role.None,
        };
        component.DrawRole = (byte)role;
        return role;
    }

    private void Note(Component component, int group, int cull)
    {
        var layer = component.SceneObject.Layer;
        switch ((Role)component.DrawRole)
        {
            case Role.Renderer:
                var renderer = (Renderer)component;
                // One that shows nothing would only set the list up for itself; under a mask it would also clip.
                if (!renderer.InCanvas && (renderer.MaskInteraction != MaskInteraction.None || !renderer.ShowsNothing))
                    Add(new(renderer, renderer, group, cull, layer, renderer: renderer));
                break;
            case Role.Mask:
                masks.Add(((SpriteMask)component, group));
                break;
            case Role.Light when ((Light2D)component).IsGlobal:
                globalLights.Add((Light2D)component);
                break;
            case Role.Light or Role.Drawable:
                var drawable = (IDrawable)component;
                var (isOverlay, camera) = (drawable.IsOverlay, drawable.OnlyCamera);
                Add(
                    new(
                        component,
                        drawable,
                        isOverlay || camera is not null ? NoGroup : group,
                        cull,
                        layer,
                        isOverlay: isOverlay,
                        onlyCamera: camera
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

    private void DrawGroup(int group, int firstEntry)
    {
        var all = CollectionsMarshal.AsSpan(items);
        var order = CollectionsMarshal.AsSpan(entries);
        for (var i = firstEntry; i < order.Length && order[i].Group == group; i++)
        {
            ref readonly var item = ref all[order[i].Item];
            if (item.Drawable is null)
                DrawGroup(item.Opens, CollectionsMarshal.AsSpan(groups)[item.Opens].FirstEntry);
            else if (item.Renderer is { } renderer)
                DrawGuarded(renderer, group);
            else if (item.Drawable is StaticBatch.Run run)
                DrawRun(run, order[i].Second, group);
            else
                DrawGuarded(item.Drawable, group);
        }
    }

    private void DrawGuarded(IDrawable drawable, int group)
    {
        try
        {
            list.Reset();
            drawable.Draw(list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            list.Unwind();
        }
    }

    /// <summary>
    /// Draws a renderer, which sets its material before anything else, so that the plain finish is not worked out for
    /// it in between (<see cref="DrawList.ResetBeforeMaterial"/>); and called as the class that it is, not through the
    /// interface.
    /// </summary>
    private void DrawGuarded(Renderer renderer, int group)
    {
        try
        {
            if (renderer.MaskInteraction != MaskInteraction.None)
            {
                list.Reset();
                DrawMasked(renderer, group);
            }
            else
            {
                list.ResetBeforeMaterial();
                renderer.Draw(list);
            }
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

    // Through the span, as elsewhere here: the list's own indexer over the engine's type is compiled only when first
    // called, which a mask inside a sorting group may first do in the middle of a fight.
    private bool IsWithin(int group, int outer) =>
        group == outer || (group != NoGroup && IsWithin(CollectionsMarshal.AsSpan(groups)[group].Parent, outer));

    /// <summary>The part a component plays in drawing. The order matters: those after a sorting group are noted.</summary>
    private enum Role : byte
    {
        Unknown,
        None = Component.DrawRoleNone,
        Culling,
        SortingGroup,
        Renderer,
        Mask,
        Light,
        Drawable,
    }

    /// <summary>
    /// Something to draw or, with no drawable, the sorting group that it opens; with the innermost culling area that it
    /// lies in, its object's layer, and its sorting layer and order, which each pass of a picture asks for.
    /// </summary>
    private readonly struct Item
    {
        public Item(
            Component component,
            IDrawable? drawable,
            int group,
            int cull,
            int layer,
            int opens = NoGroup,
            bool isOverlay = false,
            Camera? onlyCamera = null,
            Renderer? renderer = null
        )
        {
            (Component, Drawable, Group, Cull, Layer, Renderer) = (component, drawable, group, cull, layer, renderer);
            (Opens, IsOverlay, OnlyCamera, Transform) = (opens, isOverlay, onlyCamera, component.Transform);
            (SortingLayer, SortingOrder) =
                renderer is not null ? (renderer.SortingLayer, renderer.SortingOrder)
                : component is Sortable own ? (own.SortingLayer, own.SortingOrder)
                : (drawable?.SortingLayer ?? 0, drawable?.SortingOrder ?? 0);
        }

        public Component Component { get; }
        public IDrawable? Drawable { get; }

        /// <summary>The drawable again, where it is a renderer.</summary>
        public Renderer? Renderer { get; }
        public int Group { get; }
        public int Cull { get; }
        public int Layer { get; }
        public int Opens { get; }
        public bool IsOverlay { get; }
        public Camera? OnlyCamera { get; }
        public int SortingLayer { get; }
        public int SortingOrder { get; }

        public Transform Transform { get; }

        public bool IsShownBy(Camera? camera)
        {
            if (camera is null || IsOverlay)
                return camera is null && IsOverlay;
            return OnlyCamera is null ? Drawable is null || camera.Sees(Layer) : OnlyCamera == camera;
        }
    }

    private record struct Group(int Parent, int FirstEntry = 0);

    /// <summary>
    /// A camera's or the overlay's pass: the order of the components that it last drew, and for the overlay the items
    /// that it shows, in their order.
    /// </summary>
    private sealed class View
    {
        public Camera? Camera { get; set; }

        public List<int> Items { get; } = [];

        public Component[] Order { get; set; } = [];

        public int OrderCount { get; set; }
    }

    /// <summary>An entry's place in the pass's list, with the one number that it is sorted by.</summary>
    private readonly record struct Keyed(ulong Key, int Entry);

    /// <summary>
    /// A place in a pass's order: by group, sorting layer and order, then the farthest first, then in the tree's order.
    /// The keys are packed into two numbers that compare as the fields do, since a pass sorts some thousands of them.
    /// </summary>
    private readonly struct Entry : IComparable<Entry>
    {
        public Entry(int group, int layer, int order, float distance, int item)
        {
            First = (ulong)Ordered(group) << 32 | Ordered(layer);
            Second = (ulong)Ordered(order) << 32 | ~Ordered(distance);
            Item = item;
        }

        public ulong First { get; }

        public ulong Second { get; }

        public int Group => (int)((uint)(First >> 32) ^ 0x8000_0000);

        public int Item { get; }

        /// <summary>The distance that the entry was made with; not a number for one that was not.</summary>
        public float Distance
        {
            get
            {
                var ordered = ~(uint)Second;
                var bits = (ordered & 0x8000_0000) != 0 ? ordered & 0x7FFF_FFFF : ~ordered;
                return BitConverter.UInt32BitsToSingle(bits);
            }
        }

        public int CompareTo(Entry other) =>
            First != other.First ? First.CompareTo(other.First)
            : Second != other.Second ? Second.CompareTo(other.Second)
            : Item.CompareTo(other.Item);

        private static uint Ordered(int value) => (uint)value ^ 0x8000_0000;

        /// <summary>A number whose order is that of <see cref="float.CompareTo(float)"/>: not a number first, both zeros alike.</summary>
        private static uint Ordered(float value)
        {
            if (float.IsNaN(value))
                return 0;
            var bits = BitConverter.SingleToUInt32Bits(value + 0f);
            return (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
        }
    }
}
