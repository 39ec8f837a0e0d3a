using System.Globalization;

namespace Voidwright.Game;

/// <summary>What the task rows of the festival and the sphere show alike: progress, rewards and the button of a state.</summary>
public static class TaskRows
{
    public static void ShowProgress(Image bar, TextLabel barText, int progress, int objective)
    {
        bar.FillAmount = objective > 0 ? (float)progress / objective : 0;
        barText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, objective);
    }

    public static void ShowRewards(SceneObject panel, IEnumerable<VWResourceGroup> rewards)
    {
        SharedManager.DestroyAllChildObjects(panel.Transform);
        foreach (var reward in rewards)
            Templates.Of<TaskMenuItemReward>().Create<TaskMenuItemReward>(panel.Transform).SetReward(reward);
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
}
