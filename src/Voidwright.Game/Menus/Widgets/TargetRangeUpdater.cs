/*
 * Measures the distance between source and target in X and Y each frame and writes it, with at
 * most one decimal, on the label; while either object or the label is missing, the text stays.
 */
namespace Voidwright.Game;

/// <summary>Keeps the label on its object saying how far apart two objects are.</summary>
public sealed class TargetRangeUpdater : Component
{
    public SceneObject? source;
    public SceneObject? target;

    /// <summary>
    /// Below any real distance, so even a first distance of 0 is written.
    /// </summary>
    private float shownDistance = -1;

    protected override void OnFrame()
    {
        if (!source.Exists() || !target.Exists() || GetComponent<TextLabel>() is not { } text)
            return;
        var distance = Vector2.Distance(source.Transform.Position.XY, target.Transform.Position.XY);
        if (distance != shownDistance)
            text.Text = string.Create(
                CultureInfo.InvariantCulture,
                $"{shownDistance = distance:0.#}{"distanceUnits".Translate()}"
            );
    }
}
