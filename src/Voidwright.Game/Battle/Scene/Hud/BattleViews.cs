using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The pieces of the battle's views that take their pictures from the sprite table.</summary>
internal static class BattleViews
{
    /// <summary>Backs the view with the picture of that key, sliced.</summary>
    public static View Keyed(this View view, string spriteKey) =>
        view.Add(new Image { Sprite = Sliced(spriteKey), Mode = ImageMode.Sliced });

    /// <summary>Makes a backed view a button that shows another picture while it is pressed.</summary>
    public static View PressesAs(this View view, string pressedKey, Action clicked) =>
        view.Add(
                new Button
                {
                    Clicked = clicked,
                    Colors = ControlColors.Untinted,
                    Sprites = new(Highlighted: Sliced(pressedKey), Pressed: Sliced(pressedKey)),
                }
            )
            .Add(new ButtonFeedback());

    /// <summary>Adds a cell to a column of them, which share its height.</summary>
    public static Image PowerCell(Transform column, string name, string spriteKey)
    {
        Box().Named(name).Keyed(spriteKey).Grow().As(out Image cell).Under(column);
        cell.IsRaycastTarget = false;
        return cell;
    }

    /// <summary>The holder of a result's title, which waits above the screen until <see cref="DropIn"/> brings it down.</summary>
    public static View ResultTitle(out Image title, Tone tone, float y) =>
        Box(
                Rays(300, tone).Glowing().Tint(tone.Ink(1)).At(TextAlignment.Center),
                Figure().Named("Title").Size(300, 56).At(TextAlignment.Center, 0, 200).As(out title)
            )
            .Size(300, 56)
            .At(TextAlignment.Center, 0, y);

    public static void DropIn(this Image title) =>
        Tweens.LocalPosition(title.Transform, title.Transform.LocalPosition with { Y = 0 }, 1);

    /// <summary>Sets off blasts all over a picture, one every so many seconds.</summary>
    public static IEnumerator AnimateGameOverExplosionsRoutine(
        Transform target,
        float interval = 0.1f,
        int repeats = 15,
        float delay = 1
    )
    {
        var blast = AnimationManager.Instance.GetAnimationByKey("LaserHitExplosion");
        var reach = (target.Size - EntityParts.SizeOf(blast.FirstFrame)) / 2;
        yield return Yielders.Get(delay);
        for (var i = 0; i < repeats; i++)
        {
            var view = AnimationManager.Instance.CreateAnimationObject(
                blast,
                "AnimationObject",
                target.Position,
                target
            );
            view.Transform.LocalPosition = new(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y), 0);
            yield return Yielders.Get(interval);
        }
    }

    private static Sprite? Sliced(string key) => SpriteManager.GetSpriteByKey(key)?.NativeSprite;
}
