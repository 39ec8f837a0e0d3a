/*
 * Chooses the extra for a skin and switches its child object on. ActivateSkinParticle remembers
 * the item, cancels a waiting start, and then either switches at once, pauses, or downloads and
 * pauses; the paused routes meet in StartNow. ActiveSkin puts out the previous effect, lights the
 * next, sets the hull's material and applies the last known opacity. The fields for the active
 * object, its behaviour and its described parts belong to that switch, while the galaxy is tracked
 * separately and has its own way off.
 */
namespace Voidwright.Game;

/// <summary>Runs the extra that a ship's skin comes with: particles, the galaxy's flares or the rainbow.</summary>
public sealed partial class ShipSkinParticleManager : Component
{
    public const string HARDCODED_SNOW_SKIN_KEY = "SnowflakeWrap";
    public const string HARDCODED_NEWYEAR_SKIN_KEY = "YearoftheOxWrap";
    public const string HARDCODED_LIQUID_SKIN_KEY = "Ooze_Wrap";
    public const string HARDCODED_SNOWBALL_SKIN_KEY = "Snowball_Wrap";
    public const string HARDCODED_RAINBOW_SKIN_KEY = "RainbowWrap";

    /// <summary>The pause before a skin's effect starts, in which the ship's picture gets its size.</summary>
    internal const float SettleSeconds = 0.1f;
    internal const int DownloadThreads = 20;

    /// <summary>
    /// Searched from the top by the start of the item's key, so a key such as "Ooze_Wrap2" also
    /// counts as Liquid. If one entry's text begins with another's, the longer must stand first or
    /// it is never reached.
    /// </summary>
    private static readonly (string KeyStart, SkinParticleType Type)[] TypesByKey =
    [
        (HARDCODED_SNOW_SKIN_KEY, SkinParticleType.Normal),
        (HARDCODED_NEWYEAR_SKIN_KEY, SkinParticleType.ColorFul),
        (HARDCODED_LIQUID_SKIN_KEY, SkinParticleType.Liquid),
        (HARDCODED_SNOWBALL_SKIN_KEY, SkinParticleType.LiquidTemplate),
        (HARDCODED_RAINBOW_SKIN_KEY, SkinParticleType.UberRainbow),
    ];

    [Wired]
    private SceneObject normalSkinParticle = null!;

    [Wired]
    private SceneObject colorSkinParticle = null!;

    [Wired]
    private SceneObject galaxySkinParticle = null!;

    [Wired]
    private SceneObject liquidSkinParticle = null!;

    [Wired]
    private SceneObject liquidTemplate = null!;

    private SceneObject? _currentActiveSkin;
    private ShipSkinParticleBehaviour? _skinParticleBehaviour;
    private GSShipSkinGalaxy? _skinGalaxyComp;
    private List<MetaSkinBehaviour> _metaSkinBehaviours = [];
    /// <summary>
    /// The latest delayed start, kept so that the next choice of skin can cancel it.
    /// </summary>
    private Routine? _crtActivateSkinParticle;
    private SceneObject? _sceneObjectReference;
    /// <summary>
    /// The latest choice. A finished download is compared with it, and UpdateMetaSkin takes the
    /// metadata from it.
    /// </summary>
    private ItemDesign? _curItemDesign;
    private ShipRendererEntity? _shipRendererEntity;

    /// <summary>The ship's opacity as last told, for an effect that starts later.</summary>
    private float opacity = 1;

    public enum SkinParticleType
    {
        /// <summary>
        /// Must stay the zero value: when no key matches, Array.Find returns a default entry, whose
        /// type is then None.
        /// </summary>
        None,
        Normal,
        ColorFul,
        Galaxy,
        Lava,
        Liquid,
        LiquidTemplate,
        UberRainbow,
    }

    public enum MetaSkinType
    {
        None,
        Liquid,
    }

    /// <summary>
    /// The comparison is ordinal, so upper and lower case must match the table.
    /// </summary>
    public static SkinParticleType getSkinParticleType(ItemDesign item) =>
        Array.Find(TypesByKey, entry => item.ItemDesignKey.StartsWith(entry.KeyStart, StringComparison.Ordinal)).Type;

    public static SkinParticleType getSkinParticleType(MetaSkinType metaType) =>
        metaType == MetaSkinType.Liquid ? SkinParticleType.LiquidTemplate : SkinParticleType.None;

    public SceneObject? GetCurrentActiveSkin() => _currentActiveSkin;

    public void InitWithShipEntity(ShipRendererEntity? ship) => _shipRendererEntity = ship;

    /// <summary>Starts the extra of a skin, fetching its particle's picture first if the device lacks it.</summary>
    /// <param name="reference">A delayed start is dropped when this object has gone.</param>
    public void ActivateSkinParticle(ShipEntity? ship, ItemDesign? item, SceneObject reference)
    {
        (_sceneObjectReference, _curItemDesign, _shipRendererEntity) = (reference, item, ship as ShipRendererEntity);
        // Otherwise a start still waiting for the previous skin would switch its effect on over
        // this one. A running download is not stopped here; StartDownloaded discards its result if
        // the choice has changed.
        StopRoutine(_crtActivateSkinParticle);
        // A null item fails the pattern too, so removing a skin ends here and switches the effect
        // off. A described skin without a particle sprite starts here as well, without the pause.
        if (item is not { ParticleSpriteId: > 0 })
        {
            ActiveSkin(item is not null && IsMetaSkin(item) ? getSkinParticleType(item) : SkinParticleType.None);
        }
        else if (item.SkinParticleSprite is { HasImage: true })
        {
            StartDelayed(item);
        }
        else
        {
            HashSet<int> fileIds = [];
            AssetDownloadHelper.ExtractFileIds(fileIds, item, includeContent: true);
            AlertController.StartAssetDownload(fileIds, DownloadThreads, null, _ => StartDownloaded(item));
        }
    }

    /// <summary>Switches to that extra at once. The galaxy's stays on until <see cref="DeactivateGalaxySkin"/>.</summary>
    public void ActiveSkin(SkinParticleType type)
    {
        // Emptied before the switch, so that the opacity update at the end does not reach the
        // parts of the previous skin. Only the liquid template fills it again.
        _metaSkinBehaviours = [];
        _currentActiveSkin.OrNull()?.SetActive(false);
        switch (type)
        {
            case SkinParticleType.None:
                (_currentActiveSkin, _skinParticleBehaviour) = (null, null);
                break;
            case SkinParticleType.Normal:
                SwitchOn(normalSkinParticle);
                break;
            case SkinParticleType.ColorFul:
                SwitchOn(colorSkinParticle);
                break;
            case SkinParticleType.Liquid:
                SwitchOn(liquidSkinParticle);
                break;
            case SkinParticleType.LiquidTemplate:
                SwitchOn(liquidTemplate);
                // Follows SwitchOn because enabling a MetaTextureUpdate gives it its default
                // texture, which the metadata's picture is meant to replace.
                UpdateMetaSkin(liquidTemplate);
                break;
            case SkinParticleType.Galaxy:
                galaxySkinParticle.SetActive(true);
                _skinGalaxyComp = galaxySkinParticle.GetComponent<GSShipSkinGalaxy>();
                break;
        }

        // Done on every switch, so that leaving the rainbow brings the shared material back.
        // Without a ship entity it is skipped.
        _shipRendererEntity
            .OrNull()
            ?.SwitchExteriorSkinMaterial(
                type == SkinParticleType.UberRainbow
                    ? ExteriorSkinMaterialType.UberRainbow
                    : ExteriorSkinMaterialType.ShareWithShip
            );
        CatchUpWithOpacity();
    }

    public void Deactivate() => ActiveSkin(SkinParticleType.None);

    public void ActivateGalaxySkin(Vector2 textureSize, SceneObject exteriorSkin)
    {
        // Has to come before Init, because the Galaxy case is what finds the component.
        ActiveSkin(SkinParticleType.Galaxy);
        _skinGalaxyComp?.Init(textureSize, exteriorSkin);
    }

    public void DeactivateGalaxySkin() => galaxySkinParticle.SetActive(false);

    /// <summary>
    /// Keeps the parts for later opacity changes, then describes them. Without metadata they are
    /// still collected but keep the settings they have.
    /// </summary>
    public void UpdateMetaSkin(SceneObject metaSkin)
    {
        _metaSkinBehaviours = metaSkin.GetComponentsInChildren<MetaSkinBehaviour>();
        if (_curItemDesign?.Metadata is { } metadata)
            _metaSkinBehaviours.ForEach(behaviour => behaviour.UpdateMetaBehaviour(metadata));
    }

    /// <summary>Fades and thins the running extra with the hull that it lies on.</summary>
    public void OnShipOpacityChanged(float alpha)
    {
        // Stored first, so that an effect switched on later starts at this value. The same number
        // serves as alpha and as share of the budget: at 0.5 an effect of 20 particles is passed
        // 0.5 for both.
        opacity = alpha;
        _skinParticleBehaviour.OrNull()?.SetParticleAlphaPercentage(alpha);
        _skinParticleBehaviour.OrNull()?.SetParticleDensityPercentage(alpha);
        _skinGalaxyComp.OrNull()?.SetParticleAlphaPercentage(alpha);
        foreach (var behaviour in _metaSkinBehaviours)
            behaviour.UpdateTransparent(alpha);
    }

    /// <summary>
    /// A delayed start runs in SharedManager and can outlast this component. With the reference
    /// cleared, StartNow returns before it touches anything.
    /// </summary>
    protected override void OnDestroyed() => _sceneObjectReference = null;

    private static bool IsMetaSkin(ItemDesign item) => item.Metadata is { MetaSkinType: not 0 };

    private void StartDownloaded(ItemDesign item)
    {
        // The player may have chosen another skin in the meantime.
        if (item == _curItemDesign)
            StartDelayed(item);
    }

    // Not a routine of this component, which is off whenever the ship's outside is hidden.
    private void StartDelayed(ItemDesign item) =>
        _crtActivateSkinParticle = SharedManager.DelayAction(() => StartNow(item), SettleSeconds);

    private void StartNow(ItemDesign item)
    {
        if (!_sceneObjectReference.Exists() || !this.Exists())
            return;

        if (IsMetaSkin(item))
        {
            ActiveSkin(getSkinParticleType(item));
        }
        else if (item.SkinParticleSprite.LoadedTexture() is { } texture)
        {
            ActiveSkin(getSkinParticleType(item));
            // Needs the behaviour that SwitchOn has just stored. Enabling the effect applied its
            // default texture, and this puts the skin's own in its place.
            _skinParticleBehaviour.OrNull()?.Activate(texture);
            // Activate can set the emitter back to its full budget, so the opacity applied inside
            // ActiveSkin has to be applied again.
            CatchUpWithOpacity();
        }
    }

    /// <summary>
    /// The liquid template has no ShipSkinParticleBehaviour, so the behaviour becomes null there
    /// and opacity reaches that skin through its described parts.
    /// </summary>
    private void SwitchOn(SceneObject effect)
    {
        effect.SetActive(true);
        (_currentActiveSkin, _skinParticleBehaviour) = (effect, effect.GetComponent<ShipSkinParticleBehaviour>());
    }

    private void CatchUpWithOpacity() => OnShipOpacityChanged(opacity);
}
