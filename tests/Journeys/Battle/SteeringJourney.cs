/*
 * Gives orders in a battle through the mouse, keys and HUD, and checks what each gesture does to
 * power, targets, crew, ammunition, the sidebar and the view. The tests that steer the ship begin
 * with BeginCalmBattle, which idles both ships so that a change in the battle's state can be put
 * down to the gesture before it. They then act through the player, wait a moment for the gesture
 * to be taken up, and read the battle's own objects. The tests of the view and of the development
 * display set up their own battles. The sidebar test spans two Play calls, because the folded
 * state is a stored setting that must outlast the first.
 */
using Voidwright.Content;
using static Voidwright.Journeys.BattleSteps;

namespace Voidwright.Journeys;

/// <summary>Both ships are without AI, so whatever happens is the player's doing.</summary>
public class SteeringJourney : Journey
{
    /// <summary>
    /// Looked up again at each use, so it follows the HUD's present list and must not be read
    /// before the battle has started.
    /// </summary>
    private static RoomBattleEntity Laser =>
        Hud.battleUIRoomEntities.First(room => room.Room!.RoomType == Game.RoomType.Laser);

    [Fact]
    public void PowerIsSetByClickKeyAndDrag() =>
        Play(player =>
        {
            BeginCalmBattle(player);
            // The free power is noted before anything is changed, so that the later check can show
            // where the units came from.
            var (button, free) = (player.ButtonOf(Laser), OwnShip.TotalPowerAvailable);

            // Three units are asked for and the laser takes two, its limit here. The free power
            // must fall by two as well, so the refused third unit costs nothing.
            player.PowerUp(Laser, units: 3);
            Assert.Equal((2, free - 2), (Laser.AssignedPower, OwnShip.TotalPowerAvailable));
            player.Click("MinusButton");
            player.Wait(0.5f);
            Assert.Equal(1, Laser.AssignedPower);
            player.Picture("power");

            // An upward drag of 60 adds one unit, from 1 back to 2. The right click below takes it
            // away again.
            player.DragBy(button.powerControlIconFrame, 0, 60);
            player.Wait(0.3f);
            Assert.Equal(2, Laser.AssignedPower);

            player.MoveTo(button.powerControlIconFrame);
            // The right button is fed in by hand, held for two steps between press and release so
            // that the game sees both.
            InputFeed.MouseDown(MouseButton.Right);
            player.Step(2);
            InputFeed.MouseUp(MouseButton.Right);
            player.Wait(0.2f);
            Assert.Equal(1, Laser.AssignedPower);

            // The last weapon is not on the first page, so powering it also has to turn the pages.
            // The page count starts at 0, which makes 2 the third page.
            var last = Hud.battleUIRoomEntities[^1];
            player.PowerUp(last);
            Assert.Equal((2, 1), (Hud.currentWeaponPage, last.AssignedPower));
            player.Picture("last-page");
        });

    [Fact]
    public void WeaponsAreAimedByDragClickAndHotkey() =>
        Play(player =>
        {
            BeginCalmBattle(player);
            var targets = EnemyShip.battleRooms;
            player.PowerUp(Laser, units: 2);

            // The drag is done in its three parts, not with Drag, so that a picture can be taken
            // while the aim is still in the air.
            player.Hold(player.ButtonOf(Laser).aimButton);
            player.MoveTo(SpotOf(targets[0]));
            player.Picture("aiming");
            player.Release();
            player.Wait(0.2f);
            Assert.Same(targets[0], Laser.TargetRoom);
            // Still selected, and framed as the selected weapon.
            Assert.True(player.ButtonOf(Laser).ShowsTargetFrame);
            // Waits for real damage, which shows that the target is fired at and not merely noted.
            player.WaitUntil(() => targets[0].Hp < targets[0].MaxHp);

            // Let go over a spot that holds no room, the aim is refused with the error sound and
            // the earlier target stays.
            player.Drag(player.ButtonOf(Laser).aimButton, Target.At(0.5f, 0.82f));
            Assert.Contains("error.ogg", player.Heard);
            Assert.Same(targets[0], Laser.TargetRoom);

            player.LookAt(EnemyShip);
            // Aiming by two clicks: the first chooses the weapon and frames its button, the second
            // chooses the room. Unlike after a drag, the frame goes as soon as the target is set.
            player.Click(player.ButtonOf(Laser).aimButton);
            player.Wait(0.1f);
            Assert.True(player.ButtonOf(Laser).ShowsTargetFrame);
            player.Click(SpotOf(targets[1]));
            player.Wait(0.1f);
            Assert.Same(targets[1], Laser.TargetRoom);
            Assert.False(player.ButtonOf(Laser).ShowsTargetFrame);

            // Dropping the aim on the weapon's own controls clears the target, where dropping it
            // on empty space above left it alone.
            player.Drag(player.ButtonOf(Laser).aimButton, player.ButtonOf(Laser).powerControlIconFrame);
            player.Wait(0.2f);
            Assert.Null(Laser.TargetRoom);

            // The key 2 chooses the second weapon, which is index 1 in the HUD's list.
            player.Press(KeyCode.Alpha2);
            player.Wait(0.1f);
            player.Click(SpotOf(targets[2]));
            player.Wait(0.2f);
            Assert.Same(targets[2], Hud.battleUIRoomEntities[1].TargetRoom);
        });

    [Fact]
    public void ALauncherAimsWithItsSplitKeyAndTheCrossTakesItsTargetAway() =>
        Play(player =>
        {
            BeginCalmBattle(player);
            var launcher = Hud.battleUIRoomEntities.First(room => room is MissileRoomEntity);
            var button = player.ButtonOf(launcher);
            // A launcher shows a split key for aim and ammunition in place of the two ordinary
            // buttons, so both layouts are checked: one hidden, the other shown.
            Assert.False(player.Sees(button.aimButton));
            Assert.False(player.Sees(button.ammoButton));
            Assert.True(player.Sees(button.missileAimButton) && player.Sees(button.missileAmmoButton));

            var target = EnemyShip.battleRooms.First(room => room.RoomDesign!.Rows >= 2);
            player.Drag(button.missileAimButton, SpotOf(target));
            player.Wait(0.2f);
            Assert.Same(target, launcher.TargetRoom);
            Assert.True(button.ShowsTargetFrame);
            Assert.True(player.Sees(button.targetCancelIcon));
            player.Picture("launcher-aimed");

            // Noted before the click because the cross does two things at once: it clears the
            // target, and the launcher ends with one more unit of power than before, for example 1
            // where it had 0.
            var power = launcher.AssignedPower;
            player.Click(button.targetCancelIcon);
            player.Wait(0.2f);
            Assert.Null(launcher.TargetRoom);
            Assert.Equal(power + 1, launcher.AssignedPower);
            Assert.False(player.Sees(button.targetCancelIcon));
        });

    [Fact]
    public void CrewAreSentByDragAndFromTheSidebar() =>
        Play(player =>
        {
            BeginCalmBattle(player);
            var crew = OwnShip.characterEntities.OfType<CharacterBattleEntity>().ToList();
            // Empty rooms make the arrival plain. FindAll builds its list once, so rooms[1] stays
            // the same room after the first crew member has moved into rooms[0].
            var rooms = OwnShip.battleRooms.FindAll(room => room.friendlyCharactersInRoom.Count == 0);

            player.SendCrew(crew[0], rooms[0]);
            player.WaitUntil(() => crew[0].CurrentRoom == rooms[0], within: 60);

            // The second way of sending: a click on the sidebar row picks the crew member up, and
            // a click on a room sends them. Afterwards nothing may be left hanging on the pointer.
            player.Click(Target.Named($"{crew[1].Character.CharacterName}[dataIndex: 1]"));
            player.MoveTo(SpotOf(rooms[1]));
            player.Picture("sending-crew");
            player.Click(SpotOf(rooms[1]));
            player.WaitUntil(() => crew[1].CurrentRoom == rooms[1], within: 60);
            Assert.False(BattleSceneUIManager.mouseAttached);

            // Dropped where there is no room, the crew member is not sent and the player is told
            // why.
            player.Drag(SpotOf(crew[2]), Target.At(0.5f, 0.82f));
            player.WaitFor(CharacterEntity.SPACE);
        });

    /// <summary>
    /// The first Play covers choosing, scrolling and folding, and ends with the list folded. The
    /// second enters a new battle as the same captain and expects the list to be folded still.
    /// </summary>
    [Fact]
    public void TheSidebarMarksTheChosenCrewAndStaysFoldedInTheNextBattle()
    {
        Play(player =>
        {
            BeginCalmBattle(player);
            var crew = OwnShip.characterEntities.OfType<CharacterBattleEntity>().ToList();
            var room = OwnShip.battleRooms.Find(room => room.friendlyCharactersInRoom.Count == 0)!;

            player.LookAt(OwnShip);
            player.Click(RowOf(crew[1], 1));
            Assert.True(CrewSidebarMenu.Instance!.GetCrewCell(crew[1].Id)!.Selected);
            player.Click(SpotOf(room));
            Assert.False(CrewSidebarMenu.Instance.GetCrewCell(crew[1].Id)!.Selected);

            // The list stays open with the enemy's ship in view, and folding it there is kept as the player's choice.
            player.LookAt(EnemyShip);
            Assert.True(player.CanClick(RowOf(crew[1], 1)));
            AssertTab(player, folded: false);

            // A drag along the list scrolls it and holds the battle's view still; the sidebar itself hears the drag.
            var sidebar = CrewSidebarMenu.Instance.SceneObject;
            var list = sidebar.RequireComponent<ScrollView>();
            var camera = BattleController.Scene!.gameCamera.Transform;
            var scrolled = list.Content.AnchoredPosition.Y;
            player.Hold(RowOf(crew[1], 1));
            // Moving twice the threshold makes certain that the press has become a drag. The
            // camera's place is noted only after that, so the further 60 of movement shows whether
            // the view is held.
            player.MoveTo(Input.MousePosition + new Vector2(0, 2 * Pointer.DragThreshold));
            Assert.False(BattleController.Scene.allowInput, "The drag along the list has not held the view.");
            var view = camera.Position;
            player.MoveTo(Input.MousePosition + new Vector2(0, 60));
            player.Wait(0.4f);
            Assert.Equal(view, camera.Position);
            player.Release();
            player.Wait(0.5f);
            // The list must have moved while the camera did not, which shows that the drag reached
            // the list and was not simply lost.
            Assert.NotEqual(scrolled, list.Content.AnchoredPosition.Y);
            Assert.True(BattleController.Scene.allowInput, "The view is still held after the drag.");
            Assert.True(sidebar.RequireComponent<PointerTrigger>().Listens(PointerEventKind.BeginDrag));
            player.Picture("sidebar-scrolled");

            player.Click("CollapseButton");
            player.Wait(0.3f);
            // The setting is stored as a number: 1 for folded, as here, and 0 for open, as at the
            // end of the second Play.
            Assert.Equal(1, StoredSettings.GetInt(nameof(CrewSidebarMenu.CrewSidebarDisabled)));
            player.LookAt(OwnShip);
            AssertTab(player, folded: true);
            player.Picture("sidebar-folded");
            Assert.False(player.Sees(RowOf(crew[1], 1)));
            // Folded, the list is still there with its rows put away, and where it stood the pointer reaches the ship.
            Assert.True(list.IsActiveAndEnabled);
            Assert.False(list.Content.SceneObject.IsActiveSelf);
            var stood = ScreenSpace.RectOf(sidebar.Transform);
            // Tests a point a quarter of the way across the sidebar's area and halfway down: for
            // an area from x 0 with a width of 200, that is x 50. If nothing at all were hit, the
            // condition below would be null, which fails as well.
            var under = Pointer.HitTest(new(stood.X + stood.Width / 4, stood.Center.Y)).Target;
            Assert.False(
                under?.Transform.IsChildOf(sidebar.Transform),
                $"{under?.SceneObject.Name} takes the pointer."
            );
            // Ends this battle by escaping, so that the next Play can enter a new one and does not
            // have to finish this one.
            player.Click("ESCAPE: *");
            player.Click("Yes");
            player.WaitForBattleEnd();
            player.LeaveBattle();
        });
        Play(player =>
        {
            player.ArriveHome();
            player.EnterBattle(battle =>
                (battle.AttackingShipXml, battle.DefendingShipXml) = (
                    battle.AttackingShipXml.Idle(),
                    battle.DefendingShipXml.Idle()
                )
            );
            player.WaitForBattleStart();
            var first = OwnShip.characterEntities.OfType<CharacterBattleEntity>().First();
            Assert.False(player.Sees(RowOf(first, 0)));
            AssertTab(player, folded: true);
            player.Click("CollapseButton");
            player.Wait(0.3f);
            Assert.True(player.CanClick(RowOf(first, 0)));
            AssertTab(player, folded: false);
            player.Picture("sidebar-open");
            Assert.Equal(0, StoredSettings.GetInt(nameof(CrewSidebarMenu.CrewSidebarDisabled)));
        });

        // Rows are named after the crew member and their place in the list, so the index must be
        // the member's position among the ship's crew.
        static Target RowOf(CharacterBattleEntity member, int index) =>
            Target.Named($"{member.Character.CharacterName}[dataIndex: {index}]");

        // Folded, the tab is unturned at x 5 and keeps to the screen's edge; open, it is turned half round at x -36
        // and lies beside the list, off its rows.
        static void AssertTab(Player player, bool folded)
        {
            var tab = Scenes.FindByName("CollapseTab")!.Transform;
            Assert.Equal((folded ? 5 : -36, folded ? 0 : -180), (tab.LocalPosition.X, tab.LocalRotation));
            Assert.True(player.CanClick("CollapseButton"));
            var (area, list) = (
                player.AreaOf("CollapseButton"),
                ScreenSpace.RectOf(CrewSidebarMenu.Instance!.Transform)
            );
            // The tab's right side must lie against the list's right side when folded and its left
            // side when open, with two units of play at the tab's scale. With the edge at 600 and
            // a scale of 1.5, 597 to 600 is accepted.
            var edge = folded ? list.Right : list.X;
            Assert.InRange(area.Right, edge - 2 * tab.WorldScale.X, edge);
        }
    }

    [Fact]
    public void AmmunitionIsLoadedAndTakenOff() =>
        Play(player =>
        {
            BeginCalmBattle(player);
            var launcher = Hud.battleUIRoomEntities.First(room => room is MissileRoomEntity);
            var ammo = OwnShip
                .VWShip!.GetItemsByTypeAndRank(Game.ItemType.Missile, launcher.RoomDesign!.ItemRank)
                .First(item => item.Quantity > 0);

            // Opens the launcher's panel, checks where it stands and clicks the same item each
            // time. Whether that loads or unloads depends on what is in the launcher already.
            void Choose(string picture)
            {
                var key = player.ButtonOf(launcher);
                player.Click(key.missileAmmoButton);
                player.Wait(0.3f);
                player.Picture(picture);

                // Over its slot, and the seventh slot's half its width to the left.
                var panel = Scenes.ActiveObjects().First(found => found.Name == "AmmoSelection").Transform;
                // Weapon ids count from 0, so 6 is the seventh slot. A panel 200 wide stands 100
                // to the left there and straight over the key at the others.
                var shift = key.weaponId == 6 ? panel.Width / 2 : 0;
                Assert.Equal(key.Transform.LocalPosition.X - shift, panel.LocalPosition.X, 0.01f);
                player.Click(ammo.ItemDesign!.ItemDesignName);
                player.Wait(0.2f);
            }

            Choose("ammunition");
            Assert.Same(ammo, launcher.VWBattleRoom!.AmmoItem);
            // Choosing the loaded item a second time takes it off, so the launcher ends with no
            // ammunition.
            Choose("ammunition-loaded");
            Assert.Null(launcher.VWBattleRoom.AmmoItem);
        });

    [Fact]
    public void TheViewZoomsOutToBothHullsAndDragsAcrossToTheOtherShip() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            // Takes the first background that has a hazard, because the hazard button and its
            // description are tested first. The ships keep their AI, since no order is given to
            // them.
            player.EnterBattle(battle =>
                battle.BackgroundId = Catalog
                    .Starter.All<BackgroundRow>()
                    .First(sky => sky.HazardType != Content.HazardType.None)
                    .Id
            );
            player.WaitForBattleStart();
            player.Heard.Clear();
            player.Click("Hazard");
            player.WaitFor(BattleManager.Instance.currentBattle!.Background!.HazardDescription);
            player.Wait(8);
            player.Picture("hazard");
            player.Click("CloseButton");
            // One click for opening the hazard's description and one for closing it. A press tick
            // beside either would make the list too long.
            Assert.Equal(
                ["Click.ogg", "Click.ogg"],
                player.Heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg")
            );

            // The battle opens at 0.85, and the wheel's travel moves the zoom by 0.05 a unit on the reference screen; a
            // notch is a tenth of a unit.
            var scene = Scenes.Find<BattleSceneController>()!;
            Assert.Equal(0.85f, scene.currentScale);
            player.Wheel(Target.At(0.5f, 0.5f), -1);
            // With a sensitivity of 1 on a screen as wide as the reference, one notch is 0.005,
            // which takes the zoom from 0.85 to 0.855. A wider safe area makes the step larger in
            // proportion.
            var notch = 0.005f * Configuration.zoomSensitivity * Screen.SafeArea.Width / Theme.ReferenceSize.X;
            Assert.Equal(0.85f + notch, scene.currentScale, 4);
            // Together with the single notch before it, this is 400 notches out, which the 400
            // below take back. Fully out, the hull is drawn over the rooms with an alpha of 1;
            // fully in, it has an alpha of 0.
            player.Wheel(Target.At(0.5f, 0.5f), -399);
            Assert.Equal(1, EnemyShip.shipExterior.RequireComponent<ControlGroup>().alpha);
            player.Drag(Target.At(0.3f, 0.3f), Target.At(0.66f, 0.3f));
            player.Wait(0.3f);
            player.Picture("both-ships");
            Assert.True(Hud.viewingPlayerShip);

            player.Wheel(Target.At(0.5f, 0.5f), 400);
            Assert.Equal(0, OwnShip.shipExterior.RequireComponent<ControlGroup>().alpha);
            player.LookAt(EnemyShip);
            Screen.Resize(960, 640);
            player.Wait(0.5f);
            player.Picture("narrow");

            // The evasion bar and the view keys click once a press, without the press tick.
            IEnumerable<string> Presses() => player.Heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg");
            player.Heard.Clear();
            player.Click(Hud.playerPanel.evaPanel);
            player.WaitFor("The total chance of completely evading an opponent's missile attack.");
            Assert.Equal(["Click.ogg"], Presses());
            player.Press(KeyCode.Escape);
            player.WaitForGone("The total chance of completely evading an opponent's missile attack.");
            // Cleared once the description has gone, so that a sound made by closing it is not
            // counted with the view key's click.
            player.Heard.Clear();
            player.LookAt(OwnShip);
            Assert.Equal(["Click.ogg"], Presses());
        });

    /// <summary>
    /// The battle id needs an administrator alone, while the frame needs an administrator and a
    /// development build. The three cases break each condition in turn: with both the two texts
    /// show, with the first alone just the id, and with the second alone neither.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheFrameAndTheBattleAreShownToAnAdministratorAndTheFrameOnlyInADevelopmentBuild(
        bool administrator,
        bool developmentBuild
    ) =>
        Play(player =>
        {
            // The captain is changed as the game begins, before the battle is entered. Without
            // administrator the user type keeps the value it was seeded with.
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => captain.UserType = administrator ? LocalServer.UserType.Administrator : captain.UserType
            );
            Configuration.IsDevelopmentBuild = developmentBuild;
            player.ArriveHome();
            player.EnterBattle();
            player.WaitForBattleStart();
            player.Wait(1);
            Assert.Equal(administrator && developmentBuild, player.Sees("Frame: *"));
            Assert.Equal(administrator, player.Sees($"Battle Id: {BattleController.Driver.CurrentBattle!.BattleId}"));
            if (administrator && developmentBuild)
                player.Picture("development-build");
        });

    /// <summary>
    /// Begins a battle in which neither ship acts by itself, on a fixed background, and returns
    /// once it has started, so callers can use the HUD and the ships at once. Without a captain
    /// given it uses the veteran.
    /// </summary>
    private static void BeginCalmBattle(Player player, CaptainBlueprint? captain = null)
    {
        player.BeginAs(captain ?? SeededCaptains.Veteran());
        player.ArriveHome();
        player.EnterBattle(battle =>
            (battle.AttackingShipXml, battle.DefendingShipXml, battle.BackgroundId) = (
                battle.AttackingShipXml.Idle(),
                battle.DefendingShipXml.Idle(),
                1
            )
        );
        player.WaitForBattleStart();
    }
}
