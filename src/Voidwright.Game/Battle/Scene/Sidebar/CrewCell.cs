/*
 * Draws one row of the battle's crew list from a DDCharacterData record. SetData binds the row to
 * a record and sets what stays fixed, the head and the power icon. ShowCondition then runs on
 * every frame and copies health, colours and selection from the live crew member. A click goes
 * through Activate to the battle scene's own crew handling, and the highlight follows the record's
 * Selected flag.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One crew member in the battle's side bar: their head, their health and whether their power is spent.</summary>
public sealed class CrewCell : DDSuperView
{
    public const float Height = 40;

    private const int FirstLevelWithPower = 10;
    private const float SpentPowerAlpha = 0.2f;

    private static readonly Color DeadCrewColor = new(1, 0, 0, 0.5f);

    [Wired]
    private Image HeadImage = null!;

    [Wired]
    private Image HealthFill = null!;

    [Wired]
    private TextLabel HealthText = null!;

    [Wired]
    private Image PowerIcon = null!;

    [Wired]
    private Image SelectedIcon = null!;

    private DDCharacterData? _characterData;
    /// <summary>
    /// The Hp last written as text, so that the string is built only on a change. SetData resets it
    /// to NaN, which equals nothing and so forces the first write.
    /// </summary>
    private double shownHp;

    public void SetData(int dataIndex, DDCharacterData characterData)
    {
        (DataIndex, _characterData, shownHp) = (dataIndex, characterData, double.NaN);
        var crew = characterData.CharacterEntity;
        HeadImage.SetImageSprite(crew.Head.VWCharacterPart?.StandardSprite);
        // The icon needs both the level and a design with an ability; a null design fails the
        // pattern too. Hiding it otherwise matters because a reused cell may still show the last
        // member's icon.
        var power =
            crew.Character.Level >= FirstLevelWithPower
            && crew.Character.CharacterDesign is { SpecialAbilityType: not SpecialAbilityType.None } design
                ? design.GetSuperPowerSprite()
                : null;
        PowerIcon.SetImageSprite(power);
        PowerIcon.SetActive(power is not null);
        ShowCondition();
    }

    public void SetSelectionState(bool state) => SelectedIcon.SetActive(state);

    /// <summary>
    /// Clearing Jumpable makes JumpToCharacterView pass over this record; CrewSidebarMenu.Select
    /// sets it again afterwards.
    /// </summary>
    public void Activate()
    {
        if (_characterData is not { CharacterEntity: { IsAlive: true } crew })
            return;

        // The row is under the pointer already, so the list must not scroll to it.
        _characterData.Jumpable = false;
        BattleSceneUIManager
            .Instance.OrNull()
            ?.CrewMouseEvent(crew.SceneObject, PointerEventKind.Click, Pointer.Current);
    }

    protected override void OnFrame() => ShowCondition();

    private void ShowCondition()
    {
        if (_characterData?.CharacterEntity.OrNull() is not { } crew)
            return;
        HealthFill.FillAmount = (float)(crew.Hp / crew.MaxHp);
        // Hp is shown in hundreds with one decimal, so 1250 reads "12.5".
        if (crew.Hp != shownHp)
            HealthText.Text = ((shownHp = crew.Hp) / 100).ToString("F1", CultureInfo.InvariantCulture);
        HeadImage.Color = crew.IsAlive ? Color.White : DeadCrewColor;
        PowerIcon.Color = PowerIcon.Color.WithAlpha(crew.usePowerFrame == 0 ? 1 : SpentPowerAlpha);
        SetSelectionState(_characterData.Selected);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .OnClick(Activate)
            .With(
                Figure().Size(32, 24).At(TextAlignment.Top, 0, -2).As(out HeadImage),
                Bar(Tone.Green, 10).Dock(Side.Bottom, 10, margin: 2).ClickThrough().ContentAs(out HealthFill),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Centered()
                    .Outlined()
                    .Dock(Side.Bottom, 10, margin: 2)
                    .As(out HealthText),
                Figure().Size(15).At(TextAlignment.TopRight, 1, 1).As(out PowerIcon),
                Highlight().Hidden().As(out SelectedIcon)
            );
}
