using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The character dialog: line after line the speaker slides in from a side, the line is typed out beside them, and a
/// tap anywhere first completes the line and then moves on. One dialog runs at a time; a level load aborts it.
/// </summary>
public sealed partial class MonoPanelDialog : CachedBehaviour, ITextSamples
{
    public const string EventKeyOnDialogueStart = "EventKeyOnDialogueStart";
    public const string EventKeyOnDialogueEnd = "EventKeyOnDialogueEnd";

    public MonoPanel panel = null!;
    public Image imageBG = null!;
    public MonoPanel panelTextArea = null!;
    public MonoDialogUnit leftDialogUnit = null!;
    public MonoDialogUnit rightDialogUnit = null!;
    public Text textContent = null!;

    /// <summary>Shown once a line is typed out: a tap moves on.</summary>
    public GameObject? nextMark;

    public float hideOffset = 420f;
    public float showOffset = 300f;
    public float animTime = 0.35f;
    public int writeSpeed = 40;

    private RectTransform rectTransformTextArea = null!;
    private float offsetTextArea;
    private MonoDialogUnit? lastUsed;
    private Routine? starting;
    private Routine? writingText;
    private Routine? showingUnit;
    private DataSimpleDialog? curDialog;
    private int curDialogReplic;
    private DataCharacter? prevCharacter;
    private string curText = "";

    // Counts the dialogs started: a close that was put off belongs to the dialog of its count only.
    private int generation;
    private int aborts;

    public MonoPanelDialog() => Default = this;

    public static MonoPanelDialog? Default { get; private set; }

    /// <summary>The dialog being played; none when no dialog runs. Winning and moving on wait while it is set.</summary>
    public static DataSimpleDialog? CurDialog => Default?.curDialog;

    /// <summary>The index of the next line to show.</summary>
    public static int CurDialogReplic => Default?.curDialogReplic ?? 0;

    /// <summary>How many dialogs were aborted: whoever waits for a dialog can tell an abort from an end.</summary>
    public static int Aborts => Default?.aborts ?? 0;

    /// <summary>Whether a line is being typed out now.</summary>
    public static bool IsWriting => Default?.writingText is { IsRunning: true };

    /// <summary>Whether a line stands whole on the screen: the next tap moves on.</summary>
    public static bool IsLineShown =>
        Default is { curDialog: not null } self
        && self.starting is not { IsRunning: true }
        && self.showingUnit is not { IsRunning: true }
        && self.writingText is not { IsRunning: true }
        && self.panelTextArea.CurState == MonoPanel.State.Opened;

    private static MonoPanelShadow? Shadow => MonoPanelShadow.Default;

    /// <summary>Every line of every dialog of the story in the text area, and every speaker's name on both plates.</summary>
    public IEnumerable<TextSample> Samples
    {
        get
        {
            var story = StoryLibrary.Default;
            var lines = (story?.dialogs ?? [])
                .SelectMany(d => d.replics)
                .Select(r => new TextSample(textContent, r.textLocKey));
            var names = (story?.characters ?? []).SelectMany(c =>
                new[] { leftDialogUnit, rightDialogUnit }.Select(u => new TextSample(u.textCharacterName, c.nameLocKey))
            );
            return lines.Concat(names);
        }
    }

    protected override void Setup()
    {
        rectTransformTextArea = (RectTransform)panelTextArea.Transform;
        offsetTextArea = rectTransformTextArea.AnchoredPosition.X;
        panelTextArea.ClosePanel();
        panelTextArea.GameObject.SetActive(false);
        nextMark?.SetActive(false);
        imageBG.Color = Color.Clear;
    }

    protected override void HandleEnable()
    {
        if (Shadow != null)
            Shadow.button.OnClick.AddListener(HandleClick);
    }

    protected override void HandleDisable() => Shadow?.button.OnClick.RemoveListener(HandleClick);

    /// <summary>Plays a dialog in the panel; one already playing gives way to it.</summary>
    public static void StartDialog(DataSimpleDialog dialog)
    {
        if (Default is not { } self)
        {
            Functions.LogError(dialog, "There is no dialog panel to play the dialog in");
            return;
        }
        // Set at once: whoever waits for the dialog to end may look before its routine first runs.
        Functions.TriggerGraphEvent(self.panel, EventKeyOnDialogueStart);
        self.generation++;
        self.curDialogReplic = 0;
        self.curDialog = dialog;
        self.starting?.Stop();
        self.starting = Platform.World.Routines.StartDetached(self.Starting(dialog));
    }

    private IEnumerator<object?> Starting(DataSimpleDialog dialog)
    {
        if (dialog.playBGM)
            ProcessorGameSession.Default.SetBackGroundMusic(DataGameMain.Default.audioBGMOnComics);
        if (dialog.PictureBG is { } picture && Shadow is { } shadow)
        {
            // The picture is drawn in the panel, so the panel opens with the darkness and brings the shadow with it.
            panel.OpenPanel();
            var image = shadow.imageShadow;
            image.DOKill();
            image.Color = image.Color with { A = 0 };
            image.DOFade(1f, 1f);
            yield return Wait.Seconds(3f);
            imageBG.DOKill();
            imageBG.Sprite = picture;
            imageBG.Color = Color.White.WithAlpha(0);
            imageBG.DOColor(Color.White, 1f);
            yield return Wait.Seconds(1f);
        }
        else
            imageBG.Color = Color.Clear;
        starting = null;
        NextReplic();
    }

    /// <summary>Shows the next line, or, after the last, unlocks the dialog's note and ends it.</summary>
    public void NextReplic()
    {
        if (curDialog is not { } dialog)
            return;
        if (curDialogReplic >= dialog.replics.Count)
        {
            if (dialog.noteToUnlock != null)
                dialog.noteToUnlock.IsUnlocked = true;
            CloseDialog();
            return;
        }
        var line = dialog.replics[curDialogReplic];
        curDialogReplic++;
        _ShowDialog(line.Text, line.speaker);
    }
}
