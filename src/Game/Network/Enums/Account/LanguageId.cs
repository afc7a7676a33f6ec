namespace MIRLAK.Network;

/// <summary>The language of visible texts, master data and stories.</summary>
public enum LanguageId
{
    Japanese = 1,
    English = 2,
    ChineseTraditional = 3,
    Korean = 4,
}
