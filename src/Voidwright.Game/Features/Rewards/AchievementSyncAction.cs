namespace Voidwright.Game;

/// <summary>How the server answered when asked to look at an achievement again; the message is null on success.</summary>
public sealed record AchievementSyncAction(int achievementId, VWServerMessage? serverMessage);
