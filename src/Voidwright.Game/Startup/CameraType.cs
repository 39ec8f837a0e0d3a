namespace Voidwright.Game;

/// <summary>The cameras that a scene can be asked for.</summary>
public enum CameraType
{
    Ui,
    Scene,
}
