using MIRLAK.SceneBattle.Result;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The new record: lights the stars won for the first time and counts the player's total of stars up.</summary>
public class ResultNewRecordUI : UIBase
{
    private const string TotalFormat = "#,0";
    private const float CountPause = 0.1f;

    [Bound] private ResultNewRecordUIAnimation? newRecordAnim;
    [Bound] private SceneObject[] starEffectObjs = [];
    [Bound] private Label? numStartTotalText;

    // The room the screen keeps for the record, when it gives it one: kept only for a record that will show, so that the screen
    // closes up after a loss or a win that adds no stars.
    [Bound] private SceneObject? placeObj;

    private int starCount;
    private int oldStarCount;
    private int oldTotalStarCount;

    public void Init(int starCount, int oldStarCount, int oldTotalStarCount)
    {
        (this.starCount, this.oldStarCount, this.oldTotalStarCount) = (starCount, oldStarCount, oldTotalStarCount);
        if (newRecordAnim is not null)
        {
            newRecordAnim.StartUpdateEvent = StartTotalCountUpdate;
        }

        SetTotalStar(oldTotalStarCount);
        SceneObject.SetActive(false);
        SetActive(placeObj, oldStarCount < starCount);
    }

    /// <summary>Only a part whose stars rose shows it.</summary>
    public IEnumerator Proc()
    {
        if (oldStarCount >= starCount)
        {
            yield break;
        }

        SceneObject.SetActive(true);
        newRecordAnim?.Play();
        while (IsAnimation())
        {
            yield return null;
        }
    }

    public bool IsAnimation() => newRecordAnim != null && newRecordAnim.IsPlaying;

    public void SetTotalStar(int totalStar) => SetText(numStartTotalText, totalStar.ToString(TotalFormat, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Counted on the result's own host, so that the count outlives this view's routines.</summary>
    public void StartTotalCountUpdate() => ResultSystem.StartRoutineByInstance(CountUp());

    private IEnumerator CountUp()
    {
        var newCount = starCount - oldStarCount;
        for (var i = Math.Max(oldStarCount, 0); i < Math.Min(starCount, starEffectObjs.Length); i++)
        {
            SetActive(starEffectObjs[i], true);
        }

        var total = oldTotalStarCount;
        for (; newCount >= 1; newCount--)
        {
            yield return new WaitForSeconds(CountPause);
            SetTotalStar(++total);
            SePlayer.PlaySE(SeId.NumberCount);
        }
    }
}
