namespace Voidwright.Game;

/// <summary>Each category's mask of shown activities, and the title of its button.</summary>
public sealed class ActivityConfigInfo
{
    public int GlintStore;
    public string? GlintStore_Name;
    public int Theme;
    public string? Theme_Name;
    public int VavuvSphere;
    public string? VavuvSphere_Name;
    public int PurchasePanel;
    public string? purchasePanel_Name;
    public int Reg7;
    public string? Reg7_Name;

    /// <summary>The mask of the activities shown in a category; 0 for a category that has none.</summary>
    public int MaskOf(ChinaActivityType category) =>
        category switch
        {
            ChinaActivityType.GlintStore => GlintStore,
            ChinaActivityType.Theme => Theme,
            ChinaActivityType.VavuvSphere => VavuvSphere,
            ChinaActivityType.PurchasePanel => PurchasePanel,
            ChinaActivityType.NovicePanel => Reg7,
            _ => 0,
        };

    /// <summary>The button title of a category; empty for one that the configuration does not name.</summary>
    public string TitleOf(ChinaActivityType category) =>
        category switch
        {
            ChinaActivityType.GlintStore => GlintStore_Name,
            ChinaActivityType.Theme => Theme_Name,
            ChinaActivityType.VavuvSphere => VavuvSphere_Name,
            ChinaActivityType.PurchasePanel => purchasePanel_Name,
            ChinaActivityType.NovicePanel => Reg7_Name,
            _ => null,
        } ?? "";
}
