/*
 * Builds the options window as three pages stacked in one frame: the main page, the account page
 * for both login and registration, and the contact page. Only the main page starts visible, and
 * the logic half of the class switches between them. Building also fills the wired fields through
 * the out arguments, so that logic can rely on them once the template has run. Most captions here
 * are first values, which the logic translates or replaces when the panel is created or shown.
 * Small helpers at the end keep rows, keys and links uniform.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class OptionsMenuPanel
{
    /// <summary>
    /// Volume rows use this width as it is; the account page's field rows add 8 to it.
    /// </summary>
    private const float LabelWidth = 48;
    /// <summary>
    /// With a label of 56 and a gap of 4, a field row takes 280 of the window's 360.
    /// </summary>
    private const float FieldWidth = 220;

    /// <summary>
    /// The three pages are siblings, and ShowPage activates one and hides the others. A new page
    /// must be added to the list in that method as well, or it would stay visible beside the rest.
    /// </summary>
    [Template("MenuTemplates/OptionsMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "OPTIONS",
            new(360, 0),
            MainPage().As(out optionsMenuMainPanel),
            AccountPage().Hidden().As(out optionsRegisterLoginMenuPanel),
            ContactPage().Hidden().As(out optionsContactUsPanel)
        );

    /// <summary>
    /// The numbers given to the social buttons are the kinds that SocialButtonClicked expects, not
    /// positions: the community is 4 although it stands before the forum, which is 3. Reordering
    /// the buttons is harmless as long as each keeps its number. The register key carries the
    /// lesson that PointTheTutorialOn starts. ShowMenu later hides single keys and links by edition
    /// and kind of login, which is why nearly all of them are captured in fields.
    /// </summary>
    private View MainPage() =>
        Column(
            VolumeRow(Glyph.Music, "Music", UpdateMusicVolume).PartAs("Slider", out optionsMenuMusicSlider),
            VolumeRow(Glyph.Sound, "Sound", UpdateSoundVolume).PartAs("Slider", out optionsMenuSoundSlider),
            Divider(),
            Row(
                    Key(Glyph.Crew, "Login As", LoginButtonPressed, out optionsMenuLoginText)
                        .As(out optionsMenuLoginButton),
                    Key(Glyph.Edit, "Register", RegisterNewAccountClicked, out optionsMenuRegisterNewAccountText)
                        // The lesson is for the editions whose window leads the player here.
                        .Add(
                            new TutorialObject
                            {
                                tapBlackPass = true,
                                runOnEnable = true,
                                ignoreIfChinaBuild = true,
                            }.Carry(TutorialStep.TapOption)
                        )
                        .As(out optionsMenuRegisterNewAccountButton)
                )
                .Gap(4),
            Row(
                    Key(Glyph.Chat, "English", ShowLanguagePanel, out optionsMenuLanguageText)
                        .As(out optionsMenuLanguageButton),
                    Key(Glyph.Settings, "Settings", OpenSettings, out TextLabel _).As(out optionsMenuSettingsButton)
                )
                .Gap(4),
            Row(
                    Key(Glyph.Gift, "Redeem Code", RedeemCodeButtonClicked, out TextLabel _)
                        .As(out optionsMenuRedeemCodeButton),
                    Key(Glyph.Mail, "Contact Us", ContactUsButtonClicked, out TextLabel _)
                        .As(out optionsMenuContactUsButton)
                )
                .Gap(4),
            Row(
                    Link("EULA", ShowEULA).As(out optionsMenuEULAText),
                    Link("Credits", ShowCredits).As(out optionsMenuCreditsText),
                    Link("Privacy", ShowPrivacy).As(out optionsMenuPrivacyText),
                    Link("How To Play", ShowHowToPlay).As(out optionsMenuHowToPlayText)
                )
                .Gap(12)
                .Centered(),
            Row(
                    TextButton("Instagram", () => SocialButtonClicked(0), icon: Glyph.Share),
                    TextButton("Twitter", () => SocialButtonClicked(1), icon: Glyph.Share),
                    TextButton("Facebook", () => SocialButtonClicked(2), icon: Glyph.Share),
                    TextButton("Community", () => SocialButtonClicked(4), icon: Glyph.Fleet),
                    TextButton("Forum", () => SocialButtonClicked(3), icon: Glyph.Book)
                )
                .Gap(4)
                .Centered()
                .As(out OptionsMenuSocialButtons),
            ChinaContacts(),
            Row(
                Label("", TextStyle.Hint).Align(TextAlignment.Left).Grow().As(out optionsMenuVersionText),
                MainButton("Ok", ConfirmOptions)
                    .PartAs("Text", out optionsMenuConfirmText)
                    .Width(88)
                    .As(out optionsMenuConfirmButton)
            )
        );

    /// <summary>
    /// One page serves two purposes. OpenAccountPage swaps the title and the confirm caption, shows
    /// the news checkbox only for registration and the forgotten-password link only for login. The
    /// confirm button is wired to one handler for both, which tells them apart by loginMenuOpen.
    /// The error lines start empty and are filled when a check or the server refuses the input.
    /// </summary>
    private View AccountPage() =>
        Column(
            Label("", TextStyle.Heading).Centered().As(out optionsRegisterLoginMenuTitleText),
            FieldRow(
                "Email",
                InputBox("Email")
                    .PartAs("Placeholder", out optionsRegisterLoginMenuEmailPlaceholderText)
                    .As(out optionsRegisterLoginMenuEmailTextField)
                    .Set<TextField>(field => field.Content = TextFieldContent.Email)
            ),
            ErrorLine().As(out optionsRegisterLoginMenuEmailErrorText),
            FieldRow(
                "Password",
                InputBox("Password")
                    .PartAs("Placeholder", out optionsRegisterLoginMenuPasswordPlaceholderText)
                    .As(out optionsRegisterLoginMenuPasswordTextField)
                    .Set<TextField>(field => field.Content = TextFieldContent.Password)
            ),
            ErrorLine().As(out optionsRegisterLoginMenuPasswordErrorText),
            Row(
                    Checkbox("Send me news by e-mail").As(out emailUpdateCheckboxPanel),
                    Link("Forgot Password?", ForgotPasswordClicked).As(out forgotPasswordText)
                )
                .Centered(),
            Footer(
                TextButton("Cancel", CloseLoginRegisterMenu)
                    .PartAs("Text", out optionsRegisterLoginMenuCancelText)
                    .As(out optionsRegisterLoginMenuCancelButton),
                MainButton("Login", ConfirmLoginRegister)
                    .PartAs("Text", out optionsRegisterLoginMenuConfirmText)
                    .As(out optionsRegisterLoginMenuConfirmButton)
            )
        );

    /// <summary>
    /// The numbers are the kinds of SendSupportEmail. Kinds 0 and 2 open a mail, while 1 asks
    /// whether to visit the community instead. Back returns to the main page without closing the
    /// window.
    /// </summary>
    private View ContactPage() =>
        Column(
            Paragraph(
                    "How can we help? A mail to the server's support address opens with your ship's details filled in."
                )
                .Centered(),
            TextButton("Report a Bug", () => SendSupportEmail(0), icon: Glyph.Warning),
            TextButton("Game Feedback", () => SendSupportEmail(1), icon: Glyph.Chat),
            TextButton("Account Support", () => SendSupportEmail(2), icon: Glyph.Crew),
            Footer(TextButton("Back", CloseContactUs, icon: Glyph.Back))
        );

    /// <summary>The messenger group, public account and contact address of the China edition; hidden elsewhere.</summary>
    private View ChinaContacts() =>
        Column(
                Link("Privacy", ShowPrivacy).Hidden().As(out privacyPanel),
                TextButton("Official Community", OfficialCommunityClicked, icon: Glyph.Fleet),
                TextButton("Join Group", JoinQQGroupClicked).Hidden().As(out joinQQGroup),
                Label("", TextStyle.Small).Hidden().As(out qqNumberText),
                Label("", TextStyle.Small).Hidden().As(out wxNumberText),
                Label("", TextStyle.Small).Hidden().As(out emailNumberText)
            )
            .Gap(2)
            .Set<Transform>(area => area.SceneObject.SetActive(Configuration.isChinaBuild));

    /// <summary>
    /// The slider's name must stay as it is, because MainPage looks the part up by it to wire the
    /// field.
    /// </summary>
    private static View VolumeRow(Glyph icon, string name, Action<float> changed) =>
        Row(Icon(icon), Label(name).Width(LabelWidth), SliderBar(changed).Named("Slider").Grow()).Gap(6);

    /// <summary>
    /// Hands out the caption label separately, so a caller can capture the button with As and still
    /// change its text later. Growing lets the keys of a row share its width.
    /// </summary>
    private static View Key(Glyph icon, string caption, Action clicked, out TextLabel text) =>
        TextButton(caption, clicked, icon: icon).PartAs("Text", out text).Grow();

    /// <summary>
    /// The label is 56 wide, 8 more than in a volume row, and the same in both rows, so the two
    /// fields line up.
    /// </summary>
    private static View FieldRow(string name, View field) =>
        Row(Label(name).Width(LabelWidth + 8), field.Width(FieldWidth)).Gap(4).Centered();

    /// <summary>
    /// Empty until ConfirmLoginRegister or one of its callbacks writes a message into it.
    /// </summary>
    private static View ErrorLine() => Label("", TextStyle.Small).Tint(Tone.Red).Centered();

    /// <summary>
    /// A label made clickable and named after its text, so "EULA" becomes "EULALink". The privacy
    /// link exists twice under the same name, in the main row and among the China contacts; the two
    /// are told apart by their fields, not by name.
    /// </summary>
    private static View Link(string text, Action clicked) =>
        Label(text, TextStyle.Small).Tint(Tone.Teal).OnClick(clicked).Named($"{text}Link");
}
