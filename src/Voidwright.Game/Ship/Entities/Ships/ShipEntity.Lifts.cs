namespace Voidwright.Game;

// Lift rooms become lanes, and each lane gets one car.
public partial class ShipEntity
{
    private const float LiftCarAlpha = 0.5f;

    public List<LiftMainEntity> lifts = [];

    /// <summary>The rooms from the bottom row upwards. The list that is given is emptied.</summary>
    public static List<RoomEntity> SortLift(List<RoomEntity> liftsList)
    {
        List<RoomEntity> sorted = [.. liftsList.OrderByDescending(view => view.Room?.Row)];
        liftsList.Clear();
        return sorted;
    }

    /// <summary>Builds the cars anew from the finished lift rooms.</summary>
    public void BuildLift()
    {
        var working = roomEntities.FindAll(view =>
            view.Room is { RoomType: RoomType.Lift, RoomStatus: RoomStatus.Normal }
        );
        OrderedDictionary<int, List<RoomEntity>> byColumn = [];
        foreach (var column in SortLift(working).GroupBy(view => view.Room?.Column ?? 0))
            byColumn.Add(column.Key, [.. column]);
        BuildLiftWithSortedDictionary(byColumn);
    }

    /// <param name="liftDictionary">The lift rooms of each column, bottom first.</param>
    public virtual void BuildLiftWithSortedDictionary(OrderedDictionary<int, List<RoomEntity>> liftDictionary)
    {
        lifts.ForEach(lift => lift.DestroyObject());
        lifts.Clear();
        foreach (var lane in LanesOf(liftDictionary))
        {
            if (lane.tracks[0].Room is not { } origin || gridMap.CellAt(origin.Column, origin.Row) is not { } cell)
                continue;
            var lift = CreateLiftCar(lane, lifts.Count).AddComponent<LiftMainEntity>();
            (lift.shipEntity, lift.Room, lift.originRoomId, lift.tracks) = (this, origin, origin.RoomId, lane.tracks);
            lift.Position = cell.LocalPosition;
            lift.SetSpeed(lane.Speed);
            lifts.Add(lift);
        }
    }

    /// <summary>Splits each column's lift rooms wherever there is a gap between them.</summary>
    protected List<LiftLane> LanesOf(OrderedDictionary<int, List<RoomEntity>> liftDictionary)
    {
        List<LiftLane> lanes = [];
        foreach (var column in liftDictionary.Values)
        {
            RoomEntity? below = null;
            foreach (var view in column)
            {
                if (below is null || view.Room?.Row + 1 != below.Room?.Row)
                    lanes.Add(new() { liftSprite = LiftSpriteOf(view.Room) });
                lanes[^1].tracks.Add(view);
                below = view;
            }
        }
        return lanes;
    }

    /// <summary>The object of a lane's car, for the caller to give its component and its place.</summary>
    protected SceneObject CreateLiftCar(LiftLane lane, int number)
    {
        var car = roomLayer.AddPart(RoomManager.RoomTemplatePath, $"{SceneObject.Name}LiftContainer{number}");
        car.ShowAtOwnSize(lane.liftSprite);
        car.PinTo(Vector2.Zero);
        car.DrawIn(DrawLayers.LiftContainer);
        car.DrawWith(VWShip?.LightingMaterial);
        car.FadePart(LiftCarAlpha);
        car.GetComponent<RoomLamp>()?.Remove();

        // Taps belong to the lift room behind the car.
        car.RequireComponent<BoxCollider>().Enabled = false;
        return car;
    }

    private SpriteDesign? LiftSpriteOf(VWRoom? room) =>
        room?.CurrentSkin?.SkinDesignMetadata?.LiftOverrideSprite
        ?? RoomManager
            .Instance.GetRoomDesignSpritesWithRoomDesignId(room?.RoomDesignId ?? 0)
            .Select(row => row.Metadata?.LiftOverrideSprite)
            .FirstOrDefault(sprite => sprite is not null)
        ?? VWShip?.ShipDesign?.LiftSprite;
}
