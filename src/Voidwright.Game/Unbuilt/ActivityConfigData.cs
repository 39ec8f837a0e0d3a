/*
 * Carries the announcement settings, which stay null until something assigns them.
 */
namespace Voidwright.Game;

public partial class ActivityConfigData : VWJsonObject
{
    public AnnouncementConfigInfo? announcementInfo;
}
