/*
 * Keeps the battle's life, score and fever values and turns their changes into gauge displays,
 * voices and effects. A skill that becomes active enters through OnChangedSkillActiveFlag, is
 * announced, and ApplySkill then sends its value through the same public update methods that other
 * callers use. UpdateFeverGauge and SwitchFever call one another: a gauge that reaches its end
 * flips the mode, and the flip feeds back what was gained meanwhile. The list playerSkills is told
 * of life, maximum life and fever after they change, so skills work from the same values as the
 * gauges.
 */
using static MIRLAK.Data.CardDataManager;
using static RhythmGame.EffectUIManager;
using static RhythmGame.MusicScoreSO;

namespace RhythmGame;

public sealed partial class Main
{
    private const float FeverTimeLimit = 10;
    private const float LowLifeRatio = 0.1f;
    private const int TeamSize = 3;
    private const int OwnSkillVoice = 4;
    private const int OthersSkillVoice = 5;
    private const int RidingSkillVoice = 6;
    private const int LowLifeVoice = 14;
    private const int ScoreUpVoice = 23;
    private const int HealingVoice = 24;

    private readonly List<SkillParameter> playerSkills = [];

    private float feverGaugeCount;
    /// <summary>
    /// Gains that arrive during fever wait here until SwitchFever next runs; losses are not kept
    /// here but drain the gauge at once.
    /// </summary>
    private float reservedFeverGaugeValue;
    private int exeSpecialNotesCutInCount;

    public int score { get; private set; }

    public bool isFever { get; private set; }

    public IReadOnlyList<SkillParameter> Skills => playerSkills;

    public int FeverGaugeMaxValue => MusicScoreUtil.FeverGaugeMaxValue;

    /// <summary>The team's life as the gauge holds it.</summary>
    public int LifeNow => lifeGauge.CurrentHp;

    /// <summary>
    /// The cast keeps the division from being done in whole numbers. The limit itself counts as
    /// low: 100 of 1000 is low, 101 is not.
    /// </summary>
    private bool IsLifeLow => (float)lifeGauge.CurrentHp / lifeGauge.MaxHp <= LowLifeRatio;

    public void UpdatePlayerHP(int value)
    {
        if (value == 0)
        {
            return;
        }

        // Read before and after the change, so the warning voice plays on crossing the limit and
        // not on further hits below it. With a maximum of 1000, going from 120 to 90 speaks, and
        // 90 to 80 stays silent.
        var wasLow = IsLifeLow;
        lifeGauge.Add(value);
        var isLow = IsLifeLow;
        playerSkills.ForEach(skill => skill.UpdateCurrentHP(lifeGauge.CurrentHp));
        if (isLow && !wasLow)
        {
            CharacterVoiceManager.PlayVoice(CurrentVoiceCharaId, LowLifeVoice);
        }
    }

    /// <param name="hp">The change of the maximum.</param>
    public void UpdatePlayerMaxHP(int hp)
    {
        lifeGauge.AddMaxHP(hp, true);
        // Must follow the gauge's own change, because the skills are given the maximum read back
        // from the gauge.
        TellSkillsMaxHP();
    }

    public void AddScore(int add)
    {
        score += add;
        scoreGauge.SetScore(score);
    }

    public void UpdateFeverGauge(float changedValue)
    {
        // A gain must not prolong a running fever, so it is set aside. Negative changes go on
        // below and are what brings the gauge down to zero.
        if (changedValue > 0 && isFever)
        {
            reservedFeverGaugeValue += changedValue;
            return;
        }

        // What passes either end is dropped: with a maximum of 100, a gauge at 95 that gains 10
        // holds 100.
        feverGaugeCount = Math.Clamp(feverGaugeCount + changedValue, 0, FeverGaugeMaxValue);
        effectManager.SetFeverGauge(feverGaugeCount / FeverGaugeMaxValue);
        // The end that matters depends on the mode: an empty gauge ends fever, a full one starts
        // it.
        if (isFever ? feverGaugeCount <= 0 : feverGaugeCount >= FeverGaugeMaxValue)
        {
            SwitchFever();
        }
    }

    public void OnChangedSkillActiveFlag(SkillParameter skill, bool isActive)
    {
        // Once the notes have ended, switching a skill on or off changes nothing here, neither
        // life, score nor icons.
        if (notesManager.IsEnded)
        {
            return;
        }

        var charaId = skill.GetTargetCharaID(false);
        if (isActive)
        {
            AnnounceSkill(skill);
            ApplySkill(skill);
            lifeGauge.AddBuffSkillInfo(skill);
        }
        else
        {
            lifeGauge.RemoveBuffSkillInfo(skill);
        }

        // The icon is switched on here but not off again, while the effect follows the flag both
        // ways.
        if (skill.IsMainCharacterSkill)
        {
            if (isActive)
            {
                effectManager.SetActiveSkillIcon(charaId, true);
            }

            effectManager.SetActiveSkillEffect(charaId, isActive);
        }
    }

    /// <summary>The members take turns to cheer for a healing or score note.</summary>
    public void PlaySpecialNotesCutIn(NotesManager.NotesData? notes)
    {
        // A null note matches neither type, so it returns here as well, and notes can be read
        // below without a check.
        if (notes?.notesType is not (NotesType.Healing or NotesType.ScoreUp))
        {
            return;
        }

        // The turn advances even when the slot has no member, so the cut-in order stays 0, 1, 2, 0
        // and just the voice is left out.
        var slot = (RunningCharacterType)(exeSpecialNotesCutInCount++ % TeamSize);
        effectManager.RegistPlayCharaCutInAnimationInfo(slot);
        if (playerCharacters.TryGetValue(slot, out var member))
        {
            CharacterVoiceManager.PlayVoice(member.CharaID, notes.notesType == NotesType.Healing ? HealingVoice : ScoreUpVoice);
        }
    }

    private void TellSkillsMaxHP() => playerSkills.ForEach(skill => skill.UpdateMaxHP(lifeGauge.MaxHp));

    private void SwitchFever()
    {
        // Flipped before the reserve is paid back, or UpdateFeverGauge would take the gain for one
        // made during fever and set it aside again.
        isFever = !isFever;
        // The preference governs the visuals alone; the mode still flips and the skills are still
        // told when it is off.
        if (Preferences.IsBattleFever && isFever)
        {
            effectManager.PlayFeverGaugeAnimation();
            stageFever?.FadeIn();
        }
        else if (Preferences.IsBattleFever)
        {
            effectManager.StopFeverGaugeAnimation();
            stageFever?.FadeOut();
        }

        playerSkills.ForEach(skill => skill.UpdateFever(isFever));

        // Emptied first: a reserve that starts the next fever comes through here again.
        var reserve = reservedFeverGaugeValue;
        reservedFeverGaugeValue = 0;
        if (reserve > 0)
        {
            // With a maximum of 100 and a reserve of 130, the gauge fills to 100, the other 30 are
            // lost, and fever starts again at once. That inner call finds the reserve at zero, so
            // the recursion stops there.
            UpdateFeverGauge(reserve);
        }
    }

    private void AnnounceSkill(SkillParameter skill)
    {
        if (!skill.IsMainCharacterSkill)
        {
            effectManager.AddMemorySkillParameter(skill);
            return;
        }

        var speaker = skill.GetTargetCharaID(true);
        // Riding is tested first, so the riding cue wins whoever owns the skill.
        var cue = CurrentRunningCharacterType == RunningCharacterType.All ? RidingSkillVoice
            : CurrentVoiceCharaId == speaker ? OwnSkillVoice : OthersSkillVoice;
        CharacterVoiceManager.PlayVoice(speaker, cue);
        effectManager.AddSkillCutInParameter(skill);
    }

    private void ApplySkill(SkillParameter skill)
    {
        // A skill without master data counts as 0, which leaves life as it is but still shows the
        // healing text.
        var value = skill.MasterSkill?.value ?? 0;
        // Effect types not named here have no immediate effect in this switch, though the skill
        // has already been announced and is still listed on the life gauge.
        switch (skill.EffectType)
        {
            case SkillEffectType.HealingHealth:
                UpdatePlayerHP(value);
                effectManager.CreateTextEffect(TextEffectType.HP, PlayerLane, value);
                break;
            case SkillEffectType.MaxHealthUp:
                // The value is a percentage of the present maximum, cut to a whole number: 7 on
                // 1234 gives 86.38, so 86. A second such skill therefore builds on the maximum
                // already raised.
                UpdatePlayerMaxHP((int)(lifeGauge.MaxHp * (value * 0.01m)));
                break;
            case SkillEffectType.ScorePlus:
                AddScore(skill.CalcPlusScoreValue(Option.teamData, Option.battleStage));
                break;
        }
    }
}
