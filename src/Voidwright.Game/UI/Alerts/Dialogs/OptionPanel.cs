/*
 * Asks one question at a time and gives the answer back as an index. The ShowOptionPanel overloads
 * go through Begin, which stores the answer callback and resets the shared parts, and only then
 * turn on what their own kind needs; the yes-or-no and purchase kinds reach it through Ask. A
 * button, a key or the automatic cancel ends in HideOptionPanel, which hides the dialog and runs
 * the callback once. A question shown over an open one replaces its callback, which then does not
 * run.
 */
namespace Voidwright.Game;

/// <summary>The dialog that asks: yes or no, a purchase, a text, or one of several options.</summary>
public sealed partial class OptionPanel : ModalView
{
    /// <summary>The index of the no and cancel buttons.</summary>
    public const int Declined = -1;

    /// <summary>
    /// Shares its value with the first option's index; the stored callback tells them apart, as Ask
    /// only compares with Declined while the options overload looks the index up.
    /// </summary>
    private const int Confirmed = 0;

    [Wired]
    public TextLabel title = null!;

    [Wired]
    public TextLabel content = null!;

    [Wired]
    public PictureText contentPic = null!;

    [Wired]
    private SceneObject icon = null!;

    [Wired]
    private SceneObject singleOptionButtonContainer = null!;

    [Wired]
    private Button okButton = null!;

    [Wired]
    private Button okPurchaseButton = null!;

    [Wired]
    private TextLabel okButtonText = null!;

    [Wired]
    private Image okPurchaseImage = null!;

    [Wired]
    private TextLabel okPurchaseButtonText = null!;

    [Wired]
    private TextLabel noButtonText = null!;

    [Wired]
    private TextLabel giantText = null!;

    [Wired]
    private TextField inputField = null!;

    [Wired]
    private TextLabel placeholderText = null!;

    [Wired]
    private SceneObject optionButtonContainer = null!;

    [Wired]
    private readonly List<Button> optionButtons = [];

    [Wired]
    private readonly List<TextLabel> optionButtonsText = [];

    [Wired]
    private SceneObject optionCancelButton = null!;

    private Action<int>? answerAction;

    // The button that Enter stands for; a choice among several has none.
    private Button? confirmButton;

    /// <summary>
    /// Still readable inside the answer callback, since hiding does not clear it; the next question
    /// with an input field does.
    /// </summary>
    public string EnteredText => inputField.Text;

    public void ShowOptionPanel(
        OptionQuestion question,
        bool showInputField = false,
        string? inputFieldPlaceholderText = "",
        string? giantString = ""
    )
    {
        // Must come first, because Begin hides the big text and the input field that are turned on
        // below.
        Ask(question, okButton, okButtonText, OrDefault(question.YesString, "Yes"));
        giantText.SetActive(!string.IsNullOrWhiteSpace(giantString));
        giantText.Text = giantString;
        if (!showInputField)
            return;

        (inputField.Text, placeholderText.Text) = ("", inputFieldPlaceholderText);
        inputField.SetActive(true);
        inputField.Focus();
    }

    /// <summary>Asks for a purchase. A currency without an icon of its own keeps the previous one.</summary>
    public void ShowOptionPanel(OptionQuestion question, CurrencyType currencyType)
    {
        Ask(
            question,
            okPurchaseButton,
            okPurchaseButtonText,
            string.IsNullOrEmpty(question.YesString) ? "0" : question.YesString
        );
        var currency = currencyType switch
        {
            CurrencyType.Gas => SpriteManager.GetSpriteByKey("iconFuel"),
            CurrencyType.Mineral => SpriteManager.GetSpriteByKey("iconMineral"),
            CurrencyType.Glint => SpriteManager.GetSpriteByKey("iconCash"),
            _ => null,
        };
        if (currency is { HasImage: true })
            okPurchaseImage.SetImageSprite(currency, nativeSize: true);
    }

    /// <summary>Offers several options. Those beyond the view's slots are not shown.</summary>
    public void ShowOptionPanel(
        string? newTitle,
        string? contentString,
        AlertOptionButton[] buttons,
        Action<int>? optionAction,
        Action? cancelAction,
        float autoCancel,
        bool showCancelButton
    )
    {
        Begin(newTitle, contentString, sprite: null, confirm: null, Answer);
        foreach (var (slot, button) in optionButtons.Index())
        {
            // With three buttons, slots 0 to 2 show and slots 3 and 4 are hidden with a null
            // label, so a click cannot give an index past the array.
            button.SetActive(slot < buttons.Length);
            optionButtonsText[slot].Text = buttons.ElementAtOrDefault(slot)?.buttonText;
        }
        optionCancelButton.SetActive(showCancelButton);
        if (autoCancel > 0)
            RunAfter(autoCancel, () => HideOptionPanel(Declined));

        void Answer(int index)
        {
            // Declined is -1 and cannot index the array, so it is handled before the lookup.
            if (index == Declined)
            {
                cancelAction?.Invoke();
                return;
            }
            buttons[index].onClickAction?.Invoke();
            optionAction?.Invoke(index);
        }
    }

    /// <summary>Hides before it answers, because the answer may open this same view again.</summary>
    public void HideOptionPanel(int index)
    {
        PlayClick();
        SceneObject.SetActive(false);
        Take(ref answerAction)?.Invoke(index);
    }

    protected override void OnKeyPressed()
    {
        // Enter says yes even while the confirming button still counts down: the key is a deliberate answer.
        var confirms = WasEnterPressed && confirmButton is not null;
        // Enter wins when both keys go down in one frame. With several options there is no
        // confirming button, so Enter does nothing and Escape declines.
        if (!confirms && !Input.WasKeyPressed(KeyCode.Escape))
            return;
        AlertController.UpdateInputDelayDate();
        HideOptionPanel(confirms ? Confirmed : Declined);
    }

    /// <summary>
    /// Turns the index into a bool for the caller: 0 gives true and -1 gives false.
    /// </summary>
    private void Ask(OptionQuestion question, Button confirm, TextLabel confirmLabel, string confirmText)
    {
        Begin(
            question.Title,
            question.Message,
            question.Sprite,
            confirm,
            index => question.AfterAction?.Invoke(index != Declined)
        );
        noButtonText.Text = OrDefault(question.NoString, "No");
        // Started after Begin, whose Open stops all routines and would end this countdown too.
        Offer(confirm, confirmLabel, confirmText, question.Delay);
    }

    /// <summary>
    /// Chooses the button area by the confirming button: null means a choice among several, so the
    /// option column shows and the footer hides; otherwise the footer shows, with the given button
    /// as its only confirming one.
    /// </summary>
    private void Begin(string? newTitle, string? message, SpriteDesign? sprite, Button? confirm, Action<int> answer)
    {
        (confirmButton, answerAction) = (confirm, answer);
        Open();
        title.Text = newTitle;
        if (message is not null)
            content.Text = contentPic.WithPictures(message);
        content.Alignment = sprite is null ? TextAlignment.Center : TextAlignment.Left;
        ShowPicture(icon, sprite);
        giantText.SetActive(false);
        inputField.SetActive(false);
        okButton.SetActive(confirm == okButton);
        okPurchaseButton.SetActive(confirm == okPurchaseButton);
        singleOptionButtonContainer.SetActive(confirm is not null);
        optionButtonContainer.SetActive(confirm is null);
    }
}
