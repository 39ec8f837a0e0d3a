namespace Voidwright.Game;

/// <summary>The home scene's once-a-day rewards, each a bit of the user's collected set.</summary>
[Flags]
public enum DailyRewardStatus
{
    Box = 1,
    CommonCrew = 2,
    HeroCrew = 4,
    Cargo1 = 8,
    Cargo2 = 16,
    Cargo3 = 32,
    Cargo4 = 64,
    StarbaseCash = 128,
    StarbaseRaid = 256,
}
