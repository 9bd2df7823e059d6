/*
 * Checks the publisher kit's delayed start, remote settings, event log, localized texts and
 * consent state. The kit is static, so each test opens a TempDataDir to reset it and only then
 * sets options, files or a language. Start-up advances with rt.Tick, while events and texts take
 * effect within the call. Text tests also place small tables in a temporary content folder.
 */
using Engine;
using Engine.Content;
using Engine.Platform;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Engine.Platform;

public class PublisherKitTests
{
    /// <summary>
    /// The initial values serve as the defaults: a setting that is missing from the file, or has
    /// the wrong type, leaves its field as it is here.
    /// </summary>
    public sealed class RemoteRecord
    {
        public int SkipLevelTimer = 30;
        public int RateUsLevel = 1;
        public string? RewardedVideoEnabledPlacements;
    }

    /// <summary>
    /// Steps the runtime until the summed time reaches the given seconds; rounding may add a tick,
    /// so the tests keep clear of exact deadlines.
    /// </summary>
    static void RunFor(EngineRuntime rt, float seconds, float dt = 1 / 60f)
    {
        for (float t = 0; t < seconds; t += dt) rt.Tick(dt);
    }

    [Fact]
    public void Becomes_ready_after_the_delay_and_raises_initialised_once()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        int raised = 0;
        // Subscribed after TempDataDir, whose constructor resets the kit.
        PublisherKit.Initialized += () => raised++;
        PublisherKit.InitDelaySeconds = 0.5f;
        PublisherKit.Initialize("abcdefg");
        // The second call must neither restart the delay nor raise the event again.
        PublisherKit.Initialize("abcdefg");

        // 0.4 s is short of the 0.5 s delay; the next 0.2 s passes it, and one more second shows
        // that the event does not repeat.
        RunFor(rt, 0.4f);
        Assert.False(PublisherKit.IsInitialized);
        RunFor(rt, 0.2f);
        Assert.True(PublisherKit.IsInitialized);
        RunFor(rt, 1f);
        Assert.Equal(1, raised);
        Assert.Equal("abcdefg", PublisherKit.AppKey);
    }

    [Fact]
    public void A_start_begun_in_a_finished_run_completes_in_the_next()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        PublisherKit.Initialize("abcdefg");
        // The runtime is reset while the start is pending, and the new run has to finish it. The
        // loop gives up at 2 s of real time, so a start that never completes fails the assertion
        // instead of hanging.
        rt = EngineRuntime.Reset();
        while (!PublisherKit.IsInitialized && Time.realtimeSinceStartup < 2f) rt.Tick(1 / 60f);
        Assert.True(PublisherKit.IsInitialized);
    }

    [Fact]
    public void Readiness_runs_on_real_time_even_when_the_game_is_paused()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        // With a time scale of 0, scaled time stands still, so a delay counted in it would never
        // end.
        Time.timeScale = 0f;
        PublisherKit.Initialize("abcdefg");
        RunFor(rt, 0.5f);
        Assert.True(PublisherKit.IsInitialized);
    }

    /// <summary>
    /// A null file means none is written. The second row omits RateUsLevel, which stays 1. In the
    /// third, "soon" is not a number, so the timer stays 30 while the valid RateUsLevel of 3 is
    /// still taken: one bad setting does not spoil the others. The last two are unusable as a
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(null, 30, 1, null)]
    [InlineData("{\"SkipLevelTimer\": 45, \"RewardedVideoEnabledPlacements\": \"a,b\"}", 45, 1, "a,b")]
    [InlineData("{\"SkipLevelTimer\": \"soon\", \"RateUsLevel\": 3}", 30, 3, null)]
    [InlineData("{ broken", 30, 1, null)]
    [InlineData("[1, 2]", 30, 1, null)]
    public void Remote_settings_come_from_the_optional_file_with_defaults_otherwise(string? file, int skip, int rate, string? placements)
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        // Written before Initialize, so that the file is there when the kit starts.
        if (file is not null) File.WriteAllText(data.PathOf(PublisherKit.RemoteConfigFileName), file);
        PublisherKit.InitDelaySeconds = 0f;
        PublisherKit.Initialize("abcdefg");
        // With no delay, a single tick completes the start.
        rt.Tick(1 / 60f);

        var record = PublisherKit.GetRemoteConfig<RemoteRecord>();
        Assert.Equal(skip, record.SkipLevelTimer);
        Assert.Equal(rate, record.RateUsLevel);
        Assert.Equal(placements, record.RewardedVideoEnabledPlacements);
        if (file is "{ broken" or "[1, 2]")
        {
            // An unusable file yields no JSON at all, and the error tells that defaults apply; a
            // missing file is not checked for an error, being optional.
            Assert.Null(PublisherKit.GetRemoteConfigJson());
            Assert.True(Log.Contains(LogLevel.Error, "defaults are used"));
        }
    }

    [Fact]
    public void Events_are_logged_and_kept_with_their_parameters()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        PublisherKit.SendCustomEvent("tutor_step", 12, 0, "wipe");
        PublisherKit.LevelStarted(4);
        PublisherKit.LevelFailed(4);
        PublisherKit.SoftCurrencyOutcome(50, 120, "shop");
        PublisherKit.ItemBought("hat_1", "cloth", 2, ItemSource.SoftCurrency);
        PublisherKit.RewardedOfferShown("ad_rewarded_level_skip");
        PublisherKit.SendEvent("go_home", new Dictionary<string, object> { ["source"] = "result" });

        var e = PublisherKit.SentEvents;
        Assert.Equal(new[] { "tutor_step", "level_started", "level_failed", "soft_currency_outcome", "item_bought", "rewarded_offer_shown", "go_home" },
            e.Select(x => x.Name));
        // Custom events store their arguments under fixed names: here the first number is value1
        // and the text is text1.
        Assert.Equal(12, e[0]["value1"]);
        Assert.Equal("wipe", e[0]["text1"]);
        // LevelFailed was given only the level, so the kit itself supplies a score of 0.
        Assert.Equal(0, e[2]["score"]);
        Assert.Equal(120, e[3]["balance"]);
        // The enum is stored as its name, not as a number or enum value.
        Assert.Equal("SoftCurrency", e[4]["source"]);
        Assert.True(Log.Contains(LogLevel.Message, "tutor_step"));
        Assert.True(Log.Contains(LogLevel.Message, "placement=ad_rewarded_level_skip"));

        PublisherKit.ClearSentEvents();
        Assert.Empty(PublisherKit.SentEvents);
    }

    /// <summary>
    /// Lookup goes from the chosen language to English and then to the key itself. "fr" has no
    /// table, so it gets the English text, as does "../en". Placeholders without a value stay
    /// visible: one value gives "a-{1}-{2}-{3}-{4}-{5}", where string.Format would throw a
    /// FormatException.
    /// </summary>
    [Theory]
    [InlineData("ru", "day_key", new object[0], "день")]
    [InlineData("ru", "only_en_key", new object[0], "english only")]
    [InlineData("ru", "missing_key", new object[0], "missing_key")]
    [InlineData("fr", "day_key", new object[0], "day")]
    [InlineData("../en", "day_key", new object[0], "day")]
    [InlineData("en", "values_key", new object[] { "a", 2, "c", "d", "e" }, "a-2-c-d-e-{5}")]
    [InlineData("en", "values_key", new object[] { "a" }, "a-{1}-{2}-{3}-{4}-{5}")]
    public void Texts_fill_values_and_fall_back_to_english_then_the_key(string language, string key, object[] values, string expected)
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        using var content = new TempContent(
            ("texts/en.json", "{\"day_key\": \"day\", \"only_en_key\": \"english only\", \"values_key\": \"{0}-{1}-{2}-{3}-{4}-{5}\"}"),
            ("texts/ru.json", "{\"day_key\": \"день\"}"));
        PublisherKit.LanguageCode = language;
        Assert.Equal(expected, PublisherKit.GetLocalizedText(key, values));
    }

    [Fact]
    public void The_language_follows_the_device_and_an_unreadable_table_falls_back()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        using var content = new TempContent(("texts/en.json", "{\"k\": \"english\"}"), ("texts/de.json", "{ nope"));
        var previous = Application.systemLanguage;
        try
        {
            Application.systemLanguage = "de";
            // TempDataDir reset the kit before the device language changed, so another reset is
            // needed for it to pick up "de".
            PublisherKit.Reset();
            Assert.Equal("de", PublisherKit.LanguageCode);
            // The German table is broken JSON, so the English text is used and the error names the
            // bad file.
            Assert.Equal("english", PublisherKit.GetLocalizedText("k"));
            Assert.True(Log.Contains(LogLevel.Error, "de.json"));
        }
        finally { Application.systemLanguage = previous; }
    }

    [Fact]
    public void Tables_follow_the_content_folder_and_a_missing_key_is_reported_once()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        PublisherKit.LanguageCode = "en";
        using (new TempContent(("texts/en.json", "{\"k\": \"first\"}")))
            Assert.Equal("first", PublisherKit.GetLocalizedText("k"));
        // The same key in a new folder must give the new text, so a table loaded earlier may not
        // outlive its folder.
        using (new TempContent(("texts/en.json", "{\"k\": \"second\"}")))
        {
            Assert.Equal("second", PublisherKit.GetLocalizedText("k"));
            // Cleared so that only the two lookups below count; the second must add no line.
            Log.ClearRecent();
            PublisherKit.GetLocalizedText("absent");
            PublisherKit.GetLocalizedText("absent");
            Assert.Single(Log.Recent, l => l.text.Contains("'absent'"));
        }
    }

    [Fact]
    public void Consent_is_unknown_and_prompts_are_logged()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        Assert.Equal(ConsentState.Unknown, PublisherKit.Consent);
        Assert.Equal(ConsentApplicability.Unknown, PublisherKit.ConsentApplicability);
        // Consent changes at once, with no tick or initialisation needed.
        PublisherKit.RevokeConsent();
        Assert.Equal(ConsentState.Revoked, PublisherKit.Consent);
        PublisherKit.ShowRatePrompt();
        PublisherKit.HideBanner();
        Assert.Equal(1, PublisherKit.RatePromptCount);
        Assert.True(Log.Contains(LogLevel.Message, "rate prompt"));
        Assert.True(Log.Contains(LogLevel.Message, "hide banner"));
    }
}
