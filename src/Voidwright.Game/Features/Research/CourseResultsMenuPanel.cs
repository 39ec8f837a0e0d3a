using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A menu that shows the ten results of a training course, each on its row with its icon: the nine stats, then the
/// experience. The gym shows what a course may give; the results menu what it gave.
/// </summary>
public abstract class CourseResultsMenuPanel : MenuPanel
{
    /// <summary>The icons of the ten results, in the order of <see cref="ResultRows"/>.</summary>
    public static readonly string[] ResultIcons =
    [
        "Training_HP_icon",
        "Training_ATK_icon",
        "Training_REPAIR_icon",
        "Training_ABILITY_icon",
        "Training_STA_icon",
        "Training_PILOT_icon",
        "Training_SCI_icon",
        "Training_ENGINE_icon",
        "Training_WEAPON_icon",
        "Training_XP_icon",
    ];

    public GymMenuTrainingResultPanel hpTrainingResult = null!;
    public GymMenuTrainingResultPanel attackTrainingResult = null!;
    public GymMenuTrainingResultPanel repairTrainingResult = null!;
    public GymMenuTrainingResultPanel abilityTrainingResult = null!;
    public GymMenuTrainingResultPanel staminaTrainingResult = null!;
    public GymMenuTrainingResultPanel pilotTrainingResult = null!;
    public GymMenuTrainingResultPanel scienceTrainingResult = null!;
    public GymMenuTrainingResultPanel engineTrainingResult = null!;
    public GymMenuTrainingResultPanel weaponTrainingResult = null!;
    public GymMenuTrainingResultPanel xpTrainingResult = null!;

    /// <summary>The ten rows: HP, attack, repair, ability, stamina, pilot, science, engine, weapon and experience.</summary>
    protected GymMenuTrainingResultPanel[] ResultRows =>
        [
            hpTrainingResult,
            attackTrainingResult,
            repairTrainingResult,
            abilityTrainingResult,
            staminaTrainingResult,
            pilotTrainingResult,
            scienceTrainingResult,
            engineTrainingResult,
            weaponTrainingResult,
            xpTrainingResult,
        ];

    /// <summary>Puts each result's icon on its row at the icon's own size.</summary>
    protected void ShowResultIcons()
    {
        foreach (var (row, icon) in ResultRows.Zip(ResultIcons))
            row.icon.SetImageSprite(SpriteManager.GetSpriteByKey(icon), nativeSize: true);
    }

    /// <summary>The grid of the ten rows, each hidden until it is shown; stamina and experience count, the rest are shares.</summary>
    protected View ResultGrid() =>
        Grid(
                new Vector2(96, 22),
                Result(row => hpTrainingResult = row),
                Result(row => attackTrainingResult = row),
                Result(row => repairTrainingResult = row),
                Result(row => abilityTrainingResult = row),
                Result(row => staminaTrainingResult = row, percentage: false),
                Result(row => pilotTrainingResult = row),
                Result(row => scienceTrainingResult = row),
                Result(row => engineTrainingResult = row),
                Result(row => weaponTrainingResult = row),
                Result(row => xpTrainingResult = row, percentage: false)
            )
            .Gap(2);

    private static View Result(Action<GymMenuTrainingResultPanel> keep, bool percentage = true) =>
        Embed(Templates.Of<GymMenuTrainingResultPanel>())
            .Set<GymMenuTrainingResultPanel>(row =>
            {
                row.isPercentage = percentage;
                keep(row);
            })
            .Hidden();
}
