namespace Voidwright.Game;

// The operator's activity windows live in a folder of their own. The forms with a callback answer a frame later.
public static partial class MenuPanelController
{
    private const string ChinaFolder = "ChinaResources/";

    public static SceneObject? OpenChinaMenuPanel(
        string templateName,
        Transform? parent,
        bool allowDuplicate = false
    ) => MayOpen(templateName, allowDuplicate) ? Show(CreateNewChinaMenuPanel(templateName, parent)) : null;

    public static SceneObject? CreateChinaMenuPanel(string templateName, Transform? parent) =>
        AllowMenuPanelOpening ? CreateNewChinaMenuPanel(templateName, parent) : null;

    public static void OpenChinaMenuPanel(
        string templateName,
        Transform parent,
        Action<SceneObject?>? objAction,
        bool allowDuplicate = false
    )
    {
        if (MayOpen(templateName, allowDuplicate))
            LoadUnder(parent, () => Show(CreateNewMenuPanel(ChinaFolder + templateName, parent)), objAction);
        else
            objAction?.Invoke(null);
    }

    public static void CreateChinaMenuPanel(string templateName, Transform parent, Action<SceneObject?>? objAction)
    {
        if (AllowMenuPanelOpening)
            LoadUnder(parent, () => CreateNewMenuPanel(ChinaFolder + templateName, parent), objAction);
        else
            objAction?.Invoke(null);
    }

    /// <summary>Loads a page of an activity window; it is a part of that window, not a panel of the stack.</summary>
    public static void OpenChinaMenuChildPanel(string templateName, Transform parent, Action<SceneObject>? objAction) =>
        LoadUnder(parent, () => Templates.Get(ChinaFolder + templateName).Create(parent), objAction);

    private static SceneObject CreateNewChinaMenuPanel(string templateName, Transform? parent)
    {
        Log.Info($"CreateNewChinaMenuPanel           {templateName}");
        return CreateNewMenuPanel(ChinaFolder + templateName, parent);
    }

    private static void LoadUnder(Transform parent, Func<SceneObject> create, Action<SceneObject>? objAction) =>
        Runtime.Post(() =>
        {
            // The window or the scene that asked may have gone in the meantime.
            if (!parent.Exists())
                return;
            var created = create();
            objAction?.Invoke(created);
        });
}
