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
        var owner = node.SceneObject;
        if (owner.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha = group.IgnoresParentGroups ? group.Alpha : alpha * group.Alpha;

        var mask = owner.GetComponent<Mask>() is { Enabled: true } found ? found : null;
        if (alpha > 0 && mask is not { ShowsGraphic: false })
            DrawOwn(list, owner, alpha);
        if (mask?.Begin(list) == false)
            return;

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is var child && !StandsApart(child.SceneObject))
                DrawTree(list, child, alpha);
        }

        mask?.End(list);
    }

    private static void DrawOwn(DrawList list, SceneObject owner, float alpha)
    {
        foreach (var component in owner.Components)
        {
            if (component is not ((Graphic or Renderer { InCanvas: true }) and { IsActiveAndEnabled: true }))
                continue;
            list.Reset();
            list.Alpha = alpha;
            (component as Graphic)?.Draw(list);
            (component as Renderer)?.Draw(list);
        }
    }
}
