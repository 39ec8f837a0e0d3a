/*
 * Shows the rewards for reviewing the game and claims them after the review button is pressed. On
 * start it copies the invitation held by ActivityManager and draws one reward item per entry. The
 * button calls the channel's review page and starts a routine that waits, sends the claim and, if
 * the reply is accepted, stores the new invitation in ActivityManager and here before redrawing.
 * The claimed mark therefore comes from backend data, not from the press.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The reward for reviewing the game, shown as claimed once the backend has recorded it.</summary>
public sealed class CommentInvitationPanel : ActivityBasePanel
{
    private const float ClaimDelaySeconds = 3;

    [Wired]
    public Transform m_RewardTrans = null!;

    public Template<CommentInvitationRewardItem> m_RewardItemTemplate = Templates.Of<CommentInvitationRewardItem>();
    public CommentInvitationInfo? m_CommentInvitationInfo;

    protected override void OnStarted()
    {
        m_CommentInvitationInfo = ActivityManager.Instance.commentInvitationInfo;
        UpdateView();
    }

    /// <summary>
    /// Can run again at any time: old items are destroyed first, so the redraw after a claim leaves
    /// no duplicates. With no invitation or no message, the list stays empty.
    /// </summary>
    public void UpdateView()
    {
        var msg = m_CommentInvitationInfo?.Msg;
        // A non-empty RewardTime is the only sign of a claim, and it marks all the items alike.
        var claimed = !string.IsNullOrEmpty(msg?.RewardTime);
        SharedManager.DestroyAllChildObjects(m_RewardTrans);
        foreach (var reward in msg?.Rewards ?? [])
            m_RewardItemTemplate.Create(m_RewardTrans).SetData(reward, claimed);
    }

    /// <summary>Asks the channel for its review page, then claims the reward a moment later.</summary>
    public void EvaluateBtnClick()
    {
        BaseChannelSDK.Instance.Comment();
        RunRoutine(GetReward());
    }

    public IEnumerator GetReward()
    {
        // The delay counts from the button press; no result of Comment() is awaited.
        yield return Yielders.Get(ClaimDelaySeconds);
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.GetCommentInvitationReward(
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<CommentInvitationInfo>(result) is { } info)
                    {
                        ActivityManager.Instance.UpdateCommentInvitation(info);
                        m_CommentInvitationInfo = info;
                        UpdateView();
                    }
                    // Runs for refused replies too, otherwise the wait panel would stay up over an
                    // unchanged page.
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Spacer(),
                Paragraph("Tell other captains what you think of the game, and take these with our thanks.").Centered(),
                Row().Gap(6).Centered().Height(60).As(out m_RewardTrans),
                Row(Spacer(), MainButton("Write a Review", EvaluateBtnClick, Glyph.Edit), Spacer()),
                Spacer()
            )
            .Gap(8)
            .Pad(12)
            .Fill();
}
