using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Voidwright.Desktop;

/// <summary>Plays the engine's mix on the default sound device. Without one, the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int SamplesInBlock = 512 * Channels;

    private readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        // Without a sound card ALSA only fills the terminal with complaints, though a sound server may still answer.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = SoundMixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        SoundMixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        Log.Info(
            SoundMixer.HasDevice
                ? $"Playing sound through {SDL_GetCurrentAudioDriver()}."
                : $"Playing silently: {SDL_GetError()}"
        );
    }

    public void Dispose()
    {
        SoundMixer.HasDevice = false;
        SDL_DestroyAudioStream(stream);
    }

    // Runs on the device's own thread, from which an exception would end the process.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint context, SDL_AudioStream* stream, int bytesNeeded, int bytesWanted)
    {
        const int blockBytes = SamplesInBlock * sizeof(float);
        var block = stackalloc float[SamplesInBlock];
        try
        {
            for (; bytesNeeded > 0; bytesNeeded -= blockBytes)
            {
                SoundMixer.Mix(new(block, SamplesInBlock));
                SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
