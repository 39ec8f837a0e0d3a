/*
 * Shows a reward's icon and value, and keeps them invisible until a delay has passed. The owner
 * calls SetReward and sets animationStartDelay before the item starts. OnStarted then runs the
 * wait, which sets the animator flag that moves the item from its waiting state to its appearing
 * one.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One prize of a tournament, which pops up when its turn comes.</summary>
public sealed class TournamentRewardItem : Component
{
    private const string StartFlag = "ShouldStartAnimations";

    /// <summary>In seconds; to be set before the item starts.</summary>
    public float animationStartDelay;

    [Wired]
    private Image iconImage = null!;

    [Wired]
    private TextLabel rewardValueText = null!;

    public void SetReward(string spriteKey, string rewardValue)
    {
        SharedManager.SetSpriteKey(iconImage.SceneObject, spriteKey);
        rewardValueText.Text = rewardValue;
        // An empty value hides the label, and any other shows it again, so SetReward can be called
        // repeatedly.
        rewardValueText.SetActive(rewardValue != "");
    }

    protected override void OnStarted() => RunRoutine(AnimationDelay());

    private IEnumerator AnimationDelay()
    {
        // With a delay of zero or less there is no wait, and the flag is set straight away.
        if (animationStartDelay > 0)
            yield return QuillEngine.Yielders.Get(animationStartDelay);
        SceneObject.RequireComponent<Animator>().SetBool(StartFlag, true);
    }

    [Template]
    private void BuildView()
    {
        Root(this)
            .Column(
                Slot(48, Tone.Amber).ContentAs(out iconImage),
                Label("", TextStyle.Strong).Centered().As(out rewardValueText)
            )
            .Size(56, 66)
            .Add(out CanvasGroup group)
            .Add(out Animator animator);
        // Holds the group at zero alpha so that the item cannot be seen before its turn.
        animator.Add("Waiting").Drive(_ => group.Alpha = 0);
        // Uses the same constant that AnimationDelay sets, so the two cannot drift apart. The item
        // grows from 0.4 to full size while it fades in.
        animator.Add("Appearing", 0.3f).When(StartFlag).Scale(Transform, 0.4f, 1, Ease.OutBack).Fade(group, 0, 1);
    }
}
