/*
 * Shows or hides the three boost badges of one map. The overload for a map unpacks its address
 * into the other, which checks the opening's part once and then either hides each badge or passes
 * it the map and its campaign type.
 */
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The campaigns of a chapter's mode: more experience, more drops, more coins. None shows before the opening's sixth part is cleared.</summary>
public sealed class CampaignControl : UIBase
{
    [Bound] private BoostInfoUI? expBoostInfoUI;
    [Bound] private BoostInfoUI? itemBoostInfoUI;
    [Bound] private BoostInfoUI? goldBoostInfoUI;

    public void Initialize(string questCode, int chapterNo, int mode_type, bool isDisplayLimitTime)
    {
        // A part without a clear record gives null, which fails the pattern, so a new player sees
        // no badge.
        var isPastOpening = QuestClearDataManager.GetPartClearInfo(MasterQuestDataManager.GetPartID_Tutorial23_20()) is { is_clear: not 0 };
        foreach (var (badge, type) in new[] { (expBoostInfoUI, CampaignType.Exp), (itemBoostInfoUI, CampaignType.ItemDrop), (goldBoostInfoUI, CampaignType.Money) })
        {
            if (!isPastOpening)
            {
                badge?.SetActive(false);
            }
            else
            {
                badge?.Initialize(questCode, chapterNo, mode_type, (int)type, isDisplayLimitTime);
            }
        }
    }

    public void Initialize(MapAddress map, bool isDisplayLimitTime) => Initialize(map.QuestCode, map.ChapterNo, map.ModeType, isDisplayLimitTime);
}
