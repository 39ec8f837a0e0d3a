namespace Voidwright.Game;

/// <summary>Makes one renderer follow the alpha of the nearest <see cref="ControlGroup"/> on or above its object.</summary>
public abstract class RendererOverride : Component
{
    private Transform? lastParent;

    public ControlGroup? controlGroup { get; private set; }

    /// <summary>The alpha of the group, or 1 outside any.</summary>
    protected float GroupAlpha => controlGroup.OrNull()?.EffectiveAlpha ?? 1;

    public abstract void ControlGroupUpdate(float finalAlpha);

    /// <param name="push">Whether the group's alpha shows at once, rather than at its next change.</param>
    public void RefreshControlGroups(bool push)
    {
        lastParent = Transform.Parent;
        var nearest = GetComponentInParent<ControlGroup>();
        if (nearest != controlGroup)
        {
            DeregisterControlGroup();
            controlGroup = nearest;
            controlGroup?.Follow(this);
        }

        // Only this renderer is behind, so a ship's many sprites do not each make the whole tree update.
        if (push && controlGroup is not null)
            ControlGroupUpdate(GroupAlpha);
    }

    public void DeregisterControlGroup()
    {
        controlGroup?.Unfollow(this);
        controlGroup = null;
    }

    protected override void OnParentChanged()
    {
        if (Transform.Parent != lastParent)
            RefreshControlGroups(push: true);
    }

    protected override void OnDisabled() => DeregisterControlGroup();

    protected override void OnDestroyed() => DeregisterControlGroup();
}
