using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The main menu over the world map: the start button, the settings button and the link buttons.</summary>
public sealed class MonoPanelMainMenu : CachedBehaviour, ITextSamples
{
    public Button buttonStart = null!;
    public Text labelButtonStart = null!;
    public Button buttonSettings = null!;
    public List<ButtonAdvertisment> ads = [];

    /// <summary>A link button and the web address that it opens.</summary>
    [Serializable]
    public sealed class ButtonAdvertisment
    {
        public Button button = null!;
        public string urlToOpen = "";
    }

    protected override void Setup()
    {
        World.Translator.LanguageChanged += _ => UpdateView();
        buttonStart.OnClick.AddListener(HandleButtonStartClick);
        buttonSettings.OnClick.AddListener(() => MonoUI.Default.panelSettings.OpenPanel());
        foreach (var ad in ads)
        {
            var address = ad.urlToOpen;
            ad.button.OnClick.AddListener(() => WebLink.Open(address));
        }
        if (GameObject.GetComponent<MonoPanel>() is { } panel)
            panel.OnPanelShow += UpdateView;
        UpdateView();
    }

    protected override void HandleEnable()
    {
        if (IsSetUp)
            UpdateView();
    }

    /// <summary>"Resume Adventure" once the first level is won, else "Start Adventure".</summary>
    public void UpdateView()
    {
        var levels = DataGameMain.Default.levels;
        labelButtonStart.Value = Terms.Translate(
            levels.Count > 0 && levels[0].IsResolved ? "Resume Adventure" : "Start Adventure"
        );
    }

    /// <summary>Takes the mark to the first level not yet won (the last when all are) and then starts it.</summary>
    public void HandleButtonStartClick()
    {
        var levels = DataGameMain.Default.levels;
        if (levels.Count == 0)
            return;
        var level = levels.Find(static l => !l.IsResolved) ?? levels[^1];
        MonoPanelMap.Default.MoveMarkToLocation(level, () => ProcessorGameSession.Default.StartLevel(level));
    }

    public IEnumerable<TextSample> Samples =>
        [new(labelButtonStart, "Start Adventure"), new(labelButtonStart, "Resume Adventure")];
}
