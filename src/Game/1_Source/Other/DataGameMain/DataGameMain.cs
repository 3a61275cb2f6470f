using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The game's settings-and-progress asset: the designers' level list, sounds and music, and at run time the
/// player's settings and totals, kept in step with the save file.
/// </summary>
public sealed partial class DataGameMain
{
    public const string SaveKeyTotalTimePlayed = "TotalTimePlayed";
    public const string SaveKeyTotalCrystals = "TotalCrystals";
    public const string SaveKeyMusicIsEnabled = "MusicIsEnabled";
    public const string SaveKeySoundIsEnabled = "SoundIsEnabled";
    public const string SaveKeyPostProcessingIsEnabled = "PostProcessingIsEnabled";
    public const string SaveKeyWiggleIsEnabled = "WiggleIsEnabled";
    public const string SaveKeyPrivacyPolicyAgreed = "PrivacyPolicyAgreed";
    public const string SaveKeyRateAppWasRequested = "RateAppWasRequested";

    private static readonly Action Nothing = static () => { };
    private static DataGameMain? plugged;

    public bool unlockContent;
    public List<Level> levels = [];

    /// <summary>Templates of the pointing and the drag hint effects, spawned on the interface's main canvas.</summary>
    public Lumetra.Engine.Scene.GameObject? effectHintPoint;
    public Lumetra.Engine.Scene.GameObject? effectHintDrag;
    public float highlightHintTime;

    public AudioPlayData audioOnLevelCompleted = new();
    public AudioPlayData audioOnLevelFailed = new();
    public AudioPlayData audioOnItemPickUp = new();
    public AudioPlayData audioOnPopupShow = new();
    public AudioPlayData audioOnPopupHide = new();
    public AudioPlayData audioOnPanelShow = new();
    public AudioPlayData audioOnPanelHide = new();
    public AudioPlayData audioOnHintUsed = new();
    public AudioPlayData audioOnCrystalsAcquired = new();
    public AudioPlayData audioOnCrystalsSpent = new();
    public AudioSimpleData? audioBGMOnMainMenu;
    public AudioSimpleData? audioBGMOnComics;
    public int RewardedAmountConsumableCrystals = 3;

    private bool initialized;

    /// <summary>Raised after every change of the crystal balance through its setter.</summary>
    public static event Action OnTotalCrystalsAmountChanged = Nothing;

    /// <summary>The plugged asset; the first read of a run loads the saved values into it.</summary>
    public static DataGameMain Default
    {
        get
        {
            var asset = plugged ?? throw new InvalidOperationException("No settings asset is plugged.");
            if (!asset.initialized)
            {
                asset.initialized = true;
                asset.HandleLocalDataUpdated();
            }
            return asset;
        }
    }

    /// <summary>The plugged asset without the first-read load, or none.</summary>
    public static DataGameMain? Plugged => plugged;

    /// <summary>Makes this the asset of the run and has it reload whenever the saved data is updated.</summary>
    public void Plug()
    {
        plugged = this;
        ProcessorSaveLoad.OnLocalDataUpdated += HandleLocalDataUpdated;
    }

    /// <summary>Loads the saved settings and totals; a negative time or balance reads as 0.</summary>
    public void HandleLocalDataUpdated()
    {
        TotalTimePlayed = TimeSpan.FromSeconds(Math.Max(0, ProcessorSaveLoad.Load(SaveKeyTotalTimePlayed, 0)));
        totalCrystals = Math.Max(0, ProcessorSaveLoad.Load(SaveKeyTotalCrystals, 0));
        MusicIsEnabled = ProcessorSaveLoad.Load(SaveKeyMusicIsEnabled, true);
        SoundIsEnabled = ProcessorSaveLoad.Load(SaveKeySoundIsEnabled, true);
        PostProcessingIsEnabled = ProcessorSaveLoad.Load(SaveKeyPostProcessingIsEnabled, false);
        WiggleIsEnabled = ProcessorSaveLoad.Load(SaveKeyWiggleIsEnabled, false);
        privacyPolicyAgreed = ProcessorSaveLoad.LoadPP(SaveKeyPrivacyPolicyAgreed, false);
        rateAppWasRequested = ProcessorSaveLoad.Load(SaveKeyRateAppWasRequested, false);
        ProcessorDebug.Log(this, "Local Data Was Updated!");
    }

    internal static void ResetStatics()
    {
        plugged = null;
        OnTotalCrystalsAmountChanged = Nothing;
    }

    public override string ToString() => "KavrinGames.Lumetra2.DataGameMain";
}
