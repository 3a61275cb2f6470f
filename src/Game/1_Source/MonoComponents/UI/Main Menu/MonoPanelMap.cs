using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The world map of the main menu: two copies of a wide picture side by side, swapped so that the screen is always
/// covered, dragged and gliding on without end; a mark on the player's location that moves to a location picked.
/// </summary>
public sealed partial class MonoPanelMap : CachedBehaviour, ITick
{
    /// <summary>Frames after the map opens before it centres the mark's location.</summary>
    public const int CentreDelayFrames = 5;

    public static MonoPanelMap Default { get; private set; } = null!;

    /// <summary>The picture with its <see cref="MonoMap"/>; switched off once the copies are made.</summary>
    public GameObject prefabMap = null!;

    /// <summary>Parent of the two copies and of the mark; dragging moves it.</summary>
    public RectTransform holder = null!;
    public RectTransform mark = null!;

    /// <summary>Screen pixels a second.</summary>
    public float maxInertiaSpeed = 2400f;
    public float minInertiaSpeed = 20f;

    /// <summary>From the finger's movement to speed, and from speed to glide.</summary>
    public float inertia = 4f;

    /// <summary>Speed lost per second.</summary>
    public float inertiaDrag = 2400f;

    [NonSerialized]
    public MonoMap.MapPoint? curMarkPos;

    [NonSerialized]
    public MonoMap mapFirst = null!;

    [NonSerialized]
    public MonoMap mapOther = null!;

    [NonSerialized]
    public Vector2 prevMousePos;

    [NonSerialized]
    public bool moving;

    [NonSerialized]
    public Routine? markMoveCoroutine;

    [NonSerialized]
    public float canvasXCenter = Lumetra.Engine.Visuals.Screen.Width / 2;

    [NonSerialized]
    public float midSpeed;

    [NonSerialized]
    public Vector2 inertiaMove;

    public MonoPanelMap() => Default = this;

    protected override void Setup()
    {
        Functions.ReleaseAllChilds(holder, [mark]);
        mapFirst = SpawnCopy();
        mapOther = SpawnCopy();
        prefabMap.SetActive(false);
        foreach (var map in (MonoMap[])[mapFirst, mapOther])
        {
            map.button.OnDragStart += () => moving = true;
            map.button.OnDragEnd += () => moving = false;
            foreach (var point in map.mapPoints)
                point.button?.OnClick.AddListener(() => MoveToMapPoint(point, OpenLevelsMenu));
        }
        mark.SetAsLastSibling();
        // In the starting scene the map opened before it was set up.
        if (GameObject.ActiveInHierarchy)
            Enter();
    }

    private MonoMap SpawnCopy()
    {
        var copy = World.Pool.Spawn(prefabMap, holder, Vector3.Zero);
        Functions.SetActiveAllComponents(copy, true);
        return copy.GetComponent<MonoMap>()!;
    }

    protected override void HandleEnable()
    {
        World.Ticks.Add(this);
        if (IsSetUp)
            Enter();
    }

    protected override void HandleDisable()
    {
        World.Ticks.Remove(this);
        // A move cut off here must not leave the map waiting for its end, which would never come.
        StopMarkMove();
        moving = false;
        midSpeed = 0f;
        inertiaMove = Vector2.Zero;
    }

    /// <summary>Puts the mark on the location of the level played last, or on the last one that can be picked.</summary>
    private void Enter()
    {
        canvasXCenter = Lumetra.Engine.Visuals.Screen.Width / 2;
        foreach (var map in (MonoMap[])[mapFirst, mapOther])
        {
            map.UpdateView();
            // Leaving a level switches off every input that is on show, the map's too, should it be open then.
            map.button.Interactable = true;
        }
        var last = ProcessorLevels.Default?.LastPlayed?.guid;
        curMarkPos =
            mapFirst.mapPoints.Find(p => last != null && p.levels.Exists(l => l.guid == last))
            ?? mapFirst.mapPoints.FindLast(static p => p.canBePicked);
        PlaceMarkAtRest();
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                if (IsActiveAndEnabled && curMarkPos != null)
                    MoveToMapPoint(curMarkPos, null);
            },
            true,
            CentreDelayFrames
        );
    }

    /// <summary>Opens the level list of the mark's location.</summary>
    public void OpenLevelsMenu()
    {
        if (curMarkPos == null)
            return;
        MonoUI.Default.panelLevelsMenu.OpenPanel();
        MonoMenuLevels.Default.UpdateView(curMarkPos);
    }
}
