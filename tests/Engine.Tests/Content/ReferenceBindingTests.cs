/*
 * Checks how an id written in content turns into a reference: to the object itself, its transform,
 * one of its components, a record made from several components, or the picture it draws. The
 * constructor sets up three objects in a table, and Bind resolves ids against that table. xUnit
 * makes a new instance of the class for each test, so what one test adds to an object is not seen
 * by the next.
 */
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Content;

public class ReferenceBindingTests : IDisposable
{
    private const string File = "room.yaml";
    private readonly World world = new();
    private readonly ObjectTable objects = new();

    public ReferenceBindingTests()
    {
        foreach (var id in new[] { "lily", "fern", "stone" })
            objects.Add(id, world.CreateObject(id));
        // Only lily and fern get the button and the view. The stone is left bare so that tests can
        // name an object that exists but lacks what is asked for.
        foreach (var id in new[] { "lily", "fern" })
        {
            objects.Find(id)!.AddComponent<TestButton>();
            objects.Find(id)!.AddComponent<TestViewActor>();
        }
    }

    public interface IPressable;

    public sealed class Pressable : Component, IPressable;

    /// <summary>
    /// Each member asks for a different kind of target, and the member's type alone decides what an
    /// id resolves to.
    /// </summary>
    public sealed class Links : Component
    {
        public GameObject? target;
        public Transform? place;
        public TestButton? button;
        public IPressable? pressable;
        public List<TestButton> buttons = [];
        public List<PuzzleElement> elements = [];
        public List<Sprite> pictures = [];
    }

    /// <summary>
    /// Resolves against the shared table but collects into a new error list, so a test can bind
    /// twice and look at each result separately.
    /// </summary>
    private ContentErrors Bind(string yaml, Links links)
    {
        var errors = new ContentErrors();
        new ContentBinder(errors, objects).Bind(links, (YamlMap)YamlReader.Read(File, yaml, errors)!);
        return errors;
    }

    [Fact]
    public void An_id_where_an_object_a_transform_or_a_component_is_expected_names_that_objects_own()
    {
        var stone = objects.Find("stone")!;
        // The member is typed as the interface, so the component has to be found by what it
        // implements and not by its exact class.
        stone.AddComponent<Pressable>();
        var links = new Links();

        var errors = Bind("target: stone\nplace: fern\nbutton: lily\npressable: stone\nbuttons: [fern, lily]", links);

        Assert.True(errors.IsEmpty, errors.ToString());
        Assert.Same(stone, links.target);
        Assert.Same(objects.Find("fern")!.Transform, links.place);
        Assert.Same(objects.Find("lily")!.GetComponent<TestButton>(), links.button);
        Assert.Same(stone.GetComponent<Pressable>(), links.pressable);
        // The order is the one written in the content, not the order in which the objects were
        // added.
        Assert.Equal(["fern", "lily"], links.buttons.Select(b => b.Name));
    }

    /// <summary>
    /// The column points at the id itself, even inside a list: in "buttons: [lily, stone]" the
    /// bracket is at 10, lily at 11 and stone at 17. An element record names all the components it
    /// needs in one message.
    /// </summary>
    [Theory]
    [InlineData("button: fren", 9, "no object \"fren\"; did you mean \"fern\"?")]
    [InlineData("button: stone", 9, "object \"stone\" has no TestButton")]
    [InlineData("buttons: [lily, stone]", 17, "object \"stone\" has no TestButton")]
    [InlineData(
        "elements: [lily, stone]",
        18,
        "object \"stone\" lacks what a PuzzleElement needs: TestButton, TestViewActor"
    )]
    [InlineData("pressable: lily", 12, "object \"lily\" has no IPressable")]
    public void A_missing_object_or_component_is_an_error_at_the_id(string yaml, int column, string message)
    {
        var errors = Bind(yaml, new Links());

        var error = Assert.Single(errors);
        Assert.Equal((1, column, message), (error.Line, error.Column, error.Message));
    }

    [Fact]
    public void An_element_record_leaves_a_component_that_it_may_lack_empty()
    {
        var links = new Links();

        var errors = Bind("elements: [lily]", links);

        Assert.True(errors.IsEmpty, errors.ToString());
        // One id fills several members of the record, each by its type: the view from lily's
        // component, the place from her transform.
        Assert.Same(objects.Find("lily")!.GetComponent<TestViewActor>(), links.elements[0].view);
        Assert.Same(objects.Find("lily")!.Transform, links.elements[0].place);
    }

    [Fact]
    public void An_id_where_a_picture_is_expected_names_the_picture_that_object_draws()
    {
        // A sprite is not a component, so the id has to lead through the stone's renderer to the
        // picture it shows.
        var moon = new Sprite("room.svg#moon", 80, 80);
        objects.Find("stone")!.AddComponent<SpriteRenderer>().Sprite = moon;
        var links = new Links();

        var errors = Bind("pictures: [stone, stone]", links);
        // Lily has no renderer, so the second id fails, at column 19 where it starts.
        var wrong = Bind("pictures: [stone, lily]", new Links());

        Assert.True(errors.IsEmpty, errors.ToString());
        Assert.Equal([moon, moon], links.pictures);
        var error = Assert.Single(wrong);
        Assert.Equal((1, 19, "object \"lily\" has no Sprite"), (error.Line, error.Column, error.Message));
    }

    [Fact]
    public void An_id_read_where_there_are_no_objects_is_an_error_not_a_crash()
    {
        var errors = new ContentErrors();
        var links = new Links();

        // This binder is given no object table, as when content is read outside a room.
        new ContentBinder(errors).Bind(links, (YamlMap)YamlReader.Read(File, "target: lily", errors)!);

        Assert.Equal([$"{File}:1:9: \"lily\" names an object, and there are none here"], errors.Lines);
    }

    public void Dispose() => world.Dispose();
}
