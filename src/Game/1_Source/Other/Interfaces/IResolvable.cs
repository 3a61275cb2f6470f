namespace KavrinGames.Lumetra2;

/// <summary>Something a puzzle can mark as done, such as the level hint that shows its answer.</summary>
public interface IResolvable
{
    bool Resolved { get; set; }
}
