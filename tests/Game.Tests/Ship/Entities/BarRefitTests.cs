namespace Voidwright.Game.Tests;

/// <summary>The bars of the crew and galaxy ship views are refitted to their rectangles when the views lay out.</summary>
public sealed class BarRefitTests : HomeShipTest
{
    [Fact]
    public void ACrewMembersBarFollowsItsRectangleWhenTheFigureIsResized()
    {
        Stand();
        var crew = ShipView.characterEntities[0];
        var frame = crew.barFrame.RequireComponent<SpriteRenderer>();
        crew.barFrame.Transform.Size = new(40, 12);

        crew.ResizeSceneObject();

        Assert.Equal(new Vector2(40, 12), frame.Size);
        Assert.Equal(crew.bar.Transform.Size, crew.bar.RequireComponent<SpriteRenderer>().Size);
    }

    [Fact]
    public void AGalaxyShipsHullBarFollowsItsRectangleWhenItsPictureIsShown()
    {
        Stand();
        var ship = Templates.Get("GalaxyMap/GalaxyMapShipTemplate").Create<GalaxyShipEntity>();
        ship.Init(ShipManager.Instance.PlayerShip, 0);
        var frame = ship.GetComponentsInChildren<SpriteAutoResizer>()[0];
        frame.Transform.Size = new(80, 10);

        ship.UpdateUI(showHPBar: true);

        Assert.Equal(new Vector2(80, 10), frame.SceneObject.RequireComponent<SpriteRenderer>().Size);
        // The hull is drawn at its own size, which the view and its tap area take.
        var mini = ShipManager.Instance.PlayerShip!.ShipDesign!.MiniShipSprite!;
        var size = new Vector2(mini.Width, mini.Height);
        Assert.Equal(
            (size, size, Vector3.One, new Vector3(size.X + 5, size.Y + 5, 100)),
            (
                ship.attachedSpriteObject.Transform.Size,
                ship.Transform.Size,
                ship.attachedSpriteObject.Transform.LocalScale,
                ship.SceneObject.RequireComponent<BoxCollider>().Size
            )
        );
    }
}
