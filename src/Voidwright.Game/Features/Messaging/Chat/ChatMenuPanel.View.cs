/*
 * Builds the chat window: six tab pages, with a loading row and a connection icon laid over them.
 * The order given to Tabs must match the values of ChatMenuTab, since other methods use those
 * values as indexes into tabButtons.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ChatMenuPanel
{
    [Template("MenuTemplates/ChatMenuPanel")]
    private void BuildView()
    {
        Root(this).Clicks();
        MenuWindow(
            this,
            "Chat",
            FullWindow,
            Box(
                    Tabs(
                        this,
                        ("Public", Glyph.Chat, Embed(out publicTab)),
                        ("Fleet", Glyph.Fleet, Embed(out allianceTab)),
                        ("Market", Glyph.Shop, Embed(out marketTab)),
                        ("Friends", Glyph.Crew, Embed(out friendsTab)),
                        ("Inbox", Glyph.Mail, Embed(out inboxTab)),
                        ("Settings", Glyph.Settings, Embed(out settingsTab))
                    ),
                    Row(Spinner(), Label("Loading...", TextStyle.Hint))
                        .Gap(4)
                        .At(TextAlignment.Bottom)
                        .ClickThrough()
                        .As(out loadingText),
                    Icon(Glyph.Warning).At(TextAlignment.TopRight, -4, -4).Hidden().As(out pusherLoadIcon)
                )
                .Grow()
        );
        for (var index = 0; index < tabButtons.Count; index++)
        {
            // Each handler needs its own copy: the lambdas would share the loop variable and all
            // pass its final value, 6 for six buttons.
            var tab = index;
            tabButtons[index].RequireComponent<Button>().Clicked = () => TabClicked(tab);
        }
    }
}
