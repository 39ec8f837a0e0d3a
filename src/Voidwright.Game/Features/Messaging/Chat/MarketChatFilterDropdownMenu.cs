/*
 * Serves one dropdown for five different filter lists of the market. The base menu asks for its
 * rows through two delegates set in the constructor, and both answer by the current filter type,
 * so that field must be set before the menu opens. The type list also depends on the current
 * category, which the caller sets beforehand.
 */
namespace Voidwright.Game;

/// <summary>The lists of the market's filters: sub-types, categories, a category's types, rarities and currencies.</summary>
public sealed class MarketChatFilterDropdownMenu : DropdownMenu
{
    /// <summary>The classic list leaves out the last three types, which the market does not offer there.</summary>
    private const int SubTypeRows = 26;

    /// <summary>
    /// The order must match the tab's own currency array, which turns a pressed row back into a
    /// currency by index.
    /// </summary>
    private static readonly string[] Currencies = ["All", "Mineral", "Gas", "Glint"];

    public MarketFilterType currentFilterType;
    public MarketFilterItemCategory currentFilterCategory;

    public MarketChatFilterDropdownMenu() =>
        (numberOfCellsDelegate, titleAtIndexDelegate) = (NumberOfFilterCells, TitleAtIndex);

    public int NumberOfFilterCells() =>
        currentFilterType switch
        {
            MarketFilterType.SubType => SubTypeRows,
            MarketFilterType.Category => Enum.GetValues<MarketFilterItemCategory>().Length,
            MarketFilterType.Type => MarketCategoryFilter.TypeRows(currentFilterCategory),
            MarketFilterType.Rarity => Enum.GetValues<Rarity>().Count(rarity => rarity >= 0) + 1,
            MarketFilterType.Currency => Currencies.Length,
            _ => 0,
        };

    /// <summary>
    /// Rarity rows are shifted by one to make room for "All": row 0 is "All" and row 3 names
    /// (Rarity)2.
    /// </summary>
    public string TitleAtIndex(int index) =>
        currentFilterType switch
        {
            MarketFilterType.SubType => ItemManager.MarketFilterItemTypeEnumString(
                (MarketFilterItemType)index,
                userReadable: true
            ),
            MarketFilterType.Category => ItemManager.MarketFilterItemCategoryEnumString(
                (MarketFilterItemCategory)index,
                userReadable: true
            ),
            MarketFilterType.Type => ItemManager.MarketFilterItemTypeEnumString(
                currentFilterCategory,
                index,
                userReadable: true
            ),
            MarketFilterType.Rarity => index == 0
                ? "All".Translate()
                : ItemManager.RarityEnumString((Rarity)(index - 1), userReadable: true),
            MarketFilterType.Currency => Currencies[index].Translate(),
            _ => "",
        };

    /// <summary>Opens one of the lists under its button, the current choice marked; the rarity list starts with "All".</summary>
    public void OpenPanel(
        MarketFilterType filterType,
        Vector3 position,
        Rect cellRect,
        int currentSelectedIndex,
        float verticalModifier
    )
    {
        // Set before the base opens the panel, since the row count and titles depend on it. For
        // rarity the selection moves down one row, so a value of -1 marks row 0.
        currentFilterType = filterType;
        OpenPanel(
            position,
            cellRect,
            filterType == MarketFilterType.Rarity ? currentSelectedIndex + 1 : currentSelectedIndex,
            verticalModifier
        );
    }
}
