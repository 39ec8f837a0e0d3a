namespace Voidwright.Game;

/// <summary>Shows a room design in the style of the player's ship, as large as its rectangle allows.</summary>
public sealed class RoomStand : Component
{
    // At the usual two screen pixels a unit, these steps keep the room's pixels even.
    private const float ScaleStep = 0.5f;

    private Transform? picture;

    public float LargestScale { get; init; } = 2;

    /// <summary>A scale that the picture keeps whatever the rectangle; without one the picture is fitted to it.</summary>
    public float? FixedScale { get; set; }

    /// <summary>Whether the stand, in its layout, grows to hold a picture at its fixed scale that is larger than itself.</summary>
    public bool GrowsToHold { get; set; }

    /// <summary>
    /// Whether the fitting scale goes on the stand rather than on the picture, which then keeps its own size within
    /// the stand: for the windows that hand the room view to the stand at its own size.
    /// </summary>
    public bool ScalesItself { get; init; }

    public void Show(RoomDesign design, Skin? skin = null)
    {
        ShopViews.Clear(Transform);
        var room = RoomManager.Instance.CreateRoomTemplate(
            design,
            ShipManager.Instance.PlayerShip,
            ghostRoom: false,
            skin
        );
        if (room.container is not { } container)
            return;

        picture = container.Transform;
        picture.SetParent(Transform);
        container.MoveToLayer(SceneObject.Layer);
        container.PinTo(Vector2.Half);
        container.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        room.UnassignMaterials();
        if (FixedScale is { } scale && GrowsToHold)
            Hold(picture.Size * scale);
        OnRectResized();
    }

    protected override void OnRectResized()
    {
        if (!picture.Exists() || picture.Width <= 0 || picture.Height <= 0)
            return;
        if (FixedScale is { } fixedScale)
        {
            picture.LocalScale = new(fixedScale, fixedScale, 1);
            return;
        }

        var fit = MathF.Min(Transform.Width / picture.Width, Transform.Height / picture.Height);
        var scale = MathF.Min(LargestScale, fit < 1 ? fit : MathF.Floor(fit / ScaleStep) * ScaleStep);
        if (ScalesItself)
        {
            picture.LocalScale = Vector3.One;
            Transform.LocalScale = new(scale, scale, 1);
            return;
        }
        picture.LocalScale = new(scale, scale, 1);
    }

    private void Hold(Vector2 size)
    {
        var place = SceneObject.GetOrAddComponent<LayoutElement>();
        (place.MinWidth, place.PreferredWidth) = (
            MathF.Max(place.PreferredWidth, size.X),
            MathF.Max(place.PreferredWidth, size.X)
        );
        (place.MinHeight, place.PreferredHeight) = (
            MathF.Max(place.PreferredHeight, size.Y),
            MathF.Max(place.PreferredHeight, size.Y)
        );
    }
}
