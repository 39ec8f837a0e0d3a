/*
 * Drives the pay chooser, the code entry panel and the VIP popup on a loaded stage and checks what
 * they show, send or hand back. The constructor loads the stage, and a test opens its window from
 * it, acts by method call or by a button's caption, and reads the outcome from shown texts,
 * callbacks or a static flag. The code test queues a server reply before the call that uses it,
 * then steps frames until the answer appears.
 */
namespace Voidwright.Game.Tests;

public sealed class StoreWindowTests : GameTest
{
    private readonly Stage stage;

    public StoreWindowTests() => stage = Stage.Load();

    [Fact]
    public void ThePayChooserShowsWholeYuanStartsOnAlipayAndReleasesTheBankWhenClosedUnpaid()
    {
        var paid = new List<int>();
        // This first chooser is left on the other choice and closed, so the check below proves
        // that a new opening starts at ZFB again instead of keeping the last choice.
        var chooser = stage.Open<HLBankPayPanel>("HLPayPanel");
        chooser.ClickWX();
        chooser.CloseMenu();
        Step(1);

        chooser = stage.Open<HLBankPayPanel>("HLPayPanel");
        chooser.InitializeInfo(paid.Add, paid.Add, 650);
        Assert.Equal(HLBankPayPanel.pType.ZFB, chooser.pt);
        // The amount is handed over in hundredths: 650 / 100 = 6.5, and the raw number must not
        // reach the screen.
        Assert.Contains("6.5元", ShownTexts);
        Assert.DoesNotContain("650元", ShownTexts);

        chooser.ClickWX();
        chooser.PurchaseButtonClicked();
        // Both callbacks add to the same list, so one entry proves that just one of them ran,
        // once, with 2 for the choice made by ClickWX.
        Assert.Equal([2], paid);

        // The flag is static and may already be set, so it is cleared to make sure that closing is
        // what raises it.
        BankMenuPanel.ShouldRefreshBankUI = false;
        chooser.CloseMenu();
        Assert.True(BankMenuPanel.ShouldRefreshBankUI);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("abc", true)]
    public void ACodeCanBeSentOnlyWhenSomethingIsTyped(string typed, bool usable)
    {
        var panel = stage.Open<CodeRedeemPanel>();
        var field = panel.SceneObject.GetComponentInChildren<TextField>()!;
        // Typing something first makes the blank cases a change from usable back to unusable, not
        // merely the state in which the panel opened.
        field.Text = "x";
        field.Text = typed;
        Assert.Equal(usable, Button("Redeem").Interactable);
    }

    [Fact]
    public void ARefusedCodeKeepsThePanelAndTheCodeWhileAnAcceptedOneClosesIt()
    {
        Server.ReplyTo("/UserService/RedeemCode", "<RedeemCode errorMessage='That code is not valid.' />");
        var panel = stage.Open<CodeRedeemPanel>();
        panel.SceneObject.GetComponentInChildren<TextField>()!.Text = "gift";
        panel.ConfirmCode();
        StepUntil(() => ShownTexts.Contains("That code is not valid."));
        // The code was typed in lower case and goes out in capitals.
        Assert.Equal("GIFT", Server.Requests.Last().Form["code"]);
        Click("Ok");
        Step(1);
        Assert.True(panel.Exists());
        Assert.True(Button("Redeem").Interactable);

        Server.ReplyTo("/UserService/RedeemCode", "<RedeemCode />");
        panel.ConfirmCode();
        StepUntil(() => ShownTexts.Contains("Code Successfully Redeemed"));
        Click("Ok");
        StepUntil(() => !panel.Exists());
    }

    /// <summary>
    /// Single throws when no button, or more than one, carries the caption, so a caption must be
    /// unique among the loaded scenes.
    /// </summary>
    private static Button Button(string caption) =>
        Scenes
            .FindAll<Button>()
            .Single(button =>
                button.SceneObject.GetComponentsInChildren<TextLabel>().Any(label => label.Text == caption)
            );

    [Fact]
    public void TheVipPopupShowsTheRanksBenefitsAndTheWayToTheNext()
    {
        PromotionManager.Instance.ParsePromotionDesigns(
            new PromotionDesignContainer
            {
                promotionDesigns = [Rank(1, "Patron", 0, bonus: 5), Rank(2, "Benefactor", 50, bonus: 10)],
            }.Serialize()
        );
        ShipManager.Instance.PlayerShip = new() { ShipDesign = new() };
        // 25 points lie between Patron at 0 and Benefactor at 50, so the way to the next rank is
        // 25 / 50 = 50%.
        UserManager.Instance.user.PurchaseRewardPoints = 25;

        stage.Open<VipInfoPopupPanel>();
        var shown = Scenes
            .FindAll<TextLabel>()
            .Where(label => label.SceneObject.IsActiveInHierarchy)
            .Select(label => label.Text)
            .ToList();

        Assert.Contains("Patron", shown);
        Assert.Contains("Benefactor", shown);
        // 10 is the bonus of Benefactor, the rank still ahead; Patron's is 5.
        Assert.Contains("XP Bonus: <color=lime>10</color>%", shown);
        Assert.Contains("50%", shown);
        // Rank sets no rush discount, so a benefit without a value must leave no visible line.
        Assert.DoesNotContain(shown, text => text.StartsWith("Rush Discount", StringComparison.Ordinal));
    }

    private static VWPromotionDesign Rank(int order, string name, int points, int bonus) =>
        new()
        {
            PromotionDesignId = order,
            Name = name,
            PromotionType = PromotionType.VIP,
            OrderIndex = order,
            RequirementString = $"purchaserewardpoints>={points}",
            XPBonusPercentage = bonus,
        };
}
