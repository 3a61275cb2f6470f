using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>The manager of the game's own adverts: they need no network, so they are ready once it is initialised.</summary>
public sealed class AdvertCardManager : Lumetra.Engine.Scene.Component, IAdvertManager
{
    public bool Initialised { get; private set; }

    public void Initialise() => Initialised = true;
}

/// <summary>Shows one advert card at a time over the main canvas and tells when it goes.</summary>
public abstract class AdvertCardSlot : Lumetra.Engine.Scene.Component, IAdvert
{
    public AdvertCard? card;

    public event Action Closed = static () => { };

    protected abstract bool Rewarded { get; }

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
            card = null;
            if (watched)
                OnWatched();
            Closed();
        };
    }

    protected virtual void OnWatched() { }
}

/// <summary>The rewarded card: it pays only when watched to the end.</summary>
public sealed class AdvertCardRewarded : AdvertCardSlot, IRewardedAdvert
{
    public event Action RewardEarned = static () => { };

    protected override bool Rewarded => true;

    protected override void OnWatched() => RewardEarned();
}

/// <summary>The card between levels.</summary>
public sealed class AdvertCardInterstitial : AdvertCardSlot, IInterstitialAdvert
{
    protected override bool Rewarded => false;
}
