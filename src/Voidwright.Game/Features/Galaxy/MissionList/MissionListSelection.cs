/*
 * Shows one entry of the recycled list and animates its folding. MissionListPanel hands over the
 * entry through UpdateDisplay; a tap enters MissionSelected, which reports the start, selects the
 * star system if the row is to open, and lets Unfold tween the height. Steps go out through
 * updateTween and the finish through endTween, where the panel flips isExpanded and reloads the
 * list. This view never writes isExpanded, so during the tween the entry still holds its old
 * state.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One row of the galaxy map's list. A tap selects its star system and unfolds its description.</summary>
public sealed class MissionListSelection : DDSuperView
{
    private static readonly Color Yellow = Color.FromBytes(255, 235, 4);
    private static readonly Color Cyan = Color.FromBytes(0, 255, 255);

    [Wired]
    private Image icon = null!;

    [Wired]
    private Image divider = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private TextLabel travelTimeText = null!;

    [Wired]
    private MissionProgressBar missionAttemptContainer = null!;

    /// <summary>The little ship before the travel time, which tells it from a countdown.</summary>
    [Wired]
    private Image travelIcon = null!;

    /// <summary>
    /// Null until the first UpdateDisplay, and replaced whenever the view is reused for another
    /// row.
    /// </summary>
    private DDExpandableData<GalaxyMapListData>? data;

    public void UpdateDisplay(DDExpandableData<GalaxyMapListData> entry)
    {
        // A reused view may still be tweening for its former row, and late steps would resize the
        // new one.
        Tweens.Stop(SceneObject);
        var shown = (data = entry).coreData;
        (nameText.Text, descriptionText.Text) = (shown.Name, shown.Description);
        descriptionText.SetActive(entry.isExpanded);
        nameText.Color = travelTimeText.Color = shown.IsHighlighted ? Yellow : Cyan;
        icon.SetImageSprite(shown.Icon);
        divider.SetImageSprite(
            SpriteManager.GetSpriteByKey(shown.IsHighlighted ? "GxyMissionListLine_Yellow" : "GxyMissionListLine_Blue"),
            nativeSize: true
        );
        var mission = (shown as GalaxyMapListMissionData)?.missionDesign;
        // Markers and star systems have no mission, so the bar is given 0 attempts of 0.
        missionAttemptContainer.SetProgress(mission?.MaxAttemptsPerDay ?? 0, mission?.Attempts ?? 0);
        // The time counts from the system that the ship reaches next, or from system 0 without a
        // ship.
        var seconds = GalaxyManager.Instance.GetTravelTimeFromToStarSystem(
            ShipManager.Instance.PlayerShip?.NextStarSystemId ?? 0,
            shown.StarSystemId
        );
        // A time of zero or less leaves the label empty and hides the little ship.
        travelTimeText.Text = seconds > 0 ? SharedManager.ConvertTimeToString((int)seconds, TimeFormat.Single) : "";
        travelIcon.SetActive(seconds > 0);
    }

    public void MissionSelected()
    {
        // Taps are ignored while the row is moving, so a second tween cannot start before the
        // first has reported its end.
        if (data is not { } entry || Tweens.IsRunning(SceneObject))
            return;
        GalaxyAlerts.Click();
        var opens = !entry.isExpanded;
        // This comes before the first step of the tween, because the panel resets its choice of
        // spacer here.
        startTween?.Invoke(DataIndex, opens);
        if (!opens)
        {
            // Folding leaves the selected system alone.
            Unfold(entry, opens: false);
            return;
        }

        // Choosing the system may build the list again, and then this view may show another row, and the one that
        // was tapped another view.
        var list = SceneObject.GetComponentInParent<RecyclingList>();
        SelectSystemOf(entry.coreData);
        // If this view still holds the tapped entry, it unfolds itself. Otherwise the shown row
        // that matches by type, system and title unfolds with its own rebuilt entry, and if none
        // matches, nothing unfolds.
        if (ReferenceEquals(data, entry))
            Unfold(entry, opens: true);
        else if (
            list?.ShownCells.OfType<MissionListSelection>().FirstOrDefault(row => row.Shows(entry.coreData)) is
            { data: { } rebuilt } row
        )
            row.Unfold(rebuilt, opens: true);
    }

    /// <summary>Whether the row shows the same thing as a row of an earlier build of the list.</summary>
    private bool Shows(GalaxyMapListData earlier) =>
        data?.coreData is { } shown
        && shown.GetType() == earlier.GetType()
        && shown.StarSystemId == earlier.StarSystemId
        && shown.Title == earlier.Title;

    private void Unfold(DDExpandableData<GalaxyMapListData> entry, bool opens)
    {
        // The text appears before the row grows and vanishes before it shrinks.
        descriptionText.SetActive(opens);
        var (from, to) = opens ? (entry.collapsedSize, entry.expandedSize) : (entry.expandedSize, entry.collapsedSize);
        // Remembers the height of the last step, so that each step can report a difference. A fold
        // that goes from 80 to 74 reports -6, and the panel's spacer grows by 6 to keep the rows
        // past it in place.
        var height = from;
        Tweens
            .Value(
                this,
                from,
                to,
                opens ? entry.tweenTimeExpand : entry.tweenTimeCollapse,
                newValue =>
                {
                    TweenUpdated(newValue, newValue - height);
                    height = newValue;
                },
                entry.tweenType
            )
            .Then(TweenCompleted);
    }

    /// <param name="delta">Negative while the row folds.</param>
    public void TweenUpdated(float newValue, float delta)
    {
        layoutElement?.MinHeight = newValue;
        updateTween?.Invoke(newValue, delta);
    }

    /// <summary>
    /// The panel's TweenEnd toggles the entry at this index and folds all the others, so this must
    /// run once the height has settled.
    /// </summary>
    public void TweenCompleted() => endTween?.Invoke(DataIndex);

    /// <summary>
    /// Sends the choice through the map's own node click. Without a map, or a node for the system,
    /// an alert under the entry's title is shown instead.
    /// </summary>
    private static void SelectSystemOf(GalaxyMapListData shown)
    {
        if (GalaxySceneController.Instance.OrNull() is { } map && map.NodeOf(shown.StarSystemId) is { } node)
            map.view.SystemNodeClicked(node, true);
        else
            AlertController.ShowAlert(shown.Title.Translate(), "This star system does not exist!".Translate());
    }

    [Template]
    private void BuildView()
    {
        Root(this)
            .Clicks()
            .Clipped()
            .With(
                Icon().At(TextAlignment.TopLeft, 3, -4).As(out icon),
                // On the line under the name's two, at its right end, where neither a long name nor the print
                // grown for a small window runs into it.
                Row(
                        Icon(Glyph.Ship).Named("TravelIcon").Size(8).As(out travelIcon),
                        Label("", TextStyle.Small).Align(TextAlignment.Right).As(out travelTimeText)
                    )
                    .Gap(1)
                    .Height(9)
                    .Align(TextAlignment.Right)
                    .At(TextAlignment.TopRight, -3, -24),
                Paragraph("", TextStyle.Strong with { Size = 8 })
                    .Align(TextAlignment.Left)
                    .Span(new(0, 1), Vector2.One, new Padding(23, 2, 2, -29))
                    .As(out nameText),
                Row().Gap(1).Size(60, 3).At(TextAlignment.TopLeft, 23, -28).Add(out missionAttemptContainer),
                Figure().NativeSize().At(TextAlignment.TopLeft, 2, -32).As(out divider),
                Paragraph("", TextStyle.Small)
                    .Span(new(0, 1), Vector2.One, new Padding(4, 3, 36, -78))
                    .As(out descriptionText)
            )
            .Backdrop(Theme.Line)
            .OnClick(MissionSelected)
            .Set<Button>(button =>
                button.Colors = ControlColors.Untinted with { Normal = Color.Clear, Selected = Color.Clear }
            );
        // TweenUpdated sets the row's height through this element and would leave the layout
        // unchanged if it were null.
        layoutElement = SceneObject.GetOrAddComponent<LayoutElement>();
    }
}
