/*
 * Shows one hamper reward and the covers that go with its state. The init method stores the reward
 * and state and redraws through refreshItemUI, which ends in RefershItemState; that method can
 * also be called alone to change the state without drawing the reward again.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One reward of the daily hamper: locked until bought, and masked once today's is claimed.</summary>
public sealed class ThemeOfferItem : RewardCell
{
    [Wired]
    public TextLabel numberText = null!;

    public Action<ThemeOfferItem>? buttonAction;
    public string _state = "";

    public void init(VWResourceGroup data, string state)
    {
        resourceGroup = data;
        _state = state;
        refreshItemUI();
    }

    public void refreshItemUI()
    {
        if (resourceGroup is { } reward)
            ShowReward(reward, numberText);
        SetSpecialIcon(true);
        RefershItemState(_state);
    }

    public void RefershItemState(string state)
    {
        // "0" is locked, "1" open and "2" claimed; any other value leaves both covers as they are.
        switch (state)
        {
            case "0":
                SetLockState(true);
                SetReceived(false);
                break;
            case "1":
                SetLockState(false);
                SetReceived(false);
                break;
            case "2":
                SetLockState(false);
                SetReceived(true);
                break;
        }
        // An empty state is not stored, so the last one remains for the next refreshItemUI.
        if (state.Length > 0)
            _state = state;
    }

    public void SetAvailable(bool b) { }

    public void OnClickItemButton()
    {
        // The callback runs before the information is shown, and a cell without one still shows
        // it.
        buttonAction?.Invoke(this);
        ShowInfo();
    }

    public void ShowInfo() => ShowRewardInformation();

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box().Skin("SlotAmber").Fill().As(out specialIcon),
                Figure().Fill(6).As(out itemIcon),
                Label("", TextStyle.Strong).Outlined().At(TextAlignment.BottomRight, -3, 2).As(out numberText),
                LockCover(lockSize: 14, inset: 2, shade: 0.4f),
                ClaimedCover(checkSize: 20)
            )
            .Key(Tone.Steel, OnClickItemButton)
            .Size(56);
}
