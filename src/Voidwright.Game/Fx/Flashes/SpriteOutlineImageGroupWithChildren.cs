namespace Voidwright.Game;

/// <summary>Outlines the parts together with the active images below them, such as what a crew member wears.</summary>
public sealed class SpriteOutlineImageGroupWithChildren : SpriteOutlineImageGroup
{
    protected override IEnumerable<Image> Images =>
        base.Images.SelectMany(part => part.GetComponentsInChildren<Image>().Append(part));
}
