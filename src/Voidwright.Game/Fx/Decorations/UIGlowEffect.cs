/*
 * Puts a new glow object where the element stood, then makes the element its child. OnStarted
 * copies the rectangle, sibling position and layout values to the glow before the reparenting,
 * because they must be read while the element still sits under its old parent. From then on the
 * layout sizes the glow, and the element stretches to fill it.
 */
namespace Voidwright.Game;

/// <summary>Wraps a laid-out element in a glow, which takes the element's place in the layout.</summary>
public sealed class UIGlowEffect : Component
{
    private const float Reach = 5;

    /// <summary>The glow, which has an image on or below its root.</summary>
    public Template glowPref = new("Glow", BuildGlow);
    public Color glowColor = Tone.Amber.Ink(3);

    protected override void OnStarted()
    {
        // Without a LayoutElement there are no sizes to hand over, and no glow is made.
        if (GetComponent<LayoutElement>() is not { } element)
            return;

        var glow = glowPref.Create(Transform.Parent);
        glow.Transform.SetRectangle(
            Transform.AnchorMin,
            Transform.AnchorMax,
            Transform.Pivot,
            Transform.AnchoredPosition,
            Transform.SizeDelta
        );
        // Taking the element's index keeps the order among the siblings.
        glow.Transform.SiblingIndex = Transform.SiblingIndex;
        // The search covers inactive images, and a glow with none is left uncoloured.
        glow.GetComponentInChildren<Image>(includeInactive: true)?.Color = glowColor;

        var place = glow.GetOrAddComponent<LayoutElement>();
        place.IgnoreLayout = element.IgnoreLayout;
        (place.MinWidth, place.PreferredWidth, place.FlexibleWidth) = (
            element.MinWidth,
            element.PreferredWidth,
            element.FlexibleWidth
        );
        (place.MinHeight, place.PreferredHeight, place.FlexibleHeight) = (
            element.MinHeight,
            element.PreferredHeight,
            element.FlexibleHeight
        );

        Transform.SetParent(glow.Transform);
        (Transform.Pivot, Transform.LocalScale) = (Vector2.Half, Vector3.One);
        Transform.Stretch();
    }

    private static void BuildGlow(SceneObject root)
    {
        GenericTemplates.JoinParentLayer(root);
        Kit.Root(root)
            .With(
                Kit.Box()
                    .Add(
                        new Image
                        {
                            Sprite = FxPicture.GlowFrame.Sprite(),
                            Mode = ImageMode.Sliced,
                            IsRaycastTarget = false,
                        }
                    )
                    .Fill(-Reach)
            );
    }
}
