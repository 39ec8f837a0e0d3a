/*
 * Shows the rewards of three days, one day at a time, with a single button that claims them or
 * leads to the bank. ShowPanel loads the designs and the player's states into two arrays matched
 * by place, then opens day 1. OnClickDayButton announces the day and RefreshRewardsItems redraws
 * the cells and the button from both arrays. After a successful claim the states are read again
 * and the same day is redrawn.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The first charge's three days of rewards: after the first recharge each day's rewards are claimed on that day.
/// Until then the button invites the player to the bank.
/// </summary>
public sealed class NovicePanelTripleRecharge : NoviceActivityBasePanel, INoviceDayPage
{
    private const int Days = 3;
    private const int ClaimableState = 1;
    private const int NotClaimable = 2;
    private const int ClaimedState = 3;

    [Wired]
    public Transform rewardsParent = null!;

    [Wired]
    public Button receiveButton = null!;

    [Wired]
    public TextLabel receiveText = null!;

    public Template<PromoBonusCell> rewardItemTemplate = Templates.Of<PromoBonusCell>();
    public Action<int>? clickDayButtonAction;

    Action<int>? INoviceDayPage.DayChosen
    {
        get => clickDayButtonAction;
        set => clickDayButtonAction = value;
    }
    public NoviceTripleRechargeData? _tripleRechargeData;
    public NoviceTripleRechargeInfo? _tripleRechargeInfo;
    /// <summary>
    /// Day 1 stands at index 0; a place is null when the data holds fewer than three days.
    /// </summary>
    public readonly TripleRechargeDesign?[] _designs = new TripleRechargeDesign?[Days];
    /// <summary>
    /// Matched to _designs by place alone, so both must be sorted into the same order of days.
    /// </summary>
    public readonly TripleRechargeInfo?[] _infos = new TripleRechargeInfo?[Days];
    /// <summary>
    /// The day shown, from 1 to 3, or 0 before the first is chosen.
    /// </summary>
    public int _selectedDay;

    protected override void OnDestroyed()
    {
        // Lets go of the subscribers, so that the action keeps none of them alive once the panel
        // is gone.
        clickDayButtonAction = null;
        base.OnDestroyed();
    }

    public override void ShowPanel(SceneObject? parentObj)
    {
        // Designs and states must both be loaded before a day is opened, since drawing it reads
        // the two arrays.
        InitData();
        InitInfo();
        // Makes the call for day 1 count as a change, even when day 1 was open at the last
        // showing.
        _selectedDay = 0;
        OnClickDayButton(1);
    }

    /// <summary>The designs of the three days, in the order of their ids as text.</summary>
    public void InitData()
    {
        _staticData = _tripleRechargeData = Novice.GetNoviceTripleRechargeData();
        // The days are given by position and not by the key's value: the first key in text order
        // becomes day 1, and keys after the third are ignored.
        var keys = (_tripleRechargeData?.Data.Keys ?? Enumerable.Empty<string>())
            .Order(StringComparer.Ordinal)
            .ToList();
        for (var day = 0; day < Days; day++)
            _designs[day] = day < keys.Count ? _tripleRechargeData!.Data[keys[day]] : null;
    }

    public void InitInfo()
    {
        _tripleRechargeInfo = Novice.GetNoviceTripleRechargeInfo();
        var list = _tripleRechargeInfo?.Msg?.info ?? [];
        // Sorts the message's own list in place; with no message it is an empty list and all three
        // states become null.
        list.StableSort((a, b) => a.Reg7TripleDesignID.CompareTo(b.Reg7TripleDesignID));
        for (var day = 0; day < Days; day++)
            _infos[day] = day < list.Count ? list[day] : null;
    }

    public void OnClickDayButton(int day)
    {
        if (day == _selectedDay)
            return;
        clickDayButtonAction?.Invoke(day);
        RefreshRewardsItems(day);
    }

    /// <summary>
    /// Draws a day without asking whether it is already open, which is what lets GetRewardAction
    /// redraw the current one. The day must be from 1 to 3, as day - 1 is used as an index.
    /// </summary>
    public void RefreshRewardsItems(int day)
    {
        ClearChilds(rewardsParent);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var reward in _designs[day - 1]?.Rewards ?? [])
        {
            var cell = rewardItemTemplate.Create(rewardsParent);
            cell.SceneObject.SetImageSprite(frame, imageType: ImageMode.Sliced);
            cell.SetActive(true);
            cell.UpdateResourceGroup(reward);
        }
        // The first day's state goes along with the shown day's, because it decides alone whether
        // the button leads to the bank.
        SetButton(_infos[0]?.state, _infos[day - 1]?.state);
        _selectedDay = day;
    }

    /// <summary>Day 1 not claimable means no first recharge yet, whatever day is shown: the button leads to the bank.</summary>
    private void SetButton(int? firstDay, int? shownDay)
    {
        (string Caption, bool Interactable)? look =
            firstDay == NotClaimable ? ("储点小钱", true)
            : shownDay == ClaimableState ? ("领取", true)
            : shownDay == ClaimedState ? ("已领取", false)
            : shownDay == NotClaimable ? ("不可领取", false)
            : null;
        // A missing or unknown state leaves the caption and the button as they were. With day 1
        // claimed (3) and day 2 not claimable (2), showing day 2 gives the not-claimable caption
        // and a button that cannot be pressed.
        if (look is not { } shown)
            return;
        (receiveText.Text, receiveButton.Interactable) = shown;
    }

    public static void ClearChilds(Transform parent) => SharedManager.DestroyAllChildObjects(parent);

    public void OnClickGetRewardButton()
    {
        // The same test that SetButton makes first, so that a press does what the caption
        // promises.
        if (_infos[0]?.state == NotClaimable)
        {
            MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();
            return;
        }
        // Sends nothing while no day is open or the shown day has no state.
        if (_selectedDay is >= 1 and <= Days && _infos[_selectedDay - 1] is { } info)
            Novice.NoviceTripleRechargeReceive(info.Reg7TripleDesignID, GetRewardAction);
    }

    public void GetRewardAction(bool b)
    {
        if (!b || !SceneObject.Exists())
            return;
        // The states must be read again before the redraw, or the button would still offer the
        // reward just claimed.
        InitInfo();
        RefreshRewardsItems(_selectedDay);
    }

    [Template("ChinaResources/NovicePanelTripleRecharge")]
    private void BuildView() =>
        Root(this)
            .Column(
                Paragraph("Make your first charge, and collect a gift on each of the three days after it.").Centered(),
                Row(Enumerable.Range(1, Days).Select(day => NoviceTripleRechargeButton1.Build(this, day)))
                    .Gap(6)
                    .Height(26),
                Row().Gap(6).Centered().Height(44).As(out rewardsParent),
                Spacer(),
                Row(
                        Spacer(),
                        MainButton("", OnClickGetRewardButton).PartAs("Text", out receiveText).As(out receiveButton),
                        Spacer()
                    )
                    .Height(Theme.ButtonHeight)
            )
            .Gap(8)
            .Pad(12)
            .Fill();
}
