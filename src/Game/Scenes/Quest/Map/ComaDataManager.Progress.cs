using MIRLAK.Common;
using MIRLAK.Localize;

namespace MIRLAK.SceneQuest.Coma;

// How the map opens up after a play. Speeds are in units a frame.
public sealed partial class ComaDataManager
{
    private const float ExtendLineSpeed = 16;
    private const float ExtendLineHighSpeed = 87;
    private const float MoveLocationMarkSpeed = 35;
    private const float LocationMarkStopDistance = 35;
    private const float PauseBeforeUnlock = 0.08f;

    private static ComaData? Played => Parts.GetValueOrDefault(Option.nowPlayPartID);

    // Lowest part id first: lines and parts open in that order, and the mark falls back to the first.
    private static List<int> Successors => [.. (Played?.comaLines.Keys.AsEnumerable() ?? []).Order()];

    public static IEnumerator UpdateBattleResult()
    {
        (Played?.comaObj as BattleComa)?.SetBattleResultStar();
        yield break;
    }

    public static IEnumerator NextPartOpen()
    {
        foreach (var next in Successors)
        {
            yield return ExtendLineToNextComa(Played!, next, ExtendLineSpeed);
            var panel = Parts[next].comaObj;
            SetActive(panel, true);
            panel.SetEnableRankSMark(false);
            yield return panel.PlayOpenAnim();
            panel.PlayUnlockAnim(true);
        }
    }

    /// <summary>With the flag, grows the lines of all cleared parts. Without it, lays them out at once, but for those that the last play has yet to grow.</summary>
    public static IEnumerator LatestExtendLineToNextComa(bool isBattleResultUpdated)
    {
        foreach (var (id, part) in Parts)
        {
            var isDrawn = !isBattleResultUpdated && id == Option.nowPlayPartID
                ? Option.isClearNowPlayPart || part.comaType == Network.Response.MasterQuest.PartType.CHAPTER_BACK
                : LeadsOn(Parts, id);
            foreach (var next in part.comaLines.Keys.Where(_ => isDrawn))
            {
                yield return ExtendLineToNextComa(part, next, isBattleResultUpdated ? ExtendLineHighSpeed : float.PositiveInfinity);
            }
        }
    }

    public static IEnumerator MoveLocationMarkToNextPart()
    {
        if (Successors is not [var lowest, ..] || GetCurrentMapLocationMark()?.RectSelf is not { } mark)
        {
            yield break;
        }

        var target = Parts[Successors.FirstOrDefault(CheckPartOpenRequirement, lowest)].comaObj.Rect.AnchoredPosition;
        while (Vector2.Distance(mark.AnchoredPosition, target) > LocationMarkStopDistance)
        {
            mark.AnchoredPosition += Vector2.Normalize(target - mark.AnchoredPosition) * MoveLocationMarkSpeed;
            yield return null;
        }

        mark.AnchoredPosition = target;
    }

    /// <summary>Unlocks the parts that lacked stars before the play and have them now.</summary>
    public static IEnumerator PlayAllOpenPart()
    {
        var opened = Array.FindAll(Option.notOpenPartIDs ?? [], CheckPartOpenRequirement);
        foreach (var id in opened)
        {
            yield return QuestSystem.AutoScreenScroll(id);
            yield return new WaitForSeconds(PauseBeforeUnlock);
            yield return Parts[id].comaObj.PlayLockOpenAnim();
            Parts[id].comaObj.PlayUnlockAnim(false);
        }

        if (opened.Length > 0)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("QUEST_PART_OPEN_TOAST_TEXT"));
        }
    }

    private static IEnumerator ExtendLineToNextComa(ComaData from, int nextID, float speed)
    {
        var line = from.comaLines[nextID];
        var length = Vector2.Distance(line.AnchoredPosition, Parts[nextID].comaObj.Rect.AnchoredPosition);
        SetActive(line, true);
        while (length - line.SizeDelta.X > speed)
        {
            SetLineLength(line, line.SizeDelta.X + speed);
            yield return null;
        }

        SetLineLength(line, length);
    }
}
