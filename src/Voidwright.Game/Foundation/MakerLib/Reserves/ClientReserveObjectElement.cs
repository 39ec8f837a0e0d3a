namespace QuillEngine;

/// <summary>An amount that is held against one object: negative when it is going out.</summary>
public sealed class ClientReserveObjectElement(IReserveObject target, decimal value)
{
    public string ObjectId { get; } = target.ObjectId;
    public decimal ReserveValue { get; set; } = value;

    public void Update() => target.OnReserveObjectUpdate();
}
