/*
 * Base for tests that need a veteran's ship standing on a stage. Stand must come first, since it
 * fills Stage and ShipView, which the lookups and Tap rely on.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>A veteran's ship on a stage, against the real server.</summary>
public abstract class HomeShipTest : VeteranTest
{
    protected ShipStage Stage { get; private set; } = null!;

    protected ShipMainEntity ShipView { get; private set; } = null!;

    protected static RoomDesign FirstDesignOf(int rootId) =>
        RoomManager.Instance.GetRoomDesignById(RoomIds.Of(rootId, 1))!;

    /// <summary>
    /// The change is made to the server's ship before the stage loads, so the views are built from
    /// the changed records.
    /// </summary>
    protected void Stand(Action<LocalServer.Ship>? change = null)
    {
        if (change is not null)
            Arrange(change);
        Stage = ShipStage.Load();
        ShipView = Stage.StandHomeShip();
        Step();
    }

    protected RoomMainEntity ViewOf(int rootId) =>
        ShipView.roomEntities.OfType<RoomMainEntity>().First(view => view.RoomDesign?.RootRoomDesignId == rootId);

    /// <summary>
    /// Throws when no cell can take the design.
    /// </summary>
    protected Grid FreeCellFor(RoomDesign design) =>
        ShipView.gridMap.grid.Cast<Grid>().First(cell => !cell.IsAreaInvalid(null, design, ShipView, out _, out _));

    /// <summary>Clicks, with the mouse, where a thing in the world is drawn.</summary>
    protected void Tap(SceneObject target)
    {
        // The feed is drained over several steps; one more lets the click take effect.
        InputFeed.MoveMouse(Stage.Camera.WorldToScreenPoint(target.Transform.Position).XY);
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        Step();
    }
}
