/*
 * Ties the card stories' icon to its splash picture and scene, and marks it from CardStoryData.
 */
using MIRLAK.Network;
using MIRLAK.SceneCardStory.Data;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The card stories' icon, marked while one is unread.</summary>
public sealed class CardStroyMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Cardstory;

    public override TextureType SplashTexture => TextureType.CARD_STORY;

    protected override SceneId LoadSceneId => SceneId.SceneCardStory;

    protected override bool CountsInBadge => false;

    /// <summary>
    /// A yes-or-no mark, so several unread stories still give 1. Before HasToured holds, the result
    /// is 0 and the story data is not asked.
    /// </summary>
    protected override void _UpdatePlayableInfo() => BadgeCount = HasToured && CardStoryData.IsBadge() ? 1 : 0;
}
