using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The chat of the two captains of a live challenge battle, over the battle's own channel.</summary>
public sealed class BattleChatPanel : ChatTab
{
    private const int MostLines = 20;

    public static BattleChatPanel? singletonObject;

    /// <summary>Every battle line shown in this run, so that one delivered twice makes one line.</summary>
    public static readonly List<int> messageIds = [];

    public int currentConnectedBattleId;
    public string currentPusherBattleChannel = "";

    private static BattleChatPanel? Live => singletonObject.Exists() ? singletonObject : null;

    static BattleChatPanel() => Runtime.Resetting += messageIds.Clear;

    public static void NewPusherMessage(VWMessage message, bool isPusher)
    {
        if (
            Live is not { } panel
            || message is not { MessageType: MessageType.Battle, ActivityType: ActivityType.None }
            || messageIds.Contains(message.MessageId)
        )
            return;
        if (panel.chatListTemplate.ChildCount > MostLines - 1)
            panel.chatListTemplate.GetChild(0).SceneObject.DestroyNow();
        panel.CreateCell(message);
        VWRDebug.LogWarning("Live Battle Message received");
        messageIds.Add(message.MessageId);
    }

    public void CreateCell(VWMessage message)
    {
        var cell = chatCellTemplate!.Create(chatListTemplate).RequireComponent<BattleChatCell>();
        (cell.Transform.LocalScale, cell.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        cell.shouldShowAllianceDetails = message.AllianceId != 0;
        cell.UpdateUIWithVWMessageModel(message);
        if (SceneObject.IsActiveInHierarchy)
            RunRoutine(ResetToBottom());
    }

    public void SendChatMessage()
    {
        if (chatTextFieldTemplate is not { Text.Length: > 0 } field || currentPusherBattleChannel.Length == 0)
            return;
        MessageManager.Instance.sendMessageToChannel(currentPusherBattleChannel, field.Text);
        field.Text = "";
    }

    protected override void OnCreated()
    {
        if (Live is null)
            singletonObject = this;
        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        if (BattleManager.Instance.currentBattle is not { ChallengeDesign.IsRealTime: true } battle)
            return;
        currentConnectedBattleId = battle.BattleId;
        currentPusherBattleChannel = $"battle-{battle.BattleId.ToString(CultureInfo.InvariantCulture)}";
        MessageManager.SafeRegisterNewMessageDelegate(NewPusherMessage);
    }

    protected override void OnDisabled() => MessageManager.newMessageDelegate -= NewPusherMessage;

    protected override void OnDestroyed()
    {
        if (currentPusherBattleChannel.Length > 0 && PusherManager.HasInstance)
            PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Battle);
        MessageManager.newMessageDelegate -= NewPusherMessage;
        if (singletonObject == this)
            singletonObject = null;
    }

    /// <summary>
    /// The battle chat's own way down: a routine that waits for the new line's layout, then shows the bottom. It takes
    /// the place of the tabs' one, which only runs under a new-messages button that this panel does not have.
    /// </summary>
    private new IEnumerator ResetToBottom()
    {
        yield return null;
        scrollView.VerticalPosition = 0;
    }

    [Template]
    private void BuildView()
    {
        chatCellTemplate = Templates.Of<BattleChatCell>();
        Root(this)
            .Clicks()
            .Column(
                ScrollList().As(out scrollView).ContentAs(out chatListTemplate),
                Row(
                        InputBox("Type a message").As(out TextField field).Grow(),
                        IconButton(Glyph.Chat, SendChatMessage, Tone.Amber, size: 20)
                    )
                    .Gap(2)
            )
            .Gap(2);
        // Enter sends nothing here, so it leaves the field as it was, with the keyboard, for the line to go on.
        field.KeepsFocusOnSubmit = true;
        chatTextFieldTemplate = field;
    }
}
