/*
 * Opens a stereo float stream on the default playback device and lets SDL pull sound through Fill,
 * which has the Mixer render it chunk by chunk. Mixer.IsPulled records whether the stream was
 * opened and started.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Fairlead.Desktop;

using static SDL.SDL3;
/// <summary>Feeds the mixer's output to the sound card, on the card's own thread. Without a card the game runs on, silent.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 512 * Channels;

    private readonly SDL_AudioStream* _stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        }

        // SDL opens the stream paused, so it has to be resumed before sound flows; a null stream
        // skips that call.
        Mixer.IsPulled = _stream != null && SDL_ResumeAudioStreamDevice(_stream);
        if (!Mixer.IsPulled)
        {
            Log.Warning($"There is no sound: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        // This also closes the stream's device and so ends the calls to Fill, before the subsystem
        // is shut down.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint unused, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Only whole chunks are sent, so a request is rounded up: 5000 bytes get two chunks of
        // 4096, and the stream queues the surplus.
        for (var sent = 0; sent < wantedBytes; sent += ChunkSamples * sizeof(float))
        {
            Mixer.Render(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
