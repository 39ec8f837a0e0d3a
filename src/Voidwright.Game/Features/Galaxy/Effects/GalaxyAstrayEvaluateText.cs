/*
 * Shows a short word that springs up, fades and removes itself. The creator sets the text and
 * colour with SetTextWithColor, as the label starts empty. The Pop animation grows the label for
 * 0.2 seconds, leaves it until 0.7, fades the group out by 1.1 and then calls OnAnimationFinish,
 * which destroys the object.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The word that pops up to rate a hit on a stray object.</summary>
public sealed class GalaxyAstrayEvaluateText : Component
{
    [Wired]
    private TextLabel astrayEvaluateText = null!;

    public void SetTextWithColor(string sx, Color color) =>
        (astrayEvaluateText.Text, astrayEvaluateText.Color) = (sx, color);

    public void OnAnimationFinish() => this.DestroyObject();

    [Template]
    private void BuildView()
    {
        Root(this)
            .With(Label("", TextStyle.Banner).Centered().Outlined().As(out astrayEvaluateText))
            .Size(240, 36)
            .Add(out CanvasGroup group)
            .Add(out Animator animator);
        animator
            .Add("Pop", 1.1f)
            .Between(0, 0.2f)
            .Scale(astrayEvaluateText.Transform, 0.3f, 1, Ease.OutBack)
            .Between(0.7f, 1.1f)
            .Fade(group, 1, 0)
            .AtEnd(OnAnimationFinish);
    }
}
