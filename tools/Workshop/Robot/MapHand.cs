using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// A finger on the world map of the main menu: it slides the map slowly, so that it does not glide on, until a
/// place's point is in sight, and taps the point to open that place's level list.
/// </summary>
public sealed class MapHand(RoomRobot robot)
{
    /// <summary>Screen pixels a frame that the finger moves: slow enough that the map keeps no speed to glide with.</summary>
    private const float Pace = 8f;

    private const int MostSlides = 8;

    /// <summary>Brings the place of the level into sight, taps its point and waits for its level list.</summary>
    public string? OpenLevelsOf(DataGameMain.Level level)
    {
        var map = MonoPanelMap.Default;
        for (var slide = 0; slide < MostSlides; slide++)
        {
            var points = Points(map, level)
                .Select(p => (Point: p, At: robot.Hand.ScreenPointOf(p.rectTransform.GameObject)!.Value))
                .OrderBy(p => MathF.Abs(p.At.X - Screen.Width / 2f))
                .ToList();
            if (points.Count == 0)
                return $"the map has no place for {level.path}";
            var (point, at) = points[0];
            if (at.X > 150 && at.X < Screen.Width - 150)
            {
                if (robot.Press(point.rectTransform.GameObject, $"map point of {level.path}") is { } problem)
                    return problem;
                return robot.Hand.WaitUntil(() => Shown(MonoUI.Default.panelLevelsMenu), 4f)
                    ? null
                    : $"the map point of {level.path} opened no level list";
            }
            if (Slide(Math.Clamp(Screen.Width / 2f - at.X, -600f, 600f)) is { } stuck)
                return stuck;
        }
        return $"the map point of {level.path} never came into sight";
    }

    private static IEnumerable<MonoMap.MapPoint> Points(MonoPanelMap map, DataGameMain.Level level) =>
        new[] { map.mapFirst, map.mapOther }.SelectMany(m =>
            m.mapPoints.Where(p => p.levels.Exists(l => l.guid == level.guid))
        );

    private static bool Shown(MonoPanel panel) => panel.CurState == MonoPanel.State.Opened;

    /// <summary>A slow drag across the map from a place on it that is no button, then a rest.</summary>
    private string? Slide(float dx)
    {
        if (FreeSpot(dx) is not { } from)
            return "the map shows no free place to drag it by";
        robot.Hand.Drag(from, from + new Vector2(dx, 0), steps: Math.Max(4, (int)(MathF.Abs(dx) / Pace)));
        robot.Hand.Wait(1f);
        return null;
    }

    private Vector2? FreeSpot(float dx)
    {
        var x = dx > 0 ? 200f : Screen.Width - 200f;
        for (var y = 700f; y <= 1300f; y += 50f)
        {
            var p = new Vector2(x, y);
            var hit = robot.Boot.World.Dispatcher.HitTest(p);
            if (hit?.GetComponentInParent<MonoMap>() != null && hit.GetComponentInParent<Button>() == null)
                return p;
        }
        return null;
    }
}
