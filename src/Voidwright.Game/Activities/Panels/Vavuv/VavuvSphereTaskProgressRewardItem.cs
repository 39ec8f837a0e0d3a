/*
 * Draws one stage of the daily task bar and passes clicks on it to its owner. SetData compares the
 * finished tasks with the stage's need, looks the stage up among the claimed ones, and switches
 * the layers from those two answers. Nothing here follows later changes, so the owner has to call
 * SetData again after a task or a claim.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A stage reward on the bar of the sphere's daily tasks: grey until reached, lit when claimable, gold once claimed.</summary>
public sealed class VavuvSphereTaskProgressRewardItem : Component
{
    /// <summary>The last stage's mark is red until it is reached.</summary>
    private const int LastStage = 5;

    [Wired]
    public TextLabel numberText = null!;

    [Wired]
    public TextLabel progressText = null!;

    [Wired]
    public SceneObject availableIcon = null!;

    [Wired]
    public SceneObject maskIcon = null!;

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public SceneObject reach = null!;

    [Wired]
    public SceneObject greyImage = null!;

    [Wired]
    public SceneObject redImage = null!;

    [Wired]
    public SceneObject yellowImage = null!;

    [Wired]
    public SceneObject yellowGlowImage = null!;

    public VavuvSphereTaskStageDesign? _itemData;
    public Action<VavuvSphereTaskProgressRewardItem>? _buttonAction;
    public VWResourceGroup? resourceGroup;
    /// <summary>
    /// True only while the reward waits to be claimed. Clicks are passed on in every state, so the
    /// handler can read this to tell them apart.
    /// </summary>
    public bool _isAvailable;

    public void SetData(
        VavuvSphereTaskStageDesign data,
        Action<VavuvSphereTaskProgressRewardItem> buttonAction,
        int tasknum,
        int index
    )
    {
        _itemData = data;
        resourceGroup = data.Rewards.FirstOrDefault();
        SceneObject.Name = $"Stage {data.TaskCompleted}";
        // A stage without rewards keeps the icon and number it had before.
        if (resourceGroup is { } reward)
        {
            itemIcon.SetImageSprite(reward.GetSpriteForReward());
            numberText.Text = ActivityPanels.Quantity(reward);
        }
        progressText.Text = data.TaskCompleted ?? "";
        _buttonAction = buttonAction;
        // Meeting the need exactly is enough: with a need of "3", 3 finished tasks reach the stage
        // and 2 do not.
        var reached = tasknum >= ActivityPanels.Int(data.TaskCompleted);
        // Claimed stages are listed by their task count, not by a design id. While the task info
        // is missing, the stage counts as unclaimed.
        var claimed =
            ActivityManager.Instance.vavuvSphereTaskInfo?.Msg?.stageInfo?.rewardedStage.Contains(
                data.TaskCompleted ?? ""
            ) == true;
        availableIcon.SetActive(reached && !claimed);
        maskIcon.SetActive(reached && claimed);
        reach.SetActive(reached);
        // Exactly one of the four backgrounds is on: grey or red before the stage is reached,
        // glowing yellow while it waits, plain yellow once claimed. A claimed stage that is not
        // reached is drawn as unreached.
        greyImage.SetActive(!reached && index != LastStage);
        redImage.SetActive(!reached && index == LastStage);
        yellowImage.SetActive(reached && claimed);
        yellowGlowImage.SetActive(reached && !claimed);
        _isAvailable = reached && !claimed;
    }

    public void OnClickItemButton() => _buttonAction?.Invoke(this);

    /// <summary>
    /// Tests the claimed mask instead of _isAvailable, so stages not yet reached can still show
    /// what they give.
    /// </summary>
    public void ShowInfo()
    {
        if (!maskIcon.IsActiveSelf && resourceGroup is { } reward)
            SharedManager.ShowInformationOfObjectTypeCurrency(reward.resourceType, reward.resourceId);
    }

    /// <summary>
    /// Starts in the look of an unreached stage, with the grey background on and the other state
    /// layers hidden. The mask lets clicks through, so a claimed stage still reaches
    /// OnClickItemButton.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Backdrop(Theme.Line).Fill().As(out greyImage),
                Box().Backdrop(Tone.Red.Ink(1)).Fill().Hidden().As(out redImage),
                Box().Backdrop(Tone.Amber.Ink(1)).Fill().Hidden().As(out yellowImage),
                Box().Backdrop(Tone.Amber.Ink(2)).Fill().Hidden().Glowing().As(out yellowGlowImage),
                Box().Skin("SlotAmber").Fill().Hidden().As(out reach),
                Figure().Fill(4).As(out itemIcon),
                Label("", TextStyle.Strong with { Size = 6 })
                    .Outlined()
                    .At(TextAlignment.BottomRight, -2, 1)
                    .As(out numberText),
                Label("", TextStyle.Small).At(TextAlignment.Top, 0, 12).As(out progressText),
                Highlight(Tone.Green).Hidden().As(out availableIcon),
                Box(Icon(Glyph.Check).Size(14).At(TextAlignment.Center))
                    .Backdrop(Theme.Space.WithAlpha(0.55f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out maskIcon)
            )
            .OnClick(OnClickItemButton)
            .Size(32);
}
