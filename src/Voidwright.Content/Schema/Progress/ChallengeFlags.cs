namespace Voidwright.Content;

/// <summary>How a challenge is entered and played.</summary>
[Flags]
public enum ChallengeFlags
{
    None = 0,
    IsRealTime = 1,
    IsFirstFree = 2,
    IsSinglePlay = 4,
    IsManualCommandEnabled = 8,
}
