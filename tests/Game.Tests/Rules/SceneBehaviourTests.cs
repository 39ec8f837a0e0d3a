/*
 * Runs two behaviours on bare scene objects, without loading a scene. The sprite test registers a
 * design with SpriteManager and sets keys on an image before and after its activation. The menu
 * test places the tagged points first, then lets time pass with Step to follow the menu in and
 * out.
 */
namespace Voidwright.Game.Tests;

public sealed class SceneBehaviourTests : GameTest
{
    [Fact]
    public void A_sprite_key_shows_at_the_first_activation_and_an_unknown_one_leaves_the_image_alone()
    {
        var design = new SpriteDesign
        {
            SpriteId = 1,
            SpriteKey = "bar",
            Width = 30,
            Height = 6,
        };
        SpriteManager.Instance.ReadFromContainer(new() { sprites = [design] });
        var image = new SceneObject(active: false).AddComponent<Image>();

        // The image is still inactive, so the key is only kept for later and Sprite stays null
        // until SetActive.
        SharedManager.SetSpriteKey(image.SceneObject, "bar", nativeSize: true, isBar: true);
        Assert.Null(image.Sprite);
        image.SetActive(true);
        SharedManager.SetSpriteKey(image.SceneObject, "missing");

        Assert.Equal(
            (design.NativeSprite, ImageMode.Filled, new(30, 6)),
            (image.Sprite, image.Mode, image.Transform.Size)
        );
    }

    [Fact]
    public void A_staged_menu_slides_in_and_its_close_button_takes_it_out_and_away()
    {
        new SceneObject { Tag = "MenuSpawnPoint" }
            .Transform
            .Position = new(3, -200, 0);
        new SceneObject { Tag = "MenuDisplayPoint" }
            .Transform
            .Position = new(9, 40, 0);
        var menu = new SceneObject().AddComponent<MenuNodeStagingScript>();
        var close = new SceneObject("Close", menu.Transform).AddComponent<MenuDeleteButtonBehavior>();
        Step(1);
        // X comes from the spawn point and Y from the display point.
        Assert.Equal(new(3, 40, 0), menu.Transform.Position);

        close.DeleteButtonClicked();
        Step(0.9f);
        // After 0.9 seconds the menu is back at the spawn height but still exists; it is gone by
        // 1.1.
        Assert.Equal((true, -200), (menu.Exists(), menu.Transform.Position.Y));
        Step(0.2f);
        Assert.False(menu.Exists());
    }
}
