/*
 * Draws the charm game, judges its touches and plays the reactions, while the steps started by
 * Init decide what comes next. InitGame lays out the board for the difficulty, and InitChallenge
 * fills it with newly drawn charms for each order. CheckTouchSpell only reports what a touch
 * means; SuccessOrder or FailuerOrder must follow to change Data and play the result. PlayEnd
 * reads the same Data to choose the banner. Beyond the reset in InitChallenge, this view does not
 * advance the clock or the count of cleared challenges, and a pause is only a flag in Data.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.SceneWeekQuest.Game.Sequence;
using MIRLAK.Util.Sound;
using Sound;
using UI;
using WholeInput;
using WeekQuest = MIRLAK.Network.Response.WeekQuestMap.Week.Location.WeekQuest;

namespace MIRLAK.SceneWeekQuest.Game;

/// <summary>
/// The charm game of a rehearsal. Bubbles show the order of the charms, and the player touches the same charms on the magic circle in
/// that order within ten seconds. A wrong charm or the end of the time costs a life; three orders cast end the game, and so do lives
/// used up. The step machine drives it; this view holds the rules of a touch and the reactions to it.
/// </summary>
public sealed class MinigameMain : UIBase
{
    private const float IncantationPause = 1f;
    /// <summary>
    /// Distance between two marks, in their local units, that the line of light covers at scale 1;
    /// marks 218 apart give a scale of 0.5.
    /// </summary>
    private const float LinkLengthOfScaleOne = 436f;
    private const float RadiansToDegrees = 57.29578f;
    private const string OpeningClip = "Minigame_In";

    [Bound] private Sprite[] spells = [];
    [Bound] private SceneObject? pauseModalTemplate;
    [Bound] private Canvas? canvas;
    [Bound] private Animator? animator;
    [Bound] private AnimationEventFunc? animationEvent;
    [Bound] private SheepObj? sheepObj;
    [Bound] private SpellText[] spellTexts = [];
    [Bound] private Transform? transSpellCursor;
    [Bound] private HpObj[] hpObjs = [];
    [Bound] private TimerObj? timer;
    [Bound] private SpellCount? spellCount;
    [Bound] private TextButton? buttonPause;
    [Bound] private CircleRoot[] circleRoots = [];
    [Bound] private CircleSpellObj[] circleSpells = [];
    [Bound] private Transform? transTouchEffect;
    [Bound] private MinigameResult? result;
    [Bound] private CountdownObj? countdown;
    [Bound] private SceneObject? goFxIncantationKira;
    [Bound] private SceneObject? goFxTapKira;
    [Bound] private SceneObject? goMissReason;
    [Bound] private Label? textMissReason;
    [Bound] private SceneObject? goFailureReason;

    /// <summary>
    /// The mark last judged, kept while the finger rests on it so that one touch is not judged
    /// again every frame. MissOrder also reads it to know which mark was wrong.
    /// </summary>
    private CircleSpellObj? prevTouchSpell;
    private Routine? coTouchEffect;
    /// <summary>
    /// Particles of the lines drawn in the current challenge, held so that InitChallenge can stop
    /// those still running.
    /// </summary>
    private readonly List<ParticleSystem> tapKiras = [];
    /// <summary>
    /// Turns true at event 1 of the opening clip. It ends the wait in PlayStart and lets
    /// InitChallenge play the start sounds itself from then on.
    /// </summary>
    private bool bPlaySeMinigameIn;

    public enum TouchState
    {
        /// <summary>
        /// Covers no touch and also a touch that is not to be judged: off the marks, still on the
        /// same mark, or on a charm already cast.
        /// </summary>
        None = 0,
        Success = 1,
        Failure = 2,
    }

    public Action? OnSuccess { get; set; }

    public Action? OnFailure { get; set; }

    /// <summary>
    /// Null until Init runs, in spite of its type; OnAppPause checks for that because it can come
    /// earlier.
    /// </summary>
    public MinigameData Data { get; private set; } = null!;

    public SceneObject? PauseModalTemplate => pauseModalTemplate;

    public SpellCount? SpellCounter => spellCount;

    public void Init(int difficultyType, WeekQuest weekQuest)
    {
        // Made before the steps start, since they and the methods below work on it.
        Data = new MinigameData(difficultyType, weekQuest);
        buttonPause?.Init("", OnBack);
        SetPauseButtonEnable(false);
        animationEvent?.OnEvent = OnAnimationEvent;
        new MinigameSeqManager().Start(this);
    }

    public void InitGame()
    {
        Sound.Manager.PlayBGM("weekly_quest_bgm002", BgmFadeType.CrossFade, 0.5f, true);
        // Cleared so that InitChallenge stays silent until the opening clip has played the same
        // two sounds.
        bPlaySeMinigameIn = false;
        var difficulty = Data.DifficultyData;
        for (var i = 0; i < spellTexts.Length; i++)
        {
            var isUsed = i < difficulty.tapSpellNum;
            SetActive(spellTexts[i], isUsed);
            if (isUsed)
            {
                spellTexts[i].Init(spells);
            }
        }

        for (var i = 0; i < hpObjs.Length; i++)
        {
            SetActive(hpObjs[i], i < Data.MaxLife);
        }

        // All marks are hidden first, so those beyond the difficulty's number stay out of the hit
        // test and of ActiveMarks.
        Array.ForEach(circleSpells, mark => SetActive(mark, false));
        var marks = Math.Min(difficulty.maxCircleSpellNum, circleSpells.Length);
        for (var i = 0; i < marks; i++)
        {
            SetActive(circleSpells[i], true);
            circleSpells[i].Init(spells);
        }

        // Picks the arrangement of slots by the number of marks: 3 on Easy takes root 2, 5 on
        // Normal takes root 1, and 6 on Hard takes root 0.
        var layout = marks switch { 3 => 2, 5 => 1, _ => 0 };
        for (var i = 0; i < circleRoots.Length; i++)
        {
            SetActive(circleRoots[i], i == layout);
        }

        if (layout < circleRoots.Length && circleRoots[layout] is { } root)
        {
            for (var j = 0; j < marks && j < root.transforms.Length; j++)
            {
                // Each mark sits at zero inside its slot, so the slot, its parent, carries the
                // real position; PlaySuccessEffect measures from there. The slot's root must be
                // active, or the mark would not count as active in the hierarchy.
                circleSpells[j].Transform.SetParent(root.transforms[j], false);
                circleSpells[j].RectTransform.AnchoredPosition = Vector2.Zero;
                circleSpells[j].Transform.LocalPosition = Vector3.Zero;
            }
        }

        // Turned on again because PlayEnd switches the animator off after a failed game.
        sheepObj?.SetAnimatorEnable(true);
        sheepObj?.PlayWait();
        // Started once only; a second InitGame would otherwise give every touch two effects.
        coTouchEffect ??= StartRoutine(TouchEffect());
        MinigameResult.Preload(Data.WeekQuest.order_id);
    }

    public void InitChallenge()
    {
        // Comes first, as the balloons, the marks and the counter below show what it draws.
        Data.InitChallenge();
        var difficulty = Data.DifficultyData;
        for (var i = 0; i < difficulty.tapSpellNum && i < spellTexts.Length; i++)
        {
            spellTexts[i].SetSpell(Data.SpellOrders[i]);
        }

        for (var i = 0; i < difficulty.maxCircleSpellNum && i < circleSpells.Length; i++)
        {
            circleSpells[i].SetSpell(Data.CircleSpells[i]);
        }

        MoveCursor(0);
        timer?.Set(MinigameData.ChallengeTime);
        spellCount?.SetCount(Data);
        for (var i = 0; i < difficulty.tapSpellNum && i < spellTexts.Length; i++)
        {
            spellTexts[i].InitAnimation();
        }

        for (var i = 0; i < difficulty.maxCircleSpellNum && i < circleSpells.Length; i++)
        {
            circleSpells[i].InitAnimation();
        }

        // WaitEffect destroys the lines' objects once their particles have died, so stopping them
        // is enough here.
        tapKiras.ForEach(effect => effect.Stop(withChildren: true));
        tapKiras.Clear();
        if (bPlaySeMinigameIn)
        {
            SePlayer.PlaySE(SeId.WeekQuest_SpellAllStart);
            SePlayer.PlaySE(SeId.WeekQuest_SpellStart);
        }
    }

    public IEnumerator PlayStart()
    {
        if (animator == null)
        {
            yield break;
        }

        animator.Play(OpeningClip);
        // The wait is over at the clip's event 1, which need not be the end of the clip.
        yield return new WaitWhile(() => IsOpening);
    }

    // The opening's clip calls its event as it plays; one cut short, hidden or gone calls it no more.
    private bool IsOpening => !bPlaySeMinigameIn && animator != null && animator.IsActiveAndEnabled && animator.IsInState(OpeningClip) && !animator.HasFinished(OpeningClip);

    /// <summary>
    /// Reads the touch of this frame and changes nothing in Data. Ask only while a charm of the
    /// order is still open: the comparison at the end indexes SpellOrders with CurrentSpellOrder,
    /// which is out of range once the order is complete.
    /// </summary>
    public TouchState CheckTouchSpell()
    {
        var phase = MultiInputSystem.GetTouchInfo();
        if (phase is MultiInputSystem.MultiTouchInfo.NONE)
        {
            prevTouchSpell = null;
            return TouchState.None;
        }

        var camera = canvas?.ViewCamera;
        var point = camera?.ScreenToWorldPoint(new Vector2(MultiInputSystem.GetTouchPosition().X, MultiInputSystem.GetTouchPosition().Y)) ?? Vector3.Zero;
        var mark = Array.Find(circleSpells, spell => spell != null && spell.SceneObject.ActiveInHierarchy && spell.IsTouch(point with { Z = 0 }));
        if (mark == null)
        {
            prevTouchSpell = null;
            return TouchState.None;
        }

        if (mark == prevTouchSpell)
        {
            return TouchState.None;
        }

        // Sliding back over a charm already cast is no miss. With the order 4, 1, 3 and two cast,
        // marks 4 and 1 give None, 3 gives Success and another charm gives Failure.
        if (Data.SpellOrders.Take(Data.CurrentSpellOrder).Contains(mark.SpellNo))
        {
            return TouchState.None;
        }

        prevTouchSpell = mark;
        return mark.SpellNo == Data.SpellOrders[Data.CurrentSpellOrder] ? TouchState.Success : TouchState.Failure;
    }

    public IEnumerator SuccessOrder()
    {
        var expected = Data.SpellOrders[Data.CurrentSpellOrder];
        spellTexts[Data.CurrentSpellOrder].PlaySuccess();
        ActiveMark(expected)?.PlaySuccess();
        // Must run before the count goes up, because it takes CurrentSpellOrder as the charm just
        // cast and the one before it as the line's start.
        PlaySuccessEffect();
        Data.CurrentSpellOrder++;
        if (Data.CurrentSpellOrder < Data.SpellOrders.Length)
        {
            SePlayer.PlaySE(SeId.WeekQuest_SpellSuccess);
            MoveCursor(Data.CurrentSpellOrder);
            yield break;
        }

        // With two challenges already cleared, this order is the third and last, so the game can
        // no longer be paused.
        if (Data.CurrentChallengeCount + 1 > 2)
        {
            SetActive(buttonPause, false);
        }

        SePlayer.PlaySE(SeId.WeekQuest_SpellComplete);
        sheepObj?.PlaySuccess();
        animator?.Play("Minigame_Incantation_Success");
        yield return new WaitForSeconds(IncantationPause);
        // Takes out every mark shown, including the extra one on Hard that was not part of the
        // order.
        foreach (var mark in ActiveMarks())
        {
            mark.PlaySuccessOut();
        }

        yield return WaitSpellAnimation();
    }

    public IEnumerator FailuerOrder(bool bTimeout)
    {
        // The player is told what went wrong while the miss plays: a wrong charm, or the bubble's time run out.
        SetText(textMissReason, LocalizeManager.Get(bTimeout ? "WEEKQUEST_GAME_MISS_TIMEOUT" : "WEEKQUEST_GAME_MISS_WRONG"));
        SetActive(goMissReason, true);
        // The finally block takes the notice down even when this iterator is disposed before the
        // miss has played out.
        try
        {
            yield return MissOrder(bTimeout);
        }
        finally
        {
            SetActive(goMissReason, false);
        }
    }

    private IEnumerator MissOrder(bool bTimeout)
    {
        // The index is held to the last balloon, so it stays in range even if the order is longer
        // than the row of balloons.
        var balloon = spellTexts[Math.Min(Data.CurrentSpellOrder, spellTexts.Length - 1)];
        balloon.PlayFailure();
        sheepObj?.PlayFailure();
        animator?.Play(bTimeout ? "Minigame_Incantation_Miss" : "Minigame_spellMiss");
        // Null when no finger was on a judged mark, as can happen when time runs out; then only
        // the balloon shows the miss.
        var failed = prevTouchSpell != null ? ActiveMark(prevTouchSpell.SpellNo) : null;
        failed?.PlayFailure();
        SePlayer.PlaySE(bTimeout ? SeId.WeekQuest_TimeOver : SeId.WeekQuest_SpellFailure);
        // Lowered first, so the lives left are also the index of the heart to break: from 3 lives,
        // the first miss breaks heart 2 and the third heart 0. A miss with none left gives -1,
        // which breaks no heart and hides the pause button.
        Data.CurrentLife--;
        if (Data.CurrentLife < 0)
        {
            SetActive(buttonPause, false);
        }
        else if (Data.CurrentLife < hpObjs.Length)
        {
            hpObjs[Data.CurrentLife].BreakAnimation();
        }

        yield return WaitSpellAnimation();
        balloon.InitAnimation();
        // After a wrong charm only the failed mark is reset; CurrentSpellOrder is unchanged, so
        // charms already cast stay cast and the player goes on from the same one.
        if (!bTimeout)
        {
            failed?.InitAnimation();
            yield break;
        }

        // When time runs out, the marks already cast still show their success and are faded out
        // before the routine ends.
        var done = Data.SpellOrders.Take(Data.CurrentSpellOrder).ToHashSet();
        var fading = ActiveMarks().Where(mark => done.Contains(mark.SpellNo)).ToList();
        fading.ForEach(mark => mark.PlaySuccessOut());
        foreach (var mark in circleSpells)
        {
            yield return new WaitWhile(() => mark != null && mark.IsAnimation);
        }
    }

    /// <summary>
    /// Counts the player back in; without a countdown object it ends at once.
    /// </summary>
    public IEnumerator Resume()
    {
        if (countdown == null)
        {
            yield break;
        }

        SetActive(countdown, true);
        yield return countdown.PlayAnimation();
        SetActive(countdown, false);
    }

    /// <summary>The end banner: how well the game went, and the errand's reward icon for a game with a charm cast.</summary>
    public IEnumerator PlayEnd()
    {
        SetActive(buttonPause, false);
        // The hurry-up sound from PlayCountFrame may still be playing.
        SePlayer.StopSE(SeId.WeekQuest_Hurryup);
        // Giving up counts as nothing cleared, even after one or two finished orders.
        var cleared = Data.IsGiveup ? 0 : Data.CurrentChallengeCount;
        SePlayer.PlaySE(cleared > 0 ? SeId.WeekQuest_GameSuccess : SeId.WeekQuest_GameFailure);
        // The clips are numbered from the best result down: 3 cleared plays _1, 2 plays _2 and 1
        // plays _3. Only the full 3 pass true to the result.
        switch (cleared)
        {
            case >= 3:
                animator?.Play("Minigame_ResultSuccess_1");
                result?.Init(Data.WeekQuest.order_id, true);
                break;
            case 2:
                animator?.Play("Minigame_ResultSuccess_2");
                result?.Init(Data.WeekQuest.order_id, false);
                break;
            case 1:
                animator?.Play("Minigame_ResultSuccess_3");
                result?.Init(Data.WeekQuest.order_id, false);
                break;
            default:
                animator?.Play("Minigame_ResultFailure");

                // Hearts run out only by misses; a game given up says nothing of them.
                SetActive(goFailureReason, !Data.IsGiveup);
                sheepObj?.SetAnimatorEnable(false);
                break;
        }

        // There is no other yield, so this line is what makes the method an iterator. Nothing
        // above runs until it is stepped, and it ends without waiting for the banner's clip.
        yield break;
    }

    public void PlayCountFrame()
    {
        SePlayer.PlaySE(SeId.WeekQuest_Hurryup);
        animator?.Play("Minigame_CountFrame");
    }

    public void ResetAnimator() => animator?.Play("Stay");

    /// <summary>
    /// Only displays the time held in Data; the counting down is not done in this view.
    /// </summary>
    public void SetTimer() => timer?.Set(Data.CurrentChallengeRemainingTime);

    public void SetPauseButtonEnable(bool flag) => buttonPause?.SetButtonInteractable(flag);

    public void SetBackButton() => BackButtonManager.SetBackAction(OnBack);

    public void RemoveBackButton() => BackButtonManager.DelBackAction(OnBack);

    /// <summary>
    /// Shared by the pause button and the back button. It only flips the flag, so a second press
    /// lifts the pause again.
    /// </summary>
    public void OnBack()
    {
        BackButtonManager.BackStop = true;
        Data.IsPause = !Data.IsPause;
    }

    protected override void OnCreate()
    {
        SetActive(transTouchEffect, false);
        SetActive(goFxIncantationKira, false);
        SetActive(goFxTapKira, false);
        canvas.SetCanvasCamera();
        SetBackButton();
    }

    protected override void OnAppPause(bool paused)
    {
        // Sets the flag rather than flipping it through OnBack, so a game already paused stays
        // paused.
        if (paused && Data is not null)
        {
            Data.IsPause = true;
        }
    }

    protected override void OnDestroy()
    {
        RemoveBackButton();
        base.OnDestroy();
    }

    private void OnAnimationEvent(int value)
    {
        switch (value)
        {
            case 1:
                SePlayer.PlaySE(SeId.WeekQuest_SpellAllStart);
                SePlayer.PlaySE(SeId.WeekQuest_SpellStart);
                bPlaySeMinigameIn = true;
                break;
            case 2:
                SePlayer.PlaySE(SeId.WeekQuest_OpenBox);
                break;
        }
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows marks being shown or hidden.
    /// </summary>
    private IEnumerable<CircleSpellObj> ActiveMarks() => circleSpells.Where(mark => mark != null && mark.SceneObject.ActiveInHierarchy);

    private CircleSpellObj? ActiveMark(int spellNo) => ActiveMarks().FirstOrDefault(mark => mark.SpellNo == spellNo);

    private void MoveCursor(int index)
    {
        // Past the last balloon the cursor stays where it is.
        if (transSpellCursor != null && index < spellTexts.Length)
        {
            transSpellCursor.SetParent(spellTexts[index].Transform, false);
            transSpellCursor.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Waiting for one after another takes as long as the slowest, not the sum, since the
    /// animations run at the same time. The null checks let the wait end if an object is destroyed
    /// meanwhile.
    /// </summary>
    private IEnumerator WaitSpellAnimation()
    {
        foreach (var balloon in spellTexts)
        {
            yield return new WaitWhile(() => balloon != null && balloon.IsAnimation);
        }

        foreach (var mark in circleSpells)
        {
            yield return new WaitWhile(() => mark != null && mark.IsAnimation);
        }
    }

    /// <summary>A flash on the mark touched, and from the second charm on a line of light from the previous mark.</summary>
    private void PlaySuccessEffect()
    {
        var current = circleSpells.FirstOrDefault(mark => mark.SpellNo == Data.SpellOrders[Data.CurrentSpellOrder]);
        if (current != null && goFxTapKira != null && Instantiate<Transform>(goFxTapKira, current.Transform.Parent) is { } hit)
        {
            hit.LocalPosition = Vector3.Zero;
            hit.SceneObject.SetActive(true);
            StartRoutine(WaitEffect(hit.SceneObject, hit.SceneObject.GetComponentsInChildren<ParticleSystem>()));
        }

        // The first charm of an order has no earlier mark to draw a line from.
        if (Data.CurrentSpellOrder < 1 || current == null || goFxIncantationKira == null)
        {
            return;
        }

        var previous = circleSpells.FirstOrDefault(mark => mark.SpellNo == Data.SpellOrders[Data.CurrentSpellOrder - 1]);
        if (previous == null || current.Transform.Parent is not { } to || previous.Transform.Parent is not { } from
            || Instantiate<Transform>(goFxIncantationKira, goFxIncantationKira.Transform.Parent) is not { } link)
        {
            return;
        }

        // The line is centred between the two slots, turned to their direction and stretched to
        // their distance. From (0, 0) to (0, 436) in local units the angle is 90 degrees and the
        // scale 1.
        var middle = (to.Position + from.Position) / 2;
        link.Position = middle with { Z = 0 };
        var d = new Vector2(to.LocalPosition.X - from.LocalPosition.X, to.LocalPosition.Y - from.LocalPosition.Y);
        var length = d.Length();
        // Two slots at the same place would divide by zero; the zero vector gives an angle of 0
        // instead.
        var direction = length > 0.00001f ? d / length : Vector2.Zero;
        link.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(direction.Y, direction.X) * RadiansToDegrees);
        link.SceneObject.SetActive(true);
        link.LocalScale = new Vector3(length / LinkLengthOfScaleOne, 1, 1);
        var systems = link.SceneObject.GetComponentsInChildren<ParticleSystem>();
        tapKiras.AddRange(systems);
        StartRoutine(WaitEffect(link.SceneObject, systems));
    }

    private static IEnumerator WaitEffect(SceneObject effect, ParticleSystem[] systems)
    {
        // One frame passes before the first check, so that particles activated just now are not
        // taken for finished ones.
        yield return null;
        foreach (var system in systems)
        {
            yield return new WaitWhile(() => system != null && system.IsAlive());
        }

        Destroy(effect);
    }

    /// <summary>
    /// Watches for new touches as long as the view runs. Each effect gets its own routine, so one
    /// still fading does not hold up the next.
    /// </summary>
    private IEnumerator TouchEffect()
    {
        while (true)
        {
            if (MultiInputSystem.GetTouchInfo() == MultiInputSystem.MultiTouchInfo.BEGAN && canvas?.ViewCamera is { } camera && transTouchEffect != null
                && Instantiate<Transform>(transTouchEffect.SceneObject, transTouchEffect.Parent) is { } effect)
            {
                effect.Position = WorldPoint(camera);
                effect.SceneObject.SetActive(true);
                StartRoutine(EffectLoop(effect));
            }

            yield return null;
        }
    }

    private IEnumerator EffectLoop(Transform effect)
    {
        var systems = effect.SceneObject.GetComponentsInChildren<ParticleSystem>();
        // BEGAN is included because the effect starts in the very frame the touch does; without it
        // the loop could end before following the finger.
        while (canvas?.ViewCamera is { } camera && MultiInputSystem.GetTouchInfo() is MultiInputSystem.MultiTouchInfo.BEGAN
                   or MultiInputSystem.MultiTouchInfo.MOVED or MultiInputSystem.MultiTouchInfo.HOLD_DOWN)
        {
            effect.Position = WorldPoint(camera);
            yield return null;
        }

        // Stop ends the emission, and the object is destroyed only after the particles already out
        // have died, so the trail is not cut off.
        Array.ForEach(systems, system => system.Stop());
        foreach (var system in systems)
        {
            yield return new WaitWhile(() => system != null && system.IsAlive());
        }

        Destroy(effect.SceneObject);
    }

    private static Vector3 WorldPoint(Camera camera)
    {
        var screen = MultiInputSystem.GetTouchPosition();
        return camera.ScreenToWorldPoint(new Vector2(screen.X, screen.Y)) with { Z = 0 };
    }
}
