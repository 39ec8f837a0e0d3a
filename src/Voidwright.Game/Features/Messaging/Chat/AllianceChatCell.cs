/*
 * Fits the common chat line to the kind of message it carries. UpdateUI first lets
 * CheckMessageActivity choose the visible parts from the activity type and the player's rank, then
 * has the base class update the line, and colours the text last. Accept and reject send a new rank
 * to the alliance manager; the cell's own wording changes when AllianceJoinApproved or
 * AllianceJoinRejected is called. Replay leaves the battle's id in static fields and changes the
 * scene.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One line of the fleet chat: a member's words, or the fleet's news in its colour, with accept and reject on an
/// application, a replay button on a shared battle, and the gift block on a fleet gift.
/// </summary>
public sealed class AllianceChatCell : ChatCell
{
    private static readonly Color Yellow = new(1, 235 / 255f, 4 / 255f, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    [Wired]
    public Button acceptButton = null!;

    [Wired]
    public Button rejectButton = null!;

    [Wired]
    public Button replayButton = null!;

    [Wired]
    public AllianceGiftUI allianceGiftUI = null!;

    public AllianceChatCell() => shouldShowAllianceDetails = false;

    public override void UpdateUI()
    {
        CheckMessageActivity();
        base.UpdateUI();
        // Follows the base call, so that this colour stands over any the base gives the text.
        if (VwMessageModel is { } message)
            messageText.Color = ColourOf(message.ActivityType);
    }

    public void CheckMessageActivity()
    {
        // The optional parts go back to a plain text line first, so a cell given another message
        // doesn't keep the last one's replay button or gift block.
        replayButton.SceneObject.SetActive(false);
        allianceGiftUI.SceneObject.SetActive(false);
        messageText.SceneObject.SetActive(true);
        if (VwMessageModel is not { } message)
            return;
        var rank = UserManager.Instance.user.AllianceMembership;
        usernameText.SceneObject.SetActive(message.ActivityType != ActivityType.AllianceAnnouncement);
        // Other ranks see an application as text, without the two buttons.
        var decides =
            rank
            is AllianceMembership.Commander
                or AllianceMembership.ViceAdmiral
                or AllianceMembership.FleetAdmiral
                or AllianceMembership.Starbase;
        acceptButton.SceneObject.SetActive(message.ActivityType == ActivityType.Application && decides);
        rejectButton.SceneObject.SetActive(message.ActivityType == ActivityType.Application && decides);
        switch (message.ActivityType)
        {
            case ActivityType.Replay:
                replayButton.SceneObject.SetActive(true);
                break;
            case ActivityType.Gift:
                // The gift block takes the place of the words, which were switched on above.
                messageText.SceneObject.SetActive(false);
                allianceGiftUI.SceneObject.SetActive(true);
                allianceGiftUI.UpdateUI(message);
                break;
        }
    }

    /// <summary>
    /// Accepting is a change of rank: the applicant becomes an Ensign, while a rejection sets
    /// "None" through the same call.
    /// </summary>
    public void AcceptButtonPressed() => SetRank("Ensign");

    public void RejectButtonPressed() => SetRank("None");

    public void ReplayButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The argument of a shared battle holds its id; if it is missing or not a whole number,
        // the press does nothing beyond the sound.
        if (
            VwMessageModel is not { } message
            || !int.TryParse(message.ActivityArgument, CultureInfo.InvariantCulture, out var battleId)
        )
            return;
        // Clearing comes before the assignment below, so that the new ids aren't wiped with the
        // old state.
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        (BattleManager.replayId, BattleManager.replayViewerUserId) = (battleId, message.UserId);
        MainSceneUIManager.Instance.OrNull()?.GoToScene("InspectScene");
    }

    public void AllianceJoinApproved() => Decided(" has been approved");

    public void AllianceJoinRejected() => Decided(" has been rejected");

    private void Decided(string outcome)
    {
        // An application by Ann turns into "Ann has been approved"; other kinds keep their text,
        // but the buttons go in either case.
        if (VwMessageModel?.ActivityType == ActivityType.Application)
            messageText.Text = RichText.MakeSafe(VwMessageModel.UserName) + outcome;
        acceptButton.SceneObject.SetActive(false);
        rejectButton.SceneObject.SetActive(false);
    }

    private void SetRank(string rank)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (VwMessageModel is { } message)
            AllianceManager.Instance.SetMembership(message.UserId, rank, null);
    }

    /// <summary>
    /// Kinds not listed, such as an application, come out green.
    /// </summary>
    private static Color ColourOf(ActivityType activity) =>
        activity switch
        {
            ActivityType.AllianceAnnouncement or ActivityType.None => Color.White,
            ActivityType.MembershipChanged => Red,
            ActivityType.Replay or ActivityType.AllianceSettingsUpdated => Yellow,
            _ => Green,
        };

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                LineParts(),
                Embed(out allianceGiftUI),
                Row(
                        Spacer(),
                        TextButton("Accept", AcceptButtonPressed, Tone.Green, Glyph.Check).As(out acceptButton),
                        TextButton("Reject", RejectButtonPressed, Tone.Red, Glyph.Close).As(out rejectButton),
                        TextButton("Replay", ReplayButtonPressed, Tone.Teal, Glyph.Play).As(out replayButton)
                    )
                    .Gap(4)
            )
            .Gap(2)
            .Pad(4, 3)
            .Card()
            .FitContent(width: false);
}
