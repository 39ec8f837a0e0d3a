namespace Voidwright.Game;

// The tutor, who rises from the bottom edge on the side away from the hole and types out each text.
public sealed partial class TutorialBlocker
{
    private const string SpeechVolumeKey = "TutorialVolume";
    private const float RiseSeconds = 0.5f;
    private const float FirstRiseDelay = 0.5f;
    private const float SideMargin = 0.1f;

    /// <summary>The bubble's heading and insets above and below its text, and the room under the bubble.</summary>
    private const float BubbleFrame = 19 + 9 + 4;

    private const float TallestPanel = 140;

    /// <summary>How far in from the panel's side the bubble's pointer begins.</summary>
    private const float ArrowInset = 40;

    [Wired]
    internal CanvasGroup tutorialStoryPanel = null!;

    [Wired]
    private CanvasGroup tutorialDialogPanel = null!;

    /// <summary>The bubble's pointer at the tutor, at the panel's upper corner on the tutor's side.</summary>
    [Wired]
    internal CanvasGroup tutorialDialogArrow = null!;

    [Wired]
    private Transform dialogArrowPicture = null!;

    // The tutor's picture, turned towards the bubble inside his place.
    private Transform tutorPicture = null!;

    [Wired]
    internal Transform tutorialCharacter = null!;

    [Wired]
    private TextLabel tutorialDialogText = null!;

    [Wired]
    private SceneObject tutorialStorySkipButton = null!;

    [Wired]
    private Image tutorialMuteButton = null!;

    private bool characterIsLeft;
    private bool skipAnimatingText;
    private Routine? speaking;

    /// <summary>Counts the side switches begun, so that one overtaken does not finish.</summary>
    private int sideSwitches;

    /// <summary>True once the tutor has risen; only then do taps count.</summary>
    public bool characterIsUp { get; private set; }
    public bool textIsAnimating => tutorialStorySkipButton.IsActiveSelf;

    private static bool IsSpeechOn => StoredSettings.GetFloat(SpeechVolumeKey, 1) > 0;

    private float Sunk
    {
        get => tutorialStoryPanel.Transform.Pivot.Y;
        set => tutorialStoryPanel.Transform.Pivot = tutorialStoryPanel.Transform.Pivot with { Y = value };
    }

    public void AnimateDown() => Perform(Sink());

    public void SkipTextAnimation()
    {
        skipAnimatingText = textIsAnimating;
        Speech.Stop();
    }

    public void SceneChangedResetState()
    {
        StopSideSwitch();
        (characterIsLeft, characterIsUp, Sunk) = (false, false, 1);
    }

    public void MuteTutorial()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        StoredSettings.SetFloat(SpeechVolumeKey, IsSpeechOn ? 0 : 1);
        StoredSettings.Save();
        Speech.Stop();
        ShowMuteState();
    }

    protected override void OnDisabled()
    {
        if (!characterIsUp)
            Sunk = 1;
    }

    /// <summary>The speaker, or the silenced speaker; the sprite table has them once the game has loaded.</summary>
    private void ShowMuteState()
    {
        if (SpriteManager.GetSpriteByKey(IsSpeechOn ? "AI_Voice_On" : "AI_Voice_Off") is { } picture)
            tutorialMuteButton.SetImageSprite(picture, nativeSize: true);
    }

    private void Say(string description, bool onLeft) => Perform(Speak(description.Translate(), onLeft));

    private void Perform(IEnumerator act)
    {
        StopSideSwitch();
        if (IsActiveAndEnabled)
            speaking = RunRoutine(act);
    }

    private IEnumerator Speak(string text, bool onLeft)
    {
        if (!characterIsUp || onLeft != characterIsLeft)
        {
            // A tutor who was down waits a moment before rising; one who changes sides rises at once.
            var wasUp = characterIsUp;
            if (wasUp)
                yield return SwitchSides(onLeft);
            else
            {
                yield return Sink();
                StandOn(onLeft);
            }
            ShowBubble();
            FitToText(text);
            if (!wasUp)
                yield return Waits.Seconds(FirstRiseDelay);
            yield return Slide(to: 0);
            characterIsUp = true;
        }
        else
        {
            FitToText(text);
        }

        // Silenced by either the game's sound or the tutor's own switch; spoken only where the recorded voice has the
        // language, and otherwise typed without a voice.
        if (
            StoredSettings.GetFloat(SoundManager.SoundVolumeKey, 1) * StoredSettings.GetFloat(SpeechVolumeKey, 1) > 0
            && FeatureManager.enableSpeechify
            && FeatureManager.supportedSpeechifyLanguages.Contains(LocalizationManager.CurrentServerLanguage)
        )
            SoundManager.Instance.PlaySoundForText(text, Vector3.Zero);
        (tutorialDialogPanel.Alpha, tutorialDialogArrow.Alpha, skipAnimatingText) = (1, 1, false);
        tutorialStorySkipButton.SetActive(true);
        for (var count = 1; count < text.Length && !skipAnimatingText; count++)
        {
            tutorialDialogText.Text = text[..count];
            yield return null;
        }
        tutorialDialogText.Text = text;
        tutorialStorySkipButton.SetActive(false);
    }

    /// <summary>
    /// Makes the bubble as tall as the whole text needs, and no taller than the tutor where it is short, so that the
    /// panel hides as little of the screen as it can.
    /// </summary>
    private void FitToText(string text)
    {
        var width = tutorialDialogText.Transform.Width;
        if (width <= 0)
            return;
        var lines = new TextLayout
        {
            Text = text,
            IsRich = tutorialDialogText.IsRich,
            FontSize = tutorialDialogText.FontSize,
            Bold = tutorialDialogText.Bold,
            Wrap = true,
        }.PreferredHeight(width);
        var panel = tutorialStoryPanel.Transform;
        var height = Math.Clamp(MathF.Ceiling(lines + BubbleFrame), tutorialCharacter.Height, TallestPanel);
        panel.SizeDelta = panel.SizeDelta with { Y = height };
    }

    private IEnumerator Sink()
    {
        (characterIsUp, tutorialDialogText.Text) = (false, "");
        (tutorialDialogPanel.Alpha, tutorialDialogArrow.Alpha) = (0, 0);
        return SinkOutOfSight();
    }

    private IEnumerator SinkOutOfSight()
    {
        yield return Slide(to: 1);
        tutorialDialogPanel.SetActive(false);
        tutorialDialogArrow.SetActive(false);
    }

    /// <summary>The bubble and its pointer, wholly transparent until a text is typed into them.</summary>
    private void ShowBubble()
    {
        (tutorialDialogPanel.Alpha, tutorialDialogArrow.Alpha) = (0, 0);
        tutorialDialogPanel.SetActive(true);
        tutorialDialogArrow.SetActive(true);
    }

    /// <summary>
    /// Drops the risen panel below the overlay's lower edge, then stands it on the other side, down, ready to rise. A
    /// sequence that another line overtook leaves the panel to that line.
    /// </summary>
    private IEnumerator SwitchSides(bool left)
    {
        (characterIsUp, tutorialDialogText.Text) = (false, "");
        (tutorialDialogPanel.Alpha, tutorialDialogArrow.Alpha) = (0, 0);
        var (panel, turn, moved) = (tutorialStoryPanel.Transform, ++sideSwitches, false);
        var below = new Vector3(
            panel.LocalPosition.X,
            SharedManager.GetRectPositionY(-50, panel.Parent!.Rect) - panel.Height,
            0
        );
        var steps = new Queue<Action>();
        SharedManager.CompileAndRunActions(
            steps,
            () => SharedManager.MoveToAction(steps, panel.SceneObject, below, RiseSeconds, isLocal: true),
            () =>
                SharedManager.RunActionSequenceAction(
                    steps,
                    () =>
                    {
                        if (turn != sideSwitches)
                            return;
                        StandOn(left);
                        Sunk = 1;
                        panel.AnchoredPosition = panel.AnchoredPosition with { Y = 0 };
                        moved = true;
                    }
                )
        );
        while (!moved)
            yield return null;
    }

    /// <summary>Ends the line being spoken, and a side switch under way with the panel back on its anchor line.</summary>
    private void StopSideSwitch()
    {
        StopRoutine(speaking);
        sideSwitches++;
        var panel = tutorialStoryPanel.Transform;
        if (!Tweens.IsRunning(panel.SceneObject, TweenKind.Position))
            return;
        Tweens.Stop(panel.SceneObject, TweenKind.Position);
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = 0 };
    }

    private IEnumerator Slide(float to)
    {
        while ((Sunk = Maths.MoveTowards(Sunk, to, Time.Delta / RiseSeconds)) != to)
            yield return null;
    }

    private void StandOn(bool left)
    {
        characterIsLeft = left;
        var (panel, side) = (tutorialStoryPanel.Transform, left ? 0 : 1);
        panel.AnchorMin = panel.AnchorMax = new(left ? SideMargin : 1 - SideMargin, 0);
        panel.Pivot = new(side, 1);
        // The tutor stands in the panel's lower corner on its side, outside the row, which keeps his width clear there.
        tutorialCharacter.AnchorMin = tutorialCharacter.AnchorMax = new(side, 0);
        tutorialCharacter.Pivot = new(side, 0);
        tutorialCharacter.AnchoredPosition = Vector2.Zero;
        tutorPicture.LocalScale = new(left ? 1 : -1, 1, 1);
        var row = panel.SceneObject.RequireComponent<HorizontalLayoutGroup>();
        var room = tutorialCharacter.Width + row.Spacing;
        row.Padding = left ? row.Padding with { Left = room, Right = 0 } : row.Padding with { Left = 0, Right = room };
        row.ChildAlignment = left ? TextAlignment.BottomLeft : TextAlignment.BottomRight;

        // The pointer hangs from the panel's upper corner on the tutor's side, turned towards the tutor.
        var arrow = tutorialDialogArrow.Transform;
        arrow.AnchorMin = arrow.AnchorMax = new(side, 1);
        arrow.AnchoredPosition = new(left ? ArrowInset : -ArrowInset, 0);
        arrow.Pivot = new(side, 1);
        dialogArrowPicture.LocalScale = new(left ? 1 : -1, 1, 1);
    }
}
