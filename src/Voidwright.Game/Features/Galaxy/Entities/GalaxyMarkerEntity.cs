/*
 * Draws a map marker from its server record, or from the type and icon set on it when it has no
 * record. SetVWMarker stores the record and Initialise then turns it into frame, arrow, icon and
 * tap area, so a new record shows after Initialise runs again. RotateArrowTowardsTarget places and
 * turns the arrow. Once the record is spent, OnFrame ends the marker through MarkerExpired.
 */
using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

/// <summary>A marker on the galaxy map: an icon in a frame, with an arrow that points at its star system.</summary>
public sealed class GalaxyMarkerEntity : GalaxySystemIndicator
{
    private const float IconShare = 0.9f;
    private const float ArrowGap = 5;

    [Wired]
    private SpriteRenderer markerArrow = null!;

    private Action? expireAction;

    public SpriteDesign? IconSprite { get; set; }
    public MarkerType MarkerType { get; set; }
    public VWSystemMarker? SystemMarker { get; private set; }

    /// <summary>An expired marker stays for as long as it has a reward to collect.</summary>
    public bool IsSpent => SystemMarker is { IsExpired: true } marker && (!marker.IsCompleted || marker.IsCollected);

    public void SetVWMarker(VWSystemMarker marker) => SystemMarker = marker;

    public void SetExpireAction(Action? action) => expireAction = action;

    public void Initialise(SpriteDesign? overrideSprite, Color frameColor, Action? destroyAction = null)
    {
        // Replaces an action given earlier through SetExpireAction, even with null.
        expireAction = destroyAction;
        if (SystemMarker is { } marker)
        {
            MarkerType = marker.MarkerType;
            // A completed marker shows the reward box even when an override is given. Otherwise
            // the override comes first, then the record's own icon, then a blank.
            IconSprite = marker.IsCompleted
                ? SpriteManager.GetSpriteByKey("NPCShipRewardBox")
                : overrideSprite ?? marker.IconSprite ?? SpriteManager.GetSpriteByKey("blankPixel");
        }
        var (frameKey, arrowKey) = MarkerType switch
        {
            MarkerType.MissionObjective => ("MarkerFrame_Yellow", "MarkerArrow_Yellow"),
            MarkerType.NPCShip or MarkerType.MerchantShip => ("NPCShipMarkerFrame", "MarkerArrow_white"),
            _ => ("MarkerFrame_white", "MarkerArrow_white"),
        };
        var (frame, arrow) = (SpriteManager.GetSpriteByKey(frameKey), SpriteManager.GetSpriteByKey(arrowKey));
        // The pivot sits at the middle of the arrow's left edge, so the arrow turns about that
        // point and an angle of zero points right.
        arrow?.UpdateNativeSpritePivot(0, 0.5f);
        _spriteRenderer?.Sprite = frame?.NativeSprite;
        markerArrow.Sprite = arrow?.NativeSprite;
        SpriteRendererOverride.SetColor(SceneObject, frameColor);
        SpriteRendererOverride.SetColor(markerArrow.SceneObject, frameColor);
        // The arrow's distance and the icon's room are both taken from this size, so it is set
        // before ShowIcon runs.
        Transform.SizeDelta = new(frame?.Width ?? 0, frame?.Height ?? 0);
        Transform.LocalScale = Vector3.One;
        ShowIcon(Transform.SizeDelta * IconShare);
    }

    /// <summary>
    /// The action runs before the object is destroyed. GalaxyShipEntity also calls this for its own
    /// spent marker, which it hides in flight.
    /// </summary>
    public void MarkerExpired()
    {
        VWRDebug.Log($"{SceneObject} has expired.");
        expireAction?.Invoke();
        this.DestroyObject();
    }

    public void RotateArrowTowardsTarget(Vector3 targetPosition)
    {
        var arrow = markerArrow.Transform;
        // The arrow sits just outside the frame: 55 from the middle for a frame 100 wide.
        // MoveTowards stops at a target that is nearer than that.
        arrow.Position = Vector3.MoveTowards(Transform.Position, targetPosition, Transform.SizeDelta.X / 2 + ArrowGap);
        // Measured in the marker's own plane, which is tilted to face the camera.
        var ahead = targetPosition - arrow.Position;
        // An arrow that has reached its target has no direction left, so it keeps its last angle.
        if (ahead != Vector3.Zero)
            RotateArrowToAngle(
                float.RadiansToDegrees(
                    MathF.Atan2(Vector3.Dot(ahead, Transform.Up), Vector3.Dot(ahead, Transform.Right))
                )
            );
    }

    public void RotateArrowToAngle(float angle) => markerArrow.Transform.LocalAngles = new(0, 0, angle);

    protected override void OnFrame()
    {
        if (IsSpent)
            MarkerExpired();
    }

    private void ShowIcon(Vector2 room)
    {
        _attachedSpriteRenderer.Sprite = IconSprite?.NativeSprite;
        // The smaller ratio keeps the icon's shape and fits it inside the room: 120 by 60 in a
        // room of 90 by 90 gives min(0.75, 1.5), so it is drawn 90 by 45. A missing or empty icon
        // gets 1, which avoids a division by zero.
        var scale = IconSprite is { Width: > 0, Height: > 0 } icon
            ? MathF.Min(room.X / icon.Width, room.Y / icon.Height)
            : 1;
        attachedSpriteObject.Transform.LocalScale = new(scale, scale, 1);
        FitTapArea(room);
    }

    [Template("GalaxyMap/SystemMarkerTemplate")]
    private void BuildView()
    {
        Transform.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, Vector2.Zero);
        Transform.LocalAngles = Facing;
        _spriteRenderer = SceneObject.AddDrawn(new SpriteRenderer(), Order.Marker);
        _attachedSpriteRenderer = Transform.Child("Icon").AddDrawn(new SpriteRenderer(), Order.Icon);
        markerArrow = Transform.Child("Arrow").AddDrawn(new SpriteRenderer(), Order.Marker);
        tapArea = SceneObject.AddTapArea(0, OnPointerDown, OnPointerUp, ButtonClicked);
    }
}
