namespace Lumetra.Media.Sound;

/// <summary>
/// Sounds waiting to be rendered, made one after another on a thread of their own below the game's, so that the
/// game's frames go on while they are made. The thread ends when nothing waits and comes back when something does.
/// </summary>
internal sealed class RenderQueue(Action<string> render)
{
    private readonly object gate = new();
    private readonly List<string> waiting = [];
    private readonly HashSet<string> done = [];
    private bool running;

    public event Action<string>? Rendered;

    /// <summary>Puts these at the head of the queue, in this order, ahead of whatever waited.</summary>
    public void Lead(IReadOnlyList<string> names)
    {
        lock (gate)
        {
            var fresh = names.Where(n => !done.Contains(n)).ToList();
            waiting.RemoveAll(fresh.Contains);
            waiting.InsertRange(0, fresh);
            Run();
        }
    }

    /// <summary>Puts one sound at the head of the queue: it was asked for, so it will soon be played.</summary>
    public void Ask(string name) => Lead([name]);

    private void Run()
    {
        if (running || waiting.Count == 0)
            return;
        running = true;
        new Thread(Work)
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Sound rendering",
        }.Start();
    }

    private void Work()
    {
        while (true)
        {
            string name;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    running = false;
                    return;
                }
                name = waiting[0];
                waiting.RemoveAt(0);
                done.Add(name);
            }
            try
            {
                render(name);
            }
            catch (Exception)
            {
                // A fault of the synthesiser, which the tests of every shipped sound would show: the sound stays
                // silent rather than taking the game down.
                continue;
            }
            Rendered?.Invoke(name);
        }
    }
}
