/*
 * Shows each element's story as a run of numbered pictures, with a row of cells to switch element
 * and arrows to turn pages. currSelect, imageList and currPageIndex belong together: ChangeItem
 * sets all three, the arrows move only the page, and ChangePage loads the picture. IsSelect
 * decides whether the Choose button is there. ConfirmationButtonClick sends currSelect and, once
 * it is accepted, moves the parent window on to its main page.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The story of the five elements in pictures, page by page: to choose one, or only to read about them.
/// </summary>
public sealed class VavuvSphereItemOptionsPanel : Component
{
    private const string PictureFolder = ActivityPanels.UiFolder + "vavuvsphere/itemOption/";
    private const string ChoosePath = "/php/activity/VavuvSphere-SelectLucky.php";

    /// <summary>
    /// Each count must match the pictures in the folder, since Pages makes up the names without
    /// looking for the files.
    /// </summary>
    public static readonly string[] carrotImageList = Pages("carrot", 15);
    public static readonly string[] pumpkinImageList = Pages("pumpkin", 7);
    public static readonly string[] beerImageList = Pages("beer", 5);
    public static readonly string[] copperCashImageList = Pages("copperCash", 7);
    public static readonly string[] acornImageList = Pages("acorn", 8);

    [Wired]
    public SceneObject m_TitleButtonTrans = null!;

    [Wired]
    public ToggleGroup m_TitleButtonGroup = null!;

    [Wired]
    public TextLabel m_TitleText = null!;

    [Wired]
    public SceneObject m_confirmationBtn = null!;

    [Wired]
    public Image bgImage = null!;

    [Wired]
    public SceneObject m_LeftArrowImage = null!;

    [Wired]
    public SceneObject m_RightArrowImage = null!;

    [Wired]
    public TextLabel pageText = null!;

    public VavuvSphereActivityPanel? m_ParentPanel;
    public int currPageIndex = 1;
    public string[] imageList = carrotImageList;
    public readonly List<Toggle> _toggles = [];
    /// <summary>
    /// Agrees with the starting imageList. ChangeItem(1) therefore returns early until another
    /// element has been shown, which is why OnCreated loads the first picture itself.
    /// </summary>
    public int currSelect = 1;

    /// <summary>The pictures of an element, 1 to 5.</summary>
    public static string[] ImagesOf(int element) =>
        element switch
        {
            1 => carrotImageList,
            2 => acornImageList,
            3 => pumpkinImageList,
            4 => beerImageList,
            5 => copperCashImageList,
            _ => [],
        };

    protected override void OnCreated()
    {
        m_ParentPanel = SceneObject.GetComponentInParent<VavuvSphereActivityPanel>();
        imageList = carrotImageList;
        // The picture that the panel carries before any page is turned: the first of element 1.
        ActivityPanels.LoadPicture(PictureFolder + carrotImageList[0] + ".png", bgImage);
        // Without a level-1 design no cells are made, and the panel has only its first picture.
        if (VavuvSphereActivityPanel.FirstLevel is not { } level)
            return;
        // j counts from 0 and elements from 1. A cell joins _toggles even when its reward cannot
        // be read, which keeps element j + 1 at index j, where ChangeItem looks for it.
        for (var j = 0; j < level.RewardStringMature.Count; j++)
        {
            var cell = Templates
                .Of<VavuvSphereOptionsItem>()
                .Create<VavuvSphereOptionsItem>(m_TitleButtonTrans.Transform);
            cell.toggle.Group = m_TitleButtonGroup;
            _toggles.Add(cell.toggle);
            cell.buttonAction = ChangeItem;
            if (VavuvSphereActivityPanel.ElementReward(level, j) is { } reward)
                cell.SetData(j + 1, reward);
            // The first cell starts chosen, to agree with currSelect.
            if (j == 0)
            {
                cell.toggle.IsOn = true;
                cell.buttonAction(1);
            }
        }
        ShowPageNumber();
    }

    /// <summary>
    /// Reached from the cells and from the window's ElementButton; the toggle is turned on here so
    /// that the right cell is marked in the second case too. An index without a cell marks none.
    /// </summary>
    public void ChangeItem(int index)
    {
        if (_toggles.ElementAtOrDefault(index - 1) is { } toggle)
            toggle.IsOn = true;
        // Checked only after the toggle is set, so the cell is marked even if its element is
        // already shown. The early return also keeps the reader's page.
        if (index == currSelect)
            return;
        currSelect = index;
        imageList = ImagesOf(index);
        // The elements have different numbers of pages: page 12 exists for element 1 but not for
        // element 4, which has 5. A new element therefore starts at its first page.
        currPageIndex = 1;
        ChangePage(1);
    }

    /// <summary>
    /// Takes a page from 1 up, and one outside the list leaves the picture as it is. The number
    /// shown comes from currPageIndex, not from the argument, so callers set that field first.
    /// </summary>
    public void ChangePage(int index)
    {
        if (imageList.ElementAtOrDefault(index - 1) is { } name)
            ActivityPanels.LoadPicture(PictureFolder + name + ".png", bgImage);
        ShowPageNumber();
    }

    public void PageLeft()
    {
        // Goes round at the start: from page 1 of element 3, 0 is below 1, so page 7, its last,
        // comes next.
        currPageIndex = currPageIndex - 1 < 1 ? imageList.Length : currPageIndex - 1;
        ChangePage(currPageIndex);
    }

    public void PageRight()
    {
        // Goes round at the end: from page 7 of 7, 8 is past the length, so page 1 comes next.
        currPageIndex = currPageIndex + 1 > imageList.Length ? 1 : currPageIndex + 1;
        ChangePage(currPageIndex);
    }

    /// <summary>
    /// With false the panel is only for reading: the Choose button is hidden and the title changes
    /// to suit.
    /// </summary>
    public void IsSelect(bool isSelect)
    {
        m_confirmationBtn.SetActive(isSelect);
        m_TitleText.Text = isSelect ? "选择道具" : "道具说明";
    }

    public void CloseSelf() => SceneObject.SetActive(false);

    public void LeftArrowEnter() => m_LeftArrowImage.SetActive(true);

    public void LeftArrowExit() => m_LeftArrowImage.SetActive(false);

    public void RightArrowEnter() => m_RightArrowImage.SetActive(true);

    public void RightArrowExit() => m_RightArrowImage.SetActive(false);

    /// <summary>Chooses the element shown; the choice is made once, and a refusal says nothing.</summary>
    public void ConfirmationButtonClick()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestVavuvSphereData(
            currSelect,
            ChoosePath,
            new(
                SceneObject,
                result =>
                {
                    // Only an accepted choice closes the panel. After a refusal it stays open with
                    // the wait panel lowered, so the captain can go on using it.
                    if (ActivityPanels.Accepted<VavuvSphereInfo>(result, quietRefusal: true) is { } info)
                    {
                        // Stored before the window moves on, because showing the main page can
                        // open a tab that relies on the sphere's data.
                        ActivityManager.Instance.UpdateVavuvSphereInfoData(info);
                        m_ParentPanel?.ShowSelectElementPanel(false);
                        CloseSelf();
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    private void ShowPageNumber() =>
        pageText.Text = $"{ActivityPanels.Text(currPageIndex)} / {ActivityPanels.Text(imageList.Length)}";

    /// <summary>
    /// Numbers the pages from 1, so the page shown as 1 is at index 0 of the array, which is why
    /// ChangePage takes one off.
    /// </summary>
    private static string[] Pages(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(page => name + ActivityPanels.Text(page))];

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Window(
                        "",
                        new(360, 0),
                        CloseSelf,
                        Box(
                                Figure().Fill().As(out bgImage),
                                Arrow(Glyph.Left, PageLeft, LeftArrowEnter, LeftArrowExit, out m_LeftArrowImage)
                                    .At(TextAlignment.Left, 4),
                                Arrow(Glyph.Right, PageRight, RightArrowEnter, RightArrowExit, out m_RightArrowImage)
                                    .At(TextAlignment.Right, -4),
                                Label("", TextStyle.Small).Outlined().At(TextAlignment.Bottom, 0, 3).As(out pageText)
                            )
                            .Well()
                            .Clipped()
                            .Height(150),
                        Row()
                            .Gap(6)
                            .Centered()
                            .Height(36)
                            .Add(m_TitleButtonGroup = new ToggleGroup())
                            .As(out m_TitleButtonTrans),
                        Footer(MainButton("Choose", ConfirmationButtonClick, Glyph.Check).As(out m_confirmationBtn))
                    )
                    .PartAs("Title", out m_TitleText)
            )
            .Backdrop(Theme.Dimmer)
            .Fill();

    /// <summary>
    /// A click turns the page, while the pointer's coming and going only shows and hides the
    /// highlight. The highlight starts hidden inside the button and is handed out so that the
    /// panel's Enter and Exit methods can switch it.
    /// </summary>
    private static View Arrow(Glyph glyph, Action clicked, Action entered, Action exited, out SceneObject highlight) =>
        IconButton(glyph, clicked)
            .With(Highlight(Tone.Amber).Hidden().As(out highlight))
            .Add(new HoverRelay { Entered = entered, Exited = exited });
}
