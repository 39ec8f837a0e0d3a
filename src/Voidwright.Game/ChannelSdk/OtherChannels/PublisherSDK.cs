using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

/// <summary>What the publisher's own two channels share: its panels, its replies and its chooser of a way to pay.</summary>
public abstract class PublisherSDK : BaseChannelSDK
{
    /// <summary>Whether the token is the one that last got the player into the game.</summary>
    protected bool HasProvenToken =>
        !string.IsNullOrEmpty(_token) && _token == ProtectedStorage.GetString(nameof(ChinaSDK_PrefsType.Token));

    public override void Logout() { }

    /// <summary>No payment leaves the game: either way to pay just closes the chooser.</summary>
    public override void Purchase(
        string promotionDesignId,
        string productDesignId,
        int amount,
        string desc,
        string ext,
        Action<bool>? callback
    )
    {
        KeepPayment(amount, desc, ext, null);
        var chooser = Open<HLBankPayPanel>("HLPayPanel");
        chooser?.InitializeInfo(_ => Close(), _ => Close(), amount);

        void Close() => chooser.OrNull()?.CloseMenu();
    }

    protected static T? Open<T>(string templateName)
        where T : MenuPanel =>
        MenuPanelController
            .OpenMenuPanel(templateName, GameController.CurrentSceneController?.GetMenuPanel().Transform)
            ?.GetComponent<T>();

    /// <summary>The token in a reply of the account service. A refusal is shown, and gives null.</summary>
    protected static string? TokenIn(string reply, bool isError)
    {
        try
        {
            var answer = JObject.Parse(reply);
            if (answer["Code"]?.ToString() == "1")
                return answer["token"]?.ToString() ?? "";
            ShowOops(answer["Msg"]?.ToString(), isError);
        }
        catch (JsonException)
        {
            ShowOops("An error has occurred.".Translate(), isError);
        }
        return null;
    }

    /// <summary>Another account may be in another language, so every table is fetched again.</summary>
    protected void CompleteLogin(string token, MenuPanel? panel)
    {
        _token = token;
        SharedManager.ClearPlayerPrefVersionNumbers();
        if (LoginCallBack is null)
            return;

        if (panel.Exists())
        {
            Unblock(panel);
            panel.CloseMenu();
        }
        LoginCallBack(true, null);
    }

    protected static void Unblock(MenuPanel? panel) => panel.OrNull()?.GetComponent<CanvasGroup>()?.Interactable = true;
}
