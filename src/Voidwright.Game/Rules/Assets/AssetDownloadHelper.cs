/*
 * Gathers file ids into a set that the caller owns, so a file that several records share is held
 * once. Each public overload takes one kind of record and hands it to the private helpers, which
 * end in either a sprite's image file or a sound file. Rewards branch by resource type and may
 * lead on to items, characters, rooms or skins, whose own files are then added to the same set.
 * Nothing is downloaded here.
 */
namespace Voidwright.Game;

/// <summary>Collects the ids of the picture and sound files that a record needs. Whatever is missing adds nothing.</summary>
public static partial class AssetDownloadHelper
{
    public static void ExtractFileIds(HashSet<int> fileIds, SpriteDesign? sprite) => fileIds.AddSprites(sprite);

    public static void ExtractFileIds(HashSet<int> fileIds, VWAnimation? animation) => fileIds.AddFrames(animation);

    /// <summary>
    /// A single reward starts with an empty record of walked items, so separate calls don't affect
    /// each other.
    /// </summary>
    public static void ExtractFileIds(HashSet<int> fileIds, VWResourceGroup? reward) => fileIds.AddReward(reward, []);

    public static void ExtractFileIds(HashSet<int> fileIds, FileDownloadCategory category) =>
        fileIds.UnionWith(FileManager.Instance.GetFilesByCategory(category).Select(file => file.Id));

    /// <summary>The files of every row of an activity's table.</summary>
    public static void ExtractFileIds(HashSet<int> fileIds, IEnumerable<IActivityDesign>? designs)
    {
        foreach (var design in designs ?? [])
        {
            fileIds.AddSprites(design.ShownSprites);
            fileIds.AddRewards(design.ShownRewards);
        }
    }

    /// <summary>
    /// OfType drops the null entries, so callers can pass optional sprites unchecked.
    /// </summary>
    private static void AddSprites(this HashSet<int> fileIds, params IEnumerable<SpriteDesign?> sprites) =>
        fileIds.UnionWith(sprites.OfType<SpriteDesign>().Select(sprite => sprite.ImageFileId));

    private static void AddSpritesById(this HashSet<int> fileIds, params IEnumerable<int> spriteIds) =>
        fileIds.AddSprites(spriteIds.Select(SpriteManager.Instance.GetSpriteById));

    /// <summary>
    /// An id of 0 means no sound and is left out.
    /// </summary>
    private static void AddSounds(this HashSet<int> fileIds, params IEnumerable<int> soundFileIds) =>
        fileIds.UnionWith(soundFileIds.Where(id => id != 0));

    private static void AddFrames(this HashSet<int> fileIds, params IEnumerable<VWAnimation?> animations) =>
        fileIds.AddSprites(animations.SelectMany(animation => animation?.AnimationSprites ?? []));

    private static void AddFramesById(this HashSet<int> fileIds, int animationId)
    {
        // Id 0 stands for no animation, so the lookup is skipped.
        if (animationId != 0)
            fileIds.AddFrames(AnimationManager.Instance.GetAnimationByID(animationId));
    }

    /// <param name="walkedItems">The item designs already met, since a recipe may lead back to its own item.</param>
    private static void AddRewards(
        this HashSet<int> fileIds,
        IEnumerable<VWResourceGroup>? rewards,
        HashSet<int>? walkedItems = null
    )
    {
        // One set serves the whole list, so an item met under the first reward is still known at
        // the second.
        walkedItems ??= [];
        foreach (var reward in rewards ?? [])
            fileIds.AddReward(reward, walkedItems);
    }

    private static void AddReward(this HashSet<int> fileIds, VWResourceGroup? reward, HashSet<int> walkedItems)
    {
        // A null reward matches no case, and neither does a resource type without files here, so
        // both add nothing.
        switch (reward?.resourceType)
        {
            case CurrencyType.Item:
                fileIds.AddItem(ItemManager.Instance.GetItemDesignByID(reward.resourceId), walkedItems);
                break;
            case CurrencyType.Character:
                ExtractFileIds(fileIds, CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId));
                break;
            case CurrencyType.Room:
                ExtractFileIds(fileIds, RoomManager.Instance.GetRoomDesignById(reward.resourceId));
                break;
            case CurrencyType.Skin:
                ExtractFileIds(fileIds, UserManager.Instance.GetSkinSetById(reward.resourceId));
                break;
        }
    }
}
