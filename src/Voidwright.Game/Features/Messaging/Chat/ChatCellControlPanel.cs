/*
 * Drives a small floating menu that acts on the message kept in _currentSelectedVwMessage.
 * CellClickedWithMessageID stores the tapped message, fills the labels through UpdatePanelUI,
 * places the panel and fades it in; the button handlers then read the stored message. Removing a
 * friend, blocking and reporting ask for confirmation first, while the ship and fleet views hand
 * an id to static fields and open another screen. The group's alpha decides whether a tap opens,
 * closes or is ignored, and _isShowing keeps a hide from starting twice.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The pop-up of actions on the sender of a public or fleet line: befriend, block, report, view ship or fleet.</summary>
public sealed class ChatCellControlPanel : Component
{
    private const float FadeSeconds = 0.1f;
    private const int ReportShipLevel = 5;

    [Wired]
    public Button friendButton = null!;

    [Wired]
    public Button blockButton = null!;

    [Wired]
    public Button reportButton = null!;

    [Wired]
    public Button shipButton = null!;

    [Wired]
    public Button fleetButton = null!;

    [Wired]
    public TextLabel friendButtonText = null!;

    [Wired]
    public TextLabel blockButtonText = null!;

    [Wired]
    public TextLabel fleetButtonText = null!;

    [Wired]
    public TextLabel reportButtonText = null!;

    [Wired]
    public TextLabel shipButtonText = null!;

    [Wired]
    public SceneObject arrowIcon = null!;

    [Wired]
    private CanvasGroup group = null!;

    private VWMessage? _currentSelectedVwMessage;
    private bool _isShowing;

    /// <summary>The sender's name as the dialogs show it: another player's tags are shown as typed.</summary>
    private string SenderName => RichText.MakeSafe(_currentSelectedVwMessage?.UserName);

    private int SenderId => _currentSelectedVwMessage?.UserId ?? 0;

    /// <summary>A tap on another player's line: shows the panel beside it, or hides a panel that is up.</summary>
    /// <param name="cellRect">The line's rectangle in world space.</param>
    public void CellClickedWithMessageID(VWMessage message, Vector3 cellPosition, Rect cellRect)
    {
        // A fade is under way, so the tap is dropped; otherwise it could start an opposite fade on
        // the same group. Alpha 0.4 returns here, 1 goes on to hide, 0 goes on to show.
        if (group.Alpha is > 0 and < 1)
            return;
        if (group.Alpha >= 1)
        {
            HideControlPanel();
            return;
        }
        _isShowing = true;
        SoundManager.Instance.PlaySound("Click.ogg");
        SceneObject.SetActive(true);
        _currentSelectedVwMessage = message;
        UpdatePanelUI();
        var place = Transform.Position;
        Transform.Position = place with { Y = cellPosition.Y };
        Transform.LocalPosition = Transform.LocalPosition with { X = (LocalWidth(cellRect) - Transform.Size.X) / 2 };
        // Undoes the shift that AdjustPosition may have given the arrow at an earlier showing;
        // without this the shifts would add up.
        arrowIcon.Transform.LocalPosition = arrowIcon.Transform.LocalPosition with { Y = 0 };
        AdjustPosition();
        Tweens.Fade(group, 1, FadeSeconds);
    }

    /// <summary>The width of a rectangle in world space, in the units in which the panel is placed.</summary>
    private float LocalWidth(Rect world)
    {
        if (Transform.Parent is not { } parent)
            return world.Width;
        var (left, right) = (
            parent.InverseTransformPoint(new Vector3(world.X, world.Y, 0)),
            parent.InverseTransformPoint(new Vector3(world.Right, world.Y, 0))
        );
        // Under a parent scaled by 2, a world width of 600 comes out as 300. Abs keeps the width
        // positive under a mirrored parent.
        return Math.Abs(right.X - left.X);
    }

    /// <summary>Keeps the panel above the screen's bottom edge, with the arrow still pointing at the line.</summary>
    public void AdjustPosition()
    {
        try
        {
            var screen = Canvas.Above(Transform)!.Root.Transform.WorldRect;
            var panel = Transform.WorldRect;
            // Positive when the panel's lower edge lies below the screen's. With the screen at 0
            // and the panel at -30 it is 30: the panel rises by 30 and the arrow drops by 30, as
            // it moves with the panel and would otherwise leave the line.
            var overshoot = screen.Y - panel.Y;
            if (overshoot < 0)
                return;
            Transform.Position += new Vector3(0, overshoot, 0);
            arrowIcon.Transform.Position -= new Vector3(0, overshoot, 0);
        }
        catch (Exception)
        {
            // A failed measurement, such as no canvas above the panel, is only logged, so the
            // panel still opens, level with the line.
            Log.Info("ChatCellControlPanel: AdjustPosition thrown exception.");
        }
    }

    public void HideControlPanel()
    {
        // The drag and scroll hooks of a chat line call this for each pointer event, so repeated
        // calls must end here instead of starting another fade.
        if (!SceneObject.IsActiveInHierarchy || !_isShowing)
            return;
        _isShowing = false;
        Tweens.Fade(group, 0, FadeSeconds).Then(() => SceneObject.SetActive(false));
    }

    public void UpdatePanelUI()
    {
        var (blocked, friends) = (
            UserManager.Instance.IsUserBlocked(SenderId),
            UserManager.IsCurrentUserFriendsWithUser(SenderId)
        );
        // Blocked wins over friendship: a blocked friend reads "User Blocked". Both cases disable
        // the button, so "Add Friend" is the one state that can be pressed.
        friendButtonText.Text = (
            blocked ? "User Blocked"
            : friends ? "Already Friends"
            : "Add Friend"
        ).Translate();
        friendButton.Interactable = !blocked && !friends;
        blockButtonText.Text = (blocked ? "UnBlock" : "Block").Translate();
        var hasFleet = _currentSelectedVwMessage?.AllianceId is > 0;
        fleetButton.Interactable = hasFleet;
        fleetButtonText.Text = (hasFleet ? "View Fleet" : "No Fleet").Translate();
        reportButtonText.Text = "Report".Translate();
        shipButtonText.Text = "View Ship".Translate();
    }

    public void FriendButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (SenderId == UserManager.Instance.user.Id || SenderId == 0)
            return;
        if (UserManager.IsCurrentUserFriendsWithUser(SenderId))
        {
            // SenderId follows the current selection, so the id is copied now; the dialog then
            // removes the player it named even if another line is selected meanwhile.
            var friendId = SenderId;
            AlertController.ShowOptionPanel(
                "Remove Friend".Translate(),
                Named("Are you sure you want to remove {0} as a friend?"),
                () => UserManager.Instance.RemoveFriend(friendId)
            );
            return;
        }
        friendButtonText.Text = "Added";
        friendButton.Interactable = false;
        UserManager.Instance.AddFriend(SenderId);
        AlertController.ShowAlert("Friend Request Sent".Translate(), Named("A friend request has been sent to {0}"));
    }

    public void BlockButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (_currentSelectedVwMessage is not { } message)
            return;
        // Read before the dialog opens and captured with the message, so that confirming does what
        // the text asked, even if the selection or the block list changes before the answer.
        var blocked = UserManager.Instance.IsUserBlocked(message.UserId);
        AlertController.ShowOptionPanel(
            string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}?",
                (blocked ? "UnBlock" : "Block").Translate(),
                SenderName
            ),
            Named(blocked ? "Are you sure you want to unblock {0}?" : "Are you sure you want to block {0}?"),
            () =>
            {
                if (blocked)
                    UserManager.Instance.UnBlockUser(message.UserId);
                else
                    UserManager.Instance.BlockUser(message.UserId, message.MessageId, message.UserName ?? "");
                HideControlPanel();
                UpdatePanelUI();
            }
        );
    }

    /// <summary>Only a captain of some standing with a verified account can report; nobody is told otherwise.</summary>
    public void ReportButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (_currentSelectedVwMessage is not { } message)
            return;
        AlertController.ShowOptionPanel(
            string.Format(CultureInfo.InvariantCulture, "{0} {1}?", "Report".Translate(), SenderName),
            Named("Are you sure you want to report {0}?"),
            () =>
            {
                // A missing ship or design makes the level null, and null >= 5 is false, so
                // nothing is sent. Level 5 passes, level 4 does not; the panel closes either way.
                if (
                    ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel >= ReportShipLevel
                    && UserManager.Instance.user.IsVerifiedAccount
                )
                    UserManager.Instance.ReportUser(message.UserId, message.MessageId);
                HideControlPanel();
            }
        );
    }

    public void ViewShipButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // GoToScene gets only a scene name, so the id travels in this static field and must be set
        // before the scene changes.
        MatchmakingController.inspectedUserId = SenderId;
        BattleManager.Instance.currentBattle = null;
        MainSceneUIManager.Instance.OrNull()?.GoToScene("InspectScene");
    }

    public void ViewFleetButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Both statics are set before the menu opens, so that no alliance from an earlier view
        // remains beside the new id.
        AllianceMenuPanel.VwAlliance = null;
        AllianceMenuPanel.searchAllianceId = _currentSelectedVwMessage?.AllianceId ?? 0;
        HideControlPanel();
        GameController.CurrentUIManager?.OpenMenuPanel("AllianceMenuPanel");
    }

    protected override void OnStarted()
    {
        group.Alpha = 0;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The key is translated before the name goes in, so a translation must keep {0}. Braces in a
    /// player's name are printed as they are, since format arguments are not parsed.
    /// </summary>
    private string Named(string key) => string.Format(CultureInfo.InvariantCulture, key.Translate(), SenderName);

    /// <summary>
    /// The out arguments fill the fields that the other methods use. UpdatePanelUI replaces the
    /// captions given here at each opening. The canvas group added last is what the fades change
    /// and the alpha checks read.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                TextButton("Add Friend", FriendButtonPressed, Tone.Green, Glyph.Plus)
                    .As(out friendButton)
                    .PartAs("Text", out friendButtonText),
                TextButton("Block", BlockButtonPressed, Tone.Red, Glyph.Lock)
                    .As(out blockButton)
                    .PartAs("Text", out blockButtonText),
                TextButton("Report", ReportButtonPressed, Tone.Steel, Glyph.Warning)
                    .As(out reportButton)
                    .PartAs("Text", out reportButtonText),
                TextButton("View Ship", ViewShipButtonPressed, Tone.Teal, Glyph.Ship)
                    .As(out shipButton)
                    .PartAs("Text", out shipButtonText),
                TextButton("View Fleet", ViewFleetButtonPressed, Tone.Teal, Glyph.Fleet)
                    .As(out fleetButton)
                    .PartAs("Text", out fleetButtonText)
            )
            .Gap(3)
            .Card(Tone.Teal)
            .Pad(5)
            .Width(120)
            .FitContent(width: false)
            .With(Icon(Glyph.Right).Size(10).At(TextAlignment.Left, -10, 0).ClickThrough().As(out arrowIcon))
            .Add(out group);
}
