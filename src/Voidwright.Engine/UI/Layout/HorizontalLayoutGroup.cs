namespace Voidwright.Engine;

/// <summary>Places its children in a row, from left to right.</summary>
public class HorizontalLayoutGroup() : LinearLayoutGroup(mainAxis: 0);
