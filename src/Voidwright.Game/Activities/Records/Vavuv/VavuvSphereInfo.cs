namespace Voidwright.Game;

/// <summary>The player's Vavuv sphere.</summary>
public sealed class VavuvSphereInfo : ActivityReply<VavuvSphereInfoMsg>;
