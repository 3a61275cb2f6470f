using System.Globalization;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Every level of the game in one list, none of them locked: a way into any room while the game is made.</summary>
public sealed class MonoMenuLevelsDialog : CachedBehaviour
{
    /// <summary>The button template, a switched-off child of <see cref="contentHolder"/>.</summary>
    public MonoMenuLevelButton prefabLevelButton = null!;
    public Transform contentHolder = null!;

    [NonSerialized]
    public List<MonoMenuLevelButton> _buttons = [];

    protected override void Setup()
    {
        _buttons = [];
        foreach (var level in DataGameMain.Default.levels)
        {
            var copy = World.Pool.Spawn(prefabLevelButton.GameObject, contentHolder);
            Functions.SetActiveAllComponents(copy, true);
            var button = copy.GetComponent<MonoMenuLevelButton>()!;
            _buttons.Add(button);
            button.linkedLevel = level;
            World.Log.Write(LogLevel.Info, "Linked Level: " + level);
            button.text.Value = (level.Index + 1).ToString(CultureInfo.InvariantCulture);
            button.ShowState();
        }
    }
}
