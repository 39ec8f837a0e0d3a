/*
 * Fills news items statically and keeps a static index-reset flag.
 */
namespace Voidwright.Game;

public partial class WhatsNewMenuPanel : MenuPanel
{
    public static void SetInfoItemsFromNewsDesigns() => Unbuilt.Reached();

    public static bool resetIndex;
}
