using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>One copy of the world map's picture: its locations, which of them are finished, and which can be picked.</summary>
public sealed partial class MonoMap : CachedBehaviour
{
    /// <summary>The locations in their order of progress.</summary>
    public List<MapPoint> mapPoints = [];

    /// <summary>A location whose levels are all won: its lantern lit.</summary>
    public Sprite? spritePointResolved;

    /// <summary>A location that cannot be picked yet.</summary>
    public Sprite? spritePointLocked;

    /// <summary>The picture's drag input.</summary>
    public MonoInteractable button = null!;

    [NonSerialized]
    public RectTransform rectTransform = null!;

    protected override void Setup()
    {
        rectTransform = (RectTransform)Transform;
        foreach (var point in mapPoints)
        {
            point.image = point.rectTransform.GameObject.GetComponent<Image>();
            point.button = point.rectTransform.GameObject.GetComponent<Button>();
            point.spriteOpen = point.image?.Sprite;
        }
        UpdateView();
    }

    protected override void HandleEnable()
    {
        if (IsSetUp)
            UpdateView();
    }

    /// <summary>
    /// Marks each location finished when all its levels are won, and pickable once the one before it is finished and
    /// could itself be picked: a place without levels yet does not open the way past the unfinished ones before it.
    /// </summary>
    public void UpdateView()
    {
        for (var i = 0; i < mapPoints.Count; i++)
        {
            var point = mapPoints[i];
            point.isResolved = CheckLocationResolved(point);
            if (i == 0 || mapPoints[i - 1] is { isResolved: true, canBePicked: true })
                point.canBePicked = true;
            if (point.image != null)
                point.image.Sprite =
                    point.isResolved ? spritePointResolved ?? point.spriteOpen
                    : point.canBePicked ? point.spriteOpen
                    : spritePointLocked ?? point.spriteOpen;
            if (point.button != null)
                point.button.Interactable = point.canBePicked;
        }
    }

    /// <summary>Every level that the location lists is won; a location without levels counts as finished.</summary>
    public bool CheckLocationResolved(MapPoint point)
    {
        var levels = DataGameMain.Default.levels;
        foreach (var entry in point.levels)
        {
            if (levels.Find(l => l.guid == entry.guid) is not { IsResolved: true })
                return false;
        }
        return true;
    }

    /// <summary>The point of this copy at the same place in the list as a point of either copy; null for none.</summary>
    public MapPoint? Twin(MapPoint? point, MonoMap other)
    {
        if (point == null)
            return null;
        var i = mapPoints.IndexOf(point);
        if (i < 0)
            i = other.mapPoints.IndexOf(point);
        return i >= 0 && i < mapPoints.Count ? mapPoints[i] : null;
    }
}
