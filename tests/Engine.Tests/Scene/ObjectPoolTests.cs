/*
 * Checks what the pool promises on spawn and release. A spawn copies a sleeping template into a
 * live object; a release disables the object, parks it outside the scene and cuts the tweens and
 * graph listeners tied to it or its children. A later spawn builds a new copy and does not hand
 * back the released one.
 */
using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Scene;

public class ObjectPoolTests
{
    [Fact]
    public void A_released_level_is_disabled_parked_out_of_its_holder_and_gone_for_tweens_and_graphs()
    {
        using var world = new World();
        var log = new List<string>();
        var holder = world.CreateObject("holder");
        var template = world.BuildTemplate("level");
        world.Build("lamp", template.Transform).AddComponent(new Probe());
        var level = world.Pool.Spawn(template, holder.Transform);
        var lamp = level.Transform.GetChild(0).GameObject;
        var probe = lamp.GetComponent<Probe>()!;
        // The log is attached after the spawn, so it holds only what the release causes: a
        // disabled callback and no destroyed one.
        probe.Log = log;
        var heard = 0;
        world.Graphs.Listen(lamp, "Solved", () => heard++);
        var glow = 0f;
        var ended = false;
        world.Tweens.To(() => glow, v => glow = v, 1f, 1f).SetTarget(probe).OnComplete(() => ended = true);
        world.Step(0.1f);
        var glowAtRelease = glow;

        world.Pool.Release(level);
        // Thirty steps of 0.1 make 3 seconds, well past the tween's 1 second, so a tween still
        // alive would have moved the glow and completed.
        for (var i = 0; i < 30; i++)
            world.Step(0.1f);
        world.Graphs.Trigger(lamp, "Solved");

        Assert.Equal(["disabled lamp"], log);
        Assert.Empty(holder.Transform.Children);
        Assert.DoesNotContain(level, world.Roots);
        Assert.True(lamp.IsParked);
        Assert.False(GameObject.Exists(level) || Component.Exists(probe));
        Assert.Equal((glowAtRelease, false, 0), (glow, ended, heard));
        Assert.Equal(0, world.Graphs.Count);
    }

    [Fact]
    public void Every_spawn_is_built_afresh_from_its_template_active_and_at_the_place_asked()
    {
        using var world = new World();
        var template = world.BuildTemplate("crate");
        template.SetActive(false);
        template.AddComponent(new Probe { Log = ["made"] });
        var first = world.Pool.Spawn(template);
        // The log list is copied with the probe, so this entry stays with the first copy and
        // reaches neither the template nor the second spawn.
        first.GetComponent<Probe>()!.Log!.Add("used");
        world.Pool.Release(first);

        var second = world.Pool.Spawn(template, null, new Vector3(2, 3, 0), 45f);

        Assert.NotSame(first, second);
        Assert.True(second.ActiveInHierarchy);
        Assert.Equal(["made", "created crate", "enabled crate"], second.GetComponent<Probe>()!.Log);
        Assert.Equal((new Vector3(2, 3, 0), 45f), (second.Transform.LocalPosition, second.Transform.LocalAngle));
        Assert.False(template.ActiveSelf);
    }
}
