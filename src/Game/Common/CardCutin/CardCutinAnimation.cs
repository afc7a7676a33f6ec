/*
 * Runs the named clips of the cut-in, some with a sound, and cuts them short on demand. The Play
 * methods all go through Run, which records how to skip the clip it starts; Skip then acts on
 * whichever clip was started last. The skill and item panels have skips of their own, which go to
 * their clip by name even if it has not been started.
 */
using EngineUtil.Animation;
using MIRLAK.Util.Sound;

namespace MIRLAK.CardCutin;

/// <summary>Plays and skips the clips of the cut-in screen.</summary>
public class CardCutinAnimation : AnimationBase
{
    private const string CardNormalInClipName = "Cutin_Card_Nomal_In";
    private const string CardRareInClipName = "Cutin_Card_Rare_In";
    private const string SkillLvUpClipName = "Cutin_Skill_LVUP";
    private const string ItemChangeClipName = "Cutin_Item_Change";
    private const string CardPartsClipName = "Cutin_Card_Parts_In";
    private const string ItemClipName = "Cutin_Card_Item_In";

    /// <summary>
    /// Replaced at each start and not cleared at the end of a clip, so it keeps pointing at the
    /// last one. It is null before the first, when Skip does nothing.
    /// </summary>
    private Action? OnSkip;

    public IEnumerator PlayCardNormalIn(Action? action = null, bool isImmediate = false) => Run(CardNormalInClipName, null, action, isImmediate);

    public IEnumerator PlayCardRareIn(Action? action = null, bool isImmediate = false) => Run(CardRareInClipName, null, action, isImmediate);

    public IEnumerator PlaySkillLvUp(Action? action = null, bool isImmediate = false) =>
        Run(SkillLvUpClipName, SeId.CardDuplicateLvUp, action, isImmediate);

    public IEnumerator PlayItemChange(Action? action = null, bool isImmediate = false) =>
        Run(ItemChangeClipName, SeId.CardDuplicateSand, action, isImmediate);

    public IEnumerator PlayCardPartsIn(Action? action = null, bool isImmediate = false) => Run(CardPartsClipName, null, action, isImmediate);

    public IEnumerator PlayItemIn(Action? action = null, bool isImmediate = false) => Run(ItemClipName, null, action, isImmediate);

    public void Skip() => OnSkip?.Invoke();

    public void SkipAnimation(string clipName) => Skip(clipName);

    public void SkipSkillUp() => SkipPanel(SkillLvUpClipName, SeId.CardDuplicateLvUp);

    public void SkipItemChange() => SkipPanel(ItemChangeClipName, SeId.CardDuplicateSand);

    private void SkipPanel(string clipName, SeId sound)
    {
        // The sound is already running if the clip had started before the skip, and playing it
        // again would double it.
        if (!SePlayer.IsPlaying(sound))
        {
            SePlayer.PlaySE(sound);
        }

        SkipAnimation(clipName);
    }

    /// <summary>
    /// Being an iterator, it does nothing until the routine is advanced, so the sound and the skip
    /// target change when the clip starts and not when the method is called.
    /// </summary>
    private IEnumerator Run(string clipName, SeId? sound, Action? action, bool isImmediate)
    {
        SetEnable(Player, true);
        OnSkip = () => SkipAnimation(clipName);
        if (sound is { } id)
        {
            SePlayer.PlaySE(id);
        }

        yield return Play(clipName, action, isImmediate);
    }
}
