/*
 * Measures the per-frame cost of one crowded ship, first stepping it alone and then stepping and
 * drawing it. Set-up starts the game on a temporary folder with no scene, loads the starter pack's
 * tables and files, builds a ship record from them and turns that record into live entities, in
 * that order because each stage uses what the one before it produced. The two benchmarks then work
 * on that same ship, whose state carries over from one call to the next. Since the second calls
 * the first before drawing, the difference between their figures is the cost of recording.
 */
using SkiaSharp;
using Voidwright.Content;
using Voidwright.Game;

namespace Voidwright.Benchmarks;

/// <summary>One frame of a home ship with 60 rooms and 20 crew: stepping it, and recording what there is to draw.</summary>
[MemoryDiagnoser]
public class ShipBenchmarks
{
    private const int RoomCount = 60;
    private const int CrewCount = 20;
    private const int ShipId = 1;
    /// <summary>
    /// A fixed step, so that each call advances the game by the same time however long the call
    /// itself takes.
    /// </summary>
    private const float FrameSeconds = 1f / 60;

    /// <summary>
    /// This canvas accepts drawing calls but rasterizes nothing, so the figure leaves out the cost
    /// of filling pixels.
    /// </summary>
    private readonly SKCanvas canvas = new SKNoDrawCanvas(Screen.DefaultWidth, Screen.DefaultHeight);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-benchmark-");
    private ShipMainEntity ship = null!;

    [GlobalSetup]
    public void SetUp()
    {
        GameBoot.Start(folder.FullName, new(), TimeProvider.System, scene: null);
        LoadStarterPack();
        var record = ShipManager.Instance.PlayerShip = BuildRecord();
        // The callback fills the field that the next lines use, so it has to have run by the time
        // this call returns.
        ShipManager.Instance.CreateMainShip(record, new(), null, view => ship = (ShipMainEntity)view);
        ship.CreateGridsNew(null, flip: false, createGridObjects: true);
        RoomManager.Instance.CreateRendererRooms(false, ship, null, null, null, false, isMainSceneEntity: true);
        ship.gridMap.Initialize(ship);
        ship.InitializeCrew(null, null, null);
        ship.CreateOrRefreshThrusters();
        ship.InitializeRoomCollectibles();
        ship.Transform.Position = Vector3.Zero;
        ship.ActivateAllCrews();
        ship.MoveObjectsToWorldTransform();
        ship.characterEntities.ForEach(crew => crew.InitializeAnimation());
        ship.SetShipExteriorOpacity(0);
        new SceneObject().AddComponent(new Camera { OrthographicSize = ship.Transform.Height * 0.7f });
        // Rooms or crew lost on the way from record to entities would make the frame cheaper and
        // the figures incomparable, so a wrong count stops the run.
        if ((ship.roomEntities.Count, ship.characterEntities.Count) != (RoomCount, CrewCount))
            throw new InvalidOperationException("The ship does not have the rooms and crew that it is measured with.");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Runtime.Shutdown();
        folder.Delete(recursive: true);
    }

    [Benchmark]
    public void Update()
    {
        Runtime.Step(FrameSeconds);
        ship.UpdateWorldObjects();
    }

    [Benchmark]
    public void UpdateAndRecord()
    {
        Update();
        Picture.Draw(canvas, isSoftware: false);
    }

    private static void LoadStarterPack()
    {
        var pack = BuiltPack.Starter;
        FileManager.Instance.ParseFiles(pack.Table("Files").ToString());
        // The bytes are read during set-up, which keeps these disk reads out of the measured
        // frames.
        foreach (var file in FileManager.Instance.GetAllFiles())
            (file.InMemory, file.ByteData) = (true, File.ReadAllBytes(pack.FilePath(file.AwsFilename ?? "") ?? ""));
        SpriteManager.Instance.ParseSprites(pack.Table("Sprites").ToString());
        AnimationManager.Instance.ParseAnimations(pack.Table("Animations").ToString());
        ShipManager.Instance.ParseShipDesigns(pack.Table("ShipDesigns").ToString());
        RoomManager.Instance.ParseRoomDesigns(pack.Table("RoomDesigns").ToString());
        RoomManager.Instance.ParseRoomDesignSprites(pack.Table("RoomDesignSprites").ToString());
        CharacterManager.Instance.ParseCharacterDesigns(pack.Table("CharacterDesigns").ToString());
    }

    /// <summary>The veteran's ship, with all its large rooms and as many of the small ones as make up the number.</summary>
    private static VWMainShip BuildRecord()
    {
        var blueprint = SeededCaptains.Veteran().Ship;
        var record = new VWMainShip { ShipId = ShipId, ShipDesignId = blueprint.Design.Id };
        // Tallest first, so if the blueprint has more rooms than are wanted, the shortest are left
        // out. If it has fewer, the index below wraps: with 50 rooms, the 51st takes the first
        // one's design and position again, under its own id.
        var rooms = blueprint.Rooms.OrderByDescending(room => room.Design.Rows).ToList();
        for (var i = 0; i < RoomCount; i++)
        {
            var (design, column, row, _) = rooms[i % rooms.Count];
            record.AddRoom(
                new()
                {
                    RoomId = i + 1,
                    ShipId = ShipId,
                    RoomDesignId = design.Id,
                    Column = column,
                    Row = row,
                    RoomStatus = Game.RoomStatus.Normal,
                    ManufactureStartDate = SharedManager.CurrentTime().AddHours(-1),
                }
            );
        }

        // Crew member 1 goes to room 1, member 2 to room 2 and so on, which needs at least as many
        // rooms as crew. Too few hireable designs would give a smaller crew, which the count check
        // in set-up rejects.
        foreach (
            var (index, design) in Catalog
                .Starter.All<CharacterRow>()
                .Where(row => row.IsHireable)
                .Take(CrewCount)
                .Index()
        )
            record.AddCharacterToShip(
                new()
                {
                    CharacterId = index + 1,
                    CharacterDesignId = design.Id,
                    Level = 1,
                    RoomId = index + 1,
                    ShipId = ShipId,
                    OwnerShipId = ShipId,
                }
            );
        ShipManager.Instance.InitShip(record).InitializeShip();
        return record;
    }
}
