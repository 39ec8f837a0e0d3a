namespace Voidwright.Game;

// Telling and asking. Callers pass translated texts; only the default labels are translated here.
public static partial class AlertController
{
    private static AlertPanel? alertPanel;
    private static RewardsAlertPanel? rewardsAlertPanel;
    private static OptionPanel? optionPanel;

    /// <param name="checkBoxAction">Adds a check box, and is told its state when the alert closes.</param>
    /// <param name="delay">Seconds for which the button counts down before it can be pressed.</param>
    /// <param name="canClickExterior">Whether a click beside the alert, or Escape, closes it.</param>
    public static void ShowAlert(
        string? title,
        string? message,
        bool isError = false,
        Action? closeAction = null,
        SpriteDesign? sprite = null,
        Action<bool>? checkBoxAction = null,
        string? checkBoxMessage = "",
        string? okString = "",
        float delay = 0,
        Color? titleColor = null,
        bool canClickExterior = true,
        List<VWRequirementSet>? requirements = null
    )
    {
        if (SkipsForVerifier(closeAction))
            return;
        if (isError)
            Log.Warning($"{title}: {message}");
        RaiseAlert(
            title,
            null,
            message,
            isError,
            closeAction,
            sprite,
            checkBoxAction,
            checkBoxMessage,
            okString,
            delay,
            titleColor,
            canClickExterior,
            requirements
        );
    }

    /// <inheritdoc cref="ShowAlert"/>
    public static void ShowAlertWithTitleIcon(
        string? title,
        SpriteDesign? titleIcon,
        string? message,
        bool isError = false,
        Action? closeAction = null,
        SpriteDesign? sprite = null,
        Action<bool>? checkBoxAction = null,
        string? checkBoxMessage = "",
        string? okString = "",
        float delay = 0,
        Color? titleColor = null,
        bool canClickExterior = true,
        List<VWRequirementSet>? requirements = null
    )
    {
        if (SkipsForVerifier(closeAction))
            return;
        RaiseAlert(
            title,
            titleIcon,
            message,
            isError,
            closeAction,
            sprite,
            checkBoxAction,
            checkBoxMessage,
            okString,
            delay,
            titleColor,
            canClickExterior,
            requirements
        );
    }

    private static void RaiseAlert(
        string? title,
        SpriteDesign? titleIcon,
        string? message,
        bool isError,
        Action? closeAction,
        SpriteDesign? sprite,
        Action<bool>? checkBoxAction,
        string? checkBoxMessage,
        string? okString,
        float delay,
        Color? titleColor,
        bool canClickExterior,
        List<VWRequirementSet>? requirements
    )
    {
        var notice = new AlertNotice(
            title,
            message,
            isError,
            () => FinishAlert(closeAction),
            okString,
            delay,
            titleColor,
            canClickExterior
        );
        Raise(ref alertPanel, "MenuTemplates/AlertPanel")
            .ShowAlertPanelWithTitleIcon(notice, titleIcon, sprite, checkBoxAction, checkBoxMessage, requirements);
    }

    public static void HideAlert() => alertPanel.OrNull()?.HideAlertPanel();

    public static void ShowItemInfoPopup(ItemDesign? itemDesign)
    {
        if (itemDesign is null)
            return;

        var hiddenBonus = itemDesign.Rarity > Rarity.Epic && itemDesign.IsGear ? "\n<color=red>+??</color>" : "";
        ShowAlert(
            itemDesign.ItemDesignName,
            itemDesign.ItemDesignDescription + BonusLine(itemDesign) + hiddenBonus,
            sprite: itemDesign.ImageSprite,
            titleColor: itemDesign.Rarity.RarityColor()
        );
    }

    public static void ShowRewardsAlert(
        string? title,
        string? message,
        IEnumerable<VWResourceGroup>? resourceGroups,
        bool isError = false,
        Action? closeAction = null,
        string? okString = "",
        float delay = 0,
        Color? titleColor = null,
        bool canClickExterior = true
    )
    {
        if (SkipsForVerifier(closeAction))
            return;

        var notice = new AlertNotice(
            title,
            message,
            isError,
            () => FinishAlert(closeAction),
            okString,
            delay,
            titleColor,
            canClickExterior
        );
        Raise(ref rewardsAlertPanel, "MenuTemplates/RewardsAlertPanel").ShowAlertPanel(notice, resourceGroups);
    }

    public static void HideRewardsAlert() => rewardsAlertPanel.OrNull()?.HideAlertPanel();

    /// <summary>Asks yes or no. Without a <paramref name="yesAction"/>, both answers run <paramref name="noAction"/>.</summary>
    public static void ShowOptionPanel(
        string? title,
        string? message,
        Action? yesAction,
        Action? noAction = null,
        float countdownTime = 0,
        SpriteDesign? sprite = null
    ) => ShowOptionPanel(title, message, Either(yesAction, noAction), "", "", sprite, countdownTime);

    /// <summary>Asks yes or no with labels of the caller's own, and passes on the answer.</summary>
    public static void ShowOptionPanel(
        string? title,
        string? message,
        Action<bool>? yesAction,
        string? yesString = "",
        string? noString = "",
        SpriteDesign? sprite = null,
        float countdownTime = 0
    ) =>
        RaiseOptionPanel()
            .ShowOptionPanel(new(title, message, yesString, noString, sprite, countdownTime, Ungreying(yesAction)));

    /// <summary>Offers several options, and passes on the index of the chosen one.</summary>
    /// <param name="autoCancel">Seconds after which an unanswered dialog cancels itself; 0 for never.</param>
    public static void ShowOptionPanel(
        string? title,
        string? message,
        AlertOptionButton[] buttons,
        Action<int>? optionAction = null,
        Action? cancelAction = null,
        float autoCancel = 0,
        bool showCancelButton = true
    )
    {
        // An option's own action runs first, and may open an overlay that needs the grey screen.
        AlertOptionButton[] options =
        [
            .. buttons.Select(button => button with { onClickAction = HideGreyScreen + button.onClickAction }),
        ];
        RaiseOptionPanel()
            .ShowOptionPanel(
                title,
                message,
                options,
                optionAction,
                HideGreyScreen + cancelAction,
                autoCancel,
                showCancelButton
            );
    }

    /// <summary>Asks for a text, which is passed on only when the player confirms it.</summary>
    /// <param name="giantString">Shown in large type under the message.</param>
    public static void ShowOptionPanel(
        string? title,
        string? message,
        Action<string>? yesAction,
        string? yesString,
        string? noString,
        string? inputFieldPlaceholderText,
        string? giantString = ""
    )
    {
        var panel = RaiseOptionPanel();
        var answer = Ungreying(Either(() => yesAction?.Invoke(panel.EnteredText), null));
        panel.ShowOptionPanel(
            new(title, message, yesString, noString, null, 0, answer),
            showInputField: true,
            inputFieldPlaceholderText,
            giantString
        );
    }

    /// <summary>Asks whether to pay <paramref name="item"/>, whose amount and currency are on the confirming button.</summary>
    public static void ShowPurchaseOptionPanel(
        string? title,
        VWResourceGroup item,
        string? message,
        Action<bool>? yesAction,
        string? noString = "",
        SpriteDesign? sprite = null,
        float countdownTime = 0
    ) =>
        RaiseOptionPanel()
            .ShowOptionPanel(
                new(title, message, $"{item.quantity}", noString, sprite, countdownTime, Ungreying(yesAction)),
                item.resourceType
            );

    /// <summary>Offers to make up what the player lacks, <paramref name="leftoverCost"/>, for Glint.</summary>
    public static void ShowMissingResourceOptionPanel(
        string? title,
        VWResourceGroup leftoverCost,
        VWResourceGroup glintCost,
        Action? yesAction,
        Action? noAction = null,
        float countdownTime = 0,
        SpriteDesign? sprite = null
    ) =>
        ShowMissingResourceOptionPanel(
            title,
            VWResourceGroup.GetRewardGlintCostString(leftoverCost, glintCost),
            leftoverCost,
            glintCost,
            yesAction,
            noAction,
            countdownTime,
            sprite
        );

    /// <param name="message">May hold the markers "[reward-sprite]" and "[cost-sprite]", which show as the two pictures.</param>
    public static void ShowMissingResourceOptionPanel(
        string? title,
        string? message,
        VWResourceGroup? leftoverCost,
        VWResourceGroup glintCost,
        Action? yesAction,
        Action? noAction = null,
        float countdownTime = 0,
        SpriteDesign? sprite = null
    )
    {
        var icons = RaiseOptionPanel().contentPic.Icons;
        icons["[reward-sprite]"] = leftoverCost?.GetSpriteForReward();
        icons["[cost-sprite]"] = glintCost.GetSpriteForReward();
        ShowPurchaseOptionPanel(title, glintCost, message, Either(yesAction, noAction), "", sprite, countdownTime);
    }

    /// <summary>Closes the option dialog as its no or cancel button does.</summary>
    public static void HideOptionPanel() => optionPanel.OrNull()?.HideOptionPanel(OptionPanel.Declined);

    private static OptionPanel RaiseOptionPanel() => Raise(ref optionPanel, "MenuTemplates/OptionPanel");

    private static Action<bool> Either(Action? yesAction, Action? noAction) =>
        yes => (yes ? yesAction ?? noAction : noAction)?.Invoke();

    private static Action<bool> Ungreying(Action<bool>? action) =>
        result =>
        {
            HideGreyScreen();
            action?.Invoke(result);
        };

    /// <summary>Nobody sits at the client that verifies battles, so its alerts count as closed at once.</summary>
    private static bool SkipsForVerifier(Action? closeAction)
    {
        if (!Configuration.IsBattleVerificationUser)
            return false;

        if (closeAction is null)
            GameController.ReloadGame(false);
        else
            closeAction();
        return true;
    }

    private static string BonusLine(ItemDesign item)
    {
        if (item.EnhancementType == EnhancementType.None)
            return "";

        var isInHundredths = item is { EnhancementType: EnhancementType.Attack, ModuleType: ModuleType.Turret };
        return string.Format(
            CultureInfo.InvariantCulture,
            item.EnhancementType == EnhancementType.Ability
                ? "{0}<color=lime>{1} +{2:##.##}%</color>"
                : "{0}<color=lime>{1} +{2:##.##}</color>",
            "\n",
            item.EnhancementType.ToShortString(),
            isInHundredths ? item.EnhancementValue / 100.0 : item.EnhancementValue
        );
    }
}
