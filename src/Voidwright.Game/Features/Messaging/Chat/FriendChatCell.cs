/*
 * Draws one private message and, when its activity type is Replay, tints the text and shows a
 * button that opens the battle. UpdateUI sets the button and the colour on each draw;
 * ReplayButtonPressed reads the battle id from the message, leaves it in BattleManager's static
 * fields and changes scene.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One bubble of a private conversation, with a button that plays a shared battle replay.</summary>
public sealed class FriendChatCell : ChatCell
{
    private static readonly Color ReplayText = new(1, 235 / 255f, 4 / 255f, 1);

    [Wired]
    private Button replayButton = null!;

    public override void UpdateUI()
    {
        CheckMessageActivity();
        base.UpdateUI();
        // Coloured after the base draw, and in both branches, so a cell redrawn with an ordinary
        // message loses the replay tint.
        if (VwMessageModel?.ActivityType == ActivityType.Replay)
            messageText.Color = ReplayText;
        else
            messageText.Color = TextStyle.Body.Color;
    }

    public void CheckMessageActivity() =>
        replayButton.SceneObject.SetActive(VwMessageModel?.ActivityType == ActivityType.Replay);

    public void ReplayButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // An argument of "123" gives battle 123; null, empty or non-numeric text ends the press
        // after the click sound.
        if (
            VwMessageModel is not { } message
            || !int.TryParse(message.ActivityArgument, CultureInfo.InvariantCulture, out var battleId)
        )
            return;
        // Both clears run before the ids are stored, so they cannot wipe them.
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        (BattleManager.replayId, BattleManager.replayViewerUserId) = (battleId, message.UserId);
        MainSceneUIManager.Instance.OrNull()?.GoToScene("InspectScene");
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                LineParts(220),
                Row(Spacer(), TextButton("Replay", ReplayButtonPressed, Tone.Teal, Glyph.Play).As(out replayButton))
            )
            .Gap(2)
            .Card()
            .Pad(6, 4)
            .FitContent(width: false);
}
