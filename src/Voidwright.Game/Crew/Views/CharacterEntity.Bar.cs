namespace Voidwright.Game;

// The bar above the figure, with the level and the badges.
public partial class CharacterEntity
{
    public static readonly string[] crewTierSpriteKeys = ["MergeBronzeBadge", "MergeSilverBadge", "MergeGoldBadge"];

    protected const float FillAlpha = 0.8f;
    protected const float LevelUpCycleSeconds = 1.25f;

    public const int FirstAbilityLevel = 10;
    private const float HaloScale = 1.3f;

    [Wired]
    public SceneObject barContainer = null!;

    [Wired]
    public SceneObject barFrame = null!;

    [Wired]
    public SceneObject barBackground = null!;

    /// <summary>The fill; see <see cref="CrewPieces.SetFill"/>.</summary>
    [Wired]
    public SceneObject bar = null!;

    [Wired]
    public SceneObject barText = null!;

    [Wired]
    public SceneObject staminaBar = null!;

    [Wired]
    public SceneObject crewLevelFrame = null!;

    [Wired]
    public SceneObject crewLevelText = null!;

    [Wired]
    public SceneObject crewTierFrame = null!;

    [Wired]
    public SceneObject selectionArrow = null!;

    /// <summary>The capsule that stands in for the figure during a merge.</summary>
    [Wired]
    public SceneObject mergeImage = null!;
    public SceneObject? levelUpIcon;
    public SceneObject? levelUpFlash;
    public SceneObject? superPowerIcon;
    public SceneObject? allianceIcon;

    /// <summary>The halo of a collection.</summary>
    public SceneObject? passiveAura;

    /// <summary>The order of the list that it is in, whose value the bar shows.</summary>
    public SortType sortType = SortType.LVL;
    public Color barColor = Color.White;

    /// <summary>Whether the pieces of the bar are in the ship's shared containers.</summary>
    public bool hasMovedToWorld;

    protected Material? defaultMaterial;
    protected Material? flashMaterial;
    protected bool flashyEffectEnabled;

    private Routine? levelUpRoutine;

    /// <summary>Whether the bar's frame shows and the figure takes the pointer.</summary>
    public virtual bool ShowHp
    {
        get;
        set
        {
            field = value;
            ApplyShowHp(value);
        }
    } = true;

    public bool IsPowerReady =>
        IsAlive
        && usePowerFrame == 0
        && Character
            is { Level: >= FirstAbilityLevel, CharacterDesign.SpecialAbilityType: not SpecialAbilityType.None };

    /// <summary>The pieces that a ship draws together for all its crew.</summary>
    protected SceneObject[] SharedBarPieces => field ??= [bar, crewLevelFrame, staminaBar, barBackground];

    /// <summary>The colour to which the bar swings while a level is to be had.</summary>
    protected virtual Color LevelUpColor => DesignRarity == Rarity.Special ? PureGreen : PureYellow;

    private static bool IsBattleLoaded => BattleManager.HasInstance && BattleManager.Instance.currentBattle is not null;

    private Rarity DesignRarity => Character.CharacterDesign?.Rarity ?? Rarity.Common;

    /// <summary>Null for a record that belongs to no ship, and so has no levels to gain.</summary>
    private bool? CanLevelUp =>
        Character switch
        {
            VWMainCharacter crew => crew.CanLevelUp,
            VWBattleCharacter crew => crew.CanLevelUp,
            _ => null,
        };

    private float ExperienceShare =>
        Character.Level < CharacterManager.MAX_CHARACTER_LEVEL
            ? Maths.InverseLerp(Character.MinXP, Character.MaxXP, Character.Xp)
            : 1;

    /// <summary>The stat by which the list is sorted; null for the orders that show experience.</summary>
    public double? SortedStat =>
        (sortType, Character.currentStats) switch
        {
            (SortType.HP, var stats) => stats.HP,
            (SortType.ATK, var stats) => stats.ATK,
            (SortType.RPR, var stats) => stats.RPR,
            (SortType.ABL, var stats) => stats.ABL,
            (SortType.STA, var stats) => stats.STA,
            (SortType.PLT, var stats) => stats.PLT,
            (SortType.SCI, var stats) => stats.SCI,
            (SortType.ENG, var stats) => stats.ENG,
            (SortType.WPN, var stats) => stats.WPN,
            (SortType.RST, var stats) => stats.RST,
            _ => null,
        };

    public virtual void DefaultBarUpdate()
    {
        ShowRank();
        var stat = SortedStat;
        SetBarState(stat is null);
        CrewPieces.SetText(barText, stat is { } value ? CrewPieces.Number(value) : "");
        if (stat is null)
            CrewPieces.SetFill(bar, ExperienceShare);
    }

    public virtual void SetBarState(bool state) => CrewPieces.SetAlpha(bar, state ? FillAlpha : 0);

    public virtual void SetBarFrameState(bool state) => CrewPieces.SetAlpha(barFrame, state ? 1 : 0);

    public virtual void SetBarColor(Color color)
    {
        CrewPieces.SetColor(crewLevelFrame, color);
        CrewPieces.SetHue(bar, color);
        CrewPieces.SetHue(barBackground, color);
    }

    public virtual void UpdateBarTextColorBasedOnRarity() => CrewPieces.SetColor(barText, DesignRarity.RarityColor());

    public void SetLevelUpIconState(bool state)
    {
        if (!levelUpIcon.Exists())
            return;

        if (levelUpRoutine is not null)
        {
            levelUpRoutine.Stop();
            levelUpRoutine = null;
            CrewPieces.SetColor(crewLevelText, Color.White);
            CrewPieces.SetHue(bar, barColor);
        }
        levelUpIcon.SetActive(state);
        levelUpFlash.OrNull()?.SetActive(state);
        if (state && SceneObject.IsActiveInHierarchy)
            levelUpRoutine = RunRoutine(AnimateLevelUpReady());
    }

    /// <summary>Shows the level-up icon when the record can level up, but never during a battle.</summary>
    public virtual void ResetLevelUpAnimation()
    {
        if (Character is VWMainCharacter { VWShip: not null } or VWBattleCharacter { VWShip: not null })
            SetLevelUpIconState(CanLevelUp == true && !IsBattleLoaded);
    }

    public void ForceAnimateLevelUpReady() => RunRoutine(AnimateLevelUpReady());

    /// <summary>Swings the bar's colour, a second each way, for as long as the level-up icon shows.</summary>
    public virtual IEnumerator AnimateLevelUpReady()
    {
        for (var elapsed = 0f; levelUpIcon.Exists() && levelUpIcon.IsActiveInHierarchy; elapsed += Time.Delta)
        {
            CrewPieces.SetColor(bar, PulseColor(elapsed));
            ShowLevelUpCycle(elapsed % LevelUpCycleSeconds);
            yield return null;
        }
    }

    /// <summary>
    /// The bar's colour that far into the pulse. The red, green and blue swing a second each way between the bar's
    /// colour and the level-up colour; the alpha is the one of the colour last reached, so it changes only at a turn.
    /// </summary>
    private Color PulseColor(float elapsed)
    {
        var target = LevelUpColor;
        var towardsTarget = (int)elapsed % 2 == 0;
        return Color
            .Lerp(barColor, target, Maths.PingPong(elapsed, 1))
            .WithAlpha(towardsTarget ? barColor.A : target.A);
    }

    public SpriteDesign? GetSuperPowerSprite() => Character.CharacterDesign?.GetSuperPowerSprite();

    public virtual void DeactivateSuperPower() => superPowerIcon.OrNull()?.SetActive(false);

    public void DestroySuperPowerIcon() => Remove(ref superPowerIcon);

    public virtual void SetFlashyBorderSpriteColour(Color color) { }

    public virtual void UpdateFlashyBorder() => SetFlashing(!Configuration.BattleOptimizerEnabled && IsPowerReady);

    public virtual SpriteDesign? GetAllianceSprite() => shipEntity?.VWShip?.AllianceSprite;

    /// <summary>Marks a borrowed crew member with the fleet's emblem, and chooses the outline to match.</summary>
    public void InitializeAlliance() => MarkBorrowed(ShowAllianceEmblem);

    /// <summary>
    /// As <see cref="InitializeAlliance"/> for a view in a menu, where the emblem is a plain picture filling the icon.
    /// </summary>
    public void InitializeMenuAlliance() => MarkBorrowed((icon, emblem) => icon.SetImageSprite(emblem));

    private void MarkBorrowed(Action<SceneObject, SpriteDesign> showEmblem)
    {
        var borrowed = IsBound && Character.IsBorrowedCrew && shipEntity.Exists();
        SetCharacterPartBorderColor(borrowed ? CharacterPartBorderColor.Green : CharacterPartBorderColor.Black);
        if (!borrowed)
        {
            DestroyAllianceIcon();
        }
        else if (allianceIcon.Exists() && GetAllianceSprite() is { } emblem)
        {
            allianceIcon.SetActive(true);
            showEmblem(allianceIcon, emblem);
        }
    }

    public void DestroyAllianceIcon() => Remove(ref allianceIcon);

    /// <summary>
    /// Draws the emblem sliced in the icon's own height, as many icon widths wide as the emblem is whole times wider than
    /// high: a square emblem keeps the icon's size, one higher than wide has no width.
    /// </summary>
    private static void ShowAllianceEmblem(SceneObject icon, SpriteDesign emblem)
    {
        CrewPieces.SetSprite(icon, emblem);
        var widths = emblem.Height > 0 ? emblem.Width / emblem.Height : 0;
        var layout = icon.Transform.Size;
        if (icon.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.DrawMode = SpriteDrawMode.Sliced;
            renderer.Size = new(layout.X * widths, layout.Y);
        }
        else if (icon.GetComponent<Image>() is { } image)
        {
            // An image draws over its rectangle, so the rectangle takes the size, from the layout's own each time.
            image.Mode = ImageMode.Sliced;
            icon.Transform.Size = new(BadgeSize * widths, BadgeSize);
        }
    }

    public virtual void SetMergeState(bool state)
    {
        // A refresh must not bring back the parts that have burst.
        if (!IsAlive)
            return;
        foreach (var part in parts)
            part.SetState(!state);
        mergeImage.SetActive(state);
    }

    /// <summary>Works out the bonus of its collection among that group of crew, and wears the halo while there is one.</summary>
    public void CheckCollections(string groupKey)
    {
        Character.collectionBonus.Reset();
        if (
            !CurrentRoom.Exists() || Character.CharacterDesign is not { CollectionDesignId: not 0 and var collectionId }
        )
            return;

        var collection = CollectionManager.Instance.GetCharacterCollection(collectionId, groupKey);
        if (
            collection is not null
            && collection.collectionCharactersDesigns.Count >= collection.collectionDesign.MinCombo
        )
        {
            ShowHalo(collection.collectionDesign);
            Character.collectionBonus.InitializeCollection(collection);
        }
        else if (passiveAura.Exists())
        {
            passiveAura.GetComponent<AnimationObjectNew>()?.StopAnimation();
            passiveAura.SetActive(false);
        }
    }

    /// <summary>Takes the pieces of the bar back from the ship's shared containers.</summary>
    public virtual void RevertParent() { }

    public virtual void EnableObjects(bool active) { }

    public virtual void MoveToWorldContainer(BatchingContainer batchingController) { }

    public virtual void UpdateWorldObjectsPosition() { }

    /// <summary>Shows the hit points in the bar, as in a battle.</summary>
    protected void ShowHitPoints() => ShowHitPoints(Hp, MaxHp);

    /// <summary><see cref="ShowHitPoints()"/> for hit points read earlier.</summary>
    protected void ShowHitPoints(double hp, double maxHp)
    {
        var points = hp / 100;
        SetBarState(true);
        CrewPieces.SetText(barText, points.ToString(points < 0.1 ? "0.00#" : "##.0", CultureInfo.InvariantCulture));
        CrewPieces.SetFill(bar, (float)(hp / maxHp));
    }

    /// <summary>Shows the level, the colour of the rarity and the badge of the merge tier.</summary>
    protected void ShowRank()
    {
        CrewPieces.SetText(crewLevelText, CrewPieces.Number(Character.Level));
        SetBarColor(barColor);
        var tier = Math.Min(Character.BoostLevel, crewTierSpriteKeys.Length);
        crewTierFrame.SetActive(tier > 0);
        if (tier > 0)
            CrewPieces.Show(crewTierFrame, SpriteManager.GetSpriteByKey(crewTierSpriteKeys[tier - 1]));
    }

    protected virtual void ApplyShowHp(bool shown)
    {
        barFrame.SetActive(shown);
        container.GetComponent<BoxCollider>()?.Enabled = shown;
    }

    /// <summary>Switches the glow of a ready ability. It costs nothing while the state stays the same.</summary>
    protected void SetFlashing(bool flashing)
    {
        if (flashing == flashyEffectEnabled)
            return;
        flashyEffectEnabled = flashing;
        foreach (var part in parts)
            part.SetFlashyEffect(flashing, flashing ? flashMaterial : defaultMaterial);
    }

    /// <summary>Lets the level and the icon take turns, the level first.</summary>
    protected virtual void ShowLevelUpCycle(float seconds) => CrossFadeLevel(1 - CycleSwell(seconds));

    /// <summary>Rises from 0 to 1 in half a second, holds, and falls in the cycle's last half second.</summary>
    protected static float CycleSwell(float seconds) =>
        Maths.Clamp01(2 * MathF.Min(seconds, LevelUpCycleSeconds - seconds));

    protected void CrossFadeLevel(float levelAlpha)
    {
        CrewPieces.SetAlpha(crewLevelText, levelAlpha);
        if (levelUpIcon.Exists())
            CrewPieces.SetAlpha(levelUpIcon, 1 - levelAlpha);
    }

    private void RefreshLevelUpIcon()
    {
        if (CanLevelUp is { } ready)
            SetLevelUpIconState(ready);
    }

    private void ShowHalo(CollectionDesign design)
    {
        if (!passiveAura.Exists() || design.HaloVwAnimation is not { } halo)
            return;

        halo.UpdateSprites(0.5f, 0, checkUpdated: true);
        passiveAura.Transform.Size = container.Transform.Size * HaloScale;
        CrewPieces.SetColor(passiveAura, design.Color);
        passiveAura.SetActive(true);
        AnimationManager
            .Instance.AddAnimationToObjectNew(passiveAura, halo, nativeSize: false)
            .PlayAnimation(loop: true);
    }
}
