/*
 * Feeds short YAML texts through the reader and the binder into plain objects and components, then
 * checks the members set and the errors collected. Most tests go through the Bind helper, which
 * hands back both the target and its errors. Mistakes are gathered in ContentErrors with their
 * line and column and do not throw, so one text can show good and bad members side by side.
 */
using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Content;

public class ContentBinderTests
{
    private const string File = "kit.yaml";

    public enum Mood
    {
        Calm,
        Happy,
    }

    /// <summary>
    /// Holds one member for each kind of value under test. Some start with a value that the tests
    /// can tell from the one they bind.
    /// </summary>
    public sealed class Sample
    {
        public bool flag;
        public int count;
        public long big;
        public float speed;
        public double ratio;
        /// <summary>
        /// Starts as text so that binding "~" has to change it to null; a null start would pass
        /// even if nothing were set. The 9 in limit does the same work.
        /// </summary>
        public string? label = "unset";
        public Mood mood;
        public Vector2 offset;
        public Vector3 pose;
        public Color tint;
        public int[] slots = [];
        public List<float> times = [];
        public int? limit = 9;
        /// <summary>
        /// Private, yet content sets it by name; the property below lets the test read it back.
        /// </summary>
        private int hidden = 0;
        public Inner inner = new();

        public int Hidden => hidden;
        public string Title { get; set; } = "";
        /// <summary>
        /// With no setter, this can only be bound by filling the Inner it already holds.
        /// </summary>
        public Inner Fixed { get; } = new();
        /// <summary>
        /// The setter refuses whatever it is given, which shows that an exception from a member's
        /// own code becomes a content error.
        /// </summary>
        public float Guarded
        {
            get => 0;
            set => throw new ArgumentOutOfRangeException(nameof(value), "speed must be 1 or less");
        }
    }

    public sealed class Inner
    {
        /// <summary>
        /// Values other than zero show whether a member left out of the content was kept or reset.
        /// </summary>
        public int a = 1;
        public int b = 2;
        public Inner? next;
    }

    /// <summary>
    /// Reads the text and binds it to the target. The text must be a mapping at its top level,
    /// because the result is cast to YamlMap. Reader and binder share one error list, so a syntax
    /// mistake would show up there too.
    /// </summary>
    private static (T Value, ContentErrors Errors) Bind<T>(string yaml, T target, IObjectResolver? objects = null)
        where T : notnull
    {
        var errors = new ContentErrors();
        var node = (YamlMap)YamlReader.Read(File, yaml, errors)!;
        new ContentBinder(errors, objects).Bind(target, node);
        return (target, errors);
    }

    /// <summary>
    /// Each row is a member, the YAML text after its colon and the value expected. Quotes matter:
    /// 'null' is the word, while ~ is no value. A colour without its last pair of digits is opaque,
    /// and one ending in 80 has alpha 128/255, since hex 80 is 128. A Vector3 given two numbers
    /// gets zero for z.
    /// </summary>
    public static TheoryData<string, string, object?> Values =>
        new()
        {
            { "flag", "true", true },
            { "count", "-3", -3 },
            { "big", "9000000000", 9_000_000_000L },
            { "speed", "0.25", 0.25f },
            { "speed", "2", 2f },
            { "ratio", "1e-3", 1e-3 },
            { "label", "'null'", "null" },
            { "label", "~", null },
            { "mood", "Happy", Mood.Happy },
            { "offset", "[1.5, -2]", new Vector2(1.5f, -2f) },
            { "pose", "[1, 2, 3]", new Vector3(1, 2, 3) },
            { "pose", "[1, 2]", new Vector3(1, 2, 0) },
            { "tint", "'#ff000080'", new Color(1, 0, 0, 128 / 255f) },
            { "tint", "'#00ff00'", new Color(0, 1, 0, 1) },
            { "limit", "~", null },
            { "limit", "4", 4 },
            { "hidden", "7", 7 },
            { "Title", "Glass Gardens", "Glass Gardens" },
        };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_scalar_is_read_as_the_type_of_the_member_it_sets(string member, string yaml, object? expected)
    {
        var (sample, errors) = Bind($"{member}: {yaml}", new Sample());

        Assert.True(errors.IsEmpty, errors.ToString());
        // GetField finds public fields only, so the private field and the property are read
        // through Sample itself.
        var read = member switch
        {
            "hidden" => sample.Hidden,
            "Title" => sample.Title,
            _ => typeof(Sample).GetField(member)!.GetValue(sample),
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Lists_and_arrays_are_read_item_by_item()
    {
        var (sample, errors) = Bind("slots: [3, 1, 2]\ntimes: [0.5, 1]", new Sample());

        Assert.True(errors.IsEmpty, errors.ToString());
        Assert.Equal([3, 1, 2], sample.slots);
        Assert.Equal([0.5f, 1f], sample.times);
    }

    [Theory]
    [InlineData("count", "three", "\"three\" is not a whole number")]
    [InlineData("count", "1.5", "\"1.5\" is not a whole number")]
    [InlineData("flag", "yes", "\"yes\" is not true or false")]
    [InlineData("speed", "fast", "\"fast\" is not a number")]
    [InlineData("mood", "Hapy", "no value \"Hapy\" on Mood; did you mean \"Happy\"?")]
    [InlineData("mood", "happy", "no value \"happy\" on Mood; did you mean \"Happy\"?")]
    [InlineData("offset", "[1]", "expected [x, y], found 1 numbers")]
    [InlineData("offset", "3", "expected [x, y], found \"3\"")]
    [InlineData("tint", "'#12345'", "\"#12345\" is not a colour \"#rrggbb\" or \"#rrggbbaa\"")]
    [InlineData("tint", "'#gg0000'", "\"#gg0000\" is not a colour \"#rrggbb\" or \"#rrggbbaa\"")]
    [InlineData("count", "[1, 2]", "expected a whole number, found a list")]
    [InlineData("slots", "5", "expected a list, found \"5\"")]
    [InlineData("inner", "[1]", "expected a mapping of Inner, found a list")]
    [InlineData("cont", "1", "no member \"cont\" on Sample; did you mean \"count\"?")]
    [InlineData("Guarded", "2", "speed must be 1 or less (Parameter 'value')")]
    public void A_value_of_the_wrong_kind_is_an_error_at_its_place(string member, string yaml, string message)
    {
        var (_, errors) = Bind($"x: 0\n{member}: {yaml}", new Sample(), null);

        var error = Assert.Single(errors, e => e.Line == 2);
        Assert.Equal(message, error.Message);
        // An unknown name or a refusing setter is reported at the key, column 1. Other mistakes
        // are reported at the value, after the name, a colon and a space: in "count: three" the
        // value starts at 5 + 3 = 8.
        var column = member is "cont" or "Guarded" ? 1 : member.Length + 3;
        Assert.Equal((File, column), (error.File, error.Column));
    }

    [Fact]
    public void Every_mistake_of_a_mapping_is_reported_and_the_good_members_are_still_set()
    {
        var (sample, errors) = Bind("count: x\nspeed: 2\nflag: maybe\nlabel: ok\nmood: Cross", new Sample());

        Assert.Equal([1, 3, 5], errors.Select(e => e.Line));
        Assert.Equal((2f, "ok"), (sample.speed, sample.label));
    }

    [Fact]
    public void A_record_already_held_is_filled_in_place_and_keeps_what_the_content_leaves_out()
    {
        var sample = new Sample();
        // Both records are noted before binding so that the checks can tell filling in place from
        // swapping in a new object.
        var (inner, held) = (sample.inner, sample.Fixed);

        var (_, errors) = Bind("inner: { b: 5 }\nFixed: { a: 8 }", sample);

        Assert.True(errors.IsEmpty, errors.ToString());
        Assert.Same(inner, sample.inner);
        Assert.Same(held, sample.Fixed);
        // Only b of the first and a of the second were given, so the first keeps its a of 1 and
        // the second its b of 2.
        Assert.Equal((1, 5, 8, 2), (sample.inner.a, sample.inner.b, sample.Fixed.a, sample.Fixed.b));
    }

    [Fact]
    public void An_anchored_record_is_one_object_wherever_it_is_aliased_even_inside_itself()
    {
        using var world = new World();
        var (a, b) = (world.CreateObject("a"), world.CreateObject("b"));
        var ca = a.AddComponent<Holder>();
        var cb = b.AddComponent<Holder>();
        var errors = new ContentErrors();
        // The record names itself as its own next, so a binder that built a new object at every
        // alias would never finish.
        var root = (YamlMap)
            YamlReader.Read(File, "a: { data: &shared { a: 4, next: *shared } }\nb: { data: *shared }", errors)!;
        var binder = new ContentBinder(errors);

        // The two components are bound by separate calls on one binder, so the shared object has
        // to last from one call to the next.
        binder.Bind(ca, (YamlMap)root["a"]!);
        binder.Bind(cb, (YamlMap)root["b"]!);

        Assert.True(errors.IsEmpty, errors.ToString());
        Assert.Same(ca.data, cb.data);
        Assert.Same(ca.data, ca.data!.next);
        Assert.Equal(4, cb.data!.a);
    }

    /// <summary>
    /// Members that belong to the engine are refused as if they did not exist. Names are matched by
    /// exact case, so "enabled" fails too, but it is close enough to bring up the switch that
    /// content may set.
    /// </summary>
    [Theory]
    [InlineData("gameObject: 1", "no member \"gameObject\" on Holder")]
    [InlineData("IsDestroyed: true", "no member \"IsDestroyed\" on Holder")]
    [InlineData("enabled: false", "no member \"enabled\" on Holder; did you mean \"Enabled\"?")]
    public void The_engines_own_fields_of_a_component_are_out_of_contents_reach(string yaml, string message)
    {
        using var world = new World();
        var holder = world.CreateObject("h").AddComponent<Holder>();

        var (_, errors) = Bind(yaml, holder);

        Assert.Equal(message, Assert.Single(errors).Message);
    }

    [Fact]
    public void A_components_switch_is_content_like_its_own_members()
    {
        using var world = new World();
        var holder = world.CreateObject("h").AddComponent<Holder>();

        var (_, errors) = Bind("Enabled: false", holder);

        Assert.True(errors.IsEmpty, errors.ToString());
        Assert.False(holder.Enabled);
    }

    /// <summary>
    /// Its record starts as null, unlike Sample's, so the binder has to create the Inner itself.
    /// </summary>
    public sealed class Holder : Component
    {
        public Inner? data;
    }
}
