using System.Globalization;
using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The level list of one map location: a button for each of its levels, each open once the one before it is won.</summary>
public sealed class MonoMenuLevels : CachedBehaviour, ITextSamples
{
    public static MonoMenuLevels Default { get; private set; } = null!;

    /// <summary>The button template, a switched-off child of <see cref="contentHolder"/>.</summary>
    public MonoMenuLevelButton prefabLevelButton = null!;
    public RectTransform contentHolder = null!;

    /// <summary>The location's name.</summary>
    public Text textLabel = null!;
    public Button buttonClose = null!;

    /// <summary>Buttons to a row, and the distance from one button's centre to the next.</summary>
    public int columns = 2;
    public Vector2 cellStep = new(420, 180);

    [NonSerialized]
    public List<MonoMenuLevelButton> _buttons = [];

    public MonoMenuLevels() => Default = this;

    protected override void Setup()
    {
        _buttons = [];
        buttonClose.OnClick.AddListener(() => MonoUI.Default.panelLevelsMenu.ClosePanel());
    }

    /// <summary>Builds the list anew for a location.</summary>
    public void UpdateView(MonoMap.MapPoint point)
    {
        textLabel.Value = Terms.Translate(point.locKeyLocationName);
        Functions.ReleaseAllChilds(contentHolder, [prefabLevelButton.Transform]);
        _buttons.Clear();
        var levels = DataGameMain.Default.levels;
        for (var i = 0; i < point.levels.Count; i++)
        {
            var copy = World.Pool.Spawn(prefabLevelButton.GameObject, contentHolder);
            Functions.SetActiveAllComponents(copy, true);
            var button = copy.GetComponent<MonoMenuLevelButton>()!;
            var guid = point.levels[i].guid;
            button.linkedLevel = levels.Find(l => l.guid == guid);
            button.button.Interactable =
                button.linkedLevel != null && (i == 0 || _buttons[i - 1].linkedLevel is { IsResolved: true });
            button.text.Value = LabelOf(button.linkedLevel);
            button.ShowState();
            Place((RectTransform)copy.Transform, i, point.levels.Count);
            _buttons.Add(button);
        }
    }

    /// <summary>"Level" and the level's place in the whole list, counting from 1.</summary>
    public static string LabelOf(DataGameMain.Level? level) =>
        level == null
            ? Terms.Translate("Level")
            : Terms.Translate("Level") + " " + (level.Index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Rows from the top, centred across; a short last row is centred too.</summary>
    private void Place(RectTransform cell, int i, int count)
    {
        var row = i / columns;
        var inRow = Math.Min(columns, count - row * columns);
        var column = i % columns;
        cell.AnchoredPosition = new Vector2((column - (inRow - 1) / 2f) * cellStep.X, -row * cellStep.Y);
    }

    /// <summary>The widest number after "Level", and the name of every place of the map in the title.</summary>
    public IEnumerable<TextSample> Samples =>
        (MonoPanelMap.Default?.mapFirst?.mapPoints ?? [])
            .Select(p => new TextSample(textLabel, p.locKeyLocationName))
            .Append(new TextSample(prefabLevelButton.text, "Level", " 80"));
}
