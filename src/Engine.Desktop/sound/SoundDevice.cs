using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Core;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>
/// The default sound output, which pulls from the engine's mixer on a thread of SDL's. Dispose it before the window.
/// </summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int SampleRate = 48_000, Channels = 2, BlockFrames = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    /// <summary>Opens the device and makes it the engine's. Where there is none, it says so and the game stays silent.</summary>
    public SoundDevice()
    {
        var mixer = new AudioMixer(SampleRate);
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        SilenceAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));

        if (stream != null && SDL_ResumeAudioStreamDevice(stream)) AudioSystem.Mixer = mixer;
        else EngineLog.Info($"There is no sound device, so the game runs silently ({SDL_GetError()}).");
    }

    public void Dispose()
    {
        AudioSystem.Mixer = null;

        // Waits for a running callback, after which nothing uses the handle.
        if (stream != null) SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    // ALSA writes every failed step of its search for a card to stderr itself, nine lines where there is none; what came of the
    // search is said above. Its library stays loaded, so SDL opens the same one, with this handler.
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
    }

    // Its last parameter is variadic in C; the arguments that follow it are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int frameBytes = Channels * sizeof(float);
        var mixer = (AudioMixer)GCHandle.FromIntPtr(handle).Target!;
        float* block = stackalloc float[BlockFrames * Channels];
        for (int left = (neededBytes + frameBytes - 1) / frameBytes; left > 0; left -= BlockFrames)
        {
            int frames = int.Min(left, BlockFrames);
            mixer.Mix(new(block, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, frames * frameBytes);
        }
    }
}
