namespace Voidwright.Game;

/// <summary>Shows one body part as a still image.</summary>
public sealed class CharacterPartControl : Component
{
    public VWCharacterPart? myPart;

    public void SetPart(VWCharacterPart part)
    {
        myPart = part;
        SetPartView();
    }

    public void SetPartView() => CrewPieces.Show(SceneObject, myPart?.StandardSprite);

    protected override void OnStarted() => SetPartView();
}
