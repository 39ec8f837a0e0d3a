namespace Voidwright.Engine;

/// <summary>The points of a frame at which an engine system can work, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: device state is taken in.</summary>
    Input,

    /// <summary>Key and pointer events go to components, before their frame hooks.</summary>
    Events,

    /// <summary>After the frame hooks and the routines.</summary>
    Tweens,
    Animators,

    /// <summary>After the late frame hooks: particles, trails and sound.</summary>
    Effects,
    Layout,

    /// <summary>After the end-of-frame routines and the destruction of objects; the frame is ready to draw.</summary>
    Finished,
}
