/*
 * Pops up a stat's icon, which grows, rises and fades within two seconds, and then destroys its
 * own object. SetStatGained picks the picture and StartAnimating raises the flag that starts the
 * timeline, which itself calls PlayStatGainEffectAnimation and DestroySelf. Disabling the object
 * destroys it too, so each instance serves for one showing.
 */
using static Voidwright.Game.CrewPieceBuilder;

namespace Voidwright.Game;

/// <summary>The icon that pops up over a trainee who has gained a point.</summary>
public sealed class StatGainAnimator : Component
{
    private const string PlayFlag = "Play";

    [Wired]
    private SceneObject icon = null!;

    [Wired]
    private Animator animator = null!;

    public void SetStatGained(Training trainingGained) =>
        CrewPieces.Show(icon, SpriteManager.GetSpriteByKey(IconKey(trainingGained.TrainingStat)));

    public void StartAnimating() => animator.SetBool(PlayFlag, true);

    public void PlayStatGainEffectAnimation() =>
        AnimationManager.Instance.CreateAnimationObjectNew(
            AnimationManager.Instance.GetAnimationByKey("GainStatAnimation"),
            "AnimationObjectNew",
            Transform.Position,
            Transform
        );

    public void DestroySelf() => SceneObject.Destroy();

    // The animation would not go on when the object came back.
    protected override void OnDisabled() => DestroySelf();

    /// <summary>
    /// A stat without an arm of its own gets the unknown icon; without the last arm the switch
    /// would throw.
    /// </summary>
    private static string IconKey(TrainingStat stat) =>
        stat switch
        {
            TrainingStat.Hp => "TrainPoint_HP",
            TrainingStat.Attack => "TrainPoint_ATK",
            TrainingStat.Science => "TrainPoint_SCI",
            TrainingStat.Repair => "TrainPoint_RPR",
            TrainingStat.Stamina => "TrainPoint_STA",
            TrainingStat.Weapon => "TrainPoint_WPN",
            TrainingStat.Pilot => "TrainPoint_PLT",
            TrainingStat.Engine => "TrainPoint_ENG",
            TrainingStat.Ability => "TrainPoint_ABL",
            _ => "TrainPoint_Unknown",
        };

    [Template]
    private void BuildView()
    {
        // The timeline moves and scales this icon's transform, not the component's own, from which
        // the effect takes its position.
        icon = World.Sign(Node("Icon", Place(SceneObject)), CrewDrawOrder.Bubble);
        animator = SceneObject.AddComponent<Animator>();
        // The ranges overlap: growth fills the first 0.4 s, the rise of 28 runs throughout, and
        // the fade takes the last half second, so at t = 0.5 of the fade the alpha is 0.5.
        animator
            .Add("Gain", 2)
            .When(PlayFlag)
            .Between(0, 0.4f)
            .Scale(icon.Transform, 0, 1, Ease.OutBack)
            .Between(0, 2)
            .Move(icon.Transform, Vector2.Zero, new(0, 28), Ease.OutStrong)
            .Between(1.5f, 2)
            .Drive(t => CrewPieces.SetAlpha(icon, 1 - t))
            .At(0.1f, PlayStatGainEffectAnimation)
            .AtEnd(DestroySelf);
    }
}
