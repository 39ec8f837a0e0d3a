/*
 * Fills an information window for the item in the static selectedItem, which has to be set before
 * ShowMenu runs. ShowMenu gathers the files of the item's skins, and UpdateAmmoInfo writes the
 * header once DownloadAssetFiles reports back. It then calls PopulateStats, which sends most
 * figures through Barred to be compared with a reference and drawn by CreateRoomStat.
 * OpenSkinsPanel and CloseSkinsPanel swap the main page and the skin page by switching one on and
 * the other off.
 */
namespace Voidwright.Game;

/// <summary>
/// Tells about a stack of ammunition or craft: what it costs to make, how long, the space it takes, and each of its
/// battle figures against the best design of its line. A second page puts a skin on it.
/// </summary>
public sealed partial class AmmoInfoPanel : MenuPanel
{
    /// <summary>
    /// Delays and durations in the designs are counted in frames; dividing by this gives seconds,
    /// so 100 frames are 2.5 seconds.
    /// </summary>
    private const float FramesPerSecond = 40;
    private const int ParallelDownloads = 20;

    public static VWItem? selectedItem;

    public Action? closeAction;
    /// <summary>
    /// Kept so that OnDestroyed can invalidate the handlers of downloads that are still running.
    /// </summary>
    private readonly List<QuillEngine.CompletionHandler> downloadHandlers = [];

    static AmmoInfoPanel() => Runtime.Resetting += () => selectedItem = null;

    private static string Seconds => "secondsSymbol".Translate();

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (selectedItem?.ItemDesign is not { } design)
        {
            UpdateAmmoInfo();
            return;
        }
        var (skinType, referenceId) = SkinOf(design);
        // A set, because several skins may name the same file and it needs fetching once.
        var files = new HashSet<int>();
        if (referenceId != 0)
        {
            foreach (var skin in UserManager.Instance.GetSkinDesigns())
            {
                if (skin.SkinType == skinType && skin.ReferenceId == referenceId)
                    AssetDownloadHelper.ExtractFileIds(files, skin);
            }
        }
        var handler = new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => UpdateAmmoInfo());
        downloadHandlers.Add(handler);
        DownloadAssetFiles(files, handler);
    }

    /// <summary>
    /// An empty set invokes the handler at once, so the panel is filled even when there is nothing
    /// to fetch.
    /// </summary>
    public void DownloadAssetFiles(HashSet<int> fileIds, VWRTypedActionCompletionHandler<bool> handler)
    {
        if (fileIds.Count == 0)
            handler.Invoke(true);
        else
            AlertController.StartAssetDownload(fileIds, ParallelDownloads, null, handler);
    }

    /// <summary>
    /// Skins name their target by type and id together, so a missile skin is matched by the missile
    /// design's id and not by the item's. ShowMenu skips the search when the id is 0.
    /// </summary>
    private static (SkinType Type, int ReferenceId) SkinOf(ItemDesign design) =>
        design.ItemType switch
        {
            ItemType.Missile => (SkinType.MissileSkin, design.MissileDesignId),
            ItemType.Craft => (SkinType.CraftSkin, design.CraftDesignId),
            _ => (SkinType.ItemSkin, design.ItemDesignId),
        };

    public void UpdateAmmoInfo()
    {
        // The call can come from a finished download, when the panel may be gone or the selection
        // cleared.
        if (!this.Exists() || selectedItem?.ItemDesign is not { } design)
            return;
        selectedAmmoCategoryText.Text = (
            design.ItemType switch
            {
                ItemType.Missile => "Missile",
                ItemType.Craft => "Craft",
                _ => "Item",
            }
        ).Translate();
        selectedAmmoIcon.SetImageSprite(selectedItem.Skin?.Sprite ?? design.ImageSprite);
        selectedAmmoNameText.Text = design.ItemDesignName ?? "";
        // Only one cost is shown. A station login adds both up, so gas 50 and minerals 20 give 70;
        // otherwise gas wins if there is any, giving 50, and minerals are used only when gas is
        // below 1.
        var (key, cost) =
            UserManager.stationLogin ? ("Supply_Icon", design.GasCost + design.MineralCost)
            : design.GasCost < 1 ? ("iconMineral", design.MineralCost)
            : ("iconFuel", design.GasCost);
        selectedAmmoCostIcon.SetImageSprite(SpriteManager.GetSpriteByKey(key));
        selectedAmmoCostText.Text = cost.ToString(CultureInfo.InvariantCulture);
        selectedAmmoBuildTimeText.Text = SharedManager.ConvertTimeToString(design.BuildTime, TimeFormat.Suffix, true);
        selectedAmmoSpaceText.Text = $"{"Space".Translate()}: {design.ItemSpace}";
        selectedAmmoDescriptionText.Text = design.ItemDesignDescription ?? "";
        PopulateStats();
        InitializeSkinsPanel();
    }

    /// <summary>One row for each figure that the item or the best of its line has.</summary>
    public void PopulateStats()
    {
        if (selectedItem?.ItemDesign is not { } design)
            return;
        CrewMenus.Clear(statsContentList);
        // Without a top design the item is measured against itself, which fills its bars.
        var top = ItemManager.Instance.GetTopLevelItemDesign(design.RootItemDesignId) ?? design;
        var isCraft = design.ItemType == ItemType.Craft;
        var (craft, topCraft) = (design.CraftDesign, top.CraftDesign);
        var missile = isCraft ? craft?.MissileDesign : design.MissileDesign;
        // Falls back to the item's own missile, so topMissile is never null where missile is not;
        // the null-forgiving uses below rest on this.
        var topMissile = (isCraft ? topCraft?.MissileDesign : top.MissileDesign) ?? missile;
        var root = design.RootItemDesignId;
        var items = ItemManager.Instance;
        // System and crew damage are measured against figures looked up for the whole line by its
        // root id, not against the top design as the other rows are.
        var (highestSystem, highestCrew) = isCraft
            ? (
                items.GetHighestCraftSystemDamageByRootItemDesignId(root),
                items.GetHighestCraftCharacterDamageByRootItemDesignId(root)
            )
            : (
                items.GetHighestMissileSystemDamageByRootItemDesignId(root),
                items.GetHighestMissileCharacterDamageByRootItemDesignId(root)
            );

        // A craft item without a craft design has no missile here either, so it skips both
        // branches and ends after the reload row.
        if (isCraft && craft is not null)
        {
            topCraft ??= craft;
            CreateRoomStat("Type", "Craft".Translate(), false, 0);
            Barred("HP", Whole(craft.Hp), craft.Hp, topCraft.Hp);
            Barred("Deployed Craft", Two(craft.Volley), craft.Volley, topCraft.Volley);
            Barred("Deployment Delay", Timed(craft.VolleyDelay), craft.VolleyDelay, topCraft.VolleyDelay);
            // Craft of these two attack types get no target, speed or volley rows.
            if (craft.CraftAttackType is not (CraftAttackType.Kamikaze or CraftAttackType.None) && missile is not null)
            {
                CreateRoomStat("Target", missile.ExplosionTypeName, false, 0);
                // The two reloads are passed in reverse because a shorter reload is better: with
                // 80 frames for the best and 160 for this craft, the bar is half full.
                Barred("Attack Speed", Timed(craft.Reload), topCraft.Reload, craft.Reload);
                Barred("Attack Volley", Two(missile.Volley), missile.Volley, topMissile!.Volley);
                // A delay under 40 frames, which is one second, gets no row.
                if (topMissile.VolleyDelay / FramesPerSecond >= 1)
                    CreateRoomStat("Attack Delay", Timed(topMissile.VolleyDelay), true, 1);
            }
            Barred("Attack Distance", Whole(craft.AttackDistance), craft.AttackDistance, topCraft.AttackDistance);
        }
        else if (missile is not null)
        {
            CreateRoomStat(
                "Type",
                (missile.MissileType == MissileType.Laser ? "Laser" : "Missile").Translate(),
                false,
                0
            );
            CreateRoomStat("Target", missile.ExplosionTypeName.Translate(), false, 0);
            Barred("Volley", Two(missile.Volley), missile.Volley, topMissile!.Volley);
            if (topMissile.VolleyDelay / FramesPerSecond >= 1)
                CreateRoomStat("Volley Delay", Timed(topMissile.VolleyDelay), true, 1);
        }

        // The modifier is a percentage with 100 as neutral: 120 reads +20% in lime, 80 reads -20%
        // in red. The bar compares the raw modifiers, so 80 against a best of 120 fills two
        // thirds.
        var reload = design.ReloadModifier - 100;
        Barred(
            "Reload Speed",
            string.Format(
                CultureInfo.InvariantCulture,
                reload < 0 ? "<color=red>{0}%</color>" : "<color=lime>+{0}%</color>",
                reload
            ),
            design.ReloadModifier,
            top.ReloadModifier
        );
        // Everything below reads the missile, so items without one stop at the reload row.
        if (missile is null)
            return;
        var best = topMissile!;
        Barred("System Dmg", Two(missile.SystemDamage), missile.SystemDamage, highestSystem);
        Barred("AP Dmg", Two(missile.DirectSystemDamage), missile.DirectSystemDamage, best.DirectSystemDamage);
        Barred("Hull Dmg", Two(missile.HullDamage), missile.HullDamage, best.HullDamage);
        Barred(
            "Hull % Dmg",
            Two(missile.HullPercentageDamage),
            missile.HullPercentageDamage,
            best.HullPercentageDamage
        );
        Barred("Crew Dmg", Two(missile.CharacterDamage), missile.CharacterDamage, highestCrew);
        Barred("Shield Dmg", Two(missile.ShieldDamage), missile.ShieldDamage, best.ShieldDamage);
        Barred("EMP", Timed(missile.EMPLength), missile.EMPLength, best.EMPLength);
        Barred("Stun", Timed(missile.StunLength), missile.StunLength, best.StunLength);
        Barred("Incendiary", Timed(missile.FireLength), missile.FireLength, best.FireLength);
        Barred("Breach", Two(missile.BreachChance), missile.BreachChance, best.BreachChance);
        // The radius is divided by 100 for both text and bar, so 250 reads 2.5.
        Barred(
            "AOE",
            (missile.ExplosionRadius / 100.0).ToString("0.0#", CultureInfo.InvariantCulture),
            missile.ExplosionRadius / 100.0,
            best.ExplosionRadius / 100.0
        );
        // A craft shows its own flight speed here, not that of the missile it fires.
        var (speed, topSpeed) =
            isCraft && craft is not null
                ? ((int)craft.FlightSpeed, (int)(topCraft ?? craft).FlightSpeed)
                : ((int)missile.Speed, (int)best.Speed);
        Barred("Move Speed", Whole(speed), speed, topSpeed);
    }

    /// <summary>A row with a bar, only when the item or the reference has the figure at all.</summary>
    private void Barred(string title, string value, double current, double reference)
    {
        // One figure above zero is enough, so a stat that only the best design has still shows,
        // with an empty bar: 0 against 5 gives 0.
        if (current > 0 || reference > 0)
            CreateRoomStat(title, value, true, (float)(current / reference));
    }

    /// <summary>
    /// The title is a translation key and is translated here, while the value is shown as given.
    /// </summary>
    public void CreateRoomStat(string title, string value, bool showBar, float barValue) =>
        statsTemplate.Create(statsContentList).SetStats(title.Translate(), value, showBar, barValue);

    /// <summary>
    /// The cast drops the fraction instead of rounding, so 12.9 reads 12.
    /// </summary>
    private static string Whole(double value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private static string Two(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps one decimal and adds a second only when needed: 40 frames read 1.0 and 90 read 2.25,
    /// followed by the translated symbol for seconds.
    /// </summary>
    private static string Timed(double frames) =>
        (frames / FramesPerSecond).ToString("0.0#", CultureInfo.InvariantCulture) + Seconds;

    /// <summary>
    /// The click sound sits here and not in OpenSkinsPanel, so that code can open the page
    /// silently.
    /// </summary>
    public void ShowSkinsPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        OpenSkinsPanel();
    }

    public void OpenSkinsPanel()
    {
        skinPanel.SetActive(true);
        mainPanel.SetActive(false);
    }

    public void CloseSkinsPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        skinPanel.SetActive(false);
        mainPanel.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        // Done before the base teardown, so that a late download does not call back into a
        // destroyed panel.
        downloadHandlers.ForEach(handler => handler.Invalidate());
        downloadHandlers.Clear();
        base.OnDestroyed();
    }
}
