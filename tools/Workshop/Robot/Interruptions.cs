using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// What the game puts in a player's way on entering a room, the rate request and the advert between levels: each is
/// noted where it came and closed by pointer as a player would, the request by its "later" button and the advert by
/// its close button after a glance.
/// </summary>
public sealed class Interruptions
{
    /// <summary>Seconds that a player looks at an advert between levels before closing it.</summary>
    public const float Glance = 1.2f;

    private readonly List<Entry> rateRequests = [];
    private readonly List<Entry> adverts = [];
    private RoomRobot robot;
    private AdvertCard? seenCard;

    public Interruptions(RoomRobot robot) => this.robot = robot;

    /// <summary>Where a request or an advert came: the level being entered and the game's run, counting from 1.</summary>
    public readonly record struct Entry(string? Level, int Run)
    {
        public override string ToString() => $"{Level ?? "no level"} in run {Run}";
    }

    /// <summary>Keeps a picture of the screen under the name, when pictures are wanted.</summary>
    public Action<string>? Shoot { get; init; }

    public IReadOnlyList<Entry> RateRequests => rateRequests;
    public IReadOnlyList<Entry> Adverts => adverts;

    /// <summary>The game's run, counting from 1; a new run on the same save follows a quit.</summary>
    public int Run { get; private set; } = 1;

    /// <summary>Watches the next run of the game, on the same save.</summary>
    public void Follow(RoomRobot next)
    {
        robot = next;
        seenCard = null;
        Run++;
    }

    /// <summary>Closes a request or an advert that is up now; null when none was, or it closed.</summary>
    public string? CloseAny() => CloseRateRequest() ?? CloseAdvert();

    /// <summary>Looks for a while, as a player entering a room does, and closes what comes meanwhile.</summary>
    public string? Watch(float seconds)
    {
        string? problem = null;
        robot.Hand.WaitUntil(() => (problem = CloseAny()) != null, seconds);
        return problem;
    }

    private string? CloseRateRequest()
    {
        var panel = MonoUI.Default.panelRate;
        if (panel.CurState != MonoPanel.State.Opened)
            return null;
        rateRequests.Add(new Entry(RoomRobot.RoomPath, Run));
        robot.Hand.Wait(0.6f);
        Shoot?.Invoke("rate request");
        var problem = robot.Press(robot.Boot.Scene.Rate.buttonClose.GameObject, "rate request's later button");
        if (problem == null && !robot.Hand.WaitUntil(() => panel.CurState != MonoPanel.State.Opened, 2f))
            problem = "the rate request stayed open after its later button";
        return problem == null ? null : "rate request: " + problem;
    }

    private string? CloseAdvert()
    {
        var slot = robot.Boot.Scene.Adverts.GetComponent<AdvertCardInterstitial>();
        if (slot?.card is not { } card || card == seenCard)
            return null;
        seenCard = card;
        adverts.Add(new Entry(ProcessorLevels.Default?.CurLevel?.path, Run));
        robot.Hand.Wait(Glance);
        Shoot?.Invoke("advert between levels");
        if (card.IsEnded)
            return null;
        var close = card.GameObject.GetComponentsInChildren<Lumetra.Engine.Interface.Button>().FirstOrDefault();
        if (close == null)
            return "advert between levels: it has no close button";
        var problem = robot.Press(close.GameObject, "advert's close button");
        if (problem == null && !robot.Hand.WaitUntil(() => card.IsEnded, 1f))
            problem = "it stayed after its close button";
        return problem == null ? null : "advert between levels: " + problem;
    }
}
