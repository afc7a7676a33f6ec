/*
 * Compares the cached next video's release time with the game clock each frame, and announces it
 * once the time has come.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for the next video to come out.</summary>
public sealed class VedudevorNoticeManager : NoticeWatcher<VedudevorNoticeManager>
{
    public static void Create() => CreateInstance();

    protected override void Check()
    {
        if (ResponseCache.InfoGetHomeData?.movie_save is { release_datetime: not "" } next && next.ReleaseDatetime <= GameTimer.Now)
        {
            // The release time is emptied right after this, which makes the condition fail on
            // later frames and so keeps the notice single.
            NoticeWidManager.AddNotice(ToastType.Vedudevor, next.next_movie_id, 0);
            (next.is_new, next.release_datetime) = (1, "");
            if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew)
            {
                HomeSystem.UpdateAppIconBadge(HomeIcon.Vedudevor);
            }
        }
    }
}
