/*
 * Checks the tree that YamlReader.Read builds from text, and the errors it collects. The Read
 * helper supplies a new ContentErrors for each call and returns it with the root, which can be
 * null. The tests follow places, repeated keys, anchors and aliases, and text that is broken or
 * empty. Mistakes are expected as entries with a line and a column, while the rest of the tree
 * stays readable where the reader can go on.
 */
using Lumetra.Engine.Content;

namespace Lumetra.Engine.Tests.Content;

public class YamlReaderTests
{
    private const string File = "room.yaml";

    private static (YamlNode? Root, ContentErrors Errors) Read(string text)
    {
        var errors = new ContentErrors();
        return (YamlReader.Read(File, text, errors), errors);
    }

    [Fact]
    public void Keys_keep_their_written_order_and_every_node_knows_its_line_and_column()
    {
        var (root, errors) = Read("zeta: 1\nalpha:\n  - [a, 'b']\nmid: { x: ~ }\n");

        Assert.True(errors.IsEmpty, errors.ToString());
        var map = Assert.IsType<YamlMap>(root);
        Assert.Equal(["zeta", "alpha", "mid"], map.Keys);
        var inner = Assert.IsType<YamlList>(Assert.IsType<YamlList>(map["alpha"])[0]);
        var quoted = Assert.IsType<YamlScalar>(inner[1]);
        Assert.Equal((3, 9, false), (quoted.Mark.Line, quoted.Mark.Column, quoted.IsPlain));
        // This is the mark of the value, at its opening brace, and not that of the key, which
        // would be column 1.
        Assert.Equal((4, 6), (map.Find("mid")!.Value.Value.Mark.Line, map.Find("mid")!.Value.Value.Mark.Column));
        Assert.True(Assert.IsType<YamlScalar>(((YamlMap)map["mid"]!)["x"]).IsNull);
    }

    [Fact]
    public void A_repeated_key_is_reported_where_it_is_repeated_and_the_rest_of_the_file_still_reads()
    {
        var (root, errors) = Read("a: 1\nb:\n  deep: [1, { c: 2 }]\na: { x: 1 }\nb: 3\nlast: ok\n");

        Assert.Equal(
            [
                $"{File}:4:1: \"a\" is given twice; first at line 1",
                $"{File}:5:1: \"b\" is given twice; first at line 2",
            ],
            errors.Lines
        );
        var map = Assert.IsType<YamlMap>(root);
        Assert.Equal(["a", "b", "last"], map.Keys);
        // The first value wins. The repeated "a" holds a whole mapping, which has to be passed
        // over completely for "b" and "last" to be read correctly.
        Assert.Equal("1", ((YamlScalar)map["a"]!).Value);
        Assert.IsType<YamlMap>(map["b"]);
    }

    [Fact]
    public void The_same_key_in_two_different_mappings_is_no_repeat()
    {
        // Repeats are judged within one mapping, so "id" may occur in sibling mappings and in the
        // items of a list.
        var (_, errors) = Read("one: { id: 1 }\ntwo: { id: 2 }\nlist: [{ id: 3 }, { id: 4 }]\n");

        Assert.True(errors.IsEmpty, errors.ToString());
    }

    [Fact]
    public void An_alias_is_its_anchors_own_node_even_when_it_points_back_into_it()
    {
        // The alias *me stands inside the very mapping that &me names, so it refers to a node that
        // is still being read. Code that walks such a tree without remembering where it has been
        // would not end.
        var (root, errors) = Read("shared: &s { v: 1 }\nagain: *s\nloop: &me { self: *me, n: 2 }\n");

        Assert.True(errors.IsEmpty, errors.ToString());
        var map = (YamlMap)root!;
        Assert.Same(map["shared"], map["again"]);
        Assert.Equal("s", map["shared"]!.Anchor);
        var loop = (YamlMap)map["loop"]!;
        Assert.Same(loop, loop["self"]);
    }

    [Theory]
    [InlineData("a: 1\nk: [1, 2\n", 3, 1, "did not find expected ',' or ']'")]
    [InlineData("k: [1, 2\nm: 3\n", 1, 5, "cannot be read past here")]
    [InlineData("a: 1\n b: 2\n", 2, 3, "found invalid mapping")]
    [InlineData("k: 'open\n", 1, 4, "unexpected end of stream")]
    [InlineData("one: 1\n---\ntwo: 2\n", 3, 1, "a content file holds one document")]
    public void Text_that_cannot_be_read_becomes_an_error_at_its_place_not_an_exception(
        string text,
        int line,
        int column,
        string message
    )
    {
        var (_, errors) = Read(text);

        var error = Assert.Single(errors);
        Assert.Equal((File, line, column), (error.File, error.Line, error.Column));
        // Part of the message is enough here, while the file, line and column must match exactly.
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_alias_of_no_anchor_is_reported_at_the_alias_and_reads_as_nothing()
    {
        var (root, errors) = Read("a: 1\nb: [x, *nowhere]\nc: 3\n");

        Assert.Equal([$"{File}:2:8: no anchor \"nowhere\" before this alias"], errors.Lines);
        var map = (YamlMap)root!;
        // A null scalar takes the place of the unknown alias, so the list keeps its second item
        // and the reading goes on to "c".
        Assert.True(((YamlScalar)((YamlList)map["b"]!)[1]).IsNull);
        Assert.Equal("3", ((YamlScalar)map["c"]!).Value);
    }

    [Fact]
    public void An_empty_file_reads_as_no_node_and_no_mistake()
    {
        var (root, errors) = Read("# nothing yet\n");

        // A null root does not by itself mean a mistake; the errors have to be asked as well.
        Assert.Null(root);
        Assert.True(errors.IsEmpty);
    }
}
