namespace Voidwright.Game;

/// <summary>The operator's notice on the loading screen, and whether the settings offer to delete the account.</summary>
public sealed class AnnouncementConfigInfo
{
    public string? title;
    public string? announcement;

    /// <summary>1 when the loading scene opens the notice by itself.</summary>
    public int bShow;

    /// <summary>1 when the settings offer to delete the account, on the channel that allows it.</summary>
    public int bDelUser;
}
