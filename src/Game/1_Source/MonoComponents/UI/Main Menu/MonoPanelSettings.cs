using System.Globalization;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The settings: music, sound, light effects and camera sway switched on and off, the language chosen in turn, and
/// the way to the privacy policy. It shows the saved settings from its set-up on and after every reload.
/// </summary>
public sealed class MonoPanelSettings : CachedBehaviour
{
    public Button buttonPrivacyPolicy = null!;
    public Button buttonLanguage = null!;
    public Button buttonClose = null!;
    public Toggle toggleMusic = null!;
    public Toggle toggleSound = null!;
    public Toggle togglePostProcessing = null!;
    public Toggle toggleWiggle = null!;

    /// <summary>The current language's own name, on the language button.</summary>
    public Text? labelLanguage;

    [NonSerialized]
    public List<string> allLanguages = [];

    /// <summary>The current language's place in <see cref="allLanguages"/>; -1 when it is not there.</summary>
    [NonSerialized]
    public int curLanguageIndex = -1;

    protected override void Setup()
    {
        Functions.Log(this, "Setup Start");
        ProcessorSaveLoad.OnLocalDataUpdated += HandleLocalDataUpdated;
        LanguagePreference.Restore(World);
        var translator = World.Translator;
        allLanguages = [.. translator.Languages];
        curLanguageIndex = allLanguages.IndexOf(translator.Current);
        translator.LanguageChanged += _ => ShowLanguage();
        ShowLanguage();
        buttonPrivacyPolicy.OnClick.AddListener(HandleButtonPrivacyPolicyClick);
        buttonLanguage.OnClick.AddListener(HandleButtonLanguageClick);
        buttonClose.OnClick.AddListener(() => MonoUI.Default.panelSettings.ClosePanel());
        HandleLocalDataUpdated();
        // Connected only now, so that showing the saved settings does not write them back.
        toggleMusic.OnValueChanged.AddListener(static on => DataGameMain.Default.MusicIsEnabled = on);
        toggleSound.OnValueChanged.AddListener(static on => DataGameMain.Default.SoundIsEnabled = on);
        togglePostProcessing.OnValueChanged.AddListener(static on => DataGameMain.Default.PostProcessingIsEnabled = on);
        toggleWiggle.OnValueChanged.AddListener(static on => DataGameMain.Default.WiggleIsEnabled = on);
    }

    public void HandleLocalDataUpdated()
    {
        var data = DataGameMain.Default;
        toggleMusic.IsOn = data.MusicIsEnabled;
        toggleSound.IsOn = data.SoundIsEnabled;
        togglePostProcessing.IsOn = data.PostProcessingIsEnabled;
        toggleWiggle.IsOn = data.WiggleIsEnabled;
    }

    /// <summary>The next enabled language, after the last the first; a language not in the list goes to the first.</summary>
    public void HandleButtonLanguageClick()
    {
        Functions.Log(this, "Changing Language");
        Functions.Log(this, "Total Languages: " + allLanguages.Count.ToString(CultureInfo.InvariantCulture));
        if (allLanguages.Count == 0)
            return;
        curLanguageIndex++;
        if (curLanguageIndex >= allLanguages.Count)
            curLanguageIndex = 0;
        LanguagePreference.Choose(World.Translator, allLanguages[curLanguageIndex]);
        Functions.Log(this, "Language Was Changed To: " + Terms.LanguageName(World.Translator.Current));
    }

    public void HandleButtonPrivacyPolicyClick() => MonoUI.Default.panelPrivacyPolicy.OpenPanel();

    private void ShowLanguage()
    {
        if (labelLanguage != null)
            labelLanguage.Value = Terms.LanguageName(World.Translator.Current);
    }
}
