/*
 * Shows a stamp in a speech bubble through one coroutine, Open, which waits for the picture, plays
 * the clip and hides the bubble again. The caller can wait on Open to know when the stamp is gone.
 */
using EngineUtil;

namespace RoomDate;

/// <summary>A speech bubble that shows one stamp for the length of its clip.</summary>
public class RoomDateVideoStampHukidasiUI : UIBase
{
    public const string Folder = "stamp/";

    private const string Clip = "Stamp_Hukidasi";

    [Bound] private ClipPlayer? anim;
    [Bound] private RawImage? stampIcon;

    public string path = Folder;

    /// <summary>
    /// Adds the folder once only: "abc" becomes "stamp/abc", and "stamp/abc" stays as it is.
    /// </summary>
    public static string WithFolder(string name) => name.StartsWith(Folder, StringComparison.Ordinal) ? name : Folder + name;

    public IEnumerator Open(string stampName)
    {
        var loaded = false;
        GeneralImageManager.Load(WithFolder(stampName), picture =>
        {
            // Set before the null check, so a load that reports no picture still ends the wait
            // below; the icon then keeps its earlier texture.
            loaded = true;
            if (picture != null && stampIcon != null)
            {
                stampIcon.Texture = picture;
            }
        }, GeneralImageManager.LoadType.LoadOrDownload);
        while (!loaded)
        {
            yield return null;
        }

        SceneObject.SetActive(true);
        if (anim != null)
        {
            anim.Play(Clip);
            yield return new WaitWhile(() => anim != null && anim.IsPlayingClip(Clip));
        }

        SceneObject.SetActive(false);
    }
}
