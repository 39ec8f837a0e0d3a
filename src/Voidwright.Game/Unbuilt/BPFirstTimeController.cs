/*
 * Tells whether the battle pass introduction has a stored entry, by its settings key.
 */
namespace Voidwright.Game;

public partial class BPFirstTimeController : Component
{
    public const string BP_FirstTime_Intro = "BP_First_Time_Showing";

    public SceneObject? battlePassButtonRef;

    public Action? OnAnimationFinish;

    /// <summary>
    /// Tests only that the key exists; the stored value plays no part.
    /// </summary>
    public static bool HasActive => StoredSettings.HasKey(BP_FirstTime_Intro);
}
