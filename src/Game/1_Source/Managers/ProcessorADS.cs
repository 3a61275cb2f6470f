using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The game's advert service: rewarded videos that grant crystals and interstitials between levels.</summary>
public sealed class ProcessorADS
{
    /// <summary>The tag of the scene object that carries the advertising provider's components.</summary>
    public const string ProviderTag = "AdvertCards";

    private static readonly Action Nothing = static () => { };

    public static ProcessorADS Default { get; private set; } = null!;

    /// <summary>Raised after every close of a rewarded video, watched to the end or not.</summary>
    public static event Action OnRewardedVideoViewed = Nothing;

    private readonly IAdvertManager? _managerAdObject;
    private readonly IRewardedAdvert? _rewardedAdObject;
    private readonly IInterstitialAdvert? _interstitialAdObject;
    private Action? _onRewardedComplete;
    private Action? _onInterstitialComplete;

    public ProcessorADS()
    {
        Default = this;
        ProcessorDebug.Log(this, "Init Starting...");
        var world = Platform.World;
        var provider = world.FindWithTag(ProviderTag);
        if (provider == null)
        {
            world.Log.Write(LogLevel.Error, ToString() + " ::: no advertising object tagged " + ProviderTag);
            return;
        }
        _managerAdObject = provider.GetComponent<IAdvertManager>();
        _rewardedAdObject = provider.GetComponent<IRewardedAdvert>();
        _interstitialAdObject = provider.GetComponent<IInterstitialAdvert>();
        if (_rewardedAdObject != null)
        {
            _rewardedAdObject.RewardEarned += OnRewardedVideoComplete;
            _rewardedAdObject.Closed += OnRewardedVideoClosed;
        }
        if (_interstitialAdObject != null)
            _interstitialAdObject.Closed += OnInterstitialClosed;
        _managerAdObject?.Initialise();
    }

    public bool RewardedAdIsLoaded => _rewardedAdObject is { IsReady: true };

    /// <summary>Shows a rewarded video and true; false, with the action dropped, when none can be shown.</summary>
    public bool ShowRewardedVideo(Action? completion)
    {
        if (_rewardedAdObject is not { IsReady: true } advert)
            return false;
        _onRewardedComplete = completion;
        if (TryPresent(advert))
            return true;
        _onRewardedComplete = null;
        return false;
    }

    /// <summary>Shows an interstitial and true; false, with the action dropped, when none can be shown.</summary>
    public bool ShowInterstitial(Action? completion)
    {
        if (_interstitialAdObject is not { IsReady: true } advert)
            return false;
        _onInterstitialComplete = completion;
        if (TryPresent(advert))
            return true;
        _onInterstitialComplete = null;
        return false;
    }

    // An advert that fails to show must not hold up its caller: it is logged, and the caller goes on.
    private bool TryPresent(IAdvert advert)
    {
        try
        {
            advert.Present();
            return true;
        }
        catch (Exception e)
        {
            ProcessorDebug.LogError(this, "The advert could not be shown: " + e.Message + " ::: " + e.StackTrace);
            return false;
        }
    }

    private void OnRewardedVideoComplete()
    {
        var data = DataGameMain.Default;
        data.TotalCrystals += data.RewardedAmountConsumableCrystals;
    }

    private void OnRewardedVideoClosed()
    {
        var done = _onRewardedComplete;
        _onRewardedComplete = null;
        done?.Invoke();
        OnRewardedVideoViewed();
    }

    private void OnInterstitialClosed()
    {
        var done = _onInterstitialComplete;
        _onInterstitialComplete = null;
        done?.Invoke();
    }

    internal static void ResetStatics() => OnRewardedVideoViewed = Nothing;

    public override string ToString() => "KavrinGames.Lumetra2.ProcessorADS";
}
