/*
 * Slides from one team to the next with two pages that swap roles, one in front and one hidden.
 * InitializeAllView must run first, because it fills the buffer with the original page and a copy.
 * ChangeWindow swaps the pages before the movement, so Current and CurrentViewTab already mean the
 * incoming team while Slide runs, and onEnd tells the caller when it is over.
 */
using MIRLAK.Data;
using MIRLAK.SceneCardStory;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>Slides between the teams, round and round, with two pages that take turns.</summary>
public sealed class AllUnitScrollViewController : UIBase
{
    private const float SlideSeconds = 0.25f;

    private readonly DoubleBuffer<UnitScrollViewControlUI> buffScrollView = new();

    [Bound] private UnitScrollViewControlUI scrollViewOrig = null!;

    private int minTabNum;

    public UnitScrollViewControlUI Current => buffScrollView.Current;

    public int CurrentViewTab { get; private set; }

    public void InitializeAllView(
        int teamNo, bool isFromBattlePrepare, TeamEditCardUI.CardType selectCardType, int selectCardNum, int battleType, Action<int>? goTree)
    {
        buffScrollView.Buffer[0] = scrollViewOrig;
        buffScrollView.Buffer[1] = Instantiate<UnitScrollViewControlUI>(scrollViewOrig.SceneObject, scrollViewOrig.Transform.Parent)!;
        Array.ForEach(buffScrollView.Buffer, page => page.Initialize(isFromBattlePrepare, selectCardType, selectCardNum, battleType, goTree));
        SetActive(buffScrollView.Back, false);
        (CurrentViewTab, minTabNum) = (teamNo, isFromBattlePrepare ? TeamDataManager.RecommendedTeamNo : 1);
    }

    public void ChangeWindow(int dir, Action onEnd)
    {
        var target = CurrentViewTab + dir;
        // Wraps at both ends: with a lowest tab of 1, a step of -1 from team 1 leads to
        // maxTeamNum.
        target = target > TeamDataManager.maxTeamNum ? minTabNum : target < minTabNum ? TeamDataManager.maxTeamNum : target;
        if (target == CurrentViewTab)
        {
            onEnd();
            return;
        }

        // Read before the swap, since afterwards Current is the other page.
        var chosen = Current.GetSettingsDataFromTeam();
        buffScrollView.Swap();
        SetActive(Current, true);
        Current.SetActiveSelectMark(chosen.cardType, chosen.setNum);
        CurrentViewTab = target;
        StartRoutine(Slide(Math.Sign(dir) * ((RectTransform)Transform).Width, onEnd));
    }

    private IEnumerator Slide(float from, Action onEnd)
    {
        for (var time = 0f; time < SlideSeconds; time += Time.Delta)
        {
            // With from at 800, halfway gives 400 for the incoming page and -400 for the outgoing
            // one.
            var x = from * (1 - (time / SlideSeconds));
            Place(Current, x);
            Place(buffScrollView.Back, x - from);
            yield return null;
        }

        // The loop stops short of the exact end, so the page is set to 0 here.
        Place(Current, 0);
        SetActive(buffScrollView.Back, false);
        onEnd();

        static void Place(Component page, float x) => ((RectTransform)page.Transform).AnchoredPosition = new(x, 0);
    }
}
