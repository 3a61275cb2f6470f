using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The privacy policy, asked on entering the main menu until the player agrees; agreeing is remembered.</summary>
public sealed class MonoPanelPrivacyPolicy : CachedBehaviour
{
    public Button buttonAgree = null!;

    protected override void Setup() =>
        buttonAgree.OnClick.AddListener(() =>
        {
            DataGameMain.Default.PrivacyPolicyAgreed = true;
            MonoUI.Default.panelPrivacyPolicy.ClosePanel();
        });
}
