namespace Voidwright.Content;

using static Palette;

/// <summary>
/// The cards behind a fleet's notice and a gift in the chat, the notice's badge, and the gear of the public chat's
/// channel settings.
/// </summary>
internal sealed class ChatArt : IArtSource
{
    /// <summary>The badge that the client shows on a fleet's announcement, by its built-in id.</summary>
    private const int AnnouncementBadgeId = 16454;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite(
            "HazardDescriptionFrame",
            Frames.Card(Amber[0].Fade(0.75).Over(Void[1]), Amber[2]).Frame(1, 1, 10, 10, Amber[1].Fade(0.5))
        );
        sheet.Sprite("FltChat_Gift", Frames.Card(Green[0].Fade(0.7).Over(Void[1]), Green[1]));
        sheet.Sprite(SpriteRef.Fixed(AnnouncementBadgeId, "chat.announcement"), Icons.Fleet.Centred(14, 14).Outline());
        sheet.Sprite("newMenuOptionButtonIcon", Icons.Settings);
    }
}
