using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One line of chat: the sender's icon, name and fleet, the text and its age. Every kind of message line derives from it.
/// What other players wrote is made safe before it is shown: their colour tags stay, any other tag shows as typed.
/// </summary>
public class ChatCell : Component
{
    /// <summary>An age from which the time reads red, in days.</summary>
    private const int OldDays = 100;

    /// <summary>The rank badge of a fleet's announcement.</summary>
    public const int AnnouncementBadgeId = 16454;

    private static readonly Color Old = new(1, 0, 0, 1);

    public bool shouldShowAllianceDetails;
    public bool shouldCapTime = true;
    public bool shouldHideTime;

    [Wired]
    public Image badgeIcon = null!;

    [Wired]
    public Image badgeUserIcon = null!;

    [Wired]
    public TextLabel usernameText = null!;

    [Wired]
    public Image allianceIcon = null!;

    [Wired]
    public TextLabel allianceNameText = null!;

    [Wired]
    public TextLabel messageText = null!;

    [Wired]
    public TextLabel timeText = null!;

    private DownloadAssetsCompletionHandler? _assetDownloadCompletionHandler;

    public VWMessage? VwMessageModel { get; set; }

    public virtual void UpdateUIWithVWMessageModel(VWMessage message)
    {
        VwMessageModel = message;
        _assetDownloadCompletionHandler?.Invalidate();
        _assetDownloadCompletionHandler = null;
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        if (VwMessageModel is not { } message)
            return;
        usernameText.Text = RichText.MakeSafe(message.UserName);
        var text = message.MessageString ?? "";
        messageText.Text =
            message.ActivityType == ActivityType.FriendRequestAccept ? text.Translate() : RichText.MakeSafe(text);
        DrawTime(message);
        DrawBacking(message);
        DrawBadges(message);
        var showFleet = shouldShowAllianceDetails && message.AllianceId != 0;
        allianceNameText.SceneObject.SetActive(showFleet);
        allianceIcon.SceneObject.SetActive(showFleet && message.AllianceSpriteId != 0);
        if (showFleet)
        {
            allianceNameText.Text = RichText.MakeSafe(message.AllianceName);
            allianceIcon.SetImageSprite(
                SpriteManager.Instance.GetSpriteById(message.AllianceSpriteId),
                nativeSize: true
            );
        }
    }

    /// <summary>The sender's icon, once its file has come.</summary>
    public void SpriteLoaded(
        string url,
        int progress,
        int fileId,
        bool success,
        int seed,
        Action? failAction,
        string errorMessage
    )
    {
        if (success && VwMessageModel is { } message)
            badgeUserIcon.SetImageSprite(SpriteManager.Instance.GetSpriteById(message.UserSpriteId));
    }

    protected override void OnDestroyed() => _assetDownloadCompletionHandler?.Invalidate();

    private void DrawTime(VWMessage message)
    {
        timeText.SceneObject.SetActive(!shouldHideTime);
        if (shouldHideTime)
            return;
        var age = (int)Math.Max(0, (SharedManager.CurrentTime() - message.MessageDate).TotalSeconds);
        timeText.Text = SharedManager.ConvertTimeToChatDateString(age, shouldCapTime);
        timeText.Color = age > OldDays * 86400 ? Old : Color.White;
    }

    /// <summary>A fleet's announcement reads as a notice and a gift as a gift; every other line has the plain box.</summary>
    private void DrawBacking(VWMessage message)
    {
        if (GetComponent<Image>() is not { } backing)
            return;
        var key = message.ActivityType switch
        {
            ActivityType.AllianceAnnouncement => "HazardDescriptionFrame",
            ActivityType.Gift => "FltChat_Gift",
            _ => "chatTextBox",
        };
        backing.SetImageSprite(SpriteManager.GetSpriteByKey(key), imageType: ImageMode.Sliced);
    }

    private void DrawBadges(VWMessage message)
    {
        if (message.ActivityType == ActivityType.AllianceAnnouncement)
        {
            badgeIcon.SetImageSprite(SpriteManager.Instance.GetSpriteById(AnnouncementBadgeId), nativeSize: true);
            badgeUserIcon.SceneObject.SetActive(false);
            return;
        }
        if (LeagueManager.Instance.GetLeagueForTrophyCount(message.Trophy)?.BackgroundSprite is { } league)
            badgeIcon.SetImageSprite(league, nativeSize: true);
        // A line without a sender's icon keeps the picture it has.
        if (message.UserSpriteId == 0)
            return;
        badgeUserIcon.SceneObject.SetActive(true);
        var design = SpriteManager.Instance.GetSpriteById(message.UserSpriteId);
        if (
            design is { ImageFileId: > 0 }
            && !FileManager.Instance.DoesFileExist(design.ImageFileId)
            && FileManager.Instance.GetFileById(design.ImageFileId) is { } file
        )
        {
            _assetDownloadCompletionHandler?.Invalidate();
            _assetDownloadCompletionHandler = new(SceneObject, SpriteLoaded);
            AssetFileManager.Instance.downloadAssets(new([file]), _assetDownloadCompletionHandler, 0, 1);
        }
        badgeUserIcon.SetImageSprite(design);
    }

    /// <summary>
    /// The parts every line shows, for the views of the kinds of line. Without a width the line takes what its row
    /// leaves it, so the text wraps at the card's edge whatever the window's size; in a column it takes the column's
    /// width by itself.
    /// </summary>
    protected View LineParts(float width = 0)
    {
        var line = Row(
                // The badge sits on the slot's corner, not on the icon, so that a line without an icon keeps it.
                Box(
                        Slot(26, Tone.Steel).ContentAs(out badgeUserIcon),
                        Figure().Size(12).At(TextAlignment.BottomRight, 3, -3).NativeSize().As(out badgeIcon)
                    )
                    .Size(26),
                Column(
                        Row(
                                Label("", TextStyle.Strong).As(out usernameText),
                                // The fleet's badge at its own size, which the row makes room for.
                                Figure().NativeSize().As(out allianceIcon),
                                Label("", TextStyle.Hint).As(out allianceNameText),
                                Spacer(),
                                Label("", TextStyle.Hint).As(out timeText)
                            )
                            .Gap(4),
                        Paragraph("", TextStyle.Body).As(out messageText)
                    )
                    .Gap(1)
                    .Grow()
            )
            .Gap(6);
        return width > 0 ? line.Width(width) : line;
    }
}
