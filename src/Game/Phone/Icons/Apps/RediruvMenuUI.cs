/*
 * Ties the short videos' icon to its splash picture and scene, and counts the unwatched videos in
 * the feed.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The short videos' icon, marked while one is unwatched.</summary>
public sealed class RediruvMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Tiktok;

    public override TextureType SplashTexture => TextureType.REDIRUV;

    protected override SceneId LoadSceneId => SceneId.SceneRediruv;

    protected override bool CountsInBadge => false;

    protected override void _UpdatePlayableInfo()
    {
        // Before the tour, or without a feed, the badge is not written and keeps the count it had.
        if (HasToured && TiktokDataManager.Data is { } feed)
        {
            // Of five videos obtained with two watched, 3 count; a video not yet obtained never
            // does.
            BadgeCount = feed.Values.Count(video => video.IsGet && !video.IsView);
        }
    }
}
