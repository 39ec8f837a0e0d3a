namespace Voidwright.Game;

/// <summary>The orbit of a gift, which grows into sight as it whirls in.</summary>
public sealed class GSGiftRotate : GSOrbit
{
    public float InitSpeed = 15;

    protected override void OnStarted()
    {
        SpinDown(InitSpeed);
        Tweens.LocalScale(Transform, Transform.LocalScale, 1).From(Vector3.Zero);
    }
}
