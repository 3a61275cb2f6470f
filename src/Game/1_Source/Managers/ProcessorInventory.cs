using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2;

/// <summary>The inventory service: it moves items into the inventory strip and uses them on receivers.</summary>
public sealed class ProcessorInventory : ITick
{
    private static readonly Action Nothing = static () => { };

    public static ProcessorInventory Default { get; private set; } = null!;

    public ProcessorInventory() => Default = this;

    /// <summary>Raised when the strip is emptied, as every level load does; the strip listens.</summary>
    public static event Action OnCleanInventory = Nothing;

    public void CleanInventory() => OnCleanInventory();

    public void Tick(float delta) { }

    internal static void ResetStatics() => OnCleanInventory = Nothing;
}
