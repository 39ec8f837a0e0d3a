using Voidwright.Content;

namespace Voidwright.LocalServer;

public sealed partial class World
{
    private const int GeneratedForEachLevel = 10;

    /// <summary>A captain by id, or a refusal. Call <see cref="LocalServer.Captain.Settle"/> before relying on their timers.</summary>
    public Captain Captain(int id) => Find<Captain>(id).OrRefuse("There is no such captain.");

    /// <summary>Adds a captain who has no name and no ship yet; their boost gauge starts empty and fills from now.</summary>
    public Captain AddCaptain()
    {
        var captain = Add(
            new Captain
            {
                CreationDate = Now,
                UpdateDate = Now,
                LastBoostDate = Now,
            }
        );
        captain.UserSeason.UserSeasonId = captain.UserSeason.UserId = captain.Id;
        return captain;
    }

    /// <summary>Adds a captain with a ship and a past.</summary>
    public Captain AddCaptain(CaptainBlueprint blueprint)
    {
        var captain = AddCaptain();
        captain.Name = blueprint.Name;
        captain.Trophy = captain.HighestTrophy = blueprint.Trophies;
        captain.Credits = blueprint.Glint;
        captain.TutorialStatus = blueprint.TutorialStatus;
        captain.TipStatus = blueprint.TipStatus;
        captain.CompletedMissionDesigns.AddRange(blueprint.CompletedMissionIds);
        captain.Launch(blueprint.Ship, blueprint.CompletedResearchIds);
        return captain;
    }

    /// <summary>The made-up captains of every ship level, who are the same in every data folder. The first call makes them.</summary>
    public List<Captain> GeneratedCaptains()
    {
        if (Once("generated captains"))
            GenerateCaptains();
        return [.. All<Captain>().Where(captain => captain.IsGenerated && !captain.IsStarbase)];
    }

    private void GenerateCaptains()
    {
        var names = All<Captain>().Select(captain => captain.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        for (var level = 1; level <= Pace.LastShipLevel; level++)
        {
            var blueprints = Enumerable.Range(level * 1000, 1000).Select(seed => Opponents.Generate(level, seed));
            foreach (
                var blueprint in blueprints.Where(blueprint => names.Add(blueprint.Name)).Take(GeneratedForEachLevel)
            )
            {
                var captain = AddCaptain(blueprint);
                captain.IsGenerated = true;
                captain.LastLoginDate = captain.LastHeartBeatDate = Now;
                captain.Ship.ShipStatus = ShipStatus.Offline;
            }
        }
    }
}
