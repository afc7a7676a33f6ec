/*
 * Gives names to the integer codes of active and passive skills: their kind, trigger, target,
 * restart, end and premise. The enums hold no logic and are separate types, so the same number
 * means different things in each. The values are written out because they must match the data: a
 * member may move within its enum, but a changed number would give existing rows another meaning.
 * A cast from int is not checked, so an unknown code becomes a value without a name.
 */
namespace MIRLAK.Data;

// The codes in the skill tables of the master data. They are numbered apart from their namesakes in MIRLAK.Network.
public static partial class CardDataManager
{
    /// <summary>Whether an active skill scores or answers a rival's.</summary>
    public enum ActiveSkillType
    {
        score = 0,
        counter = 1,
    }

    /// <summary>Which line of an active skill a text row holds.</summary>
    public enum ActiveSkillWordType
    {
        firstWord = 0,
        /// <summary>
        /// Sits between the first and second words, so sorting by number does not give firstWord,
        /// secondWord, thirdWord in a row.
        /// </summary>
        counterWord = 1,
        secondWord = 2,
        thirdWord = 3,
    }

    /// <summary>What a passive skill does in the card battle.</summary>
    public enum PassiveSkillType
    {
        /// <summary>
        /// Many effects come as an Up and a Down code side by side, but not all: criticalUp is 5
        /// and 6 is skillSpeedUp. The opposite of an effect can't be had by adding 1.
        /// </summary>
        appealUp = 0,
        appealDown = 1,
        excellent = 2,
        bad = 3,
        miss = 4,
        criticalUp = 5,
        skillSpeedUp = 6,
        skillSpeedDown = 7,
        skillBlock = 8,
        great = 9,
        goodPerformance = 10,
        badPerformance = 11,
        protection = 12,
        counterBlock = 13,
        paralysis = 14,
        eventProbabilityUp = 15,
        refresh = 16,
        skillGaugeUp = 17,
        skillGaugeDown = 18,
        scoreUp = 19,
        scoreDown = 20,
        criticalBonusUp = 21,
        criticalBonusDown = 22,
        skillPowerUp = 23,
        skillPowerDown = 24,
        effectCancel = 25,
        effectExtendedTime = 26,
        statusBonusUp = 27,
        statusBonusDown = 28,
        frog = 29,
        berserker = 30,
        zombies = 31,
        sleep = 32,
        poison = 33,
        blackout = 34,
        scarecrow = 35,
        Confusion = 36,
        reflect = 37,
    }

    /// <summary>What sets a passive skill off.</summary>
    public enum PassiveSkillTrigger
    {
        start = 0,
        myScore = 1,
        anotherScore = 2,
        myScoreRatio = 3,
        anotherScoreRatio = 4,
        turn = 5,
        everyTurn = 6,
        remainingTurn = 7,
        /// <summary>
        /// Codes 8 to 19 are three groups of four: plain, ByTurn and ByMySkill, each in the order
        /// difference, Raito, Lose, RaitoLose. scoreDifferenceLoseByTurn is thus 8 + 4 + 2 = 14.
        /// </summary>
        scoreDifference = 8,
        scoreDifferenceRaito = 9,
        scoreDifferenceLose = 10,
        scoreDifferenceRaitoLose = 11,
        scoreDifferenceByTurn = 12,
        scoreDifferenceRaitoByTurn = 13,
        scoreDifferenceLoseByTurn = 14,
        scoreDifferenceRaitoLoseByTurn = 15,
        scoreDifferenceByMySkill = 16,
        scoreDifferenceRaitoByMySkill = 17,
        scoreDifferenceLoseByMySkill = 18,
        scoreDifferenceRaitoLoseByMySkill = 19,
        time = 20,
        remainingTime = 21,
        myCritical = 22,
        myTeamCritical = 23,
        anotherTeamCritical = 24,
        everyTeamCritical = 25,
        myStatus = 26,
        anotherStatus = 27,
        eitherStatus = 28,
        /// <summary>
        /// Codes 29 to 40 hold four skill triggers each for my, myTeam and another: any, First,
        /// Chain, Counter. The matching Win code is 12 higher, as with mySkillChain 31 and
        /// mySkillChainWin 43.
        /// </summary>
        mySkill = 29,
        mySkillFirst = 30,
        mySkillChain = 31,
        mySkillCounter = 32,
        myTeamSkill = 33,
        myTeamSkillFirst = 34,
        myTeamSkillChain = 35,
        myTeamSkillCounter = 36,
        anotherSkill = 37,
        anotherSkillFirst = 38,
        anotherSkillChain = 39,
        anotherSkillCounter = 40,
        mySkillWin = 41,
        mySkillFirstWin = 42,
        mySkillChainWin = 43,
        mySkillCounterWin = 44,
        myTeamSkillWin = 45,
        myTeamSkillFirstWin = 46,
        myTeamSkillChainWin = 47,
        myTeamSkillCounterWin = 48,
        anotherSkillWin = 49,
        anotherSkillFirstWin = 50,
        anotherSkillChainWin = 51,
        anotherSkillCounterWin = 52,
        /// <summary>
        /// The either group has no First and no Win codes, so the step of 12 does not apply from
        /// here on.
        /// </summary>
        eitherSkill = 53,
        eitherSkillChain = 54,
        eitherSkillCounter = 55,
        myTargetSkill = 56,
        myTeamTargetSkill = 57,
        anotherTargetSkill = 58,
        eitherTargetSkill = 59,
    }

    /// <summary>How a passive skill picks its targets.</summary>
    public enum PassiveSkillTargetSelect
    {
        my = 0,
        rand = 1,
        boss = 2,
        strong = 3,
        /// <summary>
        /// From here each choice is followed by its All form, one number higher: 5 and 6, 7 and 8,
        /// 9 and 10.
        /// </summary>
        weak = 4,
        critical = 5,
        criticalAll = 6,
        activeSkill = 7,
        activeSkillAll = 8,
        skillTarget = 9,
        skillTargetAll = 10,
    }

    /// <summary>Whose side a passive skill acts on.</summary>
    public enum PassiveSkillTargetTeam
    {
        my = 0,
        another = 1,
        all = 2,
    }

    /// <summary>Whether a passive skill can fire again.</summary>
    public enum PassiveSkillRestartType
    {
        /// <summary>
        /// Numbering starts at 1, unlike the other enums here, so a zero or default value is not
        /// none and matches no member.
        /// </summary>
        none = 1,
        runTime = 2,
        always = 3,
        runTurn = 4,
    }

    /// <summary>What ends a passive skill's effect.</summary>
    public enum PassiveSkillEndType
    {
        Time = 0,
        turn = 1,
        turnRoundUp = 2,
        ScoreChangeNum = 3,
        always = 4,
        activeSkillEnd = 5,
        scoreChangeTiming = 6,
        scoreChangeTimingByTurn = 7,
    }

    /// <summary>What must hold for a passive skill's bonus.</summary>
    public enum PassiveSkillPremiseType
    {
        /// <summary>
        /// As the zero value, this is also what a default of this enum gives.
        /// </summary>
        none = 0,
        stageAttr = 1,
        boss = 2,
        stageID = 3,
        chara = 4,
        charaAll = 5,
        charaSeries = 6,
        charaAttr = 7,
        OnlyCharaAttr = 8,
        charaAttrAll = 9,
        charaAttrNum = 10,
    }

    /// <summary>What that bonus raises.</summary>
    public enum PassiveSkillPremiseTargetType
    {
        value = 0,
        probability = 1,
    }
}
