namespace KavrinGames.Lumetra2;

/// <summary>The advertising provider's manager: made ready once, at start-up.</summary>
public interface IAdvertManager
{
    void Initialise();
}

/// <summary>An advert that can be shown when ready and tells when it is closed.</summary>
public interface IAdvert
{
    bool IsReady { get; }

    void Present();

    event Action Closed;
}

/// <summary>A rewarded video: it tells, before its close, that it was watched to the end.</summary>
public interface IRewardedAdvert : IAdvert
{
    event Action RewardEarned;
}

/// <summary>An advert shown between levels.</summary>
public interface IInterstitialAdvert : IAdvert { }
