using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The skin sets that a captain has: buying one, and wearing its skins.</summary>
internal static class OwnedSkins
{
    private const int NotForSaleFlag = 1 << 1;

    [Operation("/UserService/ListUserSkins")]
    private static Reply List(Call call) =>
        new Reply().List("UserSkins", call.World.OwnedBy<UserSkin>(call.Captain.Id));

    [Operation("/UserService/PurchaseSkin")]
    private static Reply Purchase(Call call)
    {
        var (captain, set) = (call.Captain, call.Design<SkinSetRow>("skinSetId"));
        call.CheckDigest(call.Text("clientDateTime"), set.Id, call.AccessToken);
        Refuse.If((set.Flags & NotForSaleFlag) != 0, "That skin set is not for sale.");
        Refuse.If(Owns(captain, set.Id), "You have that skin set already.");
        captain.Require(set.RequirementString);
        captain.Pay(set.CostString);
        return new(captain.Grant(new Goods(GoodsKind.Skin, 1, set.Id)));
    }

    /// <summary>A room is rebuilt in its new look, which takes a while; ammunition and craft change at once.</summary>
    [Operation("/UserService/SetSkin3")]
    private static Reply Wear(Call call)
    {
        var (type, skinId) = (call.Enum<SkinType>("skinType"), call.Int("skinId"));
        var skin = skinId == 0 ? null : call.Design<SkinRow>("skinId");
        Refuse.Unless(
            skin is null || (skin.SkinType == type && Owns(call.Captain, skin.SkinSetId)),
            "You do not own that skin."
        );
        call.Captain.Require(skin?.RequirementString ?? "");
        if (type == SkinType.RoomSkin)
        {
            var room = call.Room("id");
            call.Ship.BeginUpgrade(room, room.Design);
            call.Ship.Reskin(room, skinId);
        }
        else
        {
            call.Item("id").SkinKey = skinId;
        }
        return new();
    }

    [Listens]
    private static void Answer(RequirementAsked asked)
    {
        if (asked.Keyword == GoodsKind.Skin)
            asked.Value = Owns(asked.Captain, asked.Id) ? 1 : 0;
    }

    private static bool Owns(Captain captain, int skinSetId) =>
        captain.World.OwnedBy<UserSkin>(captain.Id).Exists(owned => owned.SkinSetId == skinSetId);

    [Grants(GoodsKind.Skin)]
    private static void Grant(Captain captain, Goods goods, Receipt receipt)
    {
        var (world, set) = (captain.World, Designs.Get<SkinSetRow>(goods.Id));
        if (Owns(captain, set.Id))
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
