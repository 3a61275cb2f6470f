using KavrinGames.Lumetra2;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels;

/// <summary>A row of press buttons that also sparkle, and a record of every sound that the puzzle played, by name.</summary>
internal sealed class MemoryBoard
{
    public MemoryBoard(TestRoom room, params string[] names)
    {
        Room = room;
        Press = new PressBoard(room, names);
        foreach (var (name, input) in Press.Inputs)
            Sparks[name] = input.GameObject.AddComponent<ParticleSystem>();
        room.World.Framework.Register(new ProcessorSoundPool());
        var shown = new HashSet<string>();
        room.World.AfterFrame += () =>
        {
            foreach (var (name, sparks) in Sparks)
            {
                if (sparks.IsPlaying && shown.Add(name))
                    Lit.Add(name);
                else if (!sparks.IsPlaying)
                    shown.Remove(name);
            }
        };
    }

    public TestRoom Room { get; }
    public PressBoard Press { get; }
    public Dictionary<string, ParticleSystem> Sparks { get; } = [];

    /// <summary>Every time a button began to sparkle, in order.</summary>
    public List<string> Lit { get; } = [];

    public MonoInteractable this[string name] => Press[name];

    /// <summary>A sound of the given name, long enough that every play of it holds a source of its own.</summary>
    public static AudioPlayData Sound(string name) => new() { clip = AudioClip.Silent(name, 30f) };

    /// <summary>How many times a sound of that name has been played.</summary>
    public int Played(string name) => ProcessorSoundPool.Default.soundPool.Count(s => s.audioSource.Clip?.Name == name);

    public string NameOf(MemoryButton button) => button.interactable.GameObject.Name;

    /// <summary>Steps until the puzzle has shown its sequence and takes presses again.</summary>
    public void WaitForShowing<T>(MemoryPuzzle<T> puzzle)
        where T : MemoryButton
    {
        for (var t = 0f; t < 20f && (puzzle.queueGenerating || !puzzle.Interactable); t += TestRoom.Frame)
            Room.Step();
    }

    /// <summary>Presses what the puzzle asks now, one after another, as a player who watched would.</summary>
    public void Repeat<T>(MemoryPuzzle<T> puzzle, int count, float pause)
        where T : MemoryButton
    {
        for (var i = 0; i < count; i++)
        {
            Room.Tap(puzzle.curQueue[0].interactable);
            Room.Wait(pause);
        }
    }
}
