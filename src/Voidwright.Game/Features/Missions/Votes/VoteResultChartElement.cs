/*
 * Draws one option of a vote as a bar with its percentage, its title and a mark on the player's
 * own choice. Initialize must come first: it keeps the result and looks up the situation behind
 * the option, and UpdateUI then writes the texts. The bar's height is set apart from them, on each
 * frame, from the percentage that Ballot has worked out.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One option's bar in the chart of a vote.</summary>
public sealed class VoteResultChartElement : Component
{
    private const float OthersAlpha = 0.6f;

    [Wired]
    private TextLabel voteCountText = null!;

    [Wired]
    private Transform voteBarPanel = null!;

    [Wired]
    private Image voteBar = null!;

    [Wired]
    private SceneObject selectedVoteIcon = null!;

    [Wired]
    private TextLabel voteTitleText = null!;

    [Wired]
    private SceneObject infoButton = null!;

    /// <summary>
    /// The same object that the ballot counts in, not a copy, so a recount reaches the bar on the
    /// next frame, while the percentage text waits for UpdateUI.
    /// </summary>
    private VoteResult? voteResult;
    private string title = "";
    private string description = "";

    public void Initialize(VoteResult result, bool isPlayerVote)
    {
        voteResult = result;
        selectedVoteIcon.SetActive(isPlayerVote);
        voteBar.Color = new(0, 1, 1, isPlayerVote ? 1 : OthersAlpha);
        // Null when the option's event does not name a known situation; title and description are
        // then empty.
        var situation = Ballot.SituationOf(result.MissionEvent);
        (title, description) = (situation?.SituationName ?? "", situation?.SituationDescription ?? "");
        UpdateUI();
    }

    public void UpdateUI()
    {
        voteTitleText.Text = title;
        // Shows at most one decimal, with a point in every language: 33.333 becomes "33.3%" and 50
        // becomes "50%".
        voteCountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:0.#}%",
            voteResult?.TotalVotePercentage ?? 0
        );
    }

    protected override void OnFrame()
    {
        if (voteResult is not null)
            voteBar.Transform.Height = MathF.Max(1, voteBarPanel.Height * voteResult.TotalVotePercentage / 100);
    }

    private void InfoButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowAlert(title, description);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Row(Icon(Glyph.Check).As(out selectedVoteIcon), Label("", TextStyle.Strong).As(out voteCountText))
                    .Centered()
                    .Height(16),
                Box(Box().Skin("FillSteel").Size(36, 1).At(TextAlignment.Bottom).As(out voteBar))
                    .Well()
                    .Grow()
                    .As(out voteBarPanel),
                Row(
                    Label("", TextStyle.Small).Grow().As(out voteTitleText),
                    IconButton(Glyph.Info, InfoButtonClicked, size: 20).As(out infoButton)
                )
            )
            .Width(88);
}
