/*
 * Launches reward pictures toward the icon or panel that receives them. LaunchPicture builds a
 * picture at the centre of its parent, gives it a FloatTargetAnimate with the target, and returns
 * that component. The callers then adjust the flight through it, by moving the picture to another
 * starting point or by setting a delay.
 */
namespace Voidwright.Game;

// Pictures of what the player has just gained, which fly to where it is kept.
public sealed partial class MainSceneUIManager
{
    private const float RewardScale = 1.35f;
    /// <summary>
    /// Holds a sale's item or room back behind the Glint picture, for which no delay is set.
    /// </summary>
    private const float BonusDelay = 1.5f;

    public void CreateUINotificationForCombineItemSuccessfully(ItemDesign itemDesign, SceneObject upgradedItemIcon)
    {
        var picture = LaunchPicture(
            Scene.uiCanvas.Transform,
            itemDesign.ImageSprite,
            RewardScale,
            equipmentInventoryIcon
        );
        // LaunchPicture centres the picture, so it is moved onto the upgraded item's icon
        // afterwards, with its depth set to 0.
        picture.Transform.Position = upgradedItemIcon.Transform.Position with { Z = 0 };
    }

    public void CreateUINotificationForPurchasingSuccessfully(
        int indexPackage,
        bool isSalePackage,
        Transform container,
        SceneObject glintTarget,
        SceneObject rewardTarget
    )
    {
        // Packages are counted from 0 but the sprite keys from 1, so index 0 takes
        // inAppPurchaseGlint_1.
        LaunchPicture(
            container,
            SpriteManager.GetSpriteByKey($"inAppPurchaseGlint_{indexPackage + 1}"),
            0.8f,
            glintTarget
        );
        if (!isSalePackage)
            return;

        var sale = SettingsManager.Instance.liveOps;
        // A case matches only if the sale's design is found; otherwise the Glint flies alone.
        switch (sale.SaleType)
        {
            case SaleType.Item when ItemManager.Instance.GetItemDesignByID(sale.SaleArgument) is { } item:
                LaunchPicture(container, item.ImageSprite, RewardScale, rewardTarget).Delay = BonusDelay;
                break;
            case SaleType.Room when RoomManager.Instance.GetRoomDesignById(sale.SaleArgument) is { } room:
                LaunchPicture(container, DesignLookup.Sprite(room.ImageSpriteId), 1, rewardTarget).Delay = BonusDelay;
                break;
            case SaleType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(sale.SaleArgument) is { } crew:
                var flight = LaunchPicture(container, null, RewardScale, rewardTarget);
                // The recruit flies standing, weapon held low, as a profile shows it.
                CrewMenus.ShowStillFigure(flight.Transform, CrewMenus.LevelOneRecruit<VWCharacter>(crew), scale: 1);
                // A recruit waits for 1 and not for the 1.5 of an item or a room.
                flight.Delay = 1;
                break;
        }
    }

    private static FloatTargetAnimate LaunchPicture(
        Transform parent,
        SpriteDesign? sprite,
        float scale,
        SceneObject target
    )
    {
        // Without a sprite the figure has no size and is merely a carrier, as for the recruit,
        // whose own figure is put under it.
        var picture = Kit.Figure(sprite?.NativeSprite)
            .Named("FlyingReward")
            .Size(sprite?.Width ?? 0, sprite?.Height ?? 0)
            .At(TextAlignment.Center);
        picture.Transform.LocalScale = new(scale, scale, 1);
        picture.Add(new FloatTargetAnimate { targetAnimate = target }).As(out FloatTargetAnimate flight).Under(parent);
        Bursts.AddBelow(picture.Transform, Bursts.Sparks(Tone.Amber, 24, 80), inCanvas: true);
        return flight;
    }
}
