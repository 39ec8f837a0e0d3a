using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A fleet gift opened from the fleet chat: who gave it, how many shares are left, collecting one, and who did.</summary>
public sealed class ChatAllianceGiftMenuPanel : MenuPanel
{
    private const int MembersTaken = 100;

    [Wired]
    private Image giftIcon = null!;

    [Wired]
    private TextLabel senderText = null!;

    [Wired]
    private TextLabel giftLeftText = null!;

    [Wired]
    private TextLabel collectedTitleText = null!;

    /// <summary>What one share of the gift is, and, once the player has had it, that it was taken.</summary>
    private TextLabel shareText = null!;

    [Wired]
    private TextLabel emptyText = null!;

    [Wired]
    private Button collectButton = null!;

    [Wired]
    private TextLabel collectButtonText = null!;

    [Wired]
    private AllianceGiftCollectedScrollView collectors = null!;
    private VWMessage? message;
    private SceneObject? panelObject;
    private List<VWUser>? members;
    private bool _shouldReload;
    private VWResourceGroup? _curReward;

    public ChatAllianceGiftMenuPanel() => shouldHideInventory = true;

    public void UpdateUI(VWMessage gift, bool reload)
    {
        (_shouldReload, message) = (reload, gift);
        // The opener may fill the panel before its first activation.
        panelObject ??= SceneObject;
        var names = gift.GetCollectedGiftUserNames();
        emptyText.Text = "No one has collected this gift yet.".Translate();
        collectedTitleText.Text = string.Format(CultureInfo.InvariantCulture, "{0}:", "Collected by".Translate());
        senderText.Text = $"{"Gift from".Translate()} {RichText.MakeSafe(gift.UserName)}";

        var reward = SharedManager.ParseRewardStrings(gift.ActivityArgument, includeZero: true).FirstOrDefault();
        if (reward is not null)
        {
            _curReward = reward;
            giftIcon.SetImageSprite(reward);
            if (CurrencyGlyph(reward.resourceType) is { } glyph)
                giftIcon.SetImageSprite(glyph.Sprite());
            giftIcon.KeepsAspect = true;
            giftLeftText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "<color=yellow>{0}</color>/{1} {2}",
                reward.quantity,
                reward.quantity + names.Count,
                "left".Translate()
            );
        }

        var playerId = UserManager.Instance.user.Id;
        var mine = gift.UserId == playerId;
        var collected = gift.GetCollectedGiftUserIds().Contains(playerId);
        collectButton.SceneObject.SetActive(!mine);
        collectButton.Interactable = reward is { quantity: >= 1 } && !collected && !mine;
        collectButtonText.Text = (collected ? "Collected" : "Collect").Translate().ToUpperInvariant();
        shareText.Text = _curReward is { } share ? ShareLine(share, collected) : "";
        emptyText.SceneObject.SetActive(names.Count == 0);
        collectedTitleText.SceneObject.SetActive(names.Count > 0);

        if (members is not null)
        {
            DownloadFleetMemberCompletion(null, null, members);
            return;
        }
        _shouldReload = true;
        AllianceManager.Instance.DownloadAllianceMembers(
            DownloadFleetMemberCompletion,
            UserManager.Instance.user.AllianceId,
            0,
            MembersTaken
        );
    }

    public void DownloadFleetMemberCompletion(VWServerMessage? error, VWAlliance? fleet, List<VWUser>? downloaded)
    {
        if (!panelObject.Exists() || message is null)
            return;
        AllianceManager.Instance.userFleetMembers = downloaded;
        var shown = message
            .GetCollectedGiftUserIds()
            .Select(id => downloaded?.Find(member => member.Id == id))
            .OfType<VWUser>()
            .ToList();
        collectors.UpdateData(shown, _shouldReload);
    }

    public void GiftCollectedClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (message is null)
            return;
        collectButton.Interactable = false;
        MessageManager.Instance.CollectGiftRewardFromFleet(message.MessageId, CollectCompletion);
    }

    public void GiftClicked()
    {
        if (_curReward is not null)
            SharedManager.ShowInfoPanel(_curReward);
    }

    /// <summary>
    /// A refused collection changes nothing on the panel, whose button stays spent until the gift is shown again, as
    /// it is when the next gift news arrives; only a share that was given is celebrated.
    /// </summary>
    public void CollectCompletion(
        VWServerMessage? error,
        VWMessage? updatedMessage,
        bool refreshItems,
        bool refreshCrews,
        bool refreshRooms
    )
    {
        if (!panelObject.Exists())
            return;
        if (updatedMessage is not null)
            UpdateUI(updatedMessage, false);
        var home = MainSceneUIManager.Instance.OrNull();
        if (
            error is null
            && _curReward is { resourceType: CurrencyType.Item } item
            && home is not null
            && ItemManager.Instance.GetItemDesignByID(item.resourceId) is { } design
        )
            home.CreateUINotificationForCombineItemSuccessfully(design, giftIcon.SceneObject);
        home?.UpdateInventories(refreshItems, refreshCrews, refreshRooms, true);
    }

    /// <summary>Each member who collects takes one of the gift.</summary>
    private static string ShareLine(VWResourceGroup reward, bool collected) =>
        string.Format(
            CultureInfo.InvariantCulture,
            (collected ? "You collected: {0} x1" : "One for each member: {0}").Translate(),
            RichText.MakeSafe(reward.GetRewardName())
        );

    /// <summary>Amounts have no design of their own to draw; their currency's picture stands for them.</summary>
    private static Glyph? CurrencyGlyph(CurrencyType type) =>
        type switch
        {
            CurrencyType.Glint => Glyph.Glint,
            CurrencyType.Gas => Glyph.Gas,
            CurrencyType.Mineral => Glyph.Mineral,
            CurrencyType.Supply => Glyph.Supply,
            _ => null,
        };

    protected override void OnCreated()
    {
        base.OnCreated();
        panelObject = SceneObject;
        members = AllianceManager.Instance.userFleetMembers;
    }

    protected override void OnDestroyed()
    {
        panelObject = null;
        base.OnDestroyed();
    }

    [Template("MenuTemplates/AllianceGiftMenuPanel")]
    private void BuildView()
    {
        Root(this).Clicks();
        MenuWindow(
            this,
            "Fleet Gift",
            new(300, 244),
            Row(
                    Slot(40, Tone.Amber).ContentAs(out giftIcon).OnClick(GiftClicked),
                    Column(
                            Label("", TextStyle.Strong).As(out senderText),
                            Label("", TextStyle.Body).As(out giftLeftText),
                            Label("", TextStyle.Body).Named("Share").As(out shareText)
                        )
                        .Gap(2)
                        .Grow(),
                    MainButton("COLLECT", GiftCollectedClicked, Glyph.Gift)
                        .As(out collectButton)
                        .PartAs("Text", out collectButtonText)
                )
                .Gap(6),
            Label("", TextStyle.Heading).As(out collectedTitleText),
            Box(Embed(out collectors).Fill()).Grow()
        );
        // The list's own note says that nobody has collected yet. The panel shows it by the names that the gift
        // holds, not by the rows that the list has: a collector who has left the fleet has no row but has collected.
        emptyText = collectors.SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true)[^1];
        collectors.SceneObject.GetComponentInChildren<EmptyListNote>(includeInactive: true)?.Enabled = false;
    }
}
