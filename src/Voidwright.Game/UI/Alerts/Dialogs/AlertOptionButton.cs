namespace Voidwright.Game;

/// <summary>One option of a dialog that offers several.</summary>
public sealed record AlertOptionButton(string buttonText, Action? onClickAction = null);
