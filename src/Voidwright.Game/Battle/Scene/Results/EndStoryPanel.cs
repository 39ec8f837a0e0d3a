/*
 * Plays a list of story texts, each with an optional portrait and speaker. DisplayEndStoryTexts
 * starts the first; DisplayAnimatedText reads a text, fetches its portrait if it has one, and
 * starts AnimateMainText, which types the words. Clicks go to ContinueMissionStory, which
 * completes the text being typed, moves on to the next, or runs the end action after the last. The
 * click handler and the typing routine talk through textIsAnimating and skipAnimatingText.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Tells a won mission's closing story, a line at a time and letter by letter.</summary>
public sealed class EndStoryPanel : Component
{
    private const float FadeSeconds = 0.5f;
    private const int ParallelDownloads = 10;

    /// <summary>Units of frame around the portrait, on each side.</summary>
    private const float PortraitMargin = 6;

    [Wired]
    private SceneObject storyCharacterPanel = null!;

    [Wired]
    public Image storyCharacterImage = null!;

    [Wired]
    private SceneObject storyMainTextPanel = null!;

    [Wired]
    private TextLabel storyCharacterNameText = null!;

    [Wired]
    private TextLabel storyMainText = null!;

    /// <summary>Comes up once the first text has been typed out, and stays.</summary>
    [Wired]
    private SceneObject storyTapButton = null!;

    private List<string> storyTexts = [];
    private Action? ended;
    /// <summary>
    /// Index into storyTexts of the text on show.
    /// </summary>
    private int currentStory;
    /// <summary>
    /// True from the moment a text is asked for, its portrait's download included, until all its
    /// words stand.
    /// </summary>
    private bool textIsAnimating;
    /// <summary>
    /// Set by a click and read by the typing loop. A click during the download is kept too, and the
    /// words then appear at once.
    /// </summary>
    private bool skipAnimatingText;

    /// <summary>How a text is read into its portrait, speaker and words.</summary>
    private Func<string, StoryLine> reads = StoryLine.Parse;

    public void DisplayEndStoryTexts(List<string> texts, Action endAction, Func<string, StoryLine>? reader = null)
    {
        reads = reader ?? StoryLine.Parse;
        (storyTexts, currentStory, ended) = (texts, 0, endAction);
        storyTapButton.SetActive(false);
        SceneObject.SetActive(true);
        // The first text is read straight away, so the list must hold at least one.
        DisplayAnimatedText(texts[0]);
    }

    private void ContinueMissionStory()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // One click finishes the typing and the next one moves on. With three texts the end action
        // runs on a click at index 2; the panel does not hide itself, so that is left to the
        // action.
        if (textIsAnimating)
            skipAnimatingText = true;
        else if (currentStory == storyTexts.Count - 1)
            ended?.Invoke();
        else
            DisplayAnimatedText(storyTexts[++currentStory]);
    }

    private void DisplayAnimatedText(string text)
    {
        var line = reads(text);
        // Set before the download starts, so that a click while waiting asks for a skip instead of
        // starting the next text on top of this one.
        textIsAnimating = true;
        if (line.Portrait is not { } portrait)
        {
            storyCharacterPanel.SetActive(false);
            RunRoutine(AnimateMainText(line));
            return;
        }

        AlertController.StartAssetDownload(
            [portrait.ImageFileId],
            ParallelDownloads,
            null,
            success =>
            {
                // The download may finish after the panel has been destroyed, and then neither the
                // images nor a routine may be touched.
                if (!this.Exists())
                    return;
                // A failed download only leaves the portrait as it was; the words are typed all
                // the same, so the story can always go on.
                if (success)
                {
                    SharedManager.DoFadePanel(storyCharacterPanel, 1, FadeSeconds, zeroAlpha: true);
                    FitFrameTo(new(portrait.Width, portrait.Height));
                    storyCharacterImage.SetImageSprite(portrait, nativeSize: true);
                }

                RunRoutine(AnimateMainText(line));
            }
        );
    }

    /// <summary>
    /// The portrait keeps its own size, so its frame is made to hold it with a small margin rather than leave a small
    /// face in a wide empty box.
    /// </summary>
    private void FitFrameTo(Vector2 size)
    {
        // The frame is a square on the longer side: a portrait of 80 by 90 gives 90 + 2 * 6 = 102.
        var side = MathF.Max(size.X, size.Y) + 2 * PortraitMargin;
        var place = storyCharacterPanel.GetOrAddComponent<LayoutElement>();
        (place.MinWidth, place.PreferredWidth, place.MinHeight, place.PreferredHeight) = (side, side, side, side);
        storyCharacterPanel.Transform.Size = new(side, side);
    }

    private IEnumerator AnimateMainText(StoryLine line)
    {
        // A line without a speaker keeps the name already on the label.
        var speaker = line.Speaker ?? storyCharacterNameText.Text;
        SharedManager.DoFadePanel(
            storyMainTextPanel,
            1,
            FadeSeconds,
            zeroAlpha: speaker != storyCharacterNameText.Text
        );
        // The name may change only after the fade above has compared it with the old one;
        // otherwise a new speaker would never make the text panel fade in from nothing.
        storyCharacterNameText.Text = speaker;
        storyCharacterNameText.SetActive(!string.IsNullOrEmpty(speaker));
        // One more letter each frame, "H" then "He", with a sound on every second one. Empty words
        // or a waiting skip pass the loop by.
        for (var shown = 1; shown <= line.Words.Length && !skipAnimatingText; shown++)
        {
            storyMainText.Text = line.Words[..shown];
            if (shown % 2 == 0)
                SoundManager.Instance.PlaySound("text");
            yield return null;
        }

        // Completes the words when a skip has cut the loop short.
        storyMainText.Text = line.Words;
        storyTapButton.SetActive(true);
        // Both flags are cleared together, so that a skip does not spill over into the next text.
        textIsAnimating = skipAnimatingText = false;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Backdrop(Theme.Dimmer)
            .Add(new PointerTrigger().Add(PointerEventKind.Click, ContinueMissionStory))
            .With(
                Row(
                        Slot(102, Tone.Teal)
                            .NativeSize()
                            .ContentAs(out storyCharacterImage)
                            .Hidden()
                            .As(out storyCharacterPanel),
                        Column(
                                Label("", TextStyle.Title).Tint(Tone.Amber).As(out storyCharacterNameText),
                                Paragraph("", TextStyle.Body with { Color = Theme.Text }).Grow().As(out storyMainText),
                                Label("Click to continue", TextStyle.Hint)
                                    .Align(TextAlignment.Right)
                                    .As(out storyTapButton)
                            )
                            .Skin("Window")
                            .Pad(12, 9)
                            .Height(102)
                            .Grow()
                            .As(out storyMainTextPanel)
                    )
                    .Size(440, 102)
                    .At(TextAlignment.Center, 0, 60)
            );
}
