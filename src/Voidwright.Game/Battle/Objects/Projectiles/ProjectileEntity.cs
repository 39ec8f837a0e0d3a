namespace Voidwright.Game;

/// <summary>What the missiles of ships and of stations share: a design, a target and the damage, in hundredths, that they carry.</summary>
public abstract class ProjectileEntity : BattleEntity
{
    /// <summary>Where an idle one waits.</summary>
    public static readonly Vector3 Parked = new(-10000, -10000, 0);

    public MissileDesign? missileDesign;
    public RoomBattleEntity? targetRoom;

    /// <summary>Multiplies the design's damage.</summary>
    public double bonusDamage = 1;

    /// <summary>The battle frame of the last reset; 0 before the first.</summary>
    public int lastUseFrame;

    public bool InUse
    {
        get;
        set
        {
            field = value;
            if (!value)
                PoolReleases.LetGo(this);
        }
    }

    public int MissileId
    {
        get => _id;
        set => _id = value;
    }

    public abstract Vector3 TargetLocation { get; }

    public int SystemDamage => Scaled(Design.SystemDamage);

    public int ShieldDamage => Scaled(Design.ShieldDamage);

    public int CharacterDamage => Scaled(Design.CharacterDamage);

    public int HullDamage => Scaled(Design.HullDamage) + ShareOfHull;

    public int DirectSystemDamage => Scaled(Design.DirectSystemDamage) + ShareOfHull;

    protected static BattleFrameController Driver => BattleController.Driver;

    protected MissileDesign Design =>
        missileDesign ?? throw new InvalidOperationException("The missile has not been fired.");

    protected bool HasRested => BattleController.CurrentFrame - lastUseFrame > BattleFrameController.FRAME_SIZE;

    private int ShareOfHull =>
        BattleMath.ToInt((double)(targetRoom?.shipEntity?.VWShip?.MaxHp ?? 0) * Design.HullPercentageDamage / 100);

    private int Scaled(double points) => (points * bonusDamage).ConvertTo3DigitInt();
}
