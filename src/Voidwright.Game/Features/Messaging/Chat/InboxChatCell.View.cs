using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class InboxChatCell
{
    [Template]
    private void BuildView() => Body(this).Card().Pad(6, 4).FitContent(width: false);

    /// <summary>
    /// The same message as a banner that slides in from the top of the screen. It is one row no taller than the slide
    /// reaches above the edge, so that it waits and leaves wholly out of sight.
    /// </summary>
    [Template("Chat/ChatMenuInboxChatCellNotificationVariant")]
    private static void BuildNotification(SceneObject root)
    {
        var cell = root.AddComponent<InboxChatCell>();
        Body(cell, asBanner: true)
            .Card(Tone.Teal)
            .Pad(6, 4)
            .Size(440, NotificationSlide.BannerHeight)
            // The swipe is judged when the touch ends; the drag itself only makes the banner the touch's target.
            .Add(new PointerTrigger().Add(PointerEventKind.Drag, _ => { }).Add(PointerEventKind.EndDrag, cell.Swiped));
    }

    private static View Body(InboxChatCell cell, bool asBanner = false)
    {
        var line = cell.LineParts().Grow();
        // The game's own notices come from no captain; their line carries the inbox's picture.
        cell.badgeUserIcon.Sprite = Glyph.Mail.Sprite();
        // A lone reward is named beside its picture, so that the name keeps a step clear of the key.
        var prizes = Row(
                Row().Gap(2).As(out cell.prizes),
                Label("", TextStyle.Small).Tint(Color.White).As(out cell.prizeNameText)
            )
            .Gap(Theme.Gap);
        var collect = TextButton("Collect", cell.ClaimButtonPressed, Tone.Green, Glyph.Gift)
            .As(out cell.collectButton)
            .PartAs("Text", out cell.collectButtonText);
        return Root(cell)
            .Clicks()
            .Row(line, (asBanner ? Row(prizes, collect) : Column(prizes, collect)).Gap(Theme.Gap))
            .Gap(6);
    }
}
