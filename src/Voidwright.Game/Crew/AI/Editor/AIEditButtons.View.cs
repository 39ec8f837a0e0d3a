/*
 * Puts together the view of an edit button and, on the way, fills the owner's buttonImage, button
 * and buttonText. The owner's methods that colour, label or select it use those fields, so Build
 * has to run before them.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The one look that every key of the edit panel shares: a pale key that its kind tints.</summary>
internal static class AIEditButtons
{
    /// <summary>
    /// The press is bound to the owner's Clicked method, which reads the clicked field at each
    /// press, so a handler set or replaced after the build still takes effect.
    /// </summary>
    public static void Build(AIEditButtonBase owner) =>
        Root(owner)
            .Skin("AIKey")
            .As(out owner.buttonImage)
            .Add(
                new Button
                {
                    Clicked = owner.Clicked,
                    Colors = ControlColors.Untinted with { Disabled = Color.White.WithAlpha(0.6f) },
                    Sprites = new(Highlighted: Theme.Frame("AIKeyHover"), Pressed: Theme.Frame("AIKeyPressed")),
                }
            )
            .Add(new ButtonFeedback { IsKey = true })
            .As(out owner.button)
            .With(
                Paragraph("", TextStyle.Strong with { Size = 9 })
                    .Centered()
                    .Outlined(Theme.Space.WithAlpha(0.8f))
                    .Set<TextLabel>(text => (text.BestFit, text.MinFontSize, text.MaxFontSize) = (true, 6, 9))
                    .Fill(new Padding(4, 4, 2, 4))
                    .As(out owner.buttonText)
            );
}
