/*
 * Works out the points of a judged note and, from the same formula, the predicted score of a whole
 * chart. CalcScore takes the team's power as its base, adds the bonuses for note kind, attribute,
 * combo, skills and fever, and then applies the rates for timing, stage and vehicle.
 * CalcAttributeBonus and CollectSkills share one CalcScoreResult, into which they write the skills
 * that took part. CalcPredictResultScore turns chart rows into notes with CreateNotesData and sums
 * CalcScore over them.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using static MIRLAK.Data.CardDataManager;
using static MIRLAK.Data.TeamDataManager;
using static RhythmGame.EffectUIManager;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public static partial class MusicScoreUtil
{
    /// <summary>
    /// Applied last, after all other rates, so a total of 1805 points scores 180.
    /// </summary>
    public const float FinalScoreRate = 0.1f;

    private const float MainAttributeRate = 0.2f;
    private const float SubAttributeRate = 0.05f;
    private const float VehicleRate = 1.5f;
    private const int RunnerCount = 3;

    /// <summary>
    /// A MultiTap note counts double, so a kind worth 1.2 gives 2.4. Null notes and unlisted kinds
    /// give 0, which CalcScore takes as "no score".
    /// </summary>
    public static float GetNotesScoreCoefficient(NotesData? notesData) =>
        notesData is not null && NotesParameterList.TryGetValue(notesData.velocity, out var parameter)
            ? parameter.coefficient * (notesData.notesType == NotesType.MultiTap ? 2 : 1)
            : 0;

    /// <summary>The points of one judged note. Every product is single precision and rounded down, in this order.</summary>
    public static CalcScoreResult CalcScore(
        NotesData? notes, TimingType timing, TeamData team, List<SkillParameter>? skills, MasterBattleStage.List stage,
        int combo, PlayerCharacter? character, RunningCharacterType runType, bool isFever, Action<string>? onOutPutLog)
    {
        var result = new CalcScoreResult();
        var coefficient = GetNotesScoreCoefficient(notes);
        // Leaves before any skill is looked at, so a note worth nothing, such as an obstacle,
        // returns a score of 0 and an empty skill list.
        if (notes is null || coefficient <= 0)
        {
            return result;
        }

        var power = team.GetTotalPowers(true);
        var attributeBonus = CalcAttributeBonus(notes, team, skills, stage, runType, result);
        // Has to run before skillBonus is worked out, because it fills result.skillCoefficient as
        // a side effect.
        var comboUpRate = CollectSkills(notes, timing, skills, character, result);
        // At combo 60 the rate is 0.02, so a power of 1000 gives 20. A combo-up rate of 0.5 then
        // adds half of that bonus, 10, and not half of the power.
        var comboBonus = Floor(GetComboRate(combo), power);
        comboBonus += Floor(comboUpRate, comboBonus);
        var skillBonus = Floor(result.skillCoefficient, power);
        var feverBonus = isFever ? Floor(FeverModeScoreBonusCoefficient, power) : 0;
        // The power already counts once in the sum, so only the part of the coefficient above 1 is
        // added: 1.2 gives 200 on a power of 1000, and 1.0 gives nothing.
        var notesBonus = Floor(Math.Max(coefficient - 1, 0), power);

        var points = power + notesBonus + attributeBonus + comboBonus + skillBonus + feverBonus;
        // A timing without an entry gets rate 0, which wipes out the whole sum. For 1200 points at
        // Nice, with a stage rate of 100 and the vehicle, the steps are 1200, 1200, 1800 and
        // finally 180. Each step rounds down, so changing their order can change scores.
        points = Floor(NotesTimingScoreCoefficientList.GetValueOrDefault(timing), points);
        points = Floor(stage.music_score_rate * 0.01f, points);
        points = runType == RunningCharacterType.All ? Floor(VehicleRate, points) : points;
        result.score = Floor(FinalScoreRate, points);

        onOutPutLog?.Invoke($"""
            チーム総合力:{power}
            ノーツ種類:{notes.notesType}
            タップ評価:{timing}
            ノーツのスコア係数:{Floor(coefficient, 100)}%
            ゲーム係数:{stage.music_score_rate}%
            乗り物乗車状態か:{(runType == RunningCharacterType.All ? "Yes" : "No")}
            属性ボーナスによる獲得スコア:{attributeBonus}
            コンボボーナスによる獲得スコア:{comboBonus}
            スキル効果による獲得スコア:{skillBonus}
            フィーバ状態による獲得スコア:{feverBonus}
            最終獲得スコア:{result.score}

            """);
        return result;
    }

    /// <summary>What a chart yields when every note is Great, without combo, skills and fever.</summary>
    public static int CalcPredictResultScore(TeamData? team, MusicScoreSO? musicScore, MasterBattleStage.List? stage)
    {
        if (team is null || musicScore is null || stage is null)
        {
            return 0;
        }

        List<SinsType> attributes = [.. stage.sins_list.list.Rows().Select(entry => (SinsType)entry.sin)];
        // Each row gives its top note and then its bottom one; empty lanes come out as null and
        // are dropped by OfType. This order matters, since the runner changes from note to note.
        var rows = musicScore.paramList.SelectMany(row => new[] { CreateNotesData(row, true, attributes), CreateNotesData(row, false, attributes) });
        var runner = RunningCharacterType.Left;
        var total = 0;
        foreach (var notes in rows.OfType<NotesData>())
        {
            if (NotesParameterList.ContainsKey(notes.velocity))
            {
                // Combo 0 lies below the first combo step, so no combo bonus arises.
                total += CalcScore(notes, TimingType.Great, team, null, stage, 0, null, runner, false, null).score;
                // The turn passes on with each listed note, obstacles included though they score
                // 0. Once the runner is All it stays so, and later notes get the vehicle rate but
                // no attribute bonus.
                runner = runner == RunningCharacterType.All ? runner : (RunningCharacterType)(((int)runner + 1) % RunnerCount);
            }
            else if (notes.velocity == VelocityNotesType.BossEnter)
            {
                runner = RunningCharacterType.All;
            }
        }

        return total;
    }

    /// <summary>One lane of a row; null where it is empty.</summary>
    public static NotesData? CreateNotesData(Param param, bool isTopNotes, IReadOnlyList<SinsType> attributes)
    {
        var (type, velocity, selector) = isTopNotes
            ? (param.topLaneNotesType, param.topLaneNotesVelocity, param.topLaneNotesAttrbute)
            : (param.bottomLaneNotesType, param.bottomLaneNotesVelocity, param.bottomLaneNotesAttribute);
        // A lane is empty only when both its type and its velocity are unset. The attribute
        // selector counts from 1: 2 picks the stage's second attribute, or the first if the stage
        // has just one. Other selectors, or a stage without attributes, give 0.
        return type == 0 && velocity == VelocityNotesType.None ? null : new NotesData
        {
            id = isTopNotes ? param.topLaneNotesPrefabID : param.bottomLaneNotesPrefabID,
            lane = isTopNotes ? NotesLaneType.Top : NotesLaneType.Bottom,
            notesType = (NotesType)type,
            time = param.msec * 0.001f,
            moveType = (MoveType)(isTopNotes ? param.topLaneNotesMoveType : param.bottomLaneNotesMoveType),
            speed = isTopNotes ? param.topLaneNotesSpeed : param.bottomLaneNotesSpeed,
            velocity = velocity,
            barrageCount = param.barrageCount,
            attribute = selector is 1 or 2 && attributes.Count > 0 ? attributes[Math.Min(selector, attributes.Count) - 1] : 0,
        };
    }

    private static int Floor(float rate, int amount) => (int)MathF.Floor(rate * amount);

    /// <summary>
    /// Takes the highest rate among the steps reached, which works because the rates rise with the
    /// combo. Steps not reached count as 0, so combo 0 gives 0.
    /// </summary>
    private static float GetComboRate(int combo) => ComboBonusParameterList.Max(step => step.Key <= combo ? step.Value : 0);

    private static int CalcAttributeBonus(
        NotesData notes, TeamData team, List<SkillParameter>? skills, MasterBattleStage.List stage, RunningCharacterType runType, CalcScoreResult result)
    {
        // The run type doubles as the index of the running card in the team. Without a single
        // runner, or with no card in that place, there is no bonus.
        if (runType is RunningCharacterType.None or RunningCharacterType.All || team.chara.ElementAtOrDefault((int)runType) is not { } card)
        {
            return 0;
        }

        var attribute = (int)notes.attribute;
        var rate = 0f;
        // The first active skill of this kind grants the bonus whatever the card's own attribute
        // is, on top of the main rate: a value of 0.1 gives 0.3 in all.
        if (skills?.Find(skill => skill.IsActive && skill.EffectType == SkillEffectType.NotesAttributeBonus) is { } bonus)
        {
            rate = bonus.GetSkillEffectValue(true) + MainAttributeRate;
            result.enableSkills.Add(bonus);
        }
        else if (attribute == card.GoodSin())
        {
            // The position in the stage's list decides: the first attribute earns the main rate,
            // later ones the sub rate, and one that is not listed earns nothing.
            rate = Array.FindIndex(stage.sins_list.list ?? [], entry => entry.sin == attribute) switch
            {
                < 0 => 0,
                0 => MainAttributeRate,
                _ => SubAttributeRate,
            };
        }

        // The rate applies to the team's parameter for this attribute, not to its total power.
        return rate == 0 ? 0 : Floor(rate, team.GetSinParam(attribute, true));
    }

    /// <summary>Sums the score-up rates into the result, and answers the sum of the combo-up rates.</summary>
    private static float CollectSkills(NotesData notes, TimingType timing, List<SkillParameter>? skills, PlayerCharacter? character, CalcScoreResult result)
    {
        var comboUpRate = 0f;
        foreach (var skill in skills ?? [])
        {
            // A skill that passes as score-up is not asked about combo-up, so it adds to one of
            // the two sums at most.
            if (skill.CheckScoreUpSkills(character, notes, timing, out var value))
            {
                result.skillCoefficient += value;
                result.enableSkills.Add(skill);
            }
            else if (skill.CheckComboBonusUpSkills(out value))
            {
                comboUpRate += value;
                result.enableSkills.Add(skill);
            }
        }

        return comboUpRate;
    }

    /// <summary>What one note earns, and the skills that took part.</summary>
    public sealed class CalcScoreResult
    {
        public readonly List<SkillParameter> enableSkills = [];
        public int score;
        /// <summary>
        /// Sum of the score-up rates; CalcScore multiplies it by the team's power.
        /// </summary>
        public float skillCoefficient;
    }
}
