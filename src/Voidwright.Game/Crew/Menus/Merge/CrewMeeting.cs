using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The stage of both kinds of merge, onto which two crew members walk from either side until they meet.</summary>
internal sealed class CrewMeeting
{
    public const float Scale = 4;

    private const float WalkSeconds = 1.5f;
    private const float OffstageMargin = 50;

    private Image background = null!;
    private Transform characterLayer = null!;

    public Transform Layer => characterLayer;

    public View Build() =>
        Box(
                Figure()
                    .Set<Image>(image => (image.KeepsAspect, image.KeepsEvenPixels) = (false, false))
                    .As(out background),
                TitleViews.Painting("Crew/ObservationDeck", 2).At(TextAlignment.Center),
                Box().Named("CharacterLayer").Fill(new Padding(0, 0, 12, 0)).As(out characterLayer)
            )
            .Backdrop(Theme.Space);

    /// <summary>The windows look out on the same sky as the home ship.</summary>
    public void CreateBackground() =>
        background.SetImageSprite(SceneViewManager.Instance.CurrentVwBackground?.BackgroundSprite);

    /// <param name="side">-1 for the left and 1 for the right.</param>
    public CharacterUIEntity Enter(VWCharacter crew, int side)
    {
        var view = CrewMenus.PlaceFigure(characterLayer.SceneObject, crew, Scale);
        // The layer is measured as laid out now, so that the two start just beyond its edges.
        Layout.Flush();
        view.Transform.LocalPosition = new(side * (characterLayer.Width / 2 + OffstageMargin), 0, 0);
        view.Status = CharacterStatus.Move;
        view.SwitchFacing(facingLeft: side > 0);
        return view;
    }

    /// <summary>The two walk to the middle, one after the other, and keep walking on the spot there.</summary>
    public static IEnumerator Approach(params CharacterUIEntity[] pair)
    {
        foreach (var view in pair)
        {
            var place = MathF.Sign(view.Transform.LocalPosition.X) * (float)view.Width * Scale / 2;
            yield return Tweens.LocalPosition(view.Transform, new(place, 0, 0), WalkSeconds);
        }
    }
}
