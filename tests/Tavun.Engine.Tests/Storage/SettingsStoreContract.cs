/*
 * Runs one set of behavioural checks against any ISettingsStore: typed reads, conversion between
 * types, overwriting, deletion and the sorted snapshot. A derived class supplies Create and Reopen
 * and inherits the tests. Each test writes through the store from Create and hands its assertions
 * to Check, which runs them there and then on the store Reopen returns. Reopen may close the store
 * it is given, so a test that goes on writing must take the store Check returns.
 */
using System.Globalization;
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Storage;

/// <summary>
/// Behaviour every store shares. Each check runs on the live store and again after <see cref="Reopen"/>,
/// so a persistent store also proves it wrote kinds and values back faithfully.
/// </summary>
public abstract class SettingsStoreContract
{
    protected abstract ISettingsStore Create();

    /// <summary>Commits and returns the store as the next run of the game would see it.</summary>
    protected abstract ISettingsStore Reopen(ISettingsStore store);

    [Fact]
    public void Typed_values_round_trip_and_absent_keys_give_the_default()
    {
        var store = Create();
        store.SetInt("coins", -250);
        store.SetFloat("volume", 0.35f);
        store.SetString("name", "Ada");

        Check(store, s =>
        {
            Assert.Equal(-250, s.GetInt("coins"));
            Assert.Equal(0.35f, s.GetFloat("volume"));
            Assert.Equal("Ada", s.GetString("name"));
            Assert.True(s.HasKey("coins"));
            Assert.False(s.HasKey("missing"));
            Assert.Equal(9, s.GetInt("missing", 9));
            Assert.Equal(1.5f, s.GetFloat("missing", 1.5f));
            Assert.Equal("none", s.GetString("missing", "none"));
            Assert.Equal(0, s.GetInt("missing"));
            Assert.Equal("", s.GetString("missing"));
        });
    }

    /// <summary>
    /// The rows pin down truncation toward zero: 2.9 reads as 2 and -2.9 as -2, where rounding
    /// would give 3 and -3. The last row stores the text "12", yet both number reads fall back to
    /// -1, so text is not parsed as a number.
    /// </summary>
    [Theory]
    [InlineData("int", "7", 7, 7f, "default")]
    [InlineData("float", "2.9", 2, 2.9f, "default")]
    [InlineData("float", "-2.9", -2, -2.9f, "default")]
    [InlineData("string", "12", -1, -1f, "12")]
    public void Reading_another_type_converts_numbers_and_defaults_strings(
        string kind, string stored, int asInt, float asFloat, string asString)
    {
        var store = Create();
        Write(store, "k", kind, stored);

        Check(store, s =>
        {
            // The fallback -1 equals none of the converted numbers in the rows, so a default
            // cannot pass for a conversion.
            Assert.Equal(asInt, s.GetInt("k", -1));
            Assert.Equal(asFloat, s.GetFloat("k", -1f));
            Assert.Equal(asString, s.GetString("k", "default"));
        });
    }

    [Fact]
    public void Writing_another_type_replaces_the_value()
    {
        var store = Create();
        store.SetFloat("k", 1.5f);
        store.SetInt("k", 3);
        store.SetString("other", "x");
        store.SetInt("other", 4);

        Check(store, s =>
        {
            Assert.Equal(3f, s.GetFloat("k"));
            // The integer read as a string gives the default, which also shows that the old "x"
            // does not linger behind it.
            Assert.Equal("gone", s.GetString("other", "gone"));
            Assert.Equal(4, s.GetInt("other"));
            // A key holds one value whatever its kind. Had the float under "k" stayed beside the
            // integer, the count would be 3.
            Assert.Equal(2, s.Snapshot().Count);
        });
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_values()
    {
        var store = Create();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        // Deleting a key that was never set must be harmless.
        store.DeleteKey("never-set");
        // The writes below need the reopened store, since the first one may be closed by now.
        store = Check(store, s =>
        {
            Assert.False(s.HasKey("a"));
            Assert.Equal(2, s.GetInt("b"));
        });

        store.DeleteAll();
        store.SetInt("c", 3);
        // "c" is written after DeleteAll with no commit between them, so a store that applied the
        // deletion last would lose it.
        Check(store, s => Assert.Equal(["c"], s.Snapshot().Select(p => p.Key)));
    }

    [Fact]
    public void Snapshot_is_sorted_by_key_with_invariant_text()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so text formatted with the current culture would be "0,5"
        // and not "0.5".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = Create();
            store.SetString("b", "text");
            store.SetFloat("a", 0.5f);
            // Ordinal order puts "B" (code 66) before "a" (code 97). A culture-aware sort would
            // put "a" first.
            store.SetInt("B", -3);

            Check(store, s => Assert.Equal(
                [new("B", "-3"), new("a", "0.5"), new("b", "text")],
                s.Snapshot()));
        }
        finally
        {
            // Restored even when an assertion throws, so later code does not inherit the German
            // culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    private ISettingsStore Check(ISettingsStore store, Action<ISettingsStore> assert)
    {
        assert(store);
        var reopened = Reopen(store);
        assert(reopened);
        return reopened;
    }

    /// <summary>
    /// Parses with the invariant culture, so "2.9" means the same on any machine. A kind other than
    /// "int" or "float" is stored as a string.
    /// </summary>
    private static void Write(ISettingsStore store, string key, string kind, string value)
    {
        switch (kind)
        {
            case "int":
                store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                break;
            case "float":
                store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, value);
                break;
        }
    }
}
