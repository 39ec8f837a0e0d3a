namespace Voidwright.Game;

/// <summary>One point gained in a crew member's last training, and when it was gained.</summary>
public class Training
{
    public Training() { }

    public Training(TrainingStat trainingStat, int seconds)
    {
        TrainingStat = trainingStat;
        Seconds = seconds;
    }

    public TrainingStat TrainingStat { get; set; }

    public int Seconds { get; set; }
}
