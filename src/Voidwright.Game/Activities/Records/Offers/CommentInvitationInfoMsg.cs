namespace Voidwright.Game;

/// <summary>Whether the invitation shows, and whether its reward was given.</summary>
public sealed class CommentInvitationInfoMsg : ActivityRow
{
    public string? ServerTime;
    public bool isHide;
    public string? RewardTime;
}
