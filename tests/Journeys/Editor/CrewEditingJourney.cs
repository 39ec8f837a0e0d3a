/*
 * Plays crew management on the player's own ship: moving, storing, firing, merging, blending and
 * levelling up. A test first shapes a seeded captain on the local server, then arrives home,
 * selects crew or a room and works the menus and drags. Results are checked in the client's
 * models, in the scene and in places on the server. The numbers set in the seeding step decide the
 * ones asserted later, so the two must be changed together.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class CrewEditingJourney : Journey
{
    /// <summary>
    /// Looked up at each use, because a reload may put another ship object in place of the one held
    /// before.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    /// <summary>
    /// The answer changes once this crew member leaves the ship, and First throws when only the
    /// captain is left, so tests that remove the recruit keep it in a variable beforehand.
    /// </summary>
    private static VWCharacter Recruit => Ship.Characters.First(crew => !crew.IsCaptain);

    /// <summary>
    /// A bare point, halfway across and 85 percent of the way up. Dropping crew here asks to fire
    /// them, and a click here leaves the current selection.
    /// </summary>
    private static Target Space => Target.At(0.5f, 0.85f);

    [Fact]
    public void CrewAreMovedStoredPostedAgainAndFired()
    {
        Play(player =>
        {
            // The 200 minerals are the base for the 300 asserted after the firing, which gives
            // back 100.
            player.BeginWithoutTips(SeededCaptains.Graduate(), captain => captain.Ship.Minerals.Quantity = 200);
            player.ArriveHome();
            var (recruit, engine) = (Recruit, player.RoomOf(RoomIds.Engine));
            var view = player.SelectCrew(recruit.CharacterId);
            player.Picture("selected");
            // The frame is the crew member's own size.
            Assert.Equal(
                new Vector2((float)view.Width, (float)view.Height),
                MainSceneUIManager.Instance!.selectionHighlight.Transform.Size
            );
            // The drag is split into hold, move and drop so that the flash can be examined while
            // the crew member is still in the air.
            player.Hold(view.container);
            player.MoveTo(engine);
            player.Picture("over-a-room");
            // The room under the crew member flashes, over the whole room layer.
            var flash = Scenes.FindByName("RoomFlashEffect")!.Transform;
            Assert.Same(engine.Transform.Parent!.Parent, flash.Parent);
            // The last sibling is drawn over those before it, which is what puts the flash on top
            // of the rooms.
            Assert.Equal(flash.Parent!.ChildCount - 1, flash.SiblingIndex);
            player.DropOn(engine);
            Assert.Equal(engine.Id, recruit.RoomId);
            player.AssertAgreesWithServer();

            // Twice, since the inventory must forget an entry that has left it.
            foreach (var post in new[] { player.RoomOf(RoomIds.Reactor), engine })
            {
                player.SelectCrew(recruit.CharacterId);
                player.Click("Put Away");
                // The short wait catches the storing halfway for the picture; the full second
                // after it lets the storing finish before the server is asked.
                player.Wait(0.4f);
                player.Picture("storing");
                player.Wait(1);
                // A room id of 0 is how the server's ship marks crew that stand in no room.
                Assert.Equal(
                    0,
                    player.OnServer.Ship.Characters.Single(crew => crew.CharacterId == recruit.CharacterId).RoomId
                );
                player.Click("CrewTab");
                player.PullOut(Target.Of<CharacterUIEntity>());
                player.Picture("out-of-the-inventory");
                player.DropOn(post);
                Assert.Equal(post.Id, recruit.RoomId);
            }

            // The captain is tried first, while the recruit is still aboard, and must be turned
            // down without a choice to confirm.
            player.Drag(player.SelectCrew(Ship.Characters.Single(crew => crew.IsCaptain).CharacterId).container, Space);
            player.WaitFor("You can't fire yourself!");
            player.Click("Ok");

            player.Drag(player.SelectCrew(recruit.CharacterId).container, Space);
            player.WaitFor("Would you like to fire * and get 100 Mineral back?");
            player.Click("Yes");
            player.Wait(0.6f);
            player.Picture("fired");
            // The likeness of the fired crew member tumbles off into space in the layer in front of the ship.
            var likeness = Scenes.FindByName("EjectedCrew")!;
            Assert.Same(MainSceneUIManager.Instance!.foreLayer.Transform, likeness.Transform.Parent);
            Assert.NotEmpty(likeness.GetComponentsInChildren<SpriteRenderer>());
            Assert.Equal(300, Ship.TotalMinerals);
        });
        Play(player =>
        {
            player.ArriveHome();
            // Single fails unless exactly one crew member is left, so this proves both that the
            // firing was kept across plays and that it took the right one.
            Assert.True(Assert.Single(Ship.Characters).IsCaptain);
        });
    }

    [Fact]
    public void ARefusedFiringIsUndoneByAReload() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate(), captain => captain.Ship.Minerals.Quantity = 200);
            player.ArriveHome();
            // The refusal has to be in place before the drag, since confirming the dialog sends
            // the request.
            player.Server.Refuse("DeleteCharacter", "The union objects.");
            player.Drag(player.SelectCrew(Recruit.CharacterId).container, Space);
            player.Click("Yes");
            player.WaitFor("The union objects.");
            player.Click("Ok");
            player.ArriveHome();
            // Both crew and the untouched 200 minerals are back, so neither the removal nor the
            // refund of 100 outlived the reload.
            Assert.Equal((2, 200), (Ship.Characters.Length, Ship.TotalMinerals));
        });

    [Fact]
    public void AFullRoomTurnsCrewAwayAndAMergeIsRushed() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    var bedrooms = captain.Ship.Rooms.FindAll(room => room.Design.RoomType == Content.RoomType.Bedroom);
                    // As many crew as the bedroom has columns are put in it, which leaves no place
                    // for the captain who is dropped there later.
                    foreach (var crew in captain.Ship.Characters.TakeLast(bedrooms[0].Design.Columns))
                        crew.RoomId = bedrooms[0].RoomId;
                    // Dates in the future make these two count as merging: one for three hours,
                    // the other for four minutes, on either side of the five minutes that are
                    // rushed for nothing.
                    captain.Ship.Characters[^1].AvailableDate = captain.World.Now.AddHours(3);
                    captain.Ship.Characters[^2].AvailableDate = captain.World.Now.AddMinutes(4);
                }
            );
            player.ArriveHome();
            // Sorted by date, the four-minute merge comes first and the three-hour one last. Any
            // count but two throws, so a change in the seeded crew shows up here and not as a
            // puzzling failure further on.
            var (nearlyMerged, merging) = Ship
                .Characters.Where(crew => !crew.IsAvailable)
                .OrderBy(crew => crew.AvailableDate)
                .ToArray() switch
            {
                [var first, var last] => (first, last),
                var others => throw new InvalidOperationException($"{others.Length} crew are merging."),
            };
            var (captain, bedroom) = (Ship.Characters.Single(crew => crew.IsCaptain), player.RoomOf(RoomIds.Quarters));
            player.Drag(player.SelectCrew(captain.CharacterId).container, bedroom);
            player.WaitFor("You can only put * characters in this room!");
            player.Click("Ok");

            // A merge with no more than five minutes to run is rushed for nothing: the rush key's icon sits in its
            // middle, over the word; over a price it stands 5 units higher.
            player.SelectCrew(nearlyMerged.CharacterId);
            player.Picture("merged-soon");
            AssertRushIconRaisedBy(player, 0);
            MainSceneUIManager.Instance!.CloseSelectionMenu();
            player.Wait(0.3f);
            player.SelectCrew(merging.CharacterId);
            player.Picture("merging");
            AssertRushIconRaisedBy(player, 5);
            Assert.False(player.Sees("Put Away"));
            player.Click("RushButton");
            player.WaitFor("Speed up crew prestige merge for * Glint?");
            player.Click("Yes");
            player.WaitUntil(() => merging.IsAvailable, within: 1);
        });

    /// <summary>
    /// The distance between the two centres is in pixels, and dividing by the icon's world scale
    /// turns it into layout units: 10 pixels at a scale of 2 are 5 units. The icon must not be off
    /// to the side either.
    /// </summary>
    private static void AssertRushIconRaisedBy(Player player, float units)
    {
        var menu = MainSceneUIManager.Instance!.SelectionMenu;
        var (icon, key) = (menu.characterRushIcon.Transform, menu.characterRushButton.Transform);
        Assert.True(player.CanClick(menu.characterRushButton));
        var raised = (ScreenSpace.RectOf(icon).Center - ScreenSpace.RectOf(key).Center) / icon.WorldScale.Y;
        Assert.Equal(units, raised.Y, 0.01f);
        Assert.Equal(0, raised.X, 0.01f);
    }

    [Fact]
    public void AFleetMemberBlendsCrewAndAPairIsCheckedBeforeItMerges() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    var bedroom = captain.Ship.Rooms.First(room => room.Design.RoomType == Content.RoomType.Bedroom);
                    // A merge needs a pair, so two crew are moved into the bedroom whose Prestige
                    // key is pressed below.
                    foreach (var crew in captain.Ship.Characters.TakeLast(2))
                        crew.RoomId = bedroom.RoomId;
                }
            );
            player.ArriveHome();
            var ship = player.WaitFor<DropShipBehavior>();
            // The ship is stopped only after its warp has ended; from then on its arrow can be
            // laid over the key and stay there.
            player.WaitUntil(() => !ship.warping);
            player.SelectRoom(player.RoomOf(RoomIds.Quarters).Id);

            // The passing ship's arrow, held over the Prestige key, lies under the open menu, whose key takes the press.
            ship.moving = false;
            var prestige = MainSceneUIManager.Instance!.SelectionMenu.roomPrestigeButton;
            player.WaitFor(prestige);
            player.Wait(0.25f);
            var key = ScreenSpace.RectOf(prestige.Transform).Center;
            Cover(key, ship.indicator);
            // The hit test is asked before the click so that a failure names the object that took
            // the press.
            Assert.True(
                Pointer.HitTest(key).SceneObject?.Transform.IsChildOf(prestige.Transform) == true,
                $"A press on the Prestige key goes to {Pointer.HitTest(key).SceneObject?.Path}."
            );
            player.Picture("arrow-under-the-menu");
            player.Click("Prestige");
            player.WaitFor("Both crews must be level 40 in order to be merged.");
            player.Click("Ok");
            // The ship is set going again and its arrow put back, so that the arrow no longer
            // covers the middle of the key.
            ship.moving = true;
            ship.indicator.UpdateLocation(ship.Transform, true);

            // The blender itself asks the server nothing about fleets.
            UserManager.Instance.user.AllianceId = 1;
            // The recruit is kept here because the property would name someone else, or throw,
            // once this one is blended.
            var (recruit, vat) = (Recruit, player.RoomOf(RoomIds.GeneVat));
            player.Click(Space);
            var blended = player.SelectCrew(recruit.CharacterId);
            player.Drag(blended.container, vat);
            player.WaitFor("Do you want to convert * into DNA?*");
            player.Click("Yes");
            player.WaitUntil(() => !Ship.Characters.Contains(recruit), within: 1);
            // What is left of the figure stands for five seconds and then fades away.
            player.Wait(5.25f);
            // At 5.25 seconds the fade has begun but not ended, so the alpha must lie strictly
            // between the extremes; 1.5 seconds later the figure is gone.
            Assert.InRange(blended.SceneObject.GetComponent<ControlGroup>()!.alpha, 0.05f, 0.95f);
            player.Wait(1.5f);
            Assert.False(blended.Exists());
            Assert.Single(vat.VWMainRoom!.BlendedCrews);
        });

    /// <summary>Puts the middle of the arrow's picture on a point of the screen.</summary>
    private static void Cover(Vector2 point, DropshipIndicator arrow)
    {
        var parent = arrow.Transform.Parent!;
        var middle = ScreenSpace.RectOf(arrow.frame.Transform).Center;
        // Both points are converted into the parent's space before they are subtracted, so the
        // shift is in the units of the anchored position whatever the canvas scale. Measuring from
        // the frame's middle makes the arrow's own pivot irrelevant.
        arrow.Transform.AnchoredPosition += ScreenSpace.ToLocal(parent, point) - ScreenSpace.ToLocal(parent, middle);
    }

    [Fact]
    public void ALevelUpBuysTheMissingGasFirst() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Gas is set too low for the level-up and experience far above need, so that
                    // gas is the only thing missing.
                    captain.Ship.Gas.Quantity = 5;
                    captain.Ship.Characters.ForEach(crew => crew.Xp = 1_000_000);
                }
            );
            player.ArriveHome();
            var (view, declined) = (player.SelectCrew(Recruit.CharacterId), false);
            player.WaitFor("Level Up");
            player.Picture("level-up");
            player.Click(Space);

            // The upgrade is called directly so that the test can pass a callback and see that
            // "No" reaches it; the second call goes through with the purchase.
            MainSceneUIManager.Instance!.UpgradeCharacter(view, null, () => declined = true);
            player.Click("No");
            Assert.True(declined);
            MainSceneUIManager.Instance.UpgradeCharacter(view, null, null);
            player.Click("PurchaseButton");
            player.WaitUntil(() => view.Character.Level == 17);
            // Nothing is left over: the purchase covered just what the 5 units in store fell short
            // of the price.
            Assert.Equal(0, Ship.TotalGas);
        });
}
