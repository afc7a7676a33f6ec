/*
 * Shows the stage's large words by switching objects on; Init hides them all and should run first,
 * since nothing else here hides one.
 */
namespace MIRLAK.SceneBattle.UI;

/// <summary>The words across the stage: time up, and the battle won or lost.</summary>
public class BattleTextDirectionUI : UIBase
{
    [Bound] private SceneObject? startObj;
    [Bound] private SceneObject? timeupObj;
    [Bound] private ClipPlayer? timeupAnim;
    [Bound] private SceneObject? winObj;
    [Bound] private SceneObject? loseObj;

    public void Init()
    {
        SetActive(startObj, false);
        SetActive(timeupObj, false);
        SetActive(winObj, false);
        SetActive(loseObj, false);
    }

    public IEnumerator PlayTimeupAnim()
    {
        if (timeupAnim is null)
        {
            yield break;
        }

        // Switched on before its clip is played, and left on when the clip ends.
        SetActive(timeupObj, true);
        timeupAnim.Play();
        while (timeupAnim.IsPlaying)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Shows one word without hiding the other, so it relies on Init having cleared both.
    /// </summary>
    public void SetWinOrLose(bool isWin) => SetActive(isWin ? winObj : loseObj, true);
}
