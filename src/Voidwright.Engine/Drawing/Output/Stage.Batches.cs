using System.Runtime.InteropServices;

namespace Voidwright.Engine;

internal sealed partial class Stage
{
    /// <summary>
    /// Gathers the pieces of a batch afresh, after its children were collected as they would be uncombined, in the same
    /// walk through the active part of the tree.
    /// </summary>
    private static void Gather(StaticBatch batch, Transform root, DrawnBelow below, int layers)
    {
        batch.Clear();
        foreach (var child in root.ChildSpan)
        {
            if (child.SceneObject.IsActiveInHierarchy)
                Gather(batch, child);
        }
        (batch.Below, batch.Layers, batch.IsStale) = (below, layers, false);
    }

    private static void Gather(StaticBatch batch, Transform node)
    {
        var components = DrawnComponents(node.SceneObject);
        foreach (var component in components)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            var role = RoleOf(component);
            // Those change what is found below them, which the picture then works out for itself.
            if (role is Role.Culling or Role.SortingGroup)
            {
                batch.IsCombined = false;
                return;
            }
        }
        foreach (var component in components)
        {
            if (!component.IsActiveAndEnabled || component.DrawRole <= (byte)Role.SortingGroup)
                continue;
            if (component is Renderer { MaskInteraction: MaskInteraction.None } renderer)
            {
                // One that its canvas draws is never listed.
                if (!renderer.InCanvas)
                    batch.TakeRenderer(renderer);
            }
            else
                batch.TakeLoose(component);
        }
        foreach (var child in node.ChildSpan)
        {
            if (batch.IsCombined && child.SceneObject.IsActiveInHierarchy)
                Gather(batch, child);
        }
    }

    /// <summary>Lists what a batch holds, as its children would be listed one by one.</summary>
    private void NoteBatch(StaticBatch batch, int group, int cull)
    {
        foreach (var (run, loose) in CollectionsMarshal.AsSpan(batch.Pieces))
        {
            if (run is null)
                Note(loose!, group, cull);
            else if (run.NoteShown())
                Add(new(run.First, run, group, cull, run.Layer));
        }
    }

    /// <summary>
    /// Lists a run for a pass: one entry for each distance from the camera that its members showing now lie at, which
    /// sorts as the members' own entries would, since nothing else would have come between them.
    /// </summary>
    private bool TryAddRunEntries(in Item item, StaticBatch.Run run, int index, Vector3 forward)
    {
        var inOrder = true;
        var (keys, distinct, shown) = (run.Keys, run.Distinct, run.Shown);
        var members = run.Members;
        var count = 0;
        for (var i = 0; i < members.Length; i++)
        {
            if (!shown[i])
                continue;
            var distance = MathF.Round(Vector3.Dot(members[i].Transform.Position, forward) * 256);
            var entry = new Entry(item.Group, item.SortingLayer, item.SortingOrder, distance, index);
            keys[i] = entry.Second;
            if (count > 0 && distinct[count - 1] == entry.Second || distinct.AsSpan(0, count).Contains(entry.Second))
                continue;
            distinct[count++] = entry.Second;
            inOrder &= entries.Count == 0 || entries[^1].CompareTo(entry) < 0;
            entries.Add(entry);
        }
        return inOrder;
    }

    /// <summary>Draws the members of a run that lie at an entry's distance, in the tree's order.</summary>
    private void DrawRun(StaticBatch.Run run, ulong key, int group)
    {
        var (keys, shown) = (run.Keys, run.Shown);
        var members = run.Members;
        for (var i = 0; i < members.Length; i++)
        {
            if (shown[i] && keys[i] == key)
                DrawGuarded(members[i], group);
        }
    }
}
