using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The full-screen shadow under shaded panels: a tap on it closes the topmost shaded panel that allows it, and is
/// heard by the dialog and the tutorials as a tap anywhere.
/// </summary>
public sealed class MonoPanelShadow : CachedBehaviour
{
    public Image imageShadow = null!;
    public Button button = null!;

    /// <summary>The shadow's alpha as the scene set it; the dialog and the comics fade back to it.</summary>
    public float originAlpha;

    public MonoPanelShadow() => Default = this;

    public static MonoPanelShadow Default { get; private set; } = null!;

    protected override void Setup()
    {
        originAlpha = imageShadow.Color.A;
        button.OnClick.AddListener(HandleClick);
    }

    public void HandleClick()
    {
        if (MonoPanel.UpperShaded is { closeOnShadowClick: true } panel)
            panel.ClosePanel();
    }
}
