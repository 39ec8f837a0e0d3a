using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>The sounds of buttons and windows.</summary>
internal sealed class InterfaceSounds : ISoundSource
{
    public void Compose(SoundBank bank)
    {
        bank.BuiltInEffect(
            "Click.ogg",
            () => new Sound(0.12).Play(Pluck with { Decay = 0.05 }, 880, 0.04, toHertz: 620),
            loudness: 0.6
        );
        bank.BuiltInEffect(
            "ButtonTick.ogg",
            () => new Sound(0.06).Play(Pluck with { Decay = 0.02 }, 440, 0.015, toHertz: 330),
            loudness: 0.25
        );
        // A story's text types itself out to this, one blip every other letter, so it is short, soft and high: a
        // readout's chirp with a breath of key noise, rather than another button's tick.
        bank.BuiltInEffect(
            "text.ogg",
            () =>
                new Sound(0.045)
                    .Play(Voices.Bell with { Decay = 0.012, Release = 0.01, Metal = 0.6, MetalRatio = 2 }, 1760, 0.01)
                    .Play(Hiss with { Decay = 0.006, Cutoff = 3200, Volume = 0.25 }, 6000, 0.006),
            loudness: 0.18
        );
        bank.BuiltInEffect(
            "menuOpen.ogg",
            () => new Sound(0.45).Score(Pluck, 0.045, "E5 B5").Echo(0.09),
            loudness: 0.5
        );
        // The prize wheel's pointer: ticks that come quickly and then slow, as a wheel does when it runs down.
        bank.BuiltInEffect(
            "LotterySpin.ogg",
            () =>
            {
                var sound = new Sound(2.0);
                var at = 0.0;
                for (var tick = 0; tick < 18; tick++, at += 0.03 + tick * tick * 0.0004)
                    sound.Play(Pluck with { Decay = 0.02 }, 1320 - tick * 20, 0.02, at);
                return sound.Play(Voices.Bell with { Decay = 0.3 }, 1568, 0.2, at);
            },
            loudness: 0.35
        );
    }
}
