namespace Voidwright.Game;

/// <summary>The way to a rewarded video. This edition serves none, so it is never ready and tells its listeners nothing.</summary>
public sealed class AdManager : SingletonManager<AdManager>
{
    public bool AdReady => false;

    public void ShowVideoAd(RewardVideoIntention intention, int argument) { }

    public void RequestRewardBasedVideo() { }

    public void SetOnRewardVideoShownEvent(Action<string> handler) { }

    public void SetOnRewardVideoClosedEvent(Action<string> handler) { }

    public void SetOnRewardVideoFailedToPlayEvent(Action<string> handler) { }

    public void SetOnRewardVideoCompleteEvent(Action<double> handler) { }

    public void RemoveOnRewardVideoShownEvent(Action<string> handler) { }

    public void RemoveOnRewardVideoClosedEvent(Action<string> handler) { }

    public void RemoveOnRewardVideoFailedToPlayEvent(Action<string> handler) { }

    public void RemoveOnRewardVideoCompleteEvent(Action<double> handler) { }
}
