namespace Voidwright.Game;

/// <summary>Reads the reply of a claim made from an activity page, showing "Oops" for a failure or a refusal.</summary>
public static class ActivityClaim
{
    /// <returns>The new state, or none when the claim failed or was refused (the player has been told).</returns>
    public static TInfo? Read<TInfo>(ServerPurchase? result)
        where TInfo : VWJsonObject, new()
    {
        if (result?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return null;
        }
        if (ActivityManager.IsAccepted(result?.message) && VWJsonObject.Create<TInfo>(result!.message) is { } info)
            return info;
        AlertController.ShowAlert("Oops".Translate(), ActivityReplies.MsgText(result?.message), isError: true);
        return null;
    }
}
