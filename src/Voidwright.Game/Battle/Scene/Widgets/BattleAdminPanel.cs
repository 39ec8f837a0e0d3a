/*
 * Turns an id typed by staff into static fields of BattleManager, plus BattleSceneController's
 * battle type for an attack, and then loads the inspect scene. Both buttons go through Inspect,
 * which parses the id, clears the previous battle's static data, runs the button's own assignment
 * and asks for the scene last.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Lets staff attack any captain, or watch any battle, by its id. It lies in the inspect scene's staff-only part.</summary>
public sealed class BattleAdminPanel : Component
{
    [Wired]
    private SceneObject customTargetUserPanel = null!;

    [Wired]
    private TextField customTargetUserInputField = null!;

    [Wired]
    private TextField customReplayInputField = null!;

    public void AttackCustomTargetUser() =>
        Inspect(
            customTargetUserInputField,
            id => (BattleManager.forceTargetUserId, BattleSceneController.battleType) = (id, BattleType.PVPRevenge)
        );

    public void WatchCustomReplay() => Inspect(customReplayInputField, id => BattleManager.replayId = id);

    /// <summary>
    /// Checked at each enabling. Only the attack row depends on it; the replay row is not hidden
    /// here.
    /// </summary>
    protected override void OnEnabled() =>
        customTargetUserPanel.SetActive(
            UserManager.Instance.user.UserType == UserType.Administrator && SettingsManager.Instance.settings.IsDebug
        );

    private static void Inspect(TextField input, Action<int> arrange)
    {
        // Empty text, letters, 0 and a number too large for an int, such as 3000000000, all end
        // here, before any static data is touched.
        if (!int.TryParse(input.Text, CultureInfo.InvariantCulture, out var id) || id == 0)
            return;
        // Clearing comes before arrange, because the new id is itself static data that a later
        // clearing could wipe.
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        arrange(id);
        GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.InspectScene));
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Id("User Id").As(out customTargetUserInputField),
                        TextButton("Attack User", AttackCustomTargetUser, Tone.Red, Glyph.Battle)
                    )
                    .As(out customTargetUserPanel),
                Row(
                    Id("Battle Id").As(out customReplayInputField),
                    TextButton("Watch Replay", WatchCustomReplay, icon: Glyph.Play)
                )
            )
            .Gap(2);

    private static View Id(string placeholder) =>
        InputBox(placeholder).Grow().Set<TextField>(field => field.Content = TextFieldContent.Integer);
}
