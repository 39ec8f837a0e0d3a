namespace Voidwright.Game;

/// <summary>Why a video is being shown, and what it applies to.</summary>
public class AdIntention(RewardVideoIntention intention, int value)
{
    public RewardVideoIntention Intention { get; set; } = intention;
    public int Argument { get; set; } = value;
}
