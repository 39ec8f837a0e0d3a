/*
 * Previews paint and skins on the live ship while the ship's saved values stay as they are. A drag
 * begins in BeginColorChange, runs through ColorChange, which counts a new paint from lastPaint,
 * and ends in EndColorChange, which takes the next starting point from the ship. OpenPaint must
 * run first, since it sets both paints and the chosen skin. Skins go through SwitchSkinIcon, which
 * changes the index and then redraws both the panel and the ship.
 */
namespace Voidwright.Game;

// The colour bars and the choice of skin, both shown on the ship as they change.
public sealed partial class ShipColorPickerPanel
{
    private const float PixelsPerStep = 10;
    /// <summary>
    /// Equal to what FindIndex returns when it finds nothing, on which OpenPaint relies.
    /// </summary>
    private const int NoSkin = -1;

    /// <summary>Each channel's bars, from the bottom up.</summary>
    private readonly Dictionary<ColorSettingType, List<Image>> bars = [];

    /// <summary>The wells in which the bars of each gauge stand.</summary>
    private readonly List<SceneObject> barFrames = [];

    [Wired]
    private SceneObject skinOpacitySettings = null!;

    [Wired]
    private Image selectedSkinIcon = null!;

    [Wired]
    private TextLabel selectedSkinText = null!;

    /// <summary>The paint that cancelling puts back.</summary>
    private PaintMix originalPaint;

    /// <summary>The paint at the end of the last drag, from which the next one counts its steps.</summary>
    private PaintMix lastPaint;
    private Vector2 originalDragPosition;
    private List<VWItem> availableSkins = [];
    private int currentSkinIndex = NoSkin;

    private static SpriteDesign? blankSprite => SpriteManager.GetSpriteByKey(EntityParts.BlankSpriteKey);

    /// <summary>
    /// A negative index gives null here, so NoSkin needs no test of its own.
    /// </summary>
    private ItemDesign? ChosenSkin => availableSkins.ElementAtOrDefault(currentSkinIndex)?.ItemDesign;

    /// <summary>Goes that far round the ring of "no skin" and the ship's skins.</summary>
    public void SwitchSkinIcon(int mod)
    {
        var choices = availableSkins.Count + 1;
        // Shifted up by one so that "no skin" is 0, then wrapped twice because % keeps a negative
        // sign. With two skins there are 3 choices: from -1 with mod -1, -1 % 3 + 3 is 2, which
        // shifts back to index 1, the last skin. From 1 with mod 1, 3 % 3 is 0, which is -1 again.
        currentSkinIndex = ((currentSkinIndex - NoSkin + mod) % choices + choices) % choices + NoSkin;
        ShowChosenSkin();
        DressShip(ChosenSkin);
    }

    public void BeginColorChange(PointerEvent pointer)
    {
        HoldCamera(true);
        originalDragPosition = pointer.Position;
    }

    public void ColorChange(ColorSettingType channel, PointerEvent pointer)
    {
        // Counted from where the drag began, not from the last event, so steps don't pile up.
        // Floor makes 25 pixels up 2 steps, but 5 pixels down is already -1.
        var paint = lastPaint.Stepped(
            channel,
            (int)MathF.Floor((pointer.Position.Y - originalDragPosition.Y) / PixelsPerStep)
        );
        UpdateBars(paint);
        UpdateShipColor(paint);
    }

    public void EndColorChange()
    {
        HoldCamera(false);
        // Without this the next drag would start from the older paint, and saving would send it,
        // since ConfirmColorChanges reads lastPaint.
        if (_instancePlayerShip is { } ship)
            lastPaint = PaintMix.Of(ship).Truncated();
    }

    private void OpenPaint()
    {
        if (_instancePlayerShip is not { } ship)
            return;
        originalPaint = lastPaint = PaintMix.Of(ship);
        // A ship whose skin is not in the list, or that wears none, ends up at NoSkin.
        currentSkinIndex = availableSkins.FindIndex(item => item.ItemDesignId == ship.SkinItemDesignId);
        UpdateBars(lastPaint);
        ShowChosenSkin();
    }

    private void UpdateBars(PaintMix paint)
    {
        // Relies on each row running from the bottom up: with 3 lit bars, indexes 0 to 2 are shown
        // and the rest hidden.
        foreach (var (channel, row) in bars)
        foreach (var (index, bar) in row.Index())
            bar.SceneObject.SetActive(index < paint.LitBars(channel));
    }

    private void ShowChosenSkin()
    {
        selectedSkinIcon.SetImageSprite(ChosenSkin?.ImageSprite ?? blankSprite);
        selectedSkinText.Text = ChosenSkin?.ItemDesignName ?? "No Skin".Translate();
        skinOpacitySettings.SetActive(currentSkinIndex != NoSkin);
    }

    private void DressShip(ItemDesign? skin)
    {
        var picture = skin?.LogoSprite ?? blankSprite;
        _playerShipEntity.OrNull()?.UpdateSkin(picture, skin);
        _playerShipEntity.OrNull()?.ActivateSkinParticle(skin);
        _playerShipEntity.OrNull()?.UpdateAllRoomExteriorSkins(picture);
    }

    private void UpdateShipColor(PaintMix paint)
    {
        if (_instancePlayerShip is not { } ship || _playerShipEntity.OrNull() is not { } view)
            return;

        var (hue, saturation, brightness, opacity) = (
            (float)paint.Hue,
            (float)paint.Saturation,
            (float)paint.Brightness,
            (float)paint.SkinOpacity
        );
        foreach (
            var material in (Material?[])[ship.sharedShipHsbMaterial, ship.unlitShipHsbMaterial, ship.skinMaterial]
        )
            material?.Painted(hue, saturation, brightness);
        ship.skinMaterial?.Color = Color.White.WithAlpha(opacity);
        // Value is fixed at 1, so the brightness gauge does not dim the grid's flash.
        if (FeatureManager.animateGrid)
            ship.gridFlashMaterial?.With("_RimColor", Color.FromHsv(hue, saturation, 1));

        view.shipInterior.DrawWith(ship.LightingMaterial);
        view.shipExterior.DrawWith(ship.LightingMaterial);
        // With an UberSkinMaterial the view is given the four numbers itself. Otherwise the outer
        // skin is drawn with the skin material coloured above, whose alpha carries the opacity.
        if (view.UberSkinMaterial)
            view.SyncCustomMaterialSetting(hue, saturation, brightness, opacity);
        else
            view.exteriorSkin.DrawWith(ship.skinMaterial);
    }
}
