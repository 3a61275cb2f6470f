using Lumetra.Engine;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The game scene, built in code: the camera rig, the interface with every panel, the loading screen, the level
/// holder, the advert cards and the starter, which brings the game up as the scene wakes.
/// </summary>
public sealed partial class GameScene
{
    public const string LevelHolderName = "Level Holder";

    private GameScene(World world) => World = world;

    public World World { get; }
    public Camera Camera { get; private set; } = null!;
    public MonoCamera CameraController { get; private set; } = null!;
    public VirtualCamera VirtualCamera { get; private set; } = null!;
    public PostProcessVolume Desaturation { get; private set; } = null!;
    public PostProcessVolume MotionBlur { get; private set; } = null!;
    public MonoUI UI { get; private set; } = null!;
    public LoadingScreen Loading { get; private set; } = null!;
    public Transform LevelHolder { get; private set; } = null!;
    public GameObject Adverts { get; private set; } = null!;
    public StarterGameMain Starter { get; private set; } = null!;

    /// <summary>
    /// Builds the scene in the world and wakes it: the game starts, with the given asset plugged.
    /// <paramref name="beforeStart"/> sees the woken scene just before the starter wakes.
    /// </summary>
    public static GameScene Build(World world, DataGameMain data, Action<GameScene>? beforeStart = null)
    {
        var scene = new GameScene(world);
        var roots = new List<GameObject>
        {
            scene.BuildCamera(),
            scene.BuildInterface(data),
            scene.BuildLevelHolder(),
            scene.BuildAdverts(),
            BuildAnalytics(world),
        };
        foreach (var root in roots)
            world.Awaken(root);
        beforeStart?.Invoke(scene);
        var starter = world.Build("Starter");
        scene.Starter = starter.AddComponent<StarterGameMain>();
        scene.Starter.data = data;
        scene.Starter.dataProcessorLevels.levelHolder = scene.LevelHolder;
        world.Awaken(starter);
        return scene;
    }

    private GameObject BuildLevelHolder()
    {
        var holder = World.Build(LevelHolderName);
        LevelHolder = holder.Transform;
        return holder;
    }

    private GameObject BuildAdverts()
    {
        Adverts = World.Build("Advert Cards");
        Adverts.Tag = ProcessorADS.ProviderTag;
        Adverts.AddComponent<AdvertCardManager>();
        Adverts.AddComponent<AdvertCardRewarded>();
        Adverts.AddComponent<AdvertCardInterstitial>();
        return Adverts;
    }

    private static GameObject BuildAnalytics(World world)
    {
        var analytics = world.Build("Analytics");
        analytics.AddComponent<MonoGameAnalytics>();
        return analytics;
    }
}
