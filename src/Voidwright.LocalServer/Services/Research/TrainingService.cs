/*
 * Runs a timed course whose whole state sits on the character: Start takes payment, rolls the
 * gains in advance and sets the end date, and the other operations work from those fields.
 * Progress is derived from TrainingEndDate, so a boost speeds a course up by moving that date
 * earlier. Finish, Rush, a late Cancel and a boost that reaches the end go through Graduate, which
 * applies the full course and raises CrewTrained, while an early Cancel calls End directly with a
 * part of it.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Courses for crew. One that has run its time waits to be finished, so that the player sees its results.</summary>
internal static class TrainingService
{
    [Operation("/TrainingService/AddTraining")]
    private static Reply Start(Call call)
    {
        var (ship, crew, course) = (call.Ship, call.OwnCharacter(), call.Design<TrainingRow>("trainingDesignId"));
        Refuse.If(crew.TrainingDesignId != 0, $"{crew.CharacterName} is already on a course.");
        ship.CheckIdle(crew);
        Refuse.Unless(
            ship.InService(RoomType.Training).Any(gym => gym.RoomId == crew.RoomId && Offers(gym.Design, course)),
            $"{crew.CharacterName} is not in a room that offers that course."
        );
        Refuse.Unless(ship.HasResearched(course.RequiredResearchDesignId), "You have not researched that course.");
        // With no room left for gains, a course is still allowed if it gives experience.
        Refuse.If(crew.TrainingRoom == 0 && course.XpChance == 0, $"{crew.CharacterName} is fully trained.");

        call.Captain.Pay(Goods.Minerals(course.MineralCost), Goods.Gas(course.GasCost));
        // The fatigue as of now is stored first, because the roll on the next line reads it and
        // End later adds the course's own fatigue to it.
        crew.Fatigue = crew.FatigueAt(call.Now);
        crew.PlannedGains = TrainingPoint.Roll(course, crew.Fatigue, call.World.Random);
        (crew.TrainingDesignId, crew.TrainingData) = (course.Id, null);
        crew.TrainingEndDate = call.World.NearNow(call.Date("trainingStartDate")).AddSeconds(course.Duration);
        return new(crew);
    }

    /// <summary>The gains so far are listed but not added, because the client adds them.</summary>
    [Operation("/TrainingService/GetTrainingUpdate")]
    private static Reply Update(Call call)
    {
        var (crew, course) = Trainee(call);
        crew.ListGains(GainsAfter(crew, SecondsDone(crew, course, call.Now)).Take(crew.TrainingRoom));
        return new(crew);
    }

    [Operation("/TrainingService/FinishTraining")]
    private static Reply Finish(Call call)
    {
        var (crew, course) = Trainee(call);
        Refuse.Unless(call.World.HasPassed(crew.TrainingEndDate), $"{crew.CharacterName} is still training.");
        return new(Graduate(call.Ship, crew, course));
    }

    /// <summary>What was gained so far is kept, and half of the price comes back.</summary>
    [Operation("/TrainingService/CancelTraining")]
    private static Reply Cancel(Call call)
    {
        var (crew, course) = Trainee(call);
        // Past its end, a course is finished in full and nothing is refunded.
        if (call.World.HasPassed(crew.TrainingEndDate))
            return new(Graduate(call.Ship, crew, course));

        // No CrewTrained is raised on this path, so a course cut short does not count toward
        // training tasks.
        End(crew, course, SecondsDone(crew, course, call.Now), call.Now);
        return new(crew, call.Captain.Grant(Goods.Minerals(course.MineralCost / 2), Goods.Gas(course.GasCost / 2)));
    }

    [Operation("/TrainingService/SpeedUpTrainingUsingCredits")]
    private static Reply Rush(Call call)
    {
        var (crew, course) = Trainee(call);
        call.Captain.PayToRush(crew.TrainingEndDate, freeTime: true);
        return new(Graduate(call.Ship, crew, course));
    }

    [Operation("/TrainingService/SpeedUpTrainingUsingBoostGauge")]
    private static Reply Boost(Call call)
    {
        var (crew, course) = Trainee(call);
        crew.TrainingEndDate -= call.Captain.SpendBoostGauge(crew.TrainingEndDate);
        // If the boost falls short of the end, the course simply stays open with its earlier end
        // date.
        if (call.World.HasPassed(crew.TrainingEndDate))
            Graduate(call.Ship, crew, course);
        return new(crew, call.Captain);
    }

    /// <summary>Later grades take the place of a course's first in the gym, whatever room they name.</summary>
    private static bool Offers(RoomRow gym, TrainingRow course) =>
        course.Rank == gym.ItemRank
        && (course.RequiredTrainingDesignId != 0 || course.RequiredRoomLevel <= gym.Capacity);

    private static (Character Crew, TrainingRow Course) Trainee(Call call)
    {
        var crew = call.OwnCharacter();
        return (
            crew,
            Designs.Find<TrainingRow>(crew.TrainingDesignId).OrRefuse($"{crew.CharacterName} is not training.")
        );
    }

    /// <summary>
    /// Duration less the whole seconds left, held between 0 and Duration: with 150 of 600 seconds
    /// left it gives 450.
    /// </summary>
    private static int SecondsDone(Character crew, TrainingRow course, DateTime now) =>
        Math.Clamp(course.Duration - (int)(crew.TrainingEndDate - now).TotalSeconds, 0, course.Duration);

    private static IEnumerable<TrainingPoint> GainsAfter(Character crew, int seconds) =>
        crew.PlannedGains.Where(point => point.Seconds <= seconds);

    private static Character Graduate(Ship ship, Character crew, TrainingRow course)
    {
        // At least one second is passed, matching the divisor in End, so that a course of zero
        // length still yields a full share of 1.
        End(crew, course, Math.Max(1, course.Duration), ship.World.Now);
        // The event carries the course itself, since End has already cleared the crew member's
        // TrainingDesignId.
        return ship.World.Raise(new CrewTrained(ship, crew, course)).Crew;
    }

    private static void End(Character crew, TrainingRow course, int secondsDone, DateTime now)
    {
        // At 450 of 600 seconds the share is 0.75: an XpChance of 10 then adds 7, cut down, and a
        // Fatigue of 10 adds 8, rounded.
        var share = (double)secondsDone / Math.Max(1, course.Duration);
        crew.Improve(GainsAfter(crew, secondsDone));
        crew.Xp += (int)(course.XpChance * share);
        crew.Fatigue += (int)Math.Round(course.Fatigue * share);
        (crew.TrainingDesignId, crew.PlannedGains) = (0, []);

        // The client takes a course for ended only if that was before its own "now".
        crew.TrainingEndDate = new[] { crew.TrainingEndDate, now.AddSeconds(-1) }.Min();
    }
}
