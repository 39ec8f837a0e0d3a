namespace Voidwright.Game;

/// <summary>Fades a text, line or particle effect with its group, through the alpha of its material.</summary>
public sealed class MaterialRendererOverride : RendererOverride
{
    private Material? _material;

    public override void ControlGroupUpdate(float finalAlpha)
    {
        if (!IsActiveAndEnabled || GetComponent<Renderer>() is not { } renderer)
            return;

        // A renderer keeps sharing its material for as long as it has no need of its own.
        var shared = renderer.SharedMaterial.OrNull();
        if ((shared?.Color.A ?? 1) == finalAlpha)
            return;

        if (renderer.Material != shared)
            _material = renderer.Material;
        renderer.Material.SetAlpha(finalAlpha);
    }

    protected override void OnEnabled() => RefreshControlGroups(push: true);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _material?.Destroy();
    }
}
