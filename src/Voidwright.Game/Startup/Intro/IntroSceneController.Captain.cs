/*
 * Handles the two choices that shape the captain, gender and look, and finds the captain designs
 * that fit them. A choice is remembered, its card is spotlighted, and the selection goes to
 * UserManager through Insist, whose callback moves the story on. Gender comes first, since it
 * decides which portraits the look options show, and the look's portrait then becomes the licence
 * photo. Once the look is set, validCharacterDesigns is filled for the ship screen, which reads it
 * by ship index.
 */
namespace Voidwright.Game;

// The captain's gender and look.
public sealed partial class IntroSceneController
{
    private const float OptionSpacing = 128;
    private const float ChoiceSeconds = 2;
    private const int LastReservedCharacterDesignId = 6;
    private const int CaptainFlag = 8;

    /// <summary>
    /// Index 0 belongs to the look whose RaceType value is 1, because SelectCharacter subtracts one
    /// from the value. The female list follows the same order.
    /// </summary>
    private static readonly int[] MalePortraitIds = [1278, 1280, 1279];
    private static readonly int[] FemalePortraitIds = [1281, 1283, 1282];

    /// <summary>Holds the two cards of the gender choice.</summary>
    [Wired]
    private SceneObject genderPanel = null!;

    [Wired]
    private CanvasGroup boyPanel = null!;

    [Wired]
    private CanvasGroup girlPanel = null!;

    [Wired]
    private readonly List<CanvasGroup> characterOptions = [];

    [Wired]
    private readonly List<Image> characterImages = [];

    [Wired]
    private Image licencePhoto = null!;

    private GenderType selectedGender;
    private RaceType selectedRace;

    /// <summary>The portraits of the three looks, by option, for each gender.</summary>
    private List<SpriteDesign?> characterMaleSprites = [];
    private List<SpriteDesign?> characterFemaleSprites = [];

    /// <summary>The captains of the chosen gender and look, in the order of their ships.</summary>
    private List<CharacterDesign> validCharacterDesigns = [];

    public void SelectGender(GenderType choice)
    {
        if (!Accepts())
            return;

        selectedGender = choice;
        Spotlight([boyPanel, girlPanel], choice == GenderType.Male ? 0 : 1);
        // Zip stops at the shorter list, so images keep their sprites if FetchPortraits has not
        // filled the lists yet.
        foreach (
            var (image, sprite) in characterImages.Zip(
                choice == GenderType.Male ? characterMaleSprites : characterFemaleSprites
            )
        )
            image.SetImageSprite(sprite, nativeSize: true);

        Insist(del => UserManager.Instance.SetGenderType(del, selectedGender), GenderSet);
        Channel.ReportPlatformUserLoginInfo(FunnelStep.GenderChosen);
    }

    public void SelectCharacter(RaceType choice)
    {
        if (!Accepts())
            return;

        selectedRace = choice;
        Spotlight(characterOptions, (int)choice - 1);
        licencePhoto.Sprite = characterImages[(int)choice - 1].Sprite;

        Insist(del => UserManager.Instance.SetRaceType(del, selectedRace), CharacterSet);
        Channel.ReportPlatformUserLoginInfo(FunnelStep.LookChosen);
    }

    /// <summary>The two cards side by side, a card's width either side of the middle.</summary>
    private void ResetGenderPanels()
    {
        foreach (var (panel, side) in (ReadOnlySpan<(CanvasGroup, int)>)[(boyPanel, -1), (girlPanel, 1)])
        {
            panel.Alpha = 1;
            panel.Transform.LocalScale = Vector3.One;
            panel.Transform.AnchoredPosition = new(side * panel.Transform.Width, 0);
        }
    }

    private void FetchPortraits()
    {
        characterMaleSprites = [.. MalePortraitIds.Select(SpriteManager.Instance.GetSpriteById)];
        characterFemaleSprites = [.. FemalePortraitIds.Select(SpriteManager.Instance.GetSpriteById)];
    }

    private static void ResetOptions(List<CanvasGroup> options)
    {
        foreach (var (index, option) in options.Index())
        {
            option.Alpha = 1;
            option.Transform.LocalScale = Vector3.One;
            // Centres the row on zero: three options land at -128, 0 and 128, and two would land
            // at -64 and 64. Dividing by 2f keeps the half step that an even count needs.
            option.Transform.AnchoredPosition = new((index - (options.Count - 1) / 2f) * OptionSpacing, 0);
        }
    }

    /// <summary>Brings the chosen option to the middle and lets the others fade.</summary>
    private void Spotlight(List<CanvasGroup> options, int chosen)
    {
        // The flag stays up for ChoiceSeconds, 2, which outlasts the one-second move and growth,
        // so the choice rests in the middle for a moment.
        animating = true;
        CurrentScreen.Interactable = false;
        Tweens.LocalScale(options[chosen].Transform, Vector3.One * 1.5f, 1, Ease.Out);
        Tweens.AnchoredPosition(options[chosen].Transform, Vector2.Zero, 1, Ease.Out);
        foreach (var other in options.Where(option => option != options[chosen]))
            Tweens.Fade(other, 0, FadeSeconds);
        RunAfter(ChoiceSeconds, () => animating = false);
    }

    private void GenderSet() => RunRoutine(WaitToContinueStory());

    private void CharacterSet()
    {
        // Keeps designs with an id of 7 or more, from collections 6 to 8, that match both choices
        // and have the captain bit: flags of 12 pass, as 12 & 8 is 8, while 7 gives 0. Sorting by
        // collection makes the position in the list the ship index that UpdateShipInfo looks up,
        // so the sort must stay.
        validCharacterDesigns =
        [
            .. CharacterManager
                .Instance.GetAllCharacterDesigns()
                .Where(design =>
                    design is { CharacterDesignId: > LastReservedCharacterDesignId, CollectionDesignId: 6 or 7 or 8 }
                    && (design.GenderType, design.RaceType) == (selectedGender, selectedRace)
                    && (design.Flags & CaptainFlag) != 0
                )
                .OrderBy(design => design.CollectionDesignId),
        ];
        RunRoutine(WaitToContinueStory());
    }
}
