/*
 * Builds the map object of a star system from a template: halo, flare, star picture, name label
 * and tap area, stored in the fields that the rest of the class works on. Initialise later fills
 * in the star and flare sprites and the name, and UpdateDisplayFromExplorationProgress sets sizes
 * and brightness.
 */
using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

public sealed partial class SystemNodeEntity
{
    private const float HaloAlpha = 0.2f;

    /// <summary>
    /// Size 0 keeps the shimmer unseen until the exploration update sets StartSize. A rate of 2 / 5
    /// per second over a 5-second life keeps about two particles alive.
    /// </summary>
    private static ParticleEmitter Shimmering(float alpha) =>
        new()
        {
            Rate = 2 / ShimmerSeconds,
            Lifetime = ShimmerSeconds,
            Prewarm = true,
            StartSize = 0,
            StartColor = Color.White.WithAlpha(alpha),
            ColorOverLifetime = Shimmer(Tone.Teal.Ink(3), Color.White),
            SharedMaterial = Material.Additive(),
        };

    [Template("GalaxyMap/SystemNodeTemplate")]
    private void BuildView()
    {
        Transform.LocalAngles = Facing;
        sorting = SceneObject.AddComponent(new SortingGroup { SortingOrder = (int)Order.Star });
        horizonGlow = Transform.Child("HorizonGlow", scale: 5.5f);
        psHalo = horizonGlow.AddDrawn(Shimmering(HaloAlpha), Order.Glow);
        (psHalo.Sprite, psHalo.EndScale) = (Sprite.Glow, 1.2f);
        psFlare = Transform.Child("Flare", scale: 3.2f).AddDrawn(Shimmering(0.4f), Order.Glow);
        (psFlare.StartRotation, psFlare.Spin) = ((0, 90), (-7, 7));
        _renderer = Transform.Child("Star", PictureScale).AddDrawn(new SpriteRenderer(), Order.Star);
        systemNameText = Transform.Child("Label", y: -74);
        systemNameTextScript = systemNameText.Transform.Child("Name").AddCaption(28, Order.Name);
        collider = SceneObject.AddTapArea(76, OnPointerDown, OnPointerUp, OnPointerClick);
    }
}
