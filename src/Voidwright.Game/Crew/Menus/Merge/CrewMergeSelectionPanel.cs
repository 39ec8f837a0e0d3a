/*
 * Fills a grid with the copies that consumingCharacter may consume and, after a confirmation,
 * hands the chosen one to consumeAction. Both public fields must be set before ShowMenu, which
 * rebuilds the grid and selects the first candidate. Clicks on a cell or on its figure end in
 * SelectCrew, which keeps the current choice, the highlight and the button in step, and
 * ConsumeButtonClicked reads that choice. The merge itself is left to consumeAction.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Lets the player choose the copy that a crew member is to consume.</summary>
public sealed class CrewMergeSelectionPanel : MenuPanel
{
    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    public VWCharacter? consumingCharacter;
    public Action<VWCharacter>? consumeAction;

    [Wired]
    private ScrollView candidateCrewScroller = null!;

    [Wired]
    private Transform candidateCrewContainer = null!;

    [Wired]
    private Transform candidateCrewSelector = null!;

    [Wired]
    private Button consumeButton = null!;

    /// <summary>
    /// Null while nothing is chosen. It is dropped at each rebuild, because the figure it points to
    /// is cleared with the container.
    /// </summary>
    private CharacterUIEntity? currentSelectedCharacterEntity;

    /// <summary>The idle, unenhanced copies of a crew member that are not of a higher level.</summary>
    public static IEnumerable<VWCharacter> CandidatesFor(VWCharacter crew) =>
        CrewMenus.Ship?.VWMainCharacters.Where(other =>
            other is { BoostLevel: 0, CanBeEnhanced: true }
            && other.CharacterDesignId == crew.CharacterDesignId
            && other.CharacterId != crew.CharacterId
            && other.Level <= crew.Level
        ) ?? [];

    public override void ShowMenu()
    {
        base.ShowMenu();
        UpdateCandidateCrews();
    }

    public void UpdateCandidateCrews()
    {
        candidateCrewSelector.SetActive(false);
        // The selector may sit inside a chosen cell, so it is moved out before the container is
        // cleared; otherwise it would be cleared along with that cell.
        candidateCrewSelector.SetParent(candidateCrewContainer.Parent);
        CrewMenus.Clear(candidateCrewContainer);
        currentSelectedCharacterEntity = null;
        consumeButton.Interactable = false;
        // ToList runs the lazy query to its end, so each candidate has its cell before the first
        // is selected. With no candidates the pattern fails and the button stays disabled.
        if (
            consumingCharacter is not null
            && CandidatesFor(consumingCharacter).Select(CreateCandidate).ToList() is [var first, ..]
        )
            SelectCrew(first);
    }

    /// <summary>A second click on the chosen one opens their details.</summary>
    public void SelectCrew(CharacterUIEntity view)
    {
        CrewMenus.PlayClick();
        consumeButton.Interactable = true;
        // This must be tested before the field is overwritten below, or a first click would
        // already count as the second.
        if (view == currentSelectedCharacterEntity)
        {
            view.OpenCrewStatsProfileMenu();
            return;
        }

        currentSelectedCharacterEntity = view;
        candidateCrewSelector.SetParent(view.Transform.Parent);
        // Stretched only after the move, so that it is fitted to its new parent.
        candidateCrewSelector.Stretch();
        candidateCrewSelector.SetActive(true);
    }

    /// <summary>A click on a candidate chooses them; dragging or turning the wheel over one scrolls the list.</summary>
    public void CrewInputEvent(SceneObject crew, PointerEventKind type, PointerEvent data)
    {
        // Pointer events on a figure arrive here instead of at the scroller, so drags and wheel
        // turns are handed on to it; without this the list would not move when a drag begins on a
        // figure.
        IDragHandler dragged = candidateCrewScroller;
        switch (type)
        {
            // A click on an object without a CharacterUIEntity matches no case and is ignored.
            case PointerEventKind.Click when crew.GetComponent<CharacterUIEntity>() is { } view:
                SelectCrew(view);
                break;
            case PointerEventKind.BeginDrag:
                dragged.OnBeginDrag(data);
                break;
            case PointerEventKind.Drag:
                dragged.OnDrag(data);
                break;
            case PointerEventKind.EndDrag:
                dragged.OnEndDrag(data);
                break;
            case PointerEventKind.Scroll:
                ((IScrollHandler)candidateCrewScroller).OnScroll(data);
                break;
        }
    }

    public void ConsumeButtonClicked()
    {
        CrewMenus.PlayClick();
        if (currentSelectedCharacterEntity.OrNull()?.Character is not { } chosen || consumingCharacter is null)
            return;
        // Favourites are listed and can be selected like the others, which also enables the
        // button, so this check is what keeps them from being consumed.
        if (chosen.IsFavourite)
        {
            AlertController.ShowAlert(
                "Error".Translate(),
                "You cannot consume this crew because you have locked it as a favourite.".Translate(),
                isError: true
            );
            return;
        }

        var question = string.Format(
            "Are you sure you want to consume {0} to enhance {1}?".Translate(),
            Describe(chosen),
            Describe(consumingCharacter)
        );
        // The callback holds the candidate chosen when the button was pressed, so a later change
        // of selection does not alter what is consumed.
        AlertController.ShowOptionPanel(
            CrewMenus.EnhancementTitle,
            question,
            () =>
            {
                consumeAction?.Invoke(chosen);
                CloseMenu();
            }
        );
    }

    private static string Describe(VWCharacter crew) =>
        $"<color=yellow>{"Lv.".Translate()}{crew.Level}</color> <color=lime>{crew.CharacterName}</color>";

    /// <summary>
    /// Clicks reach SelectCrew by two ways: the cell's own handler, and CrewInputEvent for those
    /// that land on the figure.
    /// </summary>
    private CharacterUIEntity CreateCandidate(VWCharacter crew)
    {
        var cell = Box(
                Label($"{"Lv.".Translate()}{crew.Level}", CrewWidgets.Tiny).Centered().Dock(Side.Bottom, 11, margin: 2)
            )
            .Named($"Candidate{crew.CharacterId}")
            .Under(candidateCrewContainer);
        var view = CrewMenus.PlaceFigure(cell.SceneObject, crew, scale: 2, handler: CrewInputEvent);
        cell.OnClick(() => SelectCrew(view));
        if (crew.IsFavourite)
        {
            view.SetPartsColor(LockedTint, includeSubPart: true, includeAccessory: true);
            cell.With(Figure("FavouriteLock_On").NativeSize().At(TextAlignment.TopRight, -2, -2));
        }
        return view;
    }

    /// <summary>
    /// The selector starts hidden and outside the grid; SelectCrew moves it into the chosen cell.
    /// </summary>
    [Template("MenuTemplates/CrewMergeSelectionPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Choose a Copy",
            new(290, 200),
            Label("The crew you choose will be lost.").Centered(),
            ScrollGrid(new(58, 78), "There is no copy to consume.")
                .Centered()
                .As(out candidateCrewScroller)
                .ContentAs(out candidateCrewContainer),
            Footer(MainButton("Consume", ConsumeButtonClicked).As(out consumeButton)),
            Highlight().Hidden().As(out candidateCrewSelector)
        );
}
