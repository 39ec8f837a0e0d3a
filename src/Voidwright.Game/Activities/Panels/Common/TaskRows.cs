using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>What the task rows of the activities show alike: progress, rewards and the button of a state.</summary>
public static class TaskRows
{
    public static void ShowProgress(Image bar, TextLabel barText, int progress, int objective)
    {
        bar.FillAmount = objective > 0 ? (float)progress / objective : 0;
        barText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, objective);
    }

    /// <summary>A cell of the template for each reward, in order, in place of the cells there were.</summary>
    public static void ShowRewards(
        SceneObject panel,
        Template<TaskMenuItemReward> template,
        IEnumerable<VWResourceGroup> rewards
    )
    {
        SharedManager.DestroyAllChildObjects(panel.Transform);
        foreach (var reward in rewards)
            template.Create(panel.Transform).SetReward(reward);
    }

    public static string RetrieveText(string? price) =>
        "<color=white>消耗 </color>" + price + "晶币 <color=white>找回</color>";

    /// <summary>"0" not done, "1" claimable and first in its list, "2" claimed and gone; any other leaves it as it is.</summary>
    public static void ChangeButtonState(
        Component row,
        string state,
        SceneObject collectButton,
        SceneObject receivedButton,
        SceneObject disAvaliableButton
    )
    {
        if (state is not ("0" or "1" or "2"))
            return;
        disAvaliableButton.SetActive(state == "0");
        collectButton.SetActive(state == "1");
        receivedButton.SetActive(state == "2");
        if (state == "1")
            row.Transform.SetAsFirstSibling();
        if (state == "2")
        {
            row.SceneObject.SetActive(false);
            row.SceneObject.Destroy();
        }
    }

    /// <summary>The parts of a task row that its behaviour fills.</summary>
    public sealed record Parts(
        TextLabel Title,
        TextLabel Description,
        Image Icon,
        Image Bar,
        TextLabel BarText,
        SceneObject Rewards,
        SceneObject Collect,
        SceneObject NotDone,
        SceneObject Received,
        SceneObject Retrieve,
        TextLabel RetrieveText,
        SceneObject TimerPanel,
        TextLabel TimerText
    );

    /// <summary>A card: the task's tile, title, description and progress, its rewards, and a button by its state.</summary>
    public static Parts Build(Component row, Action claim, Action retrieve)
    {
        Root(row)
            .Row(
                // The task's picture stands at its own size in the middle of its place.
                Box(Figure().At(TextAlignment.Center).As(out Image icon)).Size(30),
                Column(
                        Label("", TextStyle.Strong).As(out TextLabel title),
                        Label("", TextStyle.Small).As(out TextLabel description),
                        Row(
                                Bar(Tone.Green, 6).Grow().ContentAs(out Image bar),
                                Label("", TextStyle.Small).Width(44).As(out TextLabel barText),
                                Row(Icon(Glyph.Clock).Size(10), Label("", TextStyle.Small).As(out TextLabel timerText))
                                    .Gap(2)
                                    .Hidden()
                                    .As(out SceneObject timerPanel)
                            )
                            .Gap(3)
                    )
                    .Gap(1)
                    .Grow(),
                Row().Gap(2).As(out SceneObject rewards),
                Box(
                        TextButton("Claim", claim, Tone.Green).Fill().Hidden().As(out SceneObject collect),
                        Label("In Progress", TextStyle.Hint).Centered().Fill().As(out SceneObject notDone),
                        Row(Icon(Glyph.Check), Label("Claimed", TextStyle.Small))
                            .Centered()
                            .Fill()
                            .Hidden()
                            .As(out SceneObject received),
                        TextButton("", retrieve, Tone.Amber)
                            .Named("RetrieveButton")
                            .PartAs("Text", out TextLabel retrieveText)
                            .Fill()
                            .Hidden()
                            .As(out SceneObject retrieveButton)
                    )
                    .Size(96, Theme.ButtonHeight)
            )
            .Gap(6)
            .Pad(4)
            .Card()
            .Height(48);
        return new(
            title,
            description,
            icon,
            bar,
            barText,
            rewards,
            collect,
            notDone,
            received,
            retrieveButton,
            retrieveText,
            timerPanel,
            timerText
        );
    }
}
