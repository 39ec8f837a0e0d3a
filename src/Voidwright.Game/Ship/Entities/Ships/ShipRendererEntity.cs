namespace Voidwright.Game;

/// <summary>A ship that is drawn with sprites in the world.</summary>
public partial class ShipRendererEntity : ShipEntity
{
    [Wired]
    public Material rainbowUberMaterial = null!;

    private ControlGroup? exSkinControlGroup;
    private Material? instanceUberMaterial;

    /// <summary>Whether the skin is drawn with the rainbow material.</summary>
    public bool UberSkinMaterial { get; private set; }

    public override void SetShipExteriorOpacity(float alpha)
    {
        (exSkinControlGroup ??= shipExterior.RequireComponent<ControlGroup>()).alpha = alpha;
        base.SetShipExteriorOpacity(alpha);
    }

    public void SwitchExteriorSkinMaterial(ExteriorSkinMaterialType materialType)
    {
        UberSkinMaterial = materialType == ExteriorSkinMaterialType.UberRainbow;
        if (UberSkinMaterial)
        {
            instanceUberMaterial = rainbowUberMaterial.Copy();
            SyncCustomMaterialSetting();
        }
        exteriorSkin.DrawWith(UberSkinMaterial ? instanceUberMaterial : VWShip?.skinMaterial);
    }

    public void SyncCustomMaterialSetting()
    {
        if (VWShip is { } ship)
            SyncCustomMaterialSetting(ship.HueValue, ship.SaturationValue, ship.BrightnessValue, ship.SkinOpacityValue);
    }

    /// <summary>Gives the rainbow material, when the ship has one, these colours.</summary>
    public void SyncCustomMaterialSetting(float hue, float saturation, float brightness, float opacity) =>
        instanceUberMaterial
            ?.With(ShaderController.HueRange, hue)
            .With(ShaderController.SaturationFloat, saturation)
            .With(ShaderController.RainbowBrightnessFloat, Maths.Clamp01(10 * brightness) + 1)
            .With(ShaderController.FullDistortionFadeRange, opacity)
            .With(ShaderController.Alpha, opacity);

    /// <summary>Fades the ship in and then its exterior in or out, which stays active either way.</summary>
    protected void FadeIn(bool showExterior, bool animateScale, float scaleTime)
    {
        const float seconds = 0.5f;
        RunRoutine(SharedManager.FadeGroupRoutine(SceneObject, 1, seconds));
        RunRoutine(SharedManager.FadeGroupRoutine(shipExterior, showExterior ? 1 : 0, seconds, delay: seconds));
        if (animateScale)
            GrowFromNothing(scaleTime);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        instanceUberMaterial?.Destroy();
    }
}
