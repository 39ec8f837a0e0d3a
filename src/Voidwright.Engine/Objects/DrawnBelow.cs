namespace Voidwright.Engine;

/// <summary>What a picture found in an object's part of the tree, for whether it has to look there again.</summary>
internal enum DrawnBelow : byte
{
    /// <summary>Not looked at since something came or went there.</summary>
    Unknown,

    /// <summary>No component there plays any part in drawing, active or not, so a picture need not look.</summary>
    Nothing,

    /// <summary>Some component there plays a part.</summary>
    Something,
}
