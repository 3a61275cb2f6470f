using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The intro comics before the first level: the screen goes dark, then picture after picture with the lines
/// spoken over them, a tap at a time; after the last the comics fade and the level is loaded.
/// </summary>
public sealed partial class MonoPanelComics : CachedBehaviour, ITextSamples
{
    public const string LineFormat = "<b>{0}:</b> <i>{1}</i>";

    public Image image = null!;
    public Text textContent = null!;
    public Button button = null!;

    /// <summary>Shown while a tap goes on.</summary>
    public GameObject? nextMark;

    public Color textColor = Color.White;
    public Color textFadedColor = Color.White.WithAlpha(0.3f);
    public float animTime = 0.6f;
    public List<Step> steps = [];
    public int curStepIndex;
    public Action? onComicsEnd;

    public MonoPanelComics() => Default = this;

    public static MonoPanelComics? Default { get; private set; }

    private static MonoPanelShadow? Shadow => MonoPanelShadow.Default;

    /// <summary>Each spoken step as it reads under the picture: the speaker's name and the line.</summary>
    public IEnumerable<TextSample> Samples =>
        steps
            .Where(static s => s.speaker != null)
            .Select(s => new TextSample(textContent, s.locKeyText)
            {
                Compose = words => string.Format(LineFormat, words(s.speaker!.nameLocKey), words(s.locKeyText)),
            });

    protected override void Setup()
    {
        button.OnClick.AddListener(NextStep);
        ResetComics();
    }

    /// <summary>Back to before the first step; the tap waits for the first step to show.</summary>
    public void ResetComics()
    {
        curStepIndex = 0;
        image.Color = Color.White.WithAlpha(0);
        textContent.Color = textColor.WithAlpha(0);
        SetTap(false);
        onComicsEnd = null;
    }

    /// <summary>Plays the comics from the start and calls <paramref name="onEnd"/> once they have faded out.</summary>
    public void StartComics(Action? onEnd) => Platform.World.Routines.StartDetached(Starting(onEnd));

    private IEnumerator<object?> Starting(Action? onEnd)
    {
        ResetComics();
        ProcessorGameSession.Default.SetBackGroundMusic(DataGameMain.Default.audioBGMOnComics);
        onComicsEnd = onEnd;
        var ui = MonoUI.Default;
        // A shaded panel left open, such as the level list whose button started them, would take the shadow away
        // with it when a tap closed it: it goes first.
        foreach (var open in MonoPanel.CurShowedPanels.Where(static p => p.fading).ToList())
            open.ClosePanel();
        // The shadow is opened for the lead-in, so that the darkness is seen and the menu under it takes no taps.
        ui.panelShadow.OpenPanel();
        ui.panelShadow.Transform.SetAsLastSibling();
        ui.panelLoading.Transform.SetAsLastSibling();
        if (Shadow is { } shadow)
        {
            shadow.imageShadow.DOKill();
            shadow.imageShadow.Color = shadow.imageShadow.Color with { A = 0 };
            shadow.imageShadow.DOFade(1f, 1f);
        }
        yield return Wait.Seconds(2f);
        yield return null;
        ui.panelComics.OpenPanel();
        yield return Wait.Seconds(1f);
        yield return null;
        if (Shadow is { } back)
        {
            back.imageShadow.DOKill();
            back.imageShadow.Color = back.imageShadow.Color with { A = back.originAlpha };
        }
        NextStep();
    }

    /// <summary>Shows the next step; after the last, fades the comics out and ends them.</summary>
    public void NextStep()
    {
        SetTap(false);
        if (curStepIndex < steps.Count)
        {
            Platform.World.Routines.StartDetached(ShowingStep(steps[curStepIndex], curStepIndex == 0));
            return;
        }
        if (onComicsEnd is not { } end)
            return;
        onComicsEnd = null;
        image.DOKill();
        image.DOColor(Color.White.WithAlpha(0), animTime);
        textContent.DOKill();
        textContent.DOColor(textFadedColor, animTime).OnComplete(end);
    }

    private IEnumerator<object?> ShowingStep(Step step, bool first)
    {
        var picture = step.Picture;
        var fadedPicture = false;
        if (!first)
        {
            if (picture != null)
            {
                image.DOKill();
                image.DOColor(Color.White.WithAlpha(0), animTime);
                fadedPicture = true;
            }
            textContent.DOKill();
            textContent.DOColor(textFadedColor, animTime);
            if (picture != null)
            {
                yield return Wait.Seconds(animTime);
                yield return null;
            }
        }
        if (picture != null)
        {
            image.Sprite = picture;
            image.DOKill();
            image.DOColor(Color.White, animTime);
        }
        if (step.speaker is { } speaker)
        {
            textContent.Value = string.Format(LineFormat, speaker.Name, step.Text);
            textContent.DOKill();
            textContent.DOColor(textColor, animTime);
        }
        if (step.speaker != null || fadedPicture)
        {
            yield return null;
            yield return null;
        }
        curStepIndex++;
        SetTap(true);
    }

    private void SetTap(bool on)
    {
        button.Interactable = on;
        nextMark?.SetActive(on);
    }
}
