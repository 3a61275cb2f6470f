namespace KavrinGames.Lumetra2;

/// <summary>A button of a memory puzzle: what the player taps; each puzzle adds how the button shows itself.</summary>
public abstract class MemoryButton
{
    public MonoInteractable interactable = null!;
}
