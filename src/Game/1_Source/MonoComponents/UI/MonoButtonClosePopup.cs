using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>The close-up's close button: it closes the popup panel and hides the open popup.</summary>
public sealed class MonoButtonClosePopup : CachedBehaviour
{
    public Button buttonClose = null!;

    protected override void Setup() => buttonClose.OnClick.AddListener(HandleClick);

    public void HandleClick()
    {
        MonoUI.Default.panelPopup.ClosePanel();
        ActorPopup.curActive?.Hide();
    }
}
