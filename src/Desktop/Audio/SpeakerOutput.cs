using Lumetra.Engine.Audio;
using Lumetra.Media.Sound;
using Lumetra.Media.Sound.Analysis;
using SDL;
using static SDL.SDL3;

namespace Lumetra.Desktop.Audio;

/// <summary>
/// The speakers. Each frame the game's thread hands over what its sources play; a thread of the speakers' own
/// mixes from the last it was given and keeps the device a little ahead, so that a long frame (a room being
/// loaded) leaves the music playing on instead of starving the device. With no device it stays silent and the
/// world plays on.
/// </summary>
public sealed unsafe class SpeakerOutput : IDisposable
{
    public const int Rate = AudioClip.DefaultRate;

    /// <summary>
    /// How much is kept queued for the device: enough to ride out a pause of the runtime's collector, which holds
    /// up the mixing thread but not the device's own, and little enough that a tap is heard at once.
    /// </summary>
    public const int Ahead = Rate * 50 / 1000;

    private const int WakeMilliseconds = 4;

    private readonly SDL_AudioStream* stream;
    private readonly SourceMixer mixer = new(Rate);
    private readonly List<SourceState> taking = [];
    private readonly ManualResetEventSlim stopping = new();
    private readonly float[] buffer = new float[Ahead];
    private volatile SourceState[] published = [];
    private Thread? feeder;
    private bool initialised;
    private long mixed;

    private SpeakerOutput(SDL_AudioStream* stream) => this.stream = stream;

    public bool Silent => stream == null;

    /// <summary>The driver in use, or why there is no sound.</summary>
    public string Description { get; private init; } = "";

    /// <summary>How many samples have been mixed for the device so far.</summary>
    public long Mixed => Interlocked.Read(ref mixed);

    /// <summary>The loudest sample mixed so far, to tell sound from silence.</summary>
    public float Loudest { get; private set; }

    public static SpeakerOutput Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return new SpeakerOutput(null) { Description = $"no sound ({SDL_GetError()})" };
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Rate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null)
            return new SpeakerOutput(null) { Description = $"no sound ({SDL_GetError()})", initialised = true };
        var speaker = new SpeakerOutput(stream)
        {
            Description = $"sound through {SDL_GetCurrentAudioDriver()}",
            initialised = true,
        };
        speaker.Fill();
        SDL_ResumeAudioStreamDevice(stream);
        speaker.feeder = new Thread(speaker.Feed)
        {
            IsBackground = true,
            Name = "Speakers",
            Priority = ThreadPriority.AboveNormal,
        };
        speaker.feeder.Start();
        return speaker;
    }

    /// <summary>Hands the speakers what the sources play now; called on the game's thread once a frame.</summary>
    public void Publish(IReadOnlyList<AudioSource> playing)
    {
        if (stream == null)
            return;
        SourceState.Take(playing, taking);
        published = [.. taking];
    }

    private void Feed()
    {
        while (!stopping.Wait(WakeMilliseconds))
        {
            try
            {
                Fill();
            }
            catch (Exception e)
            {
                // What cannot be mixed is not heard; the game plays on.
                Console.Error.WriteLine($"Lumetra: sound mixing stopped ({e.Message})");
                return;
            }
        }
    }

    /// <summary>Tops the device's queue up to what is kept ahead.</summary>
    private void Fill()
    {
        var queued = Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float);
        var count = Ahead - queued;
        if (count <= 0)
            return;
        var span = buffer.AsSpan(0, count);
        mixer.Mix(published, span);
        Loudest = Math.Max(Loudest, SoundMeasure.Peak(span));
        fixed (float* data = span)
            SDL_PutAudioStreamData(stream, (IntPtr)data, count * sizeof(float));
        Interlocked.Add(ref mixed, count);
    }

    public void Dispose()
    {
        if (stopping.IsSet)
            return;
        stopping.Set();
        feeder?.Join();
        feeder = null;
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        if (initialised)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        initialised = false;
    }
}
