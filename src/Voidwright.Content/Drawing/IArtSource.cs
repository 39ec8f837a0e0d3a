namespace Voidwright.Content;

/// <summary>The pictures of one subject. The pack builder finds every class that implements this.</summary>
public interface IArtSource
{
    void Draw(Sheet sheet);
}
