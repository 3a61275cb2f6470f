using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelController
{
    /// <summary>Game seconds in which the colour drains from the room before the failed panel opens.</summary>
    public const float LoseFadeTime = 2f;

    private Tween? loseFade;

    private void StartLose()
    {
        var volume = MonoCamera.Default?.volumeSceneSaturationDown;
        var from = volume?.Weight ?? 0f;
        loseFade = Platform
            .World.Tweens.FromTo(
                w =>
                {
                    if (volume != null)
                        volume.Weight = w;
                },
                from,
                1f,
                LoseFadeTime
            )
            .SetTarget(this)
            .OnComplete(() =>
            {
                ProcessorGameSession.Default.SetBackGroundMusic(null);
                MonoUI.Default.panelLevelFailed.OpenPanel();
                DataGameMain.Default.audioOnLevelFailed.Play();
            });
    }

    // The fade ends with the state: a level left while losing must not open the failed panel over the next screen.
    private void EndLose()
    {
        loseFade?.Kill();
        loseFade = null;
        if (MonoCamera.Default?.volumeSceneSaturationDown is { } volume)
            volume.Weight = 0f;
    }
}
