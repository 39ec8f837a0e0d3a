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
        SpriteManager.Instance.ClearNativeSpriteData();
        var images = SpriteManager
            .Instance.GetSpriteDictionaryById()
            .Values.Where(sprite => files.Contains(sprite.ImageFileId))
            .Select(sprite => sprite.ImageVwFile)
            .OfType<VWFile>()
            .Where(file => file is { FileType: FileType.Sprite or FileType.TextureAtlas } && !file.texture.Exists())
            .Distinct()
            .ToList();
        Assert.True(images.Count > 3, $"{images.Count} files");

        var readying = BattleAssets.PreloadPictures(files);
        var frames = 0;
        while (readying.MoveNext())
            frames++;

        Assert.Equal(images.Count, frames);
        Assert.All(
            images,
            file => Assert.True(file.texture.Exists() && file.texture.IsPreparedForDrawing, file.Filename)
        );
        SpriteManager.Instance.ClearNativeSpriteData();
        Assert.DoesNotContain(images, file => file.texture.Exists() && !file.ShouldPersistTextureData);
    }

    [Fact]
    public void A_mission_battle_downloads_the_sky_of_its_event()
    {
        var sky = SceneViewManager.Instance.GetBackgroundById(5)!;
        var picture = sky.BackgroundSprite!.ImageFileId;
        Assert.DoesNotContain(picture, BattleAssets.FilesOf(battle, missionEvent: new VWMissionEvent()));

        var files = BattleAssets.FilesOf(battle, new VWMissionEvent { BackgroundDesignId = sky.BackgroundDesignId });

        Assert.Contains(picture, files);
        Assert.Contains(sky.HazardIconSprite!.ImageFileId, files);
    }
}
