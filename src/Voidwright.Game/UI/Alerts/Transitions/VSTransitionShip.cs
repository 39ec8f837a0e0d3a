namespace Voidwright.Game;

/// <summary>One ship's area on the versus screen: its hull's picture, or a whole ship view scaled to fit.</summary>
public sealed class VSTransitionShip : Component
{
    // A ship may stand a little taller than the area before it is fitted by its height.
    private const float HeightTolerance = 0.9f;

    private ShipEntity? shipEntity;
    private Vector2 lastCanvasSize;

    public Image Picture => SceneObject.RequireComponent<Image>();

    public static float ScaleToFit(Vector2 ship, Vector2 area) =>
        ship.Y / ship.X * area.X * HeightTolerance > area.Y ? area.Y / ship.Y : area.X / ship.X;

    public void UpdateDisplay(VWShip? shipModel)
    {
        if (shipModel?.ShipDesign?.ExteriorSprite is not { ImageVwFile: { } file } exterior)
            return;
        file.ShouldPersistTextureData = true;
        (Picture.Sprite, Picture.Color) = (exterior.NativeSprite, Color.White);
    }

    public void SetShipEntity(ShipEntity newShipEntity)
    {
        shipEntity = newShipEntity;
        UpdateShipScale();
    }

    public void UpdateShipScale()
    {
        if (!shipEntity.Exists())
            return;
        lastCanvasSize = Transform.Size;
        var scale = ScaleToFit(new((float)shipEntity.Width, (float)shipEntity.Height), lastCanvasSize);
        shipEntity.Transform.LocalScale = new(scale, scale, 1);
    }

    protected override void OnFrame()
    {
        if (Transform.Size != lastCanvasSize)
            UpdateShipScale();
    }
}
