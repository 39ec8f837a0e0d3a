using System.Runtime.CompilerServices;

namespace Voidwright.Game;

/// <summary>The game's sorting layers, from the back to the front.</summary>
public static class DrawLayers
{
    public const string Background = "Background";
    public const string Default = SortingLayers.Default;
    public const string Interior = "Interior";
    public const string Grid = "Grid";
    public const string RoomInner = "RoomInner";
    public const string LiftContainer = "LiftContainer";
    public const string CharacterParts = "CharacterParts";
    public const string RoomOuter = "RoomOuter";
    public const string Lights = Light2D.LayerName;
    public const string Text = "Text";
    public const string Exterior = "Exterior";
    public const string Outside = "Outside";
    public const string UI = "UI";

    // A renderer looks its layer up when it is given one, so the order must be known before any view is built.
    [ModuleInitializer]
    internal static void Define() =>
        SortingLayers.Define(
            Background,
            Default,
            Interior,
            Grid,
            RoomInner,
            LiftContainer,
            CharacterParts,
            RoomOuter,
            Lights,
            Text,
            Exterior,
            Outside,
            UI
        );
}
