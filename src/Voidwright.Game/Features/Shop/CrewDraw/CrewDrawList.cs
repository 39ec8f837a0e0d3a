/*
 * Lists the crew draws on offer and takes a purchase from the tap on a card to the new crew member
 * in the main scene. UpdateCrewsSubMenu builds one ShopCrewDrawItem per draw design whenever the
 * list is enabled, and gives it an action that leads to PurchaseNewCrew. From there
 * CrewPurchaseConfirmed settles the price, HireCrew pays and asks for the draw, CrewPurchased
 * reads the reply, and CrewPurchasedSuccessfully downloads the art before AssetDownloadComplete
 * shows the crew member. The steps after the request share purchasedCrew and drawsUsedBeforeDraw,
 * and a subclass can step in by overriding CrewPurchasedSuccessfully.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The ways to draw a new crew member, and the road from buying one to meeting them.</summary>
public class CrewDrawList : Component
{
    /// <summary>
    /// The draw design whose card carries the tutorial's mark.
    /// </summary>
    private const int TutorialDrawDesignId = 1;

    [Wired]
    private Transform drawsSelectionList = null!;

    [Wired]
    private ScrollView crewScrollRect = null!;

    [Wired]
    private SceneObject drawCountPanel = null!;

    [Wired]
    private Image drawCountBackground = null!;

    [Wired]
    private TextLabel drawCountText = null!;

    [Wired]
    private Template<ShopCrewDrawItem> drawTemplate = null!;

    [Wired]
    private LayoutElement shelf = null!;

    /// <summary>
    /// Kept in a field because the download's callback brings no crew member with it.
    /// </summary>
    private VWMainCharacter? purchasedCrew;

    /// <summary>The user's count of today's draws as it stood when the last draw was sent.</summary>
    protected int drawsUsedBeforeDraw;

    protected static VWUser User => UserManager.Instance.user;

    /// <summary>
    /// With a limit of 5, 2 extra from the VIP level and 4 used, 3 are left. No VIP level adds
    /// nothing, and the result can fall below zero, so callers test for less than 1 and the label
    /// cuts it off at 0.
    /// </summary>
    private static int DrawsLeft =>
        SettingsManager.Instance.settings.MaxDailyDraws
        + (PromotionManager.Instance.GetCurrentVipLevel()?.ExtraCrewDraws ?? 0)
        - User.ClientDrawsUsedToday;

    public void UpdateCrewsSubMenu()
    {
        // The old cards must go first: this runs again at each enabling, and the new ones would
        // otherwise be added after them.
        ShopViews.Clear(drawsSelectionList);
        drawCountPanel.SetActive(SettingsManager.Instance.settings.MaxDailyDraws > 0);
        drawCountBackground.SetImageSprite(SpriteManager.GetSpriteByKey("Cantina_Background"));
        drawCountText.Text = $"{Math.Max(0, DrawsLeft)}";
        var guided = GuideController.Instance.GetCurrentGuideType() == GuideType.BuyCharacter;
        foreach (var design in CharacterManager.Instance.GetAllDrawDesigns())
        {
            var cell = drawTemplate.Create(drawsSelectionList);
            cell.SetDrawItem(design, DrawsLeft);
            // The card passes back the price it shows, so the player is charged that figure and
            // not one worked out anew.
            cell.purchaseAction = cost => PurchaseNewCrew(design, cost);
            cell.tutorialMark.Enabled = design.DrawDesignId == TutorialDrawDesignId;

            // A draw is chosen and bought with the one tap, so the guide's pick of an offer points at the first Recruit
            // that can be used, and that tap also counts as the purchase.
            if (guided && cell.CanBuy)
            {
                cell.MarkForGuide(GuideEvent.ShopItemClicked);
                guided = false;
            }
        }
    }

    public void PurchaseNewCrew(DrawDesign design, int cost)
    {
        // The cards keep the state they had when built, while DrawsLeft is read afresh here, so a
        // card that has gone stale cannot start a draw beyond the limit.
        if (DrawsLeft < 1)
            return;

        // Without a player ship the comparison with null is false, so that case ends in the alert
        // too.
        if (ShipManager.Instance.PlayerShip?.TotalCrew < Configuration.MaxNumberOfCharactersOwned)
            CrewPurchaseConfirmed(design, cost);
        else
            AlertController.ShowAlert(
                "Too many crew members!".Translate(),
                "Please fire some crew before recruiting new ones.".Translate(),
                isError: true
            );
    }

    public void CrewPurchaseConfirmed(DrawDesign design, int cost)
    {
        // Only gas, minerals and Glint can pay for a draw. A design with no cost, or one in
        // another currency, stops here without a message.
        if (
            design.Cost
            is not { resourceType: (CurrencyType.Gas or CurrencyType.Mineral or CurrencyType.Glint) and var currency }
        )
            return;

        var price = new VWResourceGroup(currency, cost);
        // When the player holds too little, HireCrew waits for the result of the top-up. A null
        // result tells it that none was needed.
        if (ShopCosts.IsShort(price))
            ShopCosts.MakeUp(price, SceneObject, result => HireCrew(design, price, result));
        else
            HireCrew(design, price, null);
    }

    protected virtual void CrewPurchasedSuccessfully(VWMainCharacter crew)
    {
        purchasedCrew = crew;
        // The list of unlocked designs holds each id once, so drawing the same design again adds
        // nothing.
        if (!User.UnlockedCharacterDesignIds.Contains(crew.CharacterDesignId))
            User.UnlockedCharacterDesignIds.Add(crew.CharacterDesignId);

        HashSet<int> fileIds = [];
        AssetDownloadHelper.ExtractFileIds(fileIds, crew.CharacterDesign);
        // The callback ignores its argument, so the purchase goes on to AssetDownloadComplete
        // whatever the download reports.
        AlertController.StartAssetDownload(fileIds, ShopMenus.ParallelDownloads, null, _ => AssetDownloadComplete());
    }

    protected override void OnCreated()
    {
        // Holds the list still while the tutorial is at or before the crew button step. This is
        // looked at once, on creation.
        if (TutorialManager.tutorialing && TutorialManager.Instance.currentStep <= TutorialStep.TapCrewButton)
            crewScrollRect.Enabled = false;
    }

    protected override void OnEnabled() => UpdateCrewsSubMenu();

    // The cards share the list's whole width, and it scrolls only when they do not fit.
    protected override void OnFrame()
    {
        // Compared first so that the layout is touched only in frames where the width has changed.
        if (crewScrollRect.Viewport is { } viewport && shelf.MinWidth != viewport.Width)
            shelf.MinWidth = viewport.Width;
    }

    /// <summary>
    /// Fills the wired fields for this class and for CrewDrawShopTab, whose own template method
    /// calls it.
    /// </summary>
    protected void BuildList()
    {
        drawTemplate = Templates.Of<ShopCrewDrawItem>();

        // The three fields come from one scroll row: the view that scrolls, the parent that cards
        // are created under, and the layout element that OnFrame widens.
        var cards = ScrollRow("Nobody is looking for a berth today.")
            .As(out crewScrollRect)
            .ContentAs(out drawsSelectionList)
            .ContentAs(out shelf);
        Root(this)
            .Column(
                cards,
                Row(
                        Figure().Size(24, 20).As(out drawCountBackground),
                        Label("Draws left today:"),
                        Label("", TextStyle.Strong).Named("DrawCount").As(out drawCountText)
                    )
                    .Height(Theme.ButtonHeight)
                    .As(out drawCountPanel)
            );
    }

    [Template]
    private void BuildView() => BuildList();

    private void HireCrew(DrawDesign design, VWResourceGroup price, ServerPurchase? topUp)
    {
        // A failed top-up ends here, before anything has been deducted or requested.
        if (topUp?.error is { } error)
        {
            ShopMenus.ShowError(error.Message);
            return;
        }

        TutorialManager.Instance.FadeOutTutorial();
        ShopCosts.Deduct(price);
        AlertController.ShowWaitPanel("Drawing new crew...".Translate());
        // Must be read before the request goes out: CrewDrawShopTab compares it with the count
        // after the reply to see whether the draw has been counted already.
        drawsUsedBeforeDraw = User.DrawsUsedToday;
        CharacterManager.Instance.DrawNewCharacter(design, CrewPurchased);
    }

    private void CrewPurchased(DrawDesign design, VWMainCharacter? crew, string path, string message, bool success)
    {
        AlertController.HideWaitPanel();
        if (!success || crew is null)
        {
            ShopMenus.ShowError(message, ShopMenus.GoToLoadingScene);
            return;
        }

        // The bonus grows until a hero turns up: at 3, a design that adds 2 makes it 5, and a hero
        // sets it back to 0. Crew without a character design count as no hero.
        User.HeroBonusChance =
            crew.CharacterDesign?.Rarity == Rarity.Hero ? 0 : User.HeroBonusChance + design.BonusIncrease;
        // Set before the next call, which starts the download that ends with the crew member being
        // shown.
        CrewDisplaySceneController.currentDrawDesign = design;
        CrewPurchasedSuccessfully(crew);
    }

    private void AssetDownloadComplete()
    {
        // The menus close before the main scene is given the crew member. If that scene is gone,
        // only the closing happens.
        MenuPanelController.CloseAllMenuPanels();
        if (purchasedCrew is not null)
            MainSceneUIManager.Instance.OrNull()?.CrewDownloaded(purchasedCrew);
    }
}
