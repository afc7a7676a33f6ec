/*
 * Loads pictures by name and puts them into Image views as sprites. The icon methods start
 * LoadImageFromGeneralImage on the singleton's host, which waits for a callback from
 * GeneralImageManager, while LoadImageFromResources uses an asynchronous Resources request. Both
 * test the target again after loading, since it may be gone by then.
 */
using EngineUtil;
using MIRLAK.Common;

namespace MIRLAK.SceneJOBS;

/// <summary>Loads the app's small marks and balloon pictures by name, on a host of its own so that a load outlives the view that asked.</summary>
public sealed class ResourcesManager : BehaviourSingleton<ResourcesManager>
{
    public const string IconPlusPath = "Mark_Plus_JOBS";
    public const string IconChangePath = "Mark_Change_JOBS";

    /// <summary>The balloon's pictures for its states Wait, Working and EndWork.</summary>
    public static readonly string[] IconCallOutPaths = ["01_Hukidasi", "02_Hukidasi", "03_Hukidasi"];

    private const string GeneralImagePath = "Jobs/";

    public static string ResourcesPath => "VEZO/";

    public static void LoadPlusIcon(Image? icon, Action? loaded_action = null) => StartRoutineByInstance(LoadImageFromGeneralImage(icon, IconPlusPath, loaded_action));

    public static void LoadChangeIcon(Image? icon, Action? loaded_action = null) => StartRoutineByInstance(LoadImageFromGeneralImage(icon, IconChangePath, loaded_action));

    /// <summary>
    /// Type 1 loads Jobs/02_Hukidasi. A type outside 0 to 2 is ignored, and loaded_action is then
    /// not called.
    /// </summary>
    public static void LoadCallOutIcon(Image? icon, int type, Action? loaded_action = null)
    {
        if (type >= 0 && type < IconCallOutPaths.Length)
        {
            StartRoutineByInstance(LoadImageFromGeneralImage(icon, IconCallOutPaths[type], loaded_action));
        }
    }

    public static IEnumerator LoadImageFromGeneralImage(Image? icon, string path, Action? loaded_action)
    {
        var done = false;
        GeneralImageManager.Load(GeneralImagePath + path, texture =>
        {
            // A failed load leaves the old sprite and skips loaded_action, but still sets done so
            // that the loop below can end. When just the target is gone, the action runs all the
            // same.
            if (texture != null)
            {
                if (icon != null)
                {
                    icon.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
                }

                loaded_action?.Invoke();
            }

            done = true;
        });
        while (!done)
        {
            yield return null;
        }
    }

    public static IEnumerator LoadImageFromResources(Image? icon, string path, Action? loaded_action)
    {
        var request = Resources.LoadAsync<Texture>(ResourcesPath + path);
        yield return request;
        if (request.Result is { } texture && icon != null && icon.RectTransform is { } rect)
        {
            icon.Sprite = new Sprite(texture, new Rect(0, 0, rect.Width, rect.Height), new Vector2(0.5f, 0.5f));
        }

        // Runs even when the request brought no texture, unlike in LoadImageFromGeneralImage.
        loaded_action?.Invoke();
    }
}
