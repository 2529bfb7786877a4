/*
 * Writes awkward texts as keys and values, closes the store, reopens it and expects the same
 * UTF-16 code units back. The theory covers quoting, SQL syntax, control characters, length and
 * scripts; the separate fact covers near-identical keys and lone surrogates. Reopening is
 * essential, because reading from the first store could be answered from memory without touching
 * the file.
 */
namespace Casino.Engine.Tests.Storage;

/// <summary>Redeem-code keys hold whatever the player typed; it goes in and comes back verbatim.</summary>
public sealed class HostileTextTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string> Texts => new()
    {
        { "quotes", "it's \"quoted\" `back` [square]" },
        { "sql", "'; DROP TABLE prefs; --" },
        { "sql in parameter syntax", "$key @value :name ?1 ?" },
        { "long", string.Concat(Enumerable.Range(0, 10_000).Select(i => (char)('a' + i % 26))) },
        { "control characters", "nul\0tab\tnewline\nreturn\rbell\u0007escape\u001bdel\u007f" },
        { "only a nul", "\0" },
        { "spaces", "  leading and trailing  " },
        { "non-ASCII", "Grüße, ÇA VA? ĳ ß ﬁ Ωμέγα русский 日本語 עברית العربية" },
        { "emoji", "🎰🍒 7️⃣ 👨‍👩‍👧‍👦 🇫🇷" },
        { "combining and invisible", "e\u0301 \u200b\u200d\ufeff \u202eright-to-left" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Keys_and_values_come_back_verbatim_after_a_reopen(string name, string text)
    {
        // The text is used in three positions: inside a key, as a value, and as a whole key. The
        // count of 3 at the end shows that none of them merged or was split.
        var key = "reward_code_" + text;
        using (var store = folder.OpenStore())
        {
            store.SetInt(key, 1);
            store.SetString("typed_" + text, text);
            store.SetString(text, name);
        }

        using var reopened = folder.OpenStore();
        Assert.Equal(1, reopened.GetInt(key, 0));
        Assert.Equal(text, reopened.GetString("typed_" + text, ""));
        Assert.Equal(name, reopened.GetString(text, ""));
        Assert.Equal(3, reopened.Snapshot().Count);
    }

    // Not theory data: xunit would turn the lone surrogates into U+FFFD before the test ran.
    [Fact]
    public void Texts_that_differ_in_one_code_unit_stay_different_keys()
    {
        // A lone surrogate has no valid UTF-8 form, and a plain conversion would replace it with
        // U+FFFD without an error.
        const string loneSurrogates = "\ud800 high, low \udc00, reversed \udc00\ud800";
        // The keys are chosen to collide under a lossy store: the first three if surrogates become
        // U+FFFD, the next three if text ends at a nul, and the last if case is ignored.
        string[] keys = ["reward_code_\ud800", "reward_code_\ud801", "reward_code_\ufffd", "reward_code_", "reward_code_\0", "reward_code_\0\0", "Reward_code_"];
        using (var store = folder.OpenStore())
        {
            // Values start at 1, so the default of 0 below can only mean a missing key, and a
            // merged key would return another key's number.
            for (var i = 0; i < keys.Length; i++) store.SetInt(keys[i], i + 1);
            store.SetString("typed", loneSurrogates);
        }

        using var reopened = folder.OpenStore();
        for (var i = 0; i < keys.Length; i++) Assert.Equal(i + 1, reopened.GetInt(keys[i], 0));
        Assert.Equal(loneSurrogates, reopened.GetString("typed", ""));
        // Seven keys plus "typed" make 8 entries.
        Assert.Equal(keys.Length + 1, reopened.Snapshot().Count);
    }
}
