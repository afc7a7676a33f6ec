/*
 * Builds a picture's path from the common folder, a folder for its kind and the given name, and
 * queues it at high priority with GeneralImageManager. The static methods read their folders from
 * the singleton instance and go through Queue. The texture comes back through onFinish and may be
 * null, so callers check it before use. One shared tag lets Cleanup clear these requests together.
 */
using EngineUtil;

namespace MIRLAK.LoginBonus.Loader;

/// <summary>Loads the login bonus's artwork, under one tag that the scene drops when it ends.</summary>
public sealed class LoginBonusLoader : BehaviourSingleton<LoginBonusLoader>
{
    private readonly string loginBonusDirectoryPath;
    private readonly string loginBonusTitlePath;
    private readonly string loginBonusBackgroundPath;
    private readonly string loginBonusIconBgPatternPath;
    private readonly string loginBonusIconBgPath;
    private readonly string loginBonusIconBgRichPath;
    private readonly string loginBonusImageTag;

    /// <summary>
    /// The folders carry their own closing slash, as Queue joins without one: the title "a" becomes
    /// LoginBonus/Logo/a. Values are matched to fields by position, so both sides must keep the
    /// same order.
    /// </summary>
    public LoginBonusLoader() =>
        (loginBonusDirectoryPath, loginBonusTitlePath, loginBonusBackgroundPath, loginBonusIconBgPatternPath, loginBonusIconBgPath, loginBonusIconBgRichPath,
            loginBonusImageTag) = ("LoginBonus/", "Logo/", "BG/", "PatternBG/", "IconBG/", "IconBG_Rich/", "LoginBonusImage");

    public static void LoadTitleImage(string headName, Action<Texture?> onFinish) => Queue(Instance.loginBonusTitlePath, headName, onFinish);

    public static void LoadBackgroundImage(string filePath, Action<Texture?> onFinish) => Queue(Instance.loginBonusBackgroundPath, filePath, onFinish);

    /// <summary>The pattern is tiled, so a texture that arrives repeats.</summary>
    public static void LoadBackgroundPatternImage(string filePath, Action<Texture?> onFinish) => Queue(Instance.loginBonusIconBgPatternPath, filePath, texture =>
    {
        // The wrap is set before the texture is handed on; a null is still passed on, which lets
        // the caller hide the pattern.
        if (texture != null)
        {
            texture.Wrap = TextureWrap.Repeat;
        }

        onFinish(texture);
    });

    public static void LoadIconBgImage(string filePath, Action<Texture?> onFinish) => Queue(Instance.loginBonusIconBgPath, filePath, onFinish);

    public static void LoadRichIconBgImage(string filePath, Action<Texture?> onFinish) => Queue(Instance.loginBonusIconBgRichPath, filePath, onFinish);

    public static void Cleanup() => GeneralImageManager.ClearQueueWithTag(Instance.loginBonusImageTag);

    private static void Queue(string folder, string name, Action<Texture?> onFinish) =>
        GeneralImageManager.Load(Instance.loginBonusDirectoryPath + folder + name, onFinish, GeneralImageManager.LoadType.LoadOrDownload, Instance.loginBonusImageTag, bHighPriority: true);
}
