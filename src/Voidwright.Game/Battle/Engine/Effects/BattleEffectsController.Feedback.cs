namespace Voidwright.Game;

// The words, numbers, sparks and flashes that tell of a hit or a miss. They are left out while the battle catches up.
public sealed partial class BattleEffectsController
{
    private const float MissSeconds = 1;
    private const float MissRise = 100;
    private const float MissSize = 20;
    private const string MissTextPath = "BattleMissText";
    private const float BlastSeconds = 1;

    private static bool ShowsDamage => FeatureManager.showDamageText && Configuration.BattleShowingDamageText;

    private static bool IsShowing => BattleController.Instance is not null && !BattleController.IsSkippingFrames;

    /// <summary>An outlined text that is drawn over the battle.</summary>
    internal static WorldText NewLabel(float size, Color color)
    {
        var label = new WorldText
        {
            FontSize = size,
            Color = color,
            SortingLayerName = DrawLayers.Outside,
            SortingOrder = 20,
        };
        (label.Layout.Bold, label.Layout.OutlineColor, label.Layout.OutlineWidth) = (true, Theme.Space, size / 12);
        return label;
    }

    /// <summary>A red "MISS" over the missile, on the HUD, that rises and fades out. The labels are not pooled.</summary>
    public void MissEffect(MissileEntity missile)
    {
        if (!IsShowing || BattleController.Hud is not { } hud)
            return;
        // The HUD lies over the battle, so the missile's place is found on it through the camera that shows the missile.
        var layer = hud.selectionLayer;
        var onScreen = ScreenSpace.CameraOf(missile.Transform)?.WorldToScreenPoint(missile.Transform.Position);
        var place = onScreen is { } point ? ScreenSpace.ToWorld(layer, point.XY) : missile.Transform.Position;
        var label = SharedManager.CreateFloatingText(
            hud.textTemplate,
            layer,
            $"{missile.SceneObject.Name}-MissText",
            "MISS".Translate(),
            place,
            MissSize,
            Color.Red
        );
        RunRoutine(SharedManager.FadeTextRoutine(label, 0, MissSeconds));
        Tweens.Position(label.Transform, place + new Vector3(0, MissRise, 0), MissSeconds);
    }

    /// <summary>
    /// The smaller label of a station's miss, at that transform and beside it in the tree: the station's missile is
    /// parked far off straight after its miss, to be fired again, and would take a label under it out of sight.
    /// </summary>
    public SceneObject CreateMissText(Transform targetTransform)
    {
        const float size = 12;
        return RaiseMissText(
            targetTransform.Parent ?? FrontLayer,
            targetTransform.Position,
            size,
            rise: 5 * size * TextLayout.LineHeight
        );
    }

    /// <param name="damage">In hundredths.</param>
    public void ShowDamageText(Vector3 worldPosition, double damage)
    {
        if (IsShowing && ShowsDamage)
            GetAvailableDamageText().RequireComponent<DamageTextController>().Show(worldPosition, damage);
    }

    public void ShowFloatingText(Vector3 worldPosition, string text)
    {
        if (IsShowing)
            GetAvailableDamageText().RequireComponent<DamageTextController>().Show(worldPosition, text);
    }

    /// <summary>Throws sparks from the room that was hit, once for all the missiles of a frame.</summary>
    public void RoomBlast(ProjectileEntity missile, int frameHit)
    {
        if (missile.targetRoom is not { } room)
            return;
        if (IsShowing && room.lastFrameHit != frameHit)
        {
            var blast = GetAvailableRoomDamageEffect();
            blast.Transform.LocalPosition = missile.TargetLocation;
            blast.SetActive(true);
            (missile as MissileEntity)?.FadeLight();
            blast.RequireComponent<RoomDamageEffectController>().ResetEffect(BlastSeconds);
        }
        room.lastFrameHit = frameHit;
    }

    public void CreateLightFlashOnce(Vector3 position)
    {
        if (!Configuration.LightingFeatureEnabled)
            return;
        var flash = GetAvailableFlashLightEffect();
        (flash.Name, flash.Transform.Position) = ("LightFlashOnce", position);
        flash.SetActive(true);
        flash.RequireComponent<LightFlashOnce>().StartFadeOut();
    }

    /// <summary>The red label of a missile's miss, which the miss fills in.</summary>
    [Template(MissTextPath)]
    private static void BuildMissText(SceneObject root) => root.AddComponent(NewLabel(MissSize, Color.Red));

    private SceneObject RaiseMissText(Transform layer, Vector3 place, float size, float rise)
    {
        var label = new SceneObject("MissText", layer);
        label.AddComponent(NewLabel(size, Color.Red)).Text = "MISS".Translate();
        label.Transform.Position = place;
        Rise(label, place, rise);
        return label;
    }

    /// <summary>Lifts the label as it fades; the fade puts it out at the end, and it stays with the battle's scene.</summary>
    private void Rise(SceneObject label, Vector3 place, float rise)
    {
        RunRoutine(SharedManager.FadeRichTextRoutine(label, 0, MissSeconds));
        Tweens.Position(label.Transform, place + new Vector3(0, rise, 0), MissSeconds);
    }
}
