/*
 * Multiplies a light's starting radii by the object's world scale on each frame, and removes
 * itself if there is no light.
 */
namespace Voidwright.Game;

/// <summary>Scales the reach of the light on its object with the object.</summary>
public sealed class LightRangeAutoScale : Component
{
    private Light2D? lgt;
    private float startInnerRange;
    private float startOuterRange;

    protected override void OnCreated()
    {
        lgt = GetComponent<Light2D>();
        if (lgt is null)
            DestroyComponent();
        else
            (startInnerRange, startOuterRange) = (lgt.InnerRadius, lgt.OuterRadius);
    }

    protected override void OnFrame()
    {
        if (!lgt.Exists())
            return;
        var world = Transform.WorldScale;
        // The mean of the three axes: a scale of (3, 2, 1) gives 2. Working from the starting
        // radii keeps the scaling from compounding.
        var scale = (world.X + world.Y + world.Z) / 3;
        (lgt.InnerRadius, lgt.OuterRadius) = (startInnerRange * scale, startOuterRange * scale);
    }
}
