/*
 * Lays out one news page and binds its parts to the fields that OnStarted fills from InfoItem. The
 * two footer buttons lead to the click handlers for the captain's log and for the item's link.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class WhatsNewCell
{
    [Wired]
    private SceneObject contentPanel = null!;

    [Wired]
    private TextLabel contentTitleText = null!;

    [Wired]
    private TextLabel contentDescriptionText = null!;

    [Wired]
    private Image contentImage = null!;

    /// <summary>
    /// Kept in a field because OnStarted hides the button when the item's link is null or blank.
    /// </summary>
    [Wired]
    private SceneObject viewDetailButton = null!;

    /// <summary>
    /// The picture's row has a fixed height, so the title below it does not move with the picture's
    /// size.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Column(
                        Row(Figure().NativeSize().As(out contentImage)).Centered().Height(96),
                        Label("", TextStyle.Title).Centered().As(out contentTitleText),
                        Paragraph("", TextStyle.Body).Grow().As(out contentDescriptionText),
                        Footer(
                            TextButton("Captain's Log", OnWhatsNewAnnoucementClick, icon: Glyph.Book),
                            TextButton("View Details", OnViewDetailClick, Tone.Teal, Glyph.Share)
                                .As(out viewDetailButton)
                        )
                    )
                    .Gap(6)
                    .Grow()
                    .As(out contentPanel)
            )
            .Pad(4, 0);
}
