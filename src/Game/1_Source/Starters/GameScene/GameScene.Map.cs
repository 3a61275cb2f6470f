using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    /// <summary>The map picture's size: it repeats every <see cref="MapWidth"/> pixels.</summary>
    public const float MapWidth = 3240f;
    public const float MapHeight = 1920f;

    public MonoPanelMap Map { get; private set; } = null!;

    /// <summary>The world map: the template of its picture with a point for each place, the holder and the mark.</summary>
    private MonoPanel BuildMap(MonoPanel panel, DataGameMain data)
    {
        var t = panel.Transform;
        var holder = Corner(UiKit.Box(t, "Holder", 0, 0, 0, 0));
        var template = BuildMapPicture(t, data);
        var mark = MenuArt.Picture(holder, "Mark", "mark", 0, 0, new Vector2(150, 230)).Rect;
        // The pin's tip stands just over its place's button, which stays in sight under it.
        mark.Pivot = new Vector2(0.5f, -0.15f);
        Map = panel.GameObject.AddComponent<MonoPanelMap>();
        Map.prefabMap = template.GameObject;
        Map.holder = holder;
        Map.mark = mark;
        return panel;
    }

    /// <summary>A rectangle placed by its bottom left corner from the parent's bottom left corner.</summary>
    private static RectTransform Corner(RectTransform rect)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    private static RectTransform BuildMapPicture(Transform parent, DataGameMain data)
    {
        var copy = Corner(UiKit.Box(parent, "Map Picture", 0, 0, MapWidth, MapHeight));
        copy.GameObject.SetActive(false);
        var picture = UiKit.Fill(copy, "Picture").GameObject.AddComponent<Image>();
        picture.Sprite = UiArt.Sprite(MenuArt.Map);
        // A little wider than the repeat, so that two copies overlap and no line of the background shows between.
        picture.Rect.OffsetMax = new Vector2(2, 0);
        var input = copy.GameObject.AddComponent<MonoInteractable>();
        input.limitSpeed = true;
        input.speed = 0f;
        var map = copy.GameObject.AddComponent<MonoMap>();
        map.button = input;
        map.spritePointResolved = MenuArt.Sprite("point-lit");
        map.spritePointLocked = MenuArt.Sprite("point-locked");
        for (var i = 0; i < MapLocations.Ids.Length; i++)
        {
            var at = SpotOf(i);
            var image = MenuArt.Picture(
                copy,
                "Point " + MapLocations.Ids[i],
                "point-open",
                at.X - MapWidth / 2,
                at.Y - MapHeight / 2,
                new Vector2(150, 150),
                takesHits: true
            );
            image.GameObject.AddComponent<Button>().TargetGraphic = image;
            var point = new MonoMap.MapPoint { locKeyLocationName = MapLocations.Term(i), rectTransform = image.Rect };
            foreach (var level in data.levels.Where(l => MapLocations.Of(l) == i))
                point.levels.Add(new MonoMap.MapPoint.Level { guid = level.guid });
            map.mapPoints.Add(point);
        }
        return copy;
    }

    /// <summary>Where a place's point stands on the picture (from its bottom left), as the drawing marks it.</summary>
    private static Vector2 SpotOf(int i)
    {
        if (UiArt.Place($"{MenuArt.Map}#spot-{MapLocations.Ids[i]}") is { } drawn)
            return new Vector2(drawn.X + drawn.Width / 2, MapHeight - (drawn.Y + drawn.Height / 2));
        return new Vector2(MapWidth / 16 * (2 * i + 1), i % 2 == 0 ? 700 : 1000);
    }
}
