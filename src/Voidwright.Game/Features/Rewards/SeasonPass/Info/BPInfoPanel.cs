using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The details of a season reward, framed in its rarity's colour, with an optional action under them.</summary>
public partial class BPInfoPanel : MenuPanel
{
    private const float ProfileFrameSize = 72;
    private const float ProfileFrameInset = 4;
    private const float WindowWidth = 380;
    protected static readonly Vector2 SpritePanelSize = new(56, 72);

    public bool isBattlePassMenu;
    public bool isVipReward;

    [Wired]
    protected Image frame = null!;

    [Wired]
    protected Image frameGradient = null!;

    [Wired]
    protected TextLabel typeText = null!;

    [Wired]
    protected TextLabel descriptionText = null!;

    [Wired]
    protected Image profileFrame = null!;

    [Wired]
    protected Image profileImage = null!;

    [Wired]
    protected Image spritePanel = null!;

    [Wired]
    public SceneObject actionButton = null!;

    [Wired]
    protected BPActionButton actionButtonBehaviour = null!;

    public void SetActionButton(Action? action, string actionButtonText, string actionDescriptionText)
    {
        actionButton.SetActive(action is not null);
        if (action is not null)
            actionButtonBehaviour.SetActionButton(action, actionButtonText, actionDescriptionText);
    }

    public void ActionButtonClicked() => CloseMenu(actionButtonBehaviour.RunButtonAction);

    /// <summary>The rarity's band along the top of the frame; its transparency stays.</summary>
    public void SetGradientColor(Color color) => frameGradient.Color = color.WithAlpha(frameGradient.Color.A);

    /// <summary>The frame gradient's colour for a rarity, from the preset table; white for one it lacks.</summary>
    protected static Color PresetColour(Rarity rarity) =>
        ColorHelper.gradientColors.TryGetValue(rarity, out var preset) ? preset.ToColor() : Color.White;

    /// <summary>The frame, picture holders and action that both kinds of details share, around their own content.</summary>
    protected View Frame(string title, params IEnumerable<View> content) =>
        MenuWindow(
            this,
            title,
            new(WindowWidth, 0),
            Column(new View("Gradient").Backdrop(Color.White).Height(3).As(out frameGradient))
                .With(content)
                .Named("Frame")
                .Gap(4)
                .Pad(6)
                .Well()
                .As(out frame),
            Column(
                    Paragraph("", TextStyle.Hint).Centered().As(out TextLabel description),
                    Footer(MainButton("", ActionButtonClicked).PartAs("Text", out TextLabel caption))
                )
                .Gap(2)
                .Hidden()
                .As(out actionButton)
                .Add(
                    actionButtonBehaviour = new BPActionButton
                    {
                        actionButtonText = caption,
                        actionDescriptionText = description,
                    }
                )
        );

    /// <summary>Shows the large picture at its own size; its frame grows round one that is larger than itself.</summary>
    protected void ShowProfilePicture(SpriteDesign? sprite)
    {
        profileImage.SetImageSprite(sprite, nativeSize: true);
        HoldPicture(profileFrame, profileImage, new(ProfileFrameSize, ProfileFrameSize));
    }

    /// <summary>
    /// Gives a frame its usual size, or more where the picture in it, at its own size and with the frame's inset round
    /// it, needs more.
    /// </summary>
    protected static void HoldPicture(Image frame, Image picture, Vector2 usual)
    {
        var needed = picture.Transform.Size + new Vector2(2 * ProfileFrameInset, 2 * ProfileFrameInset);
        var (width, height) = (MathF.Max(usual.X, needed.X), MathF.Max(usual.Y, needed.Y));
        var place = frame.SceneObject.GetOrAddComponent<LayoutElement>();
        (place.MinWidth, place.PreferredWidth, place.MinHeight, place.PreferredHeight) = (width, width, height, height);
        frame.Transform.Size = new(width, height);
    }

    /// <summary>
    /// Widens the window by as much as the frames have grown past their usual sizes, so that the text beside the
    /// pictures keeps its room.
    /// </summary>
    protected void MakeRoomForPictures()
    {
        var grown = MathF.Max(0, profileFrame.Transform.Size.X - ProfileFrameSize);
        if (spritePanel.SceneObject.IsActiveSelf)
            grown += MathF.Max(0, spritePanel.Transform.Size.X - SpritePanelSize.X);
        var window = mainBackground.Transform;
        window.SizeDelta = new(WindowWidth + grown, window.SizeDelta.Y);
    }

    /// <summary>The large picture beside the small one in its panel.</summary>
    protected View Pictures(View inPanel) =>
        Row(
                Box(Figure().At(TextAlignment.Center).NativeSize().As(out profileImage))
                    .Named("ProfileFrame")
                    .Skin("SlotSteel")
                    .Size(ProfileFrameSize)
                    .As(out profileFrame),
                Box(inPanel)
                    .Named("SpritePanel")
                    .Skin("SlotSteel")
                    .Size(SpritePanelSize.X, SpritePanelSize.Y)
                    .As(out spritePanel)
            )
            .Gap(6);
}
