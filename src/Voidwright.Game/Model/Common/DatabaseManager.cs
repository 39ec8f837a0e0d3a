namespace Voidwright.Game;

/// <summary>A persistent manager that holds nothing: design tables and records live with their own managers.</summary>
public sealed class DatabaseManager : SingletonManager<DatabaseManager>;
