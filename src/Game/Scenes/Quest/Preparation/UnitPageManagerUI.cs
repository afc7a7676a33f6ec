/*
 * Keeps a row of dots, one per team number, and lights that of the selected team. Initialize
 * clears old dots and builds new ones from the template, so it must run before a selection.
 * SelectRightUnit and SelectLeftUnit work out the neighbour, wrapping at the ends, and SetUnitPage
 * moves the light.
 */
namespace MIRLAK.SceneQuest.UI;

/// <summary>The dots that say which team is shown. Team 0, the recommended one, has a dot only when a battle is being prepared.</summary>
public sealed class UnitPageManagerUI : UIBase
{
    [Bound] private UnitPageUI? pageTemplate;

    private readonly Dictionary<int, UnitPageUI> pages = [];
    /// <summary>
    /// Lowest number, included in the range; unitMaxNum is excluded.
    /// </summary>
    private int unitMinNum;
    private int unitMaxNum;

    private int nowSelectUnitNo;

    public int NowSelectUnitNo => nowSelectUnitNo;

    /// <param name="unitMaxNum">One past the last team.</param>
    public void Initialize(int unitMaxNum, int selectUnitNo, bool isFromBattlePrepare)
    {
        foreach (var dot in pages.Values)
        {
            Destroy(dot.SceneObject);
        }

        pages.Clear();
        if (pageTemplate == null)
        {
            return;
        }

        SetActive(pageTemplate, false);
        (this.unitMaxNum, unitMinNum) = (unitMaxNum, isFromBattlePrepare ? 0 : 1);
        // Stands if selectUnitNo matches none of the dots made below.
        nowSelectUnitNo = unitMinNum;
        for (var no = unitMinNum; no < unitMaxNum; no++)
        {
            if (Instantiate<UnitPageUI>(pageTemplate.SceneObject, pageTemplate.Transform.Parent) is not { } dot)
            {
                continue;
            }

            SetActive(dot, true);
            dot.SetPageOn = false;
            pages[no] = dot;
            if (no == selectUnitNo)
            {
                dot.SetPageOn = true;
                nowSelectUnitNo = no;
            }
        }
    }

    /// <summary>
    /// With a range of 0 to 6, a step right from 5 reaches 6 and wraps to 0.
    /// </summary>
    public void SelectRightUnit() => SetUnitPage(NowSelectUnitNo + 1 == unitMaxNum ? unitMinNum : NowSelectUnitNo + 1);

    /// <summary>
    /// With the same range, a step left from 0 wraps to 5.
    /// </summary>
    public void SelectLeftUnit() => SetUnitPage(NowSelectUnitNo == unitMinNum ? unitMaxNum - 1 : NowSelectUnitNo - 1);

    public void SetUnitPage(int unitNo)
    {
        // A number without a dot changes nothing, so the lit dot and NowSelectUnitNo stay in step.
        if (!pages.TryGetValue(unitNo, out var dot))
        {
            return;
        }

        if (pages.TryGetValue(NowSelectUnitNo, out var current))
        {
            current.SetPageOn = false;
        }

        nowSelectUnitNo = unitNo;
        dot.SetPageOn = true;
    }
}
