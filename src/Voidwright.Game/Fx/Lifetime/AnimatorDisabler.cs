namespace Voidwright.Game;

/// <summary>Lets a timeline switch its own animator off.</summary>
public sealed class AnimatorDisabler : Component
{
    public void DisableAnimator() => GetComponent<Animator>()?.Enabled = false;
}
