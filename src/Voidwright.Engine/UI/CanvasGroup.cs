namespace Voidwright.Engine;

/// <summary>Fades, disables or makes untouchable all the UI on and below its object.</summary>
public class CanvasGroup : Component, IFadeable
{
    public float Alpha
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>When false the controls below look disabled and do nothing, though they still stop the pointer.</summary>
    public bool Interactable
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>When false the pointer passes through the graphics below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoresParentGroups
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The alpha that the groups on and above an object come to.</summary>
    public static float AlphaAt(Transform transform)
    {
        var alpha = 1f;
        for (var group = Nearest(transform); group is not null; group = group.Outer)
            alpha *= group.Alpha;
        return alpha;
    }

    internal static bool AllowsInteraction(Transform transform)
    {
        var group = Nearest(transform);
        while (group is { Interactable: true })
            group = group.Outer;
        return group is null;
    }

    internal static bool AllowsHits(Transform transform)
    {
        var group = Nearest(transform);
        while (group is { BlocksRaycasts: true })
            group = group.Outer;
        return group is null;
    }

    private CanvasGroup? Outer => IgnoresParentGroups ? null : Nearest(Transform.Parent);

    protected override void OnEnabled() => RefreshControls(Transform);

    protected override void OnDisabled() => RefreshControls(Transform);

    private static CanvasGroup? Nearest(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
                return group;
        }

        return null;
    }

    private static void RefreshControls(Transform node)
    {
        if (!node.SceneObject.IsActiveInHierarchy)
            return;

        foreach (var component in node.SceneObject.Components)
            (component as Control)?.RefreshState();
        for (var i = 0; i < node.ChildCount; i++)
            RefreshControls(node.GetChild(i));
    }

    private void Change(ref bool stored, bool value)
    {
        if (Changes.Store(ref stored, value) && IsActiveAndEnabled)
            RefreshControls(Transform);
    }
}
