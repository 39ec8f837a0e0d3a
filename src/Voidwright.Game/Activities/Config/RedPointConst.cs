/*
 * Dotted paths that RedPointSystem splits into nodes under one root, and by which ActivityManager
 * ties activities and categories to their red points. A path can be looked up only if
 * RedPointSystem's own list builds it, so a new constant must be added there too.
 */
namespace Voidwright.Game;

/// <summary>The paths of the red-point tree, in the order in which the tree is built.</summary>
public static class RedPointConst
{
    /// <summary>
    /// Looked up alone, this path gives no node; the root's count changes only as the last ancestor
    /// of a leaf.
    /// </summary>
    public const string Main = "Main";
    public const string GlintStore = "Main.Shop";
    /// <summary>
    /// A parent, so SetRedPointNum refuses it: LevelGift at 2 and Rebate at 1 make 3 here.
    /// </summary>
    public const string Preferential = "Main.Preferential";
    public const string LevelGift = "Main.Preferential.LevelGift";
    public const string Rebate = "Main.Preferential.Rebate";
    public const string MonthlyCard = "Main.Preferential.MonthlyCard";
    public const string ContinuePurchase = "Main.Preferential.ContinuePurchase";
    public const string ConsumeTask = "Main.Preferential.ConsumeTask";
    public const string GameBenefits = "Main.Preferential.GameBenefits";
    public const string Bank = "Main.Bank";
    public const string LaurelMall = "Main.LaurelMall";
    public const string VavuvSphere = "Main.VavuvSphere";
    public const string Theme = "Main.Theme";
    public const string FirstSale = "Main.FirstSale";
    public const string ThemeActivity = "Main.Theme.ThemeActivity";
    public const string ThemeTask = "Main.Theme.ThemeTask";
    public const string ThemeShop = "Main.Theme.ThemeShop";
    public const string ThemeLimitedGift = "Main.Theme.ThemeLimitedGift";
    public const string ThemeDailyGift = "Main.Theme.ThemeDailyGift";
    public const string GameNovice = "Main.Novice";
    /// <summary>
    /// Listeners may compare only the last segment, so "Task" here must stay distinct from
    /// "ThemeTask".
    /// </summary>
    public const string GameNovice1 = "Main.Novice.TripleRecharge";
    public const string GameNovice2 = "Main.Novice.Task";
    public const string GameNovice3 = "Main.Novice.Passes";
    public const string GameNovice4 = "Main.Novice.SpecialOfferPack";
    public const string GameNovice5 = "Main.Novice.FreeGift";
    public const string GameNovice6 = "Main.Novice.ChargeTotal";
    public const string GameNovice7 = "Main.Novice.Exchange";
}
