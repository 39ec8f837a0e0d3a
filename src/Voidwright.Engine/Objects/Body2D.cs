namespace Voidwright.Engine;

/// <summary>
/// A body in the plane that the fixed steps carry along: gravity bends its velocity and the velocity moves its object.
/// A push changes the velocity at once, by the push over the body's mass. A body that is switched off comes to rest.
/// </summary>
public sealed class Body2D : Component
{
    /// <summary>Units a second squared that pull a body of gravity scale 1.</summary>
    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    public float GravityScale { get; set; } = 1;

    public float Mass
    {
        get;
        set =>
            field =
                value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A body needs a mass.");
    } = 1;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    public void AddImpulse(Vector2 push) => Velocity += push / Mass;

    protected override void OnFixedStep()
    {
        Velocity += Gravity * (GravityScale * Time.FixedDelta);
        var step = Velocity * Time.FixedDelta;
        Transform.Position += new Vector3(step.X, step.Y);
    }

    protected override void OnDisabled() => Velocity = Vector2.Zero;
}
