/*
 * Sorts accounts by kind. Requirements compare the number, as in "usertype==1" for Verified, so
 * inserting a member would shift later ones.
 */
namespace Voidwright.LocalServer;

/// <summary>The kind of an account.</summary>
public enum UserType
{
    Unverified,
    Verified,
    Administrator,
    Banned,
    Backer,
    Mission,
    UserTypePaying,
    UserTypeJailBroken,
    UserTypeAlliance,
    UserTypeModerator,
    UserTypeTemplate,
    UserTypeCommunityManager,
    SyncUser,
    UserTypeDesigner,
    UserTypeLiveOps,
    UserTypeTest,
    UserTypeDisabled,
    UserTypeRobot,
}
