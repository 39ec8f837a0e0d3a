/*
 * Fills a small window with a room design's name, description, picture and stat sheet. BuildView
 * lays the window out and assigns the fields, so it has to run before UpdateRoomInfo, which
 * overwrites the four parts on each call.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Shows a room design as the player would get it, wherever one is offered, won or stored.</summary>
public sealed class RoomInfoPopupPanel : MenuPanel
{
    /// <summary>The scale of the room's picture.</summary>
    private const float ButtonScale = 0.7f;

    [Wired]
    private RoomStand roomContainer = null!;

    [Wired]
    private TextLabel roomNameText = null!;

    [Wired]
    private TextLabel roomDescriptionText = null!;

    [Wired]
    private RoomStatSheet statSheet = null!;

    /// <summary>
    /// The name and description come from the design even when a skin is given; the skin, which may
    /// be null, goes to the picture alone.
    /// </summary>
    public void UpdateRoomInfo(RoomDesign roomDesign, Skin? skin)
    {
        roomNameText.Text = roomDesign.RoomName;
        roomDescriptionText.Text = roomDesign.RoomDescription;
        roomContainer.Show(roomDesign, skin);
        statSheet.Show(roomDesign, RoomStatForm.Popup);
    }

    public void ToggleWeaponInfoClicked() => statSheet.ToggleWeaponInfoClicked();

    /// <summary>
    /// The title starts empty because PartAs hands the window's Title label to roomNameText, which
    /// UpdateRoomInfo fills.
    /// </summary>
    [Template("MenuTemplates/RoomInfoPopupPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "",
                new(340, 290),
                Panes(
                        ShopViews
                            .Showcase(Tone.Teal, Box().Add(roomContainer = new() { FixedScale = ButtonScale }).Fill(2))
                            .Width(164),
                        Paragraph().Align(TextAlignment.Left).Grow().As(out roomDescriptionText)
                    )
                    .Height(108),
                Embed(out statSheet).Grow()
            )
            .PartAs("Title", out roomNameText);
}
