/*
 * Runs a captain search and turns the answer into rows that can be picked. Opening the panel,
 * submitting the field and pressing the search button lead to SearchUsers, which empties the list
 * and asks UserManager; the reply then goes to UpdateSearchResults. A pick runs through
 * UserSelected to actionDelegate, which the opener of the panel sets, and closes the panel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Finds captains by name on the server and lets the player pick one, as the gift of an item does.</summary>
public sealed class SearchUsersMenuPanel : MenuPanel
{
    private static readonly Color AdminColor = new(1, 0, 0, 1);
    private static readonly Color CommunityManagerColor = new(1, 0, 1, 1);

    [Wired]
    public SceneObject userSearchPanel = null!;

    [Wired]
    public TextLabel userSearchPanelTitleText = null!;

    [Wired]
    public TextField userSearchPanelTextField = null!;

    [Wired]
    public Transform userSearchPanelResultsList = null!;

    [Wired]
    private Image fieldFrame = null!;

    /// <summary>
    /// Copied into the rows as they are built, so a new text shows from the next listing on.
    /// OnCreated overwrites it with the translated default, so a custom text has to be set after
    /// that.
    /// </summary>
    public string actionButtonText = "";

    /// <summary>
    /// Receives the picked captain. When it is null, a pick just closes the panel. It stays set
    /// after a pick, so an opener that wants another action must assign its own.
    /// </summary>
    public Action<VWUser>? actionDelegate;

    protected override void OnCreated()
    {
        base.OnCreated();
        fieldFrame.Sprite = SpriteManager.GetSpriteByKey("OptionLoginBox")?.NativeSprite ?? fieldFrame.Sprite;
        actionButtonText = "Select".Translate();
        userSearchPanelTextField.Submitted = _ => SearchUsers();
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        userSearchPanel.SetActive(true);
        // Searches at once with whatever the field still holds, so the list is filled without the
        // player typing.
        SearchUsers();
    }

    public void InitializeUserSearch() => SearchUsers();

    public void SearchUsers()
    {
        // The old rows go before the request is sent, so nobody can pick a captain from the
        // previous search while the answer is on its way.
        SharedManager.DestroyAllChildObjects(userSearchPanelResultsList);
        UserManager.Instance.SearchUsers(
            userSearchPanelTextField.Text,
            new(SceneObject, (_, _, _, _) => UpdateSearchResults(UserManager.Instance.GetUserSearchResults()))
        );
    }

    /// <summary>Lists the captains found, the player aside, with staff names in their colours.</summary>
    public void UpdateSearchResults(List<VWUser> returnedUsers)
    {
        // The answer can arrive after the panel has been closed; it is then dropped.
        if (!isShown)
            return;
        // Needed although SearchUsers has emptied the list too: two quick searches both clear it
        // before either answer comes, and the second answer would otherwise add its rows below the
        // first.
        SharedManager.DestroyAllChildObjects(userSearchPanelResultsList);
        var ownId = UserManager.Instance.user.Id;
        foreach (var found in returnedUsers.Where(found => found.Id != ownId))
        {
            var row = Templates.Of<SearchUsersResultCell>().Create(userSearchPanelResultsList);
            row.Transform.LocalScale = Vector3.One;
            row.VwUser = found;
            row.userNameText.Text = RichText.MakeSafe(found.Name ?? "");
            // The order decides for a captain who holds both roles: admin wins.
            row.userNameText.Color =
                found.IsAdmin ? AdminColor
                : found.IsCommunityManager ? CommunityManagerColor
                : Color.White;
            row.userIcon.SetImageSprite(
                SpriteManager.Instance.GetSpriteById(found.IconSpriteId)?.NativeSprite ?? Glyph.Crew.Sprite(),
                nativeSize: true
            );
            row.actionButtonText.Text = actionButtonText;
            row.actionButtonClickedDelegate += UserSelected;
        }
    }

    public void UserSelected(VWUser user)
    {
        actionDelegate?.Invoke(user);
        HandleClose();
    }

    [Template("MenuTemplates/UserSearchMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Find a Captain",
                new(320, 240),
                Column(
                        Label("Search captains by name", TextStyle.Heading).As(out userSearchPanelTitleText),
                        Row(
                                InputBox("Captain's name").Grow().As(out userSearchPanelTextField).As(out fieldFrame),
                                IconButton(Glyph.Search, InitializeUserSearch)
                            )
                            .Gap(4),
                        ScrollList("No captain by that name.").ContentAs(out userSearchPanelResultsList).Grow()
                    )
                    .Gap(4)
                    .Grow()
                    .As(out userSearchPanel)
            )
            .Clicks();
}
