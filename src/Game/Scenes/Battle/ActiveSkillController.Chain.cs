/*
 * Runs one chain of active skills from its opening window to the sharing out of its score.
 * UseActiveSkillProc, started by UseActiveSkill with the first skill, holds canSkill up while
 * WaitSkillTime counts, so that later skills can join executionActiveSkill. FirstSkillActivation
 * then has PreFirstSkillActivation score the whole list before anything is shown, and walks the
 * cached entries through the screen's callbacks as cut-ins. Scoring and passive skills both read
 * ActiveSkillUseSituation, whose first entry decides which side's values count as positive.
 */
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

// A chain's window, its scoring and its row of cut-ins.
public sealed partial class ActiveSkillController
{
    private const int MovieWordVoice = 5;
    private const int PictureWordVoice = 9;
    private const int ChainWonVoice = 10;
    private const int ChainLostVoice = 11;
    private const int ChainEvenVoice = 12;
    private const int AnimatedCard = 1;

    /// <summary>The chain from its first skill: its window, the skills' entries, the evaluation and the cut-ins.</summary>
    public IEnumerator UseActiveSkillProc()
    {
        isUseSkill = true;
        try
        {
            canSkill = true;
            yield return WaitSkillTime();
            canSkill = false;
            // The count alone could wait for ever, as a stopped entry routine never calls
            // EndPreAnim; IsAnyEntering lets the chain go on once no such routine is still
            // running.
            while (endPreAnimNum < executionActiveSkill.Count && !gameEndFlg && IsAnyEntering())
            {
                yield return null;
            }

            if (!gameEndFlg)
            {
                yield return FirstSkillActivation(isFirstPlayer);
                if (!gameEndFlg)
                {
                    executionActiveSkill.Clear();
                }
            }
        }
        finally
        {
            // A chain stopped or thrown out of is over as surely as one played to its end: nothing waits on it any more.
            canSkill = false;
            isUseSkill = false;
        }
    }

    /// <summary>The chain's window: 1 s after the player's last skill, 1.7 s after the enemy's, and until the words have been said.</summary>
    public IEnumerator WaitSkillTime()
    {
        // UseActiveSkill sets countTime back with each skill, to 0 for the player and -0.7 for the
        // enemy, so an added skill restarts the wait.
        while (!(countTime >= WindowSeconds && !isVoiseWait) && !gameEndFlg)
        {
            countTime += Time.Delta;
            yield return null;
        }
    }

    /// <summary>Scores the chain: each skill from its character's status, the passive skills' reactions, the net result and its winner.</summary>
    public ActiveSkillDataCache PreFirstSkillActivation(bool starter)
    {
        var situation = new ActiveSkillUseSituation { activationCount = activationCount };
        var cache = new ActiveSkillDataCache { Situation = situation };
        var passive = PassiveSkillController.instance;
        var ratios = new (int Sum, int Count)[2];
        var chain = 0;
        // The starter's skills must go in first: SetData appends, and the situation takes the side
        // of its first entry as the starter. Chain numbers run on into the counters, so two
        // opening skills and one counter are numbered 1, 2 and 3.
        foreach (var (isStarter, list) in new[] { (true, cache.FirstSkillDataCache), (false, cache.CounterSkillDataCache) })
        {
            var side = isStarter ? starter : !starter;
            foreach (var skill in executionActiveSkill.Where(skill => skill.isPlayer == side))
            {
                var status = CharacterDataStorage.instance(side).GetCharaStatus(skill.charaNo, true);
                // Whole-number arithmetic that drops the fraction: status 255 with skill_value 150
                // gives 382. A card without an active skill scores 0.
                var value = status * (skill.skill?.skill_value ?? 0) / 100;
                ref var ratio = ref ratios[isStarter ? 0 : 1];
                ratio = (ratio.Sum + (skill.skill?.skill_raito ?? 0), ratio.Count + 1);
                situation.SetData(side, skill.charaNo, value);
                // Runs after SetData, so the passives see this skill in the situation, and before
                // the scores are read, so skill power changed here counts in this entry's totals.
                passive.TimingCheckActiveSkill(situation);
                list.Add(new SkillDataCache
                {
                    SkillData = skill,
                    Chain = ++chain,
                    Score = value,
                    ScoreSkillInfurence = situation.GetResultScore(),
                    ScoreGauge = situation.GetScore(true),
                });
            }
        }

        // Seen from the starter: an enemy opening with 300 against a player counter of 500 gives
        // -200, a player win. A net of 0 sets isPlayerWin whichever side began.
        var net = situation.GetScore(true);
        situation.isPlayerWin = starter ? net >= 0 : net <= 0;
        // Needs a second pass, because the after-result check is handed a situation whose entries
        // and winner must be complete.
        foreach (var entry in cache.FirstSkillDataCache.Concat(cache.CounterSkillDataCache))
        {
            var (charaNo, isPlayer) = (entry.SkillData.charaNo, entry.SkillData.isPlayer);
            entry.IsPassiveExecuted = passive.CheckUseSkillByActiveSkill(charaNo, isPlayer, situation.activationCount)
                || passive.CheckUseSkillByActiveSkillAfterResult(charaNo, isPlayer, situation);
        }

        // The average is taken over the side that came out ahead, or the starter's at 0: ratios of
        // 30 and 45 give 37.
        var (sum, count) = net < 0 ? ratios[1] : ratios[0];
        cache.DivisionRatio = count == 0 ? 0 : sum / count;
        cache.DivisionNewScore = net;
        return cache;
    }

    public IEnumerator FirstSkillActivation(bool starter)
    {
        var cache = PreFirstSkillActivation(starter);
        // The closing voice belongs to the player's side if it took part, else to the enemy's. An
        // enemy counter therefore sets no speaker, since the player opened that chain.
        int? playerSpeaker = null, enemySpeaker = null;
        var hud = BattleUI.Instance;
        // Remembered so that a pause button already disabled before the chain stays disabled after
        // it.
        var pauseEnabled = hud?.GetPauseButtonEnabled() ?? true;
        hud?.SetPauseButtonEnabled(false);
        BattleCutInSkillUI? current = null;
        var rows = cache.FirstSkillDataCache.Select(entry => (entry, side: starter, counter: false))
            .Concat(cache.CounterSkillDataCache.Select(entry => (entry, side: !starter, counter: true)));
        foreach (var (entry, side, counter) in rows)
        {
            var skill = entry.SkillData;
            if (!counter && starter && playerSpeaker is null)
            {
                playerSpeaker = skill.charaID;
            }
            else if (!counter && !starter && enemySpeaker is null)
            {
                enemySpeaker = BattleSystem.stageData.isBoss && CharacterDataStorage.enemy.teamData?.sortedChara.FirstOrDefault() is { } lead
                    ? BattleSystem.SpeakerId(lead)
                    : skill.charaID;
            }
            else if (counter && !starter && playerSpeaker is null)
            {
                playerSpeaker = skill.charaID;
            }

            // With the default table chain 3 gives 1.2, and chain 7 or longer stays at the last
            // value, 1.35. The bonus only goes to the callback; the scores here do not include it.
            skillCutInScoreAnim?.Invoke(entry.ScoreGauge, entry.ScoreSkillInfurence, side, entry.Chain, chainBonus[Math.Min(entry.Chain, chainBonus.Length - 1)]);
            // Leaves out only the enemy's opening skills. A player's counter counts with its place
            // in the whole chain, so one counter after two enemy skills gives 3.
            if (counter || starter)
            {
                myMaxChainNum = Math.Max(myMaxChainNum, entry.Chain);
            }

            var data = new BattleCutInSkillUI.CutInData();
            data.SetData(
                skill.skill?.level ?? 0, entry.Score, side, skill.skill?.skill_name ?? "", counter,
                entry.IsPassiveExecuted ? skill.skill?.passive_skill_id ?? -1 : -1, skill.charaNo);
            var previous = current;
            current = setSkillCutInData?.Invoke(data);
            // With no cut-in from the screen, the card's own data decides the voice and the length
            // of the wait.
            var isMovie = current?.IsMovie ?? IsAnimatedCard(skill);
            BattleSoundSystem.PlayVoice(isMovie ? MovieWordVoice : PictureWordVoice, skill.charaID, isMovie ? 1 : -1, true);
            if (previous != null)
            {
                yield return previous.OutAnim();
            }

            yield return new WaitForSeconds(isMovie ? cutinMovieTime : cutinTime);
        }

        if (current != null)
        {
            yield return current.OutAnim();
        }

        skillCutInEnd?.Invoke();
        hud?.SetPauseButtonEnabled(pauseEnabled);
        var situation = cache.Situation;
        var playerTookPart = situation.IsUseSkill(true, -1);
        // Comparing with playerTookPart also covers an enemy chain without a counter: both are
        // false when its net is above 0, so the enemy's speaker gets the winning voice.
        var voice = cache.DivisionNewScore == 0 ? ChainEvenVoice
            : situation.isPlayerWin == playerTookPart ? ChainWonVoice
            : ChainLostVoice;
        if ((playerTookPart ? playerSpeaker : enemySpeaker) is { } speaker)
        {
            BattleSoundSystem.PlayVoice(voice, speaker, -1, true);
        }

        // A battle that has ended still gets its cut-ins closed and its voice, but no after-result
        // passives and no split.
        if (gameEndFlg)
        {
            yield break;
        }

        var passive = PassiveSkillController.instance;
        passive.TimingCheckActiveSkillAfterResult(situation);
        var playerSkills = starter ? cache.FirstSkillDataCache.Count : cache.CounterSkillDataCache.Count;
        // The result is summed anew after the after-result passives, so it can differ from the
        // last entry's cached figure.
        skillCutInScoreDivisionAnim?.Invoke(cache.DivisionRatio, situation.GetResultScore(), playerSkills);

        // The split is the screen's, which wired both callbacks: a screen that goes takes the chain with it, and without one there is
        // no split to wait for.
        if (hud is not null)
        {
            // A callback that is not set yields null, which is not false, so the wait ends at
            // once.
            yield return new WaitUntil(() => isEndSkillCutInScoreDivisionAnim?.Invoke() != false, about: hud);
        }

        passive.ActiveSkillEndCheak();
    }

    private static bool IsAnimatedCard(SkillData skill) =>
        CharacterDataStorage.instance(skill.isPlayer).teamData?.sortedChara.ElementAtOrDefault(skill.charaNo)?.master_charaCard?.is_anime == AnimatedCard
        && !MovieSystem.IsError(skill.isPlayer, skill.charaNo);

    /// <summary>The chain as the passive skills see it: who used a skill, with what value, and who won.</summary>
    public sealed class ActiveSkillUseSituation
    {
        public List<data> datas = [];
        public bool isPlayerWin;
        public int activationCount;

        public bool isPlayerFirst => datas.FirstOrDefault()?.isPlayer ?? false;

        public bool isUseCounter => datas.Any(entry => entry.isPlayer != isPlayerFirst);

        public int chain => datas.Count;

        public void SetData(bool isPlayer, int charaNo, int value) => datas.Add(new data { isPlayer = isPlayer, charaNo = charaNo, value = value });

        /// <summary>The starting side's total less the other's, each skill raised by its skill power when <paramref name="isPassive"/>.</summary>
        public int GetScore(bool isPassive) => datas.Sum(entry => (entry.isPlayer == isPlayerFirst ? 1 : -1) * Value(entry, isPassive));

        /// <summary>The larger side's total: the starter's when it is ahead, else the other's, negated.</summary>
        public int GetResultScore()
        {
            // Both totals include skill power. Being ahead is strict: 500 against 400 gives 500,
            // 500 against 600 gives -600, and 500 against 500 gives -500.
            var starter = datas.Where(entry => entry.isPlayer == isPlayerFirst).Sum(entry => Value(entry, true));
            var other = datas.Where(entry => entry.isPlayer != isPlayerFirst).Sum(entry => Value(entry, true));
            return other < starter ? starter : -other;
        }

        /// <summary>
        /// A charaNo of -1 matches any position on that side.
        /// </summary>
        public bool IsUseSkill(bool isPlayer, int charaNo) =>
            datas.Any(entry => entry.isPlayer == isPlayer && (charaNo == -1 || entry.charaNo == charaNo));

        public bool IsUseCounter(bool isPlayer, int charaNo) => isPlayer != isPlayerFirst && IsUseSkill(isPlayer, charaNo);

        private static int Value(data entry, bool isPassive)
        {
            if (!isPassive)
            {
                return entry.value;
            }

            // A power of 10 turns 333 into 366: the product is 366.3 and the cast drops the
            // fraction.
            var power = PassiveSkillController.instance.GetSkillInfluence((int)SkillInfluence.skillPower, entry.isPlayer, -1, entry.charaNo, false);
            return (int)(entry.value * (power + 100) / 100f);
        }

        // The records keep the name the passive skills' rules give them.
#pragma warning disable CS8981
        public sealed class data
#pragma warning restore CS8981
        {
            public int charaNo;
            public bool isPlayer;
            public int value;
        }
    }

    /// <summary>One evaluated chain.</summary>
    public sealed class ActiveSkillDataCache
    {
        public ActiveSkillUseSituation Situation = new();
        public List<SkillDataCache> FirstSkillDataCache = [];
        public List<SkillDataCache> CounterSkillDataCache = [];
        public int DivisionRatio;
        public int DivisionNewScore;
    }

    /// <summary>One skill of an evaluated chain.</summary>
    public sealed class SkillDataCache
    {
        public SkillData SkillData;
        public int Chain;
        public bool IsPassiveExecuted;
        public int Score;
        /// <summary>
        /// Like ScoreGauge, a running figure up to and including this skill, while Score is the
        /// skill's own value before skill power.
        /// </summary>
        public int ScoreSkillInfurence;
        public int ScoreGauge;
    }
}
