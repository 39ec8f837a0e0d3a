using QuillEngine;

namespace Voidwright.Game;

/// <summary>
/// The laboratory's window: the research that can be started, that is locked and that is done, the chosen one's cost
/// and what it improves, and the running one's countdown and rush.
/// </summary>
public sealed partial class ResearchMenuPanel : MenuPanel
{
    /// <summary>The research that the boost gauge needs, which is left out while the gauge is switched off.</summary>
    public const int BoostGaugeResearchId = BoostGaugeUI.BoostGaugeLevelOneResearchId;

    private const float TimerStep = 0.5f;
    private static readonly Color Disabled = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Short = new(1, 0, 0);

    /// <summary>The laboratory's room object, set by the opener.</summary>
    public SceneObject? selectedRoom;

    public Vector3 buttonScale = Vector3.One;

    public ResearchDesign? currentResearchDesignSelection;

    public SpriteDesign? glintSprite;
    public SpriteDesign? supplySprite;
    public SpriteDesign? gasSprite;
    public SpriteDesign? greenBarSprite;
    public SpriteDesign? redBarSprite;
    public SpriteDesign? upgradeSprite;
    public SpriteDesign? downgradeSprite;

    public Routine? researchTimerRoutine;

    private static ResearchManager Research => ResearchManager.Instance;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    private int LabLevel => selectedRoom.OrNull()?.GetComponent<RoomEntity>()?.Room?.Level ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var row in ComparisonRows)
        {
            SharedManager.SetSpriteKey(row.barFrame, "statusBarBG", imageType: ImageMode.Sliced);
            SharedManager.SetSpriteKey(row.currentBar.SceneObject, "statusBarShield", isBar: true);
            SharedManager.SetSpriteKey(row.upgradeBar.SceneObject, "upgradeBar", isBar: true);
            SharedManager.SetSpriteKey(row.upgradeIcon.SceneObject, "characterLevelUpSign");
        }
        SharedManager.SetSpriteKey(researchMenuBuyButton.SceneObject, "buttonGreen", imageType: ImageMode.Sliced);
        var pressed = SpriteManager.GetSpriteByKey("buttonGreenDisabled")?.NativeSprite;
        SharedManager.SetImageSpriteStates(researchMenuBuyButton, pressed, pressed);
        // The key out of use tells why in colours of its own (white, or grey once done), which a fade would wash out.
        if (researchMenuBuyButton.GetComponent<ButtonFeedback>() is { } feedback)
            feedback.FadesOutOfUse = false;
        SharedManager.SetSpriteKey(researchMenuItemSelector, "roomSelectionBG", nativeSize: true);
        SharedManager.SetSpriteKey(researchMenuResearchTimeIcon, "clock", nativeSize: true);
        SharedManager.SetSpriteKey(researchMenuProgressBarFrame, "shipUpgradingBarFrame", imageType: ImageMode.Sliced);
        SharedManager.SetSpriteKey(researchMenuProgressBar.SceneObject, "shipUpgradingBar", isBar: true);

        glintSprite = SpriteManager.GetSpriteByKey(UserManager.stationLogin ? "iconCash2" : "iconCash");
        supplySprite = SpriteManager.GetSpriteByKey("Supply_Icon");
        gasSprite = SpriteManager.GetSpriteByKey("iconFuel");
        greenBarSprite = SpriteManager.GetSpriteByKey("upgradeBar");
        upgradeSprite = SpriteManager.GetSpriteByKey("characterLevelUpSign");
        downgradeSprite = SpriteManager.GetSpriteByKey("LevelDown_icon");
        redBarSprite = SpriteManager.GetSpriteByKey("statusBarHP");
        startText.Transform.SetAsFirstSibling();
        InitResearchTimer();
        titleText.Text = "Lab".Translate();
    }

    public override void ShowMenu()
    {
        UpdateResearchMenu();
        base.ShowMenu();
    }

    /// <summary>Rebuilds the three sections, keeping the selection while it can still be researched.</summary>
    public void UpdateResearchMenu()
    {
        ShopViews.Clear(researchMenuItemsList);

        var labLevel = LabLevel;
        var focus = Research.GetCurrentResearch(getFirstResearchIfNull: true);
        if (
            focus is not null
            && currentResearchDesignSelection is { } kept
            && kept.ResearchDesignId != focus.ResearchDesignId
            && Research.AvailableForResearch(kept, labLevel)
        )
            focus = null;

        var (available, locked, completed) = Sort(labLevel);
        SceneObject? toSelect = null;
        if (available.Count > 0)
        {
            AddHeader("Available");
            foreach (var (design, index) in available)
            {
                var button = AddResearchDesignToView(design, "Option".Translate(), index, isDisabled: false);
                var isFocus =
                    design.ResearchDesignId == currentResearchDesignSelection?.ResearchDesignId
                    || design.ResearchDesignId == focus?.ResearchDesignId;
                if (toSelect is null || isFocus)
                    toSelect = button;
            }
        }
        toSelect = AddChains("Unavailable", locked, ResearchManager.GetFirstResearchDesignInTree) ?? toSelect;
        toSelect = AddChains("Completed", completed, ResearchManager.GetLastResearchDesignInTree) ?? toSelect;

        if (toSelect is not null)
            SelectResearchItem(toSelect);
        if (available.Count == 0 && completed.Count == 0)
            ShowNoResearchMessage();

        SceneObject? AddChains(
            string header,
            OrderedDictionary<int, List<ResearchDesign>> chains,
            Func<List<ResearchDesign>, ResearchDesign?> representative
        )
        {
            if (chains.Count == 0)
                return null;
            AddHeader(header);
            SceneObject? first = null;
            foreach (var chain in chains.Values)
            {
                if (representative(chain) is not { } design || IsDesignBoostGauge(design))
                    continue;
                var button = AddResearchDesignToView(design, header.Translate(), IndexOf(design), isDisabled: true);
                first ??= button;
            }
            return toSelect is null ? first : null;
        }
    }

    /// <summary>Whether a design is the boost gauge's own research while the gauge is switched off.</summary>
    public static bool IsDesignBoostGauge(ResearchDesign? design) =>
        design is { ResearchDesignId: BoostGaugeResearchId } && !BoostGaugeUI.BoostGaugeEnabled;

    /// <summary>Puts every design into its section: the available ones, and the locked and completed chains by logo.</summary>
    private (
        List<(ResearchDesign Design, int Index)> Available,
        OrderedDictionary<int, List<ResearchDesign>> Locked,
        OrderedDictionary<int, List<ResearchDesign>> Completed
    ) Sort(int labLevel)
    {
        var shipType = (int)(Ship?.ShipDesign?.ShipType ?? 0);
        List<(ResearchDesign, int)> available = [];
        OrderedDictionary<int, List<ResearchDesign>> locked = [];
        OrderedDictionary<int, List<ResearchDesign>> completed = [];
        foreach (var (index, design) in Research.GetResearchDesigns().Index())
        {
            var offered = (design.AvailabilityMask & shipType) != 0;
            if (Research.AvailableForResearch(design, labLevel) && offered && !IsDesignBoostGauge(design))
                available.Add((design, index));
            else if (offered && design.VisibilityFlags != VisibilityFlags.AlwaysHide)
                Group(Research.HasCompletedResearch(design.ResearchDesignId) ? completed : locked, design);
        }
        return (available, locked, completed);

        static void Group(OrderedDictionary<int, List<ResearchDesign>> groups, ResearchDesign design)
        {
            if (!groups.TryGetValue(design.LogoSpriteId, out var chain))
                groups.Add(design.LogoSpriteId, chain = []);
            chain.Add(design);
        }
    }

    private static int IndexOf(ResearchDesign design) =>
        Research.GetResearchDesigns().FindIndex(listed => listed.ResearchDesignId == design.ResearchDesignId);

    private void AddHeader(string text)
    {
        var header = listTextTemplate.Create(researchMenuItemsList);
        header.Transform.LocalScale = Vector3.One;
        header.Transform.LocalPosition = Vector3.Zero;
        header.GetComponentInChildren<TextLabel>()!.Text = text.Translate();
    }

    /// <summary>Adds one research's button to the list. A disabled one can still be chosen, to be looked at.</summary>
    public SceneObject AddResearchDesignToView(ResearchDesign design, string suffix, int index, bool isDisabled)
    {
        var button = researchItemTemplate.Create(researchMenuItemsList);
        button.Name = design.ResearchName + suffix;
        button.Transform.LocalScale = buttonScale;
        button.Transform.LocalPosition = Vector3.Zero;
        var item = button.RequireComponent<ResearchMenuItem>();
        item.Show(design, isDisabled ? Disabled : Color.White);
        var data = button.GetOrAddComponent<ButtonData>();
        (data.category, data.index) = ((int)design.ResearchDesignType, index);
        item.Clicked = () => SelectResearchItem(button);
        return button;
    }

    /// <summary>Moves the highlight onto a button.</summary>
    public void ActivateResearchSelector(SceneObject? button)
    {
        if (!button.Exists())
            return;
        researchMenuItemSelector.SetActive(true);
        var follower = researchMenuItemSelector.RequireComponent<FollowObject>();
        researchMenuItemSelector.Transform.Pivot = button.Transform.Pivot;
        follower.target = button.Transform;
        follower.ShouldResize = true;
    }

    /// <summary>Leaves only the line that says that there is nothing to research.</summary>
    public void ShowNoResearchMessage()
    {
        researchMenuBuyButton.SceneObject.SetActive(false);
        researchMenuItemScroller.SceneObject.SetActive(false);
        researchMenuVerticalBar.SetActive(false);
        researchMenuHorizontalBar?.SetActive(false);
        researchMenuTopInfoPanel.SetActive(false);
        researchMenuNoResearchMessage.SetActive(true);
    }

    public void InitResearchTimer()
    {
        if (Research.GetCurrentResearch(getFirstResearchIfNull: false) is { } running)
            StartResearchTimer(running);
    }

    public void StartResearchTimer(VWResearch research)
    {
        StopRoutine(researchTimerRoutine);
        research.rushedResearch = false;
        researchTimerRoutine = RunRoutine(StartResearchTimerRoutine(research));
    }

    public void StopResearchTimer() => StopRoutine(researchTimerRoutine);

    /// <summary>Counts the research down, and completes it here once the clock says it is done.</summary>
    public IEnumerator StartResearchTimerRoutine(VWResearch research)
    {
        yield return null;
        while (true)
        {
            yield return Yielders.Get(TimerStep);
            var remaining = research.ResearchTimeRemaining;
            if (remaining <= 0 || research.ResearchState != ResearchState.Researching)
            {
                ResearchCompleted(research);
                yield break;
            }
            ShowTimeLeft(research);
        }
    }

    /// <summary>The running research's time left, on its bar.</summary>
    private void ShowTimeLeft(VWResearch research)
    {
        var (total, remaining) = ((double)(research.ResearchDesign?.ResearchTime ?? 0), research.ResearchTimeRemaining);
        researchMenuProgressText.Text = SharedManager.ConvertTimeToString((int)Math.Max(0, remaining));
        researchMenuProgressBar.FillAmount = total > 0 ? (float)((total - remaining) / total) : 0;
    }

    /// <summary>
    /// Applies a research whose time ran out. The server completes it by its own clock. The laboratory on the ship
    /// watches the same clock, and a research that it has applied already is not applied, or announced, twice.
    /// </summary>
    public void ResearchCompleted(VWResearch research)
    {
        if (research.rushedResearch)
            return;
        SoundManager.Instance.PlaySound("chemistry.ogg");
        if (research.ResearchState != ResearchState.Completed)
            Research.CompleteResearch(research, restartIfNew: true);
        UpdateResearchMenu();
        (GameController.CurrentUIManager as MainSceneUIManager)?.CheckResearches();
    }
}
