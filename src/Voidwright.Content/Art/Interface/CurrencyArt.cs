namespace Voidwright.Content;

using static Palette;

/// <summary>The sprite table's pictures for the kinds of reward that have no design of their own.</summary>
internal sealed class CurrencyArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("iconFuel", Icons.Gas);
        sheet.Sprite("iconMineral", Icons.Mineral);
        sheet.Sprite("iconCash", Icons.Glint);
        sheet.Sprite("iconCash2", Icons.Glint.Recoloured(Amber, Teal));
        sheet.Sprite("Supply_Icon", Icons.Supply);
        sheet.Sprite("Tour_Point_Icon", Icons.Medal);
        sheet.Sprite("TourPoint_Star_icon", Icons.Star);
        sheet.Sprite("Training_XP_icon", Icons.Experience);
        sheet.Sprite("BF_Point", Icons.Star.Recoloured(Amber, Violet));
        sheet.Sprite("unknown_Item_icon", Icons.Help);
    }
}
