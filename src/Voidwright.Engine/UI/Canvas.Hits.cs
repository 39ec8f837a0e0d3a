/*
 * Finds what the pointer is over by casting a ray through the screen point. HitTest asks each
 * canvas that does its own sorting for one target and keeps the foremost hit. HitIn walks a
 * canvas's tree against the drawing order, so that the piece drawn last is found first. It reads
 * the same cached CanvasParts as drawing does.
 */
namespace Voidwright.Engine;

public partial class Canvas
{
    /// <summary>Finds the foremost piece of UI under a screen point, of those that one camera, or the overlay, draws.</summary>
    internal static PointerHit HitTest(Camera? camera, Vector2 screenPoint)
    {
        var ray = ScreenSpace.RayThrough(camera, screenPoint);
        PointerHit best = default;
        foreach (var canvas in Live)
        {
            // A canvas sorted by another one is not searched from here.
            if (canvas.Sorter != canvas || !canvas.IsDrawnBy(camera) || !canvas.TakesPointer)
                continue;
            if (HitIn(canvas.Transform, ray) is not { } target)
                continue;

            var sorting = canvas.OutermostSorting();
            // The target is already known to be hit; this only measures how far along the ray its
            // plane lies.
            ScreenSpace.Intersect(target.Transform, ray, 0, out _, out var distance);
            var hit = new PointerHit(target, camera, ray.PointAt(distance), distance)
            {
                Order = (sorting.SortingLayer, sorting.SortingOrder),
            };
            if (hit.IsInFrontOf(best))
                best = hit;
        }

        return best;
    }

    /// <summary>
    /// An outer canvas that refuses the pointer refuses it for the canvases inside it as well;
    /// having no outer canvas counts as consent.
    /// </summary>
    private bool TakesPointer => Enabled && ReceivesPointer && Outer?.TakesPointer != false;

    private static Component? HitIn(Transform node, Ray ray)
    {
        var parts = PartsOf(node.SceneObject);
        if (parts.Canvas is { ReceivesPointer: false })
            return null;
        // A point outside an enabled mask rules out the object and everything below it, even
        // children that reach beyond the mask.
        if (parts.Mask is { Enabled: true } mask && !Covers(node, mask.Area, ray))
            return null;

        // Later children are drawn over earlier ones, and children over their parent, so the last
        // child is asked first and the object itself only after them.
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (node.GetChild(i) is var child && !StandsApart(child.SceneObject) && HitIn(child, ray) is { } hit)
                return hit;
        }

        var target = TargetOn(parts);
        var (area, round) = target is Graphic graphic ? (graphic.HitRect, graphic.HitsRound) : (node.Rect, false);
        return target is not null && Covers(node, area, round, ray) && CanvasGroup.AllowsHits(node) ? target : null;
    }

    /// <summary>
    /// An object's graphic decides; a control or scroll view without one is hit on its rectangle, though not a scroll
    /// view whose content is put away, which has nothing to scroll.
    /// </summary>
    private static Component? TargetOn(CanvasParts parts)
    {
        // A graphic that is inactive or no raycast target makes the object itself unhittable; its
        // controls are not tried instead.
        if (parts.Graphic is { } graphic)
            return graphic is { IsActiveAndEnabled: true, IsRaycastTarget: true } ? graphic : null;

        Component? bare = null;
        foreach (var component in parts.Controls)
        {
            // The loop runs on after a match, so the last suitable component wins.
            if (component.IsActiveAndEnabled && component is not ScrollView { HidesContent: true })
                bare = component;
        }

        return bare;
    }

    private static bool Covers(Transform node, Rect area, Ray ray) => Covers(node, area, round: false, ray);

    private static bool Covers(Transform node, Rect area, bool round, Ray ray)
    {
        if (!ScreenSpace.Intersect(node, ray, 0, out var point, out _) || !area.Contains(point))
            return false;
        if (!round)
            return true;
        // Scaled by half the area's size, the ellipse becomes a unit circle. In an area of 100 by
        // 40, a point 30 and 10 from the centre gives 0.6 and 0.5, whose squares sum to 0.61, a
        // hit; a corner gives 2, a miss.
        var offset = (point - area.Center) / (area.Size / 2);
        return offset.LengthSquared <= 1;
    }

    /// <summary>
    /// No camera stands for the overlay, and an overlay canvas matches nothing else. Otherwise a
    /// canvas tied to one camera answers to that one alone, and the rest go by their layer.
    /// </summary>
    private bool IsDrawnBy(Camera? camera) =>
        camera is null || IsOverlay ? camera is null && IsOverlay
        : OnlyCamera is { } only ? only == camera
        : camera.Sees(SceneObject.Layer);

    private Sortable OutermostSorting()
    {
        Sortable sorting = this;
        // Only under a root in world mode are sorting groups looked for. The walk goes to the top
        // and each enabled group replaces the one before, so the outermost wins over the canvas's
        // own sorting.
        for (var node = Root.Mode == CanvasMode.World ? Transform : null; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<SortingGroup>() is { Enabled: true } group)
                sorting = group;
        }

        return sorting;
    }
}
