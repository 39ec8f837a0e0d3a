/*
 * Lets the player change the fleet's settings and badge and send an announcement. OpenEditAlliance
 * puts a working copy of the fleet on screen, the badge and type buttons change only pending
 * values, and ConfirmEdit reads the fields into the copy and sends it. EditComplete then makes the
 * copy the player's fleet, or shows the error and leaves the edit open, while CancelEdit drops the
 * copy. VwAlliance points at the copy during an edit, so both ways out assign it again. The
 * announcement editor does not use the copy's pending values and sends its text through the
 * message manager.
 */
namespace Voidwright.Game;

// The edit view, the badge choices and the announcement editor of the fleet window.
public sealed partial class AllianceMenuPanel
{
    [Wired]
    private SceneObject allianceMenuBadgeSelectionsPanel = null!;

    [Wired]
    private Transform allianceMenuBadgeSelectionsContainer = null!;

    [Wired]
    private TextLabel allianceMenuEditPanelNameText = null!;

    [Wired]
    internal Image allianceMenuEditPanelBadgeIcon = null!;

    [Wired]
    private Button allianceMenuEditPanelBadgeButton = null!;

    [Wired]
    private TextField allianceMenuEditPanelMinTrophyTextField = null!;

    [Wired]
    private TextField allianceMenuEditPanelMinScoreTextField = null!;

    [Wired]
    private TextField allianceMenuEditPanelDescriptionTextField = null!;

    [Wired]
    private TextLabel allianceMenuEditPanelAllianceTypeButtonText = null!;

    [Wired]
    private TextLabel allianceMenuEditPanelLocationText = null!;

    [Wired]
    private Button allianceMenuEditPanelAllianceTypeButton = null!;

    [Wired]
    private Button allianceMenuEditPanelLocationButton = null!;

    [Wired]
    private TextLabel allianceMenuEditPanelLocationButtonText = null!;

    [Wired]
    private Button allianceMenuEditPanelCancelButton = null!;

    [Wired]
    private Button allianceMenuEditPanelUpdateButton = null!;

    [Wired]
    private Button allianceMenuAnnouncementEditPanelCancelButton = null!;

    [Wired]
    private Button allianceMenuAnnouncementEditPanelUpdateButton = null!;

    /// <summary>
    /// The pending choice of the type button. It stays apart from the copy until ConfirmEdit writes
    /// it to RequiresApproval, because the button itself holds only translated text.
    /// </summary>
    private bool editAllianceIsPrivate;

    /// <summary>The copy of the player's fleet that the edit view changes; the record itself changes only on success.</summary>
    private VWAlliance? editedAlliance;

    /// <summary>Gives the loading section, the edit view's fields and the editors' buttons the fleet window's art.</summary>
    private void BindSpriteKeys()
    {
        SharedManager.SetSpriteKey(allianceMenuLoadingPanel, "roomSelectionBG", nativeSize: true);
        // Sliced art keeps its corners and stretches its middle, so one picture fits fields of
        // different sizes.
        foreach (
            var field in (TextField[])
                [
                    allianceMenuEditPanelMinTrophyTextField,
                    allianceMenuEditPanelMinScoreTextField,
                    allianceMenuEditPanelDescriptionTextField,
                ]
        )
            SharedManager.SetSpriteKey(field.SceneObject, "OptionLoginBox", imageType: ImageMode.Sliced);
        foreach (
            var button in (Button[])
                [
                    allianceMenuEditPanelBadgeButton,
                    allianceMenuEditPanelLocationButton,
                    allianceMenuEditPanelCancelButton,
                    allianceMenuEditPanelUpdateButton,
                    allianceMenuAnnouncementEditPanelCancelButton,
                    allianceMenuAnnouncementEditPanelUpdateButton,
                ]
        )
            SharedManager.SetSpriteKey(button.SceneObject, "buttonGreen", imageType: ImageMode.Sliced);
        // The type button has art of its own, which is why it is missing from the list above.
        SharedManager.SetSpriteKey(
            allianceMenuEditPanelAllianceTypeButton.SceneObject,
            "MainMissonBox",
            imageType: ImageMode.Sliced
        );
    }

    /// <summary>
    /// Adds one item for each badge id in the settings and does not clear the container first, so a
    /// second call would list the badges twice.
    /// </summary>
    private void CreateBadgeChoices()
    {
        foreach (var spriteId in SettingsManager.Instance.settings.AllianceBadgeSpriteIds)
        {
            var item = Templates.Of<AllianceMenuBadgeSelectionItem>().Create(allianceMenuBadgeSelectionsContainer);
            item.badgeSprite = SpriteManager.Instance.GetSpriteById(spriteId);
            item.badgeImage.SetImageSprite(item.badgeSprite);
            // The item plays the click and hands back its own sprite, so ChangeBadge plays no
            // sound itself.
            item.selectAction = ChangeBadge;
        }
    }

    /// <summary>
    /// A player without a fleet stays in the current view, because the check comes before any panel
    /// is switched.
    /// </summary>
    public void OpenEditAlliance()
    {
        if (AllianceManager.Instance.PlayerVwAlliance is not { } own)
            return;
        titleText.Text = "Edit".Translate();
        allianceMenuMainPanel.SetActive(false);
        allianceMenuEditPanel.SetActive(true);

        // The trip through the serialized form gives a separate object, so changes to it do not
        // reach the player's record while the edit is open.
        editedAlliance = VWObject.Deserialize<VWAlliance>(own.Serialize()) ?? own;
        VwAlliance = editedAlliance;
        editAllianceIsPrivate = editedAlliance.RequiresApproval;
        allianceMenuEditPanelNameText.Text = RichText.MakeSafe(editedAlliance.AllianceName);
        allianceMenuEditPanelBadgeIcon.SetImageSprite(
            FleetMenus.Badge(editedAlliance.AllianceSpriteId),
            nativeSize: true
        );
        allianceMenuEditPanelMinTrophyTextField.Text = $"{editedAlliance.MinTrophyRequired}";
        allianceMenuEditPanelMinScoreTextField.Text = $"{editedAlliance.MinScoreContribution}";
        // Only a Fleet Admiral can type a minimum score. For other ranks the field still holds the
        // current value, which ConfirmEdit parses and sends back.
        allianceMenuEditPanelMinScoreTextField.IsReadOnly = Rank != AllianceMembership.FleetAdmiral;
        allianceMenuEditPanelAllianceTypeButtonText.Text = TypeName(editAllianceIsPrivate);
        allianceMenuEditPanelDescriptionTextField.Text = editedAlliance.AllianceDescription ?? "";
        // A null or empty country code is shown as "Anywhere"; only the label changes, and the
        // copy keeps the code it had.
        allianceMenuEditPanelLocationText.Text = string.IsNullOrEmpty(editedAlliance.AllianceCountryCode)
            ? "Anywhere".Translate()
            : editedAlliance.AllianceCountryCode;
        allianceMenuEditPanelBadgeButton.SetActive(_playerVwUser.AlliancePermissions.canEditAlliance);
    }

    /// <summary>The fleet's location is not changed here: its country code goes back to the server as it came.</summary>
    public void OpenEditLocation() { }

    /// <summary>Typing in the announcement editor changes nothing until the announcement is sent.</summary>
    public void AnnouncementEditChanged() { }

    public void OpenBadgeSelectionsPanel()
    {
        FleetMenus.PlayClick();
        // Disabled while the choices are open; CloseBadgeSelectionsPanel and ChangeBadge each
        // enable it again, as any new way of closing them must.
        allianceMenuEditPanelBadgeButton.Interactable = false;
        allianceMenuBadgeSelectionsPanel.SetActive(true);
    }

    public void CloseBadgeSelectionsPanel()
    {
        FleetMenus.PlayClick();
        allianceMenuEditPanelBadgeButton.Interactable = true;
        allianceMenuBadgeSelectionsPanel.SetActive(false);
    }

    /// <summary>
    /// Closes the choices before checking the sprite, so a press ends the choice even if there is
    /// nothing to apply. The badge goes only to the preview and the copy until the server accepts
    /// the edit.
    /// </summary>
    public void ChangeBadge(SpriteDesign? sprite)
    {
        allianceMenuEditPanelBadgeButton.Interactable = true;
        allianceMenuBadgeSelectionsPanel.SetActive(false);
        if (sprite is null || editedAlliance is null)
            return;
        allianceMenuEditPanelBadgeIcon.SetImageSprite(sprite, nativeSize: true);
        editedAlliance.AllianceSpriteId = sprite.SpriteId;
    }

    public void ChangeAllianceType()
    {
        editAllianceIsPrivate = !editAllianceIsPrivate;
        allianceMenuEditPanelAllianceTypeButtonText.Text = TypeName(editAllianceIsPrivate);
    }

    public void CancelEdit()
    {
        // Points the window back at the player's own record before the main view is shown, so that
        // the abandoned copy is no longer its current fleet.
        VwAlliance = AllianceManager.Instance.PlayerVwAlliance;
        editedAlliance = null;
        ShowMainPanel();
    }

    /// <summary>
    /// Parses both minimums before writing anything to the copy. Spaces around a number are
    /// accepted, so " 100 " gives 100, while an empty field, "12.5", "1,000" and a number too large
    /// for an int such as 3000000000 are refused with a message.
    /// </summary>
    public void ConfirmEdit()
    {
        FleetMenus.PlayClick();
        if (editedAlliance is not { } fleet)
        {
            FleetMenus.ShowError(() => AlertController.ForceDisconnect(false));
            return;
        }
        // An entry that is not a whole number changes nothing and sends nothing.
        if (
            !int.TryParse(
                allianceMenuEditPanelMinTrophyTextField.Text,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var minTrophies
            )
            || !int.TryParse(
                allianceMenuEditPanelMinScoreTextField.Text,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var minScore
            )
        )
        {
            FleetMenus.ShowOops("Please enter whole numbers for the minimums.".Translate());
            return;
        }
        fleet.AllianceDescription = allianceMenuEditPanelDescriptionTextField.Text;
        (fleet.MinTrophyRequired, fleet.MinScoreContribution, fleet.RequiresApproval) = (
            minTrophies,
            minScore,
            editAllianceIsPrivate
        );
        // Sends the full set of values, changed or not, so the name and the country code go along
        // as they were copied. The reply arrives in EditComplete.
        AllianceManager.Instance.UpdateAlliance(
            fleet.AllianceId,
            fleet.AllianceName,
            fleet.AllianceDescription,
            fleet.AllianceCountryCode,
            fleet.AllianceSpriteId,
            fleet.MinTrophyRequired,
            fleet.MinScoreContribution,
            fleet.RequiresApproval,
            new(SceneObject, EditComplete)
        );
        // Stays up until EditComplete hides it, whether the edit succeeded or failed.
        AlertController.ShowWaitPanel("Please wait...".Translate());
    }

    /// <summary>
    /// A null error means success. On failure the method returns before the copy is cleared, so the
    /// player can correct the entries and confirm again.
    /// </summary>
    private void EditComplete(VWServerMessage? error)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            FleetMenus.ShowOops(error.Message);
            return;
        }
        // Has to come before the copy is cleared, since the player's fleet and the window's fleet
        // both take their value from it.
        AllianceManager.Instance.PlayerVwAlliance = VwAlliance = editedAlliance;
        editedAlliance = null;
        ShowMainPanel(false);
        MainSceneUIManager.Instance.OrNull()?.UpdateInfoPanel();
    }

    public void OpenAnnouncementEditPanel()
    {
        titleText.Text = "Announcement".Translate();
        allianceMenuMainPanel.SetActive(false);
        allianceMenuAnnouncementEditPanel.SetActive(true);
        // Starts from the latest announcement, or from an empty text if there is no fleet or no
        // announcement yet.
        allianceMenuAnnouncementEditPanelTextField.Text = VwAlliance?.LatestAllianceAnnouncement?.MessageString ?? "";
    }

    public void ConfirmAnnouncementEdit()
    {
        FleetMenus.PlayClick();
        if (VwAlliance is null)
        {
            FleetMenus.ShowError(() => AlertController.ForceDisconnect(false));
            return;
        }
        // The target comes from the user's record and not from the fleet on display. An id of 0 is
        // treated as having no fleet: nothing is sent and the main view returns.
        var fleetId = FleetMenus.User.AllianceId;
        if (fleetId == 0)
        {
            ShowMainPanel(false);
            return;
        }
        AlertController.ShowWaitPanel("Please wait...".Translate());
        MessageManager.Instance.sendAllianceAnnouncementMessage(
            allianceMenuAnnouncementEditPanelTextField.Text,
            fleetId,
            allianceMenuAnnouncementNotificationCheckBoxToggle.IsOn,
            () =>
            {
                // The wait panel belongs to AlertController, so it is hidden even if this window
                // is gone when the callback runs; only then is the window's own existence checked
                // before its view is changed.
                AlertController.HideWaitPanel();
                if (this.Exists())
                    ShowMainPanel(false);
            }
        );
    }

    /// <summary>
    /// "Private" stands for a fleet that requires approval: the flag is read from RequiresApproval
    /// when the edit opens and written back to it on confirming.
    /// </summary>
    private static string TypeName(bool isPrivate) => (isPrivate ? "Private" : "Public").Translate();
}
