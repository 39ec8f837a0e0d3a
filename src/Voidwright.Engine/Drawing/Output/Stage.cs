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

    /// <summary>Lists what a camera draws so that each group's members stand together, back to front.</summary>
    private void Sort(Camera? camera)
    {
        entries.Clear();
        var forward = camera?.Transform.Forward ?? Vector3.Zero;
        var isSorted = true;
        if (seen.Length < culls.Count)
            seen = new sbyte[Math.Max(culls.Count, 2 * seen.Length)];
        Array.Clear(seen);
        var all = CollectionsMarshal.AsSpan(items);
        var view = ViewOf(camera);
        if (camera is null)
        {
            foreach (var index in CollectionsMarshal.AsSpan(overlay.Items))
                isSorted &= TryAddEntry(all, index, camera, forward);
        }
        else
        {
            var layers = CollectionsMarshal.AsSpan(shownBy);
            var asked = (uint)camera.LayerMask | AskItem;
            for (var index = 0; index < all.Length; index++)
            {
                if ((layers[index] & asked) != 0 && all[index].IsShownBy(camera))
                    isSorted &= TryAddEntry(all, index, camera, forward);
            }
        }
        var listed = CollectionsMarshal.AsSpan(entries);
        if (!isSorted && (view is null || !SortByLastOrder(view, listed)))
            SortEntries(listed);
        if (view is not null)
            Remember(view, listed);

        var allGroups = CollectionsMarshal.AsSpan(groups);
        for (var i = entries.Count - 1; i >= 0 && entries[i].Group != NoGroup; i--)
            allGroups[entries[i].Group].FirstEntry = i;
    }

    /// <summary>
    /// Lists an item that the pass shows, unless the camera sees none of its culling area. False when it comes before
    /// the one listed last.
    /// </summary>
    private bool TryAddEntry(ReadOnlySpan<Item> all, int index, Camera? camera, Vector3 forward)
    {
        ref readonly var item = ref all[index];
        if (camera is not null && item.Cull != NoCull && !IsSeen(item.Cull))
            return true;
        if (item.Renderer is null && item.Drawable is StaticBatch.Run run)
            return TryAddRunEntries(item, run, index, forward);
        // Rounded, so that things in one plane keep their tree order in spite of rounding errors.
        var distance = MathF.Round(Vector3.Dot(item.Transform.Position, forward) * 256);
        var entry = new Entry(item.Group, item.SortingLayer, item.SortingOrder, distance, index);
        var inOrder = entries.Count == 0 || entries[^1].CompareTo(entry) < 0;
        entries.Add(entry);
        return inOrder;
    }

    /// <summary>
    /// Puts a pass's entries in order starting from the order that its last picture came to, since from one picture to
    /// the next few things come, go or move: each in turn goes to its place among those before it, which are in order.
    /// Every entry compares otherwise with every other (the items' order breaks ties), so this comes to the one order
    /// that the sort by keys gives. False, with the entries as they were, when it would move more than a sort costs.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SortByLastOrder(View view, Span<Entry> all)
    {
        if (view.OrderCount == 0)
            return false;
        var pass = Interlocked.Increment(ref lastPass);
        var things = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < all.Length; i++)
        {
            var component = things[all[i].Item].Component;
            (component.DrawSlot, component.DrawPass) = (i, pass);
        }
        if (ordered.Length < all.Length)
            ordered = new Entry[Math.Max(all.Length, 2 * ordered.Length)];
        if (taken.Length < ordered.Length)
            taken = new bool[ordered.Length];
        var isTaken = taken.AsSpan(0, all.Length);
        isTaken.Clear();

        // Those listed last time in the order they came to, then those that are new, in the items' order.
        var order = ordered.AsSpan(0, all.Length);
        var count = 0;
        foreach (var component in view.Order.AsSpan(0, view.OrderCount))
        {
            var slot = component.DrawSlot;
            if (component.DrawPass != pass || (uint)slot >= (uint)all.Length || isTaken[slot])
                continue;
            isTaken[slot] = true;
            order[count++] = all[slot];
        }
        for (var i = 0; i < all.Length && count < all.Length; i++)
        {
            if (!isTaken[i])
                order[count++] = all[i];
        }

        var moves = MostMovesPerEntry * all.Length;
        for (var i = 1; i < order.Length; i++)
        {
            var entry = order[i];
            if (order[i - 1].CompareTo(entry) < 0)
                continue;
            var (low, high) = (0, i - 1);
            while (low < high)
            {
                var middle = (low + high) >>> 1;
                if (order[middle].CompareTo(entry) > 0)
                    high = middle;
                else
                    low = middle + 1;
            }
            moves -= i - low;
            if (moves < 0)
                return false;
            order[low..i].CopyTo(order[(low + 1)..]);
            order[low] = entry;
        }
        order.CopyTo(all);
        return true;
    }

    /// <summary>How many places on average the entries of a pass may move before a sort by keys would be the cheaper.</summary>
    private const int MostMovesPerEntry = 8;

    /// <summary>Notes the order that a pass came to, for the next picture's.</summary>
    private void Remember(View view, ReadOnlySpan<Entry> all)
    {
        if (view.Order.Length < all.Length)
            view.Order = new Component[Math.Max(all.Length, 2 * view.Order.Length)];
        var things = CollectionsMarshal.AsSpan(items);
        var order = view.Order.AsSpan();
        for (var i = 0; i < all.Length; i++)
            order[i] = things[all[i].Item].Component;
        // What is no longer drawn is not held.
        if (view.OrderCount > all.Length)
            order[all.Length..view.OrderCount].Clear();
        view.OrderCount = all.Length;
    }

    /// <summary>Whether the pass's camera sees any of a culling area, and of each area around it.</summary>
    private bool IsSeen(int cull)
    {
        if (seen[cull] == 0)
        {
            var (area, outer) = culls[cull];
            var isSeen = outer == NoCull || IsSeen(outer);
            if (isSeen)
            {
                list.Place(area.Transform);
                isSeen = list.IsVisible(area.Area);
            }
            seen[cull] = (sbyte)(isSeen ? 1 : -1);
        }
        return seen[cull] > 0;
    }

    /// <summary>
    /// Puts a pass's entries in order. They are listed in the items' order, which breaks ties, so a stable sort by the
    /// two keys gives the whole order. The keys are sorted a byte at a time, from the last, by the engine's own sort,
    /// compiled optimised from the start, as the library's sort would only be for this entry type as the game runs.
    /// </summary>
    private void SortEntries(Span<Entry> all)
    {
        if (!SortByShortKeys(all))
            SortByWholeKeys(all);
    }

    /// <summary>
    /// Sorts by one number made of each field's distance from its least value among the entries, in as few bits as
    /// the field's spread needs, which orders them as the fields do: a battle's thousand entries then take five or six
    /// bytes in place of sixteen. False, with nothing done, when the fields need more than one number holds, or a
    /// distance is not a whole number of no great size (only something very far away or not a number at all).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SortByShortKeys(Span<Entry> all)
    {
        const float Farthest = 1 << 30;
        var (groupLow, groupHigh, layerLow, layerHigh) = (uint.MaxValue, 0u, uint.MaxValue, 0u);
        var (orderLow, orderHigh, nearest, farthest) = (uint.MaxValue, 0u, int.MaxValue, int.MinValue);
        foreach (ref readonly var entry in all)
        {
            var distance = entry.Distance;
            if (!(Math.Abs(distance) <= Farthest))
                return false;
            var (group, layer, order) = ((uint)(entry.First >> 32), (uint)entry.First, (uint)(entry.Second >> 32));
            (groupLow, groupHigh) = (Math.Min(groupLow, group), Math.Max(groupHigh, group));
            (layerLow, layerHigh) = (Math.Min(layerLow, layer), Math.Max(layerHigh, layer));
            (orderLow, orderHigh) = (Math.Min(orderLow, order), Math.Max(orderHigh, order));
            (nearest, farthest) = (Math.Min(nearest, (int)distance), Math.Max(farthest, (int)distance));
        }
        var distanceBits = BitLength((uint)(farthest - nearest));
        var orderBits = BitLength(orderHigh - orderLow);
        var layerBits = BitLength(layerHigh - layerLow);
        var bits = BitLength(groupHigh - groupLow) + layerBits + orderBits + distanceBits;
        if (bits > 64)
            return false;

        if (keyed.Length < all.Length)
            (keyed, keyedSpare) = (new Keyed[Math.Max(all.Length, 2 * keyed.Length)], new Keyed[keyed.Length]);
        if (keyedSpare.Length < keyed.Length)
            keyedSpare = new Keyed[keyed.Length];
        var from = keyed.AsSpan(0, all.Length);
        var to = keyedSpare.AsSpan(0, all.Length);
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var entry = ref all[i];
            var key = (ulong)((uint)(entry.First >> 32) - groupLow);
            key = key << layerBits | ((uint)entry.First - layerLow);
            key = key << orderBits | ((uint)(entry.Second >> 32) - orderLow);
            // The farthest first.
            key = key << distanceBits | (uint)(farthest - (int)entry.Distance);
            from[i] = new(key, i);
        }

        // As few passes as digits of up to eleven bits allow (a byte for a few entries, whose tallies would cost more
        // than they), the bits shared evenly among them: a battle's main pass then takes three of nine bits in place of
        // four of eight. Each pass is stable, so any digits give the same order.
        var widest = all.Length < 256 ? 8 : MostDigitBits;
        var passes = (bits + widest - 1) / widest;
        var digitBits = passes == 0 ? 0 : (bits + passes - 1) / passes;
        var mask = (1UL << digitBits) - 1;
        Span<int> places = stackalloc int[1 << digitBits];
        for (var shift = 0; shift < bits; shift += digitBits)
        {
            places.Clear();
            foreach (ref readonly var item in from)
                places[(int)(item.Key >> shift & mask)]++;
            var place = 0;
            for (var value = 0; value < places.Length; value++)
                (places[value], place) = (place, place + places[value]);
            foreach (ref readonly var item in from)
                to[places[(int)(item.Key >> shift & mask)]++] = item;
            var sorted = to;
            to = from;
            from = sorted;
        }

        if (spare.Length < all.Length)
            spare = new Entry[Math.Max(all.Length, 2 * spare.Length)];
        for (var i = 0; i < all.Length; i++)
            spare[i] = all[from[i].Entry];
        spare.AsSpan(0, all.Length).CopyTo(all);
        return true;
    }

    /// <summary>The widest digit that the short keys are sorted by, whose tally costs little beside a large pass's entries.</summary>
    private const int MostDigitBits = 11;

    private static int BitLength(uint spread) => 32 - BitOperations.LeadingZeroCount(spread);

    /// <summary>Takes the keys a byte at a time and leaves out the bytes in which all the entries agree.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortByWholeKeys(Span<Entry> all)
    {
        const int Digits = 16;
        if (spare.Length < all.Length)
            spare = new Entry[Math.Max(all.Length, 2 * spare.Length)];
        Array.Clear(counts);
        foreach (ref readonly var entry in all)
        {
            var (low, high) = (entry.Second, entry.First);
            for (var digit = 0; digit < Digits / 2; digit++)
            {
                counts[digit << 8 | (int)(low >> (digit * 8) & 0xFF)]++;
                counts[(digit + Digits / 2) << 8 | (int)(high >> (digit * 8) & 0xFF)]++;
            }
        }

        var from = all;
        var to = spare.AsSpan(0, all.Length);
        for (var digit = 0; digit < Digits; digit++)
        {
            var tally = counts.AsSpan(digit << 8, 256);
            if (tally[DigitOf(from[0], digit)] == from.Length)
                continue;
            // Each value's first place, then every entry in turn to the next place of its value.
            var place = 0;
            for (var value = 0; value < tally.Length; value++)
                (tally[value], place) = (place, place + tally[value]);
            foreach (ref readonly var entry in from)
                to[tally[DigitOf(entry, digit)]++] = entry;
            var sorted = to;
            to = from;
            from = sorted;
        }
        if (from != all)
            from.CopyTo(all);
    }

    /// <summary>A byte of the keys, from the last byte of the second key (0) to the first byte of the first (15).</summary>
    private static int DigitOf(in Entry entry, int digit) =>
        (int)((digit < 8 ? entry.Second >> (digit * 8) : entry.First >> ((digit - 8) * 8)) & 0xFF);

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
