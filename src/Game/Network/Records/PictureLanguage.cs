using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The ending of pictures that exist once for each language.</summary>
public static class PictureLanguage
{
    /// <summary>The name of the player's language, never its number.</summary>
    public static string Name => SaveData.Instance.userData.LanguageId.ToString();
}
