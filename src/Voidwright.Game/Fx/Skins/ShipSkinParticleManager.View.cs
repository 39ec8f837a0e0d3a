/*
 * Builds the manager and the child objects that it switches between. AddTo attaches the manager to
 * the ship's picture, and BuildEffects hangs the switched-off children below it, filling the
 * fields that ActiveSkin later reads. Effect makes a child with one emitter and LiquidLayer makes
 * a layer of the liquid skin; both use AddEmitter for drawing order and masking. The canvas flag
 * has to be set before building, because it selects the component classes and the masking.
 */
namespace Voidwright.Game;

public sealed partial class ShipSkinParticleManager
{
    /// <summary>In front of the skin and its stickers.</summary>
    private const int EffectOrder = 5;

    private bool inCanvas;

    /// <summary>Gives a ship's picture, an object with the hull's rectangle, the manager and its effects.</summary>
    public static ShipSkinParticleManager AddTo(SceneObject shipPicture, bool inCanvas)
    {
        var manager = shipPicture.AddComponent(new ShipSkinParticleManager { inCanvas = inCanvas });
        manager.BuildEffects();
        return manager;
    }

    private void BuildEffects()
    {
        // A particle's colour is its birth colour times the colour of its age, so the lights are pale and meet white
        // between them, which keeps them bright whichever two meet.
        var confetti = ColorRamp.Through(
            Tone.Red.Ink(3),
            Color.White,
            Tone.Amber.Ink(3),
            Color.White,
            Tone.Teal.Ink(3),
            Color.White,
            Tone.Violet.Ink(3)
        );
        normalSkinParticle = Effect("Snow", Snow(), FxPicture.Snowflake, areaPerParticle: 1100, Color.White);
        colorSkinParticle = Effect("Festival", Twinkles(), FxPicture.Twinkle, areaPerParticle: 1400, confetti);
        liquidSkinParticle = Effect(
            "Ooze",
            Drips(),
            FxPicture.Drop,
            areaPerParticle: 1600,
            ColorRamp.Through(Tone.Green.Ink(3), Tone.Amber.Ink(3)),
            Materials.BlendedParticle
        );
        galaxySkinParticle = Holder("Galaxy");
        GSShipSkinGalaxy.AddTo(galaxySkinParticle, inCanvas);

        // The holder has to exist before the layers, since LiquidLayer makes them its children.
        liquidTemplate = Holder("Liquid");
        var liquid = liquidTemplate.AddComponent<MetaSkinLiquidTemplate>();
        (liquid._floatingPar, liquid._textureFloating, liquid._colorFloating) = LiquidLayer(
            "Floating",
            Bubbles(),
            FxPicture.Bubble
        );
        (liquid._fallingPar, liquid._textureFalling, liquid._colorFalling) = LiquidLayer(
            "Falling",
            Drips(),
            FxPicture.Blob
        );
    }

    private SceneObject Holder(string name)
    {
        // Created inactive, so that nothing plays until the manager switches it on. It is
        // stretched over the ship's picture because MetaSkinLiquidTemplate takes its emitting area
        // from the size of this rectangle.
        var holder = new SceneObject(name, Transform, active: false) { Layer = SceneObject.Layer };
        holder.Transform.Stretch();
        return holder;
    }

    /// <summary>
    /// The area per particle divides the picture's area to give the budget: a picture of 220 by 100
    /// at 1100 gets 22000 / 1100 = 20 particles, so a larger number makes a sparser effect.
    /// </summary>
    private SceneObject Effect(
        string name,
        ParticleEmitter emitter,
        FxPicture picture,
        int areaPerParticle,
        ColorRamp colors,
        string material = Materials.AdditiveParticle
    )
    {
        var effect = Holder(name);
        AddEmitter(effect, emitter);
        // The gradient's alpha makes each particle swell into sight and out again over its life.
        var gradient = new ColorRamp(colors.ColorKeys, MetaColorUpdate.FadeInAndOut.AlphaKeys);
        // ShipSkinParticleBehaviour looks this modifier up and passes the ship's opacity and the
        // budget on to it.
        effect.AddComponent(new SkinParticleModifier { usingGradientt = true, gradientColor = gradient });
        var behaviour = inCanvas
            ? new ShipSkinUiParticleBehaviour { uiParticle = emitter }
            : new ShipSkinParticleBehaviour();
        (behaviour.parSys, behaviour.particleDensityFactor) = (emitter, areaPerParticle);
        (behaviour.defaultTexture, behaviour.shaderPath) = (picture.Sprite()?.Texture, material);
        effect.AddComponent(behaviour);
        return effect;
    }

    /// <summary>
    /// The layer itself is not made inactive, so switching the holder shows or hides both layers
    /// together. The returned parts are the ones that MetaSkinLiquidTemplate drives.
    /// </summary>
    private (ParticleEmitter, MetaTextureUpdate, MetaColorUpdate) LiquidLayer(
        string name,
        ParticleEmitter emitter,
        FxPicture picture
    )
    {
        var layer = new SceneObject(name, liquidTemplate.Transform);
        AddEmitter(layer, emitter);
        var texture = inCanvas ? new MetaTextureUiUpdate { uiParticle = emitter } : new MetaTextureUpdate();
        (texture.defaultTexture, texture.shaderPath) = (picture.Sprite()?.Texture, Materials.BlendedParticle);
        return (emitter, layer.AddComponent(texture), layer.AddComponent<MetaColorUpdate>());
    }

    private void AddEmitter(SceneObject target, ParticleEmitter emitter)
    {
        // The ship's opacity comes through the manager, so its control group must not apply it again.
        target.Tag = ControlGroup.IgnoreMaterialTag;
        ParticleTemplates.AddEmitter(target, inCanvas, emitter);
        (emitter.SortingLayerName, emitter.SortingOrder, emitter.Prewarm) = (DrawLayers.Exterior, EffectOrder, true);
        // In the world the particles show only inside a mask, which keeps them on the hull. On a
        // canvas the emitter takes no part in this kind of masking.
        emitter.MaskInteraction = inCanvas ? MaskInteraction.None : MaskInteraction.VisibleInside;
    }

    // Each emits faster than its budget allows, so that the budget decides how many there are.
    private static ParticleEmitter Snow() =>
        new()
        {
            Rate = 60,
            Lifetime = (2, 4),
            StartSize = (6, 13),
            Speed = (2, 8),
            Velocity = new(-6, -14),
            Spin = (-50, 50),
        };

    /// <summary>
    /// With lifetimes averaging 0.95 seconds, about 120 * 0.95 = 114 particles can be alive at
    /// once. A budget above that would no longer be what limits them.
    /// </summary>
    private static ParticleEmitter Twinkles() =>
        new()
        {
            Rate = 120,
            Lifetime = (0.6f, 1.3f),
            StartSize = (12, 24),
            EndScale = 0.2f,
            Speed = (0, 10),
            Velocity = new(0, 6),
        };

    /// <summary>
    /// Serves both the ooze and the falling liquid layer. Each call returns a new emitter, since
    /// the two get different pictures and budgets.
    /// </summary>
    private static ParticleEmitter Drips() =>
        new()
        {
            Rate = 50,
            Lifetime = (1.5f, 3),
            StartSize = (10, 17),
            EndScale = 0.6f,
            Velocity = new(0, -4),
            Gravity = new(0, -9),
        };

    /// <summary>
    /// The end scale is above 1, so a bubble grows as it rises: one that starts at 10 ends at 14.
    /// </summary>
    private static ParticleEmitter Bubbles() =>
        new()
        {
            Rate = 50,
            Lifetime = (1.5f, 3),
            StartSize = (6, 12),
            EndScale = 1.4f,
            Speed = (0, 4),
            Velocity = new(0, 10),
        };
}
