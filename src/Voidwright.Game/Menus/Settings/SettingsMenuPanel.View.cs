/*
 * Builds the settings window: a column of tabs on the left, the pages stacked in one box on the
 * right, and a footer with Discard and Apply below them. Tab and Page add to tabButtons and
 * tabPanels as the view is put together, and a tab finds its page by position alone, so both lists
 * must keep the same order. The footer's buttons and captions are caught in the fields that
 * OnCreated and UpdateApplyRevertButtons work on.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class SettingsMenuPanel
{
    private const float TabColumnWidth = 96;

    // The pages at positions 2 and 3 are the ones that the intro scene offers, before any login: neither reads the player.
    [Template("MenuTemplates/SettingsMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Settings",
                FullWindow,
                Panes(
                        Column(
                                Tab("General", Glyph.Settings),
                                Tab("Game", Glyph.Ship),
                                Tab("Sound", Glyph.Sound),
                                Tab("Controls", Glyph.Target),
                                Tab("Performance", Glyph.Rush),
                                Tab("Chat", Glyph.Chat),
                                Tab("Privacy", Glyph.Lock)
                            )
                            .Gap(2)
                            .Width(TabColumnWidth),
                        Column(
                                Box(
                                        Page(Embed<GeneralSettingsTab>(out _)),
                                        Page(Embed<GameSettingsTab>(out _)),
                                        Page(Embed<MusicSettingsTab>(out _)),
                                        Page(Embed<ControlSettingsTab>(out _)),
                                        Page(Embed<PerformanceSettingsTab>(out _)),
                                        Page(Embed<ChatSettingsTab>(out _)),
                                        Page(Embed<PrivacySettingsTab>(out _))
                                    )
                                    .Grow(),
                                Footer(
                                        TextButton("Discard Changes", () => RevertChanges(), icon: Glyph.Refresh)
                                            .PartAs("Text", out RevertButtonText)
                                            .As(out RevertButton),
                                        MainButton("Apply & Save Changes", ApplyChanges, Glyph.Check)
                                            .PartAs("Text", out ApplyButtonText)
                                            .As(out ApplyButton)
                                    )
                                    .Height(Theme.ButtonHeight)
                            )
                            .Grow()
                    )
                    .Gap(6)
                    .Grow()
            )
            .Clicks();

    private View Tab(string caption, Glyph icon)
    {
        // Read before Into adds this button, so the count is the new tab's own position: General
        // gets 0 and Sound, the third, gets 2. The click handler captures that value.
        var index = tabButtons.Count;
        customImages = true;
        tabButtonTextStrings.Add(caption);
        var tab = TabButton(caption, () => ShowTab(index), icon)
            .Align(TextAlignment.Left)
            .Into(tabButtons)
            .PartAs("Text", out TextLabel label);
        // Labels and caption strings are added once per tab, so equal positions in the two lists
        // belong to the same tab.
        tabButtonText.Add(label);
        return tab;
    }

    /// <summary>
    /// Pages start hidden, and OnCreated opens the first with ShowTab(0, false). ShownTab looks for
    /// the settings component on the very object listed here.
    /// </summary>
    private View Page(View page) => page.Fill().Hidden().Into(tabPanels);
}
