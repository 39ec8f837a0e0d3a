/*
 * Builds and shows the four collectible categories of the ladder window. CollectiblesPage lays out
 * the buttons and scroll areas and, in doing so, fills the lists that the other methods index. The
 * Show methods for the categories go through ShowCategory, which brings one area into view and,
 * until that category has been built, downloads its files before displaying it. The Display
 * methods then create the contents on the first call and, except for collections, refresh them on
 * later ones. Categories, categoryButtons and categoryAreas must keep the same order: crew 0,
 * collections 1, badges 2, skins 3.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// The collectibles: crew met so far, the crew collections, the achievement badges and the skin sets.
public sealed partial class LadderMenuPanel : IKeyHandler
{
    /// <summary>
    /// Share of the whole scroll range moved per key event, as positions run from 0 to 1: one press
    /// of the up arrow takes 0.5 to 0.501.
    /// </summary>
    private const float ArrowStep = 0.001f;

    private const float CrewFigureScale = 2;

    private ScrollView? crewCollectionScroller;
    private ScrollView? crewScroller;

    private const int ParallelDownloads = 20;
    /// <summary>
    /// Skin sets carrying this sprite id are passed over in CreateSkinsCategory, even when the
    /// player has unlocked them.
    /// </summary>
    private const int HiddenSkinSpriteId = 20507;

    /// <summary>
    /// Kept in creation order, which UpdateCrewCategory walks. Moving the figures about on screen
    /// does not reorder this list.
    /// </summary>
    private readonly List<CharacterEntity> crewCollectionEntities = [];
    private readonly List<Button> categoryButtons = [];
    /// <summary>
    /// Filled in the order in which CollectiblesPage creates the areas. ShowCategory and OnKey
    /// reach into it by index, so a new area must be created at the place its category has in
    /// Categories.
    /// </summary>
    private readonly List<SceneObject> categoryAreas = [];
    private readonly List<CollectionBadge> badges = [];
    private readonly List<CollectionSkin> skins = [];

    /// <summary>
    /// These four flags say whether a category's contents exist. ShowCategory skips the download
    /// when the flag is set, and the Display methods use it to choose between creating and
    /// refreshing.
    /// </summary>
    private bool crewCategoryCreated;
    private bool collectionCategoryCreated;
    private bool badgesCategoryCreated;
    private bool skinsCategoryCreated;

    [Wired]
    private Button collectiblesTabButton = null!;

    [Wired]
    private SceneObject collectiblesPanel = null!;

    [Wired]
    private SceneObject collectiblesDefaultText = null!;

    [Wired]
    private Transform crewList = null!;

    [Wired]
    private Transform collectionList = null!;

    [Wired]
    private Transform badgeList = null!;

    [Wired]
    private Transform skinList = null!;

    /// <summary>
    /// The index handed to ShowCategory picks the tab from here, as well as the area to show and
    /// the button to shut.
    /// </summary>
    private static readonly LadderMenuTab[] Categories =
    [
        LadderMenuTab.CrewCategory,
        LadderMenuTab.CollectionsCategory,
        LadderMenuTab.BadgesCategory,
        LadderMenuTab.SkinsCategory,
    ];

    private static VWUser User => UserManager.Instance.user;

    /// <summary>
    /// The landing page, with no category chosen: the areas are hidden, the category buttons are
    /// open and the hint text takes their place. HideAllTabPanels has to come before the panel is
    /// switched on, or it would hide it again.
    /// </summary>
    public void ShowCrewCollectionsPanel()
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        HideAllTabPanels();
        collectiblesPanel.SetActive(true);
        categoryAreas.ForEach(area => area.SetActive(false));
        collectiblesTabButton.Interactable = false;
        categoryButtons.ForEach(button => button.Interactable = true);
        collectiblesDefaultText.SetActive(true);
        SharedManager.ShowPanel(collectiblesPanel);
    }

    public void ShowCrewCategory() => ShowCategory(0, crewCategoryCreated, CrewFiles, DisplayCrewCategory);

    public void ShowCollectionCategory() =>
        ShowCategory(1, collectionCategoryCreated, CollectionFiles, DisplayCollectionCategory);

    public void ShowBadgesCategory() => ShowCategory(2, badgesCategoryCreated, BadgeFiles, DisplayBadgesCategory);

    public void ShowSkinsCategory() => ShowCategory(3, skinsCategoryCreated, SkinFiles, DisplaySkinsCategory);

    /// <summary>
    /// Reads the flag again rather than relying on ShowCategory, because opening the category twice
    /// before the first download ends brings two calls. The first creates the figures and the
    /// second must go to the update, or the figures would be there twice.
    /// </summary>
    public void DisplayCrewCategory()
    {
        if (crewCategoryCreated)
            UpdateCrewCategory();
        else
            CreateCrewCategory();
        SharedManager.ShowPanel(collectiblesPanel);
    }

    /// <summary>
    /// Has no update step, so the collection items stay as they were set up when first created.
    /// </summary>
    public void DisplayCollectionCategory()
    {
        if (!collectionCategoryCreated)
            CreateCollectionCategory();
        SharedManager.ShowPanel(collectiblesPanel);
    }

    public void DisplayBadgesCategory()
    {
        if (badgesCategoryCreated)
            UpdateBadgesCategory();
        else
            CreateBadgesCategory();
        SharedManager.ShowPanel(collectiblesPanel);
    }

    public void DisplaySkinsCategory()
    {
        if (skinsCategoryCreated)
            UpdateSkinsCategory();
        else
            CreateSkinsCategory();
        SharedManager.ShowPanel(collectiblesPanel);
    }

    /// <summary>One figure for each crew family, captains other than the player's own left out.</summary>
    public void CreateCrewCategory()
    {
        // Meant to run once. Neither the list nor crewCollectionEntities is emptied first, so a
        // second call would add the same figures again.
        crewList.SceneObject.SetActive(false);
        foreach (
            var design in CharacterManager
                .Instance.GetAllCharacterDesignsWithRootDesignCheck(excludeOtherCaptains: true)
                .Where(design => (design.Flags & (int)CharacterDesignFlagType.IsCrew) != 0)
        )
        {
            // The same 48 by 56 as the grid cell given to the crew area in CollectiblesPage;
            // change the two together.
            var holder = Box().Size(48, 56).Under(crewList).SceneObject;
            crewCollectionEntities.Add(CreateCollectionCrew(holder, design));
        }
        crewList.SceneObject.SetActive(true);
        crewCategoryCreated = true;
        // The figures come out of CreateCollectionCrew black whether unlocked or not, so this call
        // gives them their first real colours and order.
        UpdateCrewCategory();
    }

    /// <summary>A standing silhouette of a new recruit of the design; a drag that begins on it scrolls the list.</summary>
    public CharacterEntity CreateCollectionCrew(SceneObject holder, CharacterDesign design)
    {
        (holder.Transform.LocalScale, holder.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        holder.Name = $"{design.CharacterDesignName}Container";
        var recruit = CrewMenus.LevelOneRecruit<VWCharacter>(design);
        recruit.InitializeCharacter();
        var figure = CharacterManager.Instance.CreateNonStandardCrew(null, holder, recruit, null, false);
        figure.SceneObject.PinTo(Vector2.Half);
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalScale = figure.Scale = new(CrewFigureScale, CrewFigureScale, 1);
        CrewMenus.StandAsPrize(figure);
        figure.showStatsViaProfile = true;
        figure.SetPartsColor(Color.Black, includeSubPart: false, includeAccessory: false);
        // The figure takes the pointer events itself, so without passing them on a drag begun on a
        // figure would not move the list. The scroller is known once CollectiblesPage has run;
        // before that the figure is made without the trigger.
        if (crewScroller is { } scroller)
            figure
                .container.GetOrAddComponent<PointerTrigger>()
                .Add(PointerEventKind.BeginDrag, scroller.OnBeginDrag)
                .Add(PointerEventKind.Drag, scroller.OnDrag)
                .Add(PointerEventKind.EndDrag, scroller.OnEndDrag);
        return figure;
    }

    /// <summary>Unlocked figures in colour and first; the locked ones black, behind them.</summary>
    public void UpdateCrewCategory()
    {
        // Sending the locked ones to the end one after another keeps their order among themselves.
        // Locked A, unlocked B, locked C becomes B, A, C; if C is unlocked later, the next pass
        // moves A alone and gives B, C, A.
        foreach (var figure in crewCollectionEntities)
        {
            // A figure without a character is looked up as design 0.
            var unlocked = User.UnlockedCharacterDesignIds.Contains(figure.Character?.CharacterDesignId ?? 0);
            figure.SetPartsColor(unlocked ? Color.White : Color.Black, includeSubPart: false, includeAccessory: false);
            figure.showsStats = unlocked;
            // The parent is the holder box, which is the list's direct child. Moving the figure
            // itself would change nothing in the grid.
            if (!unlocked)
                figure.Transform.Parent?.SetAsLastSibling();
        }
    }

    public void CreateCollectionCategory()
    {
        var template = Templates.Of<CollectionCategoryListItem>();
        collectionList.SceneObject.SetActive(false);
        // Collections to which no character design belongs get no item.
        foreach (
            var collection in CollectionManager
                .Instance.GetCollectionDesignList()
                .Where(collection =>
                    CharacterManager.Instance.ListCharacterDesignsInCollection(collection.CollectionDesignId).Count > 0
                )
        )
            template.Create<CollectionCategoryListItem>(collectionList).SetCollectionDesign(collection);
        collectionList.SceneObject.SetActive(true);
        collectionCategoryCreated = true;
    }

    /// <summary>Collected badges first; hidden achievements only once collected.</summary>
    public void CreateBadgesCategory()
    {
        var template = Templates.Of<CollectionBadge>();
        badgeList.SceneObject.SetActive(false);
        // Designs not yet collected wait here until the collected ones have been added, since
        // creation order is display order. Uncollected A, collected B and hidden uncollected C
        // give B, then A, with C left out.
        var setAside = new List<AchievementDesign>();
        foreach (var design in AchievementManager.Instance.GetLowestAchievementDesigns())
        {
            if (
                AchievementManager.Instance.GetAchievementWithAchievementDesignId(design.AchievementDesignId) is
                { Collected: true }
            )
                AddBadge(template, design, collected: true);
            else if (!design.IsHidden)
                setAside.Add(design);
        }
        setAside.ForEach(design => AddBadge(template, design, collected: false));
        badgeList.SceneObject.SetActive(true);
        badgesCategoryCreated = true;
        UpdateBadgesCategory();
    }

    /// <summary>
    /// Colours from the isCollected value stored on the badge. It does not ask AchievementManager
    /// again, and it neither adds nor reorders badges.
    /// </summary>
    public void UpdateBadgesCategory() =>
        badges.ForEach(badge => badge.Image.Color = badge.isCollected ? Color.White : Color.Black);

    /// <summary>Unlocked sets whose requirement holds come first; a locked set with flag bit 0 is not listed.</summary>
    public void CreateSkinsCategory()
    {
        var template = Templates.Of<CollectionSkin>();
        skinList.SceneObject.SetActive(false);
        // Both serve the loop below: the ship is what each requirement is evaluated against, and
        // setAside holds the locked sets back so that they are created last.
        var (ship, setAside) = (ShipManager.Instance.PlayerShip, new List<SkinSet>());
        foreach (var set in UserManager.Instance.GetSkinSets())
        {
            // Comes before the unlock test, so a set without a sprite is left out whether owned or
            // not.
            if (set.Sprite is null || set.SpriteId == HiddenSkinSpriteId)
                continue;
            // Owning the set is not enough: one whose requirement fails for this ship and user is
            // treated as locked. It then depends on bit 0 of its flags: with flags 2 it is listed
            // in black, with flags 3 it is left out.
            if (
                User.HasUnlockedSkin(set.SkinSetId)
                && ExpressionHelper.EvaluateExpression(ship, User, set.RequirementString)
            )
                AddSkin(template, set, unlocked: true);
            else if ((set.Flags & 1) == 0)
                setAside.Add(set);
        }
        setAside.ForEach(set => AddSkin(template, set, unlocked: false));
        skinList.SceneObject.SetActive(true);
        skinsCategoryCreated = true;
        UpdateSkinsCategory();
    }

    /// <summary>
    /// Goes by the isUnlocked value on the skin; ownership and requirement are not evaluated again
    /// here.
    /// </summary>
    public void UpdateSkinsCategory() =>
        skins.ForEach(skin => skin.Image.Color = skin.isUnlocked ? Color.White : Color.Black);

    /// <summary>The arrow keys nudge the collections list while it is shown.</summary>
    public void OnKey(KeyEvent keyEvent)
    {
        // Area 1 is the collections list. Testing it in the hierarchy also rules out the case
        // where the area is on but the panel around it is hidden.
        if (
            !keyEvent.IsDown
            || !AlertController.IsInputAvailable
            || crewCollectionScroller is not { } scroller
            || !categoryAreas[1].IsActiveInHierarchy
        )
            return;
        var step = keyEvent.Key switch
        {
            KeyCode.UpArrow => ArrowStep,
            KeyCode.DownArrow => -ArrowStep,
            _ => 0,
        };
        // The clamp keeps the position within the range: from 0.9995 the up arrow would give
        // 1.0005 and stops at 1. Keys other than the two arrows add 0.
        scroller.VerticalPosition = Math.Clamp(scroller.VerticalPosition + step, 0, 1);
    }

    /// <summary>
    /// Takes in the designs of the whole game, not just the crew that CreateCrewCategory lists.
    /// Being a set, it holds a file shared by several designs once.
    /// </summary>
    private static HashSet<int> CrewFiles()
    {
        var files = new HashSet<int>();
        foreach (var design in CharacterManager.Instance.GetAllCharacterDesigns())
            AssetDownloadHelper.ExtractFileIds(files, design, characterSpritesOnly: true, includeActionSprites: false);
        return files;
    }

    /// <summary>
    /// Icons and banners of the collections, including collections that CreateCollectionCategory
    /// leaves out for having no characters.
    /// </summary>
    private static HashSet<int> CollectionFiles()
    {
        var files = new HashSet<int>();
        foreach (var collection in CollectionManager.Instance.GetCollectionDesignList())
        {
            AssetDownloadHelper.ExtractFileIds(files, collection.IconSprite);
            AssetDownloadHelper.ExtractFileIds(files, collection.BannerSprite);
        }
        return files;
    }

    /// <summary>
    /// Goes through the full design list, while the tab shows badges for
    /// GetLowestAchievementDesigns.
    /// </summary>
    private static HashSet<int> BadgeFiles()
    {
        var files = new HashSet<int>();
        foreach (var design in AchievementManager.Instance.GetAchievementDesignList())
            AssetDownloadHelper.ExtractFileIds(files, design.Sprite);
        return files;
    }

    private static HashSet<int> SkinFiles()
    {
        var files = new HashSet<int>();
        foreach (var set in UserManager.Instance.GetSkinSets())
            AssetDownloadHelper.ExtractFileIds(files, set);
        return files;
    }

    /// <summary>
    /// The files come as a function so that their ids are gathered only when a download is needed.
    /// Once built, a category is displayed within this same call; otherwise display waits for the
    /// download to end.
    /// </summary>
    private void ShowCategory(int index, bool built, Func<HashSet<int>> files, Action display)
    {
        // Has to stay first, since the lines after it switch the collectibles panel back on and
        // would otherwise be undone.
        HideAllTabPanels();
        currentTab = Categories[index];
        collectiblesPanel.SetActive(true);
        for (var area = 0; area < categoryAreas.Count; area++)
            categoryAreas[area].SetActive(area == index);
        for (var button = 0; button < categoryButtons.Count; button++)
            categoryButtons[button].Interactable = button != index;
        collectiblesTabButton.Interactable = false;
        loadingPanel.SetActive(false);
        collectiblesDefaultText.SetActive(false);
        if (built)
        {
            display();
            return;
        }
        // The handler ignores the result it is given, so the category is displayed even when the
        // download reports failure.
        AlertController.StartAssetDownload(
            files(),
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => display())
        );
    }

    /// <summary>
    /// Creation order sets the place in the list, and the badge is remembered so that
    /// UpdateBadgesCategory can colour it later.
    /// </summary>
    private void AddBadge(Template template, AchievementDesign design, bool collected)
    {
        var badge = template.Create<CollectionBadge>(badgeList);
        badge.Initialize(design, collected);
        badges.Add(badge);
    }

    /// <summary>
    /// Callers add the unlocked sets first, as the order of calls is the order on screen.
    /// </summary>
    private void AddSkin(Template template, SkinSet set, bool unlocked)
    {
        var skin = template.Create<CollectionSkin>(skinList);
        skin.Initialize(set, unlocked);
        skins.Add(skin);
    }

    /// <summary>
    /// Must run before the other methods here are of use: it assigns the list transforms, both
    /// scrollers, the hint text, and the buttons and areas.
    /// </summary>
    private View CollectiblesPage()
    {
        View Category(string caption, Glyph icon, LadderMenuTab tab) =>
            CategoryTab(
                    caption,
                    icon,
                    () => SubTabClicked(tab),
                    marksOpen: tab is not (LadderMenuTab.BadgesCategory or LadderMenuTab.SkinsCategory)
                )
                .Align(TextAlignment.Left)
                .Into(categoryButtons);

        // A hidden scrolling grid that joins categoryAreas on creation, so the order of calls
        // decides its index. The cell size is that of one entry.
        View Area(Vector2 cell, out Transform list) =>
            ScrollGrid(cell).Fill().Hidden().Into(categoryAreas).ContentAs(out list);

        // Keeps hold of the scroller as well, because CreateCollectionCrew passes drags on to it.
        View CrewArea(out Transform list) =>
            Area(new(48, 56), out list).Set<ScrollView>(scroller => crewScroller = scroller);

        // Arguments are evaluated from left to right, which gives buttons and areas their matching
        // indexes. Reordering the buttons or areas here means reordering Categories, the indexes
        // in the Show methods and the one in OnKey.
        return Panes(
            Column(
                    Category("Crew", Glyph.Crew, LadderMenuTab.CrewCategory),
                    Category("Collections", Glyph.Book, LadderMenuTab.CollectionsCategory),
                    Category("Badges", Glyph.Medal, LadderMenuTab.BadgesCategory),
                    Category("Skins", Glyph.Paint, LadderMenuTab.SkinsCategory)
                )
                .Width(CategoryWidth),
            Box(
                    Label("Choose a category to see what you have collected.", TextStyle.Hint)
                        .Centered()
                        .Fill()
                        .As(out collectiblesDefaultText),
                    CrewArea(out crewList),
                    ScrollList()
                        .Fill()
                        .Hidden()
                        .Into(categoryAreas)
                        .Set<ScrollView>(scroller => crewCollectionScroller = scroller)
                        .ContentAs(out collectionList),
                    Area(new(56, 56), out badgeList),
                    Area(new(72, 72), out skinList)
                )
                .Grow()
        );
    }
}
