/*
 * Checks the translations from the raw tables up to the title screen's language chooser. The table
 * tests compare the lists that Languages serves with the per-language rows and with KeptInEnglish.
 * The lookup tests put a language name in a host's store, wake a Languages component and read
 * Translate. The chooser tests build a TitleScreen, send button messages to its flags, then read
 * the store, the captions and the flag textures. The store has to hold the name before the
 * component wakes or UpdateLanguage runs, because a change to the store alone does not reach the
 * lookup.
 */
using System.Globalization;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public sealed class LocalisationTests
{
    /// <summary>
    /// The languages other than English, in an order that TheGivenRowsReadAsWritten depends on: its
    /// expected words are matched to these names by position.
    /// </summary>
    static readonly string[] Others =
        ["French", "Spanish", "Portuguese", "Russian", "German", "Polish", "Italian", "Japanese", "Dutch", "Turkish", "Korean", "Romanian"];

    /// <summary>
    /// The key and text pairs behind the served tables. They keep the English key beside its
    /// translation, so a row that has slipped out of place can be detected, which the plain text
    /// lists could not show.
    /// </summary>
    static readonly Dictionary<string, (string Key, string Text)[]> Rows = new()
    {
        ["French"] = FrenchTable.Rows, ["Spanish"] = SpanishTable.Rows, ["Portuguese"] = PortugueseTable.Rows,
        ["Russian"] = RussianTable.Rows, ["German"] = GermanTable.Rows, ["Polish"] = PolishTable.Rows,
        ["Italian"] = ItalianTable.Rows, ["Japanese"] = JapaneseTable.Rows, ["Dutch"] = DutchTable.Rows,
        ["Turkish"] = TurkishTable.Rows, ["Korean"] = KoreanTable.Rows, ["Romanian"] = RomanianTable.Rows,
    };

    /// <summary>
    /// Shared by the entries that stay English in all the Latin-script languages and in Russian, so
    /// it cannot stand for "Latin-script languages".
    /// </summary>
    const string AllButJapaneseAndKorean = "French Spanish Portuguese Russian German Polish Italian Dutch Turkish Romanian";

    /// <summary>The entries that are the English text itself, by index; every other entry is a translation.</summary>
    static readonly Dictionary<int, string> KeptInEnglish = new()
    {
        [0] = "German Italian Dutch", [1] = "Romanian", [2] = "French German Dutch", [3] = "Portuguese German Italian",
        [5] = "Romanian", [6] = "Romanian", [8] = "Romanian", [10] = "German Polish Italian Dutch Turkish",
        [14] = "German Polish Dutch", [16] = "French Spanish Portuguese German Italian Dutch", [17] = AllButJapaneseAndKorean,
        [18] = "French Italian Dutch Romanian", [22] = "French German Polish Italian Dutch Romanian",
        [23] = "French Spanish Portuguese German Polish Italian Dutch", [25] = AllButJapaneseAndKorean,
        [38] = "French Spanish Russian Italian Dutch", [40] = "Italian Romanian", [43] = "French German Italian",
        [44] = "Portuguese German", [45] = "Portuguese Dutch", [50] = "French Spanish Portuguese German Italian Dutch Turkish Romanian",
        [54] = "Portuguese German Polish Italian Dutch Romanian", [58] = "Dutch", [60] = "German Italian Romanian",
        [61] = "Polish Italian Turkish", [62] = "French Spanish Portuguese German Italian Dutch Turkish Romanian",
        [63] = "Spanish Portuguese German Italian Dutch Turkish", [64] = "French Portuguese German Italian",
        [69] = "Spanish Portuguese German Polish Italian Dutch",
    };


    /// <summary>
    /// Splits the list into whole names before comparing. An index with no entry, such as 4, counts
    /// as translated in all languages.
    /// </summary>
    static bool KeepsEnglish(string language, int index) =>
        KeptInEnglish.TryGetValue(index, out var languages) && languages.Split(' ').Contains(language);

    // Tables ---------------------------------------------------------------------------------------

    [Fact]
    public void TablesHaveTheirSizesDistinctKeysAndNoEmptyEntries()
    {
        // English has six entries more than the other tables: indices 77 to 82 have no
        // translation. Keys have to be distinct because the lookup goes from English text to
        // entry, and a repeated key could reach one entry at most.
        Assert.Equal(83, Languages.English.Count);
        Assert.Equal(83, Languages.English.Distinct(StringComparer.Ordinal).Count());
        // The double space belongs to the key. Tidying it would break the match with any caller
        // that passes the text in this form.
        Assert.Equal("You can not store this item here.  No empty slots", Languages.English[55]);
        Assert.Equal("You feel more alert", Languages.English[82]);
        foreach (var name in Languages.Names)
        {
            var table = Languages.TableOf(name)!;
            Assert.Equal(name == "English" ? 83 : 77, table.Count);
            // Rejects blank entries and those with spaces at either end; double spaces inside a
            // text, as in entry 55, pass.
            Assert.All(table, text => Assert.False(string.IsNullOrWhiteSpace(text) || text != text.Trim(), $"{name}: \"{text}\""));
        }
    }

    [Fact]
    public void EveryTableLinesUpWithTheEnglishKeys()
    {
        foreach (var (name, rows) in Rows)
        {
            // Compares keys in order, not as a set, since a translation is found by the index of
            // its English key. Two swapped rows would fail here although both keys are present.
            Assert.Equal(Languages.English.Take(77), rows.Select(r => r.Key));
            Assert.Equal(rows.Select(r => r.Text), Languages.TableOf(name));
        }
    }

    [Fact]
    public void ExactlyTheListedEntriesKeepTheEnglishText()
    {
        foreach (var name in Others)
        {
            var table = Languages.TableOf(name)!;
            // Tests both directions at once: a listed entry that gets translated fails, and so
            // does an unlisted one that equals the English. Whoever changes a table text to or
            // from the English wording has to update KeptInEnglish too.
            for (int i = 0; i < table.Count; i++)
                Assert.True(KeepsEnglish(name, i) == (table[i] == Languages.English[i]), $"{name} {i}: \"{table[i]}\"");
        }
    }

    [Fact]
    public void TheGivenRowsReadAsWritten()
    {
        // Words line up with Others by position: the fifth, "Ja", is German and the ninth, also
        // "Ja", is Dutch. They pin entries 4 and 42 to literal text, independent of the row
        // tables.
        string[] yes = ["Oui", "Sí", "Sim", "Да", "Ja", "Tak", "Sì", "はい", "Ja", "Evet", "예", "Da"];
        string[] health = ["Santé", "Salud", "Saúde", "Здоровье", "Gesundheit", "Zdrowie", "Salute", "健康", "Gezondheid", "Sağlık", "건강", "Sănătatea"];
        Assert.Equal(yes, Others.Select(n => Languages.TableOf(n)![4]));
        Assert.Equal(health, Others.Select(n => Languages.TableOf(n)![42]));
    }

    static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF';
    /// <summary>
    /// Covers hiragana and katakana in the first range and the common kanji in the second; "and"
    /// binds tighter than "or", so these are two separate ranges.
    /// </summary>
    static bool IsKanaOrKanji(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF';
    static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';
    /// <summary>
    /// Plain ASCII letters, without accented ones, which is enough to spot English words left
    /// inside a Russian, Japanese or Korean text.
    /// </summary>
    static bool IsLatinLetter(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    [Theory]
    [InlineData("Russian")]
    [InlineData("Japanese")]
    [InlineData("Korean")]
    public void NonLatinTablesAreWrittenInTheirScript(string name)
    {
        Func<char, bool> ownScript = name switch { "Russian" => IsCyrillic, "Japanese" => IsKanaOrKanji, _ => IsHangul };
        var table = Languages.TableOf(name)!;
        for (int i = 0; i < table.Count; i++)
        {
            // Entries kept in English would fail both checks below. This skips 17, 25 and 38 for
            // Russian and nothing for Japanese or Korean, which KeptInEnglish does not list.
            if (KeepsEnglish(name, i)) continue;
            Assert.True(table[i].Any(ownScript), $"{name} {i}: \"{table[i]}\"");
            Assert.False(table[i].Any(IsLatinLetter), $"{name} {i} mixes in Latin letters: \"{table[i]}\"");
        }
    }

    /// <summary>
    /// Every letter beyond ASCII in a Latin-script table belongs to that language's alphabet: this catches texts
    /// typed without their accents, mis-decoded ones, and Romanian written with the Turkish cedillas (ş ţ).
    /// </summary>
    [Theory]
    [InlineData("French", "àâæçéèêëîïôœùûüÿ")]
    [InlineData("Spanish", "áéíóúüñ")]
    [InlineData("Portuguese", "áâãàçéêíóôõú")]
    [InlineData("German", "äöüß")]
    [InlineData("Polish", "ąćęłńóśźż")]
    [InlineData("Italian", "àèéìíòóù")]
    [InlineData("Turkish", "çğıİöşü")]
    [InlineData("Romanian", "ăâîșț")]
    [InlineData("Dutch", "")]
    public void LatinTablesUseOnlyTheirOwnAccentedLetters(string name, string alphabet)
    {
        // Tries the letter as it stands, then in lower case, so "É" passes through the listed "é"
        // while the Turkish "İ" matches directly.
        bool InAlphabet(char c) => alphabet.Contains(c) || alphabet.Contains(char.ToLowerInvariant(c));
        var letters = string.Concat(Languages.TableOf(name)!).Where(c => char.IsLetter(c) && c > '\u007F').ToList();
        Assert.All(letters, c => Assert.True(InAlphabet(c), $"{name} has '{c}'"));
        // A language with accents has to use at least one, or a table typed without them would
        // pass. Dutch has an empty alphabet, so any letter beyond ASCII fails above and this check
        // must be left out.
        if (alphabet != "") Assert.NotEmpty(letters);
    }

    [Fact]
    public void AllTextsHoldsEveryEntryOnce()
    {
        // Texts shared between languages appear once: "Ja" is entry 4 in both German and Dutch but
        // may occur a single time here.
        var texts = Languages.AllTexts();
        Assert.Equal(texts.Count, texts.Distinct(StringComparer.Ordinal).Count());
        var set = texts.ToHashSet(StringComparer.Ordinal);
        foreach (var name in Languages.Names)
            Assert.All(Languages.TableOf(name)!, text => Assert.Contains(text, set));
        // The English texts come first and in table order, so the first 83 positions match the
        // English indices.
        Assert.Equal(Languages.English, texts.Take(83));
    }

    [Fact]
    public void LanguageListsAndCodes()
    {
        // The order matters as well as the content: the chooser shows this list without the
        // current language, so a flag's number depends on it. Names may be ordered differently,
        // hence the sorted comparison that follows.
        Assert.Equal(["English", "French", "German", "Italian", "Japanese", "Polish", "Portuguese", "Russian", "Spanish", "Dutch", "Turkish", "Korean", "Romanian"],
            LanguagePanel.allLanguages);
        Assert.Equal(Languages.Names.Order(), LanguagePanel.allLanguages.Order());
        // Asks the platform for the code's English name, which ties each code to its language. A
        // neutral code is needed: "de" gives "German", while "de-DE" would give "German
        // (Germany)".
        foreach (var name in Languages.Names)
            Assert.Equal(name, new CultureInfo(Languages.CodeOf(name)).EnglishName);
        // An unknown name gives an empty code and no table, and names are case-sensitive: "german"
        // is not "German".
        Assert.Equal("", Languages.CodeOf("Klingon"));
        Assert.Null(Languages.TableOf("german"));
    }

    // Lookup -----------------------------------------------------------------------------------------

    static HeadlessHost HostWithLanguage(string stored)
    {
        var host = GameTestHost.Create();
        // Stored before the component is added, since waking is when Languages reads it. The
        // caller owns the returned host and disposes it.
        host.Store.SetString(Languages.CurrentLanguageKey, stored);
        host.Scene(() => new GameObject("Languages").AddComponent<Languages>());
        return host;
    }

    /// <summary>
    /// The match is exact: "Health" with a full stop, a trailing space or a small first letter
    /// comes back as it went in. "You feel more alert" is a key, but at index 82 it lies beyond the
    /// 77 German entries, so it stays English too.
    /// </summary>
    [Theory]
    [InlineData("Take", "Take")]
    [InlineData("Health", "Gesundheit")]
    [InlineData("Health.", "Health.")]
    [InlineData("Health ", "Health ")]
    [InlineData("health", "health")]
    [InlineData("Yes", "Ja")]
    [InlineData("yes", "yes")]
    [InlineData("Walk", "Walk")]
    [InlineData("You feel more alert", "You feel more alert")]
    [InlineData("You have no ammo to use this", "Du hast keine Munition dafür")]
    [InlineData("Stone axe", "Stone axe")]
    [InlineData("", "")]
    public void GermanLookup(string text, string expected)
    {
        using var host = HostWithLanguage("German");
        Assert.Equal(expected, Languages.Translate(text));
    }

    [Fact]
    public void EveryLanguageTranslatesEachKeyToItsEntryAndTheLastSixStayEnglish()
    {
        using var host = GameTestHost.Create();
        foreach (var name in Languages.Names)
        {
            host.Store.SetString(Languages.CurrentLanguageKey, name);
            // Rereads the store without a component or a new scene, so one host can run through
            // all the languages.
            Languages.UpdateLanguage();
            Assert.Equal(name, Languages.CurrLang);
            var table = Languages.TableOf(name)!;
            for (int i = 0; i < Languages.English.Count; i++)
                Assert.Equal(i < table.Count ? table[i] : Languages.English[i], Languages.Translate(Languages.English[i]));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("Klingon")]
    [InlineData("german")]
    [InlineData(" German")]
    public void AnEmptyOrUnknownStoredNameLeavesEveryTextUnchanged(string stored)
    {
        using var host = HostWithLanguage(stored);
        // CurrLang keeps the stored text as it is, even "Klingon" or " German" with its space,
        // while the table falls back to the English list itself. CurrLang is therefore no proof
        // that a table exists under that name.
        Assert.Equal(stored, Languages.CurrLang);
        Assert.Same(Languages.English, Languages.currentLanguage);
        Assert.All(Languages.English, key => Assert.Equal(key, Languages.Translate(key)));
    }

    [Fact]
    public void BeforeAnyComponentWakesTextsStayEnglishWhateverIsStored()
    {
        using var host = GameTestHost.Create();
        host.Store.SetString(Languages.CurrentLanguageKey, "Russian");
        // Languages keeps its state in static members, so these checks count on nothing being left
        // over from an earlier test. The current table is empty at this point, and Translate has
        // to return the key rather than fail.
        Assert.Null(Languages.instance);
        Assert.Equal("English", Languages.CurrLang);
        Assert.Empty(Languages.currentLanguage);
        Assert.Equal("Health", Languages.Translate("Health"));

        host.Scene(() => new GameObject("Languages").AddComponent<Languages>());
        Assert.NotNull(Languages.instance);
        Assert.Equal("Здоровье", Languages.Translate("Health"));
    }

    [Fact]
    public void EachNewSceneComponentBecomesTheInstanceAndRereadsTheStore()
    {
        using var host = HostWithLanguage("French");
        var first = Languages.instance;
        host.Store.SetString(Languages.CurrentLanguageKey, "Italian");
        // The store already says Italian, yet the lookup stays French until a new component wakes
        // in the next scene.
        Assert.Equal("Santé", Languages.Translate("Health"));
        host.Scene(() => new GameObject("Languages").AddComponent<Languages>(), "Next");
        Assert.NotSame(first, Languages.instance);
        Assert.Equal("Salute", Languages.Translate("Health"));
    }

    // The chooser ------------------------------------------------------------------------------------

    static readonly Dictionary<string, Texture2D> FlagArt = LanguagePanel.allLanguages.ToDictionary(n => n, n => new Texture2D(4, 4, n));

    /// <summary>The title screen's objects the chooser touches: its three captions and the flag, and the open chooser with twelve flag buttons.</summary>
    sealed class TitleScreen
    {
        public LanguagePanel Panel = null!;
        public LanguageSelector Selector = null!;
        public readonly Dictionary<string, UIText> Captions = new();

        /// <summary>
        /// Without the chooser, Panel stays null and FlagsShown cannot be used. The flag pictures
        /// are handed over before the closing frame, so they are there when the components first
        /// run.
        /// </summary>
        public TitleScreen(HeadlessHost host, bool withChooser = true)
        {
            host.Scene(() =>
            {
                new GameObject("Languages").AddComponent<Languages>();
                foreach (var name in new[] { "StartText", "SettingsText", "ExitText" })
                    Captions[name] = new GameObject(name).AddComponent<UIText>();
                var flag = new GameObject("MainLanguageFlag");
                flag.AddComponent<UITexture>();
                Selector = flag.AddComponent<LanguageSelector>();
                Selector.SetFlags(n => FlagArt[n]);
                if (withChooser) Panel = BuildChooser().GetComponent<LanguagePanel>()!;
            }, "Titlescreen", 1);
            host.RunFrame();
        }

        /// <summary>The chooser as its template makes it: tagged "LanguagePanel", twelve flag buttons named "Flag 0" to "Flag 11".</summary>
        public static GameObject BuildChooser()
        {
            // The tag is how TheTitleFlagTogglesTheChooserAndAChoiceClosesIt finds the open
            // chooser and sees that it has gone.
            var chooser = new GameObject("LanguagePanel") { Tag = "LanguagePanel" };
            var panel = chooser.AddComponent<LanguagePanel>();
            panel.SetFlags(n => FlagArt[n]);
            panel.flags = Enumerable.Range(0, 12).Select(i =>
            {
                var button = new GameObject($"Flag {i}", chooser.Transform);
                button.AddComponent<UITexture>();
                button.AddComponent<ChooseLanguage>();
                return button;
            }).ToArray<GameObject?>();
            return chooser;
        }

        public string[] FlagsShown() => Panel.flags.Select(f => f!.GetComponent<UITexture>()!.Texture!.Name).ToArray();
        public string TitleFlag => Selector.GetComponent<UITexture>()!.Texture!.Name;
        /// <summary>
        /// Finds the button by name and sends the message straight to it, without mouse input. A
        /// chooser has to be open, or Find gives nothing to press.
        /// </summary>
        public static void Press(int flag) => GameObject.Find($"Flag {flag}")!.SendMessage("ButtonAction");
    }

    [Fact]
    public void ChoosingAFlagStoresItsLanguageAndShowsItAtOnce()
    {
        using var host = GameTestHost.Create();
        host.Store.SetString(Languages.CurrentLanguageKey, "English");
        var title = new TitleScreen(host);
        // English is current and first in the full list, so skipping one leaves the twelve others
        // in order: number 0 is French and 1 is German.
        Assert.Equal(LanguagePanel.allLanguages.Skip(1), LanguagePanel.languages);
        Assert.Equal(LanguagePanel.allLanguages.Skip(1), title.FlagsShown());
        Assert.Equal("English", title.TitleFlag);
        Assert.Equal("Settings", title.Captions["SettingsText"].Text);

        TitleScreen.Press(1);

        Assert.Equal("German", host.Store.GetString(Languages.CurrentLanguageKey));
        Assert.Equal("German", Languages.CurrLang);
        Assert.Equal("Gesundheit", Languages.Translate("Health"));
        // Captions read in the order they were added: start, settings, exit. German keeps two of
        // the three in English, so "Optionen" is the one that proves the change.
        Assert.Equal(["Start Game", "Optionen", "Exit Game"], title.Captions.Values.Select(t => t.Text));
        Assert.Equal("German", title.TitleFlag);
        // The flags are dealt out again after the choice: English returns and German leaves, so
        // the same number may now mean another language.
        Assert.Equal(LanguagePanel.allLanguages.Where(n => n != "German"), title.FlagsShown());
    }

    [Fact]
    public void TheTitleFlagTogglesTheChooserAndAChoiceClosesIt()
    {
        const string template = "Tests/LanguagePanelPrefab";
        // Registers the chooser under a path so that the menu manager can create it from its
        // LanguagePanelPrefab name, as the title flag asks for it.
        Templates.Register(template, TitleScreen.BuildChooser);
        using var host = GameTestHost.Create();
        host.Store.SetString(Languages.CurrentLanguageKey, "English");
        var title = new TitleScreen(host, withChooser: false);
        var manager = new GameObject("_Manager").AddComponent<MainMenuManager>();
        manager.LanguagePanelPrefab = template;
        var titleFlag = title.Selector.GameObject;
        titleFlag.AddComponent<LanguagePanelAction>();
        host.RunFrame();

        titleFlag.SendMessage("ButtonAction");
        Assert.Equal("Language", manager.OverlapWindowString);
        titleFlag.SendMessage("ButtonAction");
        // The closing press needs a frame before the tagged object is gone; the window name after
        // the opening press is checked without one.
        host.RunFrame();
        Assert.Equal("", manager.OverlapWindowString);
        Assert.Null(GameObject.FindWithTag("LanguagePanel"));

        titleFlag.SendMessage("ButtonAction");
        host.RunFrame();
        // Held from before the choice, so that the same object can be checked for being destroyed
        // afterwards.
        var chooser = GameObject.FindWithTag("LanguagePanel")!;
        Assert.Equal(LanguagePanel.allLanguages.Skip(1), LanguagePanel.languages);
        TitleScreen.Press(0);
        host.RunFrame();
        Assert.Equal("French", host.Store.GetString(Languages.CurrentLanguageKey));
        Assert.Equal("Paramètres", title.Captions["SettingsText"].Text);
        Assert.Equal("", manager.OverlapWindowString);
        Assert.False(chooser.IsAlive());
    }

    /// <summary>
    /// Twelve buttons give the numbers 0 to 11. The value -1 redraws the texts for the stored
    /// language without choosing one, so the "stale" caption turns Polish again; numbers outside
    /// the range leave even that caption alone.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(-2, false)]
    [InlineData(12, false)]
    [InlineData(int.MaxValue, false)]
    public void OnlyFlagNumbersFromMinusOneToElevenAct(int flag, bool refreshes)
    {
        using var host = GameTestHost.Create();
        host.Store.SetString(Languages.CurrentLanguageKey, "Polish");
        var title = new TitleScreen(host);
        var shownBefore = title.FlagsShown();
        title.Captions["ExitText"].Text = "stale";

        title.Panel.ChoseLanguage(flag);

        Assert.Equal("Polish", host.Store.GetString(Languages.CurrentLanguageKey));
        Assert.Equal(shownBefore, title.FlagsShown());
        Assert.Equal(refreshes ? "Wyjdź z gry" : "stale", title.Captions["ExitText"].Text);
    }

    /// <summary>
    /// The name is cut at single spaces and the second piece has to be a whole number. Two spaces
    /// make that piece empty, and "3(Clone)" is no number, so a renamed copy of a button would not
    /// act.
    /// </summary>
    [Theory]
    [InlineData("Flag 3", 3)]
    [InlineData("Flag -1", -1)]
    [InlineData("Flag 3 extra", 3)]
    [InlineData("Flag", null)]
    [InlineData("Flag x", null)]
    [InlineData("Flag  3", null)]
    [InlineData("Flag 3(Clone)", null)]
    public void AFlagButtonReadsItsNumberFromTheSecondWordOfItsName(string name, int? expected)
    {
        Assert.Equal(expected.HasValue, ChooseLanguage.TryFlagNumber(name, out int n));
        if (expected.HasValue) Assert.Equal(expected.Value, n);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Klingon")]
    public void WithNoKnownLanguageStoredTheChooserStillShowsTwelveFlagsAndTheTitleShowsEnglish(string stored)
    {
        using var host = GameTestHost.Create();
        host.Store.SetString(Languages.CurrentLanguageKey, stored);
        var title = new TitleScreen(host);
        Assert.Equal(LanguagePanel.allLanguages.Skip(1), LanguagePanel.languages);
        Assert.Equal("English", title.TitleFlag);
        // An empty entry is filled in with "English", but an unknown name is left in the store
        // although the title shows the English flag.
        Assert.Equal(stored == "" ? "English" : stored, host.Store.GetString(Languages.CurrentLanguageKey));
    }

    [Fact]
    public void TheTitleFlagAloneFixesTheLanguageAndSkipsAbsentCaptions()
    {
        using var host = GameTestHost.Create();
        host.Scene(() =>
        {
            // No captions and no chooser exist here, and nothing is stored. The title flag still
            // has to write "English" to the store and make it current.
            new GameObject("Languages").AddComponent<Languages>();
            new GameObject("MainLanguageFlag").AddComponent<LanguageSelector>();
        });
        host.RunFrame();
        Assert.Equal("English", host.Store.GetString(Languages.CurrentLanguageKey));
        Assert.Equal("English", Languages.CurrLang);
    }

    [Fact]
    public void TheChosenLanguageOutlivesARestart()
    {
        // A fresh folder name keeps runs apart, since the database files are real.
        var folder = Path.Combine(Path.GetTempPath(), "islands-localisation-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host is disposed before the store, in reverse order of the declarations, and
            // both are closed before the second block opens the same folder.
            using (var store = SqliteKeyValueStore.Open(folder))
            using (var host = GameTestHost.Create(store))
            {
                var title = new TitleScreen(host);
                // Looks the number up instead of writing it down; with English current, Japanese
                // is number 3.
                TitleScreen.Press(LanguagePanel.languages.ToList().IndexOf("Japanese"));
            }
            using (var store = SqliteKeyValueStore.Open(folder))
            using (var host = GameTestHost.Create(store))
            {
                var title = new TitleScreen(host);
                Assert.Equal("はい", Languages.Translate("Yes"));
                Assert.Equal("ゲーム開始", title.Captions["StartText"].Text);
                Assert.Equal("Japanese", title.TitleFlag);
                Assert.DoesNotContain("Japanese", LanguagePanel.languages);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
