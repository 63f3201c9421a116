/*
 * Holds the tests a key-value store must pass, written against IKeyValueStore alone so that a
 * subclass only supplies Store and inherits the rest. Type conversion is table driven: CaseNames
 * hands the names in Cases to TypeRulesAndDefaults, which runs that case's writes and then
 * compares the reads. The other tests cover prefix search, the Changed event, exact floats and
 * texts, and the refusal of bad input. Each test assumes an empty store at its start, which works
 * because xunit creates a new instance of the class for every test case.
 */
namespace Islands.Engine.Tests.Storage;

/// <summary>The behaviour every store shares, run against each implementation by its subclass.</summary>
public abstract class KeyValueStoreContract
{
    /// <summary>
    /// Must start empty and lead to the same data throughout one test: "absent" expects no key at
    /// all, and the prefix test counts the keys of the whole store.
    /// </summary>
    protected abstract IKeyValueStore Store { get; }

    /// <summary>
    /// None of the values written in Cases reads as one of these defaults, so getting one back
    /// proves that the read fell back.
    /// </summary>
    const string K = "k", DefS = "def";
    const int DefI = -1;
    const float DefF = -1.5f;

    /// <summary>
    /// Has tells that the key holds a value, not that each read succeeds: "hello" gives -1 and -1.5
    /// for the numbers, yet Has is true.
    /// </summary>
    public sealed record Case(Action<IKeyValueStore> Write, string S, int I, float F, bool Has);

    // What GetString/GetInt/GetFloat("k", default) and HasKey("k") give after the writes: a value of another type
    // is read as the type asked for wherever nothing is lost, else the default.
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["absent"] =                   new(s => { }, DefS, DefI, DefF, false),
        ["string"] =                   new(s => s.SetString(K, "hello"), "hello", DefI, DefF, true),
        ["empty string is a value"] =  new(s => s.SetString(K, ""), "", DefI, DefF, true),
        ["whole number as text"] =     new(s => s.SetString(K, "55"), "55", 55, 55f, true),
        ["whole number with point"] =  new(s => s.SetString(K, "-55.0"), "-55.0", -55, -55f, true),
        ["fraction as text"] =         new(s => s.SetString(K, "0.1"), "0.1", DefI, 0.1f, true),
        ["more digits than a float"] = new(s => s.SetString(K, "0.1000000001"), "0.1000000001", DefI, DefF, true),
        ["int beyond a float"] =       new(s => s.SetString(K, "16777217"), "16777217", 16_777_217, DefF, true),
        ["number with blanks"] =       new(s => s.SetString(K, " 5"), " 5", DefI, DefF, true),
        ["number too long to parse"] = new(s => s.SetString(K, new string('0', 60) + "7"), new string('0', 60) + "7", DefI, DefF, true),
        ["not a number"] =             new(s => s.SetString(K, "NaN"), "NaN", DefI, DefF, true),
        ["int"] =                      new(s => s.SetInt(K, 42), "42", 42, 42f, true),
        ["int min"] =                  new(s => s.SetInt(K, int.MinValue), "-2147483648", int.MinValue, -2_147_483_648f, true),
        ["int max"] =                  new(s => s.SetInt(K, int.MaxValue), "2147483647", int.MaxValue, DefF, true),
        ["float"] =                    new(s => s.SetFloat(K, 2.5f), "2.5", DefI, 2.5f, true),
        ["integral float is an int"] = new(s => s.SetFloat(K, 55f), "55", 55, 55f, true),
        ["float beyond an int"] =      new(s => s.SetFloat(K, 1e10f), "1E+10", DefI, 1e10f, true),
        ["NaN is no text"] =           new(s => s.SetFloat(K, float.NaN), DefS, DefI, float.NaN, true),
        ["int then string"] =          new(s => { s.SetInt(K, 1); s.SetString(K, "x"); }, "x", DefI, DefF, true),
        ["string then float"] =        new(s => { s.SetString(K, "x"); s.SetFloat(K, 0.25f); }, "0.25", DefI, 0.25f, true),
        ["float then int"] =           new(s => { s.SetFloat(K, 0.25f); s.SetInt(K, 9); }, "9", 9, 9f, true),
        ["int overwritten"] =          new(s => { s.SetInt(K, 1); s.SetInt(K, 2); }, "2", 2, 2f, true),
        ["deleted"] =                  new(s => { s.SetInt(K, 1); s.DeleteKey(K); }, DefS, DefI, DefF, false),
        ["deleted absent key"] =       new(s => s.DeleteKey(K), DefS, DefI, DefF, false),
        ["deleted, then written"] =    new(s => { s.SetInt(K, 1); s.DeleteKey(K); s.SetString(K, "y"); }, "y", DefI, DefF, true),
        ["delete all"] =               new(s => { s.SetInt(K, 1); s.SetString("other", "o"); s.DeleteAll(); }, DefS, DefI, DefF, false),
        ["other key deleted"] =        new(s => { s.SetInt(K, 5); s.SetInt("other", 6); s.DeleteKey("other"); }, "5", 5, 5f, true),
        ["batch later entry wins"] =   new(s => s.SetBatch([StoreEntry.Of(K, 1), StoreEntry.Of(K, "b"), StoreEntry.Of(K, 3.5f)]), "3.5", DefI, 3.5f, true),
        ["batch over direct"] =        new(s => { s.SetString(K, "x"); s.SetBatch([StoreEntry.Of(K, 7)]); }, "7", 7, 7f, true),
        ["direct over batch"] =        new(s => { s.SetBatch([StoreEntry.Of(K, 7)]); s.SetString(K, "x"); }, "x", DefI, DefF, true),
        ["empty batch"] =              new(s => { s.SetInt(K, 4); s.SetBatch([]); }, "4", 4, 4f, true),
    };

    /// <summary>
    /// Names are passed instead of the cases themselves, because xunit can list and run strings one
    /// by one, which it cannot do with the delegates inside a Case.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// Whether something is lost is a matter of exactness. 16777217 is 2^24 + 1, which no float can
    /// hold, so GetFloat gives -1.5; int.MinValue is -2^31 and converts exactly, while int.MaxValue
    /// does not. Likewise "0.1" reads as 0.1f, but "0.1000000001" has digits a float would drop.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames), MemberType = typeof(KeyValueStoreContract))]
    public void TypeRulesAndDefaults(string name)
    {
        Case c = Cases[name];
        c.Write(Store);
        // The reads run one after another on the same value, so a read that altered the stored
        // type would show up in the later ones.
        Assert.Equal((c.S, c.I, c.F, c.Has), (Store.GetString(K, DefS), Store.GetInt(K, DefI), Store.GetFloat(K, DefF), Store.HasKey(K)));
    }

    [Fact]
    public void KeysArePickedByPrefixExactlyAndInOrder()
    {
        // The near misses differ in case ("deployed_3 G") or lack the underscore ("Deployed"), so
        // a search that ignores case or matches loosely fails.
        foreach (string key in new[] { "Deployed_2 G", "Deployed_10 G", "Deployed_1 H", "deployed_3 G", "Deployed", "Deployed_\u00e9 G", "Other" })
            Store.SetString(key, "x");
        // An int among the texts, so that the search has to cover keys of more than one type.
        Store.SetInt("Deployed_7 G", 1);
        Assert.Equal(new[] { "Deployed_1 H", "Deployed_10 G", "Deployed_2 G", "Deployed_7 G", "Deployed_\u00e9 G" }, Store.KeysStartingWith("Deployed_"));
        Assert.Empty(Store.KeysStartingWith("Nothing"));
        // An empty prefix matches all keys: seven texts and one int.
        Assert.Equal(8, Store.KeysStartingWith("").Count);
        Assert.True(Store.HasEntry("Other") && !Store.HasEntry("other"));
    }

    [Fact]
    public void EveryWriteAndDeleteIsAnnouncedOncePerKeyAfterItIsMade()
    {
        var heard = new List<(string? Key, int Held)>();
        // The handler reads the store back during the event, so an announcement made before its
        // write would record the old value. A null key stands for DeleteAll and is recorded as -1.
        Store.Changed += key => heard.Add((key, key == null ? -1 : Store.GetInt(key, -1)));
        Store.SetInt(K, 1);
        Store.SetString("s", "2");
        Store.SetBatch([StoreEntry.Of(K, 3), StoreEntry.Of("f", 4f)]);
        Store.SetBatch([]);
        Store.DeleteKey(K);
        Store.DeleteAll();
        // The empty batch adds no entry, the batch of two adds one per key, and a deleted key is
        // already absent when heard, hence (K, -1). The text "2" and the float 4 are heard as ints
        // because they convert without loss.
        Assert.Equal([(K, 1), ("s", 2), (K, 3), ("f", 4), (K, -1), (null, -1)], heard);
    }

    [Fact]
    public void DefaultsWithoutArgumentsAreEmptyAndZero()
    {
        Store.SetFloat(K, 1.5f);
        // K does exist here, but 1.5 is no whole number, so GetInt falls back to its implicit
        // default of 0.
        Assert.Equal(("", 0, 0f), (Store.GetString("absent"), Store.GetInt(K), Store.GetFloat("absent")));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(254.58f)]
    [InlineData(-0.0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void FloatsRoundTripBitExact(float value)
    {
        // Single writes and batches are both tried, since a store may convert a float differently
        // in each.
        Store.SetFloat("direct", value);
        Store.SetBatch([StoreEntry.Of("batched", value)]);
        foreach (string key in new[] { "direct", "batched" })
        {
            // The default 1 is none of the tested values, so a lost entry cannot pass as a round
            // trip.
            float read = Store.GetFloat(key, 1f);
            // NaN is only checked for being NaN, as its bits may differ. The others are compared
            // by bits because -0.0 == 0.0 is true and would hide a lost sign.
            if (float.IsNaN(value))
                Assert.True(float.IsNaN(read), $"{key}: {read}");
            else
                Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        }
    }

    [Fact]
    public void KeysAndTextsAreKeptExactly()
    {
        // Each key tempts a store to alter it: empty, differing only in case or a trailing blank,
        // non-Latin, containing SQL, looking like a parameter, holding a NUL, or very long.
        string[] keys = ["", "a", "A", "a ", "ключ", "名前", "it's'; DROP TABLE prefs; --", "$key", "a\0b", new string('x', 5000)];
        // The text repeats its key and length, so values swapped between keys are noticed, and the
        // NUL near the end reveals a text cut short there.
        string Text(string key) => $"«{key}» 🌴\n\t\0{key.Length}";
        foreach (string key in keys)
            Store.SetString(key, Text(key));
        Store.SetString("long", new string('y', 200_000));

        foreach (string key in keys)
            Assert.Equal(Text(key), Store.GetString(key, DefS));
        Assert.Equal(200_000, Store.GetString("long").Length);
        // With "a" and "a\0b" both present, a store that cuts keys at the NUL would wrongly find
        // this one.
        Assert.False(Store.HasKey("a\0"));
    }

    [Fact]
    public void BatchWithABadEntryWritesNothing()
    {
        Store.SetInt(K, 1);
        // In each of the three batches the bad entry comes last, behind one that would change K,
        // so a store that writes as it goes would leave K at 2.
        StoreEntry[] unkeyed = [StoreEntry.Of(K, 2), StoreEntry.Of("new", 3), default];
        StoreEntry[] unvalued = [StoreEntry.Of(K, 2), new StoreEntry("new", StoreType.String, null!, 0, 0f)];
        StoreEntry[] untyped = [StoreEntry.Of(K, 2), new StoreEntry("new", (StoreType)7, "", 0, 0f)];

        foreach (StoreEntry[] batch in new[] { unkeyed, unvalued, untyped })
            Assert.Throws<ArgumentException>(() => Store.SetBatch(batch));

        Assert.Equal(1, Store.GetInt(K));
        Assert.False(Store.HasKey("new"));
    }

    [Fact]
    public void NullKeysAndValuesAreRefused()
    {
        Assert.Throws<ArgumentNullException>(() => Store.SetString(K, null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.GetInt(null!));
        // The refused null text must leave no key behind, unlike an empty text, which counts as a
        // value.
        Assert.False(Store.HasKey(K));
    }
}
