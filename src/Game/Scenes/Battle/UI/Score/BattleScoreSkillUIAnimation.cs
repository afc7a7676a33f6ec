/*
 * Plays the chain panel's clips by name on one shared player, while each share label rises or
 * falls on a player of its own. The arrow is two objects, one for each side, so isPlayerDirection
 * has to be set before ArrowChange swaps them. Starting a clip returns at once; a caller that must
 * wait polls IsPlaying, which watches the panel's player and not those of the labels.
 */
namespace MIRLAK.SceneBattle.UI;

/// <summary>The clips of the chain panel: in, counter, the arrow turning, out, and the two share labels rising or falling.</summary>
public class BattleScoreSkillUIAnimation : UIBase
{
    public const string SkillIn = "Score_Skill_In";
    public const string SkillOut = "Score_Skill_Out";
    public const string SkillCounter = "Score_Skill_Counter";
    public const string SkillArrowChange = "Score_Skill_ArrowChange";
    public const string ScoreUp = "Score_Skill_Up";
    public const string ScoreDown = "Score_Skill_Down";
    public const string ScoreUpEnemy = "Score_Skill_Up_Enemy";

    [Bound] private SceneObject? arrowPlayer;
    [Bound] private SceneObject? arrowEnemy;
    [Bound] private ClipPlayer? anim;
    [Bound] private ClipPlayer? scorePlayerLblAnim;
    [Bound] private ClipPlayer? scoreEnemyLblAnim;

    /// <summary>The side the arrow points to.</summary>
    public bool isPlayerDirection { get; set; }

    public void SkillInAnim() => Play(SkillIn);

    public void SkillCounterAnim() => Play(SkillCounter);

    public void ArrowChangeAnim() => Play(SkillArrowChange);

    public void SkillOutAnim() => Play(SkillOut);

    public void ArrowChange()
    {
        SetActive(arrowPlayer, isPlayerDirection);
        SetActive(arrowEnemy, !isPlayerDirection);
    }

    public bool IsPlaying() => anim?.IsPlaying == true;

    public void SetPlayerScoreLblAnim(bool isUp) => scorePlayerLblAnim?.Play(isUp ? ScoreUp : ScoreDown);

    /// <summary>
    /// Only the rise has a clip of the enemy's own; the fall uses the same ScoreDown clip as the
    /// player's label.
    /// </summary>
    public void SetEnemyScoreLblAnim(bool isUp) => scoreEnemyLblAnim?.Play(isUp ? ScoreUpEnemy : ScoreDown);

    private void Play(string clip)
    {
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play(clip);
        }
    }
}
