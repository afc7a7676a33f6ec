/*
 * Shows one balloon's text and icon and plays its clips as routines that last until the clip ends.
 * Initialize comes first, because the side it stores picks the entry clip; the owner then polls
 * IsPlayingAnimation and calls DestroySelf when the way out is done.
 */
namespace MIRLAK.SceneBattle.UI;

/// <summary>One speech balloon: a character's icon and the words of its skill.</summary>
public class BattleActiveSkillWordUI : UIBase
{
    public const string skillIOutClipName = "Wid_Serif_Out";
    public const string counterPlayerClipName = "Wid_Serif_Counter_Player";
    public const string counterEnemyClipName = "Wid_Serif_Counter_Enemy";

    [Bound] private ClipPlayer? anim;
    [Bound] private Label? serifLbl;
    [Bound] private RawImage? image;

    public bool isPlayer { get; private set; } = true;

    public bool IsPlayingAnimation => anim?.IsPlaying == true;

    public string Text => serifLbl?.Text ?? "";

    public void Initialize(string skill_txt, bool isPlayer, int charaIconId)
    {
        this.isPlayer = isPlayer;
        SetText(serifLbl, skill_txt);
        SetTexture(image, Loader.BattleLoader.GetCharaIconResource(charaIconId));
    }

    /// <summary>
    /// A skill's own words also come in with a counter clip, the one of the stored side.
    /// </summary>
    public IEnumerator PlaySkillIn() => PlayAnimation(isPlayer ? counterPlayerClipName : counterEnemyClipName);

    /// <summary>
    /// The opposite of PlaySkillIn: a balloon with isPlayer true comes in with the enemy clip.
    /// </summary>
    public IEnumerator PlayReceivedCounter() => PlayAnimation(isPlayer ? counterEnemyClipName : counterPlayerClipName);

    public IEnumerator PlaySkillOut() => PlayAnimation(skillIOutClipName);

    public IEnumerator PlayAnimation(string clipName)
    {
        if (anim is null)
        {
            // Without a player the routine ends at once, so whoever waits on it isn't held up.
            yield break;
        }

        anim.Enabled = true;
        anim.Play(clipName);
        while (anim.IsPlaying)
        {
            yield return null;
        }
    }

    public void DestroySelf() => Destroy(SceneObject);
}
