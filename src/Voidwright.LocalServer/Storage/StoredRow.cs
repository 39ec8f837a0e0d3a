namespace Voidwright.LocalServer;

/// <summary>A record as the database holds it.</summary>
internal readonly record struct StoredRow(int Id, string Json);
