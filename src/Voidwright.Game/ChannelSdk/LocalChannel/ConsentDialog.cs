/*
 * Asks the player to agree before play, as a window built in code with one button for each answer.
 * LocalChannelPackage.ShowPrivacy creates it when no consent is stored, and sets Answered right
 * after. A button press runs Answer, which removes the dialog and passes the choice back; the
 * package then stores an agreement and tells its listener.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The local channel's question of consent, which says what the game keeps and where.</summary>
public sealed class ConsentDialog : Component
{
    /// <summary>
    /// Read at the press of a button, so it may be set after the view is built.
    /// </summary>
    public Action<bool>? Answered { get; set; }

    private static View Point(Glyph icon, string text) =>
        Row(Slot(24, Tone.Teal, icon.Sprite()), Paragraph(text).Align(TextAlignment.Left).Grow()).Gap(8);

    /// <summary>
    /// Removal is asked for before the handler runs, so it does not depend on what the handler
    /// does.
    /// </summary>
    private void Answer(bool agreed)
    {
        SceneObject.Destroy();
        Answered?.Invoke(agreed);
    }

    /// <summary>
    /// The window gets no close action, so the answer comes from the two buttons. Refusing only
    /// reports false from here; quitting is up to whoever receives it.
    /// </summary>
    [Template]
    private void BuildView() =>
        ScreenCanvas(Transform, order: 10)
            .With(
                Box(
                        Window(
                                "Before You Come Aboard",
                                new(340, 0),
                                close: null,
                                Point(
                                    Glyph.Ship,
                                    "Your captain, ship and chat are kept by the game's server, under a key made for this device."
                                ),
                                Point(
                                    Glyph.Eye,
                                    "That server is told the kind of device you play on, and which screens you reach."
                                ),
                                Point(
                                    Glyph.Lock,
                                    "Unless you point the game at another, it runs on this machine and nothing leaves it."
                                ),
                                Divider(),
                                Footer(
                                    TextButton("Refuse and Quit", () => Answer(false)),
                                    MainButton("Agree", () => Answer(true), Glyph.Check).Width(110)
                                )
                            )
                            .PopsIn()
                    )
                    .Fill(new Padding(0, 0, 96, 0))
            );
}
