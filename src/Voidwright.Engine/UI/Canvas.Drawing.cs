namespace Voidwright.Engine;

public partial class Canvas : IDrawable
{
    public void Draw(DrawList list)
    {
        if (Sorter == this && IsShown)
            DrawTree(list, Transform, Transform.Parent is { } parent ? CanvasGroup.AlphaAt(parent) : 1);
    }

    private static void DrawTree(DrawList list, Transform node, float alpha)
    {
        var parts = PartsOf(node.SceneObject);
        if (parts.Group is { Enabled: true } group)
            alpha = group.IgnoresParentGroups ? group.Alpha : alpha * group.Alpha;

        var mask = parts.Mask is { Enabled: true } found ? found : null;
        if (alpha > 0 && mask is not { ShowsGraphic: false })
            DrawOwn(list, parts, alpha);
        if (mask?.Begin(list) == false)
            return;

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (
                child.SceneObject.IsActiveInHierarchy
                && PartsOf(child.SceneObject).Canvas is not ({ OverridesSorting: true } or { Enabled: false })
            )
                DrawTree(list, child, alpha);
        }

        mask?.End(list);
    }

    /// <summary>
    /// What a canvas looks for on an object as it draws or is pointed at, picked out of its components while they stand.
    /// </summary>
    private static CanvasParts PartsOf(SceneObject owner)
    {
        var parts = owner.CanvasParts ??= new();
        var all = owner.AllComponents;
        if (parts.From == all)
            return parts;
        parts.From = all;
        (parts.Canvas, parts.Group, parts.Mask) = (First<Canvas>(all), First<CanvasGroup>(all), First<Mask>(all));
        parts.Drawn = Array.FindAll(all, component => component is Graphic or Renderer);
        parts.Graphic = First<Graphic>(all);
        parts.Controls = parts.Graphic is null
            ? Array.FindAll(all, component => component is Control or ScrollView)
            : [];
        return parts;

        static T? First<T>(Component[] all)
            where T : Component
        {
            foreach (var component in all)
            {
                if (component is T match)
                    return match;
            }
            return null;
        }
    }

    private static void DrawOwn(DrawList list, CanvasParts parts, float alpha)
    {
        // Each sets its material before it draws anything, or draws nothing, so the plain finish is not worked out for
        // it in between.
        foreach (var component in parts.Drawn)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            if (component is Graphic graphic)
            {
                list.ResetBeforeMaterial();
                list.Alpha = alpha;
                graphic.Draw(list);
            }
            else if (component is Renderer { InCanvas: true } renderer)
            {
                list.ResetBeforeMaterial();
                list.Alpha = alpha;
                renderer.Draw(list);
            }
        }
    }
}

/// <summary>
/// An object's first canvas, canvas group and mask, and its graphics and renderers in their order, as a canvas last
/// picked them out of the object's components, and the list that they were picked from. For the pointer also its first
/// graphic, which alone decides whether the object is hit, and, when it has none, its controls and scroll views.
/// </summary>
internal sealed class CanvasParts
{
    public Component[] From { get; set; } = [];
    public Canvas? Canvas { get; set; }
    public CanvasGroup? Group { get; set; }
    public Mask? Mask { get; set; }
    public Component[] Drawn { get; set; } = [];
    public Graphic? Graphic { get; set; }
    public Component[] Controls { get; set; } = [];
}
