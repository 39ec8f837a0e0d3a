/*
 * Declares the rows of the general page and the fields through which the rest of the class reaches
 * them. BuildView fills those fields by out parameters while it composes the page. Captions left
 * empty here are written later by OnCreated and UpdateButtonStates, so both need the view to be
 * built first. Rows that depend on the edition are switched off partly here and partly in
 * HideRowsOfOtherEditions.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.SettingRows;

namespace Voidwright.Game;

public sealed partial class GeneralSettingsTab
{
    [Wired]
    private SceneObject adsToggleContainer = null!;

    [Wired]
    private TextLabel adsToggleButtonText = null!;

    [Wired]
    private TextLabel adsDescText = null!;

    [Wired]
    private TextLabel languageButtonText = null!;

    [Wired]
    private TextLabel languageDesc = null!;

    [Wired]
    private Button enhancedSecurityButton = null!;

    [Wired]
    private TextLabel enhancedSecurityButtonText = null!;

    [Wired]
    private TextLabel enhancedSecurityDesc = null!;

    [Wired]
    private SceneObject galaxyMapOptInContainer = null!;

    [Wired]
    private TextLabel galaxyMapOptInButtonText = null!;

    [Wired]
    private TextLabel galaxyMapOptInDesc = null!;

    [Wired]
    private SceneObject serverChangeContainer = null!;

    [Wired]
    private TextLabel serverChangeButtonText = null!;

    [Wired]
    private SceneObject forceRestartContainer = null!;

    [Wired]
    private SceneObject forceQuizContainer = null!;

    [Wired]
    private SceneObject showBankOffersContainer = null!;

    [Wired]
    private TextLabel showBankOffersButtonText = null!;

    /// <summary>
    /// Arguments are evaluated before Page is called, so each field is assigned by the time the
    /// page is put together. Two rows carry the caption "Delete Account": the named one starts
    /// hidden and can be shown by HideRowsOfOtherEditions in the China build, while the other is
    /// active in the remaining builds. The names given with Named are the keys by which Part finds
    /// a row again, so both sides must use the same constant.
    /// </summary>
    [Template]
    private void BuildView() =>
        Page(
            this,
            Heading("General"),
            Switch(ToggleGalaxyMap, out galaxyMapOptInButtonText, out galaxyMapOptInDesc)
                .As(out galaxyMapOptInContainer),
            Line(
                TextButton("", OpenLanguagePanel, icon: Glyph.Chat)
                    .PartAs("Text", out languageButtonText)
                    .Set<Button>(MainSceneSceneObjects.Add),
                out languageDesc
            ),
            Switch(ToggleAds, out adsToggleButtonText, out adsDescText).As(out adsToggleContainer),
            Switch(ToggleEnhancedSecurity, out enhancedSecurityButtonText, out enhancedSecurityDesc)
                .Named(EnhancedSecurityContainer)
                .PartAs($"{nameof(Button)}", out enhancedSecurityButton),
            Switch(ToggleBankOffers, out showBankOffersButtonText, out TextLabel offersDesc)
                .Set<Transform>(_ =>
                    offersDesc.Text = "Lists every offer of the bank, or only those on sale now.".Translate()
                )
                .As(out showBankOffersContainer),
            Heading("Account"),
            Action("Restart", Glyph.Refresh, ForceRestart, "Signs out and starts the game again.")
                .As(out forceRestartContainer),
            Action(
                "Change Account",
                Glyph.Crew,
                ChangeAccount,
                "Signs out, so that you can sign in as another captain."
            ),
            Action("Delete Account", Glyph.Trash, DeleteUserAccount, "Deletes your account for good.", Tone.Red)
                .Named(DeleteAccountContainer)
                .Hidden(),
            Action("Delete Account", Glyph.Trash, DeleteAccount, "Deletes your account for good.", Tone.Red)
                .Set<Transform>(row => row.SceneObject.SetActive(!Configuration.isChinaBuild)),
            Heading("Developer").Set<Transform>(row => row.SceneObject.SetActive(!Configuration.isChinaBuild)),
            Line(
                    TextButton("", ChangeServerClicked, icon: Glyph.Galaxy).PartAs("Text", out serverChangeButtonText),
                    out _
                )
                .As(out serverChangeContainer),
            Action("Quiz", Glyph.Help, ForceQuiz, "Starts the captain's quiz.").As(out forceQuizContainer)
        );

    /// <summary>
    /// Builds a row of one button with a description beside it. The description is translated here,
    /// so callers pass the English text. Line assigns the label before Set is called, which lets
    /// the lambda capture it. The method shares its name with the delegate type, but in a type
    /// position, as in the clicked parameter, Action still means the delegate.
    /// </summary>
    private static View Action(
        string caption,
        Glyph icon,
        Action clicked,
        string description,
        Tone tone = Tone.Steel
    ) =>
        Line(TextButton(caption, clicked, tone, icon), out TextLabel text)
            .Set<Transform>(_ => text.Text = description.Translate());
}
