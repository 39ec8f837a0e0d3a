/*
 * Carries an announcement's texts, which may be null, and its integer bShow.
 */
namespace Voidwright.Game;

public partial class AnnouncementConfigInfo
{
    public string? title;

    public string? announcement;

    public int bShow;
}
