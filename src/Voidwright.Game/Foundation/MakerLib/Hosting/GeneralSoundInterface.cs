namespace QuillEngine;

/// <summary>The sounds that a host lends to the library.</summary>
public interface GeneralSoundInterface
{
    void PlayMenuDismissSound();

    void PlayTapSound();
}
