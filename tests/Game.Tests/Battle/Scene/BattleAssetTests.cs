/*
 * Checks which picture files a battle asks for, and that their textures are decoded before the
 * fight and freed afterwards. The constructor makes one battle against a generated opponent and
 * sets it up without its scene, and the tests then hand that battle to BattleAssets. FilesOf gives
 * the files for the battle scene and FilesBeforeBattle those for the view of the opponent, so the
 * tests tell the two apart by what one holds and the other lacks. The constructor runs anew for
 * each test, so a test may change the battle's rewards for itself.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The pictures that a battle decodes and readies for drawing while its ships are built, and what a scene change then frees.</summary>
public sealed class BattleAssetTests : LocalServerTest
{
    private readonly VWBattle battle;

    public BattleAssetTests()
    {
        LoadEverything(Opponents.Generate(6, seed: 5, Content.Faction.Federation));
        Download(done => BattleManager.Instance.CreateBattle(done, 100, isTournamentMatch: false));
        battle = BattleManager.Instance.currentBattle!;
        BattleSetup.WithoutScene(battle);
        Step(BattleSetup.PreStartSeconds);
    }

    [Fact]
    public void Every_picture_of_the_battles_files_is_decoded_and_readied_before_the_fight_and_freed_with_its_sprites()
    {
        var files = BattleAssets.FilesOf(battle, missionEvent: null);
        // Frees what the setup may have decoded already. The query below keeps only files without
        // a texture, so a picture still in memory would drop out of the list unchecked.
        SpriteManager.Instance.ClearNativeSpriteData();
        var images = SpriteManager
            .Instance.GetSpriteDictionaryById()
            .Values.Where(sprite => files.Contains(sprite.ImageFileId))
            .Select(sprite => sprite.ImageVwFile)
            .OfType<VWFile>()
            .Where(file => file is { FileType: FileType.Sprite or FileType.TextureAtlas } && !file.texture.Exists())
            .Distinct()
            .ToList();
        // The checks over the list would pass on an empty one, so it must hold at least four
        // files.
        Assert.True(images.Count > 3, $"{images.Count} files");

        var readying = BattleAssets.PreloadPictures(files);
        var frames = 0;
        // Each MoveNext runs the preload to its next yield, so the count proves that one picture
        // is readied per frame: equal numbers mean no empty frames and no two pictures in one.
        while (readying.MoveNext())
            frames++;

        Assert.Equal(images.Count, frames);
        Assert.All(
            images,
            file => Assert.True(file.texture.Exists() && file.texture.IsPreparedForDrawing, file.Filename)
        );
        SpriteManager.Instance.ClearNativeSpriteData();
        // Files marked to persist may keep their texture after the clearing, so only the others
        // must have lost it.
        Assert.DoesNotContain(images, file => file.texture.Exists() && !file.ShouldPersistTextureData);
    }

    [Fact]
    public void A_mission_battle_downloads_the_sky_of_its_event()
    {
        var sky = SceneViewManager.Instance.GetBackgroundById(5)!;
        var picture = sky.BackgroundSprite!.ImageFileId;
        // An event that names no sky must not bring this one. It also shows that the battle's own
        // files lack the picture, so that its presence below can come only from the event.
        Assert.DoesNotContain(picture, BattleAssets.FilesOf(battle, missionEvent: new VWMissionEvent()));

        var files = BattleAssets.FilesOf(battle, new VWMissionEvent { BackgroundDesignId = sky.BackgroundDesignId });

        Assert.Contains(picture, files);
        Assert.Contains(sky.HazardIconSprite!.ImageFileId, files);
    }

    [Fact]
    public void Before_the_battle_the_opponents_view_downloads_the_ships_and_the_battles_sky_and_leaves_its_rewards_to_the_scene()
    {
        HashSet<int> shipFiles = [];
        BattleAssets.AddShip(shipFiles, battle.AttackingVWShip);
        BattleAssets.AddShip(shipFiles, battle.DefendingVWShip);
        // A prize of the battle's own whose pictures the ships do not already bring.
        var (prize, prizeFile) = ItemManager
            .Instance.GetItemDesignsList()
            .Select(design =>
            {
                // Each design in turn becomes the battle's only reward, and what FilesOf holds
                // beyond FilesBeforeBattle is what that reward adds. A design that adds nothing
                // yields 0 and is passed over. The query is lazy and stops at the first match, so
                // the battle still carries the chosen prize afterwards, which the checks below
                // rely on.
                battle.AttackerWinRewards = [new(CurrencyType.Item, 1) { resourceId = design.ItemDesignId }];
                var extra = BattleAssets.FilesOf(battle, null);
                extra.ExceptWith(BattleAssets.FilesBeforeBattle(battle, null));
                return (design.ItemDesignId, file: extra.FirstOrDefault());
            })
            .First(pair => pair.file != 0);
        var sky = SceneViewManager.Instance.GetBackgroundById(5)!;
        // With one picture for both skies, the checks below would contradict each other, as it
        // would have to be both present and absent before the battle.
        Assert.NotEqual(battle.Background!.BackgroundSprite!.ImageFileId, sky.BackgroundSprite!.ImageFileId);
        var missionEvent = new VWMissionEvent { BackgroundDesignId = sky.BackgroundDesignId };

        var before = BattleAssets.FilesBeforeBattle(battle, missionEvent);
        var scene = BattleAssets.FilesOf(battle, missionEvent);

        Assert.Superset(shipFiles, before);
        Assert.Contains(battle.Background!.BackgroundSprite!.ImageFileId, before);
        // The prize's pictures and the event's sky come with the battle scene's own download.
        foreach (var file in new[] { prizeFile, sky.BackgroundSprite!.ImageFileId })
        {
            Assert.DoesNotContain(file, before);
            Assert.Contains(file, scene);
        }

        // The mission event's rewards are the opponent's to bring.
        missionEvent.RewardString = $"item:{prize}";
        // The battle's own reward is unchanged since its file was found missing from this set, so
        // only the event's reward string can have brought it in.
        Assert.Contains(prizeFile, BattleAssets.FilesBeforeBattle(battle, missionEvent));
    }
}
