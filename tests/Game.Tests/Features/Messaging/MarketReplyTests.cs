/*
 * Feeds canned replies to the market's sell and purchase calls and checks the error handed to
 * their callback. Calls pairs the reply element of each request with a starter for it, so one loop
 * puts the same reply to both. A test sets the reply with Server.Reply first, then starts the call
 * through Await and reads the result.
 */
namespace Voidwright.Game.Tests;

/// <summary>What the market makes of sell and purchase replies that the local server would never send.</summary>
public sealed class MarketReplyTests : GameTest
{
    /// <summary>
    /// "parse" in the message column is a marker for SimpleManager.ParseErrorText. "three" and
    /// "1.5" give that text and CriticalError, while a bare "12" without a message counts as no
    /// error.
    /// </summary>
    [Theory]
    [InlineData("""errorMessage="Sold out." errorCode="300" """, "Sold out.", ErrorCode.EmailVerification)]
    [InlineData("""errorCode="12" """, null, ErrorCode.NoError)]
    [InlineData("""errorMessage="Sold out." errorCode="three" """, "parse", ErrorCode.CriticalError)]
    [InlineData("""errorCode="1.5" """, "parse", ErrorCode.CriticalError)]
    public void AnErrorCodeThatIsNotAWholeNumberLeavesTheReplyUnreadable(
        string attributes,
        string? message,
        ErrorCode code
    )
    {
        foreach (var (element, start) in Calls())
        {
            Server.Reply($"<MarketService><{element} {attributes}/></MarketService>");

            var error = Await<VWServerMessage?>(start);

            Assert.Equal(message == "parse" ? SimpleManager.ParseErrorText : message, error?.Message);
            // A missing error object counts as NoError, so success needs no case of its own.
            Assert.Equal(code, error?.ErrorCode ?? ErrorCode.NoError);
            Assert.Equal(message == "parse", TakeErrors().Count > 0);
        }
    }

    [Fact]
    public void OnlyAPurchaseTakesTheAchievementsOfItsReplyEvenWhenRefused()
    {
        foreach (var (element, start) in Calls())
        {
            // Each call gets its own achievement id, so the store shows afterwards whose reply was
            // taken: 1 from the purchase, 2 from the sale.
            var design = element == "Purchase" ? 1 : 2;
            Server.Reply(
                $"""<MarketService><{element} errorMessage="Sold out." errorCode="3"/><Achievements><Achievement AchievementId="{design}" AchievementDesignId="{design}" ProgressValue="4" /></Achievements></MarketService>"""
            );

            Assert.Equal("Sold out.", Await<VWServerMessage?>(start)?.Message);
        }

        Assert.Equal(4, AchievementManager.Instance.GetAchievementWithAchievementDesignId(1)?.ProgressValue);
        Assert.Null(AchievementManager.Instance.GetAchievementWithAchievementDesignId(2));
    }

    private static IEnumerable<(string, Action<Action<VWServerMessage?>>)> Calls() =>
        [
            ("SellItem", done => MarketManager.Instance.SellItem(1, 1, CurrencyType.Mineral, 5, done)),
            ("Purchase", done => MarketManager.Instance.PurchaseItem(1, done, allowConversion: false)),
        ];
}
