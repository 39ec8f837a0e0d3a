using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The slow glint of light that turns over an offer's picture.</summary>
public sealed class ActivitySparkle : Component
{
    private const float Size = 44;

    // Light enough that the picture under it stays plain to see.
    private const float Faint = 0.3f;

    /// <summary>Puts the sparkle on a picture once, at its middle and at its own scale.</summary>
    public static void Under(Transform icon)
    {
        if (icon.ChildCount > 0)
            return;
        var sparkle = Templates.Of<ActivitySparkle>().Create(icon);
        (sparkle.Transform.LocalScale, sparkle.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Rays(Size)
                    .Glowing()
                    .Set<Graphic>(rays => rays.Color = rays.Color.WithAlpha(Faint))
                    .At(TextAlignment.Center)
                    .ClickThrough()
            )
            .Size(0)
            .ClickThrough();
}
