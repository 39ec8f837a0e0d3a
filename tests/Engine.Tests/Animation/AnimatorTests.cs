/*
 * Checks how an animator times the calls of its states and what becomes of them when its object is
 * deactivated. Both tests share the two states built in the constructor, chosen by the value
 * "open", and the list in which their calls leave their names.
 */
namespace Voidwright.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly List<string> calls = [];
    private readonly Animator animator;

    public AnimatorTests()
    {
        animator = new SceneObject().AddComponent<Animator>();
        // The call at 0.1 is added after the one at the end, yet must be heard first: time
        // decides, not the order of adding.
        animator
            .Add("Open", 0.2f)
            .When("open")
            .Scale(animator.Transform, 0, 1)
            .AtEnd(() => calls.Add("opened"))
            .At(0.1f, () => calls.Add("half"));
        animator
            .Add("Close", 0.2f)
            .When("open", false)
            .AtStart(() => animator.SetActive(false))
            .AtEnd(() => calls.Add("closed"));
    }

    [Fact]
    public void ALongFrameSkipsNoCallAndReactivationStartsOver()
    {
        animator.SetInitial("open", true);
        Runtime.Step(1);
        Step(5);
        Assert.Equal(["half", "opened"], calls);

        animator.SetActive(false);
        animator.SetActive(true);
        Step(3);

        // Starting over from 0, a quarter of the scale means 0.05 of the state's 0.2 seconds have
        // passed.
        Assert.Equal(0.25f, animator.Transform.LocalScale.X, 0.001);
    }

    [Fact]
    public void ACallThatDeactivatesTheObjectVoidsTheRestOfItsState()
    {
        Step(20);
        Assert.Null(animator.CurrentState);

        animator.SetBool("open", true);
        Step();
        animator.SetBool("open", false);
        // Long enough to finish "Close", so its end call would be heard if deactivation at its
        // start did not void it.
        Runtime.Step(1);

        Assert.False(animator.SceneObject.IsActiveSelf);
        Assert.Empty(calls);
    }
}
