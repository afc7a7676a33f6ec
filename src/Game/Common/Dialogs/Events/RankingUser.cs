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

    private int picturesAwaited;

    /// <summary>The row's icon or frame has not answered yet.</summary>
    public bool PicturesPending => picturesAwaited > 0;

    public void Init(RankingList? ranking, Texture? textureItemIcon, bool bIconL)
    {
        picturesAwaited = 0;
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

        // The loaders call back only for a known collection entry, so only those are awaited.
        picturesAwaited = (IsKnown(ranking.icon_id) ? 1 : 0) + (IsKnown(ranking.frame_id) ? 1 : 0);
        UserIconLoader.Load(bIconL ? UserIconLoader.IconType.Large : UserIconLoader.IconType.Small, ranking.icon_id, imagePlayerIcon, null, Answered);
        UserIconFrameLoader.Load(bIconL ? UserIconFrameLoader.IconType.Large : UserIconFrameLoader.IconType.Small, ranking.frame_id, texture =>
        {
            Answered();
            DialogPictures.Reveal(imageFrame, texture);
            SetActive(goEffect, texture != null && ResponseCache.MetaGetData?.GetFrame(ranking.frame_id)?.IsEffect == true);
        });
    }

    private static bool IsKnown(int collectionId) => ResponseCache.MetaGetData?.GetCollection(collectionId) is not null;

    private void Answered() => picturesAwaited = Math.Max(0, picturesAwaited - 1);
}
