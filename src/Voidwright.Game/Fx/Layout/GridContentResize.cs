/*
 * Scales ViewContent evenly by the viewport's height over the content's, capped at 1, when its own
 * rectangle is resized or a caller asks.
 */
namespace Voidwright.Game;

/// <summary>Shrinks content that is taller than its viewport until all of it shows.</summary>
public sealed class GridContentResize : Component
{
    [Wired]
    public SceneObject ViewPort = null!;

    [Wired]
    public SceneObject ViewContent = null!;

    public float scaleRatio;

    private float _lastScaleRatio;

    public void UpdateAndResize()
    {
        // A viewport of 300 over content of 400 gives 0.75; content without height gives 1, which
        // avoids a division by zero.
        scaleRatio = ViewContent.Transform.Height > 0 ? ViewPort.Transform.Height / ViewContent.Transform.Height : 1;
        if (scaleRatio == _lastScaleRatio)
            return;

        _lastScaleRatio = Maths.Clamp01(scaleRatio);
        ViewContent.Transform.LocalScale = Vector3.One * _lastScaleRatio;
    }

    protected override void OnStarted() => _lastScaleRatio = scaleRatio;

    protected override void OnRectResized() => UpdateAndResize();
}
