/*
 * Runs the gym window from opening to the start of a course. The opener sets selectedCrew and
 * calls ShowMenu, which finds the crew member and room, lists the courses through UpdateGymList
 * and starts the stats animation. SelectGymItem stores the choice in
 * currentTrainingDesignSelection, which the stats views and the payment steps read.
 * ConfirmTraining checks the balances and, if something is missing, offers a purchase first; both
 * ways lead to BeginTraining, which asks the server, and on to TrainingStarted. Local balances
 * drop in that last step, after the server has accepted.
 */
namespace Voidwright.Game;

/// <summary>
/// The gym's window for one crew member standing in it: the courses that this gym gives, what the chosen one can
/// raise and what it costs, and the crew member's stats beside it. Confirming pays and starts the course.
/// </summary>
public sealed partial class GymMenuPanel : CourseResultsMenuPanel
{
    /// <summary>
    /// Colours the price when the balance does not cover it.
    /// </summary>
    private static readonly Color Short = new(1, 0, 0);

    /// <summary>The crew member's view, set by the opener.</summary>
    public SceneObject? selectedCrew;

    /// <summary>
    /// Taken from selectedCrew by ShowMenu, so it is null until the window has been opened for
    /// someone.
    /// </summary>
    public CharacterMainEntity? selectedCharacter;
    public RoomMainEntity? gymRoomEntity;
    /// <summary>
    /// Null while the gym has no course to give, which makes confirming do nothing and leaves the
    /// trained stats undrawn.
    /// </summary>
    public TrainingDesign? currentTrainingDesignSelection;
    /// <summary>
    /// The order matters: each entry's ButtonData holds the position of its course in this list, so
    /// the list and the entries must be rebuilt together.
    /// </summary>
    public List<TrainingDesign> validTrainingDesigns = [];
    /// <summary>
    /// Applied to the course entries and to the showcase of the chosen course.
    /// </summary>
    public Vector3 buttonScale = Vector3.One;

    public SpriteDesign? mineralSprite;
    public SpriteDesign? gasSprite;
    public SpriteDesign? supplySprite;

    /// <summary>
    /// Looked up anew at each use and null when the player has no ship, so callers have to check
    /// it.
    /// </summary>
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>
    /// Null when the room or its design is missing; UpdateGymList then counts the capacity as 0.
    /// </summary>
    private RoomDesign? GymDesign => gymRoomEntity.OrNull()?.Room?.RoomDesign;

    /// <summary>The ten possible results, each with the design field it shows and its text.</summary>
    private IEnumerable<(GymMenuTrainingResultPanel Row, Func<TrainingDesign, int> Chance, string Format)> Results =>
        [
            (hpTrainingResult, design => design.HpChance, "≤{0}%"),
            (attackTrainingResult, design => design.AttackChance, "≤{0}%"),
            (repairTrainingResult, design => design.RepairChance, "≤{0}%"),
            (abilityTrainingResult, design => design.AbilityChance, "≤{0}%"),
            (staminaTrainingResult, design => design.StaminaChance, "≤{0}"),
            (pilotTrainingResult, design => design.PilotChance, "≤{0}%"),
            (scienceTrainingResult, design => design.ScienceChance, "≤{0}%"),
            (engineTrainingResult, design => design.EngineChance, "≤{0}%"),
            (weaponTrainingResult, design => design.WeaponChance, "≤{0}%"),
            (xpTrainingResult, design => design.XpChance, "{0}"),
        ];

    /// <summary>
    /// The base class is set up first, and SetUpStats loads the stat sprites before anything can
    /// ask for a view.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        SetUpStats();
        ShowResultIcons();
        SharedManager.SetSpriteKey(itemsSelector, "roomSelectionBG", nativeSize: true);
        SharedManager.SetSpriteKey(trainingTimeIcon, "clock", nativeSize: true);
        // The three currency icons are kept for ShowCost, which chooses among them for each
        // course.
        mineralSprite = SpriteManager.GetSpriteByKey("iconMineral");
        gasSprite = SpriteManager.GetSpriteByKey("iconFuel");
        supplySprite = SpriteManager.GetSpriteByKey("Supply_Icon");
        SharedManager.SetSpriteKey(confirmTrainingButton.SceneObject, "buttonGreen", imageType: ImageMode.Sliced);
        SharedManager.SetImageSpriteStates(
            confirmTrainingButton,
            SpriteManager.GetSpriteByKey("buttonGreenDisabled")?.NativeSprite,
            SpriteManager.GetSpriteByKey("buttonGreenDisabled")?.NativeSprite
        );
        // The title is translated here, but ShowMenu replaces it with the crew member's name.
        titleText.Text = LocalizationManager.GetLocalizedText(titleText.Text);
        trainingTitleText.Text = "Training".Translate() + ":";
    }

    /// <summary>
    /// Needs selectedCrew to be set beforehand. If there is no crew member, or they are not
    /// standing in a training room, it returns before base.ShowMenu and changes none of the
    /// window's contents.
    /// </summary>
    public override void ShowMenu()
    {
        selectedCharacter = selectedCrew.OrNull()?.GetComponent<CharacterMainEntity>();
        if (
            selectedCharacter.OrNull() is not { } view
            || view.CurrentRoom is not { } room
            || room.RoomDesign?.RoomType != RoomType.Training
        )
            return;
        gymRoomEntity = room as RoomMainEntity;
        var crew = view.Character;
        titleText.Text = crew.CharacterName;
        characterPortrait.SetImageSprite(crew.ProfileSprite, nativeSize: true);
        // Has to follow the line that sets the sprite, since the slot is measured from the
        // picture's native size.
        FitPortraitSlot();
        // Comes before the animation, so that a course is already chosen when the loop first turns
        // to the trained view.
        UpdateGymList();
        StartStatsPanelAnimation();
        base.ShowMenu();
    }

    /// <summary>Lists the first course of each chain that this gym gives, as its best grade that research has opened.</summary>
    public void UpdateGymList()
    {
        // The courses and their entries are emptied together, which keeps the stored positions
        // valid.
        validTrainingDesigns.Clear();
        ShopViews.Clear(itemsList);
        var trainings = TrainingManager.Instance;
        foreach (var design in trainings.GetTrainingDesignList())
        {
            // A required design of 0 marks the start of a chain, so later grades do not get
            // entries of their own. The required level may equal the capacity: a capacity of 3
            // admits level 3 and not level 4. The rank must match the room's exactly. What is
            // added is not this first course but the grade that GetTopAvailableTrainingDesign
            // returns for it.
            if (
                design.RequiredTrainingDesignId == 0
                && design.RequiredRoomLevel <= (GymDesign?.Capacity ?? 0)
                && trainings.TrainingDesignIsResearched(design)
                && design.Rank == GymDesign?.ItemRank
            )
                validTrainingDesigns.Add(trainings.GetTopAvailableTrainingDesign(design));
        }

        SceneObject? first = null;
        foreach (var (index, design) in validTrainingDesigns.Index())
        {
            var entry = Templates.Of<GymMenuItem>().Create(itemsList);
            entry.SceneObject.Name = design.TrainingName + "Option";
            entry.Transform.LocalScale = buttonScale;
            entry.Transform.LocalPosition = Vector3.Zero;
            entry.Show(design);
            // The position travels with the entry, and SelectGymItem uses it to find the course
            // again.
            entry.SceneObject.GetOrAddComponent<ButtonData>().index = index;
            // The entry is declared inside the loop, so each handler keeps its own entry and not
            // the last one made.
            entry.Clicked = () => SelectGymItem(entry.SceneObject);
            first ??= entry.SceneObject;
        }
        // The first course is chosen straight away, so the details, price and confirm button are
        // filled before the player clicks anything.
        if (first is not null)
            SelectGymItem(first);
        else
            ShowNothingToTrain();
    }

    /// <summary>With no course to give, the window says so in place of a selection.</summary>
    private void ShowNothingToTrain()
    {
        // Clearing the choice matters beyond the display: ConfirmTraining, BeginTraining and
        // ShowTrainedCharacterStats all stop when it is null.
        currentTrainingDesignSelection = null;
        selectedItemNameText.Text = "No courses".Translate();
        selectedItemDescriptionText.Text =
            "This room has no course to give yet. Upgrade it or research coaching.".Translate();
        trainingTimeIcon.SetActive(false);
        trainingTimeText.SceneObject.SetActive(false);
        // Hides all the result rows; SelectGymItem shows again those that the next chosen course
        // can raise.
        foreach (var (row, _, _) in Results)
            row.SceneObject.SetActive(false);
        confirmTrainingButton.Interactable = false;
        confirmTrainingCostIcon.SceneObject.SetActive(false);
        confirmTrainingCostText.Text = "";
        // No course means no gain to preview, so the base figures are drawn whichever view was up.
        ShowBaseCharacterStats();
    }

    /// <summary>
    /// Called by an entry's click and by UpdateGymList for the first entry; it brings everything
    /// that depends on the choice up to date.
    /// </summary>
    public void SelectGymItem(SceneObject button)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ActivateTrainingSelector(button);
        selectedItemContainer.Parent?.LocalScale = buttonScale;
        ShopViews.Clear(selectedItemContainer);
        // A button without data gives -1, for which ElementAtOrDefault returns null, and the
        // method stops before the stored choice changes.
        var index = button.GetComponent<ButtonData>()?.index ?? -1;
        if (validTrainingDesigns.ElementAtOrDefault(index) is not { } design)
            return;

        var picture = Kit.Figure().Named(design.TrainingName + "Selection").At(TextAlignment.Center);
        picture.Under(selectedItemContainer);
        picture.SceneObject.GetComponent<Image>().SetImageSprite(design.Sprite, nativeSize: true);
        currentTrainingDesignSelection = design;
        selectedItemNameText.Text = design.TrainingName;
        selectedItemDescriptionText.Text = design.TrainingDescription;
        // A duration below 1 counts as no waiting time, so the clock and its text are hidden
        // together.
        var timed = design.Duration >= 1;
        trainingTimeIcon.SetActive(timed);
        trainingTimeText.SceneObject.SetActive(timed);
        if (timed)
            trainingTimeText.Text = SharedManager.ConvertTimeToString(design.Duration);
        // A result with a chance of 0 is hidden. For the others the row's own format decides the
        // reading: 5 becomes ≤5% for attack, ≤5 for stamina and a plain 5 for experience.
        foreach (var (row, chance, format) in Results)
        {
            row.SceneObject.SetActive(chance(design) > 0);
            row.SetPreviewText(string.Format(CultureInfo.InvariantCulture, format, chance(design)));
        }
        // Undoes the disabling by ShowNothingToTrain.
        confirmTrainingButton.Interactable = true;
        ShowCost(design);
        // Redraws the view that is up now; otherwise the trained figures would belong to the
        // previous course until the loop came round again.
        if (showingTrainedStats)
            ShowTrainedCharacterStats();
        else
            ShowBaseCharacterStats();
    }

    /// <summary>
    /// Moves the shared frame to a button. The pivot is copied so that frame and button are placed
    /// from the same point, and the follower then keeps to the button's position and size.
    /// </summary>
    public void ActivateTrainingSelector(SceneObject button)
    {
        itemsSelector.SetActive(true);
        var follower = itemsSelector.RequireComponent<FollowObject>();
        itemsSelector.Transform.Pivot = button.Transform.Pivot;
        follower.target = button.Transform;
        follower.ShouldResize = true;
    }

    /// <summary>Shows the sum of both costs, against the balance of the currency that it names first.</summary>
    private void ShowCost(TrainingDesign design)
    {
        // A free course may have hidden the icon earlier, so it is shown again before the currency
        // is chosen.
        confirmTrainingCostIcon.SceneObject.SetActive(true);
        // A station login pays in supplies whatever the course costs. Otherwise minerals are named
        // if the course costs any, then gas, and a free course leaves paidWith null.
        var cost = design.MineralCost + design.GasCost;
        (SpriteDesign? Icon, int Balance)? paidWith =
            UserManager.stationLogin ? (supplySprite, UserManager.Supplies)
            : design.MineralCost >= 1 ? (mineralSprite, Ship?.TotalMinerals ?? 0)
            : design.GasCost >= 1 ? (gasSprite, Ship?.TotalGas ?? 0)
            : null;
        // The pattern matches when paidWith has a value and unpacks it in the same step; null goes
        // to the else branch.
        if (paidWith is var (icon, balance))
        {
            confirmTrainingCostIcon.SetImageSprite(icon, nativeSize: true);
            // Red is a notice and not a block: the button stays usable, because ConfirmTraining
            // offers to buy what is missing.
            confirmTrainingCostText.Color = cost > balance ? Short : Color.White;
        }
        else
        {
            confirmTrainingCostIcon.SceneObject.SetActive(false);
            confirmTrainingCostText.Color = Color.White;
        }
        confirmTrainingCostText.Text =
            cost >= 1 ? cost.ToFormattedString(roundUp: true, truncateMillions: true) : "FREE".Translate();
    }

    /// <summary>Starts the course once both of its costs are covered, buying whatever is missing of either with Glint.</summary>
    public void ConfirmTraining()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // A ship is required even for a station login, although that branch pays from the user's
        // supplies.
        if (currentTrainingDesignSelection is not { } design || Ship is not { } ship)
            return;

        // Here both costs are merged into one sum of supplies. BeginTraining gets 0 for minerals
        // and gas, so TrainingStarted takes nothing from the ship.
        if (UserManager.stationLogin)
        {
            var supplies = design.MineralCost + design.GasCost;
            if (UserManager.Supplies >= supplies)
            {
                BeginTraining(0, 0, supplies, null);
                return;
            }
            // With a price of 500 and 420 supplies, 80 are offered for purchase. The callback
            // still passes the full 500, which is what TrainingStarted subtracts.
            var lacking = (supplies - UserManager.Supplies).ToSuppliesObject();
            var cover = GlintFor(lacking);
            AlertController.ShowMissingResourceOptionPanel(
                "Not enough resources".Translate(),
                lacking,
                cover,
                () =>
                    SharedManager.ConvertGlintToSupplies(
                        lacking.quantity,
                        cover,
                        new(SceneObject, bought => BeginTraining(0, 0, supplies, bought))
                    )
            );
            return;
        }

        var (minerals, gas) = (design.MineralCost, design.GasCost);
        // A surplus is cut to 0, so it cannot look like a shortage: a price of 300 against 250
        // minerals lacks 50, and 100 gas against 400 lacks 0.
        var lackingMinerals = Math.Max(0, minerals - ship.TotalMinerals);
        var lackingGas = Math.Max(0, gas - ship.TotalGas);
        if (lackingMinerals == 0 && lackingGas == 0)
        {
            BeginTraining(minerals, gas, 0, null);
            return;
        }

        // Minerals are bought first when they are short, and gas is then not looked at. The course's reply is booked
        // with both of its costs, which is what the server takes for it.
        var handler = new VWRTypedActionCompletionHandler<ServerPurchase>(
            SceneObject,
            bought => BeginTraining(minerals, gas, 0, bought)
        );
        var missing = lackingMinerals > 0 ? lackingMinerals.ToMineralObject() : lackingGas.ToGasObject();
        var glint = GlintFor(missing);
        // Nothing is bought or started yet. The conversion runs if the player takes the offer, and
        // its reply reaches BeginTraining through the handler.
        AlertController.ShowMissingResourceOptionPanel(
            "Not enough resources".Translate(),
            missing,
            glint,
            () => SharedManager.ConvertGlintToResource(missing, glint, handler)
        );
    }

    /// <summary>
    /// Puts the Glint price of the missing amount into a resource group, the form that the dialog
    /// and the conversions take.
    /// </summary>
    private static VWResourceGroup GlintFor(VWResourceGroup missing) =>
        SharedManager.GetGlintRequiredToPurchaseResources(missing).ToGlintObject();

    /// <summary>
    /// Asks the server to start the course. The costs are not taken here but carried along to
    /// TrainingStarted. A null purchase means that nothing had to be bought; a purchase with an
    /// error ends the attempt before any request for training.
    /// </summary>
    public void BeginTraining(int mineralCost, int gasCost, int supplyCost, ServerPurchase? serverPurchase)
    {
        if (serverPurchase?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true, canClickExterior: true);
            return;
        }
        if (currentTrainingDesignSelection is not { } design || selectedCharacter.OrNull() is not { } view)
            return;
        // Shown after the checks that can return early, since it is TrainingStarted that hides it
        // again.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        var now = SharedManager.CurrentTime();
        TrainingManager.Instance.AddTraining(
            design.TrainingDesignId,
            view.Character.CharacterId,
            now,
            (returned, failure) => TrainingStarted(returned, now, mineralCost, gasCost, supplyCost, failure)
        );
    }

    /// <summary>
    /// Handles the server's reply: a failure shows its message and leaves balances, crew member and
    /// window untouched.
    /// </summary>
    public void TrainingStarted(
        VWCharacter? returnedCharacter,
        DateTime currentTime,
        int mineralCost,
        int gasCost,
        int supplyCost,
        VWServerMessage? error
    )
    {
        // Hidden before the error check, so that the panel goes away on both outcomes.
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true, canClickExterior: true);
            return;
        }
        // The payment is booked before the check for the crew member's view, so the balances are
        // right even if that view has gone in the meantime.
        UserManager.Supplies -= supplyCost;
        if (Ship is { } ship)
        {
            ship.TotalMinerals -= mineralCost;
            ship.TotalGas -= gasCost;
        }
        if (selectedCharacter.OrNull() is not { } view)
            return;
        var crew = view.Character;
        // The returned data is mapped first, so that it is in place when the view starts the
        // training.
        crew.MapTrainingData(returnedCharacter);
        view.StartTraining();
        // Scheduled for the present time plus the course's duration in seconds, so 3600 means an
        // hour from now. The crew member's id goes with it.
        NotificationController.Instance.SendNotification(
            "Crew Training Complete".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "Training for {0} is now complete.".Translate(),
                crew.CharacterName
            ),
            Time.UtcNow.AddSeconds(currentTrainingDesignSelection?.Duration ?? 0),
            NotificationType.Training,
            crew.CharacterId
        );
        // Follows the subtraction above, so the resource panels show the reduced balances.
        ResourcePanel.UpdateAllResourcePanels();
        HandleClose();
    }

    /// <summary>Runs an action given to the window.</summary>
    public static void RunAction(Action? action) => action?.Invoke();
}
