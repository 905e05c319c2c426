/*
 * The constructor opens a stream on the default device and starts it; from then on SDL calls
 * Supply when the stream wants more samples, and Supply pulls them from SoundOutput. If audio
 * cannot start, the stream stays null and Dispose has nothing to close.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Plays the engine's sound on the default device. Without one the application runs the same, in silence.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int MostSamplesAtOnce = 2048;

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = SoundOutput.Channels, freq = SoundOutput.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, 0);

        // SDL opens the device's stream paused, so without the resume nothing would be heard.
        if (stream is null)
            Console.WriteLine("There is no sound device: Tarvo runs in silence.");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
    }

    /// <summary>Called on the device's own thread, where an exception would end the process.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var buffer = stackalloc float[MostSamplesAtOnce];
        try
        {
            // The wanted bytes are served in pieces: 20000 bytes are 5000 floats, read as 2048,
            // 2048 and 904. SDL copies each piece, so the buffer can be reused.
            for (var left = wantedBytes / sizeof(float); left > 0; left -= MostSamplesAtOnce)
            {
                var count = Math.Min(left, MostSamplesAtOnce);
                SoundOutput.Read(new Span<float>(buffer, count));
                SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
            }
        }
        catch (Exception failure)
        {
            Log.Uncaught(failure, "Mixing the sound");
        }
    }
}
