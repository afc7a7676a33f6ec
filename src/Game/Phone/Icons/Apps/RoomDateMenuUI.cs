/*
 * Ties the lodgings' icon to its splash picture and scene, and counts the unseen visits in the
 * player's memory box.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The lodgings' icon, marked while a kept visit is unseen.</summary>
public sealed class RoomDateMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.RoomDate;

    public override TextureType SplashTexture => TextureType.ROOMDATE;

    protected override SceneId LoadSceneId => SceneId.SceneHomeDate;

    protected override bool CountsInBadge => false;

    protected override void _UpdatePlayableInfo()
    {
        // Until the quest tutorial is finished the badge is left as it was, not set to 0.
        if (AppMenuManager.IsFinishedQuestTutorial)
        {
            var dates = (ResponseCache.MetaGetData?.master_room_date.list).Rows();
            // Each uncleared box is matched to its visit by room_date_id. Daily visits are left
            // out, and so is a box without a match, because null fails the pattern.
            BadgeCount = (ResponseCache.CharacterGetRoomDate?.room_date.memory_box).Rows()
                .Count(box => box.is_clear == 0 && dates.FirstOrDefault(date => date.room_date_id == box.room_date_id) is { is_daily: not 1 });
        }
    }
}
