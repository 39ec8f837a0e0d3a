namespace Voidwright.Engine;

/// <summary>The material properties that show when drawn. An effect is off until its properties are set.</summary>
public static class MaterialEffect
{
    public static readonly MaterialProperty MainTexture = "_MainTex";
    public static readonly MaterialProperty TextureOffset = "_MainTexOffset";
    public static readonly MaterialProperty Tint = "_Color";
    public static readonly MaterialProperty Alpha = "_Alpha";

    /// <summary>Turns the colour wheel; 0 and 1 change nothing.</summary>
    public static readonly MaterialProperty Hue = "_Hue";

    /// <summary>From -1 (grey) through 0 (unchanged) to 1 (doubled).</summary>
    public static readonly MaterialProperty Saturation = "_Saturation";

    /// <summary>From -1 (halved) through 0 (unchanged) to 1 (doubled).</summary>
    public static readonly MaterialProperty Brightness = "_Brightness";

    /// <summary>From -1 (flatter) through 0 (unchanged) to 1 (harder).</summary>
    public static readonly MaterialProperty Contrast = "_Contrast";

    /// <summary>A line round the outside of the picture's shape, <see cref="OutlineSize"/> pixels wide (1 by default).</summary>
    public static readonly MaterialProperty OutlineColor = "_OutlineColor";
    public static readonly MaterialProperty OutlineSize = "_OutlineSize";

    /// <summary>A line along the inside of the shape, as strong as <see cref="InnerOutlineFade"/>.</summary>
    public static readonly MaterialProperty InnerOutlineColor = "_InnerOutlineColor";
    public static readonly MaterialProperty InnerOutlineFade = "_InnerOutlineFade";
    public static readonly MaterialProperty InnerOutlineWidth = "_InnerOutlineWidth";

    /// <summary>Replaces the picture's colours, by <see cref="FlashAmount"/> or in a pulse of <see cref="FlashRate"/> a second.</summary>
    public static readonly MaterialProperty FlashColor = "_FlashColor";
    public static readonly MaterialProperty FlashAmount = "_FlashAmount";
    public static readonly MaterialProperty FlashRate = "_FlashRate";

    /// <summary>Added to the picture's colours (white by default), as strongly as <see cref="AddColorFade"/>.</summary>
    public static readonly MaterialProperty AddColor = "_AddColorColor";
    public static readonly MaterialProperty AddColorFade = "_AddColorFade";

    /// <summary>The share that shows, 0 to 1, uncovered toward <see cref="DirectionalFadeRotation"/> degrees (0 is rightward).</summary>
    public static readonly MaterialProperty DirectionalFade = "_DirectionalAlphaFadeFade";
    public static readonly MaterialProperty DirectionalFadeRotation = "_DirectionalAlphaFadeRotation";
    public static readonly MaterialProperty DirectionalFadeWidth = "_DirectionalAlphaFadeWidth";

    /// <summary>Turns the picture into one tint with drifting scan lines, 0 to 1.</summary>
    public static readonly MaterialProperty HologramFade = "_HologramFade";
    public static readonly MaterialProperty HologramTint = "_HologramTint";

    /// <summary>A bright band that sweeps across <see cref="ShineSpeed"/> times a second, or stands at <see cref="ShinePosition"/>.</summary>
    public static readonly MaterialProperty ShineFade = "_ShineFade";
    public static readonly MaterialProperty ShineColor = "_ShineColor";
    public static readonly MaterialProperty ShineSpeed = "_ShineSpeed";
    public static readonly MaterialProperty ShineWidth = "_ShineWidth";
    public static readonly MaterialProperty ShinePosition = "_ShinePosition";

    /// <summary>Bands of moving colour, 0 to 1.</summary>
    public static readonly MaterialProperty RainbowFade = "_RainbowFade";
    public static readonly MaterialProperty RainbowBrightness = "_RainbowBrightness";

    /// <summary>Degrees cut away anticlockwise and clockwise from the top, for a radial fill.</summary>
    public static readonly MaterialProperty ArcStart = "_Arc1";
    public static readonly MaterialProperty ArcEnd = "_Arc2";
}
