using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.App;

/// <summary>Starts the game: makes what lives for the whole run, then loads the first scene.</summary>
public static class AppBoot
{
    private const string BootTemplate = "Boot/BootStrap";

    /// <param name="sceneName">A scene to load in place of the root scene.</param>
    public static void Start(string? sceneName = null)
    {
        // While the title plays, a worker works out how the templates unfold, so that the first visit to a scene builds faster.
        Templates.PrepareInBackground();
        CreateLongLived();
        LocalizeManager.LoadFromResources();
        Hexmoor.Platform.PhoneSheet.Translate = key => LocalizeManager.Get(key);
        Typesetting.ReaderLanguage = ReaderLanguage;
        if (sceneName is null)
        {
            SceneManager.Load(SceneId.SceneRoot);
            return;
        }

        // The way through the title, where the language is settled, is skipped.
        SaveData.Instance.userData.SetDefaultLanguageIfNeed();
        if (Scenes.IndexOf(sceneName) is >= 0 and var index)
        {
            SceneManager.Load((SceneId)index);
        }
        else
        {
            Scenes.Load(sceneName);
        }
    }

    /// <summary>The language that the texts are shown in; the system's until the title has settled it.</summary>
    private static string ReaderLanguage() => SaveData.Instance.userData.LanguageId switch
    {
        LanguageId.Japanese => "ja",
        LanguageId.English => "en",
        LanguageId.ChineseTraditional => "zh",
        LanguageId.Korean => "ko",
        _ => Application.SystemLanguage,
    };

    /// <summary>The managers of scenes and of the screen, the input holder, the fades, the blur and the tap effect. Once is enough.</summary>
    public static void CreateLongLived()
    {
        if (!BootStrap.IsInstance)
        {
            SceneManager.Create();
            Templates.Instantiate(BootTemplate);
            EventSystemInstance.Enabled = true;
        }
    }
}
