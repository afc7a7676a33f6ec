/*
 * Opens the system's default playback device through SDL and lets SDL pull sound from the mixer.
 * TryOpen is the way to get an instance: it opens the stream, works out the output latency and
 * only then starts playback, since a stream opened this way begins paused. From then on SDL calls
 * Feed whenever the stream runs short, until Dispose destroys the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hexmoor.Engine.Desktop;

/// <summary>Plays the mixer through the system's default sound device.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int BufferFrames = 512;

    private readonly SDL_AudioStream* stream;

    private AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null when there is no device; sounds then keep their time in silence.</summary>
    public static AudioDevice? TryOpen()
    {
        // Must come before the device is opened to have effect. It is only a request, so the size
        // really granted is read back below.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, BufferFrames.ToString());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream == null)
        {
            Log.Warning($"No sound device ({SDL_GetError()}); the game will be silent.");
            return null;
        }

        int frames;
        // Overwrites format with the device's own, so the latency uses the device's rate: 512
        // frames at 48000 Hz give 2 * 512 / 48000, about 21 ms.
        if (SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &frames))
        {
            // One buffer plays while the next is filled.
            Mixer.OutputLatency = 2.0 * frames / format.freq;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        var buffer = stackalloc float[BufferFrames * Mixer.Channels];
        try
        {
            // Rounds up to whole frames. With two channels a frame is 8 bytes, so 4100 bytes
            // become 513 frames, rendered as 512 and then 1.
            for (var missing = (neededBytes + FrameBytes - 1) / FrameBytes; missing > 0; missing -= BufferFrames)
            {
                var frames = Math.Min(missing, BufferFrames);
                Mixer.Render(new Span<float>(buffer, frames * Mixer.Channels));
                SDL_PutAudioStreamData(stream, (nint)buffer, frames * FrameBytes);
            }
        }
        catch (Exception exception)
        {
            // An exception that reached the device's own thread would end the process.
            Log.Exception(exception);
        }
    }
}
