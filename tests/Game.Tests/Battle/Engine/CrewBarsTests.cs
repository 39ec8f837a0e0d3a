using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>The crew's bars while the clock runs many frames in each of the engine's frames.</summary>
public sealed class CrewBarsTests : BattleTest
{
    private const int Frames = 6000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_run_of_frames_every_bar_shows_what_it_shows_when_each_frame_runs_alone(bool statsMoveLate)
    {
        var record = Controls.Transact(world =>
            Wire.Xml(world.AddCaptain(Opponents.Generate(6, 13)).Attack(world.AddCaptain(Opponents.Generate(6, 113))))
        );
        Start(BattleManager.ParseBattle(record)!);
        MoveStatsAtEachFrameEnd(statsMoveLate);
        var alone = new Dictionary<int, string>();
        // A run of the clock goes some way past the last frame that it is asked about.
        while (BattleFrameController.battleRunning && Frame < 2 * Frames)
        {
            Driver.UpdateNextFrame();
            alone[Frame] = Bars();
        }

        Start(BattleManager.ParseBattle(record)!);
        MoveStatsAtEachFrameEnd(statsMoveLate);
        Driver.UpdateFrameSizeModifier(200);
        var runs = 0;
        while (BattleFrameController.battleRunning && Frame < Frames)
        {
            var before = Frame;
            Step();
            if (Frame > before + 1)
                runs++;
            Assert.Equal(alone[Frame], Bars());
        }

        Assert.True(runs > 20, $"{runs} runs of frames");
        Assert.True(alone.Values.Distinct().Count() > 100, "The bars hardly moved.");
    }

    /// <summary>
    /// After every member has been stepped, moves each one's full hit points and stamina, which its bars read, up in one
    /// frame and back in the next: the bars of a run's last frame must still show them as they were at the member's step.
    /// </summary>
    private static void MoveStatsAtEachFrameEnd(bool on)
    {
        if (!on)
            return;
        Driver.FrameEnded += frame =>
        {
            foreach (var member in Driver.characterObjects.Cast<CharacterBattleEntity>())
            {
                var stats = member.Character.currentStats;
                (stats.tempHP, stats.tempSTA) =
                    frame % 2 == 0 ? (stats.tempHP + 1, stats.tempSTA + 1) : (stats.tempHP - 1, stats.tempSTA - 1);
            }
        };
    }

    /// <summary>What each member's bars show: the hit points' text, fill and alpha, and the stamina's fill.</summary>
    private static string Bars() =>
        string.Join(
            " ",
            Driver
                .characterObjects.Cast<CharacterBattleEntity>()
                .Select(member =>
                    $"{member.Id}:{TextOf(member.barText)}/{FillOf(member.bar)}/{CrewPieces.ColorOf(member.bar).A}/{FillOf(member.staminaBar)}"
                )
        );

    private static string? TextOf(SceneObject piece) =>
        piece.GetComponent<WorldText>()?.Text ?? piece.GetComponent<TextLabel>()?.Text;

    private static float FillOf(SceneObject piece) =>
        piece.GetComponent<Image>()?.FillAmount ?? piece.Transform.LocalScale.X;
}
