/*
 * Runs a window of three pages, main, founding and badge choice, by switching their scene objects
 * so that one shows at a time. Founding goes from ConfirmAllianceCreation, which checks name,
 * badge and credits, through CreateAlliance to the fleet service, whose reply comes back to
 * AllianceCreated. The chosen badge and the price are kept in fields between those steps. The
 * reply may arrive after the window is gone, so the player's records are updated either way and
 * only the window's own controls are guarded. The main page is redrawn from the player's current
 * fleet when the window opens or regains focus.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The council room's window: the player's door to fleets. It founds one, or leads to the fleet and the search.</summary>
public sealed class AllianceCouncilMenuPanel : MenuPanel
{
    /// <summary>
    /// One constant serves the price label, the credit check and the charge, so the three cannot
    /// disagree.
    /// </summary>
    public const int allianceCreationCost = 1500;

    /// <summary>
    /// The window that SetNewBadge acts on. OnCreated sets it, and OnDestroyed clears it if it
    /// still points to the window being destroyed.
    /// </summary>
    public static AllianceCouncilMenuPanel? currentInstance;

    [Wired]
    private SceneObject allianceCouncilMenuMainPanel = null!;

    [Wired]
    private SceneObject allianceCouncilMenuCreatePanel = null!;

    [Wired]
    private SceneObject allianceCouncilMenuBadgesPanel = null!;

    [Wired]
    private SceneObject allianceCouncilMainPanelCreateButton = null!;

    [Wired]
    private SceneObject allianceCouncilMainPanelInfoButton = null!;

    [Wired]
    private TextLabel allianceCouncilMainPanelJoinButtonText = null!;

    [Wired]
    private TextLabel allianceCouncilMainPanelDescriptionText = null!;

    [Wired]
    private Image fleetBadgeIcon = null!;

    [Wired]
    private Image allianceCouncilCreatePanelBadgeIcon = null!;

    [Wired]
    private TextField allianceCouncilCreatePanelNameTextField = null!;

    [Wired]
    private TextLabel allianceCouncilCreatePanelNameErrorText = null!;

    [Wired]
    private Button allianceCouncilCreatePanelConfirmButton = null!;

    [Wired]
    private TextLabel allianceCouncilCreatePanelCostText = null!;

    [Wired]
    private Transform allianceCouncilBadgesList = null!;

    [Wired]
    private Button allianceCouncilMainPanelJoinButton = null!;

    [Wired]
    private Button allianceCouncilCreatePanelBadgeButton = null!;

    [Wired]
    private Image allianceCouncilCreatePanelCostIcon = null!;

    /// <summary>
    /// Holds the price from the request to the reply, because the callback's signature has no room
    /// for it. AllianceCreated subtracts it once the founding has succeeded.
    /// </summary>
    private int createCost;
    /// <summary>
    /// Null until a badge is picked, and ConfirmAllianceCreation refuses to go on while it is.
    /// </summary>
    private SpriteDesign? selectedBadgeSprite;

    /// <summary>
    /// A static field outlives the window, so a runtime reset has to drop the reference explicitly.
    /// </summary>
    static AllianceCouncilMenuPanel() => Runtime.Resetting += () => currentInstance = null;

    public override void ShowMenu()
    {
        base.ShowMenu();
        // Opening starts on the main page, whichever page was showing before. The typed name and
        // the chosen badge are not cleared here.
        allianceCouncilMenuCreatePanel.SetActive(false);
        allianceCouncilMenuBadgesPanel.SetActive(false);
        allianceCouncilMenuMainPanel.SetActive(true);
        ShowFleet();
    }

    /// <summary>A join or a founding made in a window over this one is shown when this one comes back to the top.</summary>
    public override void OnMenuPanelFocus(bool isFocused)
    {
        // Skipped while the founding or badge page is showing, since ShowFleet only draws the main
        // page.
        if (isFocused && allianceCouncilMenuMainPanel.IsActiveSelf)
            ShowFleet();
    }

    private void ShowFleet()
    {
        // A null fleet means the player is in none, and every choice below follows from that.
        // Create and My Fleet are never shown together, while the third button stays and only
        // changes its text between Search and Join.
        var fleet = AllianceManager.Instance.PlayerVwAlliance;
        var inFleet = fleet is not null;
        // The player's own fleet is greeted under its badge; without one, the emblem of fleets in general.
        if (fleet is { AllianceSpriteId: > 0 } && FleetMenus.Badge(fleet.AllianceSpriteId) is { } badge)
            fleetBadgeIcon.SetImageSprite(badge);
        else
            fleetBadgeIcon.Sprite = Glyph.Fleet.Sprite();
        allianceCouncilMainPanelDescriptionText.Text = inFleet
            ? "Welcome to Fleet Command!".Translate()
            : "Don't fight alone. Join a Fleet today and fight together!".Translate();
        allianceCouncilMainPanelCreateButton.SetActive(!inFleet);
        allianceCouncilMainPanelInfoButton.SetActive(inFleet);
        allianceCouncilMainPanelJoinButtonText.Text = (inFleet ? "Search" : "Join").Translate();
    }

    public void OpenCreateAlliancePanel()
    {
        FleetMenus.PlayClick();
        allianceCouncilMenuMainPanel.SetActive(false);
        allianceCouncilMenuCreatePanel.SetActive(true);
    }

    public void BackToMain()
    {
        FleetMenus.PlayClick();
        allianceCouncilMenuCreatePanel.SetActive(false);
        allianceCouncilMenuMainPanel.SetActive(true);
    }

    public void OpenJoinAlliancePanel()
    {
        FleetMenus.PlayClick();
        // Drops the fleet that an earlier click on My Fleet may have left in this static field.
        AllianceMenuPanel.VwAlliance = null;
        OpenAllianceSearchMenu();
    }

    public void AllianceInfoButtonClicked()
    {
        FleetMenus.PlayClick();
        // The fleet is passed through a static field, so it has to be set before the window is
        // opened.
        AllianceMenuPanel.VwAlliance = AllianceManager.Instance.PlayerVwAlliance;
        OpenAllianceMenu();
    }

    public static void OpenAllianceSearchMenu() =>
        GameController.CurrentUIManager?.OpenMenuPanel("AllianceSearchMenuPanel");

    public static void OpenAllianceMenu() => GameController.CurrentUIManager?.OpenMenuPanel("AllianceMenuPanel");

    /// <summary>
    /// Swaps the founding page for the badge page. Both ways back, picking a badge or pressing
    /// Back, end in CloseBadgesPanel, and the typed name stays in its field meanwhile.
    /// </summary>
    public void ChangeAllianceBadge()
    {
        FleetMenus.PlayClick();
        allianceCouncilMenuBadgesPanel.SetActive(true);
        allianceCouncilMenuCreatePanel.SetActive(false);
    }

    /// <summary>
    /// Takes the picked badge without needing a reference to the window, and does nothing when no
    /// window is registered or the registered one has been destroyed. A null sprite would undo the
    /// choice, so that confirming asks for a badge again.
    /// </summary>
    public static void SetNewBadge(SpriteDesign? newSprite)
    {
        if (currentInstance is not { } window || !window.Exists())
            return;
        window.selectedBadgeSprite = newSprite;
        window.allianceCouncilCreatePanelBadgeIcon.SetImageSprite(newSprite, nativeSize: true);
        window.CloseBadgesPanel();
    }

    /// <summary>
    /// Leaves selectedBadgeSprite alone, so going back without picking keeps the earlier choice.
    /// The click sound is played here, which is why SetNewBadge does not play it itself.
    /// </summary>
    public void CloseBadgesPanel()
    {
        FleetMenus.PlayClick();
        allianceCouncilMenuBadgesPanel.SetActive(false);
        allianceCouncilMenuCreatePanel.SetActive(true);
    }

    /// <summary>
    /// Checks the name, then the badge, then the credits, and stops at the first that fails, so the
    /// player sees one complaint at a time.
    /// </summary>
    public void ConfirmAllianceCreation()
    {
        FleetMenus.PlayClick();
        if (string.IsNullOrEmpty(allianceCouncilCreatePanelNameTextField.Text))
        {
            allianceCouncilCreatePanelNameErrorText.Text = "You must choose a name for your Fleet!".Translate();
            return;
        }
        if (selectedBadgeSprite is null)
        {
            allianceCouncilCreatePanelNameErrorText.Text = "You must choose a badge for your Fleet!".Translate();
            return;
        }
        allianceCouncilCreatePanelNameErrorText.Text = "";
        // Locked before the request goes out, so a second click cannot found a second fleet while
        // the reply is awaited. Each path that ends without a fleet has to unlock it: too few
        // credits, an error passed to CreateAlliance, and a refused reply.
        allianceCouncilCreatePanelConfirmButton.Interactable = false;
        // An exact balance is enough: 1500 credits go on to the request, 1499 lead to the
        // dialogue.
        if (FleetMenus.User.Credits >= allianceCreationCost)
        {
            CreateAlliance(allianceCreationCost, null);
            return;
        }
        allianceCouncilCreatePanelConfirmButton.Interactable = true;
        SharedManager.ShowInsufficientGlintDialogue(allianceCreationCost.ToGlintObject());
    }

    /// <summary>
    /// Sends the founding request, or, when handed an error, shows it and unlocks the confirm
    /// button without sending anything. ConfirmAllianceCreation passes null for the error because
    /// it has already checked the balance.
    /// </summary>
    public void CreateAlliance(int glintCost, VWServerMessage? error)
    {
        if (error is not null)
        {
            FleetMenus.ShowOops(error.Message);
            allianceCouncilCreatePanelConfirmButton.Interactable = true;
            return;
        }
        MainSceneUIManager.Instance.OrNull()?.selectionBlocker.SetActive(false);
        createCost = glintCost;
        // Stays up until AllianceCreated takes it down, on success and failure alike.
        AlertController.ToggleStaticLoadingIndicator(true, "Creating...".Translate());
        // The last two arguments are the trophy minimum and the approval flag, so a new fleet
        // starts with no trophy requirement and without approval. The badge id falls back to 0
        // only for a caller that skipped the check in ConfirmAllianceCreation.
        AllianceManager.Instance.CreateAlliance(
            AllianceCreated,
            allianceCouncilCreatePanelNameTextField.Text,
            selectedBadgeSprite?.SpriteId ?? 0,
            0,
            false
        );
    }

    /// <summary>
    /// Handles the reply to the founding request. On success the fleet service has already stored
    /// the new fleet in PlayerVwAlliance while reading the reply, and it raises
    /// joinedAllianceDelegate only after this method returns, so listeners find the credits and the
    /// fleet's details up to date.
    /// </summary>
    public void AllianceCreated(string message, bool success, ErrorCode errorCode)
    {
        AlertController.ToggleStaticLoadingIndicator(false);
        if (!success)
        {
            FleetMenus.ShowOops(message);
            // The player may have closed the window while waiting; the message is still shown, but
            // the button is touched only if the window exists.
            if (this.Exists())
                allianceCouncilCreatePanelConfirmButton.Interactable = true;
            return;
        }
        // Charged on the local balance only after the server has accepted, so a refusal takes
        // nothing: 2000 credits become 500 here. The panels are refreshed afterwards so that they
        // show the reduced amount.
        FleetMenus.User.Credits -= createCost;
        ResourcePanel.UpdateAllResourcePanels();
        // The service's own handler copied only the fleet's id and the rank. This adds the name
        // and badge to the user and the ship and redraws the ship's flag. It relies on the reply
        // having named the fleet.
        AllianceManager.TakeFleet(AllianceManager.Instance.PlayerVwAlliance!, AllianceMembership.FleetAdmiral);
        MainSceneUIManager.Instance.OrNull()?.UpdateInfoPanel();
        AlertController.ShowAlert(
            "Fleet".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "You are now the founder of \"{0}\". Congratulations!".Translate(),
                RichText.MakeSafe(AllianceManager.Instance.PlayerVwAlliance?.AllianceName)
            )
        );
        // Everything above works on managers and shared panels, so only closing depends on the
        // window still being there.
        if (this.Exists())
            HandleClose();
    }

    protected override void OnCreated()
    {
        // The latest window created takes the slot, even if an older one has not been destroyed
        // yet.
        currentInstance = this;
        base.OnCreated();
        BindSpriteKeys();
        // Only a placeholder picture: selectedBadgeSprite stays null, so it does not count as a
        // chosen badge.
        allianceCouncilCreatePanelBadgeIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey("NoneAllianceIcon"),
            nativeSize: true
        );
        allianceCouncilCreatePanelCostText.Text = allianceCreationCost.ToFormattedString();
        // Builds one cell for each badge id in the settings, once per window. Each cell keeps its
        // sprite design as well as showing it, so the design itself is at hand when the cell is
        // picked.
        foreach (var spriteId in SettingsManager.Instance.settings.AllianceBadgeSpriteIds)
        {
            var cell = Templates.Of<BadgeItem>().Create(allianceCouncilBadgesList);
            cell.badgeSprite = SpriteManager.Instance.GetSpriteById(spriteId);
            cell.badgeImage.SetImageSprite(cell.badgeSprite);
        }
    }

    /// <summary>
    /// Gives the background, buttons, price icon and name field their sprites by key. It works on
    /// the wired fields, so they have to be filled before it runs.
    /// </summary>
    private void BindSpriteKeys()
    {
        SharedManager.SetSpriteKey(mainBackground, "alertWindow", nativeSize: true, imageType: ImageMode.Sliced);
        var (pressed, disabled) = (
            SpriteManager.GetSpriteByKey("OpponentButtonActive"),
            SpriteManager.GetSpriteByKey("OpponentButtonDisabled")
        );
        // The first two fields hold scene objects and need their Button looked up, while the other
        // two are buttons already. The lookup assumes that the component exists, so the template
        // must keep building both as buttons.
        foreach (
            var button in new[]
            {
                allianceCouncilMainPanelCreateButton.GetComponent<Button>()!,
                allianceCouncilMainPanelInfoButton.GetComponent<Button>()!,
                allianceCouncilMainPanelJoinButton,
                allianceCouncilCreatePanelBadgeButton,
            }
        )
        {
            SharedManager.SetSpriteKey(button.SceneObject, "OpponentButton", imageType: ImageMode.Sliced);
            SharedManager.SetImageSpriteStates(button, pressed, disabled);
        }
        SharedManager.SetSpriteKey(allianceCouncilCreatePanelCostIcon.SceneObject, "iconCash", nativeSize: true);
        // Styled apart from the loop: it has its own sprite and is not given the shared pressed
        // and disabled pictures.
        SharedManager.SetSpriteKey(
            allianceCouncilCreatePanelConfirmButton.SceneObject,
            "buttonGreen",
            imageType: ImageMode.Sliced
        );
        SharedManager.SetSpriteKey(
            allianceCouncilCreatePanelNameTextField.SceneObject,
            "OptionLoginBox",
            imageType: ImageMode.Sliced
        );
    }

    protected override void OnDestroyed()
    {
        // A newer window may have registered itself before this one is destroyed; clearing without
        // the check would cut that one off from SetNewBadge.
        if (currentInstance == this)
            currentInstance = null;
        base.OnDestroyed();
    }

    /// <summary>
    /// Builds all three pages at once in the same box, with the founding and badge pages hidden, so
    /// that switching only toggles objects and keeps what was entered. The labels left empty here
    /// are filled later: the description by ShowFleet, the error by ConfirmAllianceCreation and the
    /// price by OnCreated.
    /// </summary>
    [Template("MenuTemplates/AllianceCouncilMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Fleet Command",
                new(330, 250),
                Box(
                        Column(
                                Spacer(),
                                Slot(72, Tone.Teal, Glyph.Fleet.Sprite()).ContentAs(out fleetBadgeIcon),
                                Paragraph("", TextStyle.Body)
                                    .Centered()
                                    .Width(260)
                                    .As(out allianceCouncilMainPanelDescriptionText),
                                Spacer(),
                                Footer(
                                    MainButton("Create", OpenCreateAlliancePanel, Glyph.Plus)
                                        .As(out allianceCouncilMainPanelCreateButton),
                                    TextButton("Join", OpenJoinAlliancePanel, Tone.Amber, Glyph.Search)
                                        .PartAs("Text", out allianceCouncilMainPanelJoinButtonText)
                                        .As(out allianceCouncilMainPanelJoinButton),
                                    MainButton("My Fleet", AllianceInfoButtonClicked, Glyph.Fleet)
                                        .As(out allianceCouncilMainPanelInfoButton)
                                )
                            )
                            .Gap(10)
                            .Centered()
                            .Fill()
                            .As(out allianceCouncilMenuMainPanel),
                        Column(
                                Label("Found a Fleet", TextStyle.Heading),
                                Row(
                                        Label($"{"Badge".Translate()}:", TextStyle.Small).Width(60),
                                        Slot(34, Tone.Teal)
                                            .NativeSize()
                                            .ContentAs(out allianceCouncilCreatePanelBadgeIcon),
                                        TextButton("Choose", ChangeAllianceBadge, Tone.Amber, Glyph.Paint)
                                            .As(out allianceCouncilCreatePanelBadgeButton)
                                    )
                                    .Gap(6),
                                Row(
                                        Label("Name:", TextStyle.Small).Width(60),
                                        InputBox("Fleet name").Grow().As(out allianceCouncilCreatePanelNameTextField)
                                    )
                                    .Gap(6),
                                Label("", TextStyle.Small)
                                    .Tint(Tone.Red)
                                    .As(out allianceCouncilCreatePanelNameErrorText),
                                Spacer(),
                                Footer(
                                    TextButton("Cancel", BackToMain),
                                    MoneyButton("Create", ConfirmAllianceCreation, Tone.Green)
                                        .PartAs("Price", out allianceCouncilCreatePanelCostText)
                                        // The cost's picture keeps its own size, so the key's row does not size it.
                                        .With(
                                            Box(
                                                    Figure()
                                                        .At(TextAlignment.Center)
                                                        .NativeSize()
                                                        .As(out allianceCouncilCreatePanelCostIcon)
                                                )
                                                .Size(Theme.IconSize)
                                        )
                                        .As(out allianceCouncilCreatePanelConfirmButton)
                                )
                            )
                            .Gap(6)
                            .Fill()
                            .Hidden()
                            .As(out allianceCouncilMenuCreatePanel),
                        Column(
                                Label("Choose a badge", TextStyle.Heading),
                                ScrollGrid(new(40, 40)).ContentAs(out allianceCouncilBadgesList),
                                Footer(TextButton("Back", CloseBadgesPanel, icon: Glyph.Back))
                            )
                            .Fill()
                            .Hidden()
                            .As(out allianceCouncilMenuBadgesPanel)
                    )
                    .Grow()
            )
            .Clicks();
}
