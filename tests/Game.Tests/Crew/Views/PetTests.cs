namespace Voidwright.Game.Tests;

public sealed class PetTests : CrewViewTest
{
    /// <summary>Half the pet's picture, at the scale that it has on a ship.</summary>
    private const float Offset = 3;

    private readonly CharacterMainEntity crew;
    private readonly PetEntity pet;

    public PetTests()
    {
        crew = InWorld(record => record.EquippedItems = [Gear(ItemSubType.EquipmentPet, "mouse")]);
        pet = crew.petEntity!;
        Step(0.5f);
    }

    [Fact]
    public void ItWalksAfterAStepAndJumpsAfterALeap()
    {
        crew.Position = new(-8, 0);
        Step(0.2f);
        Assert.Equal(Offset - 4, pet.Transform.Position.X, 0.4f);
        Assert.Equal(-0.6f, pet.Transform.LocalScale.X);

        crew.Position = new(50, 0);
        Step();
        Assert.Equal(50 + Offset, pet.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void ItPouncesAndComesBackUnlessItsOwnerFellMeanwhile()
    {
        pet.animationGetAttackPositionDelegate = () => new(40, 0);
        pet.ToggleAnimationState(PetEntity.AnimationState.Attack);
        // Being told to follow does not cut the pounce short.
        pet.ToggleAnimationState(PetEntity.AnimationState.Follow);
        Step(0.3f);
        Assert.Equal(40 + Offset, pet.Transform.Position.X, 0.01f);
        Step(0.5f);
        Assert.Equal(Offset, pet.Transform.Position.X, 0.01f);

        pet.ToggleAnimationState(PetEntity.AnimationState.Attack);
        pet.ToggleAnimationState(PetEntity.AnimationState.Die);
        Step(1.5f);
        Assert.Equal(180, MathF.Abs(pet.Transform.LocalRotation), 0.01f);

        // The fall goes on every 0.4 s, and the revive waits for the one under way.
        pet.ToggleAnimationState(PetEntity.AnimationState.Revive);
        Step(0.9f);
        Assert.Equal(0, Maths.DeltaAngle(0, pet.Transform.LocalRotation), 0.01f);
    }

    /// <summary>A pet that fell or was revived stays where it is until it is told to follow again.</summary>
    [Theory]
    [InlineData(PetEntity.AnimationState.Die)]
    [InlineData(PetEntity.AnimationState.Revive)]
    public void ItStaysPutUntilToldToFollow(PetEntity.AnimationState motion)
    {
        pet.ToggleAnimationState(motion);
        Step(0.5f);
        var before = pet.Transform.Position.X;
        crew.Position = new(-8, 0);
        Step(1);
        Assert.Equal(before, pet.Transform.Position.X, 0.01f);

        pet.ToggleAnimationState(PetEntity.AnimationState.Follow);
        Step(0.8f);
        Assert.Equal(Offset - 8, pet.Transform.Position.X, 0.4f);
    }

    [Fact]
    public void ItIsReusedForAnotherItemAndGoesWithItsOwner()
    {
        crew.Character.EquippedItems = [Gear(ItemSubType.EquipmentPet, "axe")];
        crew.ShowGears();
        Assert.Equal((pet, "axe"), (crew.petEntity, KeyOf(pet.SceneObject)));

        crew.DestroyObject();
        Step(0.1f);
        Assert.False(pet.Exists());
    }
}
