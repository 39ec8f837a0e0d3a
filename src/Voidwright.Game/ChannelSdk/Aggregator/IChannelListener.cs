namespace Voidwright.Game;

/// <summary>What a channel package tells the game, always on the main thread.</summary>
public interface IChannelListener
{
    void OnInitialized(bool success);
    void OnPrivacyAnswered(bool agreed);
    void OnLoggedIn(ChannelUser user);
    void OnLoginFailed(string reason);
    void OnAccountSwitched(ChannelUser user);
    void OnLoggedOut();
    void OnPaid(ChannelOrder order);
    void OnPayCancelled(ChannelOrder order);
    void OnPayFailed(ChannelOrder order);
    void OnExitConfirmed();
}
