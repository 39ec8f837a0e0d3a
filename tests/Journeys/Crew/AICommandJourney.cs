/*
 * Drives the AI menu as a player would and checks that commands for crew and rooms can be added,
 * edited, moved, copied, taught by a chip and limited in number. The crew tests compare up to
 * three views of one list: the rows' texts (Texts), the client's commands (Commands) and the
 * server's record (ServerCommands). They first seed a captain, note the id of a crew member who is
 * in a room, and open the menu through OpenAI. Where a second Play follows, it arrives home
 * without BeginAs, so it reads what the first session left on the server. Locals declared outside
 * the lambdas carry ids and expected lists from one session to the next.
 */
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class AICommandJourney : Journey
{
    /// <summary>
    /// The condition and action type ids expected of a command made from "Friendly Room HP &lt;
    /// 100%" and "Target Condition Room". They must agree with the ids behind those two menu texts.
    /// </summary>
    private const int FriendlyRoomDamaged = 33;
    private const int TargetConditionRoom = 29;

    [Fact]
    public void CommandsAreAddedEditedReorderedCopiedAndPasted()
    {
        var (crewId, otherId) = (0, 0);
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Crew whose RoomId is 0 are passed over. The indexing below needs at least
                    // two others and throws if the seeded ship has fewer.
                    var aboard = captain.Ship.Characters.Where(crew => crew.RoomId != 0).ToList();
                    (crewId, otherId) = (aboard[0].CharacterId, aboard[1].CharacterId);
                }
            );
            player.ArriveHome();
            OpenAI(player, crewId);
            player.Picture("list");
            AssertTheCrewMemberStandsLarge(player);
            // The switch names the crew member, their level and their post in two lines that read.
            var caption = player.WaitFor<AIMenuPanel>().aiDropdownCharacterSwitch.Caption!;
            Assert.Contains(" Room: ", caption.Text);
            // The two checks belong together: a caption shrunk until it fits would pass the
            // overflow check and still be too small to read.
            Assert.True(caption.UsedFontSize >= 8, $"The crew switch's caption is drawn at {caption.UsedFontSize}.");
            Assert.False(caption.Layout.Overflows, $"{caption.Text} runs over the crew switch");
            // The rows stop short of the list's right edge, by more while the scroll bar is shown.
            var list = player.WaitFor<AIMenuPanel>();
            // The offset is measured from the right edge and is negative inwards, so the rows give
            // up 75 units with the scroll bar and 50 without it.
            Assert.Equal(list.scrollBar.IsActiveSelf ? -75 : -50, list.scrollRect.Viewport.OffsetMax.X);
            // This count is used twice: to show that exactly one command was added, and as the
            // zero-based index of the new last row.
            var before = player.Crew(crewId).CharacterActions.Count;

            // Forgets the sounds of opening the menu, so the sound checks after saving cover only
            // the clicks that make this command.
            player.Heard.Clear();
            player.Click("New Command");
            player.WaitFor<AiEditMenuPanel>();
            player.Wait(0.5f);
            player.Picture("conditions");
            player.Click("Friendly Room HP");
            player.Wait(0.6f);
            player.Picture("category");
            player.Click("Friendly Room HP < 100%".In("Conditions"));
            player.Wait(0.3f);
            player.Picture("chosen");
            player.Click("ConfirmChoice");
            player.Wait(0.6f);
            player.Picture("actions");
            player.Click("Target Condition Room");
            player.Click("ConfirmChoice");
            player.Wait(0.3f);
            player.Picture("confirm");
            // The confirmation names the chosen condition and action, and nothing more.
            Assert.DoesNotContain("Holds when one of your rooms is damaged.", player.Texts);
            player.Click("Save Command");
            player.WaitForGone("SaveCommand");
            // Each of those keys clicks once, in its own sound, without the press tick on top.
            Assert.Contains("Click.ogg", player.Heard);
            Assert.DoesNotContain("ButtonTick.ogg", player.Heard);
            Assert.Equal(before + 1, Commands(player, crewId).Count);
            // A new command is expected at the end of the list, which is why the last pair is
            // checked here and the row is then dragged up.
            Assert.Equal((FriendlyRoomDamaged, TargetConditionRoom), Commands(player, crewId)[^1]);

            // The new command goes to the top of the list, its copy held at the pointer by the end with the grip.
            var top = player.PointOf(Target.Named("ActionButton").Nth(0));
            // Rows count from zero: with four commands to begin with, the new one is the fifth
            // row, at index 4.
            player.Hold(Target.Named("MoveHandle").Nth(before));
            player.MoveTo(top);
            player.Wait(0.4f);
            player.Picture("dragging");
            var held = player.AreaOf("DragCopy");
            // The grip is at the row's right end, so the copy's right edge should meet the
            // pointer's X and its middle the pointer's Y, each within one unit.
            Assert.Equal(top.X, held.Right, 1f);
            Assert.Equal(top.Y, held.Center.Y, 1f);
            player.Release();
            player.WaitUntil(
                () => Commands(player, crewId)[0] == (FriendlyRoomDamaged, TargetConditionRoom),
                what: "the move"
            );
            // The command list can be right before the rows have come to rest, so the text is read
            // only after a further pause.
            player.Wait(0.5f);
            player.Picture("moved");
            // The row's text starts with its place, so this also shows that the moved row was
            // renumbered from last to first.
            Assert.Equal("1. Friendly Room HP < 100%", player.Read(Target.Named("ConditionButton").Nth(0)));

            // Its action is changed to the crew member's going back to their post.
            player.Click(Target.Named("ActionButton").Nth(0));
            player.WaitFor<AiEditMenuPanel>();
            // Opening the editor from the row's action key leads straight to the actions, so one
            // confirmation is enough here where a new command needs two.
            player.Click("Return To Post");
            player.Click("ConfirmChoice");
            player.Click("Save Command");
            player.WaitForGone("SaveCommand");
            Assert.Equal("Return To Post", player.Read(Target.Named("ActionButton").Nth(0)));

            player.Click("Copy AI");
            player.WaitFor("Copied");
            player.Click("NextEntity");
            player.WaitUntil(() => Shown(player) != crewId, what: "the next crew member");
            // Which crew member follows is the menu's choice, so the id of the one to paste to is
            // read from the panel once it has changed.
            otherId = Shown(player);
            player.Click("Paste AI");
            player.WaitFor("Pasted");
            player.Picture("pasted");

            // The list of rooms and crew lays no sheet over the window, and a press beside it closes it.
            var entitySwitch = player.WaitFor<AIMenuPanel>().aiDropdownCharacterSwitch;
            player.Click("EntitySwitch");
            player.WaitUntil(() => entitySwitch.IsOpen, what: "the list of rooms and crew");
            player.Picture("entity-switch");
            // Every option in sight reads whole inside the list, clear of its scroll bar.
            var viewport = player.AreaOf(entitySwitch.List.Viewport.SceneObject);
            // The content also holds options scrolled out of view, which may rightly lie outside
            // the viewport, so only those the player can see are measured.
            var inSight = entitySwitch
                .List.Content.SceneObject.GetComponentsInChildren<TextLabel>()
                .Where(option => player.Sees(option))
                .ToList();
            // Guards the loop below, which would pass without checking anything if no option were
            // in sight.
            Assert.True(inSight.Count > 1, "the list shows its options");
            foreach (var option in inSight)
            {
                Assert.False(option.Layout.Overflows, $"{option.Text} runs over its row");
                var line = player.AreaOf(option);
                Assert.True(line.X >= viewport.X && line.Right <= viewport.Right, $"{option.Text} leaves the list");
            }
            Assert.Null(Scenes.FindByName("Blocker"));
            player.Tap(player.AreaOf("Condition").Center);
            player.WaitUntil(() => !entitySwitch.IsOpen, what: "the list of rooms and crew closed");
        });
        Play(player =>
        {
            player.ArriveHome();
            // After the restart the source and the pasted copy must match each other, and the
            // source must match the server.
            Assert.Equal(Commands(player, crewId), Commands(player, otherId));
            Assert.Equal(ServerCommands(player, crewId), Commands(player, crewId));
            // Equal lists could still both be wrong, so the moved command is looked for as well.
            // Only its condition is compared, because its action was changed after the move.
            Assert.Equal(FriendlyRoomDamaged, Commands(player, crewId)[0].Condition);
        });
    }

    /// <summary>
    /// Puts client and server out of step on purpose, so that a move the client believes possible
    /// is refused, and then checks that the rows return to the order they had before the drag.
    /// </summary>
    [Fact]
    public void ARefusedMovePutsTheRowsBackInTheirOrder()
    {
        var crewId = 0;
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => crewId = captain.Ship.Characters.First(crew => crew.RoomId != 0).CharacterId
            );
            player.ArriveHome();
            OpenAI(player, crewId);
            var order = Texts(player);
            // A move needs a second row to drop on.
            Assert.True(order.Count >= 2);

            // The server forgets the first command, so it refuses to move it.
            player.Server.Transact(world =>
            {
                var commands = world.Captain(UserManager.Instance.user.Id).Ship.Character(crewId).CharacterActions;
                commands.RemoveAt(0);
                // Transact takes a function that returns a value; the change to the list is what
                // matters here and the 0 goes unused.
                return 0;
            });
            // The first row is still on screen though its command is gone from the server, so
            // dropping it on the second asks for a move that cannot be done.
            player.Drag(Target.Named("MoveHandle").Nth(0), player.PointOf(Target.Named("ConditionButton").Nth(1)));
            player.WaitFor("Oops");
            player.Click("Ok");
            Assert.Equal(order, Texts(player));
            // The client still lists the command that the server has lost, so the two sides cannot
            // agree at the end of this session.
            player.SkipServerCheck();
        });
    }

    /// <summary>
    /// Makes three quick gestures in a row. The first is a real move and must hold; the other two
    /// begin while an earlier row's copy is still settling and must change nothing. After each, the
    /// rows are compared with the commands, because a row tied to the wrong command would edit or
    /// delete the wrong one.
    /// </summary>
    [Fact]
    public void ARowLetGoOfStaysWhereItWasDroppedWhereverTheMouseGoesNext()
    {
        var crewId = 0;
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => crewId = captain.Ship.Characters.First(crew => crew.RoomId != 0).CharacterId
            );
            player.ArriveHome();
            OpenAI(player, crewId);
            var before = Commands(player, crewId);
            Assert.True(before.Count >= 2);

            // The second row is dropped on the first, and the hand flicks back over the second row at once.
            var second = player.PointOf(Target.Named("ConditionButton").Nth(1));
            player.Hold(Target.Named("MoveHandle").Nth(1));
            player.MoveTo(Target.Named("ConditionButton").Nth(0));
            player.Wait(0.4f);
            player.Release();
            player.Hover(second);
            // The second command reaching the top shows that the drop counted at the first row,
            // although the pointer had already gone back to the second.
            player.WaitUntil(() => Commands(player, crewId)[0] == before[1], what: "the move");
            player.Wait(0.5f);

            // Each row stands for the command at its place, so its keys edit and delete the command it shows.
            AssertTheRowsShowTheCommands(player, crewId);
            // The first two change places and the rest keep theirs: A, B, C becomes B, A, C.
            Assert.Equal([before[1], before[0], .. before.Skip(2)], Commands(player, crewId));

            // A grip let go of where it was taken up, and at once another grip swiped up onto the first row: while
            // the first copy settles the second drag moves nothing, and the rows still match the commands.
            var settled = Commands(player, crewId);
            // Both points are taken while the rows are at rest, since the next drag sets the first
            // row moving and the swipe must follow without delay.
            var (grip, top) = (
                player.PointOf(Target.Named("MoveHandle").Nth(1)),
                player.PointOf(Target.Named("ConditionButton").Nth(0))
            );
            // Four units are too few to reach another row, so this drag picks the first row up and
            // drops it in its own place, leaving a copy to settle.
            player.DragBy(Target.Named("MoveHandle").Nth(0), 0, 4);
            // Three frames keep the whole swipe inside the time the first copy takes to settle.
            player.Swipe(grip, top, frames: 3);
            player.Wait(0.5f);
            AssertTheRowsShowTheCommands(player, crewId);
            Assert.Equal(settled, Commands(player, crewId));

            // Nor does a grip taken up in that moment and let go, unmoved since, after the copy has settled.
            player.DragBy(Target.Named("MoveHandle").Nth(0), 0, 4);
            player.Press(grip);
            player.Hover(grip + new Vector2(0, 1));
            // Outlasts the settling of the first copy while the second grip is still held, so the
            // release comes when no copy is in the way.
            player.Wait(0.4f);
            // Its letting go clicks as every release does, though it moves nothing.
            player.Heard.Clear();
            player.Release();
            // Other sounds are filtered out, and the exact list then demands one click and no
            // press tick.
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.Wait(0.5f);
            AssertTheRowsShowTheCommands(player, crewId);
            Assert.Equal(settled, Commands(player, crewId));
            // The server must agree too, which would show a move that had been sent without
            // appearing in the client's list.
            Assert.Equal(ServerCommands(player, crewId), Commands(player, crewId));
        });
    }

    /// <summary>
    /// Checks each row twice, in order: the command object it holds, which its keys work on, and
    /// the text it shows. Either could move without the other. The text is the place counted from
    /// one and the condition's name, so the first row reads "1. " and then the name. Unlike
    /// Commands, this reads CharacterActions in its stored order, without sorting by index.
    /// </summary>
    private static void AssertTheRowsShowTheCommands(Player player, int crewId)
    {
        var panel = player.WaitFor<AIMenuPanel>();
        var crew = player.Crew(crewId);
        Assert.Equal(crew.CharacterActions, panel.Rows.Select(row => row.VWCharacterAction));
        Assert.Equal(
            crew.CharacterActions.Select((command, i) => $"{i + 1}. {command.ConditionTypeDesign?.ConditionTypeName}"),
            panel.Rows.Select(row => row.conditionText.Text)
        );
    }

    /// <summary>
    /// Adds one command to a room through the same editor the crew use, then starts a second
    /// session and compares the client's room with the server's.
    /// </summary>
    [Fact]
    public void ARoomIsGivenACommandThatOutlivesARestart()
    {
        var roomId = 0;
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            var cannon = player.RoomOf(Content.RoomIds.RailCannon);
            roomId = cannon.Room!.RoomId;
            var before = cannon.Room.RoomActions.Count;
            player.SelectRoom(roomId);
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomAIButton);
            player.WaitFor<AIMenuPanel>();
            player.Wait(0.5f);
            player.Picture("room");
            player.Click("New Command");
            player.WaitFor<AiEditMenuPanel>();
            player.Click("NoneCondition");
            player.Click("ConfirmChoice");
            player.Wait(0.6f);
            player.Picture("room-actions");
            player.Click("Target Enemy Reactor");
            player.Click("ConfirmChoice");
            player.Click("Save Command");
            player.WaitForGone("SaveCommand");
            // The cannon was looked up before the menu opened, so this also shows that saving
            // updates the room object the client already held.
            Assert.Equal(before + 1, cannon.Room.RoomActions.Count);
        });
        Play(player =>
        {
            player.ArriveHome();
            var commands = player.OnServer.Ship.Room(roomId).RoomActions;
            // The action types are compared in order, so a lost, added or misplaced command fails
            // the test; the conditions are not compared.
            Assert.Equal(
                [.. commands.Select(command => command.ActionTypeId)],
                player.RoomOf(Content.RoomIds.RailCannon).Room!.RoomActions.Select(command => command.ActionTypeId)
            );
        });
    }

    [Fact]
    public void AnAIChipTeachesACrewMemberItsCommands()
    {
        var crewId = 0;
        // Filled with condition and action ids in the first session and used as the expected list
        // in both.
        List<(int, int)> taught = [];
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => crewId = captain.Ship.Characters.First(crew => crew.RoomId != 0).CharacterId
            );
            player.ArriveHome();
            OpenAI(player, crewId);
            player.Click("Delete All");
            player.Click("Yes");
            player.WaitFor("WARNING: No AI commands assigned.*");
            // With no commands left there is nothing to copy or delete.
            Assert.False(
                player.Sees("Copy AI") || player.Sees("Delete All"),
                "Copy or Delete All is offered for no commands."
            );
            player.Click("AI Chips");
            player.Wait(0.4f);
            player.Picture("chips");
            // The list opens under its key, clear of it and of the keys above it.
            var (chips, key) = (player.AreaOf(Target.Of<DropdownMenu>()), player.AreaOf("AI Chips"));
            // Y is an area's lower edge and grows upwards, so a list lying under the key has its
            // top at or below the key's Y.
            Assert.True(chips.Top <= key.Y, $"The chips' list {chips} is not under its key {key}.");
            player.Click("Damage Control Manual");
            player.WaitFor<AIItemPanel>();
            player.Wait(0.4f);
            player.Picture("chip");
            // The expected commands come from the chip's own panel, not from numbers written here,
            // and are read before applying the chip.
            var book = player.WaitFor<AIItemPanel>().aiItemDesignActions;
            taught = [.. book.Select(command => (command.ConditionTypeId, command.ActionTypeId))];
            player.Click("ApplyButton");
            player.WaitFor("Pasted");
            player.Wait(0.3f);
            player.Picture("taught");
            // The list was emptied beforehand, so it must now hold the chip's commands and no
            // others, in the chip's order.
            Assert.Equal(taught, Commands(player, crewId));
            Assert.Equal(taught.Count, Texts(player).Count);
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(taught, Commands(player, crewId));
            Assert.Equal(taught, ServerCommands(player, crewId));
        });
    }

    /// <summary>
    /// Fills a crew member's list up to the limit before the client loads it, then checks that
    /// asking for one more brings a message and no editor.
    /// </summary>
    [Fact]
    public void ACrewMemberWithAsManyCommandsAsTheCommandRoomsAllowGetsNoMore() =>
        Play(player =>
        {
            var crewId = 0;
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    var crew = captain.Ship.Characters.First(crew => crew.RoomId != 0);
                    // The limit is the summed capacity of the ship's Command rooms: two such rooms
                    // with capacities of 3 and 4 would allow 7 commands.
                    var most = captain
                        .Ship.Rooms.Where(room => room.Design.RoomType == Content.RoomType.Command)
                        .Sum(room => room.Design.Capacity);
                    // Adds only what is missing; a crew member already at the limit is left as is.
                    while (crew.CharacterActions.Count < most)
                        crew.CharacterActions.Append(captain.World, crew.CharacterId, 1, TargetConditionRoom);
                    crewId = crew.CharacterId;
                }
            );
            player.ArriveHome();
            OpenAI(player, crewId);
            // Ties the client's own limit to the number of rows. If its sum differed from the one
            // seeded above, this would fail before the refusal is tried.
            Assert.Equal(ShipManager.Instance.PlayerShip!.MaximumAICommands, Texts(player).Count);
            player.Click("New Command");
            player.WaitFor("Maximum Reached");
            player.Wait(0.5f);
            player.Picture("maximum");
            player.Click("Ok");
            Assert.False(player.Sees(Target.Of<AiEditMenuPanel>()));
        });

    /// <summary>
    /// Opens the AI menu for one crew member. The player must already be home, and the crew member
    /// has to be selected first because the key belongs to the selection menu. The closing pause
    /// lets the panel come to rest before anything is measured or dragged.
    /// </summary>
    private static void OpenAI(Player player, int crewId)
    {
        player.SelectCrew(crewId);
        player.Click(MainSceneUIManager.Instance!.SelectionMenu.characterAIButton);
        player.WaitFor<AIMenuPanel>();
        player.Wait(0.5f);
    }

    /// <summary>The crew member fills half the preview's height or more, and stays wholly inside it.</summary>
    private static void AssertTheCrewMemberStandsLarge(Player player)
    {
        var panel = player.WaitFor<AIMenuPanel>();
        var figure = panel.aiMenuInfoPanelContainer.SceneObject.GetComponentInChildren<CharacterUIEntity>()!;
        var well = player.AreaOf(panel.aiMenuInfoPanelContainer.Parent!.SceneObject);
        // The figure is drawn in separate parts, so its area is the smallest one that takes them
        // all in. With no parts Aggregate throws, so an empty preview cannot pass.
        var drawn = figure.parts.Select(part => player.AreaOf(part)).Aggregate((all, part) => all.Union(part));
        Assert.InRange(drawn.Height, well.Height / 2, well.Height);
        // Joining an inner area to an outer one leaves the outer unchanged, so equality means the
        // figure lies inside. The preview is widened by one unit to forgive rounding.
        Assert.True(
            well.Inflate(1).Union(drawn) == well.Inflate(1),
            $"the crew member {drawn} leaves the preview {well}"
        );
    }

    /// <summary>
    /// Gives 0 when the panel has no crew member selected.
    /// </summary>
    private static int Shown(Player player) => player.WaitFor<AIMenuPanel>().SelectedCharacter?.CharacterId ?? 0;

    /// <summary>
    /// The rows as the player reads them, place number included, from top to bottom.
    /// </summary>
    private static List<string> Texts(Player player) =>
        [.. player.WaitFor<AIMenuPanel>().Rows.Select(row => $"{row.conditionText.Text} {row.actionText.Text}")];

    /// <summary>
    /// The client's commands as id pairs, sorted by their index so that the result follows the
    /// order of the commands and not that of the stored list.
    /// </summary>
    private static List<(int Condition, int Action)> Commands(Player player, int crewId) =>
        [
            .. player
                .Crew(crewId)
                .CharacterActions.OrderBy(command => command.CharacterActionIndex)
                .Select(command => (command.ConditionTypeId, command.ActionTypeId)),
        ];

    /// <summary>
    /// The server's commands in stored order, without sorting. Comparing them with Commands
    /// therefore also checks that the server's list is kept in index order.
    /// </summary>
    private static List<(int Condition, int Action)> ServerCommands(Player player, int crewId) =>
        [
            .. player
                .OnServer.Ship.Character(crewId)
                .CharacterActions.Select(command => (command.ConditionTypeId, command.ActionTypeId)),
        ];
}
