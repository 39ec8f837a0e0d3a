namespace Voidwright.Game;

/// <summary>Tells a queue of story texts letter by letter, each with its speaker's name and picture.</summary>
public sealed class StoryNarrator : Component
{
    private const float FadeSeconds = 0.5f;
    private const int ParallelDownloads = 10;

    private static readonly TimeSpan DoubleTap = TimeSpan.FromMilliseconds(400);

    [Wired]
    public SceneObject portraitPanel = null!;

    [Wired]
    public Image portrait = null!;

    [Wired]
    public TextLabel nameText = null!;

    [Wired]
    public TextLabel mainText = null!;

    /// <summary>Fades in for each new speaker, where there is one.</summary>
    public SceneObject? textPanel;

    private readonly Queue<string> storyTexts = [];
    private DateTime lastTapDate = Time.UtcNow;
    private Routine? animateMainTextRoutine;
    private Routine? delayStoryRoutine;
    private bool skipAnimatingText;
    private bool isDownloading;
    private bool isTold = true;
    private int textId;

    /// <summary>The seconds after which the next text follows by itself; without them it waits for a tap.</summary>
    public float? NextTextDelay { get; init; }

    /// <summary>Whether a tap counts for nothing while a speaker's picture is still coming.</summary>
    public bool IgnoresTapsWhileDownloading { get; init; }

    /// <summary>Whether the text on screen is still waiting for its speaker's picture.</summary>
    public bool IsDownloading => isDownloading;

    /// <summary>How many texts are queued behind the one on screen.</summary>
    public int TextsLeft => storyTexts.Count;

    /// <summary>Lets the text on screen go untold: it is not typed when its picture comes.</summary>
    public void PassOver()
    {
        (textId, isDownloading) = (textId + 1, false);
        animateMainTextRoutine?.Stop();
    }

    /// <summary>How a queued text is read into its portrait, speaker and words; a story's own markup by default.</summary>
    public Func<string, StoryLine> Reads { get; init; } = StoryLine.Parse;

    /// <summary>Told whether a tap would now do anything.</summary>
    public required Action<bool> OfferTap { get; init; }

    /// <summary>Runs once when the queued texts have all been shown.</summary>
    public required Action Told { get; init; }

    public bool textIsAnimating { get; private set; }

    /// <summary>Replaces the texts to come, which then wait for a tap or for <see cref="Tell"/>.</summary>
    public void Queue(IEnumerable<string> texts)
    {
        storyTexts.Clear();
        foreach (var text in texts)
            storyTexts.Enqueue(text);
        isTold = false;
    }

    /// <summary>Shows the next text; with none left, the story goes on at once.</summary>
    public void Tell()
    {
        OfferTap(storyTexts.Count > 0);
        if (storyTexts.TryDequeue(out var text))
            DisplayAnimatedText(text, forceSkip: false);
        else if (!isTold)
        {
            isTold = true;
            Told();
        }
    }

    /// <summary>A tap finishes the typing or turns the page; two quick ones jump to the last page.</summary>
    public void ContinueMissionStory()
    {
        if (isDownloading && IgnoresTapsWhileDownloading)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        delayStoryRoutine?.Stop();
        if (storyTexts.Count > 0 && Time.UtcNow - lastTapDate < DoubleTap)
        {
            var last = storyTexts.Last();
            storyTexts.Clear();
            DisplayAnimatedText(last, forceSkip: true);
            return;
        }

        lastTapDate = Time.UtcNow;
        if (textIsAnimating)
            skipAnimatingText = true;
        else if (storyTexts.Count > 0 || !isDownloading)
            Tell();
    }

    private void DisplayAnimatedText(string text, bool forceSkip)
    {
        animateMainTextRoutine?.Stop();
        var (line, id) = (Reads(text), ++textId);
        // Typing starts once the picture is there; a tap before that turns the page.
        (textIsAnimating, skipAnimatingText, isDownloading) = (false, forceSkip, false);
        if (line.Portrait is not { } speechSprite)
        {
            portraitPanel.SetActive(false);
            CompleteDisplayAnimatedText(line);
            return;
        }

        isDownloading = true;
        AlertController.StartAssetDownload(
            [speechSprite.ImageFileId],
            ParallelDownloads,
            null,
            success =>
            {
                if (!this.Exists() || id != textId)
                    return;
                isDownloading = false;
                if (success)
                    UpdateProfileSprite(speechSprite);
                CompleteDisplayAnimatedText(line);
            }
        );
    }

    private void UpdateProfileSprite(SpriteDesign speechSprite)
    {
        SharedManager.DoFadePanel(portraitPanel, 1, FadeSeconds, zeroAlpha: true);
        // The speaker's picture keeps its own size, and its slot closes round it.
        portrait.SetImageSprite(speechSprite, nativeSize: true);
        StoryDialogue.FitSlot(portraitPanel, portrait);
    }

    private void CompleteDisplayAnimatedText(StoryLine line)
    {
        var speaker = line.Speaker ?? nameText.Text;
        if (textPanel.Exists())
            SharedManager.DoFadePanel(textPanel, 1, FadeSeconds, zeroAlpha: speaker != nameText.Text);
        nameText.Text = speaker;
        nameText.SetActive(!string.IsNullOrEmpty(speaker));
        if (skipAnimatingText)
            AnimateMainTextEnd(line.Words);
        else
        {
            textIsAnimating = true;
            animateMainTextRoutine = RunRoutine(AnimateMainTextRoutine(line.Words));
        }
    }

    private IEnumerator AnimateMainTextRoutine(string text)
    {
        for (var shown = 1; shown <= text.Length && !skipAnimatingText; shown++)
        {
            if (shown % 2 == 0)
                SoundManager.Instance.PlaySound("text");
            mainText.Text = text[..shown];
            yield return null;
        }

        AnimateMainTextEnd(text);
    }

    private void AnimateMainTextEnd(string text)
    {
        mainText.Text = text;
        textIsAnimating = skipAnimatingText = false;
        if (storyTexts.Count == 0)
        {
            Tell();
            return;
        }

        OfferTap(true);
        if (NextTextDelay is { } seconds)
            delayStoryRoutine = RunAfter(seconds, Tell);
    }
}
