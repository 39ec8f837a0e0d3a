namespace Voidwright.LocalServer;

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : Exception(
        $"Voidwright is already running with the data folder {folder}. Close it, or choose another folder.",
        cause
    );
