using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// Which star system is selected, and the mission panel that opens in its place.
public sealed partial class GalaxySceneView
{
    private const float minSystemNameAlpha = 35;
    private const float maxSystemNameAlpha = 55;

    /// <summary>A pan of half this distance from the selected system lets go of it.</summary>
    private const float SelectionReach = 1000;

    [Wired]
    private Canvas gsCanvas = null!;

    [Wired]
    private SceneObject SpaceClickDetection = null!;

    [Wired]
    private GSMissionPanelCanvas gsMissionPanelCanvas = null!;

    private GSMissionControllerCanvas? lastStarNodeSelectedBackground;
    private bool didCameraPanned;
    private Tween? lastAction;
    private Vector3 lastCameraPosition;
    private float _curStarSystemNameAlpha = 1;
    private Tween? _tweenSystemNameAlpha;

    public SystemNodeEntity? selectedSystemNodeEntity { get; private set; }

    public SceneObject? SelectedNode => selectedSystemNodeEntity?.SceneObject;

    public static bool CheckSystemRequirement(SystemNodeEntity node) =>
        node.Design.RequirementString.Length < 2 || DesignLookup.PlayerMeets(node.Design.RequirementString);

    public void SystemNodeClicked(SystemNodeEntity node, bool showSystemView = false)
    {
        Click();
        if (!CheckWayTo(node))
            return;
        if (IsOpenToInspection(node))
            SystemNodeSelected(node);
        else
            AlertController.ShowAlert(
                Fill("Unknown {0}", "Star System".Translate()),
                "You must first fully explore an adjacent system before you can inspect this system!".Translate(),
                sprite: node.Design.IconSprite
            );
    }

    public void SystemTextLinkClicked(int starSystemId)
    {
        if (controller.NodeOf(starSystemId) is { } node && CheckWayTo(node))
            SystemNodeSelected(node);
    }

    public void SystemNodeSelected(SystemNodeEntity node)
    {
        if (currentExplorationAnimationTarget != node)
        {
            galaxyMapExplorationInfoAnimation.SetActive(false);
            currentExplorationAnimationTarget = null;
        }
        DeselectSelectionMenu();
        if (selectedSystemNodeEntity is { } earlier)
        {
            EnableMarkerForSpecificStarSytemId(earlier.Id, true);
            earlier.SetActive(true);
            earlier.ShowSelected(false);
            OnCameraPan();
            if (earlier != node)
                SystemNodeDeselected();
        }
        selectedSystemNodeEntity = node;
        node.ShowSelected(true);
        HideMarkersOfSelection();
        RefreshSystemInfoPanel(false, false);
        UpdateExplorationProgress(forced: true);
        HideGalaxyMissionPanelUI();
        PanToSelection(node);
        if (controller.playerShipEntity is { IsTravelling: false } ship && node.Id == DestinationId)
            ship.ShipMarker?.SetActive(false);
        TutorialManager.Instance.ShowTip(TutorialTip.WelcomeGalaxyMap);
    }

    public void SystemNodeDeselected()
    {
        lastAction?.Stop();
        if (selectedSystemNodeEntity is { } node)
        {
            node.SetActive(true);
            node.ShowSelected(false);
            EnableMarkerForSpecificStarSytemId(node.Id, true);
        }
        selectedSystemNodeEntity = null;
        if (controller.playerShipEntity is { isWarping: false } ship)
        {
            ship.Alpha = ship.IsTravelling ? 1 : 0;
            ship.ShipMarker?.SetActive(!ship.IsTravelling);
        }
        RefreshSystemInfoPanel(true, false);
        UpdateExplorationProgress(forced: true);
    }

    /// <summary>Selects the system that the player's ship is in or bound for.</summary>
    public void SafeSelectSystemNodeEntityy()
    {
        if (controller.NodeOf(DestinationId) is { } node && UILayer.BlocksRaycasts)
            SystemNodeSelected(node);
    }

    public void ResetUIToDefault()
    {
        HideGalaxyMissionPanelUI();
        SystemNodeDeselected();
        DeselectSelectionMenu();
    }

    /// <summary>Shows or hides the markers bound for a system.</summary>
    public void EnableMarkerForSpecificStarSytemId(int starSystemId, bool enable)
    {
        if (!controller.Exists())
            return;
        foreach (
            var marker in controller.systemMarkerEntitiesDictionary.Values.Where(marker =>
                marker.Exists() && marker.SystemMarker?.DestinationStarSystemId == starSystemId
            )
        )
            marker.SetActive(enable);
    }

    public void HideMarkersOfSelection()
    {
        if (selectedSystemNodeEntity is { } node)
            EnableMarkerForSpecificStarSytemId(node.Id, false);
    }

    public void OnCameraPan()
    {
        didCameraPanned = true;
        if (selectionMenu.SceneObject.IsActiveSelf)
            DeselectSelectionMenu();
        if (!lastStarNodeSelectedBackground.Exists())
            return;
        var scale = 1 - (controller.gameCamera.Transform.Position - lastCameraPosition).Length / SelectionReach;
        if (scale > 0.5f)
            lastStarNodeSelectedBackground.Transform.LocalScale = Vector3.One * scale;
        else
            ResetUIToDefault();
    }

    public void OnFakeSpaceClicked()
    {
        if (TutorialManager.Instance.ScreenLock)
            return;
        if (!didCameraPanned)
        {
            Sound("RoomSelection.ogg");
            ResetUIToDefault();
        }
        didCameraPanned = false;
    }

    public void ShowGalaxyMissionPanelUI(SystemNodeEntity node)
    {
        HideGalaxyMissionPanelUI();
        var panel = lastStarNodeSelectedBackground = Templates
            .Of<GSMissionControllerCanvas>()
            .Create(gsCanvas.Transform);
        (panel.Transform.LocalPosition, panel.giftClicked) = (node.Transform.LocalPosition, ExplorationGiftClicked);
        panel.StartWithStarsystem(node.Id);
        gsMissionPanelCanvas.SetActive(true);
        gsMissionPanelCanvas.OnSystemNodeSelected(node);
        SpaceClickDetection.SetActive(true);
        gsCanvas.ReceivesPointer = true;
    }

    public void HideGalaxyMissionPanelUI()
    {
        gsCanvas.ReceivesPointer = false;
        lastStarNodeSelectedBackground.OrNull()?.Close(defaultAnimation: false);
        lastStarNodeSelectedBackground = null;
        gsMissionPanelCanvas.OnSystemNodeDeselected();
        gsMissionPanelCanvas.SetActive(false);
        SpaceClickDetection.SetActive(false);
    }

    public void RefreshMissionPanel()
    {
        if (selectedSystemNodeEntity is { } node)
            lastStarNodeSelectedBackground.OrNull()?.StartWithStarsystem(node.Id);
        RefreshSystemInfoPanel(false, false);
    }

    public void RefreshMissionList()
    {
        if (missionListPanel is { IsActiveAndEnabled: true, isInitialized: true })
            missionListPanel.RefreshMissions();
    }

    /// <summary>Names fade and shrink as the view widens.</summary>
    public void UpdateStarSystemNameBaseOnCameraZoom(float fieldOfView) =>
        SetOpacityForStarSystemName(
            _curStarSystemNameAlpha = 1 - Maths.InverseLerp(minSystemNameAlpha, maxSystemNameAlpha, fieldOfView)
        );

    public void AnimateStarSystemName(bool fadeOut)
    {
        _tweenSystemNameAlpha?.Stop();
        if (fadeOut)
            _tweenSystemNameAlpha = Tweens.Value(this, _curStarSystemNameAlpha, 0, 1, SetOpacityForStarSystemName);
        else
            SetOpacityForStarSystemName(_curStarSystemNameAlpha);
    }

    private static bool IsOpenToInspection(SystemNodeEntity node) =>
        node.Id == DestinationId
        || Galaxy.GetStarSystemExploredPercentage(node.Id) >= GalaxyManager.FullyExplored
        || node.systemLinksList.Select(link => link.systemLink)
            .Any(link =>
                link.ToStarSystemNode == node.Id ? link.CanTravelFrom : link is { IsTwoWay: true, CanTravelTo: true }
            );

    /// <summary>Whether the ship can get to a system. If it cannot, the player is told why.</summary>
    private static bool CheckWayTo(SystemNodeEntity node)
    {
        if (PlayerShip?.HasValidPathToStarSystem(node.Id) == true)
            return true;
        if (CheckSystemRequirement(node))
            AlertController.ShowAlert(
                "System out of range".Translate(),
                Fill(
                    "We can't access {0} at the moment! Hopefully we can visit here soon.",
                    Lime(node.Design.StarSystemTitle)
                ),
                sprite: node.Design.IconSprite
            );
        else
            ShowRequirementsOf(node);
        return false;
    }

    private static void ShowRequirementsOf(SystemNodeEntity node)
    {
        if (node.Design.RequirementSets.Count > 0)
            AlertController.ShowAlert(
                "System Requirements".Translate(),
                "You cannot access this star system until the following requirements have been fulfilled:".Translate(),
                requirements: node.Design.RequirementSets
            );
    }

    private void SetOpacityForStarSystemName(float alpha)
    {
        foreach (var name in controller.systemNodeEntitiesDictionary.Values.Select(node => node.SystemNameTextScript))
            (name.Color, name.Transform.LocalScale) = (Color.White.WithAlpha(alpha), new(alpha, alpha, 1));
    }

    private void PanToSelection(SystemNodeEntity node)
    {
        var camera = controller.gameCamera.Transform;
        lastAction = Tweens
            .Position(camera, node.Transform.Position + MapSpace.CameraOffset, 0.25f, Ease.Out)
            .Then(() =>
            {
                ShowGalaxyMissionPanelUI(node);
                lastCameraPosition = camera.Position;
                node.SetActive(false);
                HideMarkersOfSelection();
            });
    }
}
