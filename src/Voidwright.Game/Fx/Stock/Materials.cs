using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Game;

/// <summary>The materials that ship with the client, by case-insensitive path. Every request gives a new instance.</summary>
public static class Materials
{
    public const string SpriteLit = "Materials/SpriteLitMaterial";
    public const string SpriteUnlit = "Materials/SpriteUnlitMaterial";

    /// <summary>A ship's paint: hue, saturation and brightness.</summary>
    public const string Hsb = "HSBMaterial";
    public const string HsbUnlit = "HSBMaterialUnlit";

    /// <summary>The painted hull whose shape cuts a skin, and the skin on it.</summary>
    public const string SkinMask = "SpriteMask";
    public const string Skin = "BlendModeRamp";
    public const string RainbowSkin = "Materials/UberRainbow";

    public const string Grid = "Materials/GridEffect";
    public const string GhostRoom = "Materials/GhostRoomHologram";
    public const string Laser = "Materials/LaserMat";
    public const string BackgroundScroller = "BackgroundScroller";
    public const string InnerOutline = "Texture/UltimateMaterial/UltimateInnerOutline";
    public const string Shine = "Texture/UltimateMaterial/ShineOnly";
    public const string CanvasShine = "Texture/UltimateMaterial/ShineOnly (Canvas)";

    /// <summary>For particles that add their light to what is behind them.</summary>
    public const string AdditiveParticle = "Particles/Additive";

    /// <summary>For particles that cover what is behind them, such as smoke and slime.</summary>
    public const string BlendedParticle = "Particles/Blended";

    private static readonly Dictionary<string, Material> ByPath = new Material[]
    {
        new(SpriteLit) { IsLit = true },
        new(SpriteUnlit),
        new(Hsb) { IsLit = true },
        new(HsbUnlit),
        new(SkinMask),
        new(Skin),
        new Material(RainbowSkin).With(MaterialEffect.RainbowFade, 1),
        new Material(Grid).With(MaterialEffect.ShineFade, 0.5f).With(MaterialEffect.ShineSpeed, 0.25f),
        new Material(GhostRoom).With(MaterialEffect.HologramFade, 1),
        new(Laser) { Blend = BlendMode.Additive },
        new(BackgroundScroller),
        new(InnerOutline),
        new Material(Shine).With(MaterialEffect.ShineFade, 1),
        new Material(CanvasShine).With(MaterialEffect.ShineFade, 1),
        new(AdditiveParticle) { Blend = BlendMode.Additive },
        new(BlendedParticle),
    }.ToDictionary(material => material.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>A new instance of a material that is known to exist.</summary>
    public static Material Create(string path) => ByPath[path].Copy();

    /// <summary>A new instance, or null when there is no such material.</summary>
    public static Material? TryCreate(string path) => ByPath.GetValueOrDefault(path)?.Copy();

    /// <summary>Swaps an effect's own material for a new one with that texture. An unknown path leaves the old one.</summary>
    public static bool TryReplace([NotNullWhen(true)] ref Material? owned, string path, Texture? texture)
    {
        if (TryCreate(path) is not { } made)
            return false;

        owned?.Destroy();
        (owned, made.MainTexture) = (made, texture);
        return true;
    }

    /// <summary>Gives a material a ship's colours.</summary>
    public static Material Painted(this Material material, float hue, float saturation, float brightness) =>
        material
            .With(MaterialEffect.Hue, hue)
            .With(MaterialEffect.Saturation, saturation)
            .With(MaterialEffect.Brightness, brightness);
}
