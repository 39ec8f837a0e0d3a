using static Voidwright.Content.ItemIds;

namespace Voidwright.Content;

/// <summary>Liveries of ammunition. A set repaints every mark of the missile that it is made for.</summary>
internal sealed class AmmoSkins : ITableSource
{
    /// <summary>After the room skins' sets.</summary>
    public const int Viper = 4;

    // Missile ids have at most four digits, as room ids do.
    private const int SkinIdsToASet = 10_000;

    private const int RocketMarks = 3;

    private const string Name = "Viper Livery";

    private const string Description = "A green nose and a dark body, so that the other side sees it coming.";

    public IEnumerable<Row> Rows() =>
        [
            new SkinSetRow
            {
                Id = Viper,
                SkinSetName = Name,
                SkinSetDescription = $"{Description} One purchase repaints every mark of the Rocket.",
                SpriteId = new("skinset.viper", 32, 32),
                CostString = "glint:30",
            },
            .. Enumerable
                .Range(Rocket, RocketMarks)
                .Select(missileId => new SkinRow
                {
                    Id = Viper * SkinIdsToASet + missileId,
                    SkinSetId = Viper,
                    SkinName = Name,
                    SkinDescription = Description,
                    SkinType = SkinType.MissileSkin,
                    ReferenceId = missileId,
                    RootId = missileId,
                    OriginalSpriteId = new("item.rocket", ItemDesigns.IconSize, ItemDesigns.IconSize),
                    SpriteId = new("item.rocket.viper", ItemDesigns.IconSize, ItemDesigns.IconSize),
                }),
        ];
}
