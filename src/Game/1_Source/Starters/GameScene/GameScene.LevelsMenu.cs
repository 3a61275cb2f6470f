using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public MonoMenuLevels LevelsMenu { get; private set; } = null!;

    /// <summary>The level list of a place: a card with the place's name, a grid of level buttons and a close button.</summary>
    private MonoPanel BuildLevelsMenu(MonoPanel panel)
    {
        panel.closeOnShadowClick = true;
        var (card, title) = MenuCard(panel, "", new Vector2(920, 1180), longTitle: true);
        var close = CloseButton(card);
        var content = UiKit.Box(card, "Levels", 0, 330, 0, 0);
        var template = LevelButton(content);
        template.GameObject.SetActive(false);
        LevelsMenu = panel.GameObject.AddComponent<MonoMenuLevels>();
        LevelsMenu.prefabLevelButton = template;
        LevelsMenu.contentHolder = content;
        LevelsMenu.textLabel = title;
        LevelsMenu.buttonClose = close;
        return panel;
    }

    /// <summary>A level's brass button: its name, a padlock while it is locked and a lit flame once it is won.</summary>
    public static MonoMenuLevelButton LevelButton(Transform parent)
    {
        var button = MenuArt.Button(parent, "Level Button", "pill-brass", null, 0, 0, new Vector2(400, 150));
        var face = (RectTransform)button.Transform;
        var text = MenuArt.Words(face, "Label", "", 48, Ink, 0, 0, new Vector2(270, 90), "label");
        text.Bold = true;
        var x = -face.Size.X / 2 + 70;
        var level = button.GameObject.AddComponent<MonoMenuLevelButton>();
        level.button = button;
        level.text = text;
        level.iconLocked = MenuArt.Picture(face, "Locked", "icon-lock", x, 0, new Vector2(70, 70)).GameObject;
        level.iconResolved = MenuArt.Picture(face, "Won", "icon-flame", x, 0, new Vector2(70, 70)).GameObject;
        return level;
    }
}
