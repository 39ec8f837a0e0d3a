using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>The bonus that a room's posted crew give it, which the room keeps while nothing that it follows from changes.</summary>
public sealed class CrewBonusTests : BattleTest
{
    private const int Frames = 3000;

    /// <summary>
    /// In every frame of a fight, every room's bonus is the one summed afresh over its crew; and, with the changes on,
    /// also just after a posted member's stat, level, target or life changes, or the room's list of those in it changes in
    /// place, and again once each is undone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rooms_crew_bonus_is_the_one_summed_afresh_whatever_has_changed(bool changes)
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Opponents.Generate(6, 13)).Attack(world.AddCaptain(Opponents.Generate(6, 113))))
        );
        Start(BattleManager.ParseBattle(record)!);
        var rooms = Driver.roomObjects.Cast<RoomBattleEntity>().ToList();
        var (withCrew, changed) = (0, 0);
        void Check()
        {
            foreach (var room in rooms)
            {
                var afresh = room.CrewBonusAfresh(room.RoomDesign!.EnhancementType, out _);
                Assert.Equal(afresh, room.CharacterBonus);
                if (afresh != 0)
                    withCrew++;
            }
        }
        Driver.FrameEnded += frame =>
        {
            Check();
            if (!changes || Posted(rooms) is not var (room, member, type))
                return;
            changed++;
            var stats = member.Character.currentStats;
            switch (frame % 5)
            {
                case 0:
                    stats.AddTemporary(type, 1);
                    Check();
                    stats.AddTemporary(type, -1);
                    break;
                case 1:
                    member.Character.Level += 1;
                    Check();
                    member.Character.Level -= 1;
                    break;
                case 2:
                    var target = member.TargetRoom;
                    member.TargetRoom = null;
                    Check();
                    member.TargetRoom = target;
                    break;
                case 3:
                    member.IsAlive = false;
                    Check();
                    member.IsAlive = true;
                    break;
                default:
                    var place = room.friendlyCharactersInRoom.IndexOf(member);
                    room.friendlyCharactersInRoom.RemoveAt(place);
                    Check();
                    room.friendlyCharactersInRoom.Insert(place, member);
                    break;
            }
            Check();
        };
        while (BattleFrameController.battleRunning && Frame < Frames)
            Driver.UpdateNextFrame();

        Assert.True(withCrew > 10 * Frames, $"Rooms had a crew bonus {withCrew} times.");
        Assert.True(!changes || changed > Frames / 2, $"{changed} changes were made.");
    }

    /// <summary>A living member posted in a room whose stat gives it a bonus, found from the room's own list.</summary>
    private static (RoomBattleEntity, CharacterBattleEntity, EnhancementType)? Posted(List<RoomBattleEntity> rooms)
    {
        foreach (var room in rooms)
        {
            var type = room.RoomDesign!.EnhancementType;
            foreach (var member in room.friendlyCharactersInRoom)
            {
                if (
                    member.IsAlive
                    && member.TargetRoom == room
                    && member.Character.currentStats.GetStatsFromEnhancementType(type) != 0
                )
                    return (room, member, type);
            }
        }
        return null;
    }
}
