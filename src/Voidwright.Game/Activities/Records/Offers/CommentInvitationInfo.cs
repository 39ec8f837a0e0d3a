namespace Voidwright.Game;

/// <summary>The player's comment invitation.</summary>
public sealed class CommentInvitationInfo : ActivityReply<CommentInvitationInfoMsg>;
