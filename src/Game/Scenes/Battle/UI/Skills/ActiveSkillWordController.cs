/*
 * Makes, tracks and clears up to three skill balloons and three counter balloons for one side.
 * Both entry methods go through Add, which fills the next free slot, and then start the balloon's
 * own clip as a routine. The two lists are the shared state: their counts choose the slot, and the
 * waiting and closing routines walk them. SkillWordsOut ends a round by playing each way out,
 * waiting, destroying the balloons and emptying the lists, which frees the slots.
 */
namespace MIRLAK.SceneBattle.UI;

/// <summary>One side's speech balloons: the words of its skills, and the counters the other side makes against it.</summary>
public class ActiveSkillWordController : BehaviourBase
{
    public const int MaxWords = 3;

    [Bound] private Transform[] posObjs = [];
    [Bound] private Transform[] counterPosObjs = [];
    [Bound] private ClipPlayer? anim;
    [Bound] private SceneObject? playerWordTemplate;
    [Bound] private SceneObject? enemyWordTemplate;

    public bool isPlayer = true;

    private readonly List<BattleActiveSkillWordUI?> wordUIs = [];
    private readonly List<BattleActiveSkillWordUI?> counterUIs = [];

    public int WordCount => wordUIs.Count;

    public int CounterCount => counterUIs.Count;

    public void Initialize()
    {
        // This only forgets the balloons and so frees the slots; destroying them is done in
        // SkillWordsOut.
        wordUIs.Clear();
        counterUIs.Clear();
    }

    public void PlayActiveSkillWordIn(string serif_txt, int charaIconId)
    {
        if (Add(wordUIs, posObjs, isPlayer ? playerWordTemplate : enemyWordTemplate, serif_txt, charaIconId) is { } balloon)
        {
            StartRoutine(balloon.PlaySkillIn());
        }
    }

    /// <summary>
    /// A counter against this side: in its slots, with the look of the side that made it. The balloon takes this side, so that the
    /// clip it comes in with, the opposite of this side's, is the maker's too.
    /// </summary>
    public void PlayCounterSkillWordIn(string serif_txt, int charaIconId)
    {
        if (Add(counterUIs, counterPosObjs, isPlayer ? enemyWordTemplate : playerWordTemplate, serif_txt, charaIconId) is { } balloon)
        {
            StartRoutine(balloon.PlayReceivedCounter());
            StartRoutine(PlayCounter());
        }
    }

    public IEnumerator SkillWordsOut(Action<bool>? exit_evt)
    {
        foreach (var balloon in wordUIs.Concat(counterUIs))
        {
            if (balloon != null)
            {
                StartRoutine(balloon.PlaySkillOut());
            }
        }

        // The balloons must stay alive until their closing clips have ended, so the destroying
        // waits here.
        yield return WaitAllUIAnimations();
        foreach (var balloon in wordUIs.Concat(counterUIs))
        {
            if (balloon != null)
            {
                balloon.DestroySelf();
            }
        }

        wordUIs.Clear();
        counterUIs.Clear();
        // Runs after the lists are emptied, so the callback sees both counts at zero and may add
        // new balloons.
        exit_evt?.Invoke(true);
    }

    public IEnumerator WaitAllUIAnimations()
    {
        bool animating;
        do
        {
            // The check comes before the yield, so a frame passes even when nothing plays, and one
            // more follows the check that finds all balloons still.
            animating = wordUIs.Concat(counterUIs).Any(balloon => balloon != null && balloon.IsPlayingAnimation);
            yield return null;
        }
        while (animating);
    }

    /// <summary>
    /// Plays this controller's own clip beside the counter balloon's; WaitAllUIAnimations doesn't
    /// watch it.
    /// </summary>
    public IEnumerator PlayCounter()
    {
        if (anim is null)
        {
            yield break;
        }

        anim.Enabled = true;
        anim.Play();
        while (anim.IsPlaying)
        {
            yield return null;
        }
    }

    private BattleActiveSkillWordUI? Add(List<BattleActiveSkillWordUI?> list, Transform[] slots, SceneObject? template, string text, int charaIconId)
    {
        var n = list.Count;
        // The count is also the index of the next slot: with two balloons n is 2 and the third
        // slot is used, while with three the call gives null. A side with fewer slots than
        // MaxWords stops at its last slot.
        if (n >= MaxWords || template is null || slots.ElementAtOrDefault(n) is not { } slot)
        {
            return null;
        }

        if (Instantiate<BattleActiveSkillWordUI>(template, slot) is not { } balloon)
        {
            return null;
        }

        balloon.SceneObject.SetActive(true);
        balloon.Initialize(text, isPlayer, charaIconId);
        list.Add(balloon);
        return balloon;
    }
}
