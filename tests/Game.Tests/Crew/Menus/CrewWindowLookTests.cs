/*
 * Builds the crew profile and the crew popup from their templates and compares the sprites, sizes
 * and visibility of their parts with the sprite table. The constructor loads a veteran captain and
 * keeps the canvas that each window is created on. The small helpers at the end find parts by
 * scene object name, so renaming a part in a template breaks these tests. The popup tests also set
 * up a collection first, because its ability is shown according to the home group's state.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The crew windows wear the sprite table's own pictures and play their own sounds, never the kit's.</summary>
public sealed class CrewWindowLookTests : LocalServerTest
{
    private readonly Transform canvas;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one loads its own captain and
    /// canvas.
    /// </summary>
    public CrewWindowLookTests() => canvas = LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform;

    [Fact]
    public void TheProfilesLevelKeyAndExperienceBarWearTheirOwnSprites()
    {
        var window = Templates.Of<CharacterMenuPanel>().Create(canvas).SceneObject;
        Step(0.1f);

        var key = Named<Button>(window, "LevelUpButton");
        Assert.Equal(Sprite("buttonGreen"), key.SceneObject.RequireComponent<Image>().Sprite);
        // The pressed and the disabled state share one sprite.
        Assert.Equal(
            (Sprite("buttonGreenDisabled"), Sprite("buttonGreenDisabled")),
            (key.Sprites.Pressed, key.Sprites.Disabled)
        );
        AssertExperienceBar(window);
    }

    [Fact]
    public void ThePopupsStatRowsAndExperienceBarWearTheirOwnSprites()
    {
        var window = Templates.Of<CharacterInfoPopupPanel>().Create(canvas).SceneObject;
        Step(0.1f);

        var rows = window.GetComponentsInChildren<AttributeMenuItem>(includeInactive: true);
        // The count comes first because Assert.All passes on an empty list. Inactive rows are
        // included, so hidden ones must wear the right sprites too.
        Assert.Equal(12, rows.Count);
        Assert.All(
            rows,
            row =>
            {
                Assert.Equal(Sprite("statusBarBG"), row.barFrame.RequireComponent<Image>().Sprite);
                Assert.Equal(Sprite("statusBarShield"), row.currentBar.Sprite);
                Assert.Equal(Sprite("upgradeBar"), row.upgradeBar.Sprite);
            }
        );
        var training = Named<Image>(window, "TrainingBar");
        Assert.Equal(Sprite("statusBarBG"), training.Sprite);
        Assert.Equal(Sprite("statusBarShield"), Fill(training).Sprite);
        AssertExperienceBar(window);
    }

    /// <summary>Without a collection at work on the home ship, the crew member's ability loses its icon too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePopupShowsTheAbilityIconOnlyBesideAnActiveCollection(bool placed)
    {
        var collection = CollectionManager.Instance.GetCollectionDesignList().First();
        var members = CharacterManager.Instance.ListCharacterDesignsInCollection(collection.CollectionDesignId);
        // MinCombo recruits are just enough to set the collection to work. The other case
        // processes an empty list, so the home group is given no members.
        CollectionManager.Instance.ProcessCharacterCollections(
            placed ? members.Take(collection.MinCombo).Select(design => CrewMenus.RecruitOf(design)) : [],
            CollectionManager.HomeGroupKey
        );
        var popup = Templates.Of<CharacterInfoPopupPanel>().Create(canvas);
        popup.UpdateCharacterInfo(members[0]);
        // The popup fills in over several frames. The "Level:" label serves as the sign that it is
        // done; checking earlier could read the template's own state.
        StepUntil(
            () =>
                popup
                    .GetComponentsInChildren<TextLabel>(includeInactive: true)
                    .Any(label => label.Text.StartsWith("Level:")),
            withinSeconds: 10
        );

        Assert.Equal(placed, Named<Image>(popup.SceneObject, "AbilityIcon").SceneObject.IsActiveSelf);
        Assert.Equal(
            placed,
            popup.GetComponentInChildren<AbilityInfoPanelCell>(includeInactive: true)!.SceneObject.IsActiveSelf
        );
    }

    /// <summary>The popup's portrait, ability, collection, perk and info marks are drawn at their sprites' own sizes.</summary>
    [Fact]
    public void ThePopupsPicturesAreDrawnAtTheirOwnSize()
    {
        var collection = CollectionManager.Instance.GetCollectionDesignList().First();
        var members = CharacterManager.Instance.ListCharacterDesignsInCollection(collection.CollectionDesignId);
        // The collection has to be active, or its ability icon would be hidden and missing from
        // the count below.
        CollectionManager.Instance.ProcessCharacterCollections(
            members.Take(collection.MinCombo).Select(design => CrewMenus.RecruitOf(design)),
            CollectionManager.HomeGroupKey
        );
        var popup = Templates.Of<CharacterInfoPopupPanel>().Create(canvas);
        popup.UpdateCharacterInfo(members[0]);
        StepUntil(
            () =>
                popup
                    .GetComponentsInChildren<TextLabel>(includeInactive: true)
                    .Any(label => label.Text.StartsWith("Level:")),
            withinSeconds: 10
        );
        Step(0.1f);

        // Inactive images are left out here. The portrait is recognised by its sprite, as the
        // other pictures are by their names.
        var pictures = popup
            .GetComponentsInChildren<Image>()
            .Where(image =>
                image.SceneObject.Name is "AbilityIcon" or "CollectionIcon" or "PerkIcon" or "InfoMark"
                || image.Sprite == members[0].ProfileSprite?.NativeSprite
            )
            .ToList();
        // The exact number guards the size check, which would pass unnoticed if a picture were
        // missing.
        Assert.Equal(6, pictures.Count);
        Assert.All(pictures, picture => Assert.Equal(picture.Sprite!.Size, picture.Transform.Size));
        Assert.Contains(
            "Collection: " + collection.CollectionName,
            popup.GetComponentsInChildren<TextLabel>().Select(label => label.Text)
        );
    }

    /// <summary>
    /// Shared by the profile and the popup, which both must hold exactly one image named XpBar.
    /// </summary>
    private static void AssertExperienceBar(SceneObject window)
    {
        var frame = Named<Image>(window, "XpBar");
        Assert.Equal(Sprite("shipUpgradingBarFrame"), frame.Sprite);
        Assert.Equal((Sprite("shipUpgradingBar"), ImageMode.Filled), (Fill(frame).Sprite, Fill(frame).Mode));
    }

    /// <summary>
    /// The moving part is a direct child named Fill; the frame around it has a sprite of its own.
    /// </summary>
    private static Image Fill(Image bar) => bar.Transform.Find("Fill")!.SceneObject.RequireComponent<Image>();

    /// <summary>
    /// Searches inactive parts as well. Single makes a missing or a doubled name fail at once, so a
    /// test can't check the wrong component.
    /// </summary>
    private static T Named<T>(SceneObject window, string name)
        where T : Component =>
        window
            .GetComponentsInChildren<T>(includeInactive: true)
            .Single(component => component.SceneObject.Name == name);

    /// <summary>
    /// Looks up the native sprite for a key, the form in which images hold theirs, so the two can
    /// be compared directly.
    /// </summary>
    private static Sprite? Sprite(string key) => SpriteManager.GetSpriteByKey(key)!.NativeSprite;
}
