/*
 * Serves localized strings, the font and the right-to-left style to UI code through static
 * members, backed by one scene component. Init reads the device language and settles the font and
 * its flags; it runs from Awake or, when a caller comes earlier, from Instance. String lookups go
 * straight to PublisherKit and need no component. The font and style members go through Live and
 * give null or false when no component is found, while SystemLanguage then maps the kit's code
 * afresh.
 */
using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.UI;
using Vesk.Extensions;

/// <summary>
/// Text lookups by key through the publisher kit, the font for the device language (chosen once) and the
/// right-to-left (Arabic) style. Without a helper in the scene, lookups still work with the default font.
/// </summary>
public sealed class LocalizationHelper : Behaviour
{
    public const string IsTranslatedKey = "enable_font_flag";

    public Font? _englishFamilyFont;
    public Font? _cyrillicFont;
    public Font? _chineseFont;
    public Font? _japaneseFont;
    public Font? _koreanFont;
    public Font? _hindiFont;
    public Font? _arabicFont;

    static LocalizationHelper? _instance;

    bool _isInited;
    Font? _currentFont;
    bool _forcedDefaultFont;
    bool _hieroglyphLanguage;
    SystemLanguage _systemLanguage;

    public static LocalizationHelper? Instance
    {
        get
        {
            // A failed search is not remembered, so without a helper in the scene each access
            // searches again.
            if (_instance == null)
            {
                _instance = FindObjectOfType<LocalizationHelper>();
                if (_instance != null && !_instance._isInited) _instance.Init();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (!_isInited) Init();
    }

    public void Init()
    {
        _systemLanguage = SystemLanguages.FromCode(PublisherKit.LanguageCode);
        _isInited = true;
        // A translation of exactly "-" turns the language's own font off. IsArabicStyle is then
        // false even for Arabic, so texts are neither reversed nor right-aligned. A key with no
        // text does not count as "-" and leads to the choice by language below.
        if (HasLocalizedMessage(IsTranslatedKey) && GetLocalizedString(IsTranslatedKey) == "-")
        {
            _currentFont = _englishFamilyFont;
            _forcedDefaultFont = true;
            _hieroglyphLanguage = false;
            return;
        }
        // FromCode has no entry for Hindi, so "hi" arrives as Unknown and has to be told apart by
        // the raw code.
        _forcedDefaultFont = false;
        (_currentFont, _hieroglyphLanguage) = _systemLanguage switch
        {
            SystemLanguage.Arabic => (_arabicFont, false),
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => (_chineseFont, true),
            SystemLanguage.Japanese => (_japaneseFont, true),
            SystemLanguage.Korean => (_koreanFont, true),
            SystemLanguage.Russian => (_cyrillicFont, false),
            SystemLanguage.Unknown when PublisherKit.LanguageCode == "hi" => (_hindiFont, true),
            _ => (_englishFamilyFont, false),
        };
    }

    public static string GetLocalizedString(string key, string? value0 = null, string? value1 = null, string? value2 = null, string? value3 = null, string? value4 = null)
    {
        var values = new[] { value0, value1, value2, value3, value4 };
        // Only trailing nulls are cut, so that inner ones keep the later values in position: ("a",
        // null, "c") passes three values, and a call without values passes an empty array.
        int count = values.Length;
        while (count > 0 && values[count - 1] is null) count--;
        return PublisherKit.GetLocalizedText(key, values[..count]);
    }

    public static bool HasLocalizedMessage(string key) => PublisherKit.HasLocalizedText(key);

    /// <summary>"TEXT 5", or "5 TXET" in the Arabic style.</summary>
    public static string GetTextWithNumber(string key, int number)
    {
        var text = GetLocalizedString(key).ToUpperInvariant();
        var n = number.ToString(CultureInfo.InvariantCulture);
        return IsArabicStyle ? $"{n} {text.Reverse()}" : $"{text} {n}";
    }

    public static string GetPlusString(float value)
    {
        var v = value.ToString(CultureInfo.InvariantCulture);
        return IsArabicStyle ? $"{v}+" : $"+{v}";
    }

    public static string GetPlusPercentString(float value)
    {
        // The invariant culture keeps the decimal point on every device: 2.5 gives "+2.5%", or in
        // the Arabic style the Arabic percent sign, then "2.5+".
        var v = value.ToString(CultureInfo.InvariantCulture);
        return IsArabicStyle ? $"\u066A{v}+" : $"+{v}%";
    }

    /// <summary>
    /// The pattern tests only the reference; the second test asks the engine object's own bool
    /// conversion, and both must pass.
    /// </summary>
    static LocalizationHelper? Live => Instance is { } h && h ? h : null;

    public static SystemLanguage SystemLanguage => Live?._systemLanguage ?? SystemLanguages.FromCode(PublisherKit.LanguageCode);

    public static bool IsArabicStyle => Live is { } h && h._systemLanguage == SystemLanguage.Arabic && !h._forcedDefaultFont;

    public static bool IsDefaultFontForced => Live?._forcedDefaultFont ?? false;

    public static bool IsHieroglyphLanguage => Live?._hieroglyphLanguage ?? false;

    /// <summary>The font of the device language; none means the text's default font.</summary>
    public static Font? CurrentFont => Live?._currentFont;

    public static Font? DefaultFont => Live?._englishFamilyFont;
}
