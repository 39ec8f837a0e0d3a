namespace Voidwright.Engine;

/// <summary>Which of its content's sizes an object takes along one axis.</summary>
public enum FitMode
{
    None,
    Minimum,
    Preferred,
}
