namespace Voidwright.Engine;

/// <summary>Work that finishes later. A routine that yields it resumes once it is done.</summary>
public interface IPollable
{
    bool IsDone { get; }
}
