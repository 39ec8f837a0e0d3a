namespace Voidwright.Game;

/// <summary>A button of the AI edit panel, coloured by the side of the battle that it speaks of.</summary>
public class AIEditButtonBase : Component, IDragHandler, IScrollHandler
{
    /// <summary>The kinds of button, each with its own colour.</summary>
    public enum AIButtonType
    {
        Default,
        Other,
        YourShip,
        EnemyShip,
    }

    private static readonly Dictionary<AIButtonType, Color> Colors = new()
    {
        [AIButtonType.Default] = Color.FromBytes(12, 155, 213),
        [AIButtonType.Other] = Color.FromBytes(255, 170, 0),
        [AIButtonType.YourShip] = Color.FromBytes(40, 216, 49),
        [AIButtonType.EnemyShip] = Color.FromBytes(217, 33, 33),
    };

    public int id;

    [Wired]
    public TextLabel buttonText = null!;

    [Wired]
    public Image buttonImage = null!;

    [Wired]
    public Button button = null!;

    public AIButtonType buttonType;

    /// <summary>The list that scrolls under the pointer when a drag or the wheel starts on this button.</summary>
    public ScrollView? scrollView;

    public Action<AIEditButtonBase>? clicked;

    /// <summary>Told true when a drag starts on this button and false when it ends.</summary>
    public Action<bool>? dragged;

    public PunchAnimator Punch => SceneObject.GetOrAddComponent<PunchAnimator>();

    /// <summary>The kind that a condition of this category gives its button.</summary>
    public static AIButtonType KindOf(ConditionTypeCategory category) =>
        category switch
        {
            ConditionTypeCategory.YourShip
            or ConditionTypeCategory.YourRoom
            or ConditionTypeCategory.YourCharacter
            or ConditionTypeCategory.YourCraft => AIButtonType.YourShip,
            ConditionTypeCategory.EnemyShip
            or ConditionTypeCategory.EnemyRoom
            or ConditionTypeCategory.EnemyCharacter
            or ConditionTypeCategory.EnemyCraft => AIButtonType.EnemyShip,
            ConditionTypeCategory.Current
            or ConditionTypeCategory.TargetRoom
            or ConditionTypeCategory.CurrentRoom
            or ConditionTypeCategory.OriginRoom => AIButtonType.Other,
            _ => AIButtonType.Default,
        };

    public void SetButtonState(AIButtonType type)
    {
        buttonType = type;
        UpdateButtonUI();
    }

    public virtual void UpdateButtonUI()
    {
        if (Colors.TryGetValue(buttonType, out var color))
            buttonImage.Color = color;
    }

    /// <summary>Makes it the chosen one: it swells and takes no second press until another is chosen.</summary>
    public void Select()
    {
        button.Interactable = true;
        button.Select();
        Punch.StartAnimation(0.5f);
    }

    public void Deselect()
    {
        button.Interactable = true;
        Punch.StopAnimation();
    }

    public void Clicked() => clicked?.Invoke(this);

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragged?.Invoke(true);
        Forward(nameof(OnBeginDrag), pointer);
    }

    public void OnDrag(PointerEvent pointer) => Forward(nameof(OnDrag), pointer);

    /// <summary>A drag let go over the button it began on presses it too; a category holds that press back.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (
            button.Interactable
            && pointer.Hit.SceneObject is { } over
            && (over == SceneObject || over.Transform.IsChildOf(Transform))
        )
            Clicked();
        dragged?.Invoke(false);
        Forward(nameof(OnEndDrag), pointer);
    }

    public void OnScroll(PointerEvent pointer) => Forward(nameof(OnScroll), pointer);

    private void Forward(string message, PointerEvent pointer) =>
        scrollView.OrNull()?.SceneObject.SendMessage(message, pointer);
}
