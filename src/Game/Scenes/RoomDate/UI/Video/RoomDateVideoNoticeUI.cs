/*
 * Plays join and leave notices as coroutines that share one box. Each call adds its id to waitIds
 * and then waits for the wait flag, so a list that is not empty tells the running Display that
 * another notice is due. Display then cuts its hold or closing clip short, and only a notice with
 * none behind it hides the box.
 */
using EngineUtil;
using MIRLAK.Localize;

namespace RoomDate;

/// <summary>Tells that a caller joined or left, one notice at a time; a waiting notice takes over the box without the closing clip.</summary>
public class RoomDateVideoNoticeUI : UIBase
{
    private const string InClip = "VideoNotice_In";
    private const string OutClip = "VideoNotice_Out";
    private const float HoldSeconds = 1.5f;

    [Bound] private ClipPlayer? anim;
    [Bound] private RawImage? charaIcon;
    [Bound] private Label? text;

    private bool wait;
    private readonly List<string> waitIds = [];

    public IEnumerator InNotice(string charaId, string charaName) => Notice(charaId, charaName, "ROOMDATEVIDEO_IN_NOTICE");

    public IEnumerator OutNotice(string charaId, string charaName) => Notice(charaId, charaName, "ROOMDATEVIDEO_OUT_NOTICE");

    private bool IsQueued => waitIds.Count > 0;

    private IEnumerator Notice(string charaId, string charaName, string key)
    {
        SceneObject.SetActive(true);
        // Added before the wait, so that the notice now on screen sees it and gives way.
        waitIds.Add(charaId);
        while (wait)
        {
            yield return null;
        }

        // The next notice waits for this one: the flag goes however it ends.
        wait = true;
        try
        {
            // Its own entry has to go before Display runs, or IsQueued would be true and the hold
            // would be skipped. Remove takes out one entry only, so a second notice for the same
            // character still counts as waiting.
            waitIds.Remove(charaId);
            if (charaIcon != null)
            {
                SetActive(charaIcon, false);
                // An id that is not a number loads the icon for 0.
                var no = int.TryParse(charaId, out var parsed) ? parsed : 0;
                GeneralImageManager.Load(string.Format(VideoScreenLayout.IconPath, no), picture =>
                {
                    // The picture may arrive after the box is destroyed. The icon stays hidden
                    // until one does arrive, so the previous caller's face is not shown beside the
                    // new text.
                    if (this != null && picture != null && charaIcon != null)
                    {
                        charaIcon.Texture = picture;
                        SetActive(charaIcon, true);
                    }
                }, GeneralImageManager.LoadType.LoadOrDownload);
            }

            SetText(text, string.Format(LocalizeManager.Get(key), charaName));
            if (anim != null)
            {
                yield return Display(anim);
            }
        }
        finally
        {
            wait = false;
        }
    }

    private IEnumerator Display(ClipPlayer player)
    {
        player.Play(InClip);
        yield return new WaitWhile(() => player != null && player.IsPlayingClip(InClip));
        // The opening clip plays to its end even with a notice waiting; only this hold of up to
        // 1.5 seconds is cut short.
        for (var held = 0f; held < HoldSeconds && !IsQueued; held += Time.Delta)
        {
            yield return null;
        }

        if (IsQueued)
        {
            yield break;
        }

        player.Play(OutClip);
        yield return new WaitWhile(() => player != null && player.IsPlayingClip(OutClip) && !IsQueued);
        // If a notice arrived during the closing clip the box stays active, since that notice
        // plays its opening clip in it next.
        if (!IsQueued)
        {
            SceneObject.SetActive(false);
        }
    }
}
