namespace KavrinGames.Lumetra2;

/// <summary>The rewarded card: it pays only when watched to the end.</summary>
public sealed class AdvertCardRewarded : AdvertCardSlot, IRewardedAdvert
{
    public event Action RewardEarned = static () => { };

    protected override bool Rewarded => true;

    protected override void OnWatched() => RewardEarned();
}
