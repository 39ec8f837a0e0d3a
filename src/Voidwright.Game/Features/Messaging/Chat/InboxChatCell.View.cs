using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class InboxChatCell
{
    [Template]
    private void BuildView() => Body(this).Card().Pad(6, 4).FitContent(width: false);

    /// <summary>The same message as a banner that slides in from the top of the screen.</summary>
    [Template("Chat/ChatMenuInboxChatCellNotificationVariant")]
    private static void BuildNotification(SceneObject root)
    {
        var cell = root.AddComponent<InboxChatCell>();
        Body(cell)
            .Card(Tone.Teal)
            .Pad(6, 4)
            .Size(400, 60)
            // The swipe is judged when the touch ends; the drag itself only makes the banner the touch's target.
            .Add(new PointerTrigger().Add(PointerEventKind.Drag, _ => { }).Add(PointerEventKind.EndDrag, cell.Swiped));
    }

    private static View Body(InboxChatCell cell)
    {
        var line = cell.LineParts().Grow();
        // The game's own notices come from no captain; their line carries the inbox's picture.
        cell.badgeUserIcon.Sprite = Glyph.Mail.Sprite();
        return Root(cell)
            .Clicks()
            .Row(
                line,
                Column(
                        // A lone reward is named beside its picture, so that the name keeps a step clear of the key.
                        Row(
                                Row().Gap(2).As(out cell.prizes),
                                Label("", TextStyle.Small).Tint(Color.White).As(out cell.prizeNameText)
                            )
                            .Gap(Theme.Gap),
                        TextButton("Collect", cell.ClaimButtonPressed, Tone.Green, Glyph.Gift)
                            .As(out cell.collectButton)
                            .PartAs("Text", out cell.collectButtonText)
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(6);
    }
}
