namespace Voidwright.Game;

/// <summary>The sounds and animations that battle objects give off. None of them has any bearing on the battle.</summary>
internal static class BattleCues
{
    public const string BreachHoleKey = "Nuke_destroy_animation_type2_hole_animation";

    /// <summary>The small blast that stands in wherever a design names no animation of its own.</summary>
    private const int StockExplosionId = 8;

    private static readonly string[] SparkKeys = ["FireSpot01", "FireSpot02"];

    /// <summary>
    /// The sounds that battle objects play by name, rather than as their designs' files, so that the scene can ready
    /// them with the battle's own: a sound's first play otherwise decodes it in the middle of a frame.
    /// </summary>
    public static readonly string[] NamedSounds =
    [
        "Beep.ogg",
        "Cloaking.ogg",
        "CloakingRiser.ogg",
        "CriticalHit.ogg",
        "CharacterExplosion.ogg",
        "FireExtinguisher.ogg",
        "Grenade.ogg",
        "Hallelujah.ogg",
        "Healing.ogg",
        "LightSaber.ogg",
        "LimitBreak.ogg",
        "PowerDown.ogg",
        "PowerDrill.ogg",
        "Radar.ogg",
        "craftLaunch.ogg",
        "crewLaser.ogg",
        "ionCannon4.ogg",
        "largeExplosion.ogg",
        "laser.ogg",
        "missileLaunch.ogg",
    ];

    public static VWAnimation? StockExplosion => AnimationManager.Instance.GetAnimationByID(StockExplosionId);

    public static string AnySpark => Rng.Pick(SparkKeys);

    /// <summary>Plays a sound from where the source is, unless the battle is catching up.</summary>
    public static void Sound(this Component source, string fileKey, float volume = 1, bool global = false)
    {
        if (!BattleController.IsSkippingFrames)
            SoundManager.Instance.PlaySound(fileKey, source.Transform.Position, volume, global: global);
    }

    /// <summary>Plays a design's own sound, or the fallback if it has none.</summary>
    public static void Sound(this Component source, int fileId, string fallbackKey, float volume = 1)
    {
        if (fileId == 0)
            source.Sound(fallbackKey, volume);
        else if (!BattleController.IsSkippingFrames)
            SoundManager.Instance.PlaySound(fileId, source.Transform.Position, volume, global: false);
    }

    /// <summary>Plays an animation once, at a point of the parent.</summary>
    public static SceneObject PlayOnce(
        this SceneObject parent,
        string key,
        Vector2 offset = default,
        string? name = null
    ) => parent.PlayOnce(AnimationManager.Instance.GetAnimationByKey(key), offset, name);

    /// <inheritdoc cref="PlayOnce(SceneObject, string, Vector2, string?)"/>
    public static SceneObject PlayOnce(
        this SceneObject parent,
        VWAnimation animation,
        Vector2 offset = default,
        string? name = null
    )
    {
        var view = Play(parent, animation, offset, loop: false, name);
        view.OrNull()?.DrawIn(DrawLayers.Outside);
        return view;
    }

    /// <summary>Loops an animation among the parts of a room, until its object is destroyed.</summary>
    public static SceneObject PlayLooped(
        this SceneObject parent,
        string key,
        string sortingLayer,
        int order,
        Vector2 offset = default
    )
    {
        var view = Play(parent, AnimationManager.Instance.GetAnimationByKey(key), offset, loop: true, key);
        view.DrawIn(sortingLayer, order);
        return view;
    }

    /// <summary>Draws an animation in nine slices over a rectangle of that size.</summary>
    public static SceneObject SlicedTo(this SceneObject view, Vector2 size)
    {
        view.Transform.Size = size;
        if (view.GetComponent<SpriteRenderer>() is { } renderer)
            (renderer.DrawMode, renderer.Size) = (SpriteDrawMode.Sliced, size);
        return view;
    }

    /// <summary>Scales an animation so that it covers that size.</summary>
    public static SceneObject ScaledTo(this SceneObject view, Vector2 size)
    {
        if (view.Exists() && view.Transform.Size is { X: > 0, Y: > 0 } own)
            view.Transform.LocalScale = new(size.X / own.X, size.Y / own.Y, 1);
        return view;
    }

    public static void Remove(ref SceneObject? view)
    {
        view?.Destroy();
        view = null;
    }

    private static SceneObject Play(SceneObject parent, VWAnimation animation, Vector2 offset, bool loop, string? name)
    {
        var view = AnimationManager.Instance.CreateAnimationObjectNew(
            animation,
            "AnimationObjectNew",
            parent.Transform.Position,
            parent.Transform,
            loop,
            destroy: !loop
        );
        view.Name = name ?? view.Name;
        view.Transform.LocalPosition = offset;
        return view;
    }
}
