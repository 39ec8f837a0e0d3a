namespace Voidwright.Game;

/// <summary>Makes the materials that show a ship in its owner's colours.</summary>
public static class ShipPaint
{
    /// <summary>Gives the record a new lit and unlit paint and, where grids are animated, a new grid material.</summary>
    public static void Mix(VWShip ship)
    {
        ship.sharedShipHsbMaterial = Materials.Create(Materials.Hsb).InColorsOf(ship);
        ship.unlitShipHsbMaterial = Unlit(ship);
        if (!FeatureManager.animateGrid)
            return;
        ship.gridFlashMaterial = Materials
            .Create(Materials.Grid)
            .With("_RimColor", Color.FromHsv(ship.HueValue, ship.SaturationValue, 1));
    }

    public static Material Unlit(VWShip ship) => Materials.Create(Materials.HsbUnlit).InColorsOf(ship);

    /// <summary>The paint of a skin, which is as opaque as its owner has made it.</summary>
    public static Material ForSkin(VWShip ship) =>
        Materials
            .Create(Materials.Skin)
            .InColorsOf(ship)
            .With(MaterialEffect.Tint, Color.White.WithAlpha(ship.SkinOpacityValue));

    public static Material InColorsOf(this Material material, VWShip ship) =>
        material.Painted(ship.HueValue, ship.SaturationValue, ship.BrightnessValue);
}
