namespace Voidwright.Game;

/// <summary>Finds the effect pictures.</summary>
public static class FxPictures
{
    public static Sprite? Sprite(this FxPicture picture) => Resources.Sprite($"Fx/{picture}");
}
