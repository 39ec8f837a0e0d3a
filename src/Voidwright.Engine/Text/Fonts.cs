using System.Runtime.CompilerServices;

namespace Voidwright.Engine;

/// <summary>The system's typefaces that text is set in.</summary>
public static class Fonts
{
    /// <summary>
    /// Finds the typefaces on a worker, the first use of the system's fonts taking some tens of milliseconds; the first
    /// text measured waits for that if it has to. What is found, or what fails, is as it would be on the main thread.
    /// </summary>
    public static void Prepare() => Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(FontFace).TypeHandle));
}
