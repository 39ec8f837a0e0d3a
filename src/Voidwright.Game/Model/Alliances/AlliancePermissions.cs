/*
 * Turns a fleet rank into a set of flags by comparing it with four thresholds. The ranks are
 * ordered numbers, so each threshold adds to what the lower ones grant.
 */
namespace Voidwright.Game;

/// <summary>What a rank in a fleet allows.</summary>
public sealed class AlliancePermissions
{
    public bool canApprove;
    public bool canKick;
    public bool canView;
    public bool canDeployCrew;
    public bool canMoveRoom;
    public bool canRemoveRoom;
    public bool canDiscardAmmo;
    public bool canDeployItem;
    public bool canBuyAmmo;
    public bool canEditAI;
    public bool canBuildRoom;
    public bool canPaint;
    public bool canSpeedUpAmmo;
    public bool canSpeedUpBuild;
    public bool canUpgradeShip;
    public bool canResearch;
    public bool canEditAlliance;

    public void SetAllianceUserPermissions(AllianceMembership rank)
    {
        // Every flag is assigned on each call, so a demotion also clears flags. A Major passes
        // this line and the next but neither Commander line; Starbase, at 100, passes them all.
        canApprove = canView = canDeployCrew = rank >= AllianceMembership.Lieutenant;
        canMoveRoom = canBuyAmmo = canEditAI = rank >= AllianceMembership.Major;
        canKick = canRemoveRoom = canDiscardAmmo = canDeployItem = rank >= AllianceMembership.Commander;
        canBuildRoom = canPaint = canSpeedUpAmmo = rank >= AllianceMembership.Commander;
        canSpeedUpBuild = canUpgradeShip = canResearch = canEditAlliance = rank >= AllianceMembership.ViceAdmiral;
    }
}
