/*
 * Sends the local server requests that it must turn down and checks what the caller hears. Service
 * calls are refused inside the reply, as an error message in the XML or JSON that such a caller
 * reads, while asset paths get a plain 404. SignInNew supplies a captain where a test needs an
 * account, and Stranger asks without one. Only the DTD test calls the parser directly.
 */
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
    public void An_unknown_token_is_a_critical_refusal_on_the_operations_element(string? token)
    {
        // An account exists, so the token is refused for what it is and not because the world is
        // empty.
        SignInNew();
        var answer = Caller.ElementOf((Stranger with { Token = token }).Post("/UserService/HeartBeat4"));

        Assert.Equal(("HeartBeat", 1), (answer.Name.LocalName, (int?)answer.Attribute("errorCode")));
        Assert.Contains("log in again", (string?)answer.Attribute("errorMessage"));
    }

    [Fact]
    public void Missing_malformed_and_huge_fields_are_named()
    {
        var player = SignInNew();

        Assert.Equal("The request lacks \"userId\".", player.Refusal(GetShip));
        // Only digits, but past 2,147,483,647, the most that a 32-bit integer holds.
        Assert.Equal("The request's \"userId\" is not valid.", player.Refusal(GetShip, new { userId = "99999999999" }));
        // These 5000 digits are out of range too, so the length has to be judged before the value.
        Assert.Equal(
            "The request's \"userId\" is too long.",
            player.Refusal(GetShip, new { userId = new string('1', 5000) })
        );
    }

    [Theory]
    [InlineData(9_000_000)]
    [InlineData(40_000_000)]
    public void A_huge_body_is_refused_in_the_callers_form(int length)
    {
        var reply = Caller.ElementOf(Caller.TextOf(Stranger.Send(GetShip, new ByteArrayContent(new byte[length]))));

        Assert.Equal("The request is too large.", (string?)reply.Attribute("errorMessage"));
    }

    [Fact]
    public void The_form_outranks_the_query_and_a_new_captain_has_no_ship()
    {
        var player = SignInNew();

        Assert.Empty(player.Ask($"{GetShip}?userId=1", new { userId = player.Id }).Elements());
        Assert.Equal("You have no ship yet.", player.Refusal("/ItemService/ListItemsOfAShip"));
    }

    [Fact]
    public void An_unknown_operation_is_refused_in_its_callers_form_and_listed()
    {
        Assert.Equal("Dance", Caller.ElementOf(Stranger.Post("/RoomService/Dance3")).Name);
        Assert.Contains("does not offer", Stranger.Refusal("/<odd>/"));
        Assert.Equal(0, (int?)Stranger.AskJson("/php/activity/Dance.php")["Code"]);
        // The list keeps the paths as they were asked, version digit included, in the order of
        // asking.
        Assert.Equal(["/RoomService/Dance3", "/<odd>/", "/php/activity/Dance.php"], Controls.Unanswered);
    }

    /// <summary>
    /// The separators are encoded because .NET's Uri folds a plain ../ away before sending; %2F is
    /// a slash and %5C a backslash.
    /// </summary>
    [Theory]
    [InlineData("/assets/..%2FTables%2FFiles.xml")]
    [InlineData("/assets/..%5C..%5CLocalServer.Tests.dll")]
    [InlineData("/assets//etc/passwd")]
    [InlineData("/assets/")]
    [InlineData("/content-catalog/..%2F..%2Fsettings.json")]
    [InlineData("/content-catalog/ChinaResources/ItemConfig.json")]
    public void A_path_outside_the_asset_folder_finds_nothing(string path)
    {
        using var response = Stranger.Send(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// Assert.Throws wants exactly Refusal, so an XmlException let through from the parser would
    /// fail here.
    /// </summary>
    [Fact]
    public void Xml_with_a_dtd_is_refused() =>
        Assert.Throws<Refusal>(() => Call.ParseXml("""<!DOCTYPE a [<!ENTITY b "c">]><a>&b;</a>"""));

    [Fact]
    public void A_private_channel_is_vouched_for_only_to_its_owner()
    {
        var (player, other) = (SignInNew(), SignInNew());
        var fields = new { channel_name = Channel.User(player.Id), socket_id = "s" };

        Assert.NotEmpty($"{player.AskJson("/UserService/PusherAuth", fields)["auth"]}");
        Assert.Null(other.AskJson("/UserService/PusherAuth", fields)["auth"]);
    }

    [Fact]
    public void A_body_that_is_broken_json_has_no_fields()
    {
        // The JSON stops after its colon. The reply does not report a parse error but says that
        // something is lacking, as for a body without fields.
        var reply = Caller.TextOf(
            Stranger.Send(
                "/UserService/DeviceLogin16",
                new StringContent("{\"DeviceKey\":", Encoding.UTF8, "application/json")
            )
        );

        Assert.Contains("lacks", reply);
    }
}
