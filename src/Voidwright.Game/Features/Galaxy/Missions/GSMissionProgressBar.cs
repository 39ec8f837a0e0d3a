namespace Voidwright.Game;

/// <summary>The attempts bar of a mission card, whose used segments gather at its end.</summary>
public sealed class GSMissionProgressBar : MissionProgressBar
{
    public override void ResetColor()
    {
        for (var i = 0; i < childSceneObjects.Count; i++)
            childSceneObjects[^(i + 1)].Color = i < curProgress ? completeStateColor : normalStateColor;
    }
}
