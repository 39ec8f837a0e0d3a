using System.Net;
using System.Text;

namespace Voidwright.LocalServer.Tests;

public sealed class RefusalTests : ServerTest
{
    private const string GetShip = "/ShipService/GetShipByUserId";

    [Theory]
    [InlineData(null)]
    [InlineData("00000000-0000-0000-0000-000000000000")]
    [InlineData("' OR 1=1 --")]
    public void AnUnknownTokenIsACriticalRefusalOnTheOperationsElement(string? token)
    {
        SignInNew();
        var answer = Caller.ElementOf((Stranger with { Token = token }).Post("/UserService/HeartBeat4"));

        Assert.Equal(("HeartBeat", 1), (answer.Name.LocalName, (int?)answer.Attribute("errorCode")));
        Assert.Contains("log in again", (string?)answer.Attribute("errorMessage"));
    }

    [Fact]
    public void MissingMalformedAndHugeFieldsAreNamed()
    {
        var player = SignInNew();

        Assert.Equal("The request lacks \"userId\".", player.Refusal(GetShip));
        Assert.Equal("The request's \"userId\" is not valid.", player.Refusal(GetShip, new { userId = "99999999999" }));
        Assert.Equal(
            "The request's \"userId\" is too long.",
            player.Refusal(GetShip, new { userId = new string('1', 5000) })
        );
    }

    [Fact]
    public void AHugeBodyIsRefused() =>
        Assert.Contains("too large", Caller.TextOf(Stranger.Send(GetShip, new ByteArrayContent(new byte[9_000_000]))));

    [Fact]
    public void TheFormOutranksTheQueryAndANewCaptainHasNoShip()
    {
        var player = SignInNew();

        Assert.Empty(player.Ask($"{GetShip}?userId=1", new { userId = player.Id }).Elements());
        Assert.Equal("You have no ship yet.", player.Refusal("/ItemService/ListItemsOfAShip"));
    }

    [Fact]
    public void AnUnknownOperationIsRefusedInItsCallersFormAndListed()
    {
        Assert.Equal("Dance", Caller.ElementOf(Stranger.Post("/RoomService/Dance3")).Name);
        Assert.Contains("does not offer", Stranger.Refusal("/<odd>/"));
        Assert.Equal(0, (int?)Stranger.AskJson("/php/activity/Dance.php")["Code"]);
        Assert.Equal(["/RoomService/Dance3", "/<odd>/", "/php/activity/Dance.php"], Controls.Unanswered);
    }

    [Theory]
    [InlineData("/assets/..%2FTables%2FFiles.xml")]
    [InlineData("/assets/..%5C..%5CLocalServer.Tests.dll")]
    [InlineData("/assets//etc/passwd")]
    [InlineData("/assets/")]
    public void APathOutsideTheAssetFolderFindsNothing(string path)
    {
        using var response = Stranger.Send(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public void XmlWithADtdIsRefused() =>
        Assert.Throws<Refusal>(() => Call.ParseXml("""<!DOCTYPE a [<!ENTITY b "c">]><a>&b;</a>"""));

    [Fact]
    public void APrivateChannelIsVouchedForOnlyToItsOwner()
    {
        var (player, other) = (SignInNew(), SignInNew());
        var fields = new { channel_name = Channel.User(player.Id), socket_id = "s" };

        Assert.NotEmpty($"{player.AskJson("/UserService/PusherAuth", fields)["auth"]}");
        Assert.Null(other.AskJson("/UserService/PusherAuth", fields)["auth"]);
    }

    [Fact]
    public void ABodyThatIsBrokenJsonHasNoFields()
    {
        var reply = Caller.TextOf(
            Stranger.Send(
                "/UserService/DeviceLogin16",
                new StringContent("{\"DeviceKey\":", Encoding.UTF8, "application/json")
            )
        );

        Assert.Contains("lacks", reply);
    }
}
