/*
 * Shows one crew collection in a menu window. Open asks the current UI manager for the panel,
 * hands it the design and calls UpdateUI, which takes the home crew's count from CollectionManager
 * and fills in the texts. DownloadPictures then fetches the art, and only its callback shows the
 * icon and banner and calls CreateCharacters for the member cards. The count and the bonus are
 * kept in fields, because the cards and the perk explanation read them after UpdateUI has
 * returned.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One crew collection: its perk, and which of its members are aboard, known or still to be found.</summary>
public sealed class CollectionDetailPanel : MenuPanel
{
    /// <summary>
    /// Names the template both where BuildView registers it and where Open asks for it, so the two
    /// cannot drift apart.
    /// </summary>
    public const string TemplateName = "CollectionDetailMenuPanel";
    private const float MemberScale = 1.2f;

    /// <summary>
    /// Half grey for members the player has unlocked but does not have aboard, between the white of
    /// those aboard and the black of the unknown.
    /// </summary>
    private static readonly Color KnownTint = new(0.5f, 0.5f, 0.5f);

    public CollectionDesign? collectionDesign;

    [Wired]
    private Image collectionIcon = null!;

    [Wired]
    private TextLabel collectionNameText = null!;

    [Wired]
    private Image collectionAbilityIcon = null!;

    [Wired]
    private TextLabel collectionAbilityText = null!;

    [Wired]
    private TextLabel collectionDetailText = null!;

    [Wired]
    private Image bannerImage = null!;

    [Wired]
    private Transform characterContainer = null!;

    /// <summary>
    /// Null when the home group has no count, or when none of its counted crew belong to this
    /// collection. The readers below treat that as nobody aboard.
    /// </summary>
    private ProcessedCharacterCollection? processedCollection;
    private CollectionBonus collectionBonus = new();

    private static List<CharacterDesign> UnlockedDesigns => UserManager.Instance.user.UnlockedCharacterDesigns;

    /// <inheritdoc cref="UpdateUI"/>
    public static void Open(CollectionDesign? design, bool includeUnlockedCount)
    {
        // Crew without a collection can pass null here, and nothing opens. The same happens when
        // there is no current UI manager.
        if (design is null)
            return;
        GameController.CurrentUIManager?.OpenMenuPanel(
            TemplateName,
            opened =>
            {
                var panel = opened.RequireComponent<CollectionDetailPanel>();
                // The design must be set before UpdateUI, which returns at once without one.
                panel.collectionDesign = design;
                panel.UpdateUI(includeUnlockedCount);
            }
        );
    }

    /// <param name="includeUnlockedCount">Counts the members that the player has ever had, instead of those aboard.</param>
    public void UpdateUI(bool includeUnlockedCount)
    {
        if (collectionDesign is not { CollectionDesignId: var id } design)
            return;

        processedCollection = CollectionManager.Instance.GetCharacterCollection(id, CollectionManager.HomeGroupKey);
        // A new bonus on each refresh, so that a collection with nobody aboard does not keep the
        // numbers of an earlier one.
        collectionBonus = new();
        if (processedCollection is not null)
            collectionBonus.InitializeCollection(processedCollection);

        var members = CharacterManager.Instance.ListCharacterDesignsInCollection(id);
        var aboard = processedCollection?.collectionCharactersDesigns.Count ?? 0;
        var count = includeUnlockedCount
            ? UnlockedDesigns.Count(unlocked => unlocked.CollectionDesignId == id)
            : aboard;
        // With MinCombo 3, MaxCombo 5 and the count taken from those aboard, 1 gives "+2 crew to
        // unlock", 3 or 4 gives "+1 crew to improve", and 5 gives the maximum. The text is only
        // displayed when there is a processed collection.
        var status =
            count < design.MinCombo ? string.Format("+{0} crew to unlock".Translate(), design.MinCombo - aboard)
            : count < design.MaxCombo ? "+1 crew to improve".Translate()
            : "Maximum improvement reached".Translate();
        mainBackground.GetComponent<Image>()?.Color = design.Color;
        collectionNameText.Text = $"{design.CollectionName} ({count}/{members.Count})";
        collectionAbilityIcon.SetImageSprite(design.AbilityIconSprite, nativeSize: true);
        collectionAbilityText.Text =
            $"<color=lime>{design.GetPassiveAbilityName()}</color> "
            + (processedCollection is null ? "" : $"(<color=yellow>{status}</color>)");
        collectionDetailText.Text = design.CollectionDescription;
        DownloadPictures(design, members);
    }

    /// <summary>
    /// Rebuilds the grid from nothing, so it can be called again without doubling the cards. It
    /// reads processedCollection as UpdateUI left it.
    /// </summary>
    public void CreateCharacters(IEnumerable<CharacterDesign> members)
    {
        CrewMenus.Clear(characterContainer);
        var aboard = processedCollection?.collectionCharactersDesigns ?? [];
        // Flags is a bit field, so the IsCrew bit is tested alone; designs without it get no card.
        var shown = members.Where(member => (member.Flags & (int)CharacterDesignFlagType.IsCrew) != 0);
        // False sorts before true, so members aboard or unlocked come first and the unknown last.
        // OrderBy is stable and keeps the given order within each group: unknown A, aboard B,
        // unlocked C becomes B, C, A.
        foreach (var member in shown.OrderBy(member => !aboard.Contains(member) && !UnlockedDesigns.Contains(member)))
            CreateCharacter(member, isAboard: aboard.Contains(member));
    }

    public void ShowAbilityInfo()
    {
        if (collectionDesign is not null)
            CrewMenus.ExplainPerk(collectionDesign, collectionBonus);
    }

    /// <summary>
    /// Gathers the file ids of the design and all its members in a set, so that a file shared by
    /// several is requested once.
    /// </summary>
    private void DownloadPictures(CollectionDesign design, List<CharacterDesign> members)
    {
        HashSet<int> fileIds = [];
        foreach (var member in members)
            AssetDownloadHelper.ExtractFileIds(
                fileIds,
                member,
                characterSpritesOnly: true,
                includeActionSprites: false
            );
        AssetDownloadHelper.ExtractFileIds(fileIds, design);
        // The pictures wait for their files, so that none shows half drawn.
        collectionIcon.SetActive(false);
        bannerImage.SetActive(false);
        AlertController.StartAssetDownload(
            fileIds,
            CrewMenus.ParallelDownloads,
            null,
            _ =>
            {
                // The download may end after the panel is gone, and its images and grid must not
                // be touched then.
                if (!this.Exists())
                    return;
                collectionIcon.SetImageSprite(design.IconSprite);
                bannerImage.SetImageSprite(design.BannerSprite);
                collectionIcon.SetActive(true);
                bannerImage.SetActive(true);
                CreateCharacters(members);
            }
        );
    }

    private void CreateCharacter(CharacterDesign member, bool isAboard)
    {
        // Being aboard is enough to be known, even if the design is missing from the unlocked
        // list.
        var isKnown = isAboard || UnlockedDesigns.Contains(member);
        Box(
                Box().Fill(new Padding(0, 0, 0, 12)).As(out SceneObject stand),
                Label(member.CharacterDesignName, TextStyle.Small).Centered().Dock(Side.Bottom, 12, margin: 2)
            )
            .Named($"{member.CharacterDesignName}Container")
            .Card(isAboard ? Tone.Teal : Tone.Steel)
            .Under(characterContainer);
        // The figure stands for a design, not for one of the player's crew, so its record comes
        // from RecruitOf.
        var view = CrewMenus.PlaceFigure(stand, CrewMenus.RecruitOf(member), MemberScale, showsStats: true);
        view.showStatsViaProfile = true;
        // Unknown members become black silhouettes. Sub-parts and accessories are included, since
        // any part left out would keep its colours and give the figure away.
        view.SetPartsColor(
            isAboard ? Color.White
                : isKnown ? KnownTint
                : Color.Black,
            includeSubPart: true,
            includeAccessory: true
        );
        view.SetCharacterPartBorderColor(isKnown ? CharacterPartBorderColor.DarkGrey : CharacterPartBorderColor.Black);
        view.ApplyGroupColor();
    }

    /// <summary>
    /// Assigns the Wired fields through the out arguments as it lays out the window, so removing an
    /// As or ContentAs call leaves its field unset for UpdateUI. The texts start empty and are
    /// filled there.
    /// </summary>
    [Template("MenuTemplates/" + TemplateName)]
    private void BuildView() =>
        MenuWindow(
            this,
            "Collection",
            new(380, 250),
            Row(
                    Slot(44).ContentAs(out collectionIcon),
                    Column(
                            Label("", TextStyle.Title).Outlined().As(out collectionNameText),
                            Paragraph("", TextStyle.Small)
                                .Tint(Theme.Text)
                                .Outlined()
                                .Height(24)
                                .As(out collectionDetailText)
                        )
                        .Gap(0)
                        .Grow(),
                    Figure().Size(96, 44).As(out bannerImage)
                )
                .Card()
                .Pad(4)
                .Gap(6),
            Row(
                    Figure().Size(20).NativeSize().As(out collectionAbilityIcon),
                    Label("", TextStyle.Strong).Grow().As(out collectionAbilityText),
                    Icon(Glyph.Info)
                )
                .Named("PerkCard")
                .Pad(6, 0)
                .Height(28)
                .OnClick(ShowAbilityInfo),
            ScrollGrid(new(64, 78)).Centered().ContentAs(out characterContainer)
        );
}
