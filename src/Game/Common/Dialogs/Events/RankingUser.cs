using MIRLAK.Common;
using MIRLAK.Network;
using RankingList = MIRLAK.Network.Response.Ranking.List.RankingList;

namespace MIRLAK.Modal.Ranking;

/// <summary>One player of a ranking, or an empty place in it.</summary>
public sealed class RankingUser : UIBase
{
    [Bound] private Label textLv = null!;
    [Bound] private Label textPlayerName = null!;
    [Bound] private Label textItemNum = null!;
    [Bound] private Label textRankNum = null!;
    [Bound] private RawImage imageItemIcon = null!;
    [Bound] private RawImage imagePlayerIcon = null!;
    [Bound] private RawImage imageFrame = null!;
    [Bound] private SceneObject goEffect = null!;
    [Bound] private SceneObject? goMine;

    /// <summary>Marks the player's own row, as the event's standings do.</summary>
    public void MarkMine(bool mine) => SetActive(goMine, mine);

    public void Init(RankingList? ranking, Texture? textureItemIcon, bool bIconL)
    {
        SetText(textLv, $"{ranking?.lv}");
        SetText(textPlayerName, ranking?.name ?? "");
        SetText(textItemNum, $"{ranking?.point:#,0}");
        SetText(textRankNum, $"{ranking?.rank}");
        SetTexture(imageItemIcon, textureItemIcon);
        SetActive(imageFrame, false);
        SetActive(goEffect, false);
        if (ranking is null)
        {
            return;
        }

        UserIconLoader.Load(bIconL ? UserIconLoader.IconType.Large : UserIconLoader.IconType.Small, ranking.icon_id, imagePlayerIcon, null, null);
        UserIconFrameLoader.Load(bIconL ? UserIconFrameLoader.IconType.Large : UserIconFrameLoader.IconType.Small, ranking.frame_id, texture =>
        {
            DialogPictures.Reveal(imageFrame, texture);
            SetActive(goEffect, texture != null && ResponseCache.MetaGetData?.GetFrame(ranking.frame_id)?.IsEffect == true);
        });
    }
}
