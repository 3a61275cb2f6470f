using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumetra.Engine.Audio;
using Lumetra.Media.Sound;
using Lumetra.Media.Sound.Analysis;
using SDL;
using static SDL.SDL3;

namespace Lumetra.Desktop.Audio;

/// <summary>
/// The speakers. Each frame the game's thread hands over what its sources play; the device's own thread mixes
/// from the last that it was given whenever it wants more, so that a long frame (a room being loaded) leaves the
/// music playing on instead of starving the device. With no device it stays silent and the world plays on.
/// </summary>
public sealed unsafe class SpeakerOutput : IDisposable
{
    public const int Rate = AudioClip.DefaultRate;

    private readonly SDL_AudioStream* stream;
    private readonly SourceMixer mixer = new(Rate);
    private readonly List<SourceState> taking = [];
    private GCHandle self;
    private volatile SourceState[] published = [];
    private float[] buffer = new float[4096];
    private long mixed;

    private bool initialised;

    private SpeakerOutput(SDL_AudioStream* stream) => this.stream = stream;

    public bool Silent => stream == null;

    /// <summary>The driver in use, or why there is no sound.</summary>
    public string Description { get; private init; } = "";

    /// <summary>How many samples the device's thread has mixed so far.</summary>
    public long Mixed => Interlocked.Read(ref mixed);

    /// <summary>The loudest sample mixed so far, to tell sound from silence.</summary>
    public float Loudest { get; private set; }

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
            return new SpeakerOutput(null) { Description = $"no sound ({SDL_GetError()})", initialised = true };
        var speaker = new SpeakerOutput(stream)
        {
            Description = $"sound through {SDL_GetCurrentAudioDriver()}",
            initialised = true,
        };
        speaker.self = GCHandle.Alloc(speaker);
        SDL_SetAudioStreamGetCallback(stream, &Pull, GCHandle.ToIntPtr(speaker.self));
        SDL_ResumeAudioStreamDevice(stream);
        return speaker;
    }

    /// <summary>Hands the device what the sources play now; called on the game's thread once a frame.</summary>
    public void Publish(IReadOnlyList<AudioSource> playing)
    {
        if (stream == null)
            return;
        SourceState.Take(playing, taking);
        published = [.. taking];
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        if (GCHandle.FromIntPtr(user).Target is SpeakerOutput speaker)
            speaker.Fill(stream, additional / sizeof(float));
    }

    private void Fill(SDL_AudioStream* into, int count)
    {
        if (count <= 0)
            return;
        if (buffer.Length < count)
            buffer = new float[count];
        var span = buffer.AsSpan(0, count);
        try
        {
            mixer.Mix(published, span);
        }
        catch (Exception e)
        {
            // An exception must not unwind into the device's thread; what cannot be mixed is heard as silence.
            span.Clear();
            Console.Error.WriteLine($"Lumetra: sound mixing failed ({e.Message})");
        }
        Loudest = Math.Max(Loudest, SoundMeasure.Peak(span));
        fixed (float* data = span)
            SDL_PutAudioStreamData(into, (IntPtr)data, count * sizeof(float));
        Interlocked.Add(ref mixed, count);
    }

    public void Dispose()
    {
        // Destroying the stream waits for a callback in progress and lets no other start.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
            self.Free();
        if (initialised)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        initialised = false;
    }
}
