/*
 * Checks that ContentBinder fills a field whose type has a static Parse(string) from a single YAML
 * word, both for a lone field and for the items of a list.
 */
using Lumetra.Engine.Content;

namespace Lumetra.Engine.Tests.Content;

public class WordRecordTests
{
    public sealed class Identity
    {
        public string id = "";

        public static Identity Parse(string text) => new() { id = text };
    }

    public sealed class Holder
    {
        public Identity guid = new();
        public List<Identity> more = [];
    }

    [Fact]
    public void A_record_with_a_parse_of_one_word_is_written_as_that_word()
    {
        var errors = new ContentErrors();
        var map = (YamlMap)YamlReader.Read("t.yaml", "guid: 5f0c1d\nmore: [a, b]\n", errors)!;
        var holder = new Holder();
        // Bind reports failure through its result, and the collected errors then become the test's
        // message.
        Assert.True(new ContentBinder(errors).Bind(holder, map), errors.ToString());
        Assert.Equal(("5f0c1d", "a", "b"), (holder.guid.id, holder.more[0].id, holder.more[1].id));
    }
}
