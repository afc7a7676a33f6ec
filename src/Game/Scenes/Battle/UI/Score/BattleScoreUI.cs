namespace MIRLAK.SceneBattle.UI;

/// <summary>One side's score of one turn, with its grade, over that side; it plays once and goes.</summary>
public class BattleScoreUI : UIBase
{
    [Bound] private SceneObject? rootObj;
    [Bound] private ClipPlayer? anim;
    [Bound] private Label? playerScoreTxt;
    [Bound] private Label? enemyScoreTxt;
    [Bound] private SceneObject? missObj;
    [Bound] private SceneObject? badObj;
    [Bound] private SceneObject? niceObj;
    [Bound] private SceneObject? greatObj;
    [Bound] private SceneObject? excellentObj;

    private bool isReady;

    /// <summary>The number shown for a score: the nearest whole one, halves going to the even neighbour.</summary>
    public static string ScoreText(float value) => ((long)Math.Round(value, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Initialize(float value, BattleSystem.ScoreGrade grade, bool isPlayer)
    {
        var shown = isPlayer ? playerScoreTxt : enemyScoreTxt;
        SetActive(shown, true);
        SetActive(isPlayer ? enemyScoreTxt : playerScoreTxt, false);
        SetText(shown, ScoreText(value));
        var mark = grade switch
        {
            BattleSystem.ScoreGrade.MISS => missObj,
            BattleSystem.ScoreGrade.BAD => badObj,
            BattleSystem.ScoreGrade.NICE => niceObj,
            BattleSystem.ScoreGrade.GREAT => greatObj,
            BattleSystem.ScoreGrade.EXCELLENT => excellentObj,
            _ => null,
        };
        SetActive(mark, true);
    }

    public IEnumerator PlayerScoreIn() => ScoreIn("Score_Get_Player");

    public IEnumerator EnemyScoreIn() => ScoreIn("Score_Get_Enemy");

    protected override void OnStart()
    {
        SetActive(rootObj, false);
        isReady = true;
    }

    private IEnumerator ScoreIn(string clip)
    {
        // Ready once it has first stood on the screen; a pop-up that is hidden never will, and plays nothing.
        while (!isReady && SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        SetActive(rootObj, true);
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play(clip);
            while (anim.IsPlaying)
            {
                yield return null;
            }
        }

        Destroy(SceneObject);
    }
}
