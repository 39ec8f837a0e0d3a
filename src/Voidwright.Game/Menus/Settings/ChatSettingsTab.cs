/*
 * Shows two mute switches and sends each change to the user manager as a status flag.
 * UpdateButtonStates copies the flags from the user into two fields and writes the captions from
 * them. A click goes through Toggle, which asks for the opposite of the copied state behind a wait
 * panel. Only a reply without an error changes what the page shows.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.SettingRows;

namespace Voidwright.Game;

/// <summary>The chat page: muting public chat and fleet donation messages, which the server keeps as the player's switches.</summary>
public sealed class ChatSettingsTab : SerializableSettingTab
{
    [Wired]
    private TextLabel generalTitle = null!;

    [Wired]
    private TextLabel chatMuteButtonText = null!;

    [Wired]
    private TextLabel chatMuteDesc = null!;

    [Wired]
    private TextLabel fleetTitle = null!;

    [Wired]
    private TextLabel chatFleetDonationMuteButtonText = null!;

    [Wired]
    private TextLabel chatDonationMuteDesc = null!;

    /// <summary>
    /// Copies of the user's flags from the last UpdateButtonStates. A toggle asks for the opposite
    /// of these, so they must be current before a click.
    /// </summary>
    private bool chatMuted;
    private bool donationMuted;

    public override void UpdateButtonStates()
    {
        var flags = UserManager.Instance.user.UserStatus;
        (chatMuted, donationMuted) = (flags.HasFlag(UserStatus.MutePublicChat), flags.HasFlag(UserStatus.MuteDonation));
        chatMuteButtonText.Text = Muting("Chat", chatMuted);
        chatFleetDonationMuteButtonText.Text = Muting("Donations", donationMuted);
        base.UpdateButtonStates();
    }

    /// <summary>
    /// The current state is passed by value for the request, while the lambda changes the field
    /// later, once the reply has come.
    /// </summary>
    public void ToggleChatMute() => Toggle(UserStatus.MutePublicChat, chatMuted, () => chatMuted = !chatMuted);

    public void ToggleDonationMute() =>
        Toggle(UserStatus.MuteDonation, donationMuted, () => donationMuted = !donationMuted);

    protected override void OnCreated()
    {
        generalTitle.Text = "General".Translate();
        fleetTitle.Text = "Fleet".Translate();
        chatMuteDesc.Text = "When muted chat ships and chat preview (top right) will not appear.".Translate();
        chatDonationMuteDesc.Text = "When muted donation messages in fleet chat will be hidden.".Translate();
        OnHashMapInitialize();
    }

    /// <summary>
    /// The caption names the present state and not what a click will do: a muted chat reads "Chat:
    /// Muted" before translation. Caption and state are translated separately.
    /// </summary>
    private static string Muting(string caption, bool muted) =>
        $"{caption.Translate()}: {(muted ? "Muted" : "Unmuted").Translate()}";

    // Both switches wait with the chat's own words.
    private void Toggle(UserStatus flag, bool muted, Action flip)
    {
        AlertController.ShowWaitPanel((muted ? "Unmuting Chat..." : "Muting Chat...").Translate());
        UserManager.Instance.SetUserStatusState(
            flag,
            !muted,
            error =>
            {
                // Runs before the error check, so that the wait panel goes away on both outcomes.
                AlertController.HideWaitPanel();
                if (error is not null)
                {
                    AlertController.ShowAlert("Error".Translate(), error.Message, isError: true);
                    return;
                }
                // Reached only on success; after an error the field and the caption stay as they
                // were. UpdateButtonStates then reads both flags from the user again, so the
                // captions follow the user's status.
                flip();
                UpdateButtonStates();
            }
        );
    }

    [Template]
    private void BuildView() =>
        Page(
            this,
            Heading("").PartAs("Text", out generalTitle),
            Switch(ToggleChatMute, out chatMuteButtonText, out chatMuteDesc),
            Heading("").PartAs("Text", out fleetTitle),
            Switch(ToggleDonationMute, out chatFleetDonationMuteButtonText, out chatDonationMuteDesc)
        );
}
