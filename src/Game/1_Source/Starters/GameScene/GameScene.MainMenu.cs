using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    private static readonly Color CoralEdge = Color.FromHex("#6a2430");
    private static readonly Color TealEdge = Color.FromHex("#1b3440");
    private static readonly Color Light = Color.FromHex("#fff6dc");

    private const float StartScale = 1.1f;

    public Button StartButton { get; private set; } = null!;
    public Button SettingsButton { get; private set; } = null!;
    public MonoPanelMainMenu MainMenu { get; private set; } = null!;

    /// <summary>The main menu over the map: the title, the start and settings buttons, and the link buttons that have an address.</summary>
    private MonoPanel BuildMainMenu(MonoPanel panel, DataGameMain data)
    {
        var t = panel.Transform;
        MenuArt.Picture(t, "Title", "title", 0, 640, new Vector2(940, 420));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The one drawn swash curls away from the button on its right; the left one is its mirror.
            var swash = MenuArt.Picture(t, "Swash", "swash", side * 440, -770, new Vector2(110, 110));
            swash.Rect.LocalScale = new Vector3(side, 1, 1);
        }
        StartButton = MenuArt.Button(t, "Start", "pill-coral", null, 0, -770, new Vector2(660, 170), StartScale);
        // The label keeps to the face's straight middle, clear of its rounded ends.
        var label = MenuArt.Caption(StartButton.Transform, "", 52, Light, CoralEdge, new Vector2(580, 110));
        SettingsButton = MenuArt.Button(t, "Settings", "round-teal", "icon-cog", 440, 860, new Vector2(170, 170));
        MainMenu = panel.GameObject.AddComponent<MonoPanelMainMenu>();
        MainMenu.buttonStart = StartButton;
        MainMenu.labelButtonStart = label;
        MainMenu.buttonSettings = SettingsButton;
        var x = -440f;
        foreach (var link in data.links.Where(static l => WebLink.IsWebAddress(l.urlToOpen)))
        {
            var button = MenuArt.Button(
                t,
                "Link " + link.icon,
                "round-teal",
                "icon-" + link.icon,
                x,
                860,
                new Vector2(170, 170)
            );
            MainMenu.ads.Add(new MonoPanelMainMenu.ButtonAdvertisment { button = button, urlToOpen = link.urlToOpen });
            x += 180f;
        }
        return panel;
    }
}
