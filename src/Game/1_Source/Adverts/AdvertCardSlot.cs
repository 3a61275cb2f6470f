/*
 * Puts a card on the main canvas and holds it until its end event, then runs the subclass's
 * full-watch hook before announcing the close.
 */
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>Shows one advert card at a time over the main canvas and tells when it goes.</summary>
public abstract class AdvertCardSlot : Lumetra.Engine.Scene.Component, IAdvert
{
    public AdvertCard? card;

    public event Action Closed = static () => { };

    protected abstract bool Rewarded { get; }

    /// <summary>
    /// The manager must sit on this same object.
    /// </summary>
    public bool IsReady => GameObject.GetComponent<AdvertCardManager>() is { Initialised: true } && card == null;

    public void Present()
    {
        var canvas =
            MonoUI.Default?.mainCanvas?.Transform
            ?? throw new InvalidOperationException("There is no interface canvas to show an advert on.");
        var shown = AdvertCard.Show(canvas, Rewarded);
        card = shown;
        shown.Ended += watched =>
        {
            // Cleared before the callbacks, so a handler that presents the next card finds the
            // slot free.
            card = null;
            if (watched)
                OnWatched();
            Closed();
        };
    }

    /// <summary>
    /// Runs only after a full countdown, never after an early close.
    /// </summary>
    protected virtual void OnWatched() { }
}
