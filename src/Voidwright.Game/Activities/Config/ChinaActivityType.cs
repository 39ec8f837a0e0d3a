namespace Voidwright.Game;

/// <summary>The categories of the operator's activities, and the kinds of button on the activity strip.</summary>
public enum ChinaActivityType
{
    None = 0,
    GlintStore = 1,
    Theme = 2,
    VavuvSphere = 3,
    PurchasePanel = 4,
    NovicePanel = 5,
    FirstSale = 999,
    BankPanel = 1000,
    LaurelStore = 1001,
    Max = 1002,
}
