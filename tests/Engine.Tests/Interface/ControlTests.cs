/*
 * Checks buttons, toggles, canvas groups and column layout by running a small world. Control puts
 * one control on a new canvas, and Tap sends it a press through the pointer queue and steps the
 * world. The tests then compare what the listeners heard, or the state left on the components.
 */
using System.Numerics;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Interface;

public class ControlTests
{
    private const float Frame = 1 / 60f;

    private static T Control<T>(World world, string name = "control")
        where T : Button, new()
    {
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var obj = world.CreateObject(name, canvas.Transform, rect: true);
        obj.AddComponent<Image>();
        var r = (RectTransform)obj.Transform;
        r.SizeDelta = new Vector2(200, 200);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Queues press and release together at the middle of the 1080 × 1920 screen, then steps twice.
    /// A control answers only if it covers that point, so a test that moves one must move the tap
    /// too.
    /// </summary>
    private static void Tap(World world)
    {
        world.Pointer.Enqueue(PointerPhase.Down, 540, 960);
        world.Pointer.Enqueue(PointerPhase.Up, 540, 960);
        world.Step(Frame);
        world.Step(Frame);
    }

    [Fact]
    public void A_click_calls_the_listeners_as_they_stood_when_it_began_though_one_changes_them()
    {
        using var world = new World();
        var button = Control<Button>(world);
        var calls = new List<string>();
        void Second() => calls.Add("second");
        void Third() => calls.Add("third");
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            button.OnClick.RemoveListener(Second);
            button.OnClick.AddListener(Third);
        });
        // The first tap leaves first and third in the list. The second finds no Second to remove
        // and adds Third again, so the count ends at three: first, third, third.
        button.OnClick.AddListener(Second);

        Tap(world);
        calls.Add("|");
        Tap(world);

        Assert.Equal(["first", "second", "|", "first", "third"], calls);
        Assert.Equal(3, button.OnClick.Count);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_group_that_is_not_does_nothing_when_tapped()
    {
        using var world = new World();
        var button = Control<Button>(world);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        Tap(world);
        button.Interactable = true;
        // The group sits on the canvas object above the button. The button's own flag is true
        // again by now, so the disabled tint can come only from the group.
        var group = button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Tap(world);
        Assert.Equal(button.DisabledTint, button.CurrentTint);
        group.Interactable = true;
        Tap(world);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_raises_its_change_only_when_its_state_changes()
    {
        using var world = new World();
        var toggle = Control<Toggle>(world);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        // The toggle starts off, so this is no change and the first tap turns it on. The silent
        // reset further down puts it off unheard, which is why the second tap reports true again.
        toggle.IsOn = false;
        Tap(world);
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        Tap(world);

        Assert.Equal([true, true], heard);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_a_disabled_group_counts_for_nothing()
    {
        using var world = new World();
        var panel = world.CreateObject("panel", rect: true);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var row = world.CreateObject("row", panel.Transform, rect: true);
        var rowGroup = row.AddComponent<CanvasGroup>();
        rowGroup.Alpha = 0.4f;
        var icon = world.CreateObject("icon", row.Transform, rect: true);

        Assert.Equal(0.2f, CanvasGroup.AlphaOf(icon), 5);
        // With the row's group disabled, its 0.4 drops out of 0.5 × 0.4 and the panel's 0.5 is
        // left.
        rowGroup.Enabled = false;
        Assert.Equal(0.5f, CanvasGroup.AlphaOf(icon), 5);
    }

    [Fact]
    public void A_column_lays_out_its_active_children_from_the_top_with_spacing_and_padding_and_can_fit_them()
    {
        using var world = new World();
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var list = world.CreateObject("list", canvas.Transform, rect: true);
        var layout = list.AddComponent<LayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = 5;
        layout.FitContent = true;
        var heights = new[] { 100f, 40f, 60f };
        var rows = new List<RectTransform>();
        foreach (var h in heights)
        {
            var r = (RectTransform)world.CreateObject($"row{h}", list.Transform, rect: true).Transform;
            r.SizeDelta = new Vector2(300, h);
            rows.Add(r);
        }
        rows[1].GameObject.SetActive(false);

        // Positions run downwards from the top: −5 for the padding, then −(5 + 100 + 10) = −115.
        // The inactive row of 40 adds neither height nor spacing, so the fitted height is 180.
        world.Step(Frame);

        Assert.Equal(new Vector2(0, -5), rows[0].AnchoredPosition);
        Assert.Equal(new Vector2(0, -115), rows[2].AnchoredPosition);
        Assert.Equal(5 + 100 + 10 + 60 + 5, ((RectTransform)list.Transform).Size.Y);
    }
}
