/*
 * Claims a check point's bond points from the server and shows how many were gained. SetCommand
 * finds the character, and Exec sends the request only if the point is not yet taken, then marks
 * it as taken so that another run claims nothing.
 */
using System.Globalization;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Relation;
using Characters = MIRLAK.Data.CharacterManager;

namespace MIRLAK.Adv.Commands;

/// <summary>Claims the bond points of a check point, and shows the gain. The server knows the amount.</summary>
public sealed class SetCharaBond : Base
{
    private string checkPoint = "";
    private Characters.CharaData? charaData;

    public override void SetCommand(Command cmd)
    {
        var strCharaId = ArgNext(cmd);
        checkPoint = cmd.Arg(CheckPointSlot);
        // The number only has to be there: without one the character stays unset and Exec ends
        // early.
        if (ParseNumber(ArgNext(cmd)) is null)
        {
            return;
        }

        // An id with "C" in front is looked up in the chapter's characters; any other is the
        // number itself, so "12" gives 12.
        var charaNo = strCharaId.StartsWith('C') ? chapterData.character.Get(strCharaId)?.charaNo : ParseNumber(strCharaId);
        charaData = charaNo is { } no ? Characters.GetByNo(no) : null;
    }

    public override IEnumerator Exec()
    {
        if (Setting.categoryType == ReadCategoryType.QuestMirlak
            || charaData is not { CharaId: > 0 }
            || ScenarioSaveDataManager.GetLpPoint(main.scenarioCode, checkPoint) is not { is_get: 0 } bondPoint)
        {
            yield break;
        }

        // Copied before the request, since the character's data may change with it. With 120
        // points before and 150 after, the gain shown is 30.
        var (charaId, relative, points, level) = (charaData.CharaId, charaData.RelativeLp, charaData.Lp, charaData.Ll);
        LoadingManager.SetSimpleLoading(true);
        yield return new ScenarioLpPoint { post_data = { lp_point_id = bondPoint.id, character_id = charaId } }.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);

        RelationInfoUI.Create(charaId, (Characters.GetById(charaId)?.Lp ?? points) - points, relative, level, false);
        ScenarioSaveDataManager.GetLpPoint(main.scenarioCode, checkPoint)?.is_get = 1;
    }

    private static int? ParseNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
