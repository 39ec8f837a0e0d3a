namespace Voidwright.Engine;

/// <summary>A tween from a start value, which is read when the delay ends unless one is given.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Action<T, float> apply;
    private readonly bool isDelayed;
    private Func<T> readStart;
    private T start = default!;

    internal Tween(
        SceneObject? target,
        TweenKind kind,
        float seconds,
        Ease ease,
        float delay,
        Func<T> readStart,
        Action<T, float> apply
    )
        : base(target, kind, seconds, ease, delay)
    {
        this.readStart = readStart;
        this.apply = apply;
        isDelayed = delay > 0;
    }

    /// <summary>Starts from this value, which an undelayed tween shows at once.</summary>
    public Tween<T> From(T value)
    {
        readStart = () => value;
        if (!isDelayed)
            apply(value, 0);
        return this;
    }

    private protected override void Begin() => start = readStart();

    private protected override void Apply(float amount) => apply(start, amount);
}
