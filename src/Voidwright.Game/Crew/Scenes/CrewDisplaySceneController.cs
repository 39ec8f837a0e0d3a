/*
 * Plays the arrival of the crew member held in PurchasedVWCharacter, then offers to keep, redraw
 * or fire them. OnStarted hands over to DisplayCrew, which places the figure and starts
 * DisplayPurchasedCrew; that routine waits out the beam, has UpdateCrewDisplay fill in name, stats
 * and rarity, and ends with DisplayPurchasedCrewComplete. HidePurchasedCrew plays the departure.
 * PurchasedVWCharacter must be set before the scene starts, and displayedCharacterEntity tells a
 * running routine whether its figure is still the current one.
 */
namespace Voidwright.Game;

/// <summary>Presents a crew member who has just been drawn, and offers to draw again or to fire them.</summary>
public sealed partial class CrewDisplaySceneController : CrewSceneController<CrewDisplaySceneController>
{
    private const string Finish = "finish";
    private const float FadeSeconds = 0.5f;
    private const float FigureScale = 4;
    private const float BeamMargin = 5;
    private const float SpecialBadgeScale = 1.5f;
    /// <summary>
    /// Counted from the call of UpdateRarityIcon; CreateRaritySpecial uses it again as the hold
    /// before the badge's animator starts.
    /// </summary>
    private const float SecondsBeforeRarity = 2;
    private const float SecondsBetweenStars = 0.5f;

    public static DrawDesign? currentDrawDesign;
    public static VWMainCharacter? PurchasedVWCharacter;

    private CharacterUIEntity? displayedCharacterEntity;
    private Routine? rarityDisplay;

    protected override Button LeaveButton => crewPurchaseDoneButton;

    public override void ReturnToMainScene()
    {
        // Both ends of the range count; outside it, or with no tutorial running, the tutorial step
        // is left alone.
        if (
            TutorialManager.tutorialing
            && TutorialManager.Instance.currentStep
                is >= TutorialStep.AchievementDescription
                    and <= TutorialStep.MidBreak
        )
            TutorialManager.Instance.DropTutorialStep(TutorialStep.MidBreak);
        // A start from zero alpha is asked for only while the panel is inactive, so a second call
        // does not restart a fade that is showing.
        SharedManager.DoFadePanel(fadePanel, 1, FadeSeconds, zeroAlpha: !fadePanel.IsActiveSelf);
        base.ReturnToMainScene();
    }

    public void UpdateResourcePanel()
    {
        if (!this.Exists())
            return;
        // Without a draw design or a cost this is null, which equals no currency, so all three
        // panels are hidden.
        var currency = currentDrawDesign?.Cost?.resourceType;
        glintPanel.SetActive(currency == CurrencyType.Glint);
        mineralPanel.SetActive(currency == CurrencyType.Mineral);
        gasPanel.SetActive(currency == CurrencyType.Gas);
        glintText.Text = UserManager.Glint.ToFormattedString();
        mineralText.Text = CrewMenus.Ship?.TotalMinerals.ToFormattedString() ?? "";
        gasText.Text = CrewMenus.Ship?.TotalGas.ToFormattedString() ?? "";
    }

    public void UpdateDrawsRemaining()
    {
        drawsRemainingPanel.SetActive(MaxDailyDraws >= 1 && currentDrawDesign is not null);
        // A negative remainder reads as zero: -1 of 5 shows "0/5".
        drawsRemainingText.Text = $"{Math.Max(0, GetDrawsRemaining())}/{DailyDraws}";
    }

    public void DisplayCrew()
    {
        if (PurchasedVWCharacter is not { } crew)
            return;

        CrewMenus.Clear(crewPurchaseContainer.Transform);
        crewPurchaseInfoPanel.SetActive(false);
        crewPurchaseDoneButtonText.Text = "Accept".Translate().ToUpperInvariant();
        displayedCharacterEntity = CrewMenus.PlaceFigure(crewPurchaseContainer.SceneObject, crew, 1);
        displayedCharacterEntity.SetCharacterPartBorderColor(CharacterPartBorderColor.Black);
        displayedCharacterEntity.ApplyGroupColor();
        // The container stays at zero until UpdateCrewDisplay fades it in, after the beam has
        // ended.
        crewPurchaseContainer.Alpha = 0;
        // Every arrival fades the whole display in, a redraw's as well as the first.
        SharedManager.DoFadePanel(crewPurchasePanel, 1, FadeSeconds, zeroAlpha: true);
        // The light and the beam both wait 0.5 seconds, the time the panel takes to fade in.
        Tweens.Fade(crewPurchaseLight, 1, FadeSeconds, delay: FadeSeconds);
        RunRoutine(DisplayPurchasedCrew(displayedCharacterEntity, FadeSeconds));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (frame, bar) in statBars)
        {
            SharedManager.SetSpriteKey(frame, "statusBarBG", imageType: ImageMode.Sliced);
            SharedManager.SetSpriteKey(bar.SceneObject, "statusBarShield", imageType: ImageMode.Sliced, isBar: true);
        }
        UpdateResourcePanel();
        UpdateDrawsRemaining();
    }

    protected override void OnStarted()
    {
        // With nobody to show, the scene loads the main scene directly and skips the click and
        // fade of ReturnToMainScene.
        if (PurchasedVWCharacter is null)
        {
            Scenes.Load(nameof(GameSceneName.MainScene));
            return;
        }

        DisplayCrew();
    }

    private IEnumerator DisplayPurchasedCrew(CharacterUIEntity view, float delay)
    {
        yield return Yielders.Get(delay);
        var beam = RunTeleportEffect(view.SceneObject, "TeleportAnimationArrived");
        // The beam destroys itself when it has played, so its disappearance is the signal to go
        // on.
        while (beam.Exists())
            yield return null;
        // The figure may have been replaced or sent away during the wait. DisplayCrew changes the
        // field, while HidePurchasedCrew deactivates the figure first and clears the field later,
        // so both tests are needed to stop a stale arrival from filling the panel.
        if (view != displayedCharacterEntity || !view.SceneObject.IsActiveSelf)
            yield break;

        UpdateCrewDisplay(view);
        view.InitializeAnimation();
        DisplayPurchasedCrewComplete();
    }

    /// <summary>Beams the crew member in: the beam stands on them and reaches a little past them on every side.</summary>
    /// <returns>The beam, which destroys itself when it has played.</returns>
    private SceneObject RunTeleportEffect(SceneObject crewObject, string animationKey)
    {
        crewObject.SetActive(true);
        var animations = AnimationManager.Instance;
        var beam = animations.CreateAnimationObject(
            animations.GetAnimationByKey(animationKey),
            TeleportTemplate,
            crewObject.Transform.Position,
            crewObject.Transform,
            nativeSize: false
        );
        beam.GetComponent<Image>()?.KeepsAspect = true;
        var place = beam.Transform;
        // Once the anchors sit on the figure's corners, offsets of 5 beyond each side make the
        // beam 10 larger both ways: a figure 40 wide gets a beam 50 wide.
        place.Size = crewObject.Transform.Size + new Vector2(BeamMargin, BeamMargin);
        (place.AnchorMin, place.AnchorMax) = (Vector2.Zero, Vector2.One);
        (place.OffsetMin, place.OffsetMax) = (new(-BeamMargin, -BeamMargin), new(BeamMargin, BeamMargin));
        SoundManager.Instance.PlaySound("newCharacter.ogg");
        return beam;
    }

    private void UpdateCrewDisplay(CharacterUIEntity view)
    {
        if (view.Character is not { CharacterDesign: { } design } crew)
            return;

        if (design.TapSoundFileId != 0)
            SoundManager.Instance.PlaySound(design.TapSoundFileId, view.Transform.Position);
        Tweens.Fade(crewPurchaseContainer, 1, 0.1f);
        UpdateRarityIcon(design.Rarity);
        crewCollectionIcon.SetImageSprite(design.CollectionDesign?.IconSprite, nativeSize: true);
        crewCollectionIcon.SetActive(design.CollectionDesign is not null);
        crewNamePanel.SetActive(true);
        crewNameText.Text = crew.CharacterName ?? "";
        foreach (var (stat, final, bar, text) in skills)
        {
            // A current 7.5 against a final 10 gives "7.5/10.0" and a bar filled to 0.75. A final
            // value of zero leaves the bar empty instead of dividing by it.
            var (now, most) = (stat.Current(crew), final(design));
            text.Text = string.Create(CultureInfo.InvariantCulture, $"{now:0.0}/{most:0.0}");
            bar.FillAmount = most > 0 ? (float)(now / most) : 0;
        }

        view.FadeBlackToWhite(1, 1);
        SharedManager.DoFadePanel(crewPurchaseInfoPanel, 1, 1, zeroAlpha: true);
        // The back key works through this button, and only while it is active.
        crewPurchaseDoneButton.SetActive(true);
        crewPurchaseDoneButton.Interactable = true;
    }

    private void DisplayPurchasedCrewComplete()
    {
        // Early in the tutorial, or in a tutorial without a draw design, redraw and fire are held
        // back; the done button does not depend on this check.
        if (
            TutorialManager.tutorialing
            && (TutorialManager.Instance.currentStep < TutorialStep.ExpGoodLuck || currentDrawDesign is null)
        )
            return;
        redrawCrewButton.SetActive(true);
        fireCrewButton.SetActive(true);
        EnableButtons();
    }

    private void ClearRarity()
    {
        // The routine must stop before the panel is cleared, or it would go on adding stars to the
        // emptied panel.
        StopRoutine(rarityDisplay);
        CrewMenus.Clear(crewPurchaseRarityPanel);
    }

    private void UpdateRarityIcon(Rarity rarity)
    {
        ClearRarity();
        rarityDisplay = RunRoutine(
            rarity switch
            {
                Rarity.Special => CreateRaritySpecial("CharacterRarityLevelIcon_2"),
                Rarity.Legendary => CreateRaritySpecial("LegendaryCharactersBadge"),
                _ => CreateRarityStar(rarity),
            }
        );
    }

    /// <summary>
    /// Lays down one star more than the number behind the rarity: a value of 2 gives three, at 2,
    /// 2.5 and 3 seconds, and all get the finishing trigger together at 3.5.
    /// </summary>
    private IEnumerator CreateRarityStar(Rarity rarity)
    {
        yield return Yielders.Get(SecondsBeforeRarity);
        List<Transform> stars = [];
        for (var star = 0; star <= (int)rarity; star++)
        {
            var made = RarityStar().Under(crewPurchaseRarityPanel).Transform;
            made.LocalScale = Vector3.One;
            stars.Add(made.GetChild(0));
            yield return Yielders.Get(SecondsBetweenStars);
        }
        foreach (var star in stars)
            star.OrNull()?.SceneObject.GetComponent<Animator>()?.SetTrigger(Finish);
    }

    private IEnumerator CreateRaritySpecial(string spriteKey)
    {
        yield return Yielders.Get(SecondsBeforeRarity);
        var badge = RaritySpecial().Under(crewPurchaseRarityPanel).Transform;
        badge.LocalScale = Vector3.Zero;
        var picture = badge.GetChild(0);
        picture
            .SceneObject.GetComponent<Image>()
            .SetImageSprite(SpriteManager.GetSpriteByKey(spriteKey), nativeSize: true);
        var animator = picture.SceneObject.GetComponent<Animator>()!;
        // The animator is held off while the badge grows to 1.5 times its size in one second and
        // rests there for another.
        animator.Enabled = false;
        Tweens.LocalScale(badge, Vector3.One * SpecialBadgeScale, 1);
        yield return Yielders.Get(SecondsBeforeRarity);
        animator.Enabled = true;
    }

    private IEnumerator HidePurchasedCrew(Action? endAction)
    {
        var leaving = displayedCharacterEntity;
        var crewObject = leaving.OrNull()?.SceneObject;
        Tweens.Fade(crewPurchaseLight, 0, FadeSeconds);
        crewNamePanel.SetActive(false);
        crewPurchaseInfoPanel.SetActive(false);
        var animations = AnimationManager.Instance;
        // The beam hangs under the light spot and not under the figure, because the figure is
        // deactivated at once and would hide a child with it.
        var beam = animations.CreateAnimationObject(
            animations.GetAnimationByKey("TeleportAnimationSent"),
            TeleportTemplate,
            crewObject?.Transform.Position ?? crewPurchaseContainer.Transform.Position,
            crewPurchaseLightSpot
        );
        if (crewObject is not null)
            beam.Transform.Size = crewObject.Transform.Size + new Vector2(BeamMargin, BeamMargin);
        beam.Transform.LocalScale = crewPurchaseContainer.Transform.LocalScale;
        crewObject?.SetActive(false);
        while (beam.Exists())
            yield return null;

        leaving.OrNull()?.DestroyObject();
        // Clears whatever the field holds by now, so the next DisplayCrew belongs in endAction or
        // later; an arrival started sooner would fail the check in DisplayPurchasedCrew.
        displayedCharacterEntity = null;
        // Done and redraw come back as soon as the crew member has gone; fire waits for the next arrival.
        SetRedrawByRule();
        crewPurchaseDoneButton.Interactable = true;
        endAction?.Invoke();
    }
}
