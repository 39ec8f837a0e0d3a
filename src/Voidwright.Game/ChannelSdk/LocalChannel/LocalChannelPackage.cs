namespace Voidwright.Game;

/// <summary>A distribution channel that lives on this device: it asks for consent, keeps an identity and takes make-believe payments.</summary>
public sealed class LocalChannelPackage : SingletonManager<LocalChannelPackage>
{
    public const int ChannelTypeCode = 1;

    /// <summary>The stored setting that is 1 once the player has agreed.</summary>
    public const string ConsentKey = "LocalChannelConsent";

    private const string UidKey = "LocalChannelUid";
    private const string TokenKey = "LocalChannelToken";

    public IChannelListener? Listener { get; set; }

    /// <summary>The game's own question serves.</summary>
    public bool HasExitDialog => false;

    /// <summary>The latest report about the captain. It goes no further than this.</summary>
    public (ReportRoleType Type, ChannelRole Role)? LastRoleReport { get; private set; }

    public void Reinitialize() => Tell(listener => listener.OnInitialized(true));

    public void ShowPrivacy()
    {
        if (StoredSettings.GetInt(ConsentKey, 0) == 1)
            AnswerPrivacy(true);
        else
            Templates.Of<ConsentDialog>().Create(null).Answered = AnswerPrivacy;
    }

    /// <summary>The identity is made at the first login and outlasts a logout, since nothing else could bring it back.</summary>
    public void Login() => Tell(listener => listener.OnLoggedIn(new(Lasting(UidKey), Lasting(TokenKey))));

    public void Logout() => Tell(listener => listener.OnLoggedOut());

    public void ReportRole(ReportRoleType type, ChannelRole role) => LastRoleReport = (type, role);

    public void Pay(ChannelOrder order, ChannelRole role)
    {
        var question = string.Format(
            CultureInfo.InvariantCulture,
            "Captain {0}, this order comes to <color=yellow>￥{1:0.##}</color>.\n\nNo real money moves. Nothing is charged, and the goods are yours as soon as you confirm.".Translate(),
            RichText.MakeSafe(role.RoleName),
            order.Amount
        );
        AlertController.ShowOptionPanel(
            "Pretend Payment".Translate(),
            question,
            Answered,
            "Confirm".Translate(),
            "Cancel".Translate()
        );

        void Answered(bool confirmed)
        {
            if (confirmed)
                Settle(order);
            else
                Tell(listener => listener.OnPayCancelled(order));
        }
    }

    public void ShowExitDialog() => Tell(listener => listener.OnExitConfirmed());

    public void EndGame() => Runtime.Quit();

    private static string Lasting(string key)
    {
        if (!ProtectedStorage.HasKey(key))
            ProtectedStorage.SetString(key, Guid.NewGuid().ToString("N"));
        return ProtectedStorage.GetString(key);
    }

    private void AnswerPrivacy(bool agreed)
    {
        if (agreed)
        {
            StoredSettings.SetInt(ConsentKey, 1);
            StoredSettings.Save();
        }
        Tell(listener => listener.OnPrivacyAnswered(agreed));
    }

    /// <summary>Plays the channel's part of telling the game server that the order is paid.</summary>
    private void Settle(ChannelOrder order) =>
        PostForm("LocalChannel:SettleOrder", "/LocalChannel/SettleOrder")
            .With("orderId", order.GameOrderId)
            .WithToken()
            .Send(reply =>
            {
                reply.AlertError();
                Tell(reply.Succeeded ? listener => listener.OnPaid(order) : listener => listener.OnPayFailed(order));
            });

    /// <summary>An answer never comes inside the call that asked for it.</summary>
    private void Tell(Action<IChannelListener> news) =>
        Runtime.Post(() =>
        {
            if (Listener is not null)
                news(Listener);
        });
}
