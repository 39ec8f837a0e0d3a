/*
 * Runs one crew offer from display to delivery. View builds the offer and sets its fields, and on
 * start DetermineStartStats either shows it as taken or starts a routine that fills in the crew
 * member and the price once settings and ship are there. A purchase passes through PurchaseSale,
 * Paid, Collect and Delivered in that order. The price is subtracted and the daily bit set only in
 * Delivered, after the reward request has succeeded.
 */
using Voidwright.Protocol;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One of the drop ship's two crew for hire, bought once a day: the common one for minerals, the other for Glint, at a
/// price that grows with the crew of that band the ship has.
/// </summary>
public sealed class CharacterSaleController : Component
{
    /// <summary>
    /// The lowest rarity, as a number, that gets the special effect: 2 goes without, 3 has it.
    /// </summary>
    private const int RareEnough = 3;
    private const float WaitStep = 0.1f;

    public bool GlintSale;

    /// <summary>A still figure of the crew member on offer, which shows its stats while it is pressed.</summary>
    [Wired]
    public CharacterViewController characterView = null!;

    [Wired]
    public SceneObject purchaseButton = null!;

    [Wired]
    public ButtonPriceTag priceTag = null!;

    [Wired]
    public TextLabel nameText = null!;

    public SceneObject[]? specialEffect;

    /// <summary>
    /// The design id sent with the reward request; Delivered also looks up the recruit's name by
    /// it. DetermineStartStats sets it, so that must run before Collect.
    /// </summary>
    public int argumentId;
    /// <summary>
    /// The daily bit of this offer. It starts as the common crew's, and DetermineStartStats changes
    /// it for the Glint offer; it must match the status that Collect sends.
    /// </summary>
    public int mask = (int)DailyRewardStatus.CommonCrew;

    private static LiveOps Today => SettingsManager.Instance.liveOps;

    private static VWUser User => UserManager.Instance.user;

    /// <summary>
    /// Null while the main scene, its drop ship or the behaviour on it is absent, so callers have
    /// to allow for that.
    /// </summary>
    private static DropShipBehavior? DropShip =>
        MainSceneController.Instance.OrNull()?.dropShip.OrNull()?.GetComponent<DropShipBehavior>();

    /// <summary>
    /// Looked up afresh from today's settings at each call; null means that nobody is on offer.
    /// </summary>
    public CharacterDesign? SaleCharacterDesign =>
        CharacterManager.Instance.GetCharacterDesignByID(GlintSale ? Today.HeroCrewId : Today.CommonCrewId);

    /// <summary>
    /// Reads the button's own flag, not whether it can be seen, so the answer also holds while the
    /// hold around it is closed.
    /// </summary>
    public bool IsPurchasable => purchaseButton.IsActiveSelf;

    public void DetermineStartStats()
    {
        argumentId = Today.CommonCrewId;
        if (GlintSale)
            (mask, argumentId) = ((int)DailyRewardStatus.HeroCrew, Today.HeroCrewId);
        if ((User.ClientDailyRewardStatus & mask) == 0)
        {
            // The offer waits in the ship's closed hold until it is first opened, so the ship fills it meanwhile: its
            // price and its purchase button count while the ship flies, for the ship's rays among others.
            var runner = SceneObject.IsActiveInHierarchy ? this : (Component?)DropShip.OrNull();
            // If the offer is inactive and there is no drop ship either, nothing runs, and the
            // figure and button stay hidden as View made them.
            runner?.RunRoutine(SendUpdateCharacterMessage());
        }
        else
            ShowBoughtState();
    }

    /// <summary>
    /// Hides the figure and the button, which also makes IsPurchasable false and keeps
    /// UpdateSpecialEffect from showing its effects.
    /// </summary>
    public void ShowBoughtState()
    {
        characterView.SetActive(false);
        purchaseButton.SetActive(false);
        nameText.Text = "Hired today".Translate();
    }

    /// <summary>
    /// Fills in the offer once its data is there, checking every tenth of a second. The settings
    /// must come first because they name the crew member, and the ship because its crew decides the
    /// price.
    /// </summary>
    public IEnumerator SendUpdateCharacterMessage()
    {
        while (SettingsManager.Instance.settings.SettingId == 0)
            yield return Yielders.Get(WaitStep);
        while (ShipManager.Instance.PlayerShip is null)
            yield return Yielders.Get(WaitStep);
        if (SaleCharacterDesign is not { } design)
        {
            // Nobody for hire today: the offer shows nothing to buy.
            ShowBoughtState();
            // Replaces the "Hired today" that ShowBoughtState has just written, so it has to come
            // after that call.
            nameText.Text = "Nobody today".Translate();
            yield break;
        }
        characterView.SetActive(true);
        purchaseButton.SetActive(true);
        characterView.SetDesign(design);
        nameText.Text = design.CharacterDesignName;
        nameText.Color = design.Rarity.RarityColor();
        priceTag.SetPrice(
            new()
            {
                sprite = SpriteManager.GetSpriteByKey(GlintSale ? "iconCash" : "iconMineral"),
                price = GetCrewSalePrice(GlintSale, design),
            }
        );
    }

    /// <summary>
    /// Works out the price from the crew already owned in the offer's band, high for Glint and low
    /// for minerals. With 12 low-band and 3 high-band crew, the mineral offer is priced on 12 and
    /// the Glint offer on 3. Without a ship the count is zero, and without a design the rarity is
    /// taken as Common.
    /// </summary>
    public static int GetCrewSalePrice(bool glintSale, CharacterDesign? saleDesign)
    {
        var ship = ShipManager.Instance.PlayerShip;
        if (ship is null)
            Log.Error("Player Ship is null!");
        // Only crew whose owner is this ship count, and those without a design or rarity are left
        // out.
        var owned =
            ship?.Characters.Count(crew =>
                crew.OwnerShipId == ship.ShipId
                && crew.CharacterDesign?.Rarity is { } rarity
                && (glintSale ? CrewForHire.IsHighBand((int)rarity) : CrewForHire.IsLowBand((int)rarity))
            )
            ?? 0;
        return CrewForHire.Price(glintSale, owned, (int)(saleDesign?.Rarity ?? Rarity.Common));
    }

    /// <summary>
    /// Starts the hire: it checks the crew limit, works out the price and asks the player before
    /// any payment begins.
    /// </summary>
    public void PurchaseSale()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (ShipManager.Instance.PlayerShip?.TotalCrew >= Configuration.MaxNumberOfCharactersOwned)
        {
            AlertController.ShowAlert(
                "Too many crew members!".Translate(),
                "Please fire some crew before recruiting new ones.".Translate(),
                isError: true
            );
            return;
        }
        if (SaleCharacterDesign is not { } design)
            return;
        // Worked out anew at the click rather than read from the tag. The same object is passed on
        // to Delivered, so the amount confirmed is the amount subtracted.
        var cost = new VWResourceGroup(
            GlintSale ? CurrencyType.Glint : CurrencyType.Mineral,
            GetCrewSalePrice(GlintSale, design)
        );
        AlertController.ShowOptionPanel(
            "Crew Hire".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                $"<color=lime>{design.CharacterDesignName}</color>",
                cost.quantity,
                cost.GetRewardName()
            ),
            () =>
                PaymentHelper.AutoPayment(
                    cost,
                    new(SceneObject, result => Paid(result, cost)),
                    shouldMakePayment: false,
                    ignoreServerCall: false
                )
        );
    }

    /// <summary>
    /// Requests the crew member. The drop ship ignores taps from here until Delivered turns them on
    /// again after a success; after a failure the player is sent to the loading scene instead.
    /// </summary>
    public void Collect(VWResourceGroup cost)
    {
        DropShip?.TakeTaps(false);
        UserManager.Instance.CollectDailyReward(
            GlintSale ? DailyRewardStatus.HeroCrew : DailyRewardStatus.CommonCrew,
            argumentId,
            response => Delivered(response, cost)
        );
    }

    public void UpdateSpecialEffect()
    {
        if (specialEffect is null)
            return;
        // With no design the rarity is null and the comparison false, so the effects are hidden.
        var show = purchaseButton.IsActiveSelf && (int?)SaleCharacterDesign?.Rarity >= RareEnough;
        foreach (var effect in specialEffect)
            effect.SetActive(show);
    }

    /// <summary>
    /// Goes on to Collect unless the payment came back with an error that has a message; a null
    /// result counts as paid.
    /// </summary>
    private void Paid(ServerPurchase? result, VWResourceGroup cost)
    {
        if (result?.error is { Message.Length: > 0 } error)
        {
            AlertController.ShowAlert("Error".Translate(), error.Message, isError: true);
            return;
        }
        Collect(cost);
    }

    /// <summary>
    /// Handles the answer to the reward request. An error returns before anything is subtracted or
    /// marked, and closing its alert loads the game again.
    /// </summary>
    private void Delivered(CollectDailyRewardResponse response, VWResourceGroup cost)
    {
        if (response.hasError)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                response.Message,
                isError: true,
                closeAction: () => MainSceneUIManager.Instance.OrNull()?.GoToScene("LoadingScene")
            );
            return;
        }
        var ship = ShipManager.Instance.PlayerShip;
        switch (cost.resourceType)
        {
            case CurrencyType.Gas when ship is not null:
                ship.TotalGas -= cost.quantity;
                break;
            case CurrencyType.Mineral when ship is not null:
                ship.TotalMinerals -= cost.quantity;
                break;
            case CurrencyType.Glint:
                User.Credits -= cost.quantity;
                break;
        }
        User.DailyRewardStatus = User.ClientDailyRewardStatus | mask;
        // The offer may have been destroyed while the request was under way. Only its own display
        // depends on it; the steps after this use shared objects.
        if (this.Exists())
            ShowBoughtState();
        // Comes after the subtraction so that the panels show the new totals.
        ResourcePanel.UpdateAllResourcePanels();
        PlaceNewCrew(response.Character);
        DropShip?.TakeTaps(true);
        var name = CharacterManager.Instance.GetCharacterDesignByID(argumentId)?.CharacterDesignName;
        AlertController.ShowAlert(
            "Purchase Successful".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "You have successfully recruited {0} to join your crew!".Translate(),
                $"<color=lime>{name}</color>"
            )
        );
    }

    /// <summary>
    /// Shows the recruit in the running main scene; without a recruit or that scene there is
    /// nothing to update.
    /// </summary>
    private static void PlaceNewCrew(VWMainCharacter? crew)
    {
        if (crew is null || MainSceneController.Instance.OrNull() is not { } home)
            return;
        // A room id of 0 means that no room is assigned, so no figure is placed, but the
        // inventories below are still refreshed.
        if (crew.RoomId != 0 && home.playerShipEntity.OrNull() is { } shipView)
        {
            var room = shipView.roomEntities.Find(view => view.Room?.RoomId == crew.RoomId);
            CharacterManager.Instance.CreateCrew(
                EntityCategory.Main,
                shipView,
                room,
                crew,
                MainSceneUIManager.Instance.OrNull() is { } hud ? hud.CrewInputEvent : null,
                false
            );
        }
        MainSceneUIManager.Instance.OrNull()?.UpdateInventories(false, true, false, fullScreenInven: true);
    }

    protected override void OnStarted() => DetermineStartStats();

    /// <summary>An offer as the drop ship's hold shows it.</summary>
    public static View View(bool glintSale, out CharacterSaleController offer)
    {
        var view = Column(
                Box().Size(56, 60).As(out Transform crew),
                Label("", TextStyle.Strong).Centered().As(out TextLabel name),
                // The Glint offer is the hold's main action; the one paid in minerals wears the minerals' colour.
                ButtonPriceTag
                    .Key(BoundLater, out var tag, glintSale ? Tone.Amber : Tone.Violet)
                    .Named("HireButton")
                    .Hidden()
                    .As(out SceneObject buy)
            )
            .Gap(2)
            .Width(104)
            .Add(out offer)
            .Named(glintSale ? "HeroCrewOffer" : "CommonCrewOffer");
        // The fields are set here by hand, and must be set before OnStarted runs, because
        // DetermineStartStats uses them at once.
        var made = offer;
        var preview = Templates.Of<CharacterViewController>().Create(crew);
        preview.Transform.LocalScale = new(2, 2, 1);
        preview.SetActive(false);
        (made.GlintSale, made.characterView, made.purchaseButton, made.priceTag, made.nameText) = (
            glintSale,
            preview,
            buy,
            tag,
            name
        );
        // Replaces BoundLater, which only filled the handler's place while the key was built
        // before its controller existed.
        buy.GetComponent<Button>()!.Clicked = made.PurchaseSale;
        return view;
    }

    private static void BoundLater() { }
}
