/*
 * Fights whole battles between two generated ships while a random crew member is sent to a random
 * room every sixtieth frame, and checks after each frame that the cell, the room and the ship of
 * every living member agree.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Crew on the largest real ships, sent about at random on top of their own AI.</summary>
public sealed class CrewSoakTests : BattleTest
{
    [Theory]
    [InlineData(13)]
    [InlineData(30)]
    public void Everybody_is_always_in_the_room_whose_cell_they_stand_on(int seed)
    {
        var record = Controls.Transact(world =>
            Wire.Xml(
                world
                    .AddCaptain(Opponents.Generate(6, seed))
                    .Attack(world.AddCaptain(Opponents.Generate(6, seed + 100)))
            )
        );
        Start(BattleManager.ParseBattle(record)!);
        // One seed picks the ships and the orders, so a failing case can be run again as it was.
        var chance = new Random(seed);
        var rooms = Driver.allRoomEntities.Values.Where(room => room.RoomDesign!.Rows > 1).ToList();
        var crew = Driver.characterObjects.Cast<CharacterBattleEntity>().ToList();

        while (BattleFrameController.battleRunning)
        {
            if (Frame % 60 == 0)
                Driver.AddCommand(
                    crew[chance.Next(crew.Count)],
                    rooms[chance.Next(rooms.Count)],
                    BattleCommandType.SetTarget,
                    updateServer: false
                );
            Driver.UpdateNextFrame();
            // A living member with neither a cell nor a room passes the first comparison as null
            // against null, but fails the second while it still has a ship.
            Assert.DoesNotContain(
                crew,
                member =>
                    member.IsAlive
                    && (
                        member.currentGrid?.Room != member.CurrentRoom
                        || member.CurrentRoom?.shipEntity != member.currentShip
                    )
            );
        }
    }
}
