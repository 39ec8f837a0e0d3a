/*
 * Shows the rules and title of one novice activity in a single reusable window. InitPanel loads
 * the shared text asset, TextsOf picks the pair that belongs to the activity id, and the callback
 * writes both labels and then asks for the background picture. The Show methods are InitPanel with
 * a fixed id.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The rules of one novice activity.</summary>
public sealed class NoviceHelpPanel : MenuPanel
{
    public const string WindowName = "NoviceHelpPanel";

    [Wired]
    public TextLabel desText = null!;

    [Wired]
    public Image helpBackground = null!;

    /// <summary>The indent before the pass's rules: two no-break spaces.</summary>
    public string nonecode = "\u00A0\u00A0";

    /// <summary>Fills the window for one activity once the texts have arrived; another id changes nothing.</summary>
    public void InitPanel(ActivityID aID) =>
        ActivityPanels.LoadData<NoviceHelpDescription>(
            NoviceHelpDescription.AssetKey,
            texts =>
            {
                // The texts arrive through a callback, by which time the window may have been
                // destroyed, so its existence is checked before any label is touched.
                if (!SceneObject.Exists() || TextsOf(texts, aID) is not { } shown)
                    return;
                (desText.Text, titleText.Text) = shown;
                // Reached only for a known id, so an unknown one leaves the background alone as
                // well.
                SetMainBackGroundSprite("helpbg2");
            }
        );

    /// <summary>
    /// An activity needs its own arm here to have help; without one the result is null and
    /// InitPanel changes nothing. Only the pass's rules get the indent.
    /// </summary>
    private (string Rules, string Title)? TextsOf(NoviceHelpDescription texts, ActivityID id) =>
        id switch
        {
            ActivityID.NoviceTripleRecharge => (texts.tsHelpText, texts.tsTitleText),
            ActivityID.NoviceTask => (texts.taskHelpText, texts.taskTitleText),
            ActivityID.NovicePasses => (nonecode + texts.passesHelpText, texts.passesTitleText),
            ActivityID.NoviceSpecialOfferPack => (texts.spHelpText, texts.spTitleText),
            ActivityID.NoviceFreeGift => (texts.freeGiftHelpText, texts.freeGiftTitleText),
            ActivityID.NoviceChargeTotal => (texts.chargeTotalHelpText, texts.chargeTotalTitleText),
            ActivityID.NoviceExchange => (texts.shopHelpText, texts.shopTitleText),
            _ => null,
        };

    public void ShowNoviceTripleRechargeHelp() => InitPanel(ActivityID.NoviceTripleRecharge);

    public void ShowNoviceTaskHelp() => InitPanel(ActivityID.NoviceTask);

    public void ShowNovicePassesHelp() => InitPanel(ActivityID.NovicePasses);

    public void ShowNoviceSpecialOfferPackHelp() => InitPanel(ActivityID.NoviceSpecialOfferPack);

    public void ShowNoviceFreeGiftHelp() => InitPanel(ActivityID.NoviceFreeGift);

    public void ShowNoviceChargeTotalHelp() => InitPanel(ActivityID.NoviceChargeTotal);

    public void ShowNoviceExchangeHelp() => InitPanel(ActivityID.NoviceExchange);

    /// <summary>
    /// The name is first turned into a novice picture by NoviceTitleButton, then loaded into
    /// helpBackground.
    /// </summary>
    public void SetMainBackGroundSprite(string spriteName) =>
        ActivityPanels.LoadPicture(NoviceTitleButton.NovicePicture(spriteName), helpBackground);

    /// <summary>
    /// The window starts with an empty title, which InitPanel fills in later. The background gives
    /// up its aspect so that it can stretch over the whole box behind the scrolling text.
    /// </summary>
    [Template("ChinaResources/NoviceHelpPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "",
            new(320, 220),
            Box(
                    Figure().Fill().As(out helpBackground).Set<Image>(image => image.KeepsAspect = false),
                    ScrollList().With(Paragraph().As(out desText)).Fill(4)
                )
                .Grow()
        );
}
