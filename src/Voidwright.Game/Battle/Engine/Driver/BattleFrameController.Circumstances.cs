namespace Voidwright.Game;

// What the battle's rules read of the client besides the battle's record and commands: the tutorial, and one remote
// switch. A battle runs again as it was fought only if they read there what they read then, so the log tells it.
public partial class BattleFrameController
{
    /// <summary>
    /// What the rules saw, each from its frame on: in a battle that is being fought, as they read it so far; in one run
    /// again from a log that tells it, what they saw when it was fought.
    /// </summary>
    private readonly List<BattleCircumstances> circumstances = [];

    /// <summary>
    /// The circumstances come from the battle's log. A log from before they were told, or of a battle whose rules saw
    /// none, leaves the rules to read the client's own, as a battle that is being fought does.
    /// </summary>
    public bool CircumstancesFromLog { get; private set; }

    /// <summary>The tutorial's step as the battle's rules see it, or none while the tutorial does not run.</summary>
    public TutorialStep? Tutorial => Seen(ofTutorial: true).Tutorial;

    /// <summary>The remote switch by which a kamikaze craft flies on past a cloaked ship, as the rules see it.</summary>
    public bool KamikazeCraftEvasion => Seen(ofTutorial: false).KamikazeCraftEvasion;

    private void ReadCircumstances()
    {
        circumstances.Clear();
        circumstances.AddRange(ManualCommandLog.ReadCircumstances(CurrentBattle?.Commands));
        CircumstancesFromLog = circumstances.Count > 0;
    }

    /// <summary>
    /// In a battle that is being fought, the client's own, noted for the log when they differ from what the rules saw
    /// last: once for each frame at most, as they stood when read last in it. They change between frames, with the
    /// player's presses and the tutorial's steps. Until the tutorial is first seen running, nothing is noted of it, so
    /// that the log of a battle outside the tutorial tells nothing of it.
    /// </summary>
    private BattleCircumstances Seen(bool ofTutorial)
    {
        if (CircumstancesFromLog)
            return InForce(currentFrame);
        var now = new BattleCircumstances(
            currentFrame,
            TutorialManager.tutorialing ? TutorialManager.Instance.currentStep : null,
            FeatureManager.kamikazeCraftEvasion
        );
        if (circumstances is not [.., var last])
        {
            if (!ofTutorial || now.Tutorial is not null)
                circumstances.Add(now);
        }
        else if (last.Frame == now.Frame)
            circumstances[^1] = now;
        else if (last with { Frame = now.Frame } != now)
            circumstances.Add(now);
        return now;
    }

    /// <summary>What the log tells the rules saw in that frame. Before its first, the tutorial was not seen running.</summary>
    private BattleCircumstances InForce(int frame)
    {
        for (var index = circumstances.Count - 1; index >= 0; index--)
        {
            if (circumstances[index].Frame <= frame)
                return circumstances[index];
        }
        return circumstances[0] with { Frame = frame, Tutorial = null };
    }
}
