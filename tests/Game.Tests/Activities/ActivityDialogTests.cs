/*
 * Checks the web view, purchase, alert, consent and grid code of the China dialogs. Panels are
 * created from Templates, and those that get real clicks are placed on a screen canvas. Callbacks
 * set flags or append to a list, so a test can compare what was heard and in which order, and Step
 * lets panels start, move or close before the result is read.
 */
namespace Voidwright.Game.Tests;

public sealed class ActivityDialogTests : GameTest
{
    /// <summary>
    /// The scheme may stand anywhere in the text, as the third case shows, but it has to be http or
    /// https; an empty address is refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/guide", true)]
    [InlineData("http://example.test/", true)]
    [InlineData("the guide at https://example.test", true)]
    [InlineData("example.test/guide", false)]
    [InlineData("ftp://example.test/", false)]
    [InlineData("", false)]
    public void An_address_is_loaded_only_when_it_holds_a_web_scheme(string address, bool opens) =>
        Assert.Equal(opens, WebViewPanel.CheckUrl(address));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_real_money_buy_without_its_product_or_its_price_never_freezes_the_window_or_asks_the_channel(
        bool hasProduct
    )
    {
        // The product registered here has no price; in the other case no product has the key at
        // all. Begin must give up in both before it calls either callback.
        if (hasProduct)
            ProductManager.Instance.ParseProductDesigns(
                $"""
                <ProductDesigns>
                  <ProductDesign ProductDesignId="4" ProductKey="sale3" PlatformType="{BaseChannelSDK.Instance.GetPlatformType()}" />
                </ProductDesigns>
                """
            );
        var (frozen, answered) = (false, false);

        var started = ChinaPurchase.Begin(
            new VWPromotionDesign { PromotionDesignId = 7, ProductKey = "sale3" },
            "sale3",
            () => frozen = true,
            _ => answered = true
        );
        // An answer could come late, so time passes before the flags are read.
        Step(0.5f);

        Assert.False(started || frozen || answered);
        // A missing product, or a product without its price, is written to the engine log with its key.
        Assert.Equal([true], TakeErrors().Select(line => line.Contains(ChinaPurchase.MissingProduct + "sale3")));
    }

    [Fact]
    public void The_first_close_of_the_manual_marks_it_seen_and_an_alert_closes_an_open_manual()
    {
        var manual = Templates.Get("ChinaResources/WebViewPanel").Create<WebViewPanel>();
        Step();
        Assert.Same(manual, WebViewPanel.instance);

        AlertController.ShowAlert("A notice", "Something happened.");
        Step(1);
        // The default of 0 would come back if the alert had closed the manual without recording
        // it.
        Assert.Equal(1, StoredSettings.GetInt("closedxinshoushouce", 0));
        Assert.False(manual._isStart);
    }

    [Fact]
    public void The_china_alert_tells_its_check_box_before_its_close_action_and_each_once()
    {
        var alert = Templates.Get("ChinaResources/ChinaAlertPanel").Create<ChinaAlertPanel>();
        List<string> heard = [];
        alert.ShowAlertPanel(
            "Title",
            "Message",
            newCloseAction: () => heard.Add("closed"),
            newCheckBoxAction: ticked => heard.Add($"ticked {ticked}"),
            canClickExterior: false
        );
        // Clicks outside are turned off for this alert, so this one must not close it or call
        // anything.
        alert.ExternalClicked();
        Assert.Empty(heard);

        alert.HideAlertPanel();
        // The second call checks that closing twice does not repeat the callbacks.
        alert.HideAlertPanel();
        Assert.Equal(["ticked False", "closed"], heard);
    }

    [Theory]
    [InlineData(false, "menuOpen.ogg")]
    [InlineData(true, "error.ogg")]
    public void The_china_alert_opened_as_a_window_sounds_its_opening_then_its_own(bool isError, string sound)
    {
        var stage = Stage.Load();
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        // The event is static, so the handler is removed in the finally block; left in place, it
        // would go on hearing sounds after this test.
        SoundMixer.Played += Hear;
        try
        {
            MenuPanelController.OpenChinaMenuPanel(
                "ChinaAlertPanel",
                stage.GetMenuPanel().Transform,
                panel => panel!.RequireComponent<ChinaAlertPanel>().ShowAlertPanel("Title", "Message", isError)
            );
            Step(2);
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }

        Assert.True(Scenes.FindAll<ChinaAlertPanel>().Single().IsOpen);
        // The window's sound comes first and the alert's own second, so a plain alert gives
        // menuOpen.ogg twice.
        Assert.Equal(["menuOpen.ogg", sound], heard);
    }

    [Fact]
    public void A_click_beside_the_china_alert_closes_it_and_its_close_action_may_open_the_next()
    {
        var canvas = Kit.ScreenCanvas(new SceneObject().Transform).Transform;
        var first = Templates.Get("ChinaResources/ChinaAlertPanel").Create<ChinaAlertPanel>(canvas);
        var second = Templates.Get("ChinaResources/ChinaAlertPanel").Create<ChinaAlertPanel>(canvas);
        // Starts inactive, so it can only be open at the end if the first alert's close action
        // showed it.
        second.SceneObject.SetActive(false);
        var requirement = new List<VWRequirementSet> { new() };
        first.ShowAlertPanel("First", "One", newCloseAction: () => second.ShowAlertPanel("Second", "Two"));
        Step(2);
        Assert.False(first.requirementsFrame.IsActiveSelf);

        InputFeed.MoveMouse(new(4, 4));
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        // Mouse input is queued, so the test waits until it has been consumed, then steps on to
        // let one alert close and the next open.
        StepUntil(() => InputFeed.IsDrained);
        Step(30);

        Assert.True(second.IsOpen);
        // Shown again while open, now with one requirement set, the alert must reveal the frame
        // that stays hidden without requirements.
        second.ShowAlertPanel("Second", "Two", requirements: requirement);
        Assert.True(second.requirementsFrame.IsActiveSelf);
    }

    [Fact]
    public void The_consent_panel_opens_each_page_by_its_link_word_and_answers_its_callback_when_it_closes()
    {
        var canvas = Kit.ScreenCanvas(new SceneObject().Transform).Transform;
        var panel = Templates.Get("ChinaResources/PrivacyTermsPanel").Create<PrivacyTermsPanel>(canvas);
        List<string> heard = [];
        panel.InitPanel(accepted => heard.Add($"accepted {accepted}"));
        // A null callback must not displace the first one, which still hears both answers below.
        panel.InitPanel(null);
        Step();

        UrlOpener.Opening += heard.Add;
        Click(PrivacyTermsPanel.keyword);
        Click(PrivacyTermsPanel.keyword2);
        // This delegate equals the one added above, having the same target and method, so it is
        // removed and later openings are not recorded.
        UrlOpener.Opening -= heard.Add;
        Click("Decline");
        Assert.False(panel.SceneObject.IsActiveSelf);
        // Declining hid the panel, so it is activated again before Accept can be clicked; the same
        // callback answers a second time.
        panel.SceneObject.SetActive(true);
        Step();
        Click("Accept");

        var site = BaseChannelSDK.Instance.officialUrl;
        Assert.Equal(
            [$"{site}/pages/service.htm", $"{site}/pages/privacy.htm", "accepted False", "accepted True"],
            heard
        );
        Assert.False(panel.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_mixed_grid_takes_the_smaller_side_and_a_resize_spaces_cells_by_a_tenth()
    {
        var grid = new SceneObject("grid").AddComponent<ChinaGridLayoutGroup>();
        (grid.aType, grid.offsetW, grid.childCountW, grid.childCountH) = (
            ChinaGridLayoutGroup.AdaptiveType.Mixed,
            20,
            4,
            2
        );
        // By width the side is (300 - 20) / 4 = 70. Two rows in a height of 200 leave room for
        // larger cells, so the width decides.
        Assert.Equal(70, grid.CellSideFor(new(300, 200)));

        grid.ResizeGrid(new(100, 50));
        // A tenth of each side of the given size: 100 gives 10 and 50 gives 5.
        Assert.Equal(new Vector2(10, 5), grid.Spacing);
    }
}
