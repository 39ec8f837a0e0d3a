namespace Voidwright.Game;

/// <summary>Receives the older bridge's answers, which come as messages to its object.</summary>
public sealed class SDKCallback : Component
{
    private static readonly Lock Gate = new();

    private static SDKInterface Bridge => SDKInterface.Instance;

    /// <summary>Gives the receiver, which is made if there is none; two callers at once still make only one.</summary>
    public static SDKCallback InitCallback()
    {
        lock (Gate)
        {
            if (Scenes.Find<SDKCallback>() is { } known)
                return known;

            var holder = new SceneObject("(sdk_callback)");
            holder.KeepAcrossScenes();
            return holder.AddComponent<SDKCallback>();
        }
    }

    public void OnInitSuc(string json) => VWRDebug.Log("[SDK] Initialized.");

    public void OnSwitchLoginSuc(string json) => VWRDebug.Log("[SDK] Switched the login.");

    public void OnLoginSuc(string json) => Bridge.TakeLogin(json);

    public void OnLoginFail() => Bridge.loginState = SDKInterface.LoginState.loggedOut;

    // The bridge sends these two as well, and the game has no use for them.
    public void OnSwitchLogin() { }

    public void OnLogout() { }

    public void OnPaySuc(string json)
    {
        if (Bridge.OnPaySuc is { } processor)
            processor(json);
        else
            Log.Error("[SDK] Purchase complete but no pay processor!");
    }

    public void OnExitGame() => Runtime.Quit();
}
