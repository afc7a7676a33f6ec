/*
 * ResultSystem plays Proc after a win, lighting a star every waitTime seconds, while Skip lights
 * the same stars at once and without sound.
 */
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The stars the battle earned, shown one after another.</summary>
public class ResultStarUI : UIBase
{
    [Bound] private SceneObject[] starObjs = [];

    public float waitTime = 0.15f;
    public int missionCnt;

    public void Init(int missionCnt) => this.missionCnt = missionCnt;

    public IEnumerator Proc()
    {
        // Bounded by both numbers: a missionCnt of 5 with three star objects lights three, and 0
        // lights none.
        for (var i = 0; i < Math.Min(missionCnt, starObjs.Length); i++)
        {
            SetActive(starObjs[i], true);
            SePlayer.PlaySE(SeId.BattleResultStar);
            yield return new WaitForSeconds(waitTime);
        }
    }

    public void Skip()
    {
        for (var i = 0; i < Math.Min(missionCnt, starObjs.Length); i++)
        {
            SetActive(starObjs[i], true);
        }
    }
}
