namespace Voidwright.Content;

/// <summary>The looks and sounds of projectiles, as rows that still lack their id and damage.</summary>
internal static class Shots
{
    /// <summary>The client trails smoke behind a rocket whose picture has an id from this one up to 1599.</summary>
    private const int FirstSmokingId = 1501;

    private static readonly string[] Smoking = ["rocket", "fire", "stun", "torpedo"];

    /// <summary>The thread of light that a flak turret keeps on its mark through a burst.</summary>
    public const string FlakTracer = "shot.flak.tracer";

    /// <summary>The flash at a flak turret's muzzle as a burst begins.</summary>
    public const string FlakVolleyFlash = "muzzle.flak.burst";

    /// <summary>The column of starlight at the Sunspear's muzzle as it fires.</summary>
    public const string SunspearVolleyFlare = "muzzle.sunspear.flare";

    public static SpriteRef Picture(string slug, int length = 0, int width = 0) =>
        new($"shot.{slug}", length, width)
        {
            FixedId = Array.IndexOf(Smoking, slug) is >= 0 and var place ? FirstSmokingId + place : 0,
        };

    /// <summary>A beam that hits at once; its flight frames are stretched from the gun to the target.</summary>
    public static MissileRow Beam(string name, string slug, int thickness, SoundRef sound) =>
        Shot(name, slug, 16, thickness, sound) with
        {
            HitAnimationId = "hit.scorch",
        };

    /// <summary>A ball of energy that travels, and that shields stop.</summary>
    public static MissileRow Bolt(string name, string slug, int speed, SoundRef sound) =>
        Shot(name, slug, 14, 8, sound) with
        {
            FlightType = FlightType.Linear,
            Speed = speed,
            HitAnimationId = "hit.spark",
        };

    /// <summary>A solid shot that passes through shields and can be dodged.</summary>
    public static MissileRow Rocket(string name, string slug, int speed, int length = 22, int width = 8) =>
        Shot(name, slug, length, width, "missileLaunch.ogg") with
        {
            MissileType = MissileType.Rocket,
            FlightType = FlightType.Linear,
            Speed = speed,
            LaunchAnimationId = "muzzle.smoke",
            HitAnimationId = "hit.blast",
            HitSoundFileId = "hitBlast.ogg",
        };

    /// <summary>The effects that go with a whole volley: one at the muzzle as it begins, and a beam held through it.</summary>
    public static Metadata Volley(AnimationRef? launch, AnimationRef? beam)
    {
        var extras = new Metadata();
        if (launch is { } flash)
            extras["VolleyLaunchAnimationId"] = flash;
        if (beam is { } held)
            extras["VolleyAnimationId"] = held;
        return extras;
    }

    private static MissileRow Shot(string name, string slug, int length, int width, SoundRef sound) =>
        new()
        {
            Id = 0,
            MissileDesignName = name,
            SpriteId = Picture(slug, length, width),
            LogoSpriteId = Picture(slug, length, width),
            AnimationId = new($"shot.{slug}.flight", length, width),
            LaunchAnimationId = "muzzle.flash",
            LaunchSoundFileId = sound,
            HitSoundFileId = "hitScorch.ogg",
        };
}
