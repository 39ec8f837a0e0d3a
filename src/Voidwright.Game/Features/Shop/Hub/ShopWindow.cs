using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The place in a showcase where the goods stand: a room, an item, a hull or some crew.</summary>
public sealed class ShopWindow : Component
{
    private const int CrewInAGroup = 3;
    private const float SaleRoomScale = 0.5f;

    public void Show(VWObject? design)
    {
        ShopViews.Clear(Transform);
        switch (design)
        {
            case RoomDesign room:
                Box().Add(out RoomStand stand).Under(Transform);
                stand.Show(room);
                break;
            case CharacterDesign crew:
                // Still on the standing pose, and deaf to the pointer so that a tap reaches the showcase's button.
                CrewMenus.ShowStillFigure(Box().Under(Transform).Transform, CrewMenus.RecruitOf(crew), scale: 3);
                break;
            case ItemDesign item:
                Figure(item.ImageSprite?.NativeSprite).Size(72).Under(Transform);
                break;
            case ShipDesign hull:
                Figure(hull.ExteriorSprite?.NativeSprite).Under(Transform);
                break;
        }
    }

    /// <summary>
    /// Shows the day's offer: a room at half its size, crew at their own size, each at the middle and deaf to the
    /// pointer; other goods as in any showcase.
    /// </summary>
    public void ShowSale(VWObject? design)
    {
        switch (design)
        {
            case RoomDesign room:
                ShopViews.Clear(Transform);
                var shown = RoomManager.Instance.CreateRoomTemplate(
                    room,
                    ShipManager.Instance.PlayerShip,
                    ghostRoom: false,
                    null
                );
                if (shown.container is not { } container)
                    return;
                container.Transform.SetParent(Transform);
                container.MoveToLayer(SceneObject.Layer);
                container.PinTo(Vector2.Half);
                container.Transform.LocalScale = new(SaleRoomScale, SaleRoomScale, 1);
                container.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
                shown.UnassignMaterials();
                break;
            case CharacterDesign crew:
                ShopViews.Clear(Transform);
                CrewMenus.ShowStillFigure(Box().Under(Transform).Transform, CrewMenus.RecruitOf(crew), scale: 1);
                break;
            default:
                Show(design);
                break;
        }
    }

    /// <summary>Stands the first few side by side.</summary>
    public void ShowGroup(IEnumerable<CharacterDesign> crew)
    {
        ShopViews.Clear(Transform);
        foreach (var (place, design) in crew.Take(CrewInAGroup).Index())
        {
            var spot = Box().Span(new((float)place / CrewInAGroup, 0), new((place + 1f) / CrewInAGroup, 1));
            CharacterUIEntity.ShowIn(spot.Under(Transform).Transform, design);
        }
    }
}
