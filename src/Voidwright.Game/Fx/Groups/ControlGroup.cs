namespace Voidwright.Game;

/// <summary>Gives the tree of renderers below it one alpha, which is multiplied down through the groups inside it.</summary>
public sealed class ControlGroup : Component
{
    /// <summary>The tag of a renderer whose material a group leaves alone.</summary>
    public const string IgnoreMaterialTag = "IgnoreMaterialOverride";

    /// <summary>A change shows at the frame's end.</summary>
    public float alpha = 1;

    /// <summary>For the input code to read; the group itself does not act on it.</summary>
    public bool interactable = true;

    /// <inheritdoc cref="interactable"/>
    public bool blocksRaycasts;
    public bool ignoreParentGroup;

    private float lastAlpha;
    private bool lastIgnoreParent;
    private float parentAlpha = 1;
    private Transform? lastParentTransform;
    private bool forceUpdate = true;
    private ControlGroup? parentControlGroup;

    public delegate void ControlGroupUpdateDelegate(float newAlpha);

    private event ControlGroupUpdateDelegate? controlGroupDelegate;

    // The renderers that follow this group, in the order in which they joined. While a list is being handed the alpha
    // it stays as it is and a change goes to a copy, so the alpha reaches those that had joined when the handing began.
    private List<RendererOverride> followers = [];
    private List<RendererOverride>? handing;

    public float EffectiveAlpha => lastParentTransform is null || ignoreParentGroup ? alpha : alpha * parentAlpha;

    /// <summary>Gives every renderer below, inactive ones too, the override through which it follows its group.</summary>
    public void InitializeChildren()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var child = renderer.SceneObject;
            if (renderer is SpriteRenderer)
            {
                var sprite = OverrideOn<SpriteRendererOverride>(child);
                sprite.AdoptRendererColor();
                sprite.RefreshControlGroups(push: false);
            }
            else if (child.Tag != IgnoreMaterialTag || child.GetComponent<MaterialRendererOverride>() is not null)
            {
                OverrideOn<MaterialRendererOverride>(child).RefreshControlGroups(push: false);
            }
        }
    }

    /// <summary>Hands the alpha down now, without waiting for the frame's end.</summary>
    public void UpdateChildren()
    {
        (lastAlpha, lastParentTransform) = (alpha, Transform.Parent);
        DoUpdate();
    }

    public void ControlGroupUpdate(float newAlpha)
    {
        parentAlpha = newAlpha;
        DoUpdate();
    }

    public void DoUpdate()
    {
        var effective = EffectiveAlpha;
        controlGroupDelegate?.Invoke(effective);
        var (list, outer) = (followers, handing);
        handing = list;
        try
        {
            for (var i = 0; i < list.Count; i++)
                list[i].ControlGroupUpdate(effective);
        }
        finally
        {
            handing = outer;
        }
    }

    /// <summary>The renderer is handed this group's alpha from now on, after those that joined before it.</summary>
    internal void Follow(RendererOverride follower) => Writable().Add(follower);

    /// <summary>The renderer is handed this group's alpha no more; the last of its places goes, if it has more than one.</summary>
    internal void Unfollow(RendererOverride follower)
    {
        for (var i = followers.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(followers[i], follower))
            {
                Writable().RemoveAt(i);
                return;
            }
        }
    }

    private List<RendererOverride> Writable() =>
        ReferenceEquals(followers, handing) ? followers = [.. followers] : followers;

    /// <summary>Applies the alpha to one object.</summary>
    public void UpdateChild(SceneObject child)
    {
        if (child.GetComponent<SpriteRenderer>() is null)
            child.GetComponent<Renderer>()?.Material.SetAlpha(EffectiveAlpha);
        else
            SpriteRendererOverride.Of(child).ControlGroupUpdate(EffectiveAlpha);
    }

    public void SubscribeToParentDelegate()
    {
        parentControlGroup =
            parentControlGroup.OrNull() ?? Transform.Parent?.SceneObject.GetComponentInParent<ControlGroup>();
        parentControlGroup?.controlGroupDelegate -= ControlGroupUpdate;
        parentControlGroup?.controlGroupDelegate += ControlGroupUpdate;
    }

    public void UnsubscribeFromParentDelegate()
    {
        parentControlGroup?.controlGroupDelegate -= ControlGroupUpdate;
        parentControlGroup = null;
    }

    public void IgnoreUpdated()
    {
        lastIgnoreParent = ignoreParentGroup;
        if (ignoreParentGroup)
        {
            UnsubscribeFromParentDelegate();
            UpdateChildren();
            return;
        }

        JoinParent();
        parentControlGroup?.UpdateChildren();
    }

    protected override void OnStarted()
    {
        JoinParent();
        InitializeChildren();
    }

    protected override void OnLateFrame()
    {
        if (lastIgnoreParent != ignoreParentGroup)
            IgnoreUpdated();
        if (!forceUpdate && alpha == lastAlpha)
            return;

        forceUpdate = false;
        UpdateChildren();
    }

    // A group that moves goes on following the group that it joined.
    protected override void OnParentChanged()
    {
        if (Transform.Parent != lastParentTransform)
            UpdateChildren();
    }

    protected override void OnDestroyed() => UnsubscribeFromParentDelegate();

    private void JoinParent()
    {
        (lastParentTransform, parentAlpha) = (Transform.Parent, 1);
        if (ignoreParentGroup)
            return;

        // A group that is made inside a faded one would otherwise show in full until that one next changes.
        SubscribeToParentDelegate();
        parentAlpha = parentControlGroup?.EffectiveAlpha ?? 1;
    }

    private static T OverrideOn<T>(SceneObject child)
        where T : RendererOverride, new()
    {
        if (child.GetComponent<T>() is { } existing)
            return existing;

        VWRDebug.LogWarning($"SpriteRendererOverride Added: {child.Name}");
        return child.AddComponent<T>();
    }
}
