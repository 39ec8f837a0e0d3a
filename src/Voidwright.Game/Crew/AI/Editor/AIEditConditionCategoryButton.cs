/*
 * Stands for one pair of category and measure, and derives its label and colour from that pair.
 * SetCategory stores the pair, lets LabelOf compose the text from the two tables, and takes the
 * colour from KindOf in the base class. The button holds no conditions itself: the edit panel
 * reads the stored pair when the button is pressed and gathers the designs that match both halves.
 */
namespace Voidwright.Game;

/// <summary>Opens the conditions of one category and measure, such as the HP of a friendly room.</summary>
public sealed class AIEditConditionCategoryButton : AIEditButtonBase
{
    /// <summary>
    /// The {0} is where the measure goes. The text is translated before it is filled in, so a
    /// translation has to keep the {0}.
    /// </summary>
    private static readonly Dictionary<ConditionTypeCategory, string> CategoryTexts = new()
    {
        [ConditionTypeCategory.YourShip] = "Your Ship {0}",
        [ConditionTypeCategory.YourRoom] = "Friendly Room {0}",
        [ConditionTypeCategory.YourCharacter] = "Friendly Crew {0}",
        [ConditionTypeCategory.EnemyShip] = "Enemy Ship {0}",
        [ConditionTypeCategory.EnemyRoom] = "Enemy Room {0}",
        [ConditionTypeCategory.EnemyCharacter] = "Enemy Crew {0}",
        [ConditionTypeCategory.Current] = "Current {0}",
        [ConditionTypeCategory.EnemyCraft] = "Enemy Craft {0}",
        [ConditionTypeCategory.TargetRoom] = "Target Room {0}",
        [ConditionTypeCategory.YourCraft] = "Friendly Craft {0}",
        [ConditionTypeCategory.CurrentRoom] = "Current Room {0}",
        [ConditionTypeCategory.OriginRoom] = "Origin Room {0}",
    };

    /// <summary>
    /// A measure needs a name here to be shown on a button, because LabelOf fills the {0} just for
    /// the measures it finds in this table.
    /// </summary>
    private static readonly Dictionary<ConditionTypeParameter, string> ParameterNames = new()
    {
        [ConditionTypeParameter.Hp] = "HP",
        [ConditionTypeParameter.Shield] = "Shield",
        [ConditionTypeParameter.Count] = "Count",
        [ConditionTypeParameter.FriendlyCount] = "Friendly Count",
        [ConditionTypeParameter.EnemyCount] = "Enemy Count",
        [ConditionTypeParameter.CloakingDuration] = "Cloak",
        [ConditionTypeParameter.SystemDamage] = "System Damage",
        [ConditionTypeParameter.HullDamage] = "Hull Damage",
        [ConditionTypeParameter.StunLength] = "Stunned",
        [ConditionTypeParameter.EMPLength] = "EMPed",
        [ConditionTypeParameter.CharacterDamage] = "Crew Damage",
        [ConditionTypeParameter.FireLength] = "On Fire",
        [ConditionTypeParameter.BreachChance] = "Breach",
        [ConditionTypeParameter.Speed] = "Speed",
        [ConditionTypeParameter.DirectSystemDamage] = "AP Damage",
        [ConditionTypeParameter.ShieldDamage] = "Shield Damage",
        [ConditionTypeParameter.Cost] = "Cost",
        [ConditionTypeParameter.ReloadTime] = "Reload Time",
        [ConditionTypeParameter.CooldownTime] = "Cooldown",
        [ConditionTypeParameter.OrderIndex] = "Order",
        [ConditionTypeParameter.DeployCount] = "Deployment",
        [ConditionTypeParameter.MaxHp] = "Max HP",
        [ConditionTypeParameter.ShipPower] = "Assigned Power",
        [ConditionTypeParameter.Stamina] = "Stamina",
        [ConditionTypeParameter.Invulnerability] = "Invulnerable",
        [ConditionTypeParameter.Disable] = "Disabled",
        [ConditionTypeParameter.Stats] = "Stats",
        [ConditionTypeParameter.Progress] = "Progress",
        [ConditionTypeParameter.Special] = "Special Used",
        [ConditionTypeParameter.Evasion] = "Evasion",
        [ConditionTypeParameter.Healing] = "Healing",
        [ConditionTypeParameter.Type] = "Type",
        [ConditionTypeParameter.PowerProduced] = "Power Generated",
        [ConditionTypeParameter.PowerReduced] = "Power Reduced",
        [ConditionTypeParameter.DamageResistance] = "Damage Resistance",
        [ConditionTypeParameter.MinRange] = "Min Range",
        [ConditionTypeParameter.MaxRange] = "Max Range",
        [ConditionTypeParameter.Category] = "Category",
    };

    /// <summary>
    /// SetCategory sets these two together with the label and colour; writing to them directly
    /// would leave the old text and tint on the button.
    /// </summary>
    public ConditionTypeCategory conditionTypeCategory;
    public ConditionTypeParameter conditionTypeParameter;

    /// <summary>The label that a category and a measure give a button; a category without text gives none.</summary>
    public static string LabelOf(ConditionTypeCategory category, ConditionTypeParameter parameter)
    {
        // Untranslated, YourRoom with Hp takes "Friendly Room {0}" and "HP" and gives "Friendly
        // Room HP".
        var label = CategoryTexts.TryGetValue(category, out var text) ? text.Translate() : "";
        return ParameterNames.TryGetValue(parameter, out var name) ? string.Format(label, name.Translate()) : label;
    }

    public void SetCategory(ConditionTypeCategory category, ConditionTypeParameter parameter)
    {
        (conditionTypeCategory, conditionTypeParameter) = (category, parameter);
        // Needs the view to be built already, since buttonText is filled by BuildView.
        buttonText.Text = LabelOf(category, parameter);
        // KindOf knows the same categories as the text table. A new category needs an entry in
        // both to get a colour of its own; with one alone it stays Default. EnemyRoom, for
        // example, is in both and takes the EnemyShip colour.
        buttonType = CategoryTexts.ContainsKey(category) ? KindOf(category) : AIButtonType.Default;
        UpdateButtonUI();
    }

    [Template]
    private void BuildView() => AIEditButtons.Build(this);
}
