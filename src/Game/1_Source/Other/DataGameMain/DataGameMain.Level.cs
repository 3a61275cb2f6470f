using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class DataGameMain
{
    /// <summary>One level of the list: the path of its template and its identity.</summary>
    public sealed class Level
    {
        public string path = "";
        public string guid = "";

        public Level() { }

        public Level(string path, string guid)
        {
            this.path = path;
            this.guid = guid;
        }

        /// <summary>The entry's place in the level list, by identity of the entry; -1 when it is not there.</summary>
        public int Index => Default.levels.IndexOf(this);

        public bool IsResolved => Default.unlockContent || MonoLevelController.CheckResolved(guid);

        /// <summary>Builds the level's tree under the parent, not yet awake, and returns its level controller.</summary>
        public MonoLevelController LoadTemplate(Transform parent)
        {
            var source =
                LevelTemplates.Source ?? throw new InvalidOperationException("No level templates are plugged in.");
            var root =
                source.Build(Platform.World, path, parent)
                ?? throw new InvalidOperationException("No template at " + path);
            var controller = root.GetComponentInChildren<MonoLevelController>(includeInactive: true);
            if (controller != null)
                return controller;
            root.Destroy();
            throw new InvalidOperationException("The template at " + path + " has no level controller");
        }

        public override string ToString() => path + " (" + guid + ")";
    }
}
