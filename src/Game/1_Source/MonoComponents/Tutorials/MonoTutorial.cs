using Lumetra.Engine.Actors;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>A message that teaches one thing, shown when its moment comes; whether it was passed is saved per tutorial.</summary>
public abstract class MonoTutorial : CachedBehaviour
{
    public const string SaveKeySuffixPassed = ".Passed";

    public ComponentGUID guid = new();
    public bool passed;

    public string SaveKeyPassed => guid.id + SaveKeySuffixPassed;

    /// <summary>Every write is saved.</summary>
    public bool Passed
    {
        get => passed;
        set
        {
            passed = value;
            ProcessorSaveLoad.Save(SaveKeyPassed, value);
        }
    }

    /// <summary>Shows the tutorial; it counts as passed unless <paramref name="manualPassed"/>.</summary>
    public void StartTutorial(bool manualPassed)
    {
        HandleStartTutorial();
        if (!manualPassed)
            Passed = true;
    }

    protected sealed override void Setup()
    {
        ProcessorSaveLoad.OnLocalDataUpdated += HandleLocalDataChanged;
        HandleLocalDataChanged();
        HandleSetup();
    }

    public void HandleLocalDataChanged() => passed = ProcessorSaveLoad.Load(SaveKeyPassed, false);

    protected virtual void HandleSetup() { }

    protected virtual void HandleStartTutorial() { }

    /// <summary>The shadow's tap, which closes a shown tutorial once it is given to it.</summary>
    protected static Lumetra.Engine.Interface.UiEvent? ShadowTap => MonoPanelShadow.Default?.button.OnClick;
}
