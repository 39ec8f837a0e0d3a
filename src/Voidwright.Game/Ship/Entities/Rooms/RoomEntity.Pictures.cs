namespace Voidwright.Game;

// The room's own picture and that of its part on the hull: still, idling, acting, or showing how full a store is.
public partial class RoomEntity
{
    public SpriteDesign? interiorSprite;
    public SpriteDesign? exteriorSprite;
    public SpriteDesign? interiorDestroyedSprite;
    public SpriteDesign? exteriorDestroyedSprite;
    public VWAnimation? interiorAnim;
    public VWAnimation? exteriorAnim;
    public VWAnimation? interiorActivateAnim;
    public VWAnimation? exteriorActivateAnim;

    /// <summary>The room's part on the outside of the hull, such as a turret.</summary>
    public SceneObject? exterior;

    /// <summary>Whether the room's animation is a gauge of its stock, which is never played.</summary>
    public bool ShowsFillLevel =>
        RoomDesign is { RoomType: RoomType.Storage } design
        && (
            Room?.CurrentSkin is { } skin
                ? skin.SkinDesignMetadata?.UseDefaultIdleAnimation
                : design.Metadata?.UseDefaultIdleAnimation
        ) != true;

    /// <summary>What plays the animations of the room's own picture.</summary>
    public AnimationPlayer? FramePlayer => GetComponent<AnimationPlayer>();

    /// <summary>The frame of a gauge that shows an amount. Only an empty store shows the first.</summary>
    public static int FillFrame(int used, int capacity, int frameCount) =>
        capacity == 0 || used == 0 || frameCount == 1
            ? 0
            : Math.Clamp((int)MathF.Ceiling(used / (capacity / (float)(frameCount - 1))), 0, frameCount - 1);

    /// <summary>Ends whatever the room was showing and goes back to its scaffolding or its idle look.</summary>
    public virtual void RefreshImage(bool customColorEnabled = false)
    {
        FramePlayer?.StopAnimation();
        StopTweens();
        if (Room is { constructing: true })
        {
            SceneObject.ShowPicture(RoomDesign?.ConstructionSprite);
            return;
        }

        SceneObject.ShowPicture(inventoryRoomDesign?.InteriorSprite ?? interiorSprite);
        exterior.ShowPicture(exteriorSprite);
        if (interiorAnim is null || Room is null)
            return;
        FramePlayer?.anim = interiorAnim;
        ResumeIdling();
    }

    /// <summary>Loops the room's animation or, in a store, shows how full it is.</summary>
    public void ResumeIdling()
    {
        if (ShowsFillLevel)
            SetRoomAnimationFrame();
        else
            FramePlayer?.PlayAnimation(loop: true);
    }

    /// <summary>Shows how full a working store is.</summary>
    public virtual void SetRoomAnimationFrame()
    {
        if (StoreFillFrame is { } frame && FramePlayer?.anim?.AnimationSprites is { } frames)
            SceneObject.ShowPicture(frames[frame]);
    }

    /// <summary>The frame of a working store's gauge that shows how full the ship's hold is; none for another room.</summary>
    public int? StoreFillFrame
    {
        get
        {
            if (
                !ShowsFillLevel
                || Room is not { RoomStatus: RoomStatus.Normal, RoomDesign.ManufactureType: var goods }
                || shipEntity is not { VWShip: { } ship }
                || FramePlayer?.anim?.AnimationSprites is not [_, ..] frames
            )
                return null;

            // The ship's capacities already hold its stores, so adding the stores again would never let one look full.
            var capacity = goods switch
            {
                ItemType.Mineral => ship.MineralCapacity,
                ItemType.Gas => ship.GasCapacity,
                ItemType.Equipment => ship.ItemCapacity,
                _ => 0,
            };
            var used = goods == ItemType.Equipment ? ship.TotalItemSpaceUsed : StoredAmount(ship, goods);
            return FillFrame(used, capacity, frames.Count);
        }
    }

    /// <summary>Plays the room's action once, inside and, unless that is busy, outside.</summary>
    public void RunActivateAnimation()
    {
        if (Room is not { constructing: false })
            return;
        PlayOnce(FramePlayer, interiorActivateAnim, EndInteriorActivateAnimation);
        if (exterior.OrNull()?.GetComponent<AnimationPlayer>() is { animating: false } turret)
            PlayOnce(turret, exteriorActivateAnim, EndExteriorActivateAnimation);
    }

    public virtual void EndInteriorActivateAnimation()
    {
        if (Room is not { constructing: false })
            return;
        if (interiorAnim is null)
        {
            SceneObject.ShowPicture(interiorSprite);
            return;
        }
        // Only a player on a canvas runs once more; one in the world stays where the action left it.
        if (GetComponent<AnimationObject>() is not { } player)
            return;
        SceneObject.ShowPicture(interiorAnim.FirstFrame);
        player.currentSprite = 0;
        player.PlayAnimation(loop: false);
    }

    public virtual void EndExteriorActivateAnimation()
    {
        if (Room is { constructing: false })
            exterior.ShowPicture(exteriorSprite);
    }

    public void AnimateBlink(int blinks, float time)
    {
        StopTweens();
        RunRoutine(SharedManager.BlinkSpriteRoutine(SceneObject, blinks, time));
    }

    /// <summary>Lays the ship's skin over the room's part on the hull, so that it continues the hull's.</summary>
    public void ShowExteriorSkin(SpriteDesign? skinSprite)
    {
        if (
            !exterior.Exists()
            || exterior.GetComponent<RoomExterior>() is not { } parts
            || shipEntity is not { VWShip: { } ship }
        )
            return;
        parts.skinMask.SetActive(ShipEntity.IsVisibleSkin(skinSprite));
        parts.skinMask.GetComponent<SpriteMask>()?.Sprite = exteriorSprite?.NativeSprite;
        parts.skin.ShowStretched(
            skinSprite,
            ShipEntity.CoverSize(EntityParts.SizeOf(skinSprite), EntityParts.SizeOf(ship))
        );
        parts.skin.DrawWith(ship.skinMaterial);
        parts.skin.Transform.LocalPosition = -exterior.Transform.LocalPosition;
    }

    /// <summary>Mirrors the parts of a room whose ship faces the other way.</summary>
    internal void Mirror()
    {
        if (Room is not { RoomStatus: not RoomStatus.Inventory, RoomDesign: { } design } room)
            return;
        GetComponent<SpriteRenderer>()?.FlipX = design.FlipOnEnemyShip && room.RoomStatus == RoomStatus.Normal;
        foreach (var leaf in door)
        {
            if (!leaf.Exists())
                continue;
            var place = leaf.Transform.AnchoredPosition;
            leaf.Transform.AnchoredPosition = place with { X = MathF.Abs(place.X) };
            leaf.GetComponent<SpriteRenderer>()?.FlipX = true;
        }

        modules.ForEach(module => module.Mirror());
        if (!exterior.Exists())
            return;
        exterior.Transform.LocalScale = new(-1, 1, 1);
        if (design.RoomType == RoomType.Wall)
            exterior.GetComponent<SpriteRenderer>()?.FlipX = !design.FlipOnEnemyShip;
    }

    protected virtual int StoredAmount(VWShip ship, ItemType goods) =>
        ship.GetAllItemsByType(goods).Sum(item => item.Quantity);

    private static void PlayOnce(AnimationPlayer? player, VWAnimation? animation, Action endAction)
    {
        if (player is null || animation is not { AnimationSprites: [var first, ..] })
            return;

        // Stopping runs the end action of an action that is cut short, which must not start the idling again.
        player.animationEndAction = null;
        player.StopAnimation();
        player.SceneObject.ShowPicture(first);
        (player.currentSprite, player.anim) = (0, animation);
        player.PlayAnimation(loop: false, destroy: false, endAction);
    }

    protected void StopTweens()
    {
        Tweens.Stop(SceneObject);
        foreach (var child in Transform.Children)
            Tweens.Stop(child.SceneObject);
    }
}
