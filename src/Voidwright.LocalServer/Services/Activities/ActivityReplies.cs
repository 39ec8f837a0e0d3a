using System.Globalization;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// What the activities' operations share: the token checked, the captain's state in the activity found, changed and
/// answered as the reply's "Msg", and the prices and dates of the purchases that they count.
/// </summary>
internal static class ActivityReplies
{
    /// <summary>Checks the call, finds the state, applies the change (a refusal undoes it) and answers with the state.</summary>
    public static JsonReply Msg<TState>(
        Call call,
        Func<Call, TState> state,
        Func<Call, TState, object> msg,
        Action<TState>? change = null
    )
    {
        call.CheckTokenSum();
        var found = state(call);
        change?.Invoke(found);
        return new(new { Msg = msg(call, found) });
    }

    /// <summary>A product's price in fen, or 0 for a product without one.</summary>
    public static int Fen(string productKey) =>
        Designs.All<ProductKeyRow>().FirstOrDefault(key => key.ProductKey == productKey)?.Price ?? 0;

    /// <summary>The date and time of a purchase as the top-up lists show it.</summary>
    public static string PurchaseDate(DateTime date) =>
        date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
