using System.Numerics;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    /// <summary>Where the loading screen's title and gear stand, from its middle with y up, in design pixels.</summary>
    public static readonly Vector2 LoadingTitleAt = new(0, 420);

    public static readonly Vector2 LoadingGearAt = new(0, -190);

    /// <summary>The loading screen: the island by night with its title, a turning brass gear and the counting word.</summary>
    private MonoPanel BuildLoading(MonoPanel panel)
    {
        var t = panel.Transform;
        var back = UiKit.Fill(t, "Picture").GameObject.AddComponent<Image>();
        back.Sprite = UiArt.Sprite(MenuArt.Loading);
        back.Color = back.Sprite == null ? UiKit.Night : Lumetra.Engine.Visuals.Color.White;
        // The panel's own background takes the taps that the loading screen holds back.
        back.RaycastTarget = false;
        MenuArt.Picture(t, "Title", "title", LoadingTitleAt.X, LoadingTitleAt.Y, new Vector2(940, 420));
        var gear = MenuArt.Picture(t, "Gear", "gear", LoadingGearAt.X, LoadingGearAt.Y, new Vector2(200, 200));
        var text = MenuArt.Words(
            t,
            "Text",
            Terms.Translate("Loading"),
            60,
            Paper,
            0,
            -360,
            new Vector2(700, 100),
            "label"
        );
        text.Bold = true;
        Loading = panel.GameObject.AddComponent<LoadingScreen>();
        Loading.panel = panel;
        Loading.indicatorToRotate = gear.Transform;
        Loading.textLoading = text;
        return panel;
    }
}
