namespace Voidwright.Game;

/// <summary>Dims a room's light with the room's picture, so that a hidden ship does not light up the space behind it.</summary>
public sealed class RoomLamp : Component
{
    private const float Radius = 26;

    private static readonly Color Glow = new(1, 0.9f, 0.7f, 0.3f);

    [Wired]
    public Light2D light = null!;

    [Wired]
    private SpriteRenderer picture = null!;

    /// <summary>Gives a room's object a light, which is off.</summary>
    public static void AddTo(SceneObject room, SpriteRenderer picture) =>
        room.AddComponent(
            new RoomLamp
            {
                picture = picture,
                light = room.AddComponent(
                    new Light2D
                    {
                        Color = Glow,
                        OuterRadius = Radius,
                        Enabled = false,
                    }
                ),
            }
        );

    /// <summary>Takes the light off its object for good.</summary>
    public void Remove()
    {
        light.DestroyComponent();
        DestroyComponent();
    }

    protected override void OnLateFrame() => light.Color = Glow.WithAlpha(Glow.A * picture.Color.A);
}
