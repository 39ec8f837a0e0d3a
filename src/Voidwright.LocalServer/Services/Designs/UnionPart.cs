namespace Voidwright.LocalServer;

/// <summary>The union document that carries a design table.</summary>
internal enum UnionPart
{
    None,
    Static,
    Dynamic,
}
