namespace Voidwright.Game;

/// <summary>The way to a rewarded video. This edition serves none, so it is never ready and tells its listeners nothing.</summary>
public sealed class AdManager : SingletonManager<AdManager>
{
    /// <summary>The ad network's handler, made with the manager; null on the PC build of the Android store.</summary>
    public static AdHandler? currentAdHandler;

    public bool AdReady => false;

    protected override void OnCreated()
    {
        if (!Configuration.IsGooglePlayPC)
            currentAdHandler = new RewardedVideoAdHandler();
    }

    public void ShowVideoAd(RewardVideoIntention intention, int argument) { }

    public void RequestRewardBasedVideo() { }

    /// <summary>Hands a video's outcomes to one listener: shown and closed alike to <paramref name="closed"/>.</summary>
    public void Listen(Action<string> closed, Action<string> failed, Action<double> completed)
    {
        SetOnRewardVideoShownEvent(closed);
        SetOnRewardVideoClosedEvent(closed);
        SetOnRewardVideoFailedToPlayEvent(failed);
        SetOnRewardVideoCompleteEvent(completed);
    }

    /// <summary>Takes back what <see cref="Listen"/> handed over.</summary>
    public void StopListening(Action<string> closed, Action<string> failed, Action<double> completed)
    {
        RemoveOnRewardVideoShownEvent(closed);
        RemoveOnRewardVideoClosedEvent(closed);
        RemoveOnRewardVideoFailedToPlayEvent(failed);
        RemoveOnRewardVideoCompleteEvent(completed);
    }

    public void SetOnRewardVideoShownEvent(Action<string> handler) { }

    public void SetOnRewardVideoClosedEvent(Action<string> handler) { }

    public void SetOnRewardVideoFailedToPlayEvent(Action<string> handler) { }

    public void SetOnRewardVideoCompleteEvent(Action<double> handler) { }

    public void RemoveOnRewardVideoShownEvent(Action<string> handler) { }

    public void RemoveOnRewardVideoClosedEvent(Action<string> handler) { }

    public void RemoveOnRewardVideoFailedToPlayEvent(Action<string> handler) { }

    public void RemoveOnRewardVideoCompleteEvent(Action<double> handler) { }
}

/// <summary>What an ad network's handler is to the ad manager.</summary>
public interface AdHandler { }

/// <summary>
/// The rewarded-video handler, with the lists its outcome events would go to. The manager keeps it and forwards nothing
/// to it, since this edition shows no ads.
/// </summary>
public sealed class RewardedVideoAdHandler : AdHandler
{
    public static readonly List<Action> onLoaded = [];
    public static readonly List<Action<string>> onFailedToPlay = [];
    public static readonly List<Action<string>> onShown = [];
    public static readonly List<Action<string>> onClosed = [];
    public static readonly List<Action<double>> onCompleted = [];

    public bool isShowing;
}
