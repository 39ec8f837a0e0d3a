namespace Voidwright.Game;

// The bank's two actions that go through the older bridge.
public partial class BankMenuPanel
{
    public static void QQLogin() =>
        SDKInterface.Instance.LoginCustom(new Dictionary<string, string> { ["loginMethod"] = "QQ" });

    /// <summary>Only the price and the order's number vary; the rest is the sample that the channel expects.</summary>
    public static void QQPay(string productId) =>
        SDKInterface.Instance.Pay(
            new()
            {
                productId = "100001",
                productName = "元宝",
                productDesc = "购买100元宝，赠送20元宝",
                price = qqPackAmountsDict[productId],
                buyNum = 1,
                coinNum = 300,
                serverId = "10",
                serverName = "cp_server_name",
                roleId = "1001",
                roleLevel = 15,
                roleName = "role_name",
                orderID = $"{Rng.Range(100, 1_000_000_000)}",
                vip = 1,
                cType = 1,
                roleType = 2,
            }
        );
}
