/*
 * Drives one character's picture and effects in battle. SetCharacter takes the poses from
 * BattleLoader and hooks the picture swaps to the animation's key-frame callbacks, so it has to
 * run before the dances; isCharaExsit has to be set before it, since it decides between real poses
 * and a placeholder. A dance or skill call then goes down to CharacterAnimation2, and the clip's
 * key frames come back up to swap the texture. While one of the look flags is set, those swaps
 * leave the picture alone, and StopState clears the flags and marks before an ending.
 */
using MIRLAK.Data;
using MIRLAK.SceneBattle.Loader;
using static MIRLAK.SceneBattle.BattleSystem;

namespace MIRLAK.SceneBattle.Character;

/// <summary>
/// A battle character on the stage: a flat picture that its animation moves through dances and poses, swapped at the clips' key frames;
/// status effects lay marks over it or change its look, and a tap fires its skill.
/// </summary>
public partial class CharacterControl : BehaviourBase
{
    /// <summary>
    /// These three are indexes into eyeMask, so the bound array has to keep this order.
    /// </summary>
    private const int SleepMaskAny = 0;
    private const int SleepMaskCharacter10 = 1;
    private const int SleepMaskGeneric = 2;
    private const int CharacterWithOwnMask = 10;
    /// <summary>
    /// Both ends of this range are inclusive.
    /// </summary>
    private const int FirstGenericId = 908;
    private const int LastGenericId = 914;
    private const string LookChangeClip = "Kemuri";

    [Bound] public CharacterAnimation2? charaAnim;
    [Bound] public RawImage? charaImage;
    [Bound] public BoxCollider2D? charaCollider;
    [Bound] public SceneObject? skillFullObj;
    [Bound] public SceneObject? playerFullObj;
    [Bound] public SceneObject? enemyFullObj;
    [Bound] public SceneObject? playerEffectCriticalObj;
    [Bound] public SceneObject? enemyEffectCriticalObj;
    [Bound] public SceneObject? badEffectObj;
    [Bound] public SceneObject[] spot = [];
    [Bound] public SceneObject? boostObj;
    [Bound] public ClipPlayer?[] boostSinObjs = [];
    [Bound] public SceneObject? paralysisEffectObj;
    [Bound] public ClipPlayer? paralysisAnim;
    [Bound] public ClipPlayer? berserkerEffect;
    [Bound] public ClipPlayer? sleepEffect;
    [Bound] public ClipPlayer? piyoriEffect;
    [Bound] public ClipPlayer? panicEffect;
    [Bound] public SceneObject? poisonEffect;
    [Bound] public SceneObject? poisonEffectSick;
    [Bound] public SceneObject[] eyeMask = [];
    [Bound] public ClipPlayer? changeEffect;
    [Bound] public SceneObject? bossSkillEffectPrefab;
    [Bound] public RectTransform? bossSkillEffectRootObj;

    public Texture? normalPoseTexture;
    public Texture? groovyPoseTexture;
    public Texture? nicePoseTexture;
    public Texture? greatPoseTexture;
    public Texture? skillPoseTexture;
    /// <summary>
    /// The picture shown before a skill, put back by the skill-out key frame.
    /// </summary>
    public Texture? prevPoseTexture;
    /// <summary>
    /// MAX stands for no grade: the next hit then shows the normal pose.
    /// </summary>
    public ScoreGrade currentGrade = ScoreGrade.MAX;
    public int charaId = -1;
    /// <summary>
    /// An index into the team's sorted order, not into its slots; -1 finds no card.
    /// </summary>
    public int posId = -1;
    public bool isPlayer;
    /// <summary>
    /// False for an empty position, which shows a placeholder or nothing and has its animator
    /// disabled.
    /// </summary>
    public bool isCharaExsit = true;
    public bool isParalysis;
    public bool isFlog;
    public bool isZombies;
    public bool isScarecrow;
    public bool isSleep;
    /// <summary>
    /// Good for one hit: ChangeHitTexture shows the lose pose and clears it.
    /// </summary>
    public bool isBadTexture;

    public bool isImageChange
    {
        // Reads true when at least one look is on, but setting it writes all four flags.
        get => isFlog || isZombies || isScarecrow || isSleep;
        set => (isFlog, isZombies, isScarecrow, isSleep) = (value, value, value, value);
    }

    public BoxCollider2D? Collider => charaCollider;

    public Transform? Parent => Transform.Parent;

    /// <summary>
    /// Null without a team and for a position outside the sorted order, as ElementAtOrDefault gives
    /// null there rather than throwing.
    /// </summary>
    private CardDataManager.CharaCardData? Card => CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.ElementAtOrDefault(posId);

    /// <summary>
    /// The looks, the sleep mask and the poison mark go by the card's id, while the poses go by
    /// charaId; 0 means there is no card.
    /// </summary>
    private int CardCharaId => Card?.master_charaCard?.chara_id ?? 0;

    /// <summary>
    /// Without a stage this is 0, for which the dance lookup picks the 01 clip.
    /// </summary>
    private static int StageSin => stageData.stage is null ? 0 : stageData.mainSins;

    private bool HasAnimation => charaAnim != null && isCharaExsit;

    public void Initialize(bool isPlayer, int charaId, int posId) => SetCharacter(isPlayer, charaId, posId);

    public void SetCharacter(bool isPlayer, int charaId, int posId)
    {
        (this.isPlayer, this.charaId, this.posId) = (isPlayer, charaId, posId);
        if (isCharaExsit)
        {
            // With no resource found the earlier poses stay. A rival has no great or skill pose of
            // its own here and uses the nice pose for both.
            if (BattleLoader.GetCharaResource(charaId) is { } poses)
            {
                (normalPoseTexture, groovyPoseTexture, nicePoseTexture) = (poses.NormalTex, poses.GroovyTex, poses.NicePoseTex);
                (greatPoseTexture, skillPoseTexture) = isPlayer ? (poses.GreatPoseTex, poses.SkillPoseTex) : (poses.NicePoseTex, poses.NicePoseTex);
                Show(poses.waitPoseTex);
            }
        }
        else
        {
            // Resource 0 holds the picture for an empty position; without it the image is hidden.
            if (BattleLoader.GetCharaResource(0)?.waitPoseTex is { } placeholder)
            {
                Show(placeholder);
            }
            else
            {
                SetActive(charaImage?.SceneObject, false);
            }

            charaAnim?.Noanimator(true);
        }

        if (charaAnim is { } anim)
        {
            // Assigned rather than added, so calling SetCharacter again does not make a key frame
            // swap the picture twice.
            anim.ChangeNormalTextureEvt = ChangeNormalTexture;
            anim.ChangeCriticalTextureEvt = ChangeHitTexture;
            anim.ChangeSkillInTextureEvt = ChangeSkillInTexture;
            anim.ChangeSkillOutTextureEvt = ChangeSkillOutTexture;
            anim.SetupAnimator(isPlayer);
        }

        // The player's characters face the other way.
        if (isPlayer && charaImage is not null)
        {
            charaImage.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }

        SetActive(playerEffectCriticalObj, isPlayer);
        SetActive(enemyEffectCriticalObj, !isPlayer);

        // The falling mark stands beside the head on the side away from the stage's middle, where the clock and the stage's title are:
        // a rival's is mirrored.
        badEffectObj?.Transform.LocalEulerAngles = new Vector3(0, isPlayer ? 0 : 180, 0);
    }

    /// <summary>
    /// Holds one listener: a second registration replaces the first.
    /// </summary>
    public void RegistUpdateScoreEvent(Action callback)
    {
        if (charaAnim is not null)
        {
            charaAnim.UpdateScoreEvt = callback;
        }
    }

    public void RegistSpotlightEvt(Action callback)
    {
        if (charaAnim is not null)
        {
            charaAnim.SpotLightEvt = callback;
        }
    }

    public void ChangeNormalTexture()
    {
        if (charaImage is null || !isCharaExsit)
        {
            return;
        }

        // With this side over its groove ratio the pose is groovy and the mark off, even if the
        // other side is over too. With just the other side over, the pose is normal and the mark
        // on; with neither, the pose is normal and the mark off.
        var own = ScoreController.Of(isPlayer).IsGrooveRatioOver;
        var other = ScoreController.Of(!isPlayer).IsGrooveRatioOver;
        if (isImageChange)
        {
            // Under a changed look only the mark follows the groove: it stays while the other side is ahead.
            if (!other)
            {
                SwitchBadMark(false);
            }

            return;
        }

        if (own)
        {
            Show(groovyPoseTexture);
            SwitchBadMark(false);
        }
        else
        {
            Show(normalPoseTexture);
            SwitchBadMark(other);
        }
    }

    public void ChangeHitTexture()
    {
        if (charaImage is null || !isCharaExsit || isImageChange)
        {
            return;
        }

        // A bad dance goes before the grade, because it runs the critical clip and would otherwise
        // show a scoring pose.
        if (isBadTexture)
        {
            Show(BattleLoader.GetCharaResource(charaId)?.losePoseTex);
            isBadTexture = false;
            return;
        }

        Show(currentGrade switch
        {
            ScoreGrade.NICE => nicePoseTexture,
            ScoreGrade.GREAT or ScoreGrade.EXCELLENT => greatPoseTexture,
            _ => normalPoseTexture,
        });
        // The grade is used up by this hit, so a later hit without a new SetScoreGrade shows the
        // normal pose.
        currentGrade = ScoreGrade.MAX;
    }

    public void ChangeSkillInTexture()
    {
        if (charaImage is not null && isCharaExsit && !isImageChange)
        {
            Show(skillPoseTexture);
        }
    }

    public void ChangeSkillOutTexture()
    {
        if (charaImage is not null && isCharaExsit && !isImageChange)
        {
            Show(prevPoseTexture);
        }
    }

    public void PlayWait()
    {
        if (HasAnimation)
        {
            charaAnim!.PlayWait();
        }
    }

    public void PlayWin() => PlayEnding(BattleLoader.GetCharaResource(charaId)?.winPoseTex, win: true);

    public void PlayLose() => PlayEnding(BattleLoader.GetCharaResource(charaId)?.losePoseTex, win: false);

    public void PlayNormalDance()
    {
        if (HasAnimation)
        {
            charaAnim!.PlayNormalDance(StageSin);
            StopParalysisIfOn();
        }
    }

    public void PlayCriticalDance()
    {
        if (HasAnimation)
        {
            charaAnim!.PlayCriticalDance(StageSin);
            StopParalysisIfOn();
        }
    }

    /// <summary>The critical dance, whose hit shows the lose pose once, under the turn's spot.</summary>
    public void PlayBadDance()
    {
        if (!HasAnimation)
        {
            return;
        }

        // Lights the spot whose index is the turn's spotType and turns the others off; a value
        // outside the array leaves them all dark.
        for (var i = 0; i < spot.Length; i++)
        {
            SetActive(spot[i], i == spotType);
        }

        charaAnim!.PlayCriticalDance(StageSin);
        // Read later, when the clip's hit key frame calls ChangeHitTexture.
        isBadTexture = true;
        StopParalysisIfOn();
    }

    public void PlaySkillIn(Action? finishEvt)
    {
        // Picture and animator state are both noted before the skill starts, because its key frame
        // replaces the one and its clip the other. An empty position is let through as well: with
        // its animator disabled the wait ends early and finishEvt can still run.
        prevPoseTexture = charaImage?.Texture;
        charaAnim?.SaveStateInfo();
        charaAnim?.PlaySkillIn(finishEvt);
    }

    public void PlaySkillOut(Action? finishEvt) => charaAnim?.PlaySkillOut(finishEvt);

    public void BossStageChangeSkillSkillIn(Action? finishEvt)
    {
        // The effect is a copy made for this one skill and destroyed when the clip's wait ends,
        // before finishEvt runs. It is null when no prefab is bound, and the skill then plays
        // without it.
        var effect = bossSkillEffectPrefab is not null ? Instantiate(bossSkillEffectPrefab, bossSkillEffectRootObj) : null;
        effect?.SetActive(true);
        prevPoseTexture = charaImage?.Texture;
        charaAnim?.SaveStateInfo();
        charaAnim?.BossStageChangeSkillSkillIn(() =>
        {
            if (effect != null)
            {
                Destroy(effect);
            }

            finishEvt?.Invoke();
        });
    }

    public void Stop() => charaAnim?.Stop();

    public void Resume() => charaAnim?.Resume();

    public bool IsAnimation() => charaAnim != null && charaAnim.IsAnimation;

    /// <summary>
    /// An empty position answers true whatever its animator says, and a missing charaAnim answers
    /// false; IsStop follows the same rule.
    /// </summary>
    public bool IsEnabledSkillAnimation() => charaAnim != null && (!isCharaExsit || charaAnim.IsEnableSkillAnimation);

    public bool IsStop() => charaAnim != null && (!isCharaExsit || charaAnim.isStop);

    public void ResetAnim()
    {
        if (HasAnimation)
        {
            charaAnim!.ResetAnim();
        }
    }

    public void ResetSkillAnimationFlag()
    {
        if (HasAnimation)
        {
            charaAnim!.ResetSkillAnimationFlag();
        }
    }

    public void Paralysis()
    {
        charaAnim?.Paralysis();
        SetActive(paralysisEffectObj, true);
        EnablePlayer(paralysisAnim, true);
        // StopParalysisIfOn goes by this flag, so the effect must not be shown without setting it.
        isParalysis = true;
    }

    public void ParalysisStop()
    {
        SetActive(paralysisEffectObj, false);
        EnablePlayer(paralysisAnim, false);
        isParalysis = false;
    }

    public void Berserker(bool isOn)
    {
        // Turning the effect on ends a paralysis, while turning it off leaves one alone; the other
        // states below follow the same pattern.
        if (isOn)
        {
            StopParalysisIfOn();
        }

        SetActive(berserkerEffect?.SceneObject, isOn);
    }

    public void Flog(bool isOn) => ChangeLook(isOn, () => isFlog = isOn, look => look.flogTex);

    public void Zombies(bool isOn) => ChangeLook(isOn, () => isZombies = isOn, look => look.zombiesTex);

    public void Scarecrow(bool isOn)
    {
        // The look comes first and the wait pose after it, so the figure stands still under the
        // new picture.
        ChangeLook(isOn, () => isScarecrow = isOn, look => look.scarecrowTex);
        if (isOn)
        {
            charaAnim?.PlayWait();
        }
    }

    public void Sleep(bool isOn)
    {
        // Switching sleep off clears the mark and the flag but not the picture, which changes at a
        // later key frame once the flag no longer blocks it.
        SetActive(sleepEffect?.SceneObject, isOn);
        isSleep = isOn;
        if (!isOn)
        {
            return;
        }

        StopParalysisIfOn();
        charaAnim?.PlayWait();
        var wait = BattleLoader.GetCharaResource(charaId)?.waitPoseTex;
        // Set directly, because isSleep is already on and the key-frame swaps no longer touch the
        // picture.
        Show(wait);
        // Replaces a pose noted by an earlier skill, so that a skill-out after waking brings back
        // the wait pose.
        prevPoseTexture = wait;
        // Card id 910 gives mask 2, id 10 gives mask 1, and others give mask 0, as does a missing
        // card with its id of 0.
        var mask = CardCharaId is >= FirstGenericId and <= LastGenericId ? SleepMaskGeneric
            : CardCharaId == CharacterWithOwnMask ? SleepMaskCharacter10
            : SleepMaskAny;
        for (var i = 0; i < eyeMask.Length; i++)
        {
            SetActive(eyeMask[i], i == mask);
        }
    }

    public void Poison(bool isOn)
    {
        if (isOn)
        {
            StopParalysisIfOn();
        }

        // Chosen by the card and not by isOn: shown for ids outside 908 to 914, which includes 0
        // for a missing card.
        SetActive(poisonEffectSick, CardCharaId is < FirstGenericId or > LastGenericId);
        SetActive(poisonEffect, isOn);
    }

    /// <summary>
    /// Sets no look flag, so the key frames go on swapping the picture during a blackout; Confusion
    /// does the same.
    /// </summary>
    public void Blackout(bool isOn)
    {
        SetActive(piyoriEffect?.SceneObject, isOn);
        if (isOn)
        {
            StopParalysisIfOn();
            charaAnim?.PlayWait();
        }
    }

    public void Confusion(bool isOn)
    {
        SetActive(panicEffect?.SceneObject, isOn);
        if (isOn)
        {
            StopParalysisIfOn();
        }
    }

    /// <summary>
    /// Clears the flags directly rather than through Flog(false) and the like, which would play the
    /// change clip and repaint the picture. That way the ending pose shown just before in
    /// PlayEnding stays.
    /// </summary>
    public void StopState()
    {
        SetActive(paralysisEffectObj, false);
        SetActive(berserkerEffect?.SceneObject, false);
        SetActive(sleepEffect?.SceneObject, false);
        SetActive(poisonEffect, false);
        SetActive(piyoriEffect?.SceneObject, false);
        SetActive(panicEffect?.SceneObject, false);
        foreach (var mask in eyeMask)
        {
            SetActive(mask, false);
        }

        EnablePlayer(paralysisAnim, false);
        (isSleep, isParalysis, isFlog, isZombies, isScarecrow) = (false, false, false, false, false);
    }

    public void SetSkillFull(bool active)
    {
        SetActive(skillFullObj, active);
        SetActive(isPlayer ? playerFullObj : enemyFullObj, active);
        // The other side's mark is turned off whatever active says, so the two are not lit
        // together.
        SetActive(isPlayer ? enemyFullObj : playerFullObj, false);
    }

    public void SetScoreGrade(ScoreGrade grade) => currentGrade = grade;

    public void SetColliderEnable(bool enable)
    {
        if (charaCollider is not null)
        {
            charaCollider.Enabled = enable;
        }
    }

    public void BattleStartBoostAnim()
    {
        if (!TeamDataManager.isNewLogic)
        {
            return;
        }

        // Sins count from 1 here, so a result of 0 lights nothing and the loop skips index 0. For
        // sin 3, boostSinObjs[3] goes on and the other entries from 1 up go off.
        var sin = TeamDataManager.BoostSin(Card);
        if (sin > 0)
        {
            SetActive(boostObj, true);
        }

        for (var i = 1; i < boostSinObjs.Length; i++)
        {
            SetActive(boostSinObjs[i]?.SceneObject, i == sin);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(playerFullObj, false);
        SetActive(enemyFullObj, false);
    }

    /// <summary>
    /// Lets go of references to poses that came from BattleLoader; the textures themselves are not
    /// destroyed here.
    /// </summary>
    protected override void OnDestroy()
    {
        (normalPoseTexture, nicePoseTexture, greatPoseTexture, skillPoseTexture) = (null, null, null, null);
        base.OnDestroy();
    }

    private static void EnablePlayer(ClipPlayer? player, bool enabled)
    {
        if (player is not null)
        {
            player.Enabled = enabled;
        }
    }

    private void PlayEnding(Texture? pose, bool win)
    {
        if (charaImage is null || !isCharaExsit)
        {
            return;
        }

        // Shown without asking isImageChange, so the ending pose also replaces a changed look or a
        // sleeping figure.
        Show(pose);
        StopState();
        if (win)
        {
            charaAnim?.PlayWin(null);
        }
        else
        {
            charaAnim?.PlayLose(null);
        }
    }

    private void ChangeLook(bool isOn, Action setFlag, Func<CharaSkillChangeResourceCache, Texture?> look)
    {
        // The flag has to change first. On switching off, ChangeNormalTexture repaints if no look
        // is left; if Flog(false) comes while isZombies is set, it keeps the picture and at most
        // removes the bad mark.
        setFlag();
        changeEffect?.Play(LookChangeClip);
        if (!isOn)
        {
            ChangeNormalTexture();
            return;
        }

        StopParalysisIfOn();
        // A character without an entry for its looks gets a null texture, not its former pose.
        Show(BattleLoader.GetCharaResourceSkill(CardCharaId) is { } entry ? look(entry) : null);
    }

    private void StopParalysisIfOn()
    {
        if (isParalysis)
        {
            ParalysisStop();
        }
    }

    private void SwitchBadMark(bool shown)
    {
        // Key frames ask for the mark again and again, so a request that changes nothing is
        // dropped.
        if (badEffectObj is not null && badEffectObj.ActiveSelf != shown)
        {
            badEffectObj.SetActive(shown);
        }
    }

    private void Show(Texture? texture)
    {
        if (charaImage is not null)
        {
            charaImage.Texture = texture;
        }
    }
}
