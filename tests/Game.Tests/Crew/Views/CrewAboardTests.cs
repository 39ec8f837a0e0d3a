/*
 * Stands a seeded captain's home ship on a loaded stage and checks how crew views behave in its
 * rooms: where they stand, how they wander, and what moving, storing, posting and teleporting do
 * to the lists that hold them. xUnit builds a new instance for each test, so the constructor signs
 * in and stands a ship afresh every time. A test then calls CharacterManager or the crew view,
 * advances the clock with Step where the result takes time, and reads transforms, rooms and
 * records back. AssertStandsInItsRoom is the shared check of a valid standing place.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Crew in the rooms of a real home ship.</summary>
public sealed class CrewAboardTests : LocalServerTest
{
    /// <summary>
    /// Cast once to float because scene positions are floats. It serves both as the spacing between
    /// neighbours and as the furthest a pet may stray.
    /// </summary>
    private const float Cell = (float)Grid.GRID_WIDTH;

    private readonly ShipStage stage;
    private readonly ShipMainEntity ship;

    public CrewAboardTests()
    {
        SignIn(SeededCaptains.Veteran());
        stage = ShipStage.Load();
        ship = stage.StandHomeShip();
    }

    /// <summary>
    /// Read through Instance at each use rather than stored in a field, so nothing asks for the
    /// manager before the constructor has signed in.
    /// </summary>
    private static CharacterManager Manager => CharacterManager.Instance;

    /// <summary>
    /// Searched anew at each read, and a room stops matching once crew stand in it. A test that
    /// needs the same room twice must therefore keep it in a local. Three columns are enough for
    /// three crew a cell apart; First throws if the ship has no such room.
    /// </summary>
    private RoomEntity EmptyWideRoom =>
        ship.roomEntities.First(room =>
            room is { Room: not null, RoomDesign.Columns: >= 3, friendlyCharactersInRoom: [] }
        );

    /// <summary>
    /// Samples two minutes, 240 times half a second, so that the wandering has time for several
    /// walks.
    /// </summary>
    [Fact]
    public void CrewWanderInsideTheirRoomsWithAPetAtHeel()
    {
        // Work goes on with the view that the move returns, since a move can put a new view in
        // place of the old one.
        var owner = Manager.MoveCrewToRoom(ship.characterEntities[0], EmptyWideRoom, ship);
        owner.Character.EquippedItems =
        [
            ship.VWShip!.HeldItems.First(item => item.ItemDesign!.ItemSubType == ItemSubType.EquipmentPet),
        ];
        // Called after the items are set and before the loop, which reads owner.pet at every
        // sample and would fail on null.
        owner.ShowGears();
        ship.characterEntities.ForEach(crew => crew.InitializeAnimation());

        HashSet<float> places = [];
        for (var sample = 0; sample < 240; sample++)
        {
            // Positions are collected only while the legs are inactive, so two different values
            // are two resting places and not two moments of one walk.
            Step(0.5f);
            Assert.All(ship.characterEntities, AssertStandsInItsRoom);
            Assert.InRange(owner.pet!.Transform.Position.X - owner.Transform.Position.X, -Cell, Cell);
            if (!owner.Legs.active)
                places.Add(owner.Transform.LocalPosition.X);
        }
        Assert.True(places.Count > 1, "The crew member never went anywhere.");
    }

    /// <summary>
    /// Hiding the ship comes first, so the selection has to stop a wander that has already been
    /// through being hidden and shown.
    /// </summary>
    [Fact]
    public void WanderingEndsWithASelectionAndOutlivesBeingHidden()
    {
        var crew = ship.characterEntities[0];
        crew.InitializeAnimation();
        Step(2);
        ship.SetActive(false);
        ship.SetActive(true);
        crew.isSelected = true;
        Step(2);
        Assert.False(crew.wander);

        crew.isSelected = false;
        // Clearing the selection is followed by an explicit start. The second stepped afterwards
        // is twice the 0.5 passed in, so the wander is under way when it is checked.
        crew.BeginWander(0.5f);
        Step(1);
        Assert.True(crew.wander);
    }

    /// <summary>
    /// The ship is hidden under the galaxy map, say; when it comes back each crew member takes up its status's pose
    /// afresh, a trainee standing as well.
    /// </summary>
    [Fact]
    public void ACrewMemberTakesUpItsPoseAgainOnceTheShipIsShownAgain()
    {
        var crew = Manager.MoveCrewToRoom(ship.characterEntities[0], EmptyWideRoom, ship);
        crew.InitializeAnimation();
        // Gives the figure a pose other than standing, so that finding it in the standing pose
        // later proves it was set again.
        crew.PlayTrainingAnimation();
        Step(1);
        ship.SetActive(false);
        ship.SetActive(true);
        Step(0.05f);

        Assert.Equal(CharacterStatus.Stand, crew.Status);
        Assert.All(
            crew.parts,
            part =>
            {
                // A part that is animating but not active is being driven while it shows its
                // standard sprite; the renderer is compared as well, so the flags alone cannot
                // satisfy the test.
                Assert.True(part.animating);
                Assert.False(part.active);
                Assert.Equal(
                    part.VWCharacterPart!.StandardSprite!.NativeSprite,
                    part.SceneObject.RequireComponent<SpriteRenderer>().Sprite
                );
            }
        );
    }

    /// <summary>
    /// Wandering is stopped before the place is cleared, or a running wander could fill it in
    /// again. With no currentGrid there is nowhere to walk from: the wander picks a place and
    /// leaves the legs inactive.
    /// </summary>
    [Fact]
    public void AFirstWalkToAPlaceLeavesTheLegsAlone()
    {
        var crew = Manager.MoveCrewToRoom(ship.characterEntities[0], EmptyWideRoom, ship);
        crew.StopWander();
        (crew.currentGrid, crew.Legs.active) = (null, false);

        crew.BeginWander(0);
        Step(0.1f);

        Assert.Equal((true, true, false), (crew.wander, crew.currentGrid is not null, crew.Legs.active));
    }

    /// <summary>
    /// Only X is set to the grid's, Y and Z being kept by the with expression. Start and target
    /// then coincide, so the walk takes 0 seconds, and legs that were already going must not be
    /// switched off.
    /// </summary>
    [Fact]
    public void AWalkToWhereItStandsLeavesTheLegsGoing()
    {
        var crew = Manager.MoveCrewToRoom(ship.characterEntities[0], EmptyWideRoom, ship);
        crew.StopWander();
        crew.Transform.LocalPosition = crew.Transform.LocalPosition with { X = crew.currentGrid!.localPos.X };
        crew.Legs.active = true;

        crew.AnimateCrewMoveToGridPosition(10, out _, out var seconds);
        Assert.Equal((0f, true), (seconds, crew.Legs.active));
    }

    [Fact]
    public void TheHullFadesWithItsGroupAndItsOwnColour()
    {
        // One call has to reach both the group's alpha and the renderer's own colour, each holding
        // the same 0.4.
        ship.SetShipExteriorOpacity(0.4f);

        Assert.Equal(
            (0.4f, 0.4f),
            (
                ship.shipExterior.RequireComponent<ControlGroup>().alpha,
                SpriteRendererOverride.GetColor(ship.shipExterior).A
            )
        );
    }

    /// <summary>The emblem is drawn as many of the icon's widths wide as it is whole times wider than high.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ABorrowedCrewMemberWearsTheFleetsEmblemInTheIconsHeight(int widths)
    {
        // The ratio is a whole-number division, so a sprite 50 by 20 would count as 2 wide. The
        // height test stands first and also keeps a zero height out of the division.
        var emblem = SpriteManager
            .Instance.GetSpriteDictionaryById()
            .Values.First(sprite => sprite.Height > 4 && sprite.Width / sprite.Height == widths);
        ship.VWShip!.AllianceSpriteId = emblem.SpriteId;
        var lent = ship.characterEntities[0].Character;
        // Any owner other than this ship makes the crew member borrowed. Owner and emblem are both
        // set before the view is made, because the icon is checked without a further step.
        lent.OwnerShipId = ship.VWShip.ShipId + 1;

        var crew = Manager
            .CreateCrew(EntityCategory.Main, ship, EmptyWideRoom, lent, null, false)
            .RequireComponent<CharacterEntity>();

        var icon = crew.allianceIcon!;
        var renderer = icon.RequireComponent<SpriteRenderer>();
        // The height stays 8 and the width follows the ratio: 8 by 8 for one width, 16 by 8 for
        // two.
        Assert.Equal(
            (true, SpriteDrawMode.Sliced, new Vector2(8 * widths, 8)),
            (icon.IsActiveSelf, renderer.DrawMode, renderer.Size)
        );
    }

    /// <summary>In a menu the emblem is a plain picture in the icon's own square, whatever its shape.</summary>
    [Fact]
    public void ABorrowedCrewMemberInAMenuWearsTheFleetsEmblemAsAPlainPicture()
    {
        // A sprite twice as wide as high is chosen so that an icon widened to fit it would show up
        // as 16 by 8 instead of 8 by 8.
        var emblem = SpriteManager
            .Instance.GetSpriteDictionaryById()
            .Values.First(sprite => sprite.Height > 4 && sprite.Width / sprite.Height == 2);
        ship.VWShip!.AllianceSpriteId = emblem.SpriteId;
        var lent = ship.characterEntities[0].Character;
        lent.OwnerShipId = ship.VWShip.ShipId + 1;

        var crew = Manager.CreateUICharacter(ship, null, lent, null);

        var icon = crew.allianceIcon!;
        var image = icon.RequireComponent<Image>();
        Assert.Equal(
            (true, ImageMode.Simple, emblem.NativeSprite, new Vector2(8, 8)),
            (icon.IsActiveSelf, image.Mode, image.Sprite, icon.Transform.Size)
        );
    }

    /// <summary>
    /// The three are moved in list order but must end up in name order, at 0, 1 and 2 cells from
    /// the room's left edge.
    /// </summary>
    [Fact]
    public void AMoveLinesTheCrewUpByName()
    {
        // Room and old room are both read before the first move, since the move changes what
        // either property would give.
        var (room, movers) = (EmptyWideRoom, ship.characterEntities[..3]);
        var left = movers[0].CurrentRoom!;
        movers.ForEach(crew => Manager.MoveCrewToRoom(crew, room, ship));

        Assert.DoesNotContain(movers[0], left.friendlyCharactersInRoom);
        Assert.All(movers, crew => Assert.Equal(room.Id, crew.Character.RoomId));
        Assert.All(movers, AssertStandsInItsRoom);
        Assert.Equal(
            [0, Cell, 2 * Cell],
            movers
                .OrderBy(crew => crew.Character.CharacterName)
                .Select(crew => (float)(crew.Position.x - room.Position.x))
        );
    }

    /// <summary>
    /// Storing gives a menu view and posting gives a ship view again; the ship's list must keep its
    /// length through both, with no view left behind in a room.
    /// </summary>
    [Fact]
    public void StoringAndPostingSwapTheViewsInEveryList()
    {
        var (posted, count, room) = (ship.characterEntities[1], ship.characterEntities.Count, EmptyWideRoom);
        var oldRoom = posted.CurrentRoom!;
        var stored = Manager.StoreCharacter(posted).RequireComponent<CharacterUIEntity>();
        // The test disposes of the old view and gives the new one a parent itself, then steps a
        // frame before the lists are compared.
        posted.DestroyObject();
        stored.Transform.SetParent(stage.Inventory.Transform);
        Step();
        Assert.Equal((0, count), (stored.Character.RoomId, ship.characterEntities.Count));
        Assert.DoesNotContain(posted, oldRoom.friendlyCharactersInRoom);

        // Here the stored view must be gone as soon as the call returns, as no step follows before
        // Exists is asked.
        var back = Assert.IsType<CharacterMainEntity>(Manager.MoveCrewToRoom(stored, room, ship));
        Assert.Equal((false, count), (stored.Exists(), ship.characterEntities.Count));
        Assert.Same(back, Assert.Single(room.friendlyCharactersInRoom));
        AssertStandsInItsRoom(back);
    }

    /// <summary>
    /// The same view is hidden at once, waited for and then found in the target room. With destroy
    /// false its record must stay among the ship's characters.
    /// </summary>
    [Fact]
    public void ATeleportHidesTheCrewMemberUntilItArrives()
    {
        var (crew, room) = (ship.characterEntities[1], EmptyWideRoom);
        crew.RemoveDonatedCrew(destroy: false, room);
        Assert.False(crew.SceneObject.IsActiveSelf);

        StepUntil(() => crew.SceneObject.IsActiveSelf);
        Assert.Same(crew, Assert.Single(room.friendlyCharactersInRoom));
        Assert.Contains(crew.Character, ship.VWShip!.Characters);
        AssertStandsInItsRoom(crew);
    }

    /// <summary>
    /// The container's position is taken as the feet. They must keep half a cell from either side
    /// wall and stand two units above the room's lower edge.
    /// </summary>
    private static void AssertStandsInItsRoom(CharacterEntity crew)
    {
        var (room, feet) = (crew.CurrentRoom!.Transform.WorldRect, crew.container.Transform.Position);
        Assert.InRange(feet.X, room.X + Cell / 2, room.Right - Cell / 2);
        Assert.Equal(room.Y + 2, feet.Y, 0.01f);
    }
}
