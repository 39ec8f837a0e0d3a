using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Engine;

/// <summary>A material and one renderer's overrides, worked out into what the rasteriser needs.</summary>
internal sealed class Finish
{
    private static readonly Vector4 HologramTeal = new(0.35f, 0.95f, 1, 1);

    // Half the most that a pulse puts of its colour over the picture: at 0.3 a glowing figure is still itself.
    private const float PulseDepth = 0.15f;

    /// <summary>No material and no overrides: plain and untinted.</summary>
    private static readonly WorkedFinish Plain = PlainFinish();

    private Material? material;
    private PropertyBag? overrides;
    private (long Material, long Overrides, float Time) source = (-1, -1, 0);
    private WorkedFinish current = Plain;
    private EffectValues values;

    /// <summary>Whether the finish being worked out depends on the time.</summary>
    private bool followsClock;

    public Color Tint => current.Tint;
    public BlendMode Blend => material?.Blend ?? BlendMode.Normal;
    public bool IsLit => material?.IsLit ?? false;
    public bool HasEffects => current.HasEffects;

    /// <summary>Whether the effects depend on where the sprite lies in its texture, which splits batches.</summary>
    public bool NeedsFrame => current.NeedsFrame;

    /// <summary>How far the outline reaches beyond the sprite, in its pixels.</summary>
    public float Margin => current.Values.WidthsAndOffset.X;

    public ref readonly EffectValues Values => ref current.Values;

    public void Use(Material? newMaterial, PropertyBag? newOverrides, float time)
    {
        material = newMaterial.Exists() ? newMaterial : null;
        overrides = newOverrides;
        var newSource = (material?.Version ?? 0, overrides?.Version ?? 0, time);
        if (newSource == source)
            return;
        source = newSource;
        if (material is null && overrides is null)
        {
            current = Plain;
            return;
        }

        // A drawing switches materials many times a frame, and the time moves on every frame. So a finish is kept with
        // the bag that is most particular to it, under the versions that it was worked out from, and used from there;
        // one that follows the clock is kept apart, under the time as well, for the rest of the picture. Versions are
        // never reused for other contents, so what is kept under them is what would be worked out again.
        var (materialVersion, overridesVersion) = (newSource.Item1, newSource.Item2);
        var holder = overrides ?? material!;
        if (holder.Finished is { } kept && kept.Material == materialVersion && kept.Overrides == overridesVersion)
        {
            current = kept;
            return;
        }
        if (
            holder.Ticking is { } ticked
            && ticked.Material == materialVersion
            && ticked.Overrides == overridesVersion
            && ticked.Time == time
        )
        {
            current = ticked;
            return;
        }

        followsClock = false;
        values = default;
        var tintValue = Read(MaterialEffect.Tint, Vector4.One);
        var tint = new Color(tintValue.X, tintValue.Y, tintValue.Z, tintValue.W * Number(MaterialEffect.Alpha, 1));
        ReadShapeEffects(time);
        var needsFrame = values != default;
        ReadColorEffects(time);
        current = followsClock ? holder.Ticking ??= new() : holder.Finished ??= new();
        current.Keep(materialVersion, overridesVersion, time, values, tint, needsFrame, hasEffects: values != default);
    }

    private static WorkedFinish PlainFinish()
    {
        var plain = new WorkedFinish();
        plain.Keep(0, 0, 0, default, Color.White, needsFrame: false, hasEffects: false);
        return plain;
    }

    private void ReadColorEffects(float time)
    {
        values.Grade = new(
            Number(MaterialEffect.Hue) % 1,
            Number(MaterialEffect.Saturation),
            Number(MaterialEffect.Brightness),
            Number(MaterialEffect.Contrast)
        );
        var rate = Number(MaterialEffect.FlashRate);
        followsClock |= rate != 0;
        var pulse = PulseDepth * (1 - MathF.Cos(rate * time * MathF.Tau));
        values.Flash = Faded(MaterialEffect.FlashColor, Vector4.One, Number(MaterialEffect.FlashAmount) + pulse);
        values.Added = Faded(MaterialEffect.AddColor, Vector4.One, Number(MaterialEffect.AddColorFade));
    }

    private void ReadShapeEffects(float time)
    {
        var outlineSize = Math.Max(0, Number(MaterialEffect.OutlineSize, 1));
        values.Outline = Faded(MaterialEffect.OutlineColor, default, outlineSize > 0 ? 1 : 0);
        values.InnerOutline = Faded(
            MaterialEffect.InnerOutlineColor,
            Vector4.One,
            Number(MaterialEffect.InnerOutlineFade)
        );
        var offset = Read(MaterialEffect.TextureOffset, default);
        values.WidthsAndOffset = new(
            values.Outline.W > 0 ? outlineSize : 0,
            values.InnerOutline.W > 0 ? Number(MaterialEffect.InnerOutlineWidth, 1) : 0,
            offset.X % 1,
            offset.Y % 1
        );

        if (Number(MaterialEffect.DirectionalFade, 1) is var shown and < 1)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Number(MaterialEffect.DirectionalFadeRotation)));
            values.Fade = new(cos, sin, shown, Math.Max(0.001f, Number(MaterialEffect.DirectionalFadeWidth, 0.2f)));
        }

        values.Hologram = Faded(MaterialEffect.HologramTint, HologramTeal, Number(MaterialEffect.HologramFade));
        values.Shine = Faded(MaterialEffect.ShineColor, Vector4.One, Number(MaterialEffect.ShineFade));
        if (values.Shine.W > 0)
        {
            // The band crosses in the first half of its cycle and rests in the second.
            values.Bands.X = Number(
                MaterialEffect.ShinePosition,
                time * Number(MaterialEffect.ShineSpeed, 0.4f) % 1 * 2
            );
            values.Bands.Y = Number(MaterialEffect.ShineWidth, 0.15f);
        }

        if (Number(MaterialEffect.RainbowFade) is var rainbow and > 0)
            (values.Bands.Z, values.Bands.W) = (Math.Min(rainbow, 1), Number(MaterialEffect.RainbowBrightness, 1));

        var isAnimated = values.Hologram.W > 0 || values.Bands.Z > 0;
        followsClock |= isAnimated || values.Shine.W > 0;
        values.ArcAndTime = new(
            Number(MaterialEffect.ArcStart) / 360,
            Number(MaterialEffect.ArcEnd) / 360,
            isAnimated ? time % 600 : 0,
            0
        );
    }

    private Vector4 Faded(MaterialProperty property, Vector4 fallback, float strength)
    {
        var color = Vector4.Clamp(Read(property, fallback), Vector4.Zero, Vector4.One);
        color.W *= Math.Min(strength, 1);
        return color.W > 0 ? color : default;
    }

    private float Number(MaterialProperty property, float fallback = 0) => Read(property, new(fallback)).X;

    private Vector4 Read(MaterialProperty property, Vector4 fallback)
    {
        if (overrides is not null && overrides.TryGet(property, out var value))
            return value;
        return material is not null && material.TryGet(property, out value) ? value : fallback;
    }
}

/// <summary>A finish as it was worked out from the versions of a material and of a renderer's overrides.</summary>
internal sealed class WorkedFinish
{
    private EffectValues values;

    public long Material { get; private set; } = -1;
    public long Overrides { get; private set; } = -1;

    /// <summary>The time that it was worked out for, which only matters to one that follows the clock.</summary>
    public float Time { get; private set; }

    public ref readonly EffectValues Values => ref values;
    public Color Tint { get; private set; }
    public bool NeedsFrame { get; private set; }
    public bool HasEffects { get; private set; }

    /// <summary>Takes the place of what was kept before, without making anything new.</summary>
    public void Keep(
        long material,
        long overrides,
        float time,
        in EffectValues values,
        Color tint,
        bool needsFrame,
        bool hasEffects
    )
    {
        (Material, Overrides, Time) = (material, overrides, time);
        (Tint, NeedsFrame, HasEffects) = (tint, needsFrame, hasEffects);
        this.values = values;
    }
}
