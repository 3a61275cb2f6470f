using System.Globalization;

namespace Ondrel.Source;

/// <summary>
/// The player's saved progress and settings: typed values under keys in the save file, and one flag in the
/// preferences file; brings the save file to the current version when constructed.
/// </summary>
public sealed class ProcessorSaveLoad
{
    /// <summary>Brings the save file from one version to the next; true on success.</summary>
    public delegate bool MigrateStage();

    public const string FileName = "saves.txt";
    public const string PreferencesFileName = "preferences.txt";
    public const string SaveKeyVersion = "SaveFileVersion";

    /// <summary>Shown in the migration log only.</summary>
    public const int lastVersion = 0;

    private static readonly Action Nothing = static () => { };

    public static ProcessorSaveLoad Default { get; private set; } = null!;

    /// <summary>Raised one frame after start-up: every holder of saved values reloads them.</summary>
    public static event Action OnLocalDataUpdated = Nothing;

    public readonly List<MigrateStage> migrationList;
    private readonly SaveFile file;
    private readonly SaveFile preferences;

    public ProcessorSaveLoad()
        : this(null) { }

    /// <summary>Runs the given stages in place of the game's own, for tests of the migration.</summary>
    public ProcessorSaveLoad(IEnumerable<MigrateStage>? stages)
    {
        Default = this;
        var files = Platform.World.Files;
        file = new SaveFile(files, FileName);
        preferences = new SaveFile(files, PreferencesFileName);
        migrationList = stages?.ToList() ?? [MigrateTo1];
        Migrate();
        ProcessorDeferredOperation.Default.Add(() => OnLocalDataUpdated(), true);
    }

    public SaveFile File => file;
    public SaveFile Preferences => preferences;

    public static T Load<T>(string key, T defaultValue) => Get(Default.file, key, defaultValue);

    public static void Save<T>(string key, T value) => Put(Default.file, key, value);

    public static bool Exists(string key) => Default.file.Exists(key);

    public static T LoadPP<T>(string key, T defaultValue) => Get(Default.preferences, key, defaultValue);

    public static void SavePP<T>(string key, T value) => Put(Default.preferences, key, value);

    public static bool ExistsPP(string key) => Default.preferences.Exists(key);

    private static T Get<T>(SaveFile from, string key, T defaultValue) =>
        from.TryGet<T>(key, out var value) ? value : defaultValue;

    private static void Put<T>(SaveFile to, string key, T value)
    {
        if (value is bool or int or string)
            to.Set(key, value);
        else
            ProcessorDebug.LogError(Default, "Cannot save " + typeof(T).Name + " under " + key);
    }

    private void Migrate()
    {
        ProcessorDebug.Log(this, "Start Migration(Updating save file version).");
        var v = Math.Max(0, Load(SaveKeyVersion, 0));
        ProcessorDebug.Log(
            this,
            "Current save file version: "
                + v.ToString(CultureInfo.InvariantCulture)
                + "\nLast save file version: "
                + lastVersion.ToString(CultureInfo.InvariantCulture)
        );
        for (var i = v; i < migrationList.Count; )
        {
            var ok = Run(migrationList[i]);
            i++;
            var text = i.ToString(CultureInfo.InvariantCulture);
            if (!ok)
            {
                // Later stages build on this one: the version stays where the file really is.
                ProcessorDebug.Log(this, "Migration to version " + text + " was NOT successful!");
                return;
            }
            ProcessorDebug.Log(this, "Migration to version " + text + " was successful!");
            Save(SaveKeyVersion, i);
        }
    }

    private bool Run(MigrateStage stage)
    {
        try
        {
            return stage();
        }
        catch (Exception e)
        {
            ProcessorDebug.LogError(this, "Migration stage failed: " + e.Message);
            return false;
        }
    }

    private static bool MigrateTo1() => true;

    internal static void ResetStatics()
    {
        Default = null!;
        OnLocalDataUpdated = Nothing;
    }

    public override string ToString() => "Ondrel.Source.ProcessorSaveLoad";
}
