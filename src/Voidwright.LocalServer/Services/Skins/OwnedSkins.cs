using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The skin sets that a captain has been given.</summary>
internal static class OwnedSkins
{
    [Operation("/UserService/ListUserSkins")]
    private static Reply List(Call call) =>
        new Reply().List("UserSkins", call.World.OwnedBy<UserSkin>(call.Captain.Id));

    [Grants(GoodsKind.Skin)]
    private static void Grant(Captain captain, Goods goods, Receipt receipt)
    {
        var (world, set) = (captain.World, Designs.Get<SkinSetRow>(goods.Id));
        if (world.OwnedBy<UserSkin>(captain.Id).Exists(owned => owned.SkinSetId == set.Id))
            return;

        receipt.Note(
            world.Add(
                new UserSkin
                {
                    OwnerId = captain.Id,
                    SkinSetId = set.Id,
                    DateUpdated = world.Now,
                }
            )
        );
    }
}
