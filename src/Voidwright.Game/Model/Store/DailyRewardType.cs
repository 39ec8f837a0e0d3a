namespace Voidwright.Game;

/// <summary>The kind of today's daily reward.</summary>
public enum DailyRewardType
{
    Glint,
    Mineral,
    Gas,
    Item,
    Crew,
}
