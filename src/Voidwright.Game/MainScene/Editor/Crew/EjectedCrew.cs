/*
 * Makes a stand-alone figure from a crew member's parts and moves it off into space. CopyOf takes
 * what it needs at once, so the caller may destroy the crew member straight after; Drift then runs
 * as a routine on the copy. Drift only moves and fades, while the AutoDestroy added by CopyOf
 * removes the figure.
 */
namespace Voidwright.Game;

/// <summary>The likeness of a fired crew member, which tumbles away from the ship and fades.</summary>
internal static class EjectedCrew
{
    /// <summary>
    /// Must outlast DriftSeconds. The fade reaches zero after 1 / 0.05 = 20 seconds, so the last
    /// ten pass unseen.
    /// </summary>
    public const float LifeSeconds = 30;
    private const float DriftSeconds = 20;
    private const float Speed = 100;
    private const float DegreesPerSecond = 50;
    private const float FadePerSecond = 0.05f;

    /// <summary>The radius of the circle around the ship on which a point is picked to drift towards.</summary>
    private const float Horizon = 2000;

    public static SceneObject CopyOf(CharacterEntity crew, SceneObject layer)
    {
        var copy = new SceneObject(nameof(EjectedCrew), layer.Transform);
        copy.Transform.Position = crew.Transform.Position;
        // A canvas figure and a world figure fade through different groups. Drift looks for both
        // and sets the one it finds.
        if (crew.IsUI)
            copy.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        else
            copy.AddComponent<ControlGroup>();

        // From the legs up, which is the order of drawing.
        foreach (var (order, part) in crew.parts.Reverse().Index())
            CopyPart(part.SceneObject, copy, order);
        copy.AddComponent(new AutoDestroy { delayTime = LifeSeconds });
        return copy;
    }

    public static IEnumerator Drift(SceneObject copy)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rng.Range(0f, 360f)));
        // The target lies on a circle about the world origin: at 90 degrees it is (0, 2000), so a
        // copy at (300, 0) heads along (-300, 2000). The heading is fixed once.
        var direction = (new Vector3(cos, sin, 0) * Horizon - copy.Transform.Position).Normalized;
        // The copy can be destroyed between frames, and the check ends the routine then.
        for (var elapsed = 0f; elapsed < DriftSeconds && copy.Exists(); elapsed += Time.Delta)
        {
            copy.Transform.Position += direction * (Speed * Time.Delta);
            copy.Transform.LocalRotation += DegreesPerSecond * Time.Delta;
            copy.GetComponent<CanvasGroup>()?.Alpha = 1 - FadePerSecond * elapsed;
            copy.GetComponent<ControlGroup>()?.alpha = 1 - FadePerSecond * elapsed;
            yield return null;
        }
    }

    private static void CopyPart(SceneObject part, SceneObject parent, int order)
    {
        var piece = new SceneObject(part.Name, parent.Transform);
        piece.Transform.SetRectangle(
            Vector2.Half,
            Vector2.Half,
            part.Transform.Pivot,
            Vector2.Zero,
            part.Transform.Size
        );
        piece.Transform.Position = part.Transform.Position;
        // Dividing by the parent's scale keeps the part's size in the world: 1.5 under a parent of
        // 0.5 gives 3.
        piece.Transform.LocalScale = (part.Transform.WorldScale.XY / parent.Transform.WorldScale.XY).WithZ(1);
        // A part with neither component leaves an empty piece. Only sprites use the order number;
        // images rely on being created in that order.
        if (part.GetComponent<SpriteRenderer>() is { } original)
        {
            var renderer = piece.AddSprite(DrawLayers.Outside, order);
            (renderer.Sprite, renderer.FlipX) = (original.Sprite, original.FlipX);
        }
        else if (part.GetComponent<Image>() is { } image)
        {
            piece.AddComponent(new Image { Sprite = image.Sprite });
        }
    }
}
