/*
 * Builds and animates a range marker out of three sprites. BuildView creates them as children of
 * this object, so scaling or moving it carries them all along. OnFrame then turns the two rings
 * while the fill stays still, and SetColor tints the three together.
 */
namespace Voidwright.Game;

/// <summary>The marker of a weapon's range: a disc inside two rings that turn at different speeds.</summary>
public sealed class CircleTarget : Component
{
    private const float InnerDegreesPerSecond = 30;
    private const float OuterDegreesPerSecond = 15;

    // At scale 1. Rooms scale the marker by a fifth of their range, which makes the range its radius.
    private const float Diameter = 10;

    [Wired]
    public SpriteRenderer circleInner = null!;

    [Wired]
    public SpriteRenderer circleFill = null!;

    [Wired]
    public SpriteRenderer circleOuter = null!;

    public void SetColor(Color color)
    {
        foreach (var circle in (SpriteRenderer[])[circleInner, circleFill, circleOuter])
            SpriteRendererOverride.SetColor(circle.SceneObject, color);
    }

    protected override void OnFrame()
    {
        // Multiplying by the frame's duration keeps the speed the same at any frame rate.
        circleInner.Transform.LocalRotation += InnerDegreesPerSecond * Time.Delta;
        circleOuter.Transform.LocalRotation += OuterDegreesPerSecond * Time.Delta;
    }

    [Template("Templates/UI/CircleAreaEffect")]
    private void BuildView()
    {
        // This comes before the circles are made, because AddCircle copies the layer that this
        // object has at that moment.
        GenericTemplates.JoinParentLayer(SceneObject);
        (circleFill, circleInner, circleOuter) = (
            AddCircle("RangeFill"),
            AddCircle("RangeInner"),
            AddCircle("RangeOuter")
        );
    }

    private SpriteRenderer AddCircle(string picture)
    {
        var circle = new SceneObject(picture, Transform) { Layer = SceneObject.Layer };
        var sprite = Resources.Sprite($"Overlays/{picture}");
        // Brings a picture of any width to the common diameter: a width of 200 gives a scale of
        // 0.05. Without a sprite the scale is 1.
        circle.Transform.LocalScale = Vector3.One * (Diameter / (sprite?.Width ?? Diameter));
        return circle.AddComponent(
            new SpriteRenderer
            {
                Sprite = sprite,
                Color = Tone.Teal.Ink(),
                SortingLayerName = DrawLayers.Outside,
            }
        );
    }
}
