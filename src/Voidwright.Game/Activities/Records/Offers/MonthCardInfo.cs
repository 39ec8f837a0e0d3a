using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The player's monthly card, with the time at which the client stored it.</summary>
public sealed class MonthCardInfo : ActivityReply<MonthCardInfoMsg>
{
    /// <summary>When the reply was stored, in UTC.</summary>
    [JsonIgnore]
    public DateTime _lastRequestTime;
}
