namespace Voidwright.Engine;

/// <summary>A corner of a quad: where it is, which point of the sprite shows there (0 to 1 from the bottom left), and its tint.</summary>
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);
