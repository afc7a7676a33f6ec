namespace MIRLAK.SceneQuest.UI;

/// <summary>The dots that say which team is shown. Team 0, the recommended one, has a dot only when a battle is being prepared.</summary>
public sealed class UnitPageManagerUI : UIBase
{
    [Bound] private Toggle[] pages = [];

    private int unitMinNum;
    private int unitMaxNum;

    public int NowSelectUnitNo { get; private set; }

    /// <param name="unitMaxNum">One past the last team.</param>
    public void Initialize(int unitMaxNum, int selectUnitNo, bool isFromBattlePrepare)
    {
        (this.unitMaxNum, unitMinNum) = (unitMaxNum, isFromBattlePrepare ? 0 : 1);
        NowSelectUnitNo = unitMinNum;
        SetUnitPage(selectUnitNo);
    }

    /// <summary>One page to the right or left, round and round.</summary>
    public void Turn(int dir)
    {
        var count = unitMaxNum - unitMinNum;
        SetUnitPage(unitMinNum + ((NowSelectUnitNo - unitMinNum + dir + count) % count));
    }

    public void SelectRightUnit() => Turn(1);

    public void SelectLeftUnit() => Turn(-1);

    public void SetUnitPage(int unitNo)
    {
        NowSelectUnitNo = HasPage(unitNo) ? unitNo : NowSelectUnitNo;
        foreach (var (no, dot) in pages.Index())
        {
            SetActive(dot, HasPage(no));
            dot.IsOn = no == NowSelectUnitNo;
        }
    }

    private bool HasPage(int unitNo) => unitNo >= unitMinNum && unitNo < unitMaxNum;
}
