namespace Voidwright.Engine;

/// <summary>Where a root canvas stands.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that the cameras draw. Its world positions are screen pixels.</summary>
    Overlay,

    /// <summary>In front of one camera, filling its view, so that sprites can sort among its graphics.</summary>
    Camera,

    /// <summary>Wherever its transform puts it.</summary>
    World,
}
