/*
 * Runs one side of the battle stage. Initialize creates the characters, gauges and spotlight and
 * hooks the dances' events to SpotIn and UpdateScore; after that OnFrame updates the three
 * positions, and the many one-line methods pass a request to one position through At or to the
 * whole side through ForEach. Two flags, re-armed by TurnRefresh, let several dancers raise the
 * same event while only the first has an effect in a turn. An active skill runs as the routine
 * _PlaySkill, which keeps in step with ActiveSkillController by polling its flags frame by frame.
 */
using MIRLAK.Data;
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.BattleSystem;

namespace MIRLAK.SceneBattle.Character;

/// <summary>
/// One side of the stage: its three characters and their gauges, the side's score and spotlight once a turn at the first key frame of
/// any of its dances, a character's active skill as a fixed sequence, and everything else the battle screen asks of its characters.
/// </summary>
public class FieldController : BehaviourBase
{
    [Bound] public Transform charaPosCenterObj = null!;
    [Bound] public Transform charaPosLeftObj = null!;
    [Bound] public Transform charaPosRightObj = null!;
    [Bound] public Transform charaCenterSkillGaugePos = null!;
    [Bound] public Transform charaLeftSkillGaugePos = null!;
    [Bound] public Transform charaRightSkillGaugePos = null!;
    [Bound] public SceneObject SkillGaugePrefab = null!;
    [Bound] public Transform spotPosObj = null!;
    [Bound] public SceneObject spotLightPrefab = null!;

    /// <summary>
    /// Must be set before Initialize, which hands the side to the gauges and characters and gives
    /// only the player's gauges a tap action.
    /// </summary>
    public bool isPlayer;

    private BattleUI? battleUi;
    private CharacterUI? chara01;
    private CharacterUI? chara02;
    private CharacterUI? chara03;
    private SpotLight? spotLight;
    /// <summary>
    /// True means this turn's spotlight has not come on yet. Both flags start true, so the first
    /// turn works without a TurnRefresh.
    /// </summary>
    private bool isWaitSpot = true;
    private bool isWaitScore = true;

    public enum CharaPosition
    {
        /// <summary>
        /// The values double as position numbers: they match UIAt, the creation order in Initialize
        /// and the index into sortedChara, so they can't be renumbered alone.
        /// </summary>
        CENTER = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public bool IsPlayingSkill { get; private set; }

    /// <summary>
    /// Positions without a character are left out, so an index in this sequence is not a position
    /// number; use At for that.
    /// </summary>
    private IEnumerable<CharacterControl> Characters =>
        new[] { chara01, chara02, chara03 }.Select(chara => chara?.CharaUI).Where(view => view != null)!;

    // The gauge says "Tap!" under its performer: a tap on it counts as one on the performer, and only while the performer takes taps.
    private static Action TapOf(CharacterUI chara, int pos) => () =>
    {
        // Read at each tap, not when the action is made, so the collider's current state decides.
        if (chara.CharaUI?.Collider is { Enabled: true })
        {
            BattleSystem.PlaySkill(pos);
        }
    };

    /// <summary>
    /// The order matters: gauges are activated before CharacterUI.Init, which hides those of
    /// positions without a card, and Init sets isCharaExsit before SetCharacter is called.
    /// </summary>
    public void Initialize(BattleUI battleUi)
    {
        (chara01, chara02, chara03) = (new CharacterUI(), new CharacterUI(), new CharacterUI());
        chara01.CharaUI = CharacterGenerator.CreateChara(charaPosCenterObj);
        chara02.CharaUI = CharacterGenerator.CreateChara(charaPosLeftObj);
        chara03.CharaUI = CharacterGenerator.CreateChara(charaPosRightObj);
        Transform[] gaugePositions = [charaCenterSkillGaugePos, charaLeftSkillGaugePos, charaRightSkillGaugePos];
        CharacterUI[] charas = [chara01, chara02, chara03];
        for (var i = 0; i < charas.Length; i++)
        {
            if (Instantiate<BattleSkillGaugeUI>(SkillGaugePrefab, gaugePositions[i]) is { } gauge)
            {
                gauge.SceneObject.SetActive(true);
                gauge.Init(isPlayer, i);
                charas[i].GaugeUI = gauge;
                if (isPlayer)
                {
                    gauge.onTap = TapOf(charas[i], i);
                }
            }
        }

        for (var i = 0; i < charas.Length; i++)
        {
            charas[i].Init(i, isPlayer);
        }

        spotLight = Instantiate<SpotLight>(spotLightPrefab, spotPosObj);
        SetActive(spotLight?.SceneObject, false);
        for (var i = 0; i < charas.Length; i++)
        {
            if (charas[i].CharaUI is { } view)
            {
                view.SetCharacter(isPlayer, GetCharaBattleImage(isPlayer, i), i);
                // All the characters share these two handlers, which is why SpotIn and UpdateScore
                // need their once-a-turn flags.
                view.RegistSpotlightEvt(SpotIn);
                view.RegistUpdateScoreEvent(UpdateScore);
            }
        }

        this.battleUi = battleUi;
    }

    /// <summary>
    /// Call after Initialize: before it there are no positions, and the function would be dropped
    /// without a sign.
    /// </summary>
    public void SetTurnFunc(Func<int> func)
    {
        chara01?.SetTurnFunc(func);
        chara02?.SetTurnFunc(func);
        chara03?.SetTurnFunc(func);
    }

    /// <summary>
    /// Needed between turns; without it SpotIn and UpdateScore stay blocked after their first use.
    /// </summary>
    public void TurnRefresh() => (isWaitSpot, isWaitScore) = (true, true);

    public void PlayNormalDance(int pos) => At(pos)?.PlayNormalDance();

    public void PlayCriticalDance(int pos) => At(pos)?.PlayCriticalDance();

    public void PlayBadDance(int pos) => At(pos)?.PlayBadDance();

    public void PlayWait() => ForEach(view => view.PlayWait());

    public void PlayWin() => ForEach(view => view.PlayWin());

    public void PlayLose() => ForEach(view => view.PlayLose());

    public void Stop() => ForEach(view => view.Stop());

    public void Resume() => ForEach(view => view.Resume());

    public void SendScoreGrade(ScoreGrade grade) => ForEach(view => view.SetScoreGrade(grade));

    public void SetColliderEnable(bool enable) => ForEach(view => view.SetColliderEnable(enable));

    public void SetActiveSkillFull(bool active) => ForEach(view => view.SetSkillFull(active));

    public void CharaParalysis(int charaNo) => At(charaNo)?.Paralysis();

    public void CharaWait(int charaNo) => At(charaNo)?.PlayWait();

    public void ResetAnim(int charaNo) => At(charaNo)?.ResetAnim();

    public void ResetSkillAnimationFlag(int charaNo) => At(charaNo)?.ResetSkillAnimationFlag();

    public void CharaFlog(int charaNo, bool isOn) => At(charaNo)?.Flog(isOn);

    public void CharaBerserker(int charaNo, bool isOn) => At(charaNo)?.Berserker(isOn);

    public void CharaZombies(int charaNo, bool isOn) => At(charaNo)?.Zombies(isOn);

    public void CharaScarecrow(int charaNo, bool isOn) => At(charaNo)?.Scarecrow(isOn);

    public void CharaSleep(int charaNo, bool isOn) => At(charaNo)?.Sleep(isOn);

    public void CharaPoison(int charaNo, bool isOn) => At(charaNo)?.Poison(isOn);

    public void CharaBlackout(int charaNo, bool isOn) => At(charaNo)?.Blackout(isOn);

    public void CharaConfusion(int charaNo, bool isOn) => At(charaNo)?.Confusion(isOn);

    public bool IsAnimation() => Characters.Any(view => view.IsAnimation());

    /// <summary>
    /// With no characters at all this is true, since All holds for an empty sequence, while
    /// IsAnimation is then false.
    /// </summary>
    public bool IsSkillEnabled() => Characters.All(view => view.IsEnabledSkillAnimation());

    public bool IsStop(int charaNo) => At(charaNo)?.IsStop() ?? false;

    /// <summary>
    /// The target is a position number; any value outside 0 to 2 finds no gauge and the icon is
    /// dropped.
    /// </summary>
    public void SetBuffIcon(PassiveSkillController.SkillBuffIconData iconData) => UIAt(iconData.target)?.GaugeUI?.CreateBuff(iconData);

    /// <summary>Only the enemy's boss changes the stage; the player's field does nothing and never calls back.</summary>
    public void BossStageChangeSkillSkillIn(Action? finishEvt)
    {
        if (!isPlayer)
        {
            chara01?.CharaUI?.BossStageChangeSkillSkillIn(finishEvt);
        }
    }

    /// <summary>The centre performer, who leads the boss's stage change, plays a clip.</summary>
    public bool IsLeadAnimating() => At((int)CharaPosition.CENTER)?.IsAnimation() == true;

    public void PlaySkill(CharaPosition charaPos, Action? finishedEvt) => StartRoutine(_PlaySkill(charaPos, finishedEvt));

    /// <summary>
    /// Unlike SpotIn this has no once-a-turn guard, so each call replays the clip.
    /// </summary>
    public void SpotOut()
    {
        if (spotLight is null)
        {
            return;
        }

        SetActive(spotLight.SceneObject, true);
        spotLight.Play(SpotLight.SpotOut);
    }

    public void UpdateScore()
    {
        // If three dancers raise the event in one turn, the first updates the score and clears the
        // flag, and the other two do nothing.
        if (isWaitScore)
        {
            ScoreController.Of(isPlayer).UpdateScore();
            isWaitScore = false;
        }
    }

    public void BattleStartBoostAnim()
    {
        ForEach(view => view.BattleStartBoostAnim());
        // Goes by position rather than through Characters, so a gauge is animated even where its
        // character is missing.
        for (var i = 0; i < 3; i++)
        {
            UIAt(i)?.GaugeUI?.BattleStartBoostAnim(isPlayer, i);
        }
    }

    protected override void OnFrame()
    {
        chara01?.Update();
        chara02?.Update();
        chara03?.Update();
    }

    protected override void OnDestroy()
    {
        // A skill routine still running afterwards skips its battleUi steps, as it checks for null
        // at each of them.
        battleUi = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The player's icon is the card's chara_id, or 0 without a card. An enemy's is too if its
    /// battle_image_no is set and not 0; otherwise it is GoodSin plus EnemyCharaIdBase, so a
    /// GoodSin of 3 gives the base plus 3, and no card gives the base itself.
    /// </summary>
    private static int IconId(CardDataManager.CharaCardData? card, bool isPlayer) =>
        isPlayer || card?.master_charaCard?.battle_image_no is not (null or 0)
            ? card?.master_charaCard?.chara_id ?? 0
            : (card?.GoodSin() ?? 0) + ActiveSkillController.EnemyCharaIdBase;

    private void SpotIn()
    {
        // The flag is cleared only once the light has really been played.
        if (spotLight is null || !isWaitSpot)
        {
            return;
        }

        SetActive(spotLight.SceneObject, true);
        spotLight.Play(SpotLight.SpotIn);
        isWaitSpot = false;
    }

    private CharacterUI? UIAt(int charaNo) => charaNo switch
    {
        0 => chara01,
        1 => chara02,
        2 => chara03,
        _ => null,
    };

    /// <summary>
    /// Gives null for a number outside 0 to 2 as well as for an empty position, so callers can use
    /// it with ?. and need no range check.
    /// </summary>
    private CharacterControl? At(int charaNo) => UIAt(charaNo)?.CharaUI is { } view && view != null ? view : null;

    private void ForEach(Action<CharacterControl> act)
    {
        foreach (var view in Characters)
        {
            act(view);
        }
    }

    /// <summary>
    /// Being an iterator, it does nothing, not even set IsPlayingSkill, until the routine is first
    /// advanced. The phases are: pick the line, start the skill, enter, show the words, wait for
    /// the skill to end, leave, then finish the tutorial step.
    /// </summary>
    private IEnumerator _PlaySkill(CharaPosition charaPos, Action? finishedEvt)
    {
        IsPlayingSkill = true;
        var ended = false;
        try
        {
            var charaNo = (int)charaPos;
            var skilled = At(charaNo);
            var skills = ActiveSkillController.instance;
            // The other two performers are stopped only if no skill is in use yet.
            if (!skills.isUseSkill)
            {
                foreach (var other in new[] { 0, 1, 2 }.Where(no => no != charaNo))
                {
                    At(other)?.Stop();
                }
            }

            var wordType = skills.GetActiveSkillWordType(charaNo, isPlayer, out var isCounter);
            var card = CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.ElementAtOrDefault(charaNo);
            var texts = card?.activeText.Where(text => text.text_type == wordType).ToList() ?? [];
            // The pattern "is var pick" always matches and serves only to name the random index.
            // The voice number is the index among the texts of this word type, not in activeText:
            // for types A, B, A and word type A, a pick of 1 is the third text but voice 1. With
            // no matching text it is voice 0 and an empty line.
            var (voiceNo, line) = texts.Count > 0 && BattleRandom.Range(0, texts.Count) is var pick ? (pick, texts[pick].text) : (0, "");
            if (IsBattleFinish)
            {
                // Marks the early exit as deliberate, so the finally block does not call
                // finishedEvt; once the battle is over the caller gets no callback from here.
                ended = true;
                yield break;
            }

            skills.SetSkillVoice(charaNo, wordType, voiceNo, isPlayer);
            skills.UseActiveSkill(charaNo, isPlayer);
            if (skilled is not null)
            {
                var entered = false;
                skilled.PlaySkillIn(() => entered = true);
                // Ends on the callback or when the animation is no longer running, so a clip that
                // stops without calling back cannot hold up the skill.
                while (!entered && skilled != null && skilled.IsAnimation())
                {
                    yield return null;
                }
            }

            var iconId = IconId(card, isPlayer);
            if (isCounter)
            {
                battleUi?.CounterSkillWordIn(isPlayer, line, iconId);
            }
            else
            {
                battleUi?.ActiveSkillWordIn(isPlayer, line, iconId);
            }

            if (isPlayer)
            {
                battleUi?.CyalumeSkillIn(charaNo);
            }

            skills.EndPreAnim();
            // The words stay up until the controller clears canSkill; only then are they taken
            // out, and the performer leaves after isUseSkill falls too.
            while (skills.canSkill)
            {
                yield return null;
            }

            if (battleUi is not null)
            {
                yield return battleUi.SkillWordOut(isPlayer);
            }

            while (skills.isUseSkill)
            {
                yield return null;
            }

            if (skilled is not null)
            {
                var left = false;
                skilled.PlaySkillOut(() => left = true);
                while (!left && skilled != null && skilled.IsAnimation())
                {
                    yield return null;
                }
            }

            yield return BattleTutorialController.instance.SkillEndStepProc();
            while (BattleTutorialController.instance.isPlaySkillEndStep)
            {
                yield return null;
            }

            // Set before the callback, so that if finishedEvt throws, the finally block does not
            // call it a second time.
            ended = true;
            finishedEvt?.Invoke();
        }
        finally
        {
            // A skill cut short with the battle still on lets the clock and the other side go on, as its end would have.
            if (!ended && !IsBattleFinish && IsActiveAndEnabled)
            {
                finishedEvt?.Invoke();
            }

            // Cleared after the callback on both paths, so finishedEvt still sees IsPlayingSkill
            // as true.
            IsPlayingSkill = false;
        }
    }
}
