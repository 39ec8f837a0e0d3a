namespace Voidwright.Content;

/// <summary>Names a picture, animation or sound from a row; on the wire it is the asset's id, 0 for none.</summary>
public interface IAssetRef
{
    int Id { get; }
}
