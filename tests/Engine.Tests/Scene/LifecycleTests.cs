/*
 * Checks the order in which objects and components are created, set up, enabled, disabled and
 * destroyed. Probes write their callbacks to one shared list, and the tests compare the whole
 * list, so a missing, extra or misplaced callback fails. Two ways in are covered: CreateObject
 * gives a live object whose components wake as they are added, while Build gives a sleeping tree
 * that wakes in one go through world.Awaken. Set-up also waits until the framework is marked
 * initialised.
 */
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly List<string> log = [];

    /// <summary>
    /// The log is handed over before the probe is added, because on a live object adding it fires
    /// the created and enabled callbacks at once.
    /// </summary>
    private GameObject Make(World world, string name, Transform? parent = null, bool awake = true)
    {
        var obj = awake ? world.CreateObject(name, parent) : world.Build(name, parent);
        obj.AddComponent(new Probe { Log = log });
        return obj;
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_reactivating_it_enables_only_what_is_active_itself()
    {
        using var world = new World();
        var room = Make(world, "room");
        var door = Make(world, "door", room.Transform);
        var key = Make(world, "key", room.Transform);
        // The key is switched off by its own flag, so the room's return does not bring it back.
        // Clearing the log next drops the callbacks of building the scene.
        key.SetActive(false);
        log.Clear();

        room.SetActive(false);
        Assert.False(door.ActiveInHierarchy);
        Assert.True(door.ActiveSelf);
        room.SetActive(true);

        Assert.Equal(["disabled room", "disabled door", "enabled room", "enabled door"], log);
        Assert.False(key.ActiveInHierarchy);
    }

    [Fact]
    public void A_disabled_component_gets_its_own_callbacks_and_the_others_on_its_object_get_none()
    {
        using var world = new World();
        var lamp = Make(world, "lamp");
        var second = lamp.AddComponent(new Probe { Log = log });
        log.Clear();

        second.Enabled = false;
        second.Enabled = true;
        // GetComponent returns the probe added first. From here on it stays disabled, so switching
        // the lamp off and on is heard by the second probe alone.
        lamp.GetComponent<Probe>()!.Enabled = false;
        lamp.SetActive(false);
        lamp.SetActive(true);

        Assert.Equal(["disabled lamp", "enabled lamp", "disabled lamp", "disabled lamp", "enabled lamp"], log);
        Assert.False(lamp.GetComponent<Probe>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void A_destroyed_object_is_disabled_then_destroyed_and_leaves_its_parent_at_once()
    {
        using var world = new World();
        var shelf = Make(world, "shelf");
        var jar = Make(world, "jar", shelf.Transform);
        var lid = Make(world, "lid", jar.Transform);
        var probe = lid.GetComponent<Probe>();
        log.Clear();

        jar.Destroy();

        // Disabling runs from the parent down and is finished before destruction starts, which
        // runs from the child up.
        Assert.Equal(["disabled jar", "disabled lid", "destroyed lid", "destroyed jar"], log);
        Assert.Empty(shelf.Transform.Children);
        Assert.False(GameObject.Exists(jar));
        Assert.False(Component.Exists(probe));
        Assert.True(GameObject.Exists(shelf));
        Assert.DoesNotContain(jar, world.Roots);
    }

    [Fact]
    public void Every_component_of_a_built_tree_is_created_before_any_set_up_even_on_inactive_objects()
    {
        using var world = new World();
        world.Framework.MarkInitialised();
        var room = world.Build("room");
        room.AddComponent(new SetupProbe { Log = log });
        var popup = Make(world, "popup", room.Transform, awake: false);
        popup.SetActive(false);
        popup.AddComponent(new SetupProbe { Log = log });
        var lever = Make(world, "lever", room.Transform, awake: false);
        Assert.Empty(log);

        world.Awaken(room);

        // Waking goes through the whole tree in phases: created, set up, enabled. The inactive
        // popup takes part in the first two but is not enabled.
        Assert.Equal(
            ["created popup", "created lever", "set up room", "set up popup", "enabled room", "enabled lever"],
            log
        );
    }

    [Fact]
    public void Components_under_an_object_that_hides_itself_in_its_set_up_still_get_theirs()
    {
        using var world = new World();
        world.Framework.MarkInitialised();
        var panel = world.Build("panel");
        // The panel switches itself off during the set-up phase, before the button's turn. The
        // button is still set up, yet neither of them is enabled.
        panel.AddComponent(new SetupProbe { Log = log, HideInSetup = true });
        var button = world.Build("button", panel.Transform);
        button.AddComponent(new SetupProbe { Log = log });

        world.Awaken(panel);

        Assert.Equal(["set up panel", "set up button"], log);
        Assert.False(button.ActiveInHierarchy);
    }

    private sealed class Vanishing : Component
    {
        /// <summary>
        /// Removing itself here changes the object's component list while the waking is going
        /// through it.
        /// </summary>
        protected override void OnCreated() => Destroy();
    }

    [Fact]
    public void A_component_that_removes_itself_while_waking_does_not_rob_its_neighbour_of_its_callbacks()
    {
        using var world = new World();
        var obj = world.Build("crate");
        obj.AddComponent(new Vanishing());
        // The probe is added after the vanishing component, so a walk by index would skip it once
        // the removal moved it down one place.
        obj.AddComponent(new Probe { Log = log });

        world.Awaken(obj);
        obj.SetActive(false);

        Assert.Equal(["created crate", "enabled crate", "disabled crate"], log);
        Assert.Null(obj.GetComponent<Vanishing>());
    }

    [Fact]
    public void Components_of_the_starting_scene_wait_for_the_framework_and_then_set_up_in_creation_order()
    {
        using var world = new World();
        var first = world.CreateObject("first");
        first.AddComponent(new SetupProbe { Log = log });
        var second = world.CreateObject("second");
        second.AddComponent(new SetupProbe { Log = log });
        // Enabling does not wait for the framework, so these components are enabled before they
        // are set up, the reverse of the order once it is initialised.
        Assert.Equal(["enabled first", "enabled second"], log);

        world.Framework.MarkInitialised();

        Assert.Equal(["enabled first", "enabled second", "set up first", "set up second"], log);
    }
}
