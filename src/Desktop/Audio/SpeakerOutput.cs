using Lumetra.Engine.Audio;
using Lumetra.Media.Sound;
using SDL;
using static SDL.SDL3;

namespace Lumetra.Desktop.Audio;

/// <summary>
/// The speakers: each frame, the world's playing sources mixed for the real time that has passed, kept a little
/// ahead of the device so that it neither starves nor lags. With no device it stays silent and the world plays on.
/// </summary>
internal sealed unsafe class SpeakerOutput : IDisposable
{
    public const int Rate = AudioClip.DefaultRate;
    private const int LeastQueued = Rate * 60 / 1000;
    private const int MostQueued = Rate * 100 / 1000;

    private readonly SDL_AudioStream* stream;
    private readonly SourceMixer mixer = new(Rate);
    private readonly float[] buffer = new float[MostQueued];
    private double owed; // the fraction of a sample that the last frame left over

    private SpeakerOutput(SDL_AudioStream* stream) => this.stream = stream;

    public bool Silent => stream == null;

    /// <summary>The driver in use, or why there is no sound.</summary>
    public string Description { get; private init; } = "";

    public static SpeakerOutput Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return new SpeakerOutput(null) { Description = $"no sound ({SDL_GetError()})" };
        var spec = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Rate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream == null)
            return new SpeakerOutput(null) { Description = $"no sound ({SDL_GetError()})" };
        SDL_ResumeAudioStreamDevice(stream);
        return new SpeakerOutput(stream) { Description = $"sound through {SDL_GetCurrentAudioDriver()}" };
    }

    /// <summary>Queues the next stretch of sound: as much as the frame took, within the queue's bounds.</summary>
    public void Feed(IReadOnlyList<AudioSource> playing, double seconds)
    {
        if (stream == null)
            return;
        var queued = Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float);
        owed += seconds * Rate;
        var wanted = (int)owed;
        owed -= wanted;
        var count = Math.Clamp(wanted, LeastQueued - queued, MostQueued - queued);
        if (count <= 0)
            return;
        var span = buffer.AsSpan(0, count);
        mixer.Mix(playing, span);
        fixed (float* data = span)
            SDL_PutAudioStreamData(stream, (IntPtr)data, count * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
    }
}
