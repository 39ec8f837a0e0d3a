/*
 * Tracks how far a player is with a task and derives from that, the task's design and the current
 * time whether it can be shown or collected. The design is looked up by id and cached, so a change
 * of id has to drop the cache, as MapFrom does.
 */
namespace Voidwright.Game;

/// <summary>One player's progress on one task.</summary>
[XmlRoot("Task")]
public class VWTask : VWObject
{
    private TaskDesign? taskDesign;

    [XmlAttribute]
    public int TaskId { get; set; }

    [XmlAttribute]
    public int TaskDesignId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int ProgressValue { get; set; }

    [XmlAttribute]
    public bool Collected { get; set; }

    public TaskDesign? TaskDesign => taskDesign ??= TaskManager.Instance.GetTaskDesignById(TaskDesignId);

    /// <summary>
    /// A missing design makes the comparison with null false, so such a task counts as neither
    /// started nor expired, and therefore not as available.
    /// </summary>
    public bool HasStarted => TaskDesign?.AvailableFrom < SharedManager.CurrentTime();

    public bool HasExpired => TaskDesign?.AvailableTo < SharedManager.CurrentTime();

    /// <summary>
    /// A global task is measured by the shared progress on its design, others by the player's own.
    /// With an objective of 10, a global task at 12 passes even if this player's ProgressValue is
    /// 0.
    /// </summary>
    public bool IsCollectable =>
        !Collected
        && TaskDesign is { IsPurged: false } design
        && (design.TaskCategory == TaskCategory.Global ? design.GlobalProgress : ProgressValue)
            >= design.ObjectiveAmount;

    /// <summary>A reward that was earned stays available after the task's end.</summary>
    public bool IsAvailable => IsCollectable || (!Collected && !HasExpired && HasStarted);

    public bool IsTemplate =>
        TaskDesign?.TaskCategory is TaskCategory.BattlePassDailyTemplate or TaskCategory.BattlePassSeasonTemplate;

    /// <summary>
    /// The order of the cases matters: a global task keeps its own frame even when complete. A
    /// missing design falls through to the plain background frame.
    /// </summary>
    public SpriteDesign? ButtonFrameSprite =>
        SpriteManager.GetSpriteByKey(
            TaskDesign switch
            {
                { TaskCategory: TaskCategory.Global } => "NewBankWindow2",
                { } design when !Collected && ProgressValue >= design.ObjectiveAmount => "TaskCompleteFrame",
                _ => "profile_background_frame",
            }
        );

    public void ClearTaskDesignCache() => taskDesign = null;

    public virtual void MapFrom(VWTask source)
    {
        // The ids must be compared before the new one is assigned below, or the change would go
        // unnoticed and the old design would stay cached.
        if (source.TaskDesignId != TaskDesignId)
            ClearTaskDesignCache();
        TaskDesignId = source.TaskDesignId;
        UserId = source.UserId;
        ProgressValue = source.ProgressValue;
        Collected = source.Collected;
    }
}
