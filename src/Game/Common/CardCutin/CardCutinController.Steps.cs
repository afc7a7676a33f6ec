/*
 * Holds the script of each kind of step: fill the screen, play the sound, wait for the clips, then
 * report the end. PlayStep picks the script by the type of the data, and Present runs it as a
 * routine. When a step is cut short, its script is stopped and ShowEnd brings the screen to the
 * state the clips would have led to.
 */
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using static MIRLAK.Gacha.VoiceManager;

namespace MIRLAK.CardCutin;

public sealed partial class CardCutinController
{
    /// <summary>Speaks for a memory card that has no character.</summary>
    private const int Narrator = 8;

    public IEnumerator PlayCardCutin(CardCutinView view, CardCutinData data)
    {
        // Has to come before the clips, since filling the panels may clear IsSkillUP, which is
        // read further down.
        Init(view, data);
        SePlayer.PlaySE((Rarity)data.Rarity switch
        {
            Rarity.UR => SeId.CardCutinUR,
            Rarity.SSR => SeId.CardCutinSSR,
            _ => SeId.CardCutinNormal,
        });
        Speak(data);
        yield return data.Rarity >= (int)Rarity.SSR ? view.anim?.PlayCardRareIn() : view.anim?.PlayCardNormalIn();
        if (data.IsSkillUP)
        {
            yield return view.anim?.PlaySkillLvUp();
        }

        if (data.IsItemChange)
        {
            yield return view.anim?.PlayItemChange();
        }

        // Clears coCurrentProc, which Present is waiting on; without this the step would never
        // count as finished.
        StopStep();
    }

    public IEnumerator PlayCardPartsCutin(CardCutinView view, CardPartsCutinData data)
    {
        Init(view, data);
        SePlayer.PlaySE(SeId.CardCutinNormal);
        yield return view.anim?.PlayCardPartsIn();
        StopStep();
    }

    public IEnumerator PlayItemCutin(CardCutinView view, ItemCutinData data)
    {
        Init(view, data);
        SePlayer.PlaySE(SeId.CardCutinNormal);
        yield return view.anim?.PlayItemIn();
        StopStep();
    }

    private static void Speak(CardCutinData data)
    {
        // Offset from the common voice line: SR and anything below give 0, the next rarity 1, and
        // the clamp keeps it from running past the CHARA_UR line.
        var band = Math.Clamp(data.Rarity - (int)Rarity.SR, 0, GachaVoiceId.CHARA_UR - GachaVoiceId.CHARA_COMMON);
        if (data.CharaCardData is not null)
        {
            PlayVoice(data.CharaId, GachaVoiceId.CHARA_COMMON + band, true);
        }
        else if (data.MemoryCardData is not null)
        {
            // Covers the unset id of -1 as well as 0.
            PlayVoice(data.CharaId < 1 ? Narrator : data.CharaId, GachaVoiceId.MEMORY_COMMON + band, true);
        }
    }

    private static void ShowEnd(CardCutinView view, CutinData step)
    {
        view.anim?.Skip();
        // The skill panel takes precedence: with both flags set, only that one is brought to its
        // end.
        if (step is CardCutinData { IsSkillUP: true })
        {
            view.anim?.SkipSkillUp();
            SetActive(view.skillLvupInfo, true);
        }
        else if (step is CardCutinData { IsItemChange: true })
        {
            view.anim?.SkipItemChange();
            SetActive(view.itemChangeInfo, true);
        }
    }

    /// <summary>
    /// Anything that is neither a fragment nor an item must be a CardCutinData, or the cast throws.
    /// </summary>
    private IEnumerator PlayStep(CardCutinView screen, CutinData step) => step switch
    {
        CardPartsCutinData fragment => PlayCardPartsCutin(screen, fragment),
        ItemCutinData item => PlayItemCutin(screen, item),
        _ => PlayCardCutin(screen, (CardCutinData)step),
    };
}
