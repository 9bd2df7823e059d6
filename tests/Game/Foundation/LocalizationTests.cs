/*
 * Checks that text, font and reading direction follow the device language. Most tests reset the
 * engine, then call MakeHelper, which sets the language on PublisherKit and wakes a
 * LocalizationHelper with known fonts; the assertions read its static members or a
 * LocalizedTextComponent. PublisherKit and ContentPaths hold static state that outlives a test
 * body, so a test that needs a language sets it itself, and the one that moves the content root
 * puts it back. The last two tests need no engine: one feeds the Arabic shaper, the other reads
 * the shipped language tables.
 */
using Engine;
using Engine.Content;
using Engine.Platform;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class LocalizationTests
{
    /// <summary>
    /// These names are looked up by reflection, so renaming a field on LocalizationHelper breaks
    /// MakeHelper at run time and not at compile time.
    /// </summary>
    static readonly string[] FontFields =
        { "_englishFamilyFont", "_cyrillicFont", "_chineseFont", "_japaneseFont", "_koreanFont", "_hindiFont", "_arabicFont" };

    /// <summary>
    /// Gives the marked field one font and the remaining fields another, so a test can tell from
    /// CurrentFont which field was picked. With no markedField, the fields share the same font and
    /// only the text rules can be tested.
    /// </summary>
    static LocalizationHelper MakeHelper(EngineRuntime rt, string language, string? markedField = null)
    {
        // The language is set before the helper wakes, so the helper finds it in place.
        PublisherKit.LanguageCode = language;
        var marker = Font.Load("DroidSansFallback")!;
        var other = Font.Load("NotoSans-Regular")!;
        var go = new GameObject("Localization");
        // Waking is held back until the fonts are assigned; otherwise the component would wake
        // with empty font fields.
        rt.BeginDeferredWake();
        var h = go.AddComponent<LocalizationHelper>();
        foreach (var f in FontFields)
            typeof(LocalizationHelper).GetField(f)!.SetValue(h, f == markedField ? marker : other);
        rt.EndDeferredWake();
        return h;
    }

    /// <summary>
    /// Only the field that belongs to the language holds the marker font. The unknown code "xq"
    /// must land on the English font, just as "en" does. Hindi counts as a hieroglyph language
    /// here, while Russian does not.
    /// </summary>
    [Theory]
    [InlineData("ar", "_arabicFont", false, true)]
    [InlineData("zh", "_chineseFont", true, false)]
    [InlineData("ja", "_japaneseFont", true, false)]
    [InlineData("ko", "_koreanFont", true, false)]
    [InlineData("ru", "_cyrillicFont", false, false)]
    [InlineData("hi", "_hindiFont", true, false)]
    [InlineData("xq", "_englishFamilyFont", false, false)]
    [InlineData("en", "_englishFamilyFont", false, false)]
    public void Font_follows_the_device_language(string language, string field, bool hieroglyph, bool arabic)
    {
        var rt = EngineRuntime.Reset();
        MakeHelper(rt, language, field);
        // Assert.Same compares references, so this relies on Font.Load returning one instance per
        // name.
        Assert.Same(Font.Load("DroidSansFallback"), LocalizationHelper.CurrentFont);
        Assert.Equal(hieroglyph, LocalizationHelper.IsHieroglyphLanguage);
        Assert.Equal(arabic, LocalizationHelper.IsArabicStyle);
        Assert.False(LocalizationHelper.IsDefaultFontForced);
    }

    [Fact]
    public void Arabic_style_puts_numbers_first_and_reverses_the_word()
    {
        var rt = EngineRuntime.Reset();
        MakeHelper(rt, "ar");
        // The table holds the word as 064A 0648 0645. Arabic style puts the number first and
        // reverses the letters, giving "5 " and then 0645 0648 064A.
        Assert.Equal("5 \u0645\u0648\u064A", LocalizationHelper.GetTextWithNumber("day_key", 5));
        // The whole group is mirrored: Arabic percent sign, digits, plus. The digits keep their
        // own order.
        Assert.Equal("\u066A25+", LocalizationHelper.GetPlusPercentString(25));
        Assert.Equal("3+", LocalizationHelper.GetPlusString(3));

        // A second reset is needed because the first helper would otherwise still be alive beside
        // the English one.
        rt = EngineRuntime.Reset();
        MakeHelper(rt, "en");
        Assert.Equal("DAY 5", LocalizationHelper.GetTextWithNumber("day_key", 5));
        Assert.Equal("+25%", LocalizationHelper.GetPlusPercentString(25));
        Assert.Equal("+1.5", LocalizationHelper.GetPlusString(1.5f));
    }

    /// <summary>
    /// Builds a temporary content root whose Arabic table carries "-" under enable_font_flag, and
    /// expects Arabic to be treated as plain left-to-right text in the English font.
    /// </summary>
    [Fact]
    public void A_dash_for_the_font_flag_forces_the_default_font_and_left_to_right()
    {
        var rt = EngineRuntime.Reset();
        var fonts = Font.Load("NotoSans-Regular");
        var savedRoot = ContentPaths.Root;
        var temp = Directory.CreateTempSubdirectory("texts");
        try
        {
            Directory.CreateDirectory(Path.Combine(temp.FullName, "texts"));
            File.Copy(Path.Combine(savedRoot, "texts", "en.json"), Path.Combine(temp.FullName, "texts", "en.json"));
            File.WriteAllText(Path.Combine(temp.FullName, "texts", "ar.json"), "{ \"enable_font_flag\": \"-\", \"day_key\": \"\u064A\u0648\u0645\" }");
            // The order matters: move the root, reload the texts from it, and only then wake the
            // helper, which has to see the flag.
            ContentPaths.Root = temp.FullName;
            PublisherKit.ReloadTexts();
            var h = MakeHelper(rt, "ar", "_arabicFont");
            Assert.True(LocalizationHelper.IsDefaultFontForced);
            Assert.False(LocalizationHelper.IsArabicStyle);
            Assert.Same(h._englishFamilyFont, LocalizationHelper.CurrentFont);
            Assert.Equal("+3", LocalizationHelper.GetPlusString(3));
            // The text begins with the word's first letter in logical order, so neither the
            // reversal nor the number-first rule was applied.
            Assert.StartsWith("\u064A", LocalizationHelper.GetTextWithNumber("day_key", 2));

            var text = new GameObject("Label").AddComponent<Text>();
            text.alignment = TextAnchor.MiddleLeft;
            var c = text.gameObject.AddComponent<LocalizedTextComponent>();
            c.SetText("day_key", true, null);
            // With the default font forced, the label is neither turned to the right nor given a
            // shaper.
            Assert.Equal(TextAnchor.MiddleLeft, text.alignment);
            Assert.Null(text.GetComponent<ArabicTextHelper>());
        }
        finally
        {
            // The root is restored before the reload, so the shipped tables are back in memory
            // before the temporary folder goes.
            ContentPaths.Root = savedRoot;
            PublisherKit.ReloadTexts();
            temp.Delete(true);
        }
    }

    [Fact]
    public void Arabic_texts_turn_right_and_are_shaped_unless_english_view_is_forced()
    {
        var rt = EngineRuntime.Reset();
        var h = MakeHelper(rt, "ar", "_arabicFont");
        var label = new GameObject("Label");
        rt.BeginDeferredWake();
        var text = label.AddComponent<Text>();
        text.alignment = TextAnchor.UpperLeft;
        var c = label.AddComponent<LocalizedTextComponent>();
        // The key is set before the component wakes, so the label fills itself from it with no
        // SetText call.
        c._key = "alert_coming_soon_key";
        rt.EndDeferredWake();
        rt.Tick(1 / 60f);
        // Only the horizontal half of the alignment flips; the vertical half stays upper.
        Assert.Equal(TextAnchor.UpperRight, text.alignment);
        Assert.Same(h._arabicFont, text.font);
        var shaper = label.GetComponent<ArabicTextHelper>()!;
        // The shaper keeps the logical text in SourceText, while the Text component shows the
        // joined and reversed form.
        Assert.Equal("\u0642\u0631\u064A\u0628\u0627", shaper.SourceText);
        Assert.Equal(ArabicShaping.FixForDisplay("\u0642\u0631\u064A\u0628\u0627"), text.text);

        var english = new GameObject("English");
        var t2 = english.AddComponent<Text>();
        t2.alignment = TextAnchor.LowerLeft;
        var c2 = english.AddComponent<LocalizedTextComponent>();
        // Forcing the English view changes the font and leaves out the shaper, so the letters stay
        // in logical order. The alignment still turns right.
        c2._forceEnglishView = true;
        Assert.True(c2.SetText("day_key", true, null));
        Assert.Same(h._englishFamilyFont, t2.font);
        Assert.Equal(TextAnchor.LowerRight, t2.alignment);
        Assert.Null(english.GetComponent<ArabicTextHelper>());
        Assert.Equal("\u064A\u0648\u0645", t2.text);
    }

    [Fact]
    public void Keys_without_text_never_replace_a_shown_text_but_reset_shows_what_the_kit_returns()
    {
        var rt = EngineRuntime.Reset();
        MakeHelper(rt, "en");
        var go = new GameObject("Label");
        var c = go.AddComponent<LocalizedTextComponent>();
        // SetText returns false for a blank key, for a false second argument and for an unknown
        // key; in the last case the text already shown must survive.
        Assert.False(c.SetText("  ", true, null));
        Assert.False(c.SetText("day_key", false, null));
        Assert.True(c.SetText("day_key", true, null));
        Assert.Equal("Day", c.Text.text);
        Assert.False(c.SetText("no_such_key_here", true, null));
        Assert.Equal("Day", c.Text.text);
        c._key = "no_such_key_here";
        c._isUpperCase = true;
        c.ResetDefaults();
        // ResetDefaults is less strict than SetText: for an unknown key the kit hands back the key
        // itself, which is then upper-cased and shown.
        Assert.Equal("NO_SUCH_KEY_HERE", c.Text.text);
        c.ForceSetText("第 3 Day");
        Assert.Equal("第 3 Day", c.Text.text);
    }

    [Fact]
    public void Without_a_helper_texts_come_by_key_with_the_default_font()
    {
        var rt = EngineRuntime.Reset();
        PublisherKit.LanguageCode = "ar";
        Assert.Null(LocalizationHelper.Instance);
        Assert.False(LocalizationHelper.IsArabicStyle);
        Assert.Null(LocalizationHelper.CurrentFont);
        // The language still comes from PublisherKit without a helper, but style and font fall
        // back to left-to-right and null.
        Assert.Equal(SystemLanguage.Arabic, LocalizationHelper.SystemLanguage);
        var text = new GameObject("Label").AddComponent<Text>();
        var c = text.gameObject.AddComponent<LocalizedTextComponent>();
        Assert.True(c.SetText("day_key", true, null));
        Assert.Equal("\u064A\u0648\u0645", text.text);
        Assert.Null(text.font);
        Assert.Equal("DAY 4", WithEnglish(() => LocalizationHelper.GetTextWithNumber("day_key", 4)));
    }

    /// <summary>
    /// Switches the language before running the delegate and leaves it switched.
    /// </summary>
    static string WithEnglish(Func<string> f)
    {
        PublisherKit.LanguageCode = "en";
        return f();
    }

    /// <summary>
    /// The expected strings are in display order, so the last letter comes first. Lam and alef
    /// merge into one ligature, FEFB alone or FEFC after a joining letter. Three behs become final,
    /// medial and initial forms. Dal does not join to the letter after it, so the beh in that case
    /// stays isolated. Digits move as a group and are not reversed, and Latin text passes through.
    /// </summary>
    [Theory]
    [InlineData("\u0644\u0627", "\uFEFB")]
    [InlineData("\u0628\u0644\u0627", "\uFEFC\uFE91")]
    [InlineData("\u0628\u0628", "\uFE90\uFE91")]
    [InlineData("\u0628\u0628\u0628", "\uFE90\uFE92\uFE91")]
    [InlineData("\u062F\u0628", "\uFE8F\uFEA9")]
    [InlineData("\u0628 12", "12 \uFE8F")]
    [InlineData("abc", "abc")]
    public void Shaping_joins_letters_and_reverses_for_display(string logical, string display)
    {
        Assert.Equal(display, ArabicShaping.FixForDisplay(logical));
    }

    [Fact]
    public void Every_language_table_has_the_keys_of_the_english_one_that_are_on_screen()
    {
        var root = ContentPaths.Root;
        var en = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(root, "texts", "en.json")));
        foreach (var key in new[] { "alert_video_unavailable_key", "alert_not_enough_money_key", "alert_unlock_by_playing_key", "alert_coming_soon_key", "day_key", "enable_font_flag" })
            Assert.True(en.ContainsKey(key), key);
        foreach (var lang in new[] { "ru", "ar", "zh" })
        {
            var table = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(root, "texts", lang + ".json")));
            foreach (var p in en.Properties())
                if (p.Name != "enable_font_flag") Assert.True(table.ContainsKey(p.Name), $"{lang}: {p.Name}");
            // The flag must be absent from these tables, because a "-" there would switch Arabic
            // style off, as the temporary table above shows.
            Assert.False(table.ContainsKey("enable_font_flag"));
        }
    }
}
