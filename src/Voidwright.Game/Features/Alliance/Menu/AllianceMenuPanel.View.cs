/*
 * Builds the controls of the fleet window and hands them to the panel's fields through the out
 * arguments of As, ContentAs, PartAs and Add. BuildView stacks the views in one box: loading,
 * main, member options, edit, announcement and profile. Each but the loading one starts hidden,
 * and the panel's methods switch them by SetActive. The views hold mostly empty labels, which
 * UpdateAllianceInfo and UpdateMembersOptionsPanel fill. Buttons are tied to the panel's methods
 * here, so a handler's signature must fit the button that calls it.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AllianceMenuPanel
{
    /// <summary>
    /// Two button cells of 95 take 190 of this width and leave 6.
    /// </summary>
    private const float InfoWidth = 196;
    /// <summary>
    /// With the row gap of 6 on either side of a field, a control that follows it starts at 104 + 6
    /// + 90 + 6 = 206. Every row with such a control needs the same two widths for the controls to
    /// line up.
    /// </summary>
    private const float TitleWidth = 104;
    private const float FieldWidth = 90;
    private const float OptionsWidth = 260;

    /// <summary>
    /// Creates the whole tree in one expression. Fields assigned by As or Embed are null until
    /// their part of it has run, so nothing here may read a field before its own view is built.
    /// </summary>
    [Template("MenuTemplates/AllianceMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Fleet",
                FullWindow,
                Box(
                        Box(
                                Kit.Figure()
                                    .Size(32)
                                    .At(TextAlignment.Center)
                                    .Add(new AnimationObjectSetter { animationKey = "LoadingAnimation" })
                            )
                            .Add(new Image { IsRaycastTarget = false, HidesWithoutSprite = true })
                            .Fill()
                            .NativeSize()
                            .As(out allianceMenuLoadingPanel),
                        Panes(Box(InfoColumn()).Width(InfoWidth), MembersColumn())
                            .Gap(8)
                            .Fill()
                            .Hidden()
                            .As(out allianceMenuMainPanel),
                        OptionsSection(),
                        EditSection().Fill().Hidden().As(out allianceMenuEditPanel),
                        AnnouncementSection().Fill().Hidden().As(out allianceMenuAnnouncementEditPanel),
                        Embed(out allianceMenuMemberProfilePanel).Fill().Hidden()
                    )
                    .Grow()
            )
            .Clicks();

    /// <summary>
    /// Lays out the fleet's badge, figures, announcement and actions from top to bottom, with the
    /// Spacer pushing the buttons down. All five buttons are built whatever the player's rank;
    /// UpdateAllianceInfo shows Join for another fleet and ShowOwnFleetActions picks among the rest
    /// for the player's own.
    /// </summary>
    private View InfoColumn() =>
        Column(
                Row(
                        Slot(44, Tone.Teal).ContentAs(out allianceMenuInfoLogoIcon),
                        Column(
                                Label("", TextStyle.Title).As(out allianceMenuInfoNameText),
                                Label("", TextStyle.Small).Tint(Theme.Muted).As(out allianceMenuInfoTypeText)
                            )
                            .Gap(1)
                            .Grow(),
                        IconButton(Glyph.Warning, ReportAlliance, size: 20)
                    )
                    .Gap(6),
                Paragraph("", TextStyle.Small).As(out allianceMenuInfoDescriptionText),
                Divider(),
                Figure(Glyph.Glint, out allianceMenuInfoGlintText),
                Figure(Glyph.Star, out allianceMenuInfoRankingText),
                Row(Icon(Glyph.Trophy), TrophyLine().Grow()).Gap(3),
                Figure(Glyph.Target, out allianceMenuInfoMinTrophyText),
                Figure(Glyph.Medal, out allianceMenuInfoMinScoreText),
                Figure(Glyph.Crew, out allianceMenuInfoTotalMembersText),
                Row(
                        Paragraph("", TextStyle.Small).As(out allianceMenuAnnouncementText).Grow(),
                        Icon(Glyph.Edit).As(out allianceMenuAnnouncementEditIcon)
                    )
                    .Pad(4, 3)
                    .OnClick(OpenAnnouncementEditPanel)
                    .Named("AnnouncementLine")
                    .As(out allianceMenuAnnouncementPanel),
                Spacer(),
                Grid(
                    new(95, Theme.ButtonHeight),
                    MainButton("Join", JoinAlliance, Glyph.Plus).As(out allianceMenuInfoJoinButton),
                    MainButton("Donate", OpenDonateGlintMenu, Glyph.Glint).As(out allianceMenuInfoDonateGlintButton),
                    TextButton("Starbase", OpenEditStation, Tone.Teal, Glyph.Ship)
                        .As(out allianceMenuInfoStationButton),
                    TextButton("Edit", OpenEditAlliance, icon: Glyph.Edit).As(out allianceMenuInfoEditButton),
                    TextButton("Leave", LeaveAlliance, Tone.Red, Glyph.Exit).As(out allianceMenuInfoLeaveButton)
                )
            )
            .Gap(3)
            .Fill()
            .Add(out allianceMenuInfoPanel);

    /// <summary>
    /// The options of the selected member: a card over the window that opens at the member's row, while the rows
    /// around it still take taps.
    /// </summary>
    private View OptionsSection()
    {
        // The card hangs from its top edge, and the section measures across from its left edge.
        var section = Box(OptionsCard().Width(OptionsWidth).At(TextAlignment.Top).As(out allianceMenuMembersFramePanel))
            .Fill()
            .Hidden()
            .As(out allianceMenuMembersOptionsPanel);
        // With the pivot at the left edge, a local x of 0 is that edge, as PlaceOptionsAt expects.
        // In a section 500 wide with rows of 300, the card goes to 400 - 150 = 250; a centred
        // pivot would shift it by half the section.
        section.Transform.Pivot = new(0, 0.5f);
        return section;
    }

    /// <summary>
    /// Two cells of (260 - 20) / 2 = 120 fill 240 of the 244 that the padding of 8 on each side
    /// leaves. A wider cell or padding would no longer let two stand side by side. Approve and
    /// Promote are both built, and UpdateMembersOptionsPanel shows one of them at a time.
    /// </summary>
    private View OptionsCard() =>
        Column(
                Row(
                        Label("", TextStyle.Title).As(out allianceMenuMembersNameText).Grow(),
                        Label("", TextStyle.Strong).As(out allianceMenuMembersActivityStatusText),
                        IconButton(Glyph.Close, CloseMembersOptionsPanel, size: 20)
                    )
                    .Gap(6),
                Divider(),
                Grid(
                    new((OptionsWidth - 20) / 2, Theme.ButtonHeight),
                    TextButton("Profile", ShowMemberProfile, icon: Glyph.Info).As(out allianceMenuMembersProfileButton),
                    TextButton("Approve", ApproveMember, Tone.Green, Glyph.Check)
                        .As(out allianceMenuMembersApproveButton),
                    TextButton("Promote", PromoteMember, Tone.Teal, Glyph.Up).As(out allianceMenuMembersPromoteButton),
                    TextButton("Demote", DemoteMember, icon: Glyph.Down).As(out allianceMenuMembersDemoteButton),
                    TextButton("Kick", KickMember, Tone.Red, Glyph.Exit).As(out allianceMenuMembersKickButton),
                    TextButton("Make Admiral", MakeMemberFounder, Tone.Violet, Glyph.Medal)
                        .As(out allianceMenuMembersFounderButton)
                )
            )
            .Gap(4)
            .Card()
            .Pad(8);

    /// <summary>
    /// Differs from the other figures in carrying an AllianceMenuPanelStat and an Animator on its
    /// label, because UpdateAllianceInfo starts an animation on it. Both must have been added
    /// before Author is given them.
    /// </summary>
    private View TrophyLine()
    {
        var line = Label("", TextStyle.Small).Add(out allianceMenuInfoTrophyText).Add(out Animator animator);
        AllianceMenuPanelStat.Author(animator, allianceMenuInfoTrophyText);
        return line;
    }

    /// <summary>
    /// Makes an icon with a line of text beside it and hands back the label, so that the caller can
    /// store it in a field. It hides the Figure of Kit inside this class, which is why BuildView
    /// has to write Kit.Figure for the loading picture.
    /// </summary>
    private static View Figure(Glyph glyph, out TextLabel line) =>
        Row(Icon(glyph), Label("", TextStyle.Small).As(out line).Grow()).Gap(3);

    /// <summary>
    /// The content holder, not the scrolling frame, goes to allianceMenuMembersList, since
    /// BuildMemberRows destroys all children of that transform before it adds rows. The group sits
    /// on the list alone, so locking it during a rank change leaves the options card usable.
    /// </summary>
    private View MembersColumn() =>
        Box(
                ScrollList("This fleet has no members yet.")
                    .Fill()
                    .Add(out allianceMenuMembersListGroup)
                    .ContentAs(out allianceMenuMembersList)
            )
            .Grow();

    /// <summary>
    /// Two layers share the box: the form, and over the same area the badge choice, which starts
    /// hidden. ShowMainPanel hides both, so the choice is not left open for the next edit. The
    /// titles go through Field, which translates them, so they are given as plain English keys.
    /// </summary>
    private View EditSection() =>
        Box(
            Column(
                    Field("Name", Label("", TextStyle.Strong).As(out allianceMenuEditPanelNameText).Grow()),
                    Field(
                        "Badge",
                        // As wide as the other fields' boxes, so that the two Change keys stand one above the other.
                        Row(Slot(30, Tone.Teal).ContentAs(out allianceMenuEditPanelBadgeIcon)).Width(FieldWidth),
                        TextButton("Change", OpenBadgeSelectionsPanel, Tone.Green, Glyph.Paint)
                            .As(out allianceMenuEditPanelBadgeButton)
                    ),
                    Field(
                        "Min Trophy",
                        InputBox("0").Width(FieldWidth).As(out allianceMenuEditPanelMinTrophyTextField)
                    ),
                    Field(
                        "Min Score For Reward",
                        InputBox("0").Width(FieldWidth).As(out allianceMenuEditPanelMinScoreTextField)
                    ),
                    Field(
                        "Type",
                        TextButton("Public", ChangeAllianceType)
                            .PartAs("Text", out allianceMenuEditPanelAllianceTypeButtonText)
                            .Width(FieldWidth)
                            .As(out allianceMenuEditPanelAllianceTypeButton)
                    ),
                    Field(
                        "Location",
                        Label("", TextStyle.Small).Width(FieldWidth).As(out allianceMenuEditPanelLocationText),
                        TextButton("Change", OpenEditLocation, Tone.Green, Glyph.Galaxy)
                            .Named("LocationButton")
                            .PartAs("Text", out allianceMenuEditPanelLocationButtonText)
                            .As(out allianceMenuEditPanelLocationButton)
                    ),
                    Label($"{"Description".Translate()}:", TextStyle.Small),
                    InputBox("Tell captains what your fleet is about", multiline: true)
                        .As(out allianceMenuEditPanelDescriptionTextField),
                    Spacer(),
                    Footer(
                        TextButton("Cancel", CancelEdit, Tone.Green).As(out allianceMenuEditPanelCancelButton),
                        TextButton("Update", ConfirmEdit, Tone.Green, Glyph.Check)
                            .As(out allianceMenuEditPanelUpdateButton)
                    )
                )
                .Gap(4)
                .Fill(),
            Column(
                    Label("Choose a badge", TextStyle.Heading),
                    ScrollGrid(new(40, 40)).ContentAs(out allianceMenuBadgeSelectionsContainer),
                    Footer(TextButton("Back", CloseBadgeSelectionsPanel, icon: Glyph.Back))
                )
                .Card()
                .Pad(8)
                .Fill(new Padding(60, 10))
                .Hidden()
                .As(out allianceMenuBadgeSelectionsPanel)
        );

    /// <summary>
    /// Translates the title before adding the colon, so the key must be given without one. The
    /// fixed title width makes the content of all rows begin at the same place.
    /// </summary>
    private static View Field(string title, params View[] content) =>
        Row([Label($"{title.Translate()}:", TextStyle.Small).Width(TitleWidth), .. content]).Gap(6);

    /// <summary>
    /// Typing reports to AnnouncementEditChanged, which takes no text, so the new value is dropped
    /// here and has to be read from the field. Cancel uses the ShowMainPanel without parameters,
    /// which plays the click sound and returns to the main view.
    /// </summary>
    private View AnnouncementSection() =>
        Column(
                Paragraph(
                    "Write a line for every member of the fleet. It shows at the top of the fleet window and chat."
                ),
                InputBox("Announcement", multiline: true)
                    .Set<TextField>(field => field.ValueChanged = _ => AnnouncementEditChanged())
                    .As(out allianceMenuAnnouncementEditPanelTextField),
                Checkbox("Notify members").As(out allianceMenuAnnouncementNotificationCheckBoxToggle),
                Spacer(),
                Footer(
                    TextButton("Cancel", ShowMainPanel, Tone.Green)
                        .As(out allianceMenuAnnouncementEditPanelCancelButton),
                    TextButton("Update", ConfirmAnnouncementEdit, Tone.Green, Glyph.Check)
                        .As(out allianceMenuAnnouncementEditPanelUpdateButton)
                )
            )
            .Gap(6);
}
