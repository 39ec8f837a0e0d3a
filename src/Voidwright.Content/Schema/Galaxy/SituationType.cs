namespace Voidwright.Content;

/// <summary>Whether a situation holds for everyone or for one captain.</summary>
public enum SituationType
{
    None,
    Environmental,
    User,
}
