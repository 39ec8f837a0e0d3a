using Voidwright.Content;
using Voidwright.LocalServer;
using ContentRoomType = Voidwright.Content.RoomType;

namespace Voidwright.Game.Tests;

/// <summary>A veteran signed in to the real server, with short ways to set up and read their crew and items.</summary>
public abstract class VeteranTest : LocalServerTest
{
    protected VeteranTest() => SignIn(SeededCaptains.Veteran());

    protected static VWMainShip PlayerShip => Assert.IsType<VWMainShip>(ShipManager.Instance.PlayerShip);

    protected static VWUser User => UserManager.Instance.user;

    protected static VWItem Held(int designId) => Assert.IsType<VWMainItem>(PlayerShip.GetItemByItemDesignId(designId));

    protected static VWMainCharacter Aboard(int characterId) =>
        Assert.IsType<VWMainCharacter>(PlayerShip.GetCharacterbyCharacterId(characterId));

    protected static Room RoomOf(Ship ship, ContentRoomType type) =>
        ship.Rooms.First(room => room.Design.RoomType == type);

    /// <summary>Changes the ship on the server, and has the client load it again.</summary>
    protected void Arrange(Action<Ship> change)
    {
        EditOnServer(captain => change(captain.Ship));
        LoadShip();
    }

    /// <summary>Adds the first hireable design of a rarity to the inventory, and returns the crew member's id.</summary>
    protected int Hire(Rarity rarity = Rarity.Common, int level = 1, Action<Ship, Character>? change = null)
    {
        var design = Catalog.Starter.All<CharacterRow>().First(row => row.IsHireable && (int)row.Rarity == (int)rarity);
        var characterId = 0;
        Arrange(ship =>
        {
            var crew = ship.AddCharacter(design, level);
            change?.Invoke(ship, crew);
            characterId = crew.CharacterId;
        });
        return characterId;
    }

    /// <summary>How many of a design the server holds.</summary>
    protected int Stock(int designId) =>
        OnServer.Ship.Items.Where(item => item.ItemDesignId == designId).Sum(item => item.Quantity);

    protected void Accepted(Action<Action<VWServerMessage?>> request) => Assert.Null(Await(request)?.Message);

    protected void Refused(string because, Action<Action<VWServerMessage?>> request) =>
        Assert.Contains(because, Await(request)?.Message, StringComparison.Ordinal);

    /// <summary>The result of a request that reports its error first, and must succeed.</summary>
    protected T Result<T>(Action<Action<VWServerMessage?, T?>> request)
        where T : class
    {
        var (error, result) = Await<(VWServerMessage?, T?)>(done => request((error, result) => done((error, result))));
        Assert.Null(error?.Message);
        Assert.NotNull(result);
        return result;
    }
}
