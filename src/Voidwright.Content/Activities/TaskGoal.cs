namespace Voidwright.Content;

/// <summary>What an activity task counts. The server counts it from what the captain does.</summary>
public enum TaskGoal
{
    /// <summary>Collections from production rooms.</summary>
    Collect,

    /// <summary>Battles won.</summary>
    Win,

    /// <summary>Glint spent.</summary>
    SpendGlint,

    /// <summary>Rooms built or upgraded.</summary>
    Build,

    /// <summary>Days logged in.</summary>
    Login,
}
