namespace Voidwright.Engine;

/// <summary>What a picture found in an object's part of the tree, for whether it has to look there again.</summary>
internal enum DrawnBelow : byte
{
    /// <summary>Not looked at since something came or went there.</summary>
    Unknown,

    /// <summary>No component there plays any part in drawing, active or not, so a picture need not look.</summary>
    Nothing,

    /// <summary>
    /// Components there play a part only in what the cameras draw of the world, active or not: they render, cull, open
    /// sorting groups, are lamps that are not global, or are masks inside a sorting group there that is active. A
    /// culling area that no camera sees leaves all of it out, so a picture need not look there either.
    /// </summary>
    InArea,

    /// <summary>As <see cref="InArea"/>, but with a mask that no active sorting group there keeps to itself.</summary>
    LooseMask,

    /// <summary>Some component there plays a part beyond that, such as a mask, a global light or a canvas.</summary>
    Something,
}
