/*
 * Holds the menu's state and works out which crew can be blended and which rarities the room's DNA
 * unlocks. ShowMenu gathers the crew, reads the points and then draws, and later changes follow
 * the same path: renew the data, then redraw all four parts through RedrawAll. The room comes from
 * the static BlenderVWRoom, which must be set before the menu is shown; without it the figures
 * fall back to zero. The selected crew member is found by index in the list of the current rarity,
 * so a change to that list can change who is selected.
 */
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>
/// The recycling room's menu: spare crew are blended into DNA, which the room holds up to its capacity, and the DNA
/// unlocks rarities of items and pays for making them.
/// </summary>
public sealed partial class BlenderMenuPanel : MenuPanel
{
    /// <summary>
    /// Below this much DNA nothing counts as unlocked, and the points bar never uses a smaller
    /// limit.
    /// </summary>
    private const int LowestThreshold = 10;

    public static VWRoom? BlenderVWRoom;
    public static BlenderMenuPanel? currentInstance;

    /// <summary>Every rarity in ascending order, None first; a rarity's DNA figures are found by its place here.</summary>
    public static readonly Rarity[] rarityArray = [.. Enum.GetValues<Rarity>().Order()];

    private Rarity currentCrewRarity = Rarity.Common;

    /// <summary>
    /// The best rarity the room's capacity could ever pay for, whereas highestUnlockedRarity is the
    /// best that the DNA held now pays for. The lowest one lies two ranks below the highest.
    /// </summary>
    public Rarity maximumUnlockedRarity = Rarity.Common;
    public Rarity highestUnlockedRarity = Rarity.None;
    public Rarity lowestUnlockedRarity = Rarity.None;

    /// <summary>The rarity whose items are offered; None stands for all that are unlocked.</summary>
    public Rarity currentUnlockRarity = Rarity.None;
    public Rarity nextUnlockRarity = Rarity.Common;
    public List<VWCharacter> availableCrews = [];
    public List<VWCharacter> currentRarityCrews = [];
    public double currentPoints;
    public Action? createBlenderItemAction;
    public CharacterUIEntity? selectedDuplicateCrew;
    public int selectedCrewIndex;
    public int currentPurchaseQuantity = 1;
    public ItemDesign? selectedItemDesign;

    /// <summary>
    /// Statics outlive a panel, so a runtime reset clears them lest a new session meet an old room
    /// or menu.
    /// </summary>
    static BlenderMenuPanel() => Runtime.Resetting += () => (BlenderVWRoom, currentInstance) = (null, null);

    public Rarity CurrentCrewRarity
    {
        get => currentCrewRarity;
        // Values outside Common to Legendary become Common, so the crew filter is never None.
        set => currentCrewRarity = value is >= Rarity.Common and <= Rarity.Legendary ? value : Rarity.Common;
    }

    private static RoomDesign? Design => BlenderVWRoom?.RoomDesign;

    /// <summary>
    /// A room that isn't a VWMainRoom, or no room at all, counts as having blended nobody.
    /// </summary>
    private static List<int> Blended => (BlenderVWRoom as VWMainRoom)?.BlendedCrews ?? [];

    public static int CrewSacrificePoints(Rarity rarity) =>
        rarity < Rarity.Common ? 0 : CrewPrices.CrewSacrificePoints((int)rarity);

    public static int ItemRequiredPoints(Rarity rarity) =>
        rarity < Rarity.Common ? 0 : CrewPrices.ItemRequiredPoints((int)rarity);

    /// <summary>
    /// Null for an empty list or an index outside it, including the -1 that
    /// UpdateCrewSelectionPanel sets when no crew match.
    /// </summary>
    private VWCharacter? SelectedCrew => currentRarityCrews.ElementAtOrDefault(selectedCrewIndex);

    public override void ShowMenu()
    {
        titleText.Text = BlenderVWRoom?.RoomName ?? "";
        base.ShowMenu();
        InitializeAvailableCrews(true);
        RefreshPoints();
        UpdateCurrentRarityCrews(0);
    }

    public void InitializeAvailableCrews(bool resetRarity)
    {
        availableCrews.Clear();
        var inventory = ShipManager.Instance.PlayerShip?.CharactersInInventory ?? [];
        // Nobody aboard, or one crew member who can't be blended, leaves the list empty and the
        // filter at Common.
        if (inventory.Count == 0 || (inventory.Count == 1 && !inventory[0].CanBeBlended))
        {
            CurrentCrewRarity = Rarity.Common;
            return;
        }

        var lowest = Rarity.Legendary;
        foreach (var crew in inventory.Where(crew => crew.CanBeBlended))
        {
            availableCrews.Add(crew);
            if (RarityOf(crew) < lowest)
                lowest = RarityOf(crew);
        }
        // On opening, the filter starts at the cheapest crew to give up: with blendable crew of
        // rarities 4 and 2 it starts at 2. After a blend it is left where the player had it.
        if (resetRarity)
            CurrentCrewRarity = lowest;
    }

    private static Rarity RarityOf(VWCharacter crew) => crew.CharacterDesign?.Rarity ?? Rarity.Common;

    public void RefreshPoints()
    {
        currentPoints = BlenderVWRoom?.CapacityUsed ?? 0;
        (lowestUnlockedRarity, highestUnlockedRarity, maximumUnlockedRarity) = (
            Rarity.None,
            Rarity.None,
            Rarity.Common
        );
        if (currentPoints < LowestThreshold)
        {
            currentUnlockRarity = maximumUnlockedRarity = Rarity.None;
            return;
        }

        var capacity = Design?.Capacity ?? 0;
        // Goes up through the rarities and keeps the last one affordable, which relies on the
        // ascending order of rarityArray and on costs that rise with rarity.
        foreach (var rarity in rarityArray)
        {
            if (currentPoints >= ItemRequiredPoints(rarity))
                highestUnlockedRarity = rarity;
            if (capacity >= ItemRequiredPoints(rarity))
                maximumUnlockedRarity = rarity;
        }
        // The page shown is pulled back within the new bounds. If rarity 5 is the highest, the
        // lowest is 3: a page at 6 drops to 5 and one at 2 rises to 3.
        if (currentUnlockRarity > highestUnlockedRarity)
            currentUnlockRarity = highestUnlockedRarity;
        lowestUnlockedRarity = (Rarity)Math.Max(0, (int)highestUnlockedRarity - 2);
        if (currentUnlockRarity < lowestUnlockedRarity)
            currentUnlockRarity = lowestUnlockedRarity;
    }

    public void UpdateCurrentRarityCrews(int index)
    {
        rarityFilterButtonText.Text =
            $"<color=#{CurrentCrewRarity.RarityColor().ToHex()}>{ItemManager.RarityEnumString(CurrentCrewRarity, true).ToUpperInvariant()}</color>";
        // The index may lie past the end of the new list; UpdateCrewSelectionPanel brings it back
        // to the last entry.
        currentRarityCrews = [.. availableCrews.Where(crew => RarityOf(crew) == CurrentCrewRarity)];
        selectedCrewIndex = index;
        RedrawAll();
    }

    /// <summary>
    /// The order counts: the selection panel corrects the index that the points bar reads, and the
    /// points bar sets the next rarity that the last list shows.
    /// </summary>
    private void RedrawAll()
    {
        UpdateCrewSelectionPanel();
        UpdatePointsBar();
        UpdateCurrentUnlockedItemsPanel();
        UpdateNextUnlockedItemsPanel();
    }

    public void UpdateCrewSelectionPanel()
    {
        if (selectedCrewIndex > currentRarityCrews.Count - 1)
            selectedCrewIndex = currentRarityCrews.Count - 1;
        var last = currentRarityCrews.Count - 1;
        selectedCrewPreviousButton.Interactable = selectedCrewIndex > 0;
        selectedCrewNextButton.Interactable = selectedCrewIndex < last;

        var crew = SelectedCrew;
        // The figure is rebuilt only when it shows someone else, so a redraw for the same crew
        // member keeps it.
        if (selectedDuplicateCrew.Exists() && selectedDuplicateCrew.Character != crew)
        {
            selectedDuplicateCrew.SceneObject.Destroy();
            selectedDuplicateCrew = null;
        }
        totalBlendedText.Text = $"{Blended.Count}/{Design?.ManufactureCapacity ?? 0}";
        if (crew is null)
        {
            selectedCrewPreviousButton.Interactable = selectedCrewNextButton.Interactable = false;
            blendButton.Interactable = false;
            pointsContributionText.Text = "+0";
            selectedCrewNameText.Text = selectedCrewLevelText.Text = selectedCrewCollectionText.Text = "";
            crewLockPanel.SetActive(false);
            return;
        }

        if (!selectedDuplicateCrew.Exists())
        {
            selectedDuplicateCrew = CrewMenus.ShowStillFigure(selectedCrewFrame, crew, scale: 3, showsStats: true);
        }
        crewLockPanel.SetActive(crew.IsFavourite);
        crewLockPanel.Transform.SetAsLastSibling();
        // Needs a free place under the blending limit and some room for DNA. A gain that fits only
        // in part is still allowed, with warningText naming the loss.
        blendButton.Interactable =
            Blended.Count < (Design?.ManufactureCapacity ?? 0)
            && (BlenderVWRoom?.CapacityUsed ?? 0) < (Design?.Capacity ?? 0);
        pointsContributionText.Text = $"+{CrewSacrificePoints(RarityOf(crew))}";
        selectedCrewNameText.Text = RichText.MakeSafe(crew.CharacterName ?? "");
        selectedCrewLevelText.Text = $"{"LV".Translate()} {crew.Level}";
        selectedCrewCollectionText.Text = crew.CharacterDesign?.CollectionDesign is { } collection
            ? $"<color=#{collection.Color.ToHex()}>{collection.CollectionName}</color>"
            : "";
    }

    public void UpdatePointsBar()
    {
        var gain = SelectedCrew is { } crew ? CrewSacrificePoints(RarityOf(crew)) : 0;
        nextUnlockRarity = Rarity.Common;
        // Any rarity above the highest unlocked one gives the next rank up, capped by what the
        // capacity can pay for. With the highest at 3 and the maximum at 5 the result is 4; with
        // the maximum at 3 it stays 3.
        foreach (var rarity in rarityArray)
        {
            if (rarity > highestUnlockedRarity)
                nextUnlockRarity = (Rarity)Math.Min((int)highestUnlockedRarity + 1, (int)maximumUnlockedRarity);
            else if (currentPoints + gain > ItemRequiredPoints(rarity))
                nextUnlockRarity = rarity;
        }
        if (nextUnlockRarity < Rarity.Common)
            nextUnlockRarity = Rarity.Common;

        var capacity = Design?.Capacity ?? 0;
        // The bar ends at the next cost or at the capacity if that is smaller: a cost of 100 in a
        // room for 60 gives 60. The floor of 10 also keeps the divisions below from dividing by
        // zero.
        var most = Math.Max(LowestThreshold, Math.Min(ItemRequiredPoints(nextUnlockRarity), capacity));
        totalPointsBarText.Text = $"{currentPoints:0}<color=lime>(+{gain})</color>/{most}";
        totalPointsCurrentBar.FillAmount = Maths.Clamp01((float)(currentPoints / most));
        totalPointsIncrementBar.FillAmount = Maths.Clamp01((float)((currentPoints + gain) / most));
        warningText.Text =
            currentPoints + gain > capacity
                ? $"WARNING: {currentPoints + gain - capacity:0} DNA points will be lost from blending this crew as maximum capacity is reached."
                : "";
    }

    public void ChangeRaritySelection()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Wraps from Legendary to Common and stops at rarities without crew too, where the
        // selection is simply empty.
        CurrentCrewRarity = CurrentCrewRarity >= Rarity.Legendary ? Rarity.Common : CurrentCrewRarity + 1;
        UpdateCurrentRarityCrews(0);
    }

    public void ChangeCrewSelection(int step)
    {
        var count = currentRarityCrews.Count;
        if (count == 0)
            return;
        // In C# the remainder of a negative number is negative, hence the added count: from index
        // 0 of 5, a step of -1 gives -1, then 4. The early return above keeps an empty list from
        // dividing by zero.
        selectedCrewIndex = ((selectedCrewIndex + step) % count + count) % count;
        RedrawAll();
    }

    protected override void OnCreated()
    {
        currentInstance = this;
        currentUnlockRarityText.Text = "ALL".Translate().ToUpperInvariant();
        nextUnlockRarityText.Text = ItemManager.RarityEnumString(nextUnlockRarity, true).ToUpperInvariant();
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        // Cleared only if it still points here, since a newer panel may have taken the place
        // before this one is destroyed.
        if (currentInstance == this)
            currentInstance = null;
    }
}
