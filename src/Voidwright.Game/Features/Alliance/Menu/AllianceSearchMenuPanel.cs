/*
 * Runs the fleet search window. Opening it sends a first search, and the search button or
 * submitting the text field sends another with the typed name. Both kinds of search answer through
 * UpdateSearchResults, which replaces the rows and hides the loading panel. AllianceJoined takes
 * the outcome of a join and either closes the window or leaves it open for another try. One window
 * at a time holds singletonObject, and a second one destroys itself in ShowMenu.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The fleet search: up to 25 fleets, by name, to join, raid or look at.</summary>
public sealed class AllianceSearchMenuPanel : MenuPanel
{
    /// <summary>
    /// Passed with the opening search and the typed one alike, so both lists have the same limit.
    /// </summary>
    private const int Shown = 25;

    /// <summary>
    /// Taken by the first window in OnCreated and released on closing, on destruction or on a
    /// runtime reset, whichever comes first.
    /// </summary>
    public static SceneObject? singletonObject;

    [Wired]
    private SceneObject allianceMenuJoinPanel = null!;

    [Wired]
    private SceneObject allianceMenuLoadingPanel = null!;

    [Wired]
    private TextField allianceMenuSearchTextField = null!;

    [Wired]
    private Transform allianceMenuSearchResultsList = null!;

    [Wired]
    private CanvasGroup windowGroup = null!;

    [Wired]
    private TextLabel allianceMenuSearchTitleText = null!;

    static AllianceSearchMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    public static SceneObject? GetSceneObject() => singletonObject;

    /// <summary>
    /// The check stands before base.ShowMenu, so a second window is destroyed without going through
    /// the opening steps or sending a search.
    /// </summary>
    public override void ShowMenu()
    {
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        base.ShowMenu();
        allianceMenuLoadingPanel.SetActive(true);
        InitializeJoinMenu();
    }

    /// <summary>
    /// Gives up singletonObject before the base closes the window, so a new window can take it even
    /// if this object is still on its way out.
    /// </summary>
    public override void CloseMenu()
    {
        if (singletonObject == SceneObject)
            singletonObject = null;
        base.CloseMenu();
    }

    public void InitializeJoinMenu()
    {
        allianceMenuJoinPanel.SetActive(true);
        AllianceManager.Instance.SearchAlliances(UpdateSearchResults, "", 0, Shown);
    }

    /// <summary>
    /// Clears the old rows at once, so results of the previous name are not left on show while the
    /// loading panel is up.
    /// </summary>
    public void SearchAlliances()
    {
        SharedManager.DestroyAllChildObjects(allianceMenuSearchResultsList);
        allianceMenuLoadingPanel.SetActive(true);
        AllianceManager.Instance.SearchAlliances(UpdateSearchResults, allianceMenuSearchTextField.Text, 0, Shown);
    }

    /// <summary>
    /// Fills the list from a search's answer, unless the window or its list has gone in the
    /// meantime.
    /// </summary>
    public void UpdateSearchResults(List<VWAlliance> fleets)
    {
        if (!this.Exists() || !allianceMenuSearchResultsList.Exists())
            return;
        // Needed although SearchAlliances clears the list too: two searches sent close together
        // both answer here, and without this, 5 rows and then 3 would leave 8 on show. The answer
        // that arrives last is the one that stays.
        SharedManager.DestroyAllChildObjects(allianceMenuSearchResultsList);
        foreach (var fleet in fleets)
            Templates.Of<AllianceMenuSearchResultsSelection>().Create(allianceMenuSearchResultsList).Show(fleet);
        allianceMenuLoadingPanel.SetActive(false);
    }

    /// <summary>Takes no input while a join is on its way.</summary>
    public void HoldInput(bool isHeld) => windowGroup.Interactable = !isHeld;

    /// <summary>
    /// Ends a join. Input and the loading indicator are restored before the outcome is looked at,
    /// so a failed join leaves a window that can be used again. A successful one is applied and
    /// closes the window.
    /// </summary>
    public void AllianceJoined(VWAlliance? joined, string error)
    {
        HoldInput(false);
        AlertController.ToggleStaticLoadingIndicator(false);
        if (joined is null)
        {
            FleetMenus.ShowOops(error);
            return;
        }
        FleetMenus.Applied(joined);
        HandleClose();
    }

    /// <summary>
    /// Returns early when another window is already registered, leaving this one for ShowMenu to
    /// destroy.
    /// </summary>
    protected override void OnCreated()
    {
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        titleText.Text = "Fleet".Translate();
        SharedManager.SetSpriteKey(allianceMenuLoadingPanel, "roomSelectionBG", nativeSize: true);
        SharedManager.SetSpriteKey(
            allianceMenuSearchTextField.SceneObject,
            "OptionLoginBox",
            imageType: ImageMode.Sliced
        );
        allianceMenuSearchTitleText.Text = "Search".Translate() + ":";
        // The submitted text is ignored because SearchAlliances reads the field itself, just as it
        // does for the button.
        allianceMenuSearchTextField.Submitted = _ => SearchAlliances();
    }

    /// <summary>
    /// Covers a window destroyed without CloseMenu. After a normal close the entry is already empty
    /// or belongs to a newer window, and the comparison leaves that one alone.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (singletonObject == SceneObject)
            singletonObject = null;
        base.OnDestroyed();
    }

    /// <summary>
    /// The results and the loading panel fill the same box, with the loading panel second and
    /// hidden at first. Its image ignores raycasts, so it does not catch clicks itself. The group
    /// is added to the whole window, which lets HoldInput block every control at once.
    /// </summary>
    [Template("MenuTemplates/AllianceSearchMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Fleet",
                FullWindow,
                Row(
                        Label("", TextStyle.Strong).As(out allianceMenuSearchTitleText),
                        InputBox("Fleet name").Grow().As(out allianceMenuSearchTextField),
                        TextButton("Search", SearchAlliances, Tone.Teal, Glyph.Search)
                    )
                    .Gap(6),
                Box(
                        ScrollList("No fleet goes by that name.")
                            .Fill()
                            .ContentAs(out allianceMenuSearchResultsList)
                            .As(out allianceMenuJoinPanel),
                        Box(
                                Figure(Theme.Frame(nameof(Spinner)))
                                    .Size(32)
                                    .At(TextAlignment.Center)
                                    .Add(
                                        new VWAniamtionController
                                        {
                                            animationKey = "LoadingAnimation",
                                            repeatForever = true,
                                        }
                                    )
                            )
                            .Add(new Image { IsRaycastTarget = false, HidesWithoutSprite = true })
                            .Fill()
                            .Hidden()
                            .NativeSize()
                            .As(out allianceMenuLoadingPanel)
                    )
                    .Grow()
            )
            .Clicks()
            .Add(out windowGroup);
}
