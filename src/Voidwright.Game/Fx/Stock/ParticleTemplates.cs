namespace Voidwright.Game;

/// <summary>The small particle effects whose users give them a picture, a count and a rise. "New" ones are for the world.</summary>
public static class ParticleTemplates
{
    /// <summary>Makes the object an emitter, for a canvas or else for the world in front of the rooms.</summary>
    public static ParticleEmitter AddEmitter(SceneObject root, bool inCanvas, ParticleEmitter emitter)
    {
        GenericTemplates.JoinParentLayer(root);
        (emitter.InCanvas, emitter.SortingLayerName) = (inCanvas, DrawLayers.Outside);
        return root.AddComponent(emitter);
    }

    [Template("ParticleObject")]
    private static void BuildCanvasSparkles(SceneObject root) => AddEmitter(root, inCanvas: true, Sparkles());

    [Template("ParticleObjectNew")]
    private static void BuildWorldSparkles(SceneObject root) => AddEmitter(root, inCanvas: false, Sparkles());

    [Template("SmokeParticleObject")]
    private static void BuildCanvasSmoke(SceneObject root) => AddEmitter(root, inCanvas: true, Smoke());

    [Template("SmokeParticleObjectNew")]
    private static void BuildWorldSmoke(SceneObject root) => AddEmitter(root, inCanvas: false, Smoke());

    private static ParticleEmitter Sparkles() =>
        new()
        {
            Loops = false,
            Burst = 1,
            Lifetime = (0.45f, 0.7f),
            ShapeSize = new(14, 12),
            Speed = (0, 6),
            StartSize = (3, 5),
            EndScale = 0.6f,
            Velocity = new(0, 30),
            Sprite = Resources.Sprite("Props/charactersUpgradeEffect1"),
        };

    private static ParticleEmitter Smoke() =>
        new()
        {
            Loops = false,
            Burst = 1,
            Rate = 3,
            Lifetime = (0.5f, 0.65f),
            ShapeSize = new(12, 4),
            Speed = (0, 16),
            StartSize = (26, 40),
            StartRotation = (0, 360),
            EndScale = 1.6f,
            Velocity = new(0, 80),
            Sprite = FxPicture.Smoke.Sprite(),
        };
}
