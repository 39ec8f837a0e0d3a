namespace Voidwright.Game;

// The colours of the parts and of their outline.
public partial class CharacterEntity
{
    protected static readonly Color PureGreen = new(0, 1, 0);
    protected static readonly Color PureYellow = Color.FromBytes(255, 235, 4);

    private const float TintSeconds = 1;

    /// <summary>Whether the figure is fading in and out inside a brightening outline.</summary>
    public bool tinting;

    private Routine? tintRoutine;
    private protected Tween? borderTween;
    private Tween? figureFade;

    /// <summary>The alpha to which the figure comes back in a tint.</summary>
    protected virtual float RestingAlpha => 1;

    public virtual void SetPartsColor(Color color, bool includeSubPart, bool includeAccessory)
    {
        foreach (var piece in FigurePieces(includeSubPart, includeAccessory))
            CrewPieces.SetColor(piece, color);
    }

    public virtual void SetPartsAlpha(float alpha, bool includeSubPart, bool includeAccessory)
    {
        foreach (var piece in FigurePieces(includeSubPart, includeAccessory))
            CrewPieces.SetAlpha(piece, alpha);
    }

    /// <summary>Takes off whatever colouring a drag of equipment has put on.</summary>
    public void ResetCharacterDisplay()
    {
        SetPartsColor(Color.White, includeSubPart: true, includeAccessory: false);
        ApplyGroupColor();
        if (!Character.IsBorrowedCrew)
            SetBorderState(false);
    }

    /// <summary>Chooses the outline that <see cref="ApplyGroupColor"/> shows.</summary>
    public void SetCharacterPartBorderColor(CharacterPartBorderColor value)
    {
        foreach (var part in parts)
            part.borderColor = value;
    }

    public virtual void ApplyGroupColor() => ShowBorders(null);

    /// <summary>Shows another outline without forgetting the chosen one.</summary>
    public void OverrideGroupColor(CharacterPartBorderColor value) => ShowBorders(value);

    /// <summary>The white outline of a selected crew member, or else a black one.</summary>
    public virtual void SetBorderState(bool state) => UpdateBorderColor(state ? Color.White : Color.Black);

    public void UpdateBorderColor(Color color)
    {
        foreach (var part in parts)
            part.SetOutlineColor(color);
    }

    public virtual void BorderColorTo(Color color, float time, Ease ease = Ease.Linear)
    {
        var from = Legs.OutlineColor;
        borderTween?.Stop();
        borderTween = Tweens.Value(
            Legs,
            0,
            1,
            time,
            progress => UpdateBorderColor(Color.Lerp(from, color, progress)),
            ease
        );
    }

    public virtual void TintToWhite(bool start)
    {
        if (start && !tinting && !SkipsTint)
        {
            tinting = true;
            tintRoutine = RunRoutine(TintAnimation(TintSeconds, Color.White));
        }
        else if (!start && tinting)
        {
            StopTint();
            if (!SkipsTint)
                RestoreAfterTint();
        }
    }

    /// <summary>Whether a tint is left out while a battle skips frames. Only a battle's own figures leave it out.</summary>
    protected virtual bool SkipsTint => IsSkippingFrames;

    /// <summary>Swings between the figure as it is and its bare outline in that colour, while <see cref="tinting"/> is set.</summary>
    public virtual IEnumerator TintAnimation(float interval, Color color)
    {
        var own = Legs.OutlineColor;
        for (var fadesOut = true; tinting; fadesOut = !fadesOut)
        {
            BorderColorTo(fadesOut ? color : own, interval);
            FadeFigure(fadesOut ? 0 : RestingAlpha, interval);
            yield return Yielders.Get(interval);
        }
        StopTint();
        ApplyGroupColor();
    }

    /// <summary>The colour that a value stands for; null leaves the outline as it is.</summary>
    protected virtual Color? ColorOf(CharacterPartBorderColor value) =>
        value switch
        {
            CharacterPartBorderColor.Black => Color.Black,
            CharacterPartBorderColor.Green => PureGreen,
            CharacterPartBorderColor.Red => new Color(1, 0, 0),
            CharacterPartBorderColor.DarkGreen => Color.FromBytes(134, 193, 111),
            CharacterPartBorderColor.Orange => ColorHelper.GetColor(ColorHelper.ColorPresets.Orange),
            CharacterPartBorderColor.White => Color.White,
            CharacterPartBorderColor.Yellow => PureYellow,
            _ => null,
        };

    /// <summary>Ends the tint and lets the figure fade back in. The outline stays as it is.</summary>
    protected void StopTint()
    {
        tinting = false;
        StopRoutine(tintRoutine);
        borderTween?.Stop();
        if (figureFade is not null)
            FadeFigure(RestingAlpha, TintSeconds);
    }

    protected void RestoreAfterTint()
    {
        ApplyGroupColor();
        SetPartsAlpha(1, includeSubPart: false, includeAccessory: false);
    }

    private void FadeFigure(float alpha, float seconds)
    {
        figureFade?.Stop();
        figureFade = Legs.GetComponent<ControlGroup>() is { } group
            ? Tweens.Value(Legs, group.alpha, alpha, seconds, value => group.alpha = value)
            : Tweens.Fade(Legs.SceneObject.RequireComponent<CanvasGroup>(), alpha, seconds);
    }

    private void ShowBorders(CharacterPartBorderColor? instead)
    {
        foreach (var part in parts)
        {
            if (ColorOf(instead ?? part.borderColor) is { } color)
                part.SetOutlineColor(color);
        }
        if (IsAlive)
            return;
        Body.Vanish();
        Head.Vanish();
    }

    private IEnumerable<SceneObject> FigurePieces(bool includeSubPart, bool includeAccessory)
    {
        foreach (var part in parts)
        {
            yield return part.SceneObject;
            if (includeSubPart && part.subPart.Exists())
                yield return part.subPart;
            if (includeSubPart && part.wieldItem.Exists())
                yield return part.wieldItem;
        }
        if (includeAccessory)
            yield return accessory;
    }
}
