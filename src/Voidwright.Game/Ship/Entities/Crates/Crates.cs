namespace Voidwright.Game;

/// <summary>What all the kinds of crate have in common: their making, and how one is opened, emptied and cleared away.</summary>
internal static class Crates
{
    /// <summary>How long an opened crate shows what was in it.</summary>
    public const float OpenSeconds = 10;

    private const int Order = 6;
    private const float RewardScale = 0.5f;

    private static readonly Vector2 Size = new(20, 20);

    /// <returns>The child that takes the taps, which is in front of the rooms and crew.</returns>
    public static SceneObject Build(SceneObject crate, Action tapped)
    {
        crate.Transform.Size = Size;
        crate.AddSprite(DrawLayers.RoomOuter, Order);
        crate.AddComponent<ControlGroup>();
        crate.AddComponent(new Button { Clicked = tapped });
        var hitbox = crate.AddLayer("Hitbox");
        hitbox.AddComponent(new BoxCollider { Size = Size.WithZ(1), Center = new(0, 0, -5) });
        return hitbox;
    }

    /// <summary>Glints that rise from a full crate, to draw the eye.</summary>
    public static void AddSparkles(SceneObject crate) =>
        crate
            .AddLayer("Sparkles")
            .AddComponent(
                new ParticleEmitter
                {
                    SortingLayerName = DrawLayers.RoomOuter,
                    SortingOrder = Order + 1,
                    Sprite = FxPicture.Spark.Sprite(),
                    Shape = EmitterShape.Box,
                    ShapeSize = Size * 0.7f,
                    Rate = 3,
                    MaxParticles = 4,
                    Velocity = new(0, 10),
                    StartSize = (3, 5),
                    StartColor = Tone.Teal.Ink(3),
                }
            );

    /// <summary>Has the crate take no more taps.</summary>
    public static void Lock(SceneObject crate, SceneObject hitbox)
    {
        crate.RequireComponent<Button>().Interactable = false;
        crate.RequireComponent<ControlGroup>().interactable = false;
        hitbox.RequireComponent<BoxCollider>().Enabled = false;
    }

    public static void Open(SceneObject crate, string openSpriteKey)
    {
        SoundManager.Instance.PlaySound("Reload.ogg", crate.Transform.Position);
        crate.GetComponent<PunchAnimator>()?.StopAnimation();
        crate.ShowPicture(openSpriteKey);
    }

    public static void OpenSalvage(SceneObject crate, SceneObject hitbox)
    {
        Lock(crate, hitbox);
        Open(crate, "AmmoRecycleIcon");
    }

    public static void EmptySalvage(SceneObject crate, RoomMainEntity? room, bool updateItems)
    {
        SpreadRewards(crate, room, room?.VWMainRoom?.SalvageItems ?? []);
        room?.CollectSalvage(updateItems);
    }

    /// <summary>Slides a picture and a count for each reward into a row that starts at the crate's left edge.</summary>
    public static void SpreadRewards(SceneObject crate, RoomEntity? room, List<VWResourceGroup> rewards)
    {
        if (room?.shipEntity is { } ship)
            crate.Transform.SetParent(ship.innerLayer.Transform, keepWorldPosition: true);
        crate.Transform.LocalScale = Vector3.One;
        var x = -crate.Transform.Width / 2;
        foreach (var reward in rewards)
        {
            var (icon, picture) = (crate.AddPart("SalvageItem"), reward.GetSpriteForReward());
            icon.Transform.LocalScale = new(RewardScale, RewardScale, 1);
            icon.ShowPicture(picture);
            icon.Transform.GetChild(0).SceneObject.ShowWords($"{reward.quantity}");
            Tweens.LocalPosition(icon.Transform, new(x, 0, 0), 0.1f);
            x += (picture?.Width ?? 0) * RewardScale;
        }
    }

    public static IEnumerator FadeAway(Component crate, float afterSeconds)
    {
        yield return Yielders.Get(afterSeconds);

        // Asked for now, because the routine ends when the fade switches its object off.
        crate.SceneObject.Destroy(2);
        yield return SharedManager.FadeGroupRoutine(crate.SceneObject, 0, 1, zeroHide: true);
    }

    [Template("SalvageItem")]
    private static void BuildReward(SceneObject root)
    {
        root.AddSprite(DrawLayers.RoomOuter, Order + 2);
        var count = new SceneObject("Count", root.Transform);
        count.Transform.LocalPosition = new(0, 16, 0);
        count.AddWorldText(11);
    }

    [Template("GenericTextTemplateNew")]
    private static void BuildFloatingText(SceneObject root) => root.AddWorldText(10, DrawLayers.Outside);
}
