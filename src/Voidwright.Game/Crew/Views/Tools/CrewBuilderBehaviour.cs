/*
 * Lets a developer look up a crew design by id, see its details and ask the server to create it.
 * Typing an id leads to FetchCrewDesign, which starts the download of the design's pictures; only
 * when that ends does AssetDownloadComplete make it the current design and fill the panel. Add
 * then sends the current design with the last accepted level, and OnNewCrewCreated reports the
 * answer. The typed id and the current design can therefore differ while a download runs.
 */
namespace Voidwright.Game;

/// <summary>A developer's panel that shows any crew design and has the server add one of it to the ship.</summary>
public sealed partial class CrewBuilderBehaviour : Component
{
    /// <summary>
    /// Shown when the panel opens, before anything is typed.
    /// </summary>
    private const int FirstDesignId = 17;
    private const int MostAtOnce = 25;
    private const int DownloadThreads = 20;

    /// <summary>By their bit in a design's equipment mask.</summary>
    private static readonly string[] SlotNames = ["Head", "Body", "Leg", "Weapon", "Accessory", "Pet"];

    [Wired]
    public TextField inputDesignId = null!;

    [Wired]
    public TextField inputLevel = null!;

    [Wired]
    public TextField inputQuantity = null!;

    /// <summary>
    /// Filled in order while the view is built; ShowStats relies on that order.
    /// </summary>
    [Wired]
    private readonly List<TextLabel> stats = [];

    [Wired]
    private Transform crewPurchaseRarityPanel = null!;

    [Wired]
    private Image profile = null!;

    [Wired]
    private TextLabel crewDesignName = null!;

    [Wired]
    private TextLabel txtResult = null!;

    [Wired]
    private Image abilityIcon = null!;

    [Wired]
    private TextLabel abilityName = null!;

    [Wired]
    private SceneObject collection = null!;

    [Wired]
    private TextLabel collectionName = null!;

    [Wired]
    private TextLabel collectionSkillName = null!;

    [Wired]
    private Image collectionSkillIcon = null!;

    [Wired]
    private TextLabel equipmentInfo = null!;

    /// <summary>
    /// The id last passed to FetchCrewDesign. Starting at -1, it matches no id that the panel asks
    /// for, so the first request is not taken for a repeat.
    /// </summary>
    private int lastId = -1;
    /// <summary>
    /// Null until the first download completes; from then on, the design on show and the one that
    /// Add sends.
    /// </summary>
    private CharacterDesign? curDesign;

    // No level until one is typed: the server refuses an Add made before then.
    private int curLevel;

    /// <summary>
    /// Shows the design typed, and writes its id back as a plain number; an id without a design leaves the panel and the
    /// field as they are.
    /// </summary>
    public void OnCrewDesignIdEdit()
    {
        try
        {
            // Zero and negative ids are raised to 1, so typing -5 looks up design 1 and writes 1
            // back.
            var id = Math.Max(1, SafeParse.IntParse(inputDesignId.Text));
            if (CharacterManager.Instance.GetCharacterDesignByID(id) is null)
                return;
            FetchCrewDesign(id);
            inputDesignId.Text = CrewPieces.Number(id);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            AlertController.ShowAlert(
                "Error".Translate(),
                "Invalid character design id. Please try again.".Translate()
            );
        }
    }

    /// <summary>
    /// A rejected entry gives null, which keeps the level accepted before.
    /// </summary>
    public void OnCrewLevelEdit() =>
        curLevel =
            Read(inputLevel, CharacterManager.MAX_CHARACTER_LEVEL, "Invalid character level. Please try again.")
            ?? curLevel;

    public void OnCrewQuantityEdit() =>
        Read(inputQuantity, MostAtOnce, "Invalid character quantity. Please try again.");

    public void OnAddClicked()
    {
        // Until the first design has finished downloading there is nothing to send, and the click
        // is ignored.
        if (curDesign is null)
            return;
        // Clears the last outcome so that it can't be read as the answer to this request.
        txtResult.Text = "";
        // Goes up before the request, since the callback is what takes it down again.
        AlertController.ShowWaitPanel("Creating new mission character...".Translate());
        CharacterManager.Instance.DrawNewMissionCharacter(curDesign, curLevel, OnNewCrewCreated);
    }

    /// <summary>Downloads the design's pictures and then shows it. An id without a design changes nothing.</summary>
    public void FetchCrewDesign(int id)
    {
        // Asking again for the id requested last starts no second download.
        if (id != lastId && CharacterManager.Instance.GetCharacterDesignByID(id) is { } design)
        {
            // A set, so a file used by several of the design's pictures is requested once.
            HashSet<int> files = [];
            AssetDownloadHelper.ExtractFileIds(files, design);
            // The lambda holds on to this design, so completion shows the one that was looked up
            // here and does not read the field again.
            AlertController.StartAssetDownload(files, DownloadThreads, null, _ => AssetDownloadComplete(design));
        }
        lastId = id;
    }

    protected override void OnStarted()
    {
        FetchCrewDesign(FirstDesignId);
        // FetchCrewDesign leaves the input field alone, so the id is written here, and only if the
        // design exists.
        if (CharacterManager.Instance.GetCharacterDesignByID(FirstDesignId) is not null)
            inputDesignId.Text = CrewPieces.Number(FirstDesignId);
    }

    /// <summary>The field's number, brought between 1 and the limit and written back; null, with an alert, for anything else.</summary>
    private static int? Read(TextField field, int most, string complaint)
    {
        // Empty text, decimals and numbers too large for an int all fail here and raise the alert,
        // leaving the field's text as typed.
        if (!int.TryParse(field.Text, CultureInfo.InvariantCulture, out var typed))
        {
            AlertController.ShowAlert("Error".Translate(), complaint.Translate());
            return null;
        }
        // Out of range is corrected without an alert: with a limit of 25, 40 becomes 25 and 0
        // becomes 1.
        var number = Math.Clamp(typed, 1, most);
        field.Text = CrewPieces.Number(number);
        return number;
    }

    private void OnNewCrewCreated(VWMainCharacter? vwCharacter, string url, string message, bool success)
    {
        // Comes first and whatever the outcome, so that a failed request doesn't leave the wait
        // panel up.
        AlertController.HideWaitPanel();
        Log.Info($"OnNewCrewCreated - {message}");
        // The crew list is refreshed after a failure too; without a main scene UI the step is
        // skipped.
        MainSceneUIManager
            .Instance.OrNull()
            ?.UpdateInventories(refreshItems: false, refreshCrews: true, refreshRooms: false, fullScreenInven: true);
        txtResult.Text = success ? "Successfully !" : "Failed. Check error log !";
    }

    private void AssetDownloadComplete(CharacterDesign design)
    {
        // Set together with the labels below, so Add sends what the panel shows.
        curDesign = design;
        profile.SetImageSprite(design.ProfileSprite, nativeSize: true);
        crewDesignName.Text = design.CharacterDesignName;
        RarityBadges.Show(crewPurchaseRarityPanel, design.Rarity);
        ShowAbilityIcon(design);
        ShowStats(design);
        ShowCollectionInfo(design.CollectionDesign);
        ShowEquipmentInfo(design.EquipmentMask);
    }

    private void ShowAbilityIcon(CharacterDesign design)
    {
        abilityIcon.SetImageSprite(design.GetSuperPowerSprite(), nativeSize: true);
        abilityName.Text = design.SpecialAbilityType.ToString();
    }

    /// <summary>
    /// Pairs each label with a row by position, giving the first value and the final one. Fire
    /// resistance has a single value, so it stands on both sides of the arrow.
    /// </summary>
    private void ShowStats(CharacterDesign design)
    {
        (string Name, double First, double Final)[] rows =
        [
            ("Hp", design.Hp, design.FinalHp),
            ("Pilot", design.Pilot, design.FinalPilot),
            ("Repair", design.Repair, design.FinalRepair),
            ("Weapon", design.Weapon, design.FinalWeapon),
            ("Science", design.Science, design.FinalScience),
            ("Engine", design.Engine, design.FinalEngine),
            ("Attack", design.Attack, design.FinalAttack),
            ("Fire", design.FireResistance, design.FireResistance),
        ];
        foreach (var (text, (name, first, final)) in stats.Zip(rows))
            text.Text =
                $"<color=yellow>{name}</color>: {Rounded(first)} <color=gray>=></color> <color=orange>{Rounded(final)}</color>";

        static string Rounded(double value) => CrewPieces.Number(value.RoundToDigits(1));
    }

    private void ShowCollectionInfo(CollectionDesign? design)
    {
        // Hides the whole row for a design without a collection, so the previous design's texts
        // don't stay visible.
        collection.SetActive(design is not null);
        if (design is null)
            return;
        collectionSkillIcon.SetImageSprite(design.AbilityIconSprite, nativeSize: true);
        (collectionName.Text, collectionSkillName.Text) = (design.CollectionName, design.GetPassiveAbilityName());
    }

    private void ShowEquipmentInfo(int mask)
    {
        // Bit 0 is the first name. A mask of 9 has bits 0 and 3 set and gives "Head + Weapon";
        // bits above the last name are ignored.
        equipmentInfo.Text = string.Join(" + ", SlotNames.Where((_, bit) => (mask >> bit & 1) != 0));
        // A mask with none of these bits gives empty text, and the label is hidden.
        equipmentInfo.SetActive(equipmentInfo.Text != "");
    }
}
