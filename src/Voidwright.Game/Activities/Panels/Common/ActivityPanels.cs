using System.Globalization;

namespace Voidwright.Game;

/// <summary>The steps that every activity window takes alike: reading a reply, loading a picture, opening a helper.</summary>
public static class ActivityPanels
{
    public const string UiFolder = "Assets/Resources_AA/ChinaResources/UI/";
    public const string HelpWindow = "HelpThemeActivityPanel";

    /// <summary>The parent of the current scene's windows, or none between scenes.</summary>
    public static Transform? MenuRoot => GameController.CurrentSceneController?.GetMenuPanel().Transform;

    /// <summary>
    /// The record of an accepted reply ("Code" 1), or none. A failed request shows "Oops" with its message; a refusal
    /// shows "Oops" with the reply's "Msg", marked as an error unless the caller says otherwise, or nothing when the
    /// caller keeps refusals quiet.
    /// </summary>
    public static T? Accepted<T>(ServerPurchase? result, bool quietRefusal = false, bool refusalIsError = true)
        where T : VWJsonObject, new()
    {
        if (result?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return null;
        }
        if (ActivityManager.IsAccepted(result?.message) && VWJsonObject.Create<T>(result!.message) is { } record)
            return record;
        if (!quietRefusal)
            AlertController.ShowAlert(
                "Oops".Translate(),
                ActivityReplies.MsgText(result?.message),
                isError: refusalIsError
            );
        return null;
    }

    /// <summary>Whether a result is an accepted reply, without saying anything about it.</summary>
    public static bool IsAccepted(ServerPurchase? result) =>
        result is not null && result.error is null && ActivityManager.IsAccepted(result.message);

    /// <summary>The rows of a design set in the backend's order; none before the set has arrived.</summary>
    public static IEnumerable<TRow> Rows<TRow>(this ActivitySet<TRow>? set) =>
        set?.Data.Values ?? (IEnumerable<TRow>)[];

    /// <summary>A number that the backend sends as text; 0 when it is not one.</summary>
    public static int Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads a picture of the activity windows and puts it on the image when it arrives.</summary>
    public static void LoadPicture(string key, Image? image, bool nativeSize = false) =>
        OnDemandAssetManager.instance.LoadAsset<Sprite>(
            key,
            sprite =>
            {
                if (image.Exists() && sprite is not null)
                    image.SetImageSprite(sprite, nativeSize);
            }
        );

    /// <summary>Loads an authored data asset and hands it on when it arrives; nothing when it is missing.</summary>
    public static void LoadData<T>(string key, Action<T> arrived)
        where T : class =>
        OnDemandAssetManager.instance.LoadAsset<T>(
            key,
            data =>
            {
                if (data is not null)
                    arrived(data);
            }
        );

    /// <summary>Opens the help window on the text of an activity, unless windows may not open now.</summary>
    public static void ShowHelp(Action<HelpThemeActivityPanel> show)
    {
        if (MenuRoot is not { } root)
            return;
        MenuPanelController.CreateChinaMenuPanel(
            HelpWindow,
            root,
            panel =>
            {
                if (panel?.GetComponent<HelpThemeActivityPanel>() is not { } help)
                    return;
                panel.SetActive(true);
                help.ShowMenu();
                show(help);
            }
        );
    }

    /// <summary>Opens a window of the activities by name, and takes the wait panel away whether it opened or not.</summary>
    public static void OpenWindow(string name)
    {
        if (MenuRoot is not { } root)
        {
            AlertController.HideWaitPanel();
            return;
        }
        MenuPanelController.OpenChinaMenuPanel(name, root, _ => AlertController.HideWaitPanel());
    }

    /// <summary>The "x" and short quantity under a reward's picture.</summary>
    public static string Quantity(VWResourceGroup reward) =>
        "x" + reward.quantity.ToFormattedString(false, true, false);

    /// <summary>
    /// Asks whether to buy something by name for a price in a currency, the way every activity asks before it spends;
    /// the name is shown as written.
    /// </summary>
    public static void ConfirmPurchase(
        string title,
        string? name,
        object? price,
        string currency,
        Action yes,
        Action no
    ) =>
        AlertController.ShowOptionPanel(
            title,
            string.Format(
                CultureInfo.InvariantCulture,
                "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                name,
                price,
                currency
            ),
            yes,
            no
        );

    /// <summary>Makes a group of controls take clicks, or not.</summary>
    public static void SetInteractable(SceneObject target, bool state)
    {
        var group = target.GetOrAddComponent<CanvasGroup>();
        (group.Interactable, group.BlocksRaycasts) = (state, state);
    }
}
