/*
 * Checks the festival shop's listing and its payment guard. Page loads four articles and the
 * captain's remaining limits into ActivityManager, then creates the panel, and Column reads an
 * article column by the names of its cells. The number of coins is the one thing the tests vary.
 */
namespace Voidwright.Game.Tests;

/// <summary>The festival shop page on its own, fed with articles in and out of their sale.</summary>
public sealed class ThemeShopTests : GameTest
{
    private static string Article(int id, string title, string from, string to) =>
        $$$"""
            "{{{id}}}":{"ThemeShopDesignID":"{{{id}}}","Title":"{{{title}}}","RewardString":"gas:100","LimitNum":"3",
            "CoinPrice":"20","PromotionType":"Blue","AvailableFrom":"{{{from}}}","AvailableTo":"{{{to}}}"}
            """;

    private ThemeShopPanel Page(int coins)
    {
        var stage = Stage.Load();
        // The dates lie far on either side of any likely run, so an article is plainly on sale or
        // plainly over.
        const string Open = "2020-01-01T00:00:00";
        const string Never = "2099-01-01T00:00:00";
        ActivityManager.Instance.ParseThemeShopData(
            "{\"Code\":1,\"activityId\":2005,\"enumType\":2,\"Data\":{"
                + string.Join(
                    ",",
                    Article(1, "Open One", Open, Never),
                    Article(2, "Closed", Open, "2020-02-01T00:00:00"),
                    Article(3, "Open Two", Open, Never),
                    Article(4, "Sold Out", Open, Never)
                )
                + "}}"
        );
        // These limits are what is left for the captain: 3 of article 1, 1 of article 3 and none
        // of article 4.
        ActivityManager.Instance.UpdateThemeShopInfoData(
            VWJsonObject.Create<ThemeShopInfo>(
                "{\"Code\":1,\"Msg\":{\"Info\":{\"Coin\":"
                    + coins
                    + "},\"rewarded\":{\"1\":{\"LimitNum\":\"3\"},\"3\":{\"LimitNum\":\"1\"},\"4\":{\"LimitNum\":\"0\"}}}}"
            )!
        );
        var page = Templates.Of<ThemeShopPanel>().Create<ThemeShopPanel>(stage.GetMenuPanel().Transform);
        Step(2);
        return page;
    }

    private static List<string> Column(SceneObject column) =>
        [.. column.Transform.Children.Select(child => child.SceneObject.Name)];

    [Fact]
    public void Articles_out_of_sale_are_left_out_without_shifting_the_columns_and_a_sold_out_one_only_explains()
    {
        var page = Page(coins: 20);
        // Articles alternate between the columns after the closed one is dropped: first, second,
        // first. Had the closed one kept its place, Open Two would have landed in the first
        // column.
        Assert.Equal(["Open One", "Sold Out"], Column(page.gridContainer1));
        Assert.Equal(["Open Two"], Column(page.gridContainer2));
        Assert.Equal("20", page.fiatCurrencyText.Text);
        // The text shows the one purchase left from the captain's state, not the design's limit of
        // 3.
        Assert.Contains("限购1次", ShownTexts);

        // Index 1 of the first column is the sold-out article. Its click must give the reason and
        // not open the exchange window.
        page.gridContainer1.GetComponentsInChildren<ThemeShopItemButton>()[1].ButtonClicked();
        Step(2);
        Assert.Contains("当前礼包已购完", ShownTexts);
        Assert.DoesNotContain("Lantern Token兑换", ShownTexts);
    }

    [Fact]
    public void Tokens_equal_to_the_price_buy_and_fewer_say_which_coin_is_short()
    {
        var page = Page(coins: 20);
        var sent = 0;
        // With 20 coins a price of 20 goes through and 21 falls one short, so sent ends at 1 and
        // the shortage names the coin.
        page.HandlePayment(20, () => sent++);
        page.HandlePayment(21, () => sent++);
        Step(2);
        Assert.Equal(1, sent);
        Assert.Contains("兑换失败", ShownTexts);
        Assert.Contains("Lantern Token不足", ShownTexts);
    }
}
