namespace Voidwright.Game;

/// <summary>A label whose fixed text grows by one piece every half second, such as a dot, and then starts again.</summary>
public sealed class LoadingText : Component
{
    private const float StepSeconds = 0.5f;

    [Wired]
    public TextLabel loadingText = null!;
    public string preLoadingText = "";
    public string[] postLoadingText = [];

    /// <param name="postLoadingTexts">Null keeps the pieces that there are.</param>
    public void SetPrimaryTextAndAnimateText(string text, string[]? postLoadingTexts = null)
    {
        loadingText.Text = preLoadingText = text;
        postLoadingText = postLoadingTexts ?? postLoadingText;
        if (IsActiveAndEnabled)
            OnEnabled();
    }

    protected override void OnEnabled()
    {
        StopAllRoutines();
        RunRoutine(Animate());
    }

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator Animate()
    {
        for (var shown = 0; postLoadingText.Length > 0; shown++)
        {
            loadingText.Text = preLoadingText + string.Concat(postLoadingText.Take(shown % postLoadingText.Length + 1));
            yield return Yielders.Get(StepSeconds);
        }
    }
}
