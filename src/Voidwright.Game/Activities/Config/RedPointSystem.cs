namespace Voidwright.Game;

/// <summary>
/// The tree of red points that the activity buttons and tabs show, addressed by dotted paths under "Main". Counts are
/// set on leaves; every change is told to the listeners for the leaf and then for each ancestor, bottom-up.
/// </summary>
public static class RedPointSystem
{
    public delegate void OnPointNumChange(RedPointNode node);

    private static readonly string[] m_RedPointTreeList =
    [
        RedPointConst.Main,
        RedPointConst.GlintStore,
        RedPointConst.Preferential,
        RedPointConst.LevelGift,
        RedPointConst.Rebate,
        RedPointConst.MonthlyCard,
        RedPointConst.ContinuePurchase,
        RedPointConst.ConsumeTask,
        RedPointConst.GameBenefits,
        RedPointConst.Bank,
        RedPointConst.LaurelMall,
        RedPointConst.VavuvSphere,
        RedPointConst.Theme,
        RedPointConst.FirstSale,
        RedPointConst.ThemeActivity,
        RedPointConst.ThemeTask,
        RedPointConst.ThemeShop,
        RedPointConst.ThemeLimitedGift,
        RedPointConst.ThemeDailyGift,
        RedPointConst.GameNovice,
        RedPointConst.GameNovice1,
        RedPointConst.GameNovice2,
        RedPointConst.GameNovice3,
        RedPointConst.GameNovice4,
        RedPointConst.GameNovice5,
        RedPointConst.GameNovice6,
        RedPointConst.GameNovice7,
    ];

    private static RedPointNode m_RootNode = new(RedPointConst.Main);

    static RedPointSystem() =>
        Runtime.Resetting += () =>
        {
            RedPointChangeFunc = null;
            m_RootNode = new(RedPointConst.Main);
        };

    /// <summary>Told of every node whose count was set, the leaf first and then each ancestor.</summary>
    public static OnPointNumChange? RedPointChangeFunc { get; set; }

    /// <summary>Builds a fresh tree with every count at 0. Listeners are not told.</summary>
    public static void InitRedPointTreeNode()
    {
        m_RootNode = new(RedPointConst.Main);
        foreach (var path in m_RedPointTreeList)
        {
            var segments = path.Split('.');
            if (segments[0] != m_RootNode.nodeName)
            {
                Log.Warning("RedPointTree Root Node Error" + segments[0]);
                continue;
            }
            var node = m_RootNode;
            foreach (var segment in segments.Skip(1))
            {
                if (!node.dicChilds.TryGetValue(segment, out var child))
                    node.dicChilds[segment] = child = new(segment);
                child.nodeName = segment;
                child.parent = node;
                node = child;
            }
        }
    }

    /// <summary>The node of a path, or none. The first segment of a longer path is taken to be the root unread.</summary>
    public static RedPointNode? GetRedPointNodeData(string? path)
    {
        var segments = (path ?? "").Split('.');
        if (segments.Length == 1)
        {
            if (segments[0] != RedPointConst.Main)
                Log.Warning("Get Wrong Root Node! current is" + segments[0]);
            return null;
        }
        var node = m_RootNode;
        foreach (var segment in segments.Skip(1))
        {
            if (!node.dicChilds.TryGetValue(segment, out var child))
            {
                Log.Warning("Does not Contains Child Node:" + segment);
                return null;
            }
            node = child;
        }
        return node;
    }

    /// <summary>The last segment of a path, as listeners compare it with a changed node's name.</summary>
    public static string? GetRedPointNodeName(string? path)
    {
        var segments = (path ?? "").Split('.');
        if (segments.Length == 1 && segments[0] != RedPointConst.Main)
        {
            Log.Warning("Get Wrong Root Node! current is" + segments[0]);
            return null;
        }
        return segments[^1];
    }

    public static bool IsShowRedPoint(string? path)
    {
        if (GetRedPointNodeData(path) is not { } node)
        {
            Log.Error("RedPointNodeData is null!");
            return false;
        }
        return node.pointNum > 0;
    }

    /// <summary>Sets a leaf's count. A parent is refused, since its count is always the sum of its children's.</summary>
    public static void SetRedPointNum(string? path, int num)
    {
        if (string.IsNullOrEmpty(path))
            return;
        if (GetRedPointNodeData(path) is not { } node)
        {
            Log.Error("RedPointNodeData is null!");
            return;
        }
        if (node.dicChilds.Count > 0)
        {
            VWRDebug.Log("Only can set leaf Node!" + node.nodeName);
            return;
        }
        if (node.pointNum == num)
            return;

        node.pointNum = num;
        RedPointChangeFunc?.Invoke(node);
        for (var ancestor = node.parent; ancestor is not null; ancestor = ancestor.parent)
        {
            ancestor.pointNum = ancestor.dicChilds.Values.Sum(child => child.pointNum);
            RedPointChangeFunc?.Invoke(ancestor);
        }
    }
}
