using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>One request as an operation sees it: its fields, who sent it, and the world. A bad field refuses by itself.</summary>
public sealed partial class Call
{
    private readonly RequestFields fields;
    private Captain? captain;

    internal Call(World world, RequestFields fields)
    {
        World = world;
        this.fields = fields;
    }

    public World World { get; }

    public DateTime Now => World.Now;

    public bool IsSignedIn => captain is not null;

    /// <summary>The sender, already brought up to the clock.</summary>
    public Captain Captain => captain ?? throw new InvalidOperationException("An open operation has no captain.");

    /// <summary>The sender's ship. A captain who has not chosen one yet is refused.</summary>
    public Ship Ship => Captain.Ship;

    public string AccessToken { get; private set; } = "";

    /// <summary>The ship named by a field, which must be the sender's.</summary>
    public Ship OwnShip(string name = "shipId") =>
        Int(name) == Ship.Id ? Ship : throw new Refusal("That is not your ship.");

    /// <summary>The sender's room named by a field.</summary>
    public Room Room(string name = "roomId") => Ship.Room(Int(name));

    /// <summary>The crew member aboard the sender's ship named by a field.</summary>
    public Character Character(string name = "characterId") => Ship.Character(Int(name));

    /// <summary>The sender's own crew member named by a field; a borrowed one is refused.</summary>
    public Character OwnCharacter(string name = "characterId") => Ship.OwnCharacter(Int(name));

    /// <summary>The sender's item named by a field.</summary>
    public Item Item(string name = "itemId") => Ship.Item(Int(name));

    /// <summary>The design named by a field.</summary>
    public T Design<T>(string name)
        where T : Row => Designs.Get<T>(Int(name));

    /// <summary>Checks the usual "checksum": the digest of these values, in order, and the two constants.</summary>
    public void CheckDigest(params ReadOnlySpan<object?> values) =>
        CheckChecksum(Checksums.OfFields(World.Keys, values));

    /// <summary>Checks a "checksum" that adds the token's first three characters to the client's minute times second.</summary>
    public void CheckTokenSum(string dateField = "clientDateTime") =>
        CheckChecksum(Checksums.OfTokenAndTime(AccessToken, Date(dateField)));

    /// <summary>Checks the account calls' "checksum", which takes the token's fourth character in place of its third.</summary>
    public void CheckAccessSum(string dateField = "clientDateTime") =>
        CheckChecksum(Checksums.OfAccess(AccessToken, Date(dateField)));

    public void CheckChecksum(object expected, string name = "checksum") =>
        Refuse.Unless(Text(name) == Checksums.WireText(expected), "The request's checksum is wrong.");

    internal void SignIn(string accessToken)
    {
        captain = Sessions.Resume(World, accessToken);
        AccessToken = accessToken;
    }
}
