namespace Voidwright.Game;

/// <summary>Shows a room design in the style of the player's ship, as large as its rectangle allows.</summary>
public sealed class RoomStand : Component
{
    // At the usual two screen pixels a unit, these steps keep the room's pixels even.
    private const float ScaleStep = 0.5f;

    private Transform? picture;

    public float LargestScale { get; init; } = 2;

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
        OnRectResized();
    }

    protected override void OnRectResized()
    {
        if (!picture.Exists() || picture.Width <= 0 || picture.Height <= 0)
            return;

        var fit = MathF.Min(Transform.Width / picture.Width, Transform.Height / picture.Height);
        var scale = MathF.Min(LargestScale, fit < 1 ? fit : MathF.Floor(fit / ScaleStep) * ScaleStep);
        picture.LocalScale = new(scale, scale, 1);
    }
}
