namespace Voidwright.Game;

/// <summary>The creature that follows a crew member about, pounces on its enemies and plays dead with it.</summary>
public class PetEntity : GameEntity
{
    /// <summary>A target that has moved less than this is not followed.</summary>
    public const int movementThreshold = 1;

    /// <summary>A target that has moved further than this at once is jumped to.</summary>
    public const int instantAnimationThreshold = 10;

    private const float TurnOverSeconds = 0.4f;
    private const float PounceSeconds = 0.2f;

    /// <summary>Gives the point of the world at which the pet belongs.</summary>
    public PetEntityAnimationGetPositionDelegate? animationGetPositionDelegate;

    /// <summary>Gives the point of the world at which it jumps in an attack.</summary>
    public PetEntityAnimationGetPositionDelegate? animationGetAttackPositionDelegate;

    private Tween? currentAnimationTween;
    private float _walkingSpeed = 20;
    private Vector2 _spritePosOffset;

    /// <summary>While a motion runs, a new state waits for its end.</summary>
    private bool isWaitingForAnimation;

    public PetEntity() => gameEntityType = GameEntityType.Pet;

    public delegate Vector2 PetEntityAnimationGetPositionDelegate();

    public enum AnimationState
    {
        None,
        Instant,
        Follow,
        Attack,
        Die,
        Revive,
    }

    public ItemDesign? petItemDesign { get; set; }

    /// <summary>Where in the world it is heading.</summary>
    public Vector2 currentAnimationFinalPosition { get; set; }

    public AnimationState currentAnimationState { get; private set; }

    private VWAnimation? ItemAnimation =>
        petItemDesign is { AnimationId: > 0 and var id } ? AnimationManager.Instance.GetAnimationByID(id) : null;

    /// <summary>Shows itself as that item and starts following.</summary>
    public void Follow(ItemDesign item, PetEntityAnimationGetPositionDelegate place)
    {
        SetItemDesignModel(item);
        UpdateSprite();
        SceneObject.SetActive(true);
        animationGetPositionDelegate = place;
        ToggleAnimationState(AnimationState.Follow);
    }

    public void SetItemDesignModel(ItemDesign item)
    {
        petItemDesign = item;
        CreateAnimation();
    }

    public virtual void UpdateSprite()
    {
        CrewPieces.Show(SceneObject, petItemDesign?.ImageSprite);
        _spritePosOffset = Transform.Size * new Vector2(MathF.Abs(Transform.LocalScale.X), Transform.LocalScale.Y) / 2;
    }

    public void CreateAnimation() => CrewPieces.Animate(SceneObject, ItemAnimation);

    /// <param name="speed">In units a second.</param>
    public void SetWalkingSpeed(float speed) => _walkingSpeed = speed;

    public void ToggleAnimationState(AnimationState state)
    {
        currentAnimationState = state;
        if (isWaitingForAnimation)
            return;

        StopAnimations();
        if (state == AnimationState.Attack)
            StartAttackAnimation();
        else if (state == AnimationState.Die)
            StartDieAnimation();
        else if (state == AnimationState.Revive)
            StartReviveAnimation();
    }

    public void StopAnimations()
    {
        currentAnimationTween?.Stop();
        isWaitingForAnimation = false;
    }

    public void StartDieAnimation()
    {
        CrewPieces.Animate(SceneObject, null);
        TurnOver(180);
    }

    public void StartReviveAnimation()
    {
        // A pet still reviving asks for the motion again; its own animation goes on rather than starting over.
        if (SceneObject.GetComponent<AnimationPlayer>() is not { animating: true })
            CreateAnimation();
        TurnOver(0);
    }

    public void StartAttackAnimation()
    {
        isWaitingForAnimation = true;
        currentAnimationFinalPosition =
            animationGetAttackPositionDelegate?.Invoke() ?? Transform.Position.XY - _spritePosOffset;
        var target = (currentAnimationFinalPosition + _spritePosOffset).WithZ(Transform.Position.Z);
        currentAnimationTween = Tweens
            .Position(Transform, target, PounceSeconds)
            .Then(() => TurnTo(90, PounceSeconds, () => TurnTo(0, PounceSeconds, Land)));

        // A pet whose owner fell during the pounce still has to fall.
        void Land() =>
            EndMotion(currentAnimationState == AnimationState.Die ? AnimationState.Die : AnimationState.Follow);
    }

    /// <param name="distance">From where the pet is heading to where it now belongs.</param>
    public bool HasTargetMoved(out float distance, out float ydif)
    {
        (distance, ydif) = (0, 0);
        if (animationGetPositionDelegate?.Invoke() is not { } point)
            return false;
        distance = (currentAnimationFinalPosition - (point + _spritePosOffset)).Length;
        ydif = MathF.Abs(currentAnimationFinalPosition.Y - point.Y);
        return distance >= movementThreshold;
    }

    /// <summary>Takes this frame's step after the target.</summary>
    public void ValidateAnimationState()
    {
        if (isWaitingForAnimation || currentAnimationState == AnimationState.None)
            return;

        var position = Transform.Position;
        if (HasTargetMoved(out var distance, out _) && animationGetPositionDelegate is { } place)
        {
            currentAnimationFinalPosition = place() + _spritePosOffset;
            var width = MathF.Abs(Transform.LocalScale.X);
            Transform.LocalScale = Transform.LocalScale with
            {
                X = position.X < currentAnimationFinalPosition.X ? width : -width,
            };
        }

        var (x, y) = currentAnimationFinalPosition;
        var jumps = distance > instantAnimationThreshold || currentAnimationState == AnimationState.Instant;
        Transform.Position = new(
            jumps ? x : Maths.MoveTowards(position.X, x, _walkingSpeed * Time.Delta),
            y,
            position.Z
        );
    }

    protected override void OnFrame() => ValidateAnimationState();

    protected void Build(CrewPieceBuilder form) => form.Picture(CrewPieceBuilder.Place(SceneObject), CrewDrawOrder.Pet);

    /// <summary>
    /// Turns the pet over or back, then takes up the state last asked for: one still dying or reviving goes through the
    /// motion again, and so stays as it has left it until something else is asked for.
    /// </summary>
    private void TurnOver(float angle)
    {
        isWaitingForAnimation = true;
        TurnTo(angle, TurnOverSeconds, () => EndMotion(currentAnimationState));
    }

    private void TurnTo(float angle, float seconds, Action then) =>
        currentAnimationTween = Tweens.LocalAngles(Transform, new(0, 0, angle), seconds).Then(then);

    private void EndMotion(AnimationState next)
    {
        isWaitingForAnimation = false;
        ToggleAnimationState(next);
    }
}
