using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>How a pass puts what it lists in order: by the last picture's order where little has moved, else by keys.</summary>
internal sealed partial class Stage
{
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
}
