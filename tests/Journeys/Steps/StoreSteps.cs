namespace Voidwright.Journeys;

/// <summary>The ways into the bank and through a payment at the device's own channel.</summary>
public static class StoreSteps
{
    /// <summary>Arrives home and closes the reminder of rewards waiting in the inbox, which a purchase leaves there.</summary>
    public static void ArriveHomeWithRewardsWaiting(this Player player)
    {
        player.ArriveHome();
        player.Wait(1);
        if (!player.Sees("有未领取奖励"))
            return;
        player.Click("Ok");
        player.WaitForGone("有未领取奖励");
    }

    public static void OpenBank(this Player player)
    {
        player.Click("GlintCounter");
        player.Click("BANK");
        player.WaitFor("Bank".In("BankMenuPanel"));
        player.Wait(0.5f);
    }

    /// <summary>Answers the channel's question about the order, and waits for the bank to be released.</summary>
    public static void AnswerPayment(this Player player, bool confirm)
    {
        player.WaitFor("Pretend Payment");
        player.Picture(confirm ? "pay-confirm" : "pay-cancel");
        player.Click(confirm ? "Confirm" : "Cancel");
        player.WaitForGone("Pretend Payment");
        player.Wait(1);
    }
}
