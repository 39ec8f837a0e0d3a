/*
 * Lays out the bank's window: a header row with the balance and side buttons, above a scrolling
 * list of product blocks. BuildView assigns the wired fields as it goes, so the rest of the panel
 * can fill and switch the pieces without searching for them. Much of it starts hidden and is shown
 * only when the refresh methods find something to put there.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class BankMenuPanel
{
    [Wired]
    private TextLabel bankMenuBalanceText = null!;

    /// <summary>
    /// Sits on the scrolling list as a whole, so SetPurchaseButtonState opens or shuts all the
    /// product buttons in one step while the header row stays usable.
    /// </summary>
    [Wired]
    private CanvasGroup bankMenuPurchasesList = null!;

    [Wired]
    private BankPanelPurchaseContainer bankMenuPurchaseContainer = null!;

    [Wired]
    private BankPanelPurchaseContainer bankMenuSubscriptionContainer = null!;

    [Wired]
    private BankPanelPurchaseContainer bankMenuSaleContainer = null!;

    [Wired]
    private BankPanelPurchaseContainer bankMenuValueOffersContainer = null!;

    [Wired]
    private BankPanelPurchaseContainer bankMenuSpecialContainer = null!;

    /// <summary>
    /// The same embedded object as salePanel: this handle switches it on or off, while salePanel
    /// fills in its content.
    /// </summary>
    [Wired]
    private SceneObject bankMenuSalePanel = null!;

    [Wired]
    private SalePanel salePanel = null!;

    [Wired]
    private SceneObject rewardStoreButton = null!;

    [Wired]
    private TextLabel rewardStoreButtonText = null!;

    [Wired]
    private SceneObject vipButton = null!;

    [Wired]
    private Image vipIcon = null!;

    [Wired]
    private TextLabel vipNameText = null!;

    [Wired]
    private SceneObject bankMenuRestoreButton = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private SceneObject messengerLoginButton = null!;

    [Wired]
    private SceneObject messengerPayButton = null!;

    /// <summary>
    /// Used in test mode only; the other modes, IAPP among them, make their buttons from
    /// bankPurchaseButtonChina.
    /// </summary>
    private readonly Template bankPurchaseButtonIApp = Templates.Of<BankPanelTestPurchaseButton>();
    private readonly Template bankPurchaseButtonChina = Templates.Of<BankPanelChinaPurchaseButton>();

    /// <summary>
    /// The window has to be built first, because it yields the list that the product blocks are
    /// then placed in.
    /// </summary>
    [Template("MenuTemplates/BankMenuPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "Bank",
                FullWindow,
                Row(
                        Icon(Glyph.Glint),
                        Label("", TextStyle.Title).As(out bankMenuBalanceText),
                        Spacer(),
                        Row(
                                Figure().Size(16).NativeSize().As(out vipIcon),
                                Label("", TextStyle.Strong).As(out vipNameText)
                            )
                            .Gap(4)
                            .Pad(6, 2)
                            .Key(Tone.Violet, VipButtonClicked)
                            .Height(Theme.ButtonHeight)
                            .Hidden()
                            .As(out vipButton),
                        Row(Icon(Glyph.Medal), Label("", TextStyle.Strong).As(out rewardStoreButtonText))
                            .Gap(4)
                            .Pad(6, 2)
                            .Key(Tone.Teal, ShowRewardStore)
                            .Height(Theme.ButtonHeight)
                            .Named("RewardStoreButton")
                            .Hidden()
                            .As(out rewardStoreButton),
                        TextButton("Messenger Login", QQLogin).Hidden().As(out messengerLoginButton),
                        TextButton("Messenger Pay", () => QQPay(MessengerPackId)).Hidden().As(out messengerPayButton),
                        TextButton("Restore", () => { }).Hidden().As(out bankMenuRestoreButton)
                    )
                    .Gap(6),
                ScrollList().Add(out bankMenuPurchasesList).ContentAs(out Transform list).Grow()
            )
            .Clicks();
        // This is only the starting order, since RefreshSubscriptionButton moves the membership
        // block first or the Glint block last. The three offer blocks stay hidden until ShowBlock
        // finds buttons for them.
        Root(list.SceneObject)
            .With(
                BankPanelPurchaseContainer.Block("Membership", out bankMenuSubscriptionContainer, column: true),
                BankPanelPurchaseContainer.Block("Glint", out bankMenuPurchaseContainer),
                Embed(out salePanel).Hidden().As(out bankMenuSalePanel),
                Row(
                        BankPanelPurchaseContainer.Block("Daily Sales", out bankMenuSaleContainer).Hidden(),
                        BankPanelPurchaseContainer.Block("Value Offers", out bankMenuValueOffersContainer).Hidden(),
                        BankPanelPurchaseContainer.Block("Special Offers", out bankMenuSpecialContainer).Hidden()
                    )
                    .Gap(8)
            );
        background = mainBackground.GetComponent<Image>()!;
    }
}
