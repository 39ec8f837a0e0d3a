/*
 * Builds a row of a spinner and a label, and hands the label to a LoadingText that animates it.
 * New text passes straight through to that component, which shows "Loading.", "Loading..",
 * "Loading..." in turn until another text is set.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A spinner beside a text that ends in running dots.</summary>
public sealed class LoadingUI : Component
{
    [Wired]
    public Image loadingImage = null!;

    [Wired]
    private LoadingText loadingText = null!;

    public void SetPrimaryTextAndAnimateText(string text, string[]? postLoadingTexts = null) =>
        loadingText.SetPrimaryTextAndAnimateText(text, postLoadingTexts);

    /// <summary>
    /// Destroys the whole scene object, spinner and label included.
    /// </summary>
    public void Remove() => SceneObject.Destroy();

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Spinner().As(out loadingImage),
                Label()
                    .As(out TextLabel label)
                    .Add(
                        loadingText = new()
                        {
                            loadingText = label,
                            preLoadingText = "Loading".Translate(),
                            postLoadingText = [".", ".", "."],
                        }
                    )
            );
}
