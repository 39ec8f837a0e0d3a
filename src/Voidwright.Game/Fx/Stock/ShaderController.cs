/*
 * Turns the property names of a material into integer ids, kept in static readonly fields, so that
 * other code can refer to a property without spelling its string. The class has no static
 * constructor, so its field initializers run once, from top to bottom, at or before the first use
 * of a static field. Keys is made first, ShaderKeys wraps it, and then each call of Listed adds
 * one name and hands back one id. By the time other code reads ShaderKeys the list is therefore
 * full. The fields are plain ints, so within this class only a field's name tells what kind of
 * value its property takes.
 */
namespace Voidwright.Game;

/// <summary>
/// The ids of the sprite material's properties, looked up once. Each is named after its property and its kind. All can be
/// set and read back; <see cref="MaterialEffect"/> lists those that show.
/// </summary>
public static class ShaderController
{
    // First, because the ids below add their names to it as they are made.
    private static readonly List<string> Keys = [];

    /// <summary>The names in the order of their ids below, but for the two of the radial fill.</summary>
    public static readonly IReadOnlyList<string> ShaderKeys = Keys.AsReadOnly();

    // Short names for the properties most in use
    public static readonly int Alpha = Listed("_Alpha");
    /// <summary>
    /// This string is given to Listed again for SineGlowFadeRange, so the two fields stand for one
    /// property and a value set through one also replaces what was set through the other. Its name
    /// is in ShaderKeys twice.
    /// </summary>
    public static readonly int SineGlowFade = Listed("_SineGlowFade");
    /// <summary>
    /// Same property as BrightnessFloat in the brightness group. GlitchBrightness,
    /// RainbowBrightness and the like are other properties, although their names end the same way.
    /// </summary>
    public static readonly int Brightness = Listed("_Brightness");
    public static readonly int GlitchFade = Listed("_GlitchFade");
    /// <summary>
    /// The glow dissolve, not the alpha dissolve two lines on. The names differ by one word and
    /// both ids are ints, so the compiler can't catch a mix-up.
    /// </summary>
    public static readonly int FullGlowDissolveFade = Listed("_FullGlowDissolveFade");
    /// <summary>
    /// The doubled word is right: the group is UVScale and its property is Scale. The short name
    /// doesn't show the kind, but its twin UVScaleScaleVector tells that the value is a vector and
    /// not a single number.
    /// </summary>
    public static readonly int UVScaleScale = Listed("_UVScaleScale");
    public static readonly int FullAlphaDissolveFade = Listed("_FullAlphaDissolveFade");
    /// <summary>
    /// Here the second Color belongs to the property's own name and is not the kind. The long twin
    /// adds the kind after it and so becomes AddColorColorColor.
    /// </summary>
    public static readonly int AddColorColor = Listed("_AddColorColor");
    public static readonly int SineGlowColor = Listed("_SineGlowColor");
    /// <summary>
    /// The string has a small d where the field has a capital one. The string is what gets looked
    /// up, so copy the spelling from there and not from the field. Together with Alpha it is one of
    /// the two short names whose string isn't listed again further down.
    /// </summary>
    public static readonly int AlphaDither = Listed("_Alphadither");
    /// <summary>
    /// Field and string differ in spelling: Colour in the field, Color in the property. A search
    /// for the property's name finds this line only through its string. The long twin is
    /// InnerOutlineColorColor.
    /// </summary>
    public static readonly int InnerOutlineColourProp = Listed("_InnerOutlineColor");
    /// <summary>
    /// Last of the twelve short names, which fill indexes 0 to 11 of ShaderKeys, so _MainTex comes
    /// at index 12 and _Color at 13. A field added up here moves the index of each later name by
    /// one.
    /// </summary>
    public static readonly int HologramFade = Listed("_HologramFade");

    // Base
    public static readonly int MainTex2D = Listed("_MainTex");
    /// <summary>
    /// Shows how the long names are built: drop the underscore from _Color, then add the kind,
    /// again Color.
    /// </summary>
    public static readonly int ColorColor = Listed("_Color");
    public static readonly int StencilCompFloat = Listed("_StencilComp");
    /// <summary>
    /// _Stencil is also the beginning of the four other stencil names, so anything that looks
    /// through ShaderKeys must compare whole names and not prefixes.
    /// </summary>
    public static readonly int StencilFloat = Listed("_Stencil");
    public static readonly int StencilOpFloat = Listed("_StencilOp");
    public static readonly int StencilWriteMaskFloat = Listed("_StencilWriteMask");
    public static readonly int StencilReadMaskFloat = Listed("_StencilReadMask");
    public static readonly int ColorMaskFloat = Listed("_ColorMask");
    /// <summary>
    /// A switch by its name, though it starts with Use and not with Enable. The same goes for
    /// _IsText below, so picking out the switches by the prefix _Enable passes over both.
    /// </summary>
    public static readonly int UseUIAlphaClipFloat = Listed("_UseUIAlphaClip");
    public static readonly int IsTextFloat = Listed("_IsText");
    public static readonly int ShaderSpaceFloat = Listed("_ShaderSpace");
    public static readonly int PixelsPerUnitFloat = Listed("_PixelsPerUnit");
    public static readonly int ScreenWidthUnitsFloat = Listed("_ScreenWidthUnits");
    public static readonly int RectWidthFloat = Listed("_RectWidth");
    public static readonly int RectHeightFloat = Listed("_RectHeight");
    /// <summary>
    /// The six time properties stand in the base group and carry no effect's name, unlike the
    /// speeds and frequencies further down, which begin with the effect they belong to.
    /// </summary>
    public static readonly int TimeSettingsFloat = Listed("_TimeSettings");
    public static readonly int TimeScaleFloat = Listed("_TimeScale");
    public static readonly int TimeFrequencyFloat = Listed("_TimeFrequency");
    public static readonly int TimeRangeFloat = Listed("_TimeRange");
    public static readonly int TimeFPSFloat = Listed("_TimeFPS");
    public static readonly int TimeValueFloat = Listed("_TimeValue");

    // Uber fading
    public static readonly int UberFadingFloat = Listed("_UberFading");
    /// <summary>
    /// The one property of this group without Uber in its name. Looking for _UberFade finds
    /// nothing; the string is _FullFade. It is also not the fade of the full dissolves or of the
    /// full distortion, which have longer names.
    /// </summary>
    public static readonly int FullFadeRange = Listed("_FullFade");
    public static readonly int UberPositionVector = Listed("_UberPosition");
    public static readonly int UberNoiseFactorFloat = Listed("_UberNoiseFactor");
    public static readonly int UberNoiseScaleVector = Listed("_UberNoiseScale");
    public static readonly int UberWidthFloat = Listed("_UberWidth");
    /// <summary>
    /// The ending 2D marks a texture property, so this takes a picture and not a number or a
    /// vector. The same holds for UberNoiseTexture2D below.
    /// </summary>
    public static readonly int UberMask2D = Listed("_UberMask");
    public static readonly int UberNoiseTexture2D = Listed("_UberNoiseTexture");

    // Strong tint
    public static readonly int EnableStrongTintFloat = Listed("_EnableStrongTint");
    public static readonly int StrongTintFadeRange = Listed("_StrongTintFade");
    /// <summary>
    /// Reads as StrongTint, then the property Tint, then the kind Color. The string therefore ends
    /// in TintTint and has no Color in it.
    /// </summary>
    public static readonly int StrongTintTintColor = Listed("_StrongTintTint");
    public static readonly int StrongTintContrastFloat = Listed("_StrongTintContrast");

    // Add color
    public static readonly int EnableAddColorFloat = Listed("_EnableAddColor");
    public static readonly int AddColorFadeRange = Listed("_AddColorFade");
    /// <summary>
    /// The long twin of the short name AddColorColor. Of the three Colors the first is the
    /// effect's, the second the property's and the third the kind; only the first two are in the
    /// string.
    /// </summary>
    public static readonly int AddColorColorColor = Listed("_AddColorColor");
    public static readonly int AddColorContrastFloat = Listed("_AddColorContrast");

    // Alpha tint
    public static readonly int EnableAlphaTintFloat = Listed("_EnableAlphaTint");
    public static readonly int AlphaTintFadeRange = Listed("_AlphaTintFade");
    public static readonly int AlphaTintColorColor = Listed("_AlphaTintColor");
    public static readonly int AlphaTintPowerFloat = Listed("_AlphaTintPower");
    public static readonly int AlphaTintMinAlphaRange = Listed("_AlphaTintMinAlpha");

    // Brightness
    public static readonly int EnableBrightnessFloat = Listed("_EnableBrightness");
    /// <summary>
    /// Here the property has the bare name of its group, with no fade beside it. Contrast,
    /// saturation and hue below are built the same way: one switch and one value.
    /// </summary>
    public static readonly int BrightnessFloat = Listed("_Brightness");

    // Contrast
    public static readonly int EnableContrastFloat = Listed("_EnableContrast");
    /// <summary>
    /// Not to be confused with _AddColorContrast, _ShineContrast and the other contrasts that begin
    /// with an effect's name. Each of those is a property of its own with its own id.
    /// </summary>
    public static readonly int ContrastFloat = Listed("_Contrast");

    // Saturation
    public static readonly int EnableSaturationFloat = Listed("_EnableSaturation");
    public static readonly int SaturationFloat = Listed("_Saturation");

    // Hue
    public static readonly int EnableHueFloat = Listed("_EnableHue");
    public static readonly int HueRange = Listed("_Hue");

    // Recolor
    public static readonly int EnableRecolorFloat = Listed("_EnableRecolor");
    public static readonly int RecolorFadeRange = Listed("_RecolorFade");
    /// <summary>
    /// One texture, followed by six tints in the order of the colour circle: red, yellow, green,
    /// cyan, blue, purple. Those tints end in Tint in the string, so their fields carry Color only
    /// once, as the kind.
    /// </summary>
    public static readonly int RecolorTintAreas2D = Listed("_RecolorTintAreas");
    public static readonly int RecolorRedTintColor = Listed("_RecolorRedTint");
    public static readonly int RecolorYellowTintColor = Listed("_RecolorYellowTint");
    public static readonly int RecolorGreenTintColor = Listed("_RecolorGreenTint");
    public static readonly int RecolorCyanTintColor = Listed("_RecolorCyanTint");
    public static readonly int RecolorBlueTintColor = Listed("_RecolorBlueTint");
    public static readonly int RecolorPurpleTintColor = Listed("_RecolorPurpleTint");

    // Inner outline
    public static readonly int EnableInnerOutlineFloat = Listed("_EnableInnerOutline");
    public static readonly int InnerOutlineFadeRange = Listed("_InnerOutlineFade");
    /// <summary>
    /// Gives Listed the same string as InnerOutlineColourProp above, so code may use either field.
    /// The outer outline's colour has no such short twin.
    /// </summary>
    public static readonly int InnerOutlineColorColor = Listed("_InnerOutlineColor");
    public static readonly int InnerOutlineWidthFloat = Listed("_InnerOutlineWidth");
    /// <summary>
    /// Toggle is part of the property's name and Float is its kind. Elsewhere, as in
    /// SmokeVertexSeedToggle, Toggle is itself the kind and isn't in the string.
    /// </summary>
    public static readonly int InnerOutlineDistortionToggleFloat = Listed("_InnerOutlineDistortionToggle");
    public static readonly int InnerOutlineDistortionIntensityVector = Listed("_InnerOutlineDistortionIntensity");
    public static readonly int InnerOutlineNoiseScaleVector = Listed("_InnerOutlineNoiseScale");
    public static readonly int InnerOutlineNoiseSpeedVector = Listed("_InnerOutlineNoiseSpeed");

    // Outer outline
    public static readonly int EnableOuterOutlineFloat = Listed("_EnableOuterOutline");
    public static readonly int OuterOutlineFadeRange = Listed("_OuterOutlineFade");
    /// <summary>
    /// The eight properties of this group match those of the inner outline one for one and in the
    /// same order, with Outer for Inner. Code that handles both must still name each id, since the
    /// ids are separate.
    /// </summary>
    public static readonly int OuterOutlineColorColor = Listed("_OuterOutlineColor");
    public static readonly int OuterOutlineWidthFloat = Listed("_OuterOutlineWidth");
    public static readonly int OuterOutlineDistortionToggleFloat = Listed("_OuterOutlineDistortionToggle");
    public static readonly int OuterOutlineDistortionIntensityVector = Listed("_OuterOutlineDistortionIntensity");
    public static readonly int OuterOutlineNoiseScaleVector = Listed("_OuterOutlineNoiseScale");
    public static readonly int OuterOutlineNoiseSpeedVector = Listed("_OuterOutlineNoiseSpeed");

    // Add hue
    public static readonly int AddHueFadeRange = Listed("_AddHueFade");
    /// <summary>
    /// This group begins with its fade and has no _Enable name, unlike the outlines above. The same
    /// is true of shift hue, ink spread, black tint, sine glow and the full alpha dissolve, so code
    /// can't build a switch's name from the name of just any effect.
    /// </summary>
    public static readonly int AddHueShaderMask2D = Listed("_AddHueShaderMask");
    /// <summary>
    /// Carries no kind, and neither do the contrast and the speed below, while the saturation
    /// between them ends in Range. Check the string when a field of this group has no ending.
    /// </summary>
    public static readonly int AddHueBrightness = Listed("_AddHueBrightness");
    public static readonly int AddHueContrast = Listed("_AddHueContrast");
    public static readonly int AddHueSaturationRange = Listed("_AddHueSaturation");
    public static readonly int AddHueSpeed = Listed("_AddHueSpeed");

    // Shift hue
    public static readonly int ShiftHueFadeRange = Listed("_ShiftHueFade");
    public static readonly int ShiftHueShaderMask2D = Listed("_ShiftHueShaderMask");
    public static readonly int ShiftHueSpeed = Listed("_ShiftHueSpeed");

    // Ink spread
    public static readonly int InkSpreadFadeRange = Listed("_InkSpreadFade");
    /// <summary>
    /// HDR takes the place of Color as the kind: a colour whose channels may go above 1. The string
    /// ends in plain Color, so the name of the property alone doesn't show it.
    /// </summary>
    public static readonly int InkSpreadColorHDR = Listed("_InkSpreadColor");
    public static readonly int InkSpreadContrast = Listed("_InkSpreadContrast");
    public static readonly int InkSpreadPositionVector = Listed("_InkSpreadPosition");
    public static readonly int InkSpreadDistance = Listed("_InkSpreadDistance");
    public static readonly int InkSpreadWidth = Listed("_InkSpreadWidth");
    public static readonly int InkSpreadNoiseScaleVector = Listed("_InkSpreadNoiseScale");
    /// <summary>
    /// Factor and Scale are two properties: the scale above is a vector, while this one is named
    /// without a kind. Both begin with _InkSpreadNoise, so the last word is what tells them apart.
    /// </summary>
    public static readonly int InkSpreadNoiseFactor = Listed("_InkSpreadNoiseFactor");

    // Black tint
    public static readonly int BlackTintFadeRange = Listed("_BlackTintFade");
    public static readonly int BlackTintColorHDR = Listed("_BlackTintColor");
    public static readonly int BlackTintPower = Listed("_BlackTintPower");

    // Sine glow
    public static readonly int SineGlowFadeRange = Listed("_SineGlowFade");
    /// <summary>
    /// Each effect that has a mask has its own property for it, so a picture set here isn't set for
    /// add hue or shift hue, whose masks stand above.
    /// </summary>
    public static readonly int SineGlowShaderMask2D = Listed("_SineGlowShaderMask");
    /// <summary>
    /// Same string as the short SineGlowColor, which hides that the colour is an HDR one. The long
    /// name is the place to see it.
    /// </summary>
    public static readonly int SineGlowColorHDR = Listed("_SineGlowColor");
    public static readonly int SineGlowContrast = Listed("_SineGlowContrast");
    public static readonly int SineGlowFrequency = Listed("_SineGlowFrequency");
    public static readonly int SineGlowMin = Listed("_SineGlowMin");
    public static readonly int SineGlowMax = Listed("_SineGlowMax");

    // Split toning
    public static readonly int EnableSplitToningFloat = Listed("_EnableSplitToning");
    public static readonly int SplitToningFadeRange = Listed("_SplitToningFade");
    /// <summary>
    /// Highlights and shadows have a colour each. Both strings end in Color, so both fields end in
    /// ColorColor.
    /// </summary>
    public static readonly int SplitToningHighlightsColorColor = Listed("_SplitToningHighlightsColor");
    public static readonly int SplitToningShadowsColorColor = Listed("_SplitToningShadowsColor");
    public static readonly int SplitToningContrastFloat = Listed("_SplitToningContrast");
    public static readonly int SplitToningBalanceFloat = Listed("_SplitToningBalance");
    public static readonly int SplitToningShiftRange = Listed("_SplitToningShift");

    // Color replace
    public static readonly int EnableColorReplaceFloat = Listed("_EnableColorReplace");
    public static readonly int ColorReplaceFadeRange = Listed("_ColorReplaceFade");
    /// <summary>
    /// Easily mixed up with ColorReplaceColorColor two lines on. This one has Target in its name,
    /// and the two strings differ by that word alone.
    /// </summary>
    public static readonly int ColorReplaceTargetColorColor = Listed("_ColorReplaceTargetColor");
    public static readonly int ColorReplaceBiasFloat = Listed("_ColorReplaceBias");
    public static readonly int ColorReplaceColorColor = Listed("_ColorReplaceColor");
    public static readonly int ColorReplaceContrastFloat = Listed("_ColorReplaceContrast");
    /// <summary>
    /// The first of three tolerances, for hue, saturation and brightness in that order. They are
    /// separate properties, so setting one leaves the other two as they were.
    /// </summary>
    public static readonly int ColorReplaceHueToleranceFloat = Listed("_ColorReplaceHueTolerance");
    public static readonly int ColorReplaceSaturationToleranceFloat = Listed("_ColorReplaceSaturationTolerance");
    public static readonly int ColorReplaceBrightnessToleranceFloat = Listed("_ColorReplaceBrightnessTolerance");

    // Hologram
    public static readonly int EnableHologramFloat = Listed("_EnableHologram");
    /// <summary>
    /// Its short twin HologramFade passes the same string, so _HologramFade appears in ShaderKeys
    /// twice: once at index 11 and once here, in its group.
    /// </summary>
    public static readonly int HologramFadeRange = Listed("_HologramFade");
    /// <summary>
    /// Only one Color, because the property is _HologramTint and the word is just the kind. Compare
    /// MetalColorColor, whose property already ends in Color.
    /// </summary>
    public static readonly int HologramTintColor = Listed("_HologramTint");
    public static readonly int HologramContrastFloat = Listed("_HologramContrast");
    public static readonly int HologramLineFrequencyFloat = Listed("_HologramLineFrequency");
    public static readonly int HologramLineGapRange = Listed("_HologramLineGap");
    public static readonly int HologramLineSpeedFloat = Listed("_HologramLineSpeed");
    public static readonly int HologramMinAlphaRange = Listed("_HologramMinAlpha");
    public static readonly int HologramDistortionOffsetFloat = Listed("_HologramDistortionOffset");
    public static readonly int HologramDistortionSpeedFloat = Listed("_HologramDistortionSpeed");
    public static readonly int HologramDistortionDensityFloat = Listed("_HologramDistortionDensity");
    public static readonly int HologramDistortionScaleFloat = Listed("_HologramDistortionScale");

    // Glitch
    public static readonly int EnableGlitchFloat = Listed("_EnableGlitch");
    public static readonly int GlitchFadeRange = Listed("_GlitchFade");
    /// <summary>
    /// Mask doesn't mean a texture here: the three mask properties of this group are a Range and
    /// two Vectors, not a 2D as in RainbowMask2D.
    /// </summary>
    public static readonly int GlitchMaskMinRange = Listed("_GlitchMaskMin");
    public static readonly int GlitchMaskScaleVector = Listed("_GlitchMaskScale");
    public static readonly int GlitchMaskSpeedVector = Listed("_GlitchMaskSpeed");
    public static readonly int GlitchHueSpeedFloat = Listed("_GlitchHueSpeed");
    public static readonly int GlitchBrightnessFloat = Listed("_GlitchBrightness");
    public static readonly int GlitchNoiseScaleVector = Listed("_GlitchNoiseScale");
    public static readonly int GlitchNoiseSpeedVector = Listed("_GlitchNoiseSpeed");
    /// <summary>
    /// This whole string is also the beginning of the next two, _GlitchDistortionScale and
    /// _GlitchDistortionSpeed. The amount, the scale and the speed are three ids, and a search by
    /// prefix would mix them.
    /// </summary>
    public static readonly int GlitchDistortionVector = Listed("_GlitchDistortion");
    public static readonly int GlitchDistortionScaleVector = Listed("_GlitchDistortionScale");
    public static readonly int GlitchDistortionSpeedVector = Listed("_GlitchDistortionSpeed");

    // Frozen
    public static readonly int EnableFrozenFloat = Listed("_EnableFrozen");
    public static readonly int FrozenFadeRange = Listed("_FrozenFade");
    public static readonly int FrozenTintColor = Listed("_FrozenTint");
    public static readonly int FrozenContrastFloat = Listed("_FrozenContrast");
    /// <summary>
    /// The snow and the highlight below each have their own colour, contrast, density and scale,
    /// next to the tint and contrast of the whole effect. Keep the middle word when copying a name:
    /// _FrozenContrast and _FrozenSnowContrast are both real.
    /// </summary>
    public static readonly int FrozenSnowColorColor = Listed("_FrozenSnowColor");
    public static readonly int FrozenSnowContrastFloat = Listed("_FrozenSnowContrast");
    public static readonly int FrozenSnowDensityRange = Listed("_FrozenSnowDensity");
    public static readonly int FrozenSnowScaleVector = Listed("_FrozenSnowScale");
    public static readonly int FrozenHighlightColorColor = Listed("_FrozenHighlightColor");
    public static readonly int FrozenHighlightContrastFloat = Listed("_FrozenHighlightContrast");
    public static readonly int FrozenHighlightDensityRange = Listed("_FrozenHighlightDensity");
    public static readonly int FrozenHighlightSpeedVector = Listed("_FrozenHighlightSpeed");
    public static readonly int FrozenHighlightScaleVector = Listed("_FrozenHighlightScale");
    public static readonly int FrozenHighlightDistortionVector = Listed("_FrozenHighlightDistortion");
    public static readonly int FrozenHighlightDistortionSpeedVector = Listed("_FrozenHighlightDistortionSpeed");
    public static readonly int FrozenHighlightDistortionScaleVector = Listed("_FrozenHighlightDistortionScale");

    // Rainbow
    public static readonly int EnableRainbowFloat = Listed("_EnableRainbow");
    public static readonly int RainbowFadeRange = Listed("_RainbowFade");
    /// <summary>
    /// Named _RainbowMask, without the word Shader that the masks of camouflage, metal, shine and
    /// sine glow have. A name put together as effect plus ShaderMask would miss it.
    /// </summary>
    public static readonly int RainbowMask2D = Listed("_RainbowMask");
    public static readonly int RainbowBrightnessFloat = Listed("_RainbowBrightness");
    public static readonly int RainbowSaturationRange = Listed("_RainbowSaturation");
    public static readonly int RainbowContrastFloat = Listed("_RainbowContrast");
    public static readonly int RainbowSpeedFloat = Listed("_RainbowSpeed");
    public static readonly int RainbowDensityFloat = Listed("_RainbowDensity");
    public static readonly int RainbowCenterVector = Listed("_RainbowCenter");
    public static readonly int RainbowNoiseScaleVector = Listed("_RainbowNoiseScale");
    public static readonly int RainbowNoiseFactorFloat = Listed("_RainbowNoiseFactor");

    // Camouflage
    public static readonly int EnableCamouflageFloat = Listed("_EnableCamouflage");
    public static readonly int CamouflageFadeRange = Listed("_CamouflageFade");
    public static readonly int CamouflageShaderMask2D = Listed("_CamouflageShaderMask");
    public static readonly int CamouflageBaseColorColor = Listed("_CamouflageBaseColor");
    public static readonly int CamouflageContrastFloat = Listed("_CamouflageContrast");
    /// <summary>
    /// The A is part of the string and comes before the kind: _CamouflageColorA gives
    /// CamouflageColorAColor. The fields for the density, smoothness and noise scale of A and B are
    /// built in the same way.
    /// </summary>
    public static readonly int CamouflageColorAColor = Listed("_CamouflageColorA");
    public static readonly int CamouflageDensityARange = Listed("_CamouflageDensityA");
    public static readonly int CamouflageSmoothnessARange = Listed("_CamouflageSmoothnessA");
    public static readonly int CamouflageNoiseScaleAVector = Listed("_CamouflageNoiseScaleA");
    public static readonly int CamouflageColorBColor = Listed("_CamouflageColorB");
    public static readonly int CamouflageDensityBRange = Listed("_CamouflageDensityB");
    public static readonly int CamouflageSmoothnessBRange = Listed("_CamouflageSmoothnessB");
    public static readonly int CamouflageNoiseScaleBVector = Listed("_CamouflageNoiseScaleB");
    /// <summary>
    /// A second switch by its name, apart from EnableCamouflageFloat and without the prefix
    /// _Enable. The speed on the next line is a separate property.
    /// </summary>
    public static readonly int CamouflageAnimatedFloat = Listed("_CamouflageAnimated");
    public static readonly int CamouflageAnimationSpeedVector = Listed("_CamouflageAnimationSpeed");
    public static readonly int CamouflageDistortionIntensityVector = Listed("_CamouflageDistortionIntensity");
    public static readonly int CamouflageDistortionScaleVector = Listed("_CamouflageDistortionScale");

    // Metal
    public static readonly int EnableMetalFloat = Listed("_EnableMetal");
    public static readonly int MetalFadeRange = Listed("_MetalFade");
    public static readonly int MetalShaderMask2D = Listed("_MetalShaderMask");
    public static readonly int MetalColorColor = Listed("_MetalColor");
    public static readonly int MetalContrastFloat = Listed("_MetalContrast");
    public static readonly int MetalHighlightColorColor = Listed("_MetalHighlightColor");
    public static readonly int MetalHighlightDensityRange = Listed("_MetalHighlightDensity");
    public static readonly int MetalHighlightContrastFloat = Listed("_MetalHighlightContrast");
    public static readonly int MetalNoiseScaleVector = Listed("_MetalNoiseScale");
    public static readonly int MetalNoiseSpeedVector = Listed("_MetalNoiseSpeed");
    public static readonly int MetalNoiseDistortionScaleVector = Listed("_MetalNoiseDistortionScale");
    public static readonly int MetalNoiseDistortionSpeedVector = Listed("_MetalNoiseDistortionSpeed");
    /// <summary>
    /// Stands after its own scale and speed, while the glitch distortion stands before them. The
    /// order matters only for ShaderKeys, which repeats it; the id comes from the string.
    /// </summary>
    public static readonly int MetalNoiseDistortionVector = Listed("_MetalNoiseDistortion");

    // Shine
    public static readonly int EnableShineFloat = Listed("_EnableShine");
    public static readonly int ShineFadeRange = Listed("_ShineFade");
    public static readonly int ShineShaderMask2D = Listed("_ShineShaderMask");
    public static readonly int ShineColorColor = Listed("_ShineColor");
    /// <summary>
    /// A Range, while the contrast next to it is a Float. The endings can differ from line to line
    /// within one effect, so read each one and don't carry it over from its neighbour.
    /// </summary>
    public static readonly int ShineSaturationRange = Listed("_ShineSaturation");
    public static readonly int ShineContrastFloat = Listed("_ShineContrast");
    public static readonly int ShineSmoothnessFloat = Listed("_ShineSmoothness");
    public static readonly int ShineSpeedFloat = Listed("_ShineSpeed");
    public static readonly int ShineScaleFloat = Listed("_ShineScale");
    public static readonly int ShineWidthRange = Listed("_ShineWidth");
    public static readonly int ShineRotationRange = Listed("_ShineRotation");

    // Burn
    public static readonly int EnableBurnFloat = Listed("_EnableBurn");
    public static readonly int BurnFadeRange = Listed("_BurnFade");
    public static readonly int BurnPositionVector = Listed("_BurnPosition");
    public static readonly int BurnRadiusFloat = Listed("_BurnRadius");
    public static readonly int BurnEdgeColorColor = Listed("_BurnEdgeColor");
    public static readonly int BurnWidthFloat = Listed("_BurnWidth");
    public static readonly int BurnEdgeNoiseScaleVector = Listed("_BurnEdgeNoiseScale");
    public static readonly int BurnEdgeNoiseFactorFloat = Listed("_BurnEdgeNoiseFactor");
    /// <summary>
    /// One of three colours in this group: the edge above, the inside here and the noise of the
    /// inside two lines on. The last two strings differ only by Noise.
    /// </summary>
    public static readonly int BurnInsideColorColor = Listed("_BurnInsideColor");
    public static readonly int BurnInsideContrastFloat = Listed("_BurnInsideContrast");
    public static readonly int BurnInsideNoiseColorColor = Listed("_BurnInsideNoiseColor");
    public static readonly int BurnInsideNoiseFactorFloat = Listed("_BurnInsideNoiseFactor");
    public static readonly int BurnInsideNoiseScaleVector = Listed("_BurnInsideNoiseScale");
    public static readonly int BurnSwirlFactorFloat = Listed("_BurnSwirlFactor");
    public static readonly int BurnSwirlNoiseScaleVector = Listed("_BurnSwirlNoiseScale");

    // Poison
    public static readonly int EnablePoisonFloat = Listed("_EnablePoison");
    public static readonly int PoisonFadeRange = Listed("_PoisonFade");
    public static readonly int PoisonColorColor = Listed("_PoisonColor");
    public static readonly int PoisonDensityFloat = Listed("_PoisonDensity");
    /// <summary>
    /// Belongs to poison in spite of the word Recolor; the properties of the recolor group begin
    /// with _Recolor.
    /// </summary>
    public static readonly int PoisonRecolorFactorRange = Listed("_PoisonRecolorFactor");
    public static readonly int PoisonShiftSpeedFloat = Listed("_PoisonShiftSpeed");
    public static readonly int PoisonNoiseBrightnessFloat = Listed("_PoisonNoiseBrightness");
    public static readonly int PoisonNoiseScaleVector = Listed("_PoisonNoiseScale");
    public static readonly int PoisonNoiseSpeedVector = Listed("_PoisonNoiseSpeed");

    // Full alpha dissolve
    public static readonly int FullAlphaDissolveFadeRange = Listed("_FullAlphaDissolveFade");
    /// <summary>
    /// The fade just above has the short twin FullAlphaDissolveFade. With its fade, width and noise
    /// scale this group has neither the switch nor the edge colour that the glow dissolve has.
    /// </summary>
    public static readonly int FullAlphaDissolveWidthFloat = Listed("_FullAlphaDissolveWidth");
    public static readonly int FullAlphaDissolveNoiseScaleVector = Listed("_FullAlphaDissolveNoiseScale");

    // Full glow dissolve
    public static readonly int EnableFullGlowDissolveFloat = Listed("_EnableFullGlowDissolve");
    /// <summary>
    /// Short twin: FullGlowDissolveFade. The fade is a property apart from the switch above it, so
    /// setting one doesn't set the other.
    /// </summary>
    public static readonly int FullGlowDissolveFadeRange = Listed("_FullGlowDissolveFade");
    public static readonly int FullGlowDissolveWidthFloat = Listed("_FullGlowDissolveWidth");
    public static readonly int FullGlowDissolveEdgeColorColor = Listed("_FullGlowDissolveEdgeColor");
    public static readonly int FullGlowDissolveNoiseScaleVector = Listed("_FullGlowDissolveNoiseScale");

    // Source alpha dissolve
    public static readonly int EnableSourceAlphaDissolveFloat = Listed("_EnableSourceAlphaDissolve");
    /// <summary>
    /// A Float, where the fades of the two full dissolves are Ranges. The source dissolves also
    /// have a position, a noise factor and an invert, which the full ones lack.
    /// </summary>
    public static readonly int SourceAlphaDissolveFadeFloat = Listed("_SourceAlphaDissolveFade");
    public static readonly int SourceAlphaDissolvePositionVector = Listed("_SourceAlphaDissolvePosition");
    public static readonly int SourceAlphaDissolveWidthFloat = Listed("_SourceAlphaDissolveWidth");
    public static readonly int SourceAlphaDissolveNoiseScaleVector = Listed("_SourceAlphaDissolveNoiseScale");
    public static readonly int SourceAlphaDissolveNoiseFactorFloat = Listed("_SourceAlphaDissolveNoiseFactor");
    public static readonly int SourceAlphaDissolveInvertFloat = Listed("_SourceAlphaDissolveInvert");

    // Source glow dissolve
    public static readonly int EnableSourceGlowDissolveFloat = Listed("_EnableSourceGlowDissolve");
    /// <summary>
    /// Listed a second time three lines on as SourceGlowDissolveFadeRange. Both fields stand for
    /// _SourceGlowDissolveFade, so this name too appears twice in ShaderKeys.
    /// </summary>
    public static readonly int SourceGlowDissolveFadeFloat = Listed("_SourceGlowDissolveFade");
    public static readonly int SourceGlowDissolvePositionVector = Listed("_SourceGlowDissolvePosition");
    public static readonly int SourceGlowDissolveWidthFloat = Listed("_SourceGlowDissolveWidth");
    /// <summary>
    /// The same string as SourceGlowDissolveFadeFloat, with another kind in the field's name.
    /// Setting both in turn leaves the value that was set last.
    /// </summary>
    public static readonly int SourceGlowDissolveFadeRange = Listed("_SourceGlowDissolveFade");
    public static readonly int SourceGlowDissolveEdgeColorColor = Listed("_SourceGlowDissolveEdgeColor");
    public static readonly int SourceGlowDissolveNoiseScaleVector = Listed("_SourceGlowDissolveNoiseScale");
    public static readonly int SourceGlowDissolveNoiseFactorFloat = Listed("_SourceGlowDissolveNoiseFactor");
    public static readonly int SourceGlowDissolveInvertFloat = Listed("_SourceGlowDissolveInvert");

    // Halftone
    public static readonly int EnableHalftoneFloat = Listed("_EnableHalftone");
    public static readonly int HalftoneFadeFloat = Listed("_HalftoneFade");
    public static readonly int HalftonePositionVector = Listed("_HalftonePosition");
    public static readonly int HalftoneTilingFloat = Listed("_HalftoneTiling");
    /// <summary>
    /// A different property from HalftoneFadeFloat: _HalftoneFade is the beginning of this string
    /// but not the whole of it.
    /// </summary>
    public static readonly int HalftoneFadeWidthFloat = Listed("_HalftoneFadeWidth");
    public static readonly int HalftoneInvertFloat = Listed("_HalftoneInvert");

    // Directional alpha fade
    public static readonly int EnableDirectionalAlphaFadeFloat = Listed("_EnableDirectionalAlphaFade");
    /// <summary>
    /// Fade stands twice in the string because the effect is DirectionalAlphaFade and the property
    /// is Fade. With only one Fade the string would name no property listed here.
    /// </summary>
    public static readonly int DirectionalAlphaFadeFadeFloat = Listed("_DirectionalAlphaFadeFade");
    public static readonly int DirectionalAlphaFadeRotationRange = Listed("_DirectionalAlphaFadeRotation");
    public static readonly int DirectionalAlphaFadeWidthFloat = Listed("_DirectionalAlphaFadeWidth");
    public static readonly int DirectionalAlphaFadeNoiseScaleVector = Listed("_DirectionalAlphaFadeNoiseScale");
    public static readonly int DirectionalAlphaFadeNoiseFactorFloat = Listed("_DirectionalAlphaFadeNoiseFactor");
    public static readonly int DirectionalAlphaFadeInvertFloat = Listed("_DirectionalAlphaFadeInvert");

    // Directional glow fade
    public static readonly int EnableDirectionalGlowFadeFloat = Listed("_EnableDirectionalGlowFade");
    public static readonly int DirectionalGlowFadeFadeFloat = Listed("_DirectionalGlowFadeFade");
    public static readonly int DirectionalGlowFadeRotationRange = Listed("_DirectionalGlowFadeRotation");
    public static readonly int DirectionalGlowFadeEdgeColorColor = Listed("_DirectionalGlowFadeEdgeColor");
    public static readonly int DirectionalGlowFadeWidthFloat = Listed("_DirectionalGlowFadeWidth");
    public static readonly int DirectionalGlowFadeNoiseScaleVector = Listed("_DirectionalGlowFadeNoiseScale");
    public static readonly int DirectionalGlowFadeNoiseFactorFloat = Listed("_DirectionalGlowFadeNoiseFactor");
    /// <summary>
    /// Ends in Toggle, while DirectionalAlphaFadeInvertFloat ends in Float. Both strings end in
    /// Invert, and the ending changes nothing about how the id is made.
    /// </summary>
    public static readonly int DirectionalGlowFadeInvertToggle = Listed("_DirectionalGlowFadeInvert");

    // Directional distortion
    public static readonly int EnableDirectionalDistortionFloat = Listed("_EnableDirectionalDistortion");
    public static readonly int DirectionalDistortionFadeFloat = Listed("_DirectionalDistortionFade");
    public static readonly int DirectionalDistortionRotationRange = Listed("_DirectionalDistortionRotation");
    public static readonly int DirectionalDistortionWidthFloat = Listed("_DirectionalDistortionWidth");
    public static readonly int DirectionalDistortionNoiseScaleVector = Listed("_DirectionalDistortionNoiseScale");
    public static readonly int DirectionalDistortionNoiseFactorFloat = Listed("_DirectionalDistortionNoiseFactor");
    public static readonly int DirectionalDistortionDistortionVector = Listed("_DirectionalDistortionDistortion");
    public static readonly int DirectionalDistortionRandomDirectionRange = Listed(
        "_DirectionalDistortionRandomDirection"
    );
    /// <summary>
    /// Takes apart as DirectionalDistortion, then DistortionScale, then the kind Vector. The
    /// single-Distortion name _DirectionalDistortionNoiseScale above is another property.
    /// </summary>
    public static readonly int DirectionalDistortionDistortionScaleVector = Listed(
        "_DirectionalDistortionDistortionScale"
    );
    public static readonly int DirectionalDistortionInvertToggle = Listed("_DirectionalDistortionInvert");

    // Full distortion
    public static readonly int EnableFullDistortionFloat = Listed("_EnableFullDistortion");
    public static readonly int FullDistortionFadeRange = Listed("_FullDistortionFade");
    public static readonly int FullDistortionDistortionVector = Listed("_FullDistortionDistortion");
    public static readonly int FullDistortionNoiseScaleVector = Listed("_FullDistortionNoiseScale");

    // Pixelate
    public static readonly int EnablePixelateFloat = Listed("_EnablePixelate");
    public static readonly int PixelateFadeRange = Listed("_PixelateFade");
    /// <summary>
    /// Pixel stands twice because the property is PixelDensity and the effect is Pixelate. The fade
    /// above is separate from it.
    /// </summary>
    public static readonly int PixelatePixelDensityFloat = Listed("_PixelatePixelDensity");

    // Squeeze
    public static readonly int EnableSqueezeFloat = Listed("_EnableSqueeze");
    public static readonly int SqueezeFadeRange = Listed("_SqueezeFade");
    public static readonly int SqueezeScaleVector = Listed("_SqueezeScale");
    public static readonly int SqueezePowerFloat = Listed("_SqueezePower");
    public static readonly int SqueezeCenterVector = Listed("_SqueezeCenter");

    // UV distort
    public static readonly int EnableUVDistortFloat = Listed("_EnableUVDistort");
    public static readonly int UVDistortFadeRange = Listed("_UVDistortFade");
    public static readonly int UVDistortShaderMask2D = Listed("_UVDistortShaderMask");
    /// <summary>
    /// From and To are a pair of vectors. They are two ids, so code that changes the span has to
    /// set both.
    /// </summary>
    public static readonly int UVDistortFromVector = Listed("_UVDistortFrom");
    public static readonly int UVDistortToVector = Listed("_UVDistortTo");
    public static readonly int UVDistortSpeedVector = Listed("_UVDistortSpeed");
    public static readonly int UVDistortNoiseScaleVector = Listed("_UVDistortNoiseScale");

    // UV scroll
    public static readonly int EnableUVScrollFloat = Listed("_EnableUVScroll");
    /// <summary>
    /// This effect has a switch and a speed but no fade, and UV rotate, UV scale and wind have none
    /// either. Code that fades an effect by its _Fade property has nothing to set for these.
    /// </summary>
    public static readonly int UVScrollSpeedVector = Listed("_UVScrollSpeed");

    // UV rotate
    public static readonly int EnableUVRotateFloat = Listed("_EnableUVRotate");
    /// <summary>
    /// A single number, where the scroll speed above is a vector: a turn needs only one rate, while
    /// a scroll can differ along its two axes.
    /// </summary>
    public static readonly int UVRotateSpeedFloat = Listed("_UVRotateSpeed");
    public static readonly int UVRotatePivotVector = Listed("_UVRotatePivot");

    // Sine rotate
    public static readonly int EnableSineRotateFloat = Listed("_EnableSineRotate");
    public static readonly int SineRotateFadeRange = Listed("_SineRotateFade");
    public static readonly int SineRotateAngleFloat = Listed("_SineRotateAngle");
    public static readonly int SineRotateFrequencyFloat = Listed("_SineRotateFrequency");
    public static readonly int SineRotatePivotVector = Listed("_SineRotatePivot");

    // UV scale
    public static readonly int EnableUVScaleFloat = Listed("_EnableUVScale");
    /// <summary>
    /// The long twin of UVScaleScale, with the kind added. The pivot below has no short name.
    /// </summary>
    public static readonly int UVScaleScaleVector = Listed("_UVScaleScale");
    public static readonly int UVScalePivotVector = Listed("_UVScalePivot");

    // Sine move
    public static readonly int EnableSineMoveFloat = Listed("_EnableSineMove");
    public static readonly int SineMoveFadeRange = Listed("_SineMoveFade");
    public static readonly int SineMoveOffsetVector = Listed("_SineMoveOffset");
    /// <summary>
    /// A Vector, unlike SineRotateFrequencyFloat: a move can have its own frequency along each
    /// axis, while a turn has only one.
    /// </summary>
    public static readonly int SineMoveFrequencyVector = Listed("_SineMoveFrequency");

    // Vibrate
    public static readonly int EnableVibrateFloat = Listed("_EnableVibrate");
    public static readonly int VibrateFadeRange = Listed("_VibrateFade");
    public static readonly int VibrateOffsetFloat = Listed("_VibrateOffset");
    public static readonly int VibrateFrequencyFloat = Listed("_VibrateFrequency");
    public static readonly int VibrateRotationFloat = Listed("_VibrateRotation");

    // Wind
    public static readonly int EnableWindFloat = Listed("_EnableWind");
    public static readonly int WindRotationFloat = Listed("_WindRotation");
    public static readonly int WindMaxRotationFloat = Listed("_WindMaxRotation");
    /// <summary>
    /// Wind stands twice because the property is RotationWindFactor. It is separate from both
    /// WindRotationFloat and WindMaxRotationFloat above.
    /// </summary>
    public static readonly int WindRotationWindFactorFloat = Listed("_WindRotationWindFactor");
    public static readonly int WindSquishFactorFloat = Listed("_WindSquishFactor");
    public static readonly int WindSquishWindFactorRange = Listed("_WindSquishWindFactor");
    public static readonly int WindIsParallaxFloat = Listed("_WindIsParallax");
    public static readonly int WindXPositionFloat = Listed("_WindXPosition");
    public static readonly int WindFlipFloat = Listed("_WindFlip");

    // Squish
    public static readonly int EnableSquish2Float = Listed("_EnableSquish2");
    /// <summary>
    /// The switch above is _EnableSquish2, but this string and the three after it have no 2. The
    /// switch's name can't be made by putting _Enable before the effect's name here.
    /// </summary>
    public static readonly int SquishFadeRange = Listed("_SquishFade");
    public static readonly int SquishStretchFloat = Listed("_SquishStretch");
    /// <summary>
    /// The effect and its property share the word, so the string is _SquishSquish.
    /// WindSquishFactorFloat belongs to wind and not to this group.
    /// </summary>
    public static readonly int SquishSquishFloat = Listed("_SquishSquish");
    public static readonly int SquishFlipFloat = Listed("_SquishFlip");

    // Checkerboard
    public static readonly int EnableCheckerboardFloat = Listed("_EnableCheckerboard");
    public static readonly int CheckerboardDarkenRange = Listed("_CheckerboardDarken");
    public static readonly int CheckerboardTilingFloat = Listed("_CheckerboardTiling");

    // Flame
    public static readonly int EnableFlameFloat = Listed("_EnableFlame");
    public static readonly int FlameBrightnessFloat = Listed("_FlameBrightness");
    /// <summary>
    /// Smooth, not Smoothness as in the smoke and custom fade groups below. The string has to keep
    /// the shorter word.
    /// </summary>
    public static readonly int FlameSmoothFloat = Listed("_FlameSmooth");
    public static readonly int FlameRadiusFloat = Listed("_FlameRadius");
    public static readonly int FlameSpeedVector = Listed("_FlameSpeed");
    public static readonly int FlameNoiseFactorFloat = Listed("_FlameNoiseFactor");
    public static readonly int FlameNoiseHeightFactorFloat = Listed("_FlameNoiseHeightFactor");
    public static readonly int FlameNoiseScaleVector = Listed("_FlameNoiseScale");

    // Smoke
    public static readonly int EnableSmokeFloat = Listed("_EnableSmoke");
    public static readonly int SmokeAlphaRange = Listed("_SmokeAlpha");
    public static readonly int SmokeSmoothnessFloat = Listed("_SmokeSmoothness");
    /// <summary>
    /// A Float, though the noise scales of flame above and of custom fade below are Vectors. A
    /// value meant for one of those doesn't fit here.
    /// </summary>
    public static readonly int SmokeNoiseScaleFloat = Listed("_SmokeNoiseScale");
    public static readonly int SmokeNoiseFactorRange = Listed("_SmokeNoiseFactor");
    public static readonly int SmokeDarkEdgeRange = Listed("_SmokeDarkEdge");
    public static readonly int SmokeVertexSeedToggle = Listed("_SmokeVertexSeed");

    // Custom fade
    public static readonly int EnableCustomFadeFloat = Listed("_EnableCustomFade");
    /// <summary>
    /// Two Fades again: the effect is CustomFade and the property is FadeMask. It is a texture, and
    /// the group has no plain _CustomFadeFade.
    /// </summary>
    public static readonly int CustomFadeFadeMask2D = Listed("_CustomFadeFadeMask");
    public static readonly int CustomFadeSmoothnessFloat = Listed("_CustomFadeSmoothness");
    public static readonly int CustomFadeNoiseScaleVector = Listed("_CustomFadeNoiseScale");
    public static readonly int CustomFadeNoiseFactorRange = Listed("_CustomFadeNoiseFactor");
    /// <summary>
    /// A property apart from _Alpha and _SmokeAlpha. Only _texcoord follows it in ShaderKeys.
    /// </summary>
    public static readonly int CustomFadeAlphaRange = Listed("_CustomFadeAlpha");

    // Texture coordinates
    public static readonly int texcoord2D = Listed("_texcoord");

    // Radial fill
    public static readonly int SpriteRadialFillArcPoint1 = MaterialProperty.IdOf("_Arc1");
    /// <summary>
    /// Like the first arc point, this asks for its id directly and doesn't go through Listed, which
    /// is what keeps both names out of ShaderKeys. The field's name also differs from the string,
    /// so search for _Arc2 to find the property.
    /// </summary>
    public static readonly int SpriteRadialFillArcPoint2 = MaterialProperty.IdOf("_Arc2");

    /// <summary>
    /// Used only by the field initializers above, which run in textual order; that alone gives
    /// ShaderKeys its order. A later call would still lengthen ShaderKeys, because AsReadOnly wraps
    /// the list and doesn't copy it.
    /// </summary>
    private static int Listed(string name)
    {
        // Adds without looking for the name first, so a string listed by two fields is held twice.
        // Code that builds a dictionary from ShaderKeys must allow for that, since Dictionary.Add
        // throws on a repeated key.
        Keys.Add(name);
        // The id depends on the string alone and not on its place in the list, so fields can be
        // moved without touching the lookup, though the order of ShaderKeys moves with them. If
        // this threw, the type's initialization would fail and later uses of the class would throw
        // TypeInitializationException.
        return MaterialProperty.IdOf(name);
    }
}
