/// <summary>Maps two-letter language codes to <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Null counts as an empty code, and trimming and lower-casing come before the match, so " RU "
    /// gives Russian. The whole code must match: "pt-br" gives Unknown, as does "hi", which
    /// LocalizationHelper.Init relies on to pick the Hindi font.
    /// </summary>
    public static SystemLanguage FromCode(string? code) => (code ?? "").Trim().ToLowerInvariant() switch
    {
        "en" => SystemLanguage.English,
        "ar" => SystemLanguage.Arabic,
        "zh" => SystemLanguage.Chinese,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "ru" => SystemLanguage.Russian,
        "de" => SystemLanguage.German,
        "fr" => SystemLanguage.French,
        "es" => SystemLanguage.Spanish,
        "pt" => SystemLanguage.Portuguese,
        "it" => SystemLanguage.Italian,
        "tr" => SystemLanguage.Turkish,
        "uk" => SystemLanguage.Ukrainian,
        "pl" => SystemLanguage.Polish,
        _ => SystemLanguage.Unknown,
    };
}
