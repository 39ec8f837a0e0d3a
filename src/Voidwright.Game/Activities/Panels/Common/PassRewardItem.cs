namespace Voidwright.Game;

/// <summary>
/// One reward cell of an activity's pass: the first reward of its level, locked, claimable or claimed, and marked when
/// it is on the paid track. A tap goes to the page; a claimed reward tells nothing more about itself.
/// </summary>
public abstract class PassRewardItem<TItem, TLevel> : RewardCell
    where TItem : PassRewardItem<TItem, TLevel>
    where TLevel : ActivityRow
{
    [Wired]
    public SceneObject availableIcon = null!;

    public TLevel? _itemData;
    public bool _isAvailable;
    public Action<TItem>? buttonAction;

    public void init(TLevel data)
    {
        _itemData = data;
        Prepare(data);
        refreshItemUI();
    }

    public void refreshItemUI()
    {
        resourceGroup = _itemData?.Rewards.FirstOrDefault();
        if (resourceGroup is { } reward)
            ShowReward(reward);
        UpdateItemUI();
    }

    /// <summary>What a cell adds when it is given its level.</summary>
    protected virtual void Prepare(TLevel data) { }

    /// <summary>The reward's picture and quantity.</summary>
    protected abstract void ShowReward(VWResourceGroup reward);

    /// <summary>The looks of the cell by the player's experience, pass and claimed list.</summary>
    public abstract void UpdateItemUI();

    public void SetAvailable(bool b)
    {
        availableIcon.SetActive(b);
        _isAvailable = b;
    }

    public void OnClickItemButton() => buttonAction?.Invoke((TItem)this);

    public void ReceiveError() { }

    public void ShowInfo()
    {
        if (!maskIcon.IsActiveSelf)
            ShowRewardInformation();
    }
}
