namespace Voidwright.Game;

/// <summary>A crew member's head, body or legs, with what it wears and holds.</summary>
/// <remarks>
/// A part is an image or a sprite, and every operation serves both. The poses whose names end in "New" are those of the
/// world, where a weapon is also tilted while walking and acting.
/// </remarks>
public partial class CharacterPartObject : Component
{
    private const float WalkSeconds = 0.3f;
    private const float RunSeconds = 0.1f;
    private const float ActionSeconds = 0.3f;

    [Wired]
    public CharacterEntity characterEntity = null!;
    public VWCharacterPart? VWCharacterPart;
    public CharacterPartBorderColor borderColor;

    /// <summary>Whether the alternation shows the action frame at all.</summary>
    public bool active;

    /// <summary>The seconds for which the alternation holds a frame.</summary>
    public float animTime = 0.5f;

    /// <summary>The alternation goes on while this is set.</summary>
    public bool animating;

    private Routine? animatePartForeverRoutine;

    /// <summary>The steps of the alternation, begun afresh at each start; a busy fight restarts it a few times a frame.</summary>
    private AnimatePartForeverRoutine? alternation;

    public Color OutlineColor => Outline.OutlineColor;

    /// <summary>A part in the world has its own; those of a menu figure share the view's.</summary>
    public SpriteOutline Outline =>
        GetComponent<SpriteOutline>() ?? characterEntity.SceneObject.RequireComponent<SpriteOutline>();

    private bool IsHead => VWCharacterPart?.CharacterPartType == CharacterPartType.Head;
    private bool IsBody => VWCharacterPart?.CharacterPartType == CharacterPartType.Body;
    private float Tilt => IsBody ? WeaponAngle(characterEntity.flipped) : 0;

    /// <summary>The degrees by which a carried weapon points at the floor ahead.</summary>
    public static float WeaponAngle(bool facingLeft) => facingLeft ? 30 : -30;

    /// <summary>Takes its frames from that record from now on, and shows the standard one.</summary>
    public void Bind(VWCharacterPart record)
    {
        VWCharacterPart = record;
        record.StandardSprite?.UpdateNativeSpritePivot(0.5f, 0);
        record.ActionSprite?.UpdateNativeSpritePivot(0.5f, 0);
        CrewPieces.Show(SceneObject, record.StandardSprite);
    }

    /// <summary>Shows or hides the part and what it wears, but not the parts that it carries.</summary>
    public void SetState(bool state)
    {
        CrewPieces.SetDrawn(SceneObject, state);
        if (subPart.Exists())
            CrewPieces.SetDrawn(subPart, state);
    }

    public void SetStateNew(bool state) => SetState(state);

    /// <summary>Stills and hides a part that has burst.</summary>
    public void Vanish()
    {
        active = false;
        SetState(false);
    }

    public void SetPartSprite(bool standard)
    {
        CrewPieces.Show(SceneObject, standard ? VWCharacterPart?.StandardSprite : VWCharacterPart?.ActionSprite);
        active = !standard;
        characterEntity.ResizeSceneObject();
    }

    public void SetPartSpriteNew(bool standard) => SetPartSprite(standard);

    /// <summary>The standard frame at its own size, and no alternation to the other.</summary>
    public void ShowRestFrame()
    {
        CrewPieces.Show(SceneObject, VWCharacterPart?.StandardSprite);
        active = false;
    }

    /// <summary>The standard frame, with nothing in the hand and what is worn turned by that angle.</summary>
    public void ShowStandardSprite(float weaponRotation)
    {
        wieldItem.OrNull()?.SetActive(false);
        Carry(weaponRotation);
        ShowFrame(action: false);
    }

    public void ShowStandardSpriteNew(float weaponRotation) => ShowStandardSprite(weaponRotation);

    public void ShowActionSprite() => ShowFrame(action: true);

    public void ShowActionSpriteUI() => ShowActionSprite();

    public void ShowStandard() => Pose(Tilt, moves: false, animTime);

    public void ShowStandardNew() => ShowStandard();

    public void ShowWalk() => Pose(0, moves: !IsBody, WalkSeconds);

    public void ShowWalkNew() => Pose(Tilt, moves: !IsBody, WalkSeconds);

    public void ShowRun() => Pose(0, moves: !IsBody, RunSeconds);

    public void ShowRunNew() => Pose(Tilt, moves: !IsBody, RunSeconds);

    public void ShowAction() => Pose(0, moves: IsHead, ActionSeconds);

    public void ShowActionNew() => Pose(Tilt, moves: IsHead, ActionSeconds);

    /// <summary>Starts the alternation of the two frames, or starts it afresh. An inactive part ignores it.</summary>
    public void AnimatePartForever()
    {
        if (!this.Exists() || !SceneObject.IsActiveInHierarchy)
            return;
        // The steps are used again only once no routine is in the middle of one of them; the routine that ran them
        // is stopped and, where it can be, begun again with them, as a new one would be.
        if (alternation is not { IsStepping: false })
            alternation = new(this);
        animatePartForeverRoutine = RestartRoutine(animatePartForeverRoutine, alternation.Begin());
    }

    public void AnimatePartForeverNew() => AnimatePartForever();

    /// <summary>Shows the other frame for one period.</summary>
    public IEnumerator AnimatePartOnce()
    {
        ShowFrame(action: !IsHead);
        yield return Yielders.Get(animTime);
        ShowFrame(action: IsHead);
    }

    /// <summary>Leaves the frame as it is.</summary>
    public void StopAnimation()
    {
        animating = false;
        // The stopped routine is kept to be begun again.
        StopRoutine(animatePartForeverRoutine);
    }

    public void SetOutlineColor(Color color) => Outline.OutlineColor = color;

    /// <summary>Puts the flashing outline in the plain one's place, or the other way round.</summary>
    public void SetFlashyEffect(bool enable, Material? material)
    {
        GetComponent<SpriteRenderer>()?.SharedMaterial = material;
        if (GetComponent<SpriteOutline>() is not { } old || old is SpriteFlashEffect == enable)
            return;

        // The flash starts in its own colours; the plain outline that follows it is the part's own, as it was built,
        // and keeps the flash's outline colour.
        SpriteOutline next = enable
            ? new SpriteFlashEffect()
            : new SpriteOutline { OutlineColor = old.OutlineColor, OutlineSize = FigureRim.OwnOutlineSize };
        old.DestroyComponentNow();
        SceneObject.AddComponent(next);
    }

    private void Pose(float weaponRotation, bool moves, float period)
    {
        ShowStandardSprite(weaponRotation);
        active = moves;
        if (moves)
            animTime = period;
    }

    private void ShowFrame(bool action)
    {
        if ((action ? VWCharacterPart?.ActionSprite : VWCharacterPart?.StandardSprite) is { } frame)
            CrewPieces.SetSprite(SceneObject, frame);
    }

    /// <summary>
    /// Holds a frame for <see cref="animTime"/>, shows the other, and so on while <see cref="animating"/> is set; the
    /// head's action frame and the standard one of the rest are left at the end. The action frame is shown only while
    /// the part is <see cref="active"/>.
    /// </summary>
    /// <remarks>
    /// The steps of an iterator method, written out so that one can be begun again rather than made anew; a routine is
    /// known by its iterator's name, so it keeps the method's.
    /// </remarks>
    private sealed class AnimatePartForeverRoutine(CharacterPartObject part) : IEnumerator
    {
        private enum Stage
        {
            Begun,
            Waiting,
            Ended,
        }

        private Stage stage = Stage.Ended;
        private bool actionIsNext;

        public object? Current { get; private set; }

        public bool IsStepping { get; private set; }

        public AnimatePartForeverRoutine Begin()
        {
            (stage, Current) = (Stage.Begun, null);
            return this;
        }

        public bool MoveNext()
        {
            if (stage == Stage.Ended)
                return false;
            IsStepping = true;
            try
            {
                if (stage == Stage.Begun)
                    (part.animating, actionIsNext) = (true, true);
                else
                {
                    if (part.active || !actionIsNext)
                        part.ShowFrame(actionIsNext);
                    actionIsNext = !actionIsNext;
                }
                if (part.animating)
                {
                    (stage, Current) = (Stage.Waiting, Yielders.Get(part.animTime));
                    return true;
                }
                (stage, Current) = (Stage.Ended, null);
                part.ShowFrame(action: part.IsHead);
                return false;
            }
            catch
            {
                (stage, Current) = (Stage.Ended, null);
                throw;
            }
            finally
            {
                IsStepping = false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }
}
