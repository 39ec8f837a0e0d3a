namespace Voidwright.Game;

/// <summary>The tabs of the festival's task page.</summary>
public enum ToggleTaskType
{
    None = 0,
    DailyTaskToggle = 1,
    AllTaskToggle = 2,
    ExpiredTaskToggle = 3,
    Max = 4,
}
