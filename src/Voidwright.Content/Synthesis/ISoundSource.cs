namespace Voidwright.Content;

/// <summary>The sounds of one subject. The pack builder finds every class that implements this.</summary>
public interface ISoundSource
{
    void Compose(SoundBank bank);
}
