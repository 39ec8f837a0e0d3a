/*
 * Shows what a training design can do as a grid of rows, one for each of nine stats and one for
 * experience. BuildView creates the rows and fills the fields, so it has to run before either Show
 * method. ShowTrainingResultsPanel fills the rows from a design and hides those with no chance,
 * while ShowTrainingResultsPanelXPOnly leaves just the experience row. Both set the active state
 * of all ten rows, so the panel can be reused without a reset between calls.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>What a training item may give a crew member: each stat's chance, or only the experience it grants.</summary>
public sealed class TrainingResultsPanel : Component
{
    /// <summary>
    /// BuildView assigns this and the other row fields through Embed; until then they are null
    /// despite their non-nullable types.
    /// </summary>
    [Wired]
    public GymMenuTrainingResultPanel hpTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel attackTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel repairTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel abilityTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel staminaTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel pilotTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel scienceTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel engineTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel weaponTrainingResult = null!;

    [Wired]
    public GymMenuTrainingResultPanel xpTrainingResult = null!;

    private const string XpIcon = "Training_XP_icon";

    /// <summary>The nine stats in their fixed order, each with its row, its icon and its chance in a design.</summary>
    private IEnumerable<(GymMenuTrainingResultPanel Row, string Icon, int Chance)> Stats(TrainingDesign design) =>
        [
            (hpTrainingResult, "Training_HP_icon", design.HpChance),
            (attackTrainingResult, "Training_ATK_icon", design.AttackChance),
            (repairTrainingResult, "Training_REPAIR_icon", design.RepairChance),
            (abilityTrainingResult, "Training_ABILITY_icon", design.AbilityChance),
            (staminaTrainingResult, "Training_STA_icon", design.StaminaChance),
            (pilotTrainingResult, "Training_PILOT_icon", design.PilotChance),
            (scienceTrainingResult, "Training_SCI_icon", design.ScienceChance),
            (engineTrainingResult, "Training_ENGINE_icon", design.EngineChance),
            (weaponTrainingResult, "Training_WEAPON_icon", design.WeaponChance),
        ];

    /// <summary>The best chance among the nine stats; experience is not counted.</summary>
    public static int GetHighestValueOfTraining(TrainingDesign design) =>
        new[]
        {
            0,
            design.HpChance,
            design.AttackChance,
            design.RepairChance,
            design.AbilityChance,
            design.StaminaChance,
            design.PilotChance,
            design.ScienceChance,
            design.EngineChance,
            design.WeaponChance,
        }.Max();

    /// <summary>
    /// Expects a design whose chances are percentages. Rows are switched on as well as off, because
    /// an earlier call may have hidden them.
    /// </summary>
    public void ShowTrainingResultsPanel(TrainingDesign design)
    {
        // The result is at least 0, since the method puts a 0 among the chances it compares.
        var highest = GetHighestValueOfTraining(design);
        foreach (var (row, icon, chance) in Stats(design))
        {
            row.icon.SetImageSprite(SpriteManager.GetSpriteByKey(icon), nativeSize: true);
            row.SceneObject.SetActive(chance > 0);
            // The guarantee is shown on the row with the best chance, and on each row that ties
            // with it. With a guarantee of 5 and chances of 10 and 4, the first row reads "5%-15%"
            // and the second "≤4%". With a guarantee of 0, both read as upper limits.
            row.SetPreviewText(
                chance == highest && design.MinimumGuarantee != 0
                    ? $"{design.MinimumGuarantee}%-{chance + design.MinimumGuarantee}%"
                    : $"≤{chance}%"
            );
        }
        xpTrainingResult.icon.SetImageSprite(SpriteManager.GetSpriteByKey(XpIcon), nativeSize: true);
        xpTrainingResult.SceneObject.SetActive(design.XpChance > 0);
        // Experience is an amount, so it is written without a percent sign and takes no part in
        // the guarantee.
        xpTrainingResult.SetPreviewText($"{design.XpChance}");
    }

    /// <summary>
    /// Unlike the other method, this keeps the experience row visible even when xp is 0.
    /// </summary>
    public void ShowTrainingResultsPanelXPOnly(int xp)
    {
        xpTrainingResult.icon.SetImageSprite(SpriteManager.GetSpriteByKey(XpIcon), nativeSize: true);
        xpTrainingResult.SceneObject.SetActive(true);
        xpTrainingResult.SetPreviewText($"{xp}");
        // The empty design serves just to walk the nine rows; its chances are ignored here. The
        // experience row is not part of Stats, so it stays on.
        foreach (var (row, _, _) in Stats(new TrainingDesign()))
            row.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The order of the Embed calls is the order of the cells, and it matches Stats with experience
    /// added last. The grid is fixed at two columns, so ten rows make five lines.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Grid(
                new Vector2(96, 22),
                Embed(out hpTrainingResult),
                Embed(out attackTrainingResult),
                Embed(out repairTrainingResult),
                Embed(out abilityTrainingResult),
                Embed(out staminaTrainingResult),
                Embed(out pilotTrainingResult),
                Embed(out scienceTrainingResult),
                Embed(out engineTrainingResult),
                Embed(out weaponTrainingResult),
                Embed(out xpTrainingResult)
            )
            .Set<GridLayoutGroup>(grid =>
                (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumnCount, 2)
            )
            .Centered()
            .FitContent();
}
