namespace Voidwright.Game;

/// <summary>A missile that is only for show, and so carries no light.</summary>
public sealed class MissileEntityFake : MissileEntity
{
    public override void InitializeAttachedLight() { }
}
