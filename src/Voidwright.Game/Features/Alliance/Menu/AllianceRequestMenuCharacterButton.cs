using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One crew member lent to the fleet, with the lender's name and the time left on the loan.</summary>
public sealed class AllianceRequestMenuCharacterButton : Component
{
    public CharacterUIEntity? characterEntity;

    public VWMainCharacter? Character;

    public Action? selectAction;

    [Wired]
    public Transform container = null!;

    [Wired]
    public Image highlight = null!;

    [Wired]
    public Button button = null!;

    [Wired]
    public TextLabel ownerNameText = null!;

    [Wired]
    public TextLabel donationTimerText = null!;

    /// <summary>The figure's value in the list's order, on a line of its own, as the still figure shows no bar.</summary>
    [Wired]
    public TextLabel sortStatText = null!;

    public void SelectCharacter() => selectAction?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        // The chosen crew member's button takes no clicks, but must not look disabled: neither its face nor the
        // figure, name and timer on it, which a key out of use would otherwise fade.
        button.Colors = button.Colors with
        {
            Disabled = Color.White,
        };
        if (button.GetComponent<ButtonFeedback>() is { } feedback)
            feedback.FadesOutOfUse = false;
    }

    public void Show(VWMainCharacter crew)
    {
        Character = crew;
        // The figure stands still on its standing sprites, in its gear, and leaves the taps to the button.
        characterEntity = CrewMenus.ShowStillFigure(container, crew, scale: 2);
        ownerNameText.Text = RichText.MakeSafe(crew.OwnerUsername);
        StartDonationTimer();
    }

    /// <summary>Puts the list's order on the figure and writes the value it is sorted by: the stat, or else the level.</summary>
    public void ShowSort(SortType sort)
    {
        if (!characterEntity.Exists() || Character is not { } crew)
            return;
        characterEntity.sortType = sort;
        characterEntity.UpdateUI();
        sortStatText.Text = characterEntity.SortedStat is { } stat
            ? $"{sort.ToString().Translate()}: {CrewPieces.Number(stat)}"
            : $"{"LVL".Translate()}: {crew.Level}";
    }

    public void StartDonationTimer()
    {
        StopRoutine(nameof(DonationTimer));
        RunRoutine(DonationTimer());
    }

    private IEnumerator DonationTimer()
    {
        while (characterEntity.Exists() && Character is { } crew)
        {
            donationTimerText.Text = SharedManager.ConvertTimeToString(
                (int)crew.DeploymentTimeRemaining,
                TimeFormat.Suffix,
                true
            );
            yield return Waits.Seconds(1);
        }
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Box().Height(48).ContentAs(out container),
                Label("", TextStyle.Small).Centered().As(out sortStatText),
                Label("", TextStyle.Small).Centered().As(out ownerNameText),
                Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out donationTimerText)).Gap(1).Centered()
            )
            .Gap(1)
            .Pad(2)
            .Key(Tone.Steel, SelectCharacter)
            .As(out button)
            .As(out highlight)
            .Size(72, 90);
}
