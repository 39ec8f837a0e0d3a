/*
 * Keeps the inputs for a training result in static fields, so a value stays until it is
 * overwritten, even across panels.
 */
namespace Voidwright.Game;

public partial class TrainingResultsMenuPanel : MenuPanel
{
    public static CharacterEntity? selectedCharacterEntity;
    public static TrainingDesign? trainingDesign;
    public static bool rushed;
    public static bool canceled;
    public static bool boostGaugeRush;
    public static VWCharacter? gaugeRushCharacter;
    public static QuillEngine.CompletionHandler? gaugeRushHandler;
    public static VWServerMessage? gaugeRushError;

    /// <summary>
    /// Only logs; endAction is not called, so nothing should wait on it.
    /// </summary>
    public void OpenMenuWithResults(VWCharacter character, bool xpOverride, QuillEngine.CompletionHandler? endAction) =>
        Unbuilt.Reached();
}
