/*
 * Builds what burns behind a ship, each piece under the template name in its attribute: a flame
 * sprite for the world, a flame image for a canvas, sparks and dust. A builder receives the bare
 * root object and fits it out. World flame and dust are first placed by AtNozzle, and both
 * particle builders pass through AddExhaust, which gives them the material and drawing order they
 * share.
 */
namespace Voidwright.Game;

/// <summary>What burns behind a ship. Each points to the left of its object, which has no width and sits at the nozzle.</summary>
internal static class EngineTemplates
{
    private static readonly Vector2 TopLeft = new(0, 1);

    [Template("ThrustersNew")]
    private static void BuildWorldFlame(SceneObject root)
    {
        AtNozzle(root);
        // ThrusterAnimator takes its renderer from the first child, so the flame must stay child
        // 0. It shifts this child to fit the engine and shakes the root, which keeps the two
        // offsets apart.
        GenericTemplates.AddSprite(new("Flame", root.Transform), Vector2.Half);
    }

    [Template("Thrusters")]
    private static void BuildCanvasFlame(SceneObject root)
    {
        GenericTemplates.AddImage(root, TopLeft).IsRaycastTarget = false;
        // With the pivot in the middle of the right edge, a picture of any width reaches leftwards
        // from the nozzle.
        root.Transform.Pivot = new(1, 0.5f);
    }

    /// <summary>
    /// The angles lie 5 degrees to either side of 180, which is left. Sprite, start size and
    /// scatter are not set here because ThrusterAnimator sets them on the copy it creates.
    /// </summary>
    [Template("Thrusters/ThrusterParticles")]
    private static void BuildSparks(SceneObject root) =>
        AddExhaust(
            root,
            new()
            {
                Rate = 55,
                Lifetime = (0.35f, 0.9f),
                ShapeSize = new(8, 8),
                Direction = (175, 185),
                Speed = (110, 190),
                Drag = 0.8f,
                EndScale = 0.35f,
                IgnoresParentScale = true,
                TrailSeconds = 0.05f,
                TrailColor = Color.White.WithAlpha(0.25f),
            }
        );

    /// <summary>The plume of a cosmetic engine, which the ship shows at three times the scale of a flame.</summary>
    [Template("Thrusters/EngineDust")]
    private static void BuildDust(SceneObject root)
    {
        AtNozzle(root);
        var dust = AddExhaust(
            root,
            new()
            {
                Rate = 70,
                Lifetime = (0.6f, 1.3f),
                ShapeSize = new(1, 5),
                Direction = (170, 190),
                Speed = (22, 42),
                Drag = 0.7f,
                StartSize = (1.5f, 3.5f),
                Spin = (-120, 120),
                EndScale = 0.3f,
                Sprite = FxPicture.Twinkle.Sprite(),
            }
        );
        // The twinkle's texture becomes the fallback that ChangeTexture uses when it is given no
        // texture.
        root.AddComponent(new ParticleTextureModifier { defaultTexture = dust.Sprite?.Texture });
    }

    private static void AtNozzle(SceneObject root)
    {
        GenericTemplates.JoinParentLayer(root);
        root.Transform.SetRectangle(TopLeft, TopLeft, Vector2.Half, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// Writes the shared settings after the emitter is added, so they override the caller's values.
    /// Order -1 draws the exhaust behind whatever has order 0 on the same layer.
    /// </summary>
    private static ParticleEmitter AddExhaust(SceneObject root, ParticleEmitter emitter)
    {
        ParticleTemplates.AddEmitter(root, inCanvas: false, emitter);
        (emitter.Prewarm, emitter.SharedMaterial) = (true, Material.Additive());
        (emitter.SortingLayerName, emitter.SortingOrder) = (DrawLayers.Default, -1);
        return emitter;
    }
}
