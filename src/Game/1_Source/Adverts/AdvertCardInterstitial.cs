namespace KavrinGames.Lumetra2;

/// <summary>The card between levels.</summary>
public sealed class AdvertCardInterstitial : AdvertCardSlot, IInterstitialAdvert
{
    protected override bool Rewarded => false;
}
