/// <summary>Device languages the game tells apart; Unknown for codes the platform does not identify.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    Arabic,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    Russian,
    German,
    French,
    Spanish,
    Portuguese,
    Italian,
    Turkish,
    Ukrainian,
    Polish,
}
