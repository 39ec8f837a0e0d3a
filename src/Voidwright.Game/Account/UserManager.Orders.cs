using System.Xml.Linq;

namespace Voidwright.Game;

// What a channel asks the server before it takes a payment.
public partial class UserManager
{
    /// <summary>Asks for the order that the channel will be paid for. Its id is the reply's text, and empty after an error.</summary>
    public void GenerateGameOrder(
        string promotionDesignId,
        string productDesignId,
        Action<VWServerMessage?, ErrorCode, string>? endAction
    )
    {
        var orderId = "";
        var call = Post("UserManager:GenerateAggregatorSDKGameOrder", "/UserService/GenerateAggregatorSDKGameOrder");
        call.InForm("clientDateTime", call.ClientDate)
            .With("promotionDesignId", promotionDesignId)
            .With("productDesignId", productDesignId)
            .InForm(
                "checksum",
                Protocol.Checksums.OfFields(
                    Configuration.Settings,
                    call.ClientDate,
                    promotionDesignId,
                    userLogin.accessToken
                )
            )
            .WithToken()
            .Apply(reply => orderId = XElement.Load(RecordXml.OpenReader(reply.Text)).Value.Trim())
            .Send(reply =>
            {
                if (endAction is null)
                    AlertUnheardRefusal(reply);
                else
                    endAction(reply.Error, reply.ErrorCode, orderId);
            });
    }

    /// <summary>Asks whether the promotion may be bought now.</summary>
    public void ConfirmPurchase(
        string promotionDesignId,
        string productDesignId,
        Action<VWServerMessage?, ErrorCode>? endAction
    ) =>
        // The form starts with the date; the product travels in the query only.
        Post("UserManager:CanMakePurchase", "/UserService/CanMakePurchase")
            .InQuery("promotionDesignId", promotionDesignId)
            .InQuery("productDesignId", productDesignId)
            .WithDate()
            .InForm("promotionDesignId", promotionDesignId)
            .WithChecksum(Signed.Date, promotionDesignId, Signed.Token)
            .WithToken()
            .Send(reply =>
            {
                if (endAction is null)
                    AlertUnheardRefusal(reply);
                else
                    endAction(reply.Error, reply.ErrorCode);
            });

    /// <summary>
    /// A refusal that no caller listens for still shows under "Oops", and closing it reloads the game, since the
    /// payment may have gone ahead without it. A lost connection with no listener shows nothing.
    /// </summary>
    internal static void AlertUnheardRefusal(ServerReply reply)
    {
        if (reply.Transferred)
            reply.AlertError(reload: true);
    }
}
