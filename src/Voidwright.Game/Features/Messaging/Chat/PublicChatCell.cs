using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A line of the public chat. The game's own staff show in their colours.</summary>
public sealed class PublicChatCell : ChatCell
{
    /// <summary>The icon that marks a community manager's lines.</summary>
    public const int CommunityManagerSpriteId = 12648;

    private static readonly Color Staff = new(1, 235 / 255f, 4 / 255f, 1);

    public override void UpdateUI()
    {
        base.UpdateUI();
        CheckMessageActivity();
    }

    /// <summary>Colours a staff line; a reused cell goes back to the usual colours.</summary>
    public void CheckMessageActivity()
    {
        var icon = VwMessageModel?.UserSpriteId ?? 0;
        var (name, text) =
            icon != 0 && icon == Configuration.Settings.AdminIconSpriteId ? (new Color(1, 0, 0, 1), Staff)
            : icon == CommunityManagerSpriteId ? (new Color(1, 0, 1, 1), Staff)
            : (TextStyle.Strong.Color, TextStyle.Body.Color);
        (usernameText.Color, messageText.Color) = (name, text);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Add(new PublicChatCellController())
            .Row(LineParts().Grow())
            .Pad(4, 3)
            .Card()
            .FitContent(width: false);
}
