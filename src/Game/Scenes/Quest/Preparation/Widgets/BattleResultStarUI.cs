/*
 * Switches a star between its lit and unlit objects, at once or in a coroutine that can also play
 * the lighting clip.
 */
namespace MIRLAK.SceneQuest.UI;

/// <summary>One star of a stage's missions, lit once the mission was met.</summary>
public sealed class BattleResultStarUI : UIBase
{
    private const string OnClip = "Star_On_S";

    [Bound] private ClipPlayer? anim;
    [Bound] private SceneObject onObj = null!;
    [Bound] private SceneObject offObj = null!;

    public void SetStarOnOffChange(bool active)
    {
        SetActive(onObj, active);
        SetActive(offObj, !active);
    }

    public IEnumerator SetStarOnOffChange(bool active, bool isPlayOpenAnim)
    {
        SetStarOnOffChange(active);
        if (isPlayOpenAnim && anim != null)
        {
            // The player is enabled only while the clip runs, and a star without one is simply
            // switched.
            SetEnable(anim, true);
            yield return anim.PlayToEnd(OnClip);
            SetEnable(anim, false);
        }
    }
}
