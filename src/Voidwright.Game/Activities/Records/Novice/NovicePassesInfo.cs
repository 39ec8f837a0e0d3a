namespace Voidwright.Game;

/// <summary>The player's novice pass.</summary>
public sealed class NovicePassesInfo : ActivityReply<NovicePassesMessage>;
