/*
 * Takes galaxy skin setup and particle alpha requests, forwarding both to Unbuilt.Reached.
 */
namespace Voidwright.Game;

public partial class GSShipSkinGalaxy : Component
{
    public void Init(Vector2 textureSize, SceneObject exteriorSkin) => Unbuilt.Reached();

    public void SetParticleAlphaPercentage(float alpha) => Unbuilt.Reached();
}
