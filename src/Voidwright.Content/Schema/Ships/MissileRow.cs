/*
 * Describes a projectile by how it flies, which rooms its hit reaches, what it damages, and how it
 * looks and sounds. Rooms and crafts both name rows here through MissileDesignId, so a change to
 * one row reaches whatever shares it. Damage is split by what is hit, and the stun, EMP, fire and
 * breach columns start at 0, which leaves those effects out.
 */
namespace Voidwright.Content;

/// <summary>A projectile. Damage is in whole points and lengths are in battle frames.</summary>
[Table("MissileDesigns", "MissileDesign")]
public sealed record MissileRow : Row
{
    public required string MissileDesignName { get; init; }
    /// <summary>
    /// A row that omits the three kinds gets their zero values: Laser, Immediate and Single.
    /// </summary>
    public MissileType MissileType { get; init; }
    public FlightType FlightType { get; init; }
    public ExplosionType ExplosionType { get; init; }

    /// <summary>In hundredths of a cell.</summary>
    public int ExplosionRadius { get; init; }

    public int Speed { get; init; } = 1;
    public int Volley { get; init; } = 1;
    public int VolleyDelay { get; init; }
    public int FlightArgumentX { get; init; }
    public int FlightArgumentY { get; init; }
    public double SystemDamage { get; init; }
    public double HullDamage { get; init; }
    public double ShieldDamage { get; init; }
    public double DirectSystemDamage { get; init; }
    public double CharacterDamage { get; init; }
    public int HullPercentageDamage { get; init; }
    public int StunLength { get; init; }
    public int EMPLength { get; init; }
    public int FireLength { get; init; }
    public double BreachChance { get; init; }
    public int BreachLength { get; init; }
    public SpriteRef SpriteId { get; init; }
    public SpriteRef LogoSpriteId { get; init; }
    public AnimationRef AnimationId { get; init; }
    public AnimationRef LaunchAnimationId { get; init; }
    public AnimationRef HitAnimationId { get; init; }
    /// <summary>
    /// A plain file name converts to a SoundRef. Without a fixed id the id is a hash of that name,
    /// so renaming the file changes it.
    /// </summary>
    public SoundRef LaunchSoundFileId { get; init; }
    public SoundRef HitSoundFileId { get; init; }
    public Metadata Metadata { get; init; } = [];
}
