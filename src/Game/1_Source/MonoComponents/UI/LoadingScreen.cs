using KavrinGames.Lumetra2;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Ondrel.Source;

/// <summary>The loading panel's driver: its counting dots and turning spinner, and its opening and closing with a completion.</summary>
public sealed class LoadingScreen : SceneComponent, ITick, ITextSamples
{
    public const float CloseDelay = 0.5f;

    public static LoadingScreen Default { get; private set; } = null!;

    public MonoPanel panel = null!;
    public Transform? indicatorToRotate;
    public Text? textLoading;

    // The screen is up when the game starts.
    public bool loadingScreenOpened = true;
    public int counterLoading;
    public float timeBuffer;
    private int requests;
    private int shownDots = -1;

    public LoadingScreen() => Default = this;

    /// <summary>The state that the last completed toggle asked for.</summary>
    public bool IsOpened => loadingScreenOpened;

    /// <summary>The word with its most dots.</summary>
    public IEnumerable<TextSample> Samples => textLoading == null ? [] : [new(textLoading, "Loading", "...")];

    protected override void OnEnabled() => World.Ticks.Add(this);

    protected override void OnDisabled() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        timeBuffer += delta;
        counterLoading = (int)timeBuffer;
        if (counterLoading > 3)
        {
            counterLoading = 0;
            timeBuffer = 0;
        }
        // The text changes once a second: it is rebuilt only then.
        if (textLoading != null && counterLoading != shownDots)
        {
            shownDots = counterLoading;
            textLoading.Value = Terms.Translate("Loading") + new string('.', counterLoading);
        }
        if (indicatorToRotate != null)
            indicatorToRotate.LocalAngle -= 180f * delta;
    }

    /// <summary>
    /// Opens the panel at once, or closes it half a second later; the completion follows the clip that plays a
    /// frame after the request. A later request overrides an earlier close that has not happened yet.
    /// </summary>
    public void ToggleLoadingScreen(bool arg, Action? onComplete)
    {
        var request = ++requests;
        var deferred = ProcessorDeferredOperation.Default;
        if (arg)
            panel.OpenPanel();
        else
            deferred.Add(
                () =>
                {
                    if (request == requests)
                        panel.ClosePanel();
                },
                true,
                false,
                CloseDelay
            );
        deferred.Add(
            () =>
            {
                var length =
                    (
                        panel.animator ?? panel.GameObject.GetComponent<Lumetra.Engine.Visuals.Animator>()
                    )?.CurrentStateLength
                    ?? 0f;
                deferred.Add(
                    () =>
                    {
                        try
                        {
                            onComplete?.Invoke();
                        }
                        finally
                        {
                            if (request == requests)
                                loadingScreenOpened = arg;
                        }
                    },
                    true,
                    true,
                    length
                );
            },
            true
        );
    }
}
