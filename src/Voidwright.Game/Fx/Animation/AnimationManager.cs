namespace Voidwright.Game;

/// <summary>Holds the animation designs, by id and by key, and makes the objects that play them.</summary>
public sealed partial class AnimationManager : DesignManager<AnimationManager>
{
    private const int FirstPlaceholderId = 9_000_000;
    private const int PlaceholderIdLimit = 9_999_999;

    private readonly Dictionary<int, VWAnimation> animationDict = [];
    private readonly Dictionary<string, VWAnimation> animationDictByKey = [];
    private readonly HashSet<string> supportAnimationKeyPooling = ["FireSpot01", "FireSpot02"];

    public AnimationManager() => Own(DesignTables.Animations, ReadFromContainer);

    public void LoadAnimations(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.Animations, handler);

    public void DownloadAnimations(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.Animations, handler);

    public void ParseAnimations(string xml) => ParseTable(DesignTables.Animations, xml);

    public void ParseAnimation(string xml)
    {
        if (VWObject.Deserialize<VWAnimation>(xml) is { } animation)
            Add(animation);
    }

    public void ReadFromContainer(AnimationContainer container)
    {
        animationDict.Clear();
        animationDictByKey.Clear();
        container.animations.ForEach(Add);
    }

    public VWAnimation? GetAnimationByID(int animationId) => animationDict.GetValueOrDefault(animationId);

    /// <summary>The design of that key, or else a new one-frame placeholder.</summary>
    public VWAnimation GetAnimationByKey(string key)
    {
        if (animationDictByKey.TryGetValue(key, out var animation))
            return animation;
        if (animationDictByKey.Count > 0)
            Resources.ReportMissing($"animation {key}");
        return new(Rng.Range(FirstPlaceholderId, PlaceholderIdLimit));
    }

    /// <summary>Whether single passes of the design may use the battle's pools.</summary>
    public bool CanBeRecycle(VWAnimation? animation) =>
        animation is not null && supportAnimationKeyPooling.Contains(animation.Key);

    /// <summary>Forgets what was built for the scene that is ending.</summary>
    public void ResetAnimationData()
    {
        foreach (var animation in animationDict.Values)
            animation.alreadyUpdated = false;
        SharedManager.DestroyAllChildObjects(Transform);
    }

    private void Add(VWAnimation animation)
    {
        animationDict.Add(animation.AnimationId, animation);
        animationDictByKey.Add(animation.Key, animation);
    }
}
