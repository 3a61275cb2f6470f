/*
 * Checks two ways in which ComponentGUID gets its id: made from a random source and then kept, or
 * taken as written from prefabId. ApplyRule may run repeatedly without changing a random id once
 * it is there; Renew is the call that replaces it.
 */
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Components;

public class ComponentGUIDTests
{
    /// <summary>
    /// Upper-case hex digits fail this test.
    /// </summary>
    private static bool IsNewIdentity(string id) =>
        id.Length == 32 && id.All(c => char.IsAsciiHexDigitLower(c) || char.IsAsciiDigit(c));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_random_identity_is_made_once_as_32_hex_digits_and_stays_however_often_the_rule_runs(string? start)
    {
        var random = new Random(3);
        var guid = new ComponentGUID { sourceType = ComponentGUID.IdSourceType.Random, randomId = start! };

        guid.ApplyRule(random);
        var first = guid.id;
        // Passes the same generator, which has moved on since, so an id made anew would differ
        // from the first.
        guid.ApplyRule(random);

        Assert.True(IsNewIdentity(first), first);
        Assert.Equal(first, guid.id);
        Assert.Equal(first, guid.randomId);
    }

    [Fact]
    public void Asking_for_a_new_identity_replaces_the_random_one()
    {
        var random = new Random(3);
        var guid = new ComponentGUID { sourceType = ComponentGUID.IdSourceType.Random };
        guid.ApplyRule(random);
        var old = guid.id;

        guid.Renew(random);

        Assert.NotEqual(old, guid.id);
        Assert.True(IsNewIdentity(guid.id), guid.id);
    }

    [Theory]
    [InlineData("gate")]
    [InlineData("Gate Key ")]
    [InlineData("ключ.1")]
    [InlineData("")]
    public void An_authored_identity_is_its_own_text_character_for_character(string text)
    {
        // randomId holds a well-formed id to show that it is passed over for this source type,
        // even when prefabId is empty.
        var guid = new ComponentGUID
        {
            sourceType = ComponentGUID.IdSourceType.Prefab,
            prefabId = text,
            randomId = "0123456789abcdef0123456789abcdef",
        };

        guid.ApplyRule(new Random(3));

        Assert.Equal(text, guid.id);
    }
}
