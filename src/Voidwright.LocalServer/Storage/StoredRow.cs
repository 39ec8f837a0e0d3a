namespace Voidwright.LocalServer;

/// <summary>A record as the database holds it: its stored form in UTF-8, as SQLite keeps the text.</summary>
internal readonly record struct StoredRow(int Id, byte[] Json);

/// <summary>Looks at a record's stored text in UTF-8 where the store holds it, and finds something in it or nothing.</summary>
internal delegate T? StoredTextLook<out T>(ReadOnlySpan<byte> json)
    where T : class;
