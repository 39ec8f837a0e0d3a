namespace QuillEngine;

/// <summary>The cameras that a hosting scene may have.</summary>
public enum CameraType
{
    UI,
    Main,
    Scene,
    Background,
}
