/*
 * Checks the XML log of a battle's manual commands, both as ManualCommandLog writes it and as it
 * is read back. A log is one Commands element, followed where needed by Circumstances and then
 * ReviveDeclined elements. Read, ReadCircumstances and ReadDeclinedRevives each take the same text
 * and pick out their own kind, so the additions do not disturb the commands. The expected texts
 * are compared character by character, which makes attribute order and element order part of the
 * format.
 */
namespace Voidwright.Game.Tests;

public class ManualCommandLogTests : GameTest
{
    /// <summary>
    /// The order of attributes differs by type: SetPower puts Parameter before Frame, SetItem has
    /// RoomId before ItemDesignId, and UseItem has them the other way round. The command below has
    /// all these values set, so an attribute that its type should not write would show up in the
    /// text.
    /// </summary>
    [Theory]
    [InlineData(BattleCommandType.SetPower, "Parameter='2' Frame='415' RoomId='77'")]
    [InlineData(BattleCommandType.SetTarget, "Frame='415' RoomId='77' CharacterId='6' TargetRoomId='88'")]
    [InlineData(BattleCommandType.UseSpecialPower, "Frame='415' RoomId='77' CharacterId='6' TargetRoomId='88'")]
    [InlineData(BattleCommandType.SetItem, "Frame='415' RoomId='77' ItemDesignId='9'")]
    [InlineData(BattleCommandType.UseItem, "Frame='415' ItemDesignId='9' RoomId='77' CharacterId='6'")]
    [InlineData(BattleCommandType.Escape, "Frame='415'")]
    [InlineData(BattleCommandType.SelectCharacter, "Frame='415' CharacterId='6'")]
    public void Each_type_writes_its_own_attributes_in_order_and_reads_them_back(
        BattleCommandType type,
        string attributes
    )
    {
        var element = $"<Command Index='3' CommandType='{type}' {attributes} />".Replace('\'', '"');
        var command = new VWCommand
        {
            Index = 3,
            CommandType = type,
            Frame = 415,
            Parameter = 2,
            ItemDesignId = 9,
            RoomId = 77,
            CharacterId = 6,
            TargetRoomId = 88,
        };

        var read = Assert.Single(ManualCommandLog.Read($"<UserCommands><Commands>{element}</Commands></UserCommands>"));

        Assert.Equal(element, command.WriteElement());
        // The command read back is compared by writing it again, because values that its type does
        // not write, such as Parameter for Escape, are not in the text and cannot return.
        Assert.Equal(element, read.WriteElement());
        Assert.True(read.manual);
    }

    /// <summary>
    /// An element whose values do not convert is lost on its own; one of an unknown type, or without some of its
    /// attributes, is still a command.
    /// </summary>
    [Theory]
    [InlineData("Frame='x'")]
    [InlineData("Frame=''")]
    [InlineData("Frame='1.5'")]
    [InlineData("Frame='41' Parameter='99999999999'")]
    [InlineData("Frame='41' ItemDesignId='-'")]
    [InlineData("Frame='41' RoomId='0x1F'")]
    public void An_element_that_does_not_read_is_passed_over_and_the_rest_of_the_log_is_read(string broken)
    {
        // The fault sits between two readable commands, so the result shows that reading goes on
        // after it. An attribute that SetPower does not write, such as ItemDesignId, still spoils
        // the element if its value does not convert; 99999999999 fails because it is above the int
        // maximum of 2147483647.
        var log = $"""
            <UserCommands><Commands><Command Index='1' CommandType='Escape' Frame='10' /><Command Index='2' CommandType='SetPower' {broken} /><Command CommandType='Bogus' Frame='30' /></Commands></UserCommands>
            """.Replace('\'', '"');

        // Bogus comes back as SetPower, with Index and Parameter at 0 because the element lacks
        // them. The frame of 30 tells it apart from the broken SetPower, which had Index 2 and is
        // gone.
        Assert.Equal(
            [(1, BattleCommandType.Escape, 10, 0, true), (0, BattleCommandType.SetPower, 30, 0, true)],
            ManualCommandLog
                .Read(log)
                .Select(command =>
                    (command.Index, command.CommandType, command.Frame, command.Parameter, command.manual)
                )
        );
    }

    [Fact]
    public void A_log_takes_its_ids_from_the_actors_and_skips_switches_and_commands_without_one()
    {
        var ship = new SceneObject("Ship", null, active: false).AddComponent<Actor>();

        // The first command has an actor but is a switch, the second has no actor, and only the
        // third meets both conditions for being written.
        var log = ManualCommandLog.Write([
            new() { CommandType = BattleCommandType.SetRoomAIEnabled, actor = ship },
            new() { CommandType = BattleCommandType.Escape },
            new()
            {
                Index = 1,
                CommandType = BattleCommandType.UseItem,
                ItemDesignId = 9,
                RoomId = 5,
                actor = ship,
            },
        ]);

        // RoomId is written as 0 although the command says 5, because the room and character ids
        // are asked of the actor, and this bare one has none. ItemDesignId does come from the
        // command.
        Assert.Equal(
            """<UserCommands><Commands><Command Index="1" CommandType="UseItem" Frame="0" ItemDesignId="9" RoomId="0" CharacterId="0" /></Commands></UserCommands>""",
            log
        );
    }

    /// <summary>A revive declined is told after the commands, where readers of the commands pass over it.</summary>
    [Fact]
    public void A_declined_revive_follows_the_commands_and_is_read_apart_from_them()
    {
        var ship = new SceneObject("Ship", null, active: false).AddComponent<Actor>();
        const string earlier =
            """<UserCommands><Commands><Command Index="1" CommandType="Escape" Frame="90" /></Commands></UserCommands>""";

        var log = ManualCommandLog.Write(
            [
                new()
                {
                    Index = 1,
                    CommandType = BattleCommandType.Escape,
                    Frame = 90,
                    actor = ship,
                },
            ],
            [100]
        );

        // The declined revive is a sibling after the closing Commands tag and not a command in the
        // list, so Read still finds exactly one command.
        Assert.Equal(earlier.Replace("</Commands>", """</Commands><ReviveDeclined Frame="100" />"""), log);
        var read = Assert.Single(ManualCommandLog.Read(log));
        Assert.Equal((BattleCommandType.Escape, 90), (read.CommandType, read.Frame));
        Assert.Equal([100], ManualCommandLog.ReadDeclinedRevives(log));
        Assert.Empty(ManualCommandLog.ReadDeclinedRevives(earlier));
        // An empty list of declined revives leaves no trace: the text equals that of a log without
        // the element, for which ReadDeclinedRevives gives an empty result.
        Assert.Equal(
            earlier,
            ManualCommandLog.Write(
                [
                    new()
                    {
                        Index = 1,
                        CommandType = BattleCommandType.Escape,
                        Frame = 90,
                        actor = ship,
                    },
                ],
                []
            )
        );
    }

    /// <summary>
    /// What the battle's rules saw of the tutorial and the switches is told after the commands, before a declined revive,
    /// and read back in the order of its frames; readers of the commands pass over it.
    /// </summary>
    [Fact]
    public void What_the_rules_saw_follows_the_commands_and_is_read_apart_from_them()
    {
        var ship = new SceneObject("Ship", null, active: false).AddComponent<Actor>();
        // The second entry has no tutorial step, which has to stay distinct from a step numbered
        // 0; its attribute is therefore left out when written, and a missing attribute reads back
        // as null.
        BattleCircumstances[] seen = [new(1, TutorialStep.FirstBattleStart, true), new(150, null, false)];

        var log = ManualCommandLog.Write(
            [
                new()
                {
                    Index = 1,
                    CommandType = BattleCommandType.Escape,
                    Frame = 90,
                    actor = ship,
                },
            ],
            [100],
            seen
        );

        // Elements are grouped by kind and not merged by frame: the circumstance of frame 150
        // stands before the revive declined at frame 100. The tutorial step is written as its
        // number, 11, and the switch in lower case.
        Assert.Equal(
            """<UserCommands><Commands><Command Index="1" CommandType="Escape" Frame="90" /></Commands>"""
                + """<Circumstances Frame="1" TutorialStep="11" KamikazeCraftEvasion="true" />"""
                + """<Circumstances Frame="150" KamikazeCraftEvasion="false" />"""
                + """<ReviveDeclined Frame="100" /></UserCommands>""",
            log
        );
        var read = Assert.Single(ManualCommandLog.Read(log));
        Assert.Equal((BattleCommandType.Escape, 90), (read.CommandType, read.Frame));
        // Entries read back are new objects, so this check relies on BattleCircumstances comparing
        // by value.
        Assert.Equal(seen, ManualCommandLog.ReadCircumstances(log));
        Assert.Equal([100], ManualCommandLog.ReadDeclinedRevives(log));

        // Told out of order they are put in order; one whose numbers do not read is passed over; a log of a battle whose
        // rules saw nothing tells none.
        Assert.Equal(
            [seen[0], seen[1]],
            ManualCommandLog.ReadCircumstances(
                """<UserCommands><Commands></Commands><Circumstances Frame="150" KamikazeCraftEvasion="false" />"""
                    + """<Circumstances Frame="9" TutorialStep="x" KamikazeCraftEvasion="true" />"""
                    + """<Circumstances Frame="1" TutorialStep="11" KamikazeCraftEvasion="true" /></UserCommands>"""
            )
        );
        Assert.Empty(ManualCommandLog.ReadCircumstances(ManualCommandLog.Write([])));
    }

    /// <summary>
    /// The crew selection uses the same log format, so Read handles it too. Index is the place in
    /// the list given and CharacterId the entry there; 7 stays ahead of 4 because the order is kept
    /// and not sorted.
    /// </summary>
    [Fact]
    public void A_ground_battle_numbers_its_crew_from_zero() =>
        Assert.Equal(
            [(0, 7), (1, 4)],
            ManualCommandLog
                .Read(ManualCommandLog.WriteCrewSelection([7, 4]))
                .Select(command => (command.Index, command.CharacterId))
        );

    /// <summary>
    /// It adds nothing to GameEntity, so the ids taken from it are those of an entity that has not
    /// been set up.
    /// </summary>
    private sealed class Actor : GameEntity;
}
