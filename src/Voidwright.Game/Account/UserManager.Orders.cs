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
            .Send(reply => endAction?.Invoke(reply.Error, reply.ErrorCode, orderId));
    }

    /// <summary>Asks whether the promotion may be bought now.</summary>
    public void ConfirmPurchase(
        string promotionDesignId,
        string productDesignId,
        Action<VWServerMessage?, ErrorCode>? endAction
    ) =>
        Post("UserManager:CanMakePurchase", "/UserService/CanMakePurchase")
            .With("promotionDesignId", promotionDesignId)
            .InQuery("productDesignId", productDesignId)
            .WithDate()
            .WithChecksum(Signed.Date, promotionDesignId, Signed.Token)
            .WithToken()
            .Send(reply => endAction?.Invoke(reply.Error, reply.ErrorCode));
}
