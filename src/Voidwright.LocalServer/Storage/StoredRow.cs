namespace Voidwright.LocalServer;

/// <summary>A record as the database holds it: its stored form in UTF-8, as SQLite keeps the text.</summary>
internal readonly record struct StoredRow(int Id, byte[] Json);
