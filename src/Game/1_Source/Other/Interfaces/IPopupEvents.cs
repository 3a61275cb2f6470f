namespace KavrinGames.Lumetra2;

/// <summary>What a close-up tells those who follow it: that it is being shown, and hidden.</summary>
public interface IPopupEvents
{
    event Action OnPopupShow;

    event Action OnPopupHide;
}
