namespace MIRLAK.Localize;

/// <summary>Looks up every visible text by its key.</summary>
public sealed class LocalizeManager : Singleton<LocalizeManager>
{
    public static string Get(string key, bool bPlural = false) => NotBuilt.Yet("Texts", key);
}
