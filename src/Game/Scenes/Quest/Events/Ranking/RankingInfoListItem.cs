/*
 * Fills a row with one player's data, and is used again for other players as the list scrolls.
 * Icon and frame textures arrive later through callbacks, so the row remembers which ids it now
 * shows and each callback compares its own id with them before it touches the picture. RankingUI
 * activates the row, calls Init and then sets OnClickIcon, which is read at the moment of the
 * press.
 */
using MIRLAK.Network.Response;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using RankingList = MIRLAK.Network.Response.Ranking.List.RankingList;

namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>One ranked player: rank, icon and frame, name, level, points, and a way to become friends.</summary>
public sealed class RankingInfoListItem : UIBase
{
    private const int Podium = 3;
    private const int TopTen = 10;

    [Bound] private Texture?[] rankTextures = [];
    [Bound] private SceneObject? goMine;
    [Bound] private RawImage? hantItemIcon;
    [Bound] private Label? textPoint;
    [Bound] private RawImage? imageRank;
    [Bound] private Label? textRankTopTen;
    [Bound] private Label? textRankOther;
    [Bound] private RawImage? imageIcon;
    [Bound] private Label? textName;
    [Bound] private Label? textLevel;
    [Bound] private SceneObject? goVip;
    [Bound] private FriendObj? friendObj;
    [Bound] private PushButton? buttonIcon;
    [Bound] private RawImage? imageFrame;
    [Bound] private SceneObject? goFrameEffect;

    private int currentIconId;
    private int currentFrameId;

    public Action<int>? OnClickIcon { get; set; }

    public void Init(RankingList? row, Texture? hantIconTex, bool bMine)
    {
        (currentIconId, currentFrameId) = (0, 0);
        // The ids are already back at 0 here, so loads started for an earlier player no longer
        // match a row that got no data.
        if (row is null)
        {
            return;
        }

        (currentIconId, currentFrameId) = (row.icon_id, row.frame_id);
        SetActive(goMine, bMine);
        SetText(textPoint, row.point.ToString("#,0"));
        SetRank(row.rank);
        SetText(textName, row.name);
        SetText(textLevel, DialogText.Format("RANKING_MODAL_PLAYER_LEVEL_TEXT", row.lv));
        var iconId = row.icon_id;
        UserIconLoader.Load(UserIconLoader.IconType.Small, iconId, texture =>
        {
            // The load may end after the row has passed to someone else: if it was started for
            // icon 12 and the row now shows 15, the texture is dropped.
            if (this != null && currentIconId == iconId && texture != null)
            {
                SetTexture(imageIcon, texture);
            }
        });
        // Frame and effect are hidden first, since a reused row may still show those of the
        // previous player. They come back once the texture has arrived, and a player with frame id
        // 0 stays without.
        SetActive(imageFrame, false);
        SetActive(goFrameEffect, false);
        if (row.frame_id > 0)
        {
            var frameId = row.frame_id;
            UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Small, frameId, texture =>
            {
                if (this != null && currentFrameId == frameId && texture != null)
                {
                    SetTexture(imageFrame, texture);
                    SetActive(imageFrame, true);
                    SetActive(goFrameEffect, ResponseCache.MetaGetData?.GetFrame(frameId)?.IsEffect == true);
                }
            });
        }

        SetTexture(hantItemIcon, hantIconTex);
        SetActive(goVip, row.is_vip != 0);
        // The player's own row offers no friend request, so the friend part is hidden and not
        // filled.
        SetActive(friendObj, !bMine);
        if (!bMine)
        {
            friendObj?.Init(row);
        }

        SetButtonInteractable(buttonIcon, true);
        SetButtonListener(buttonIcon, () =>
        {
            // Looked up at the press, not in Init; an icon that has no collection entry does
            // nothing.
            if (ResponseCache.MetaGetData?.GetCollection(iconId) is { } collection)
            {
                OnClickIcon?.Invoke(collection.collection_id);
            }
        });
    }

    public void SetRank(int rank)
    {
        // Each branch shows at most one of the three, so all are hidden first to clear what the
        // previous rank left.
        SetActive(imageRank, false);
        SetActive(textRankTopTen, false);
        SetActive(textRankOther, false);
        switch (rank)
        {
            case < 1:
                SetActive(textRankOther, true);
                SetText(textRankOther, LocalizeManager.Get("EVENT_RANKING_NOJOIN"));
                break;
            case <= Podium:
                // Textures are stored by rank minus one: rank 3 takes index 2 and needs an array
                // of at least three. With a shorter array the row shows no rank at all.
                if (rankTextures.Length >= rank)
                {
                    SetTexture(imageRank, rankTextures[rank - 1]);
                    SetActive(imageRank, true);
                }

                break;
            // Ranks 4 to 10 come here; 11 and beyond use the other label, which also carries the
            // text for players without a rank.
            case <= TopTen:
                SetActive(textRankTopTen, true);
                SetText(textRankTopTen, rank.ToString("#,0"));
                break;
            default:
                SetActive(textRankOther, true);
                SetText(textRankOther, rank.ToString("#,0"));
                break;
        }
    }

    protected override void OnDisable()
    {
        // An id of 0 means there is no icon load to cancel. The frame's load is not cancelled
        // here; its callback checks the id when it ends.
        if (currentIconId != 0)
        {
            UserIconLoader.Cancel(currentIconId);
        }
    }
}
