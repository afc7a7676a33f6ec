using MIRLAK.Data;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

/// <summary>Each side's team in a card battle, and the battle status of its characters.</summary>
public class CharacterDataStorage : BehaviourBase
{
    /// <summary>The status a character has for each point of its card's power.</summary>
    public const float battleParamCon = 0.012f;

    private static CharacterDataStorage? playerInstance;
    private static CharacterDataStorage? enemyInstance;

    public bool isPlayer;

    private TeamDataManager.TeamData? _teamData;

    public static CharacterDataStorage player => instance(true);

    public static CharacterDataStorage enemy => instance(false);

    /// <summary>The side's team, worked out on first use: the player's chosen team, or the stage's rivals.</summary>
    public TeamDataManager.TeamData? teamData => _teamData ??= Resolve();

    /// <summary>The storage of the player's side or of the enemy's.</summary>
    public static CharacterDataStorage instance(bool isPlayer)
    {
        ref var slot = ref isPlayer ? ref playerInstance : ref enemyInstance;
        if (slot == null)
        {
            var host = new SceneObject(nameof(CharacterDataStorage), SceneObject.Find(nameof(SceneBattle))?.Transform);
            slot = host.AddComponent<CharacterDataStorage>();
            slot.Init(isPlayer);
        }

        return slot;
    }

    public void Init(bool isPlayer)
    {
        this.isPlayer = isPlayer;
        _teamData = null;
    }

    /// <summary>A position's status; 0 for a paralysed one unless <paramref name="ignoreParalysis"/>.</summary>
    public int GetCharaStatus(int pos, bool ignoreParalysis)
    {
        if (!ignoreParalysis && PassiveSkillController.instance.GetSkillInfluence((int)SkillInfluence.paralysis, isPlayer, -1, pos, true) != 0)
        {
            return 0;
        }

        // The sorted order fixes which slot each position stands for.
        return teamData is { sortedChara: not null } team ? (int)(team.GetSortedParam(pos) * battleParamCon) : 0;
    }

    /// <summary>The side's status: each position's, raised by its appeal and by <paramref name="rateChange"/> in percent.</summary>
    public int GetTeamStatus(int[]? rateChange)
    {
        var passive = PassiveSkillController.instance;
        var sum = 0;
        for (var pos = 0; pos < TeamDataManager.SlotCount; pos++)
        {
            var appeal = passive.GetSkillInfluence((int)SkillInfluence.appeal, isPlayer, -1, pos, false);
            var change = rateChange is not null && pos < rateChange.Length ? rateChange[pos] : 0;
            sum += (appeal + 100 + change) * GetCharaStatus(pos, false) / 100;
        }

        return sum;
    }

    /// <summary>A character id drawn from the team's cards; an enemy card without one speaks as its attribute + 907.</summary>
    public int GetRandCharaId() => Draw(Slots().ToList());

    /// <summary>As <see cref="GetRandCharaId"/>, among the cards with a glow stick when there is any.</summary>
    public int GetRandCharaId_priority()
    {
        var slots = Slots().ToList();
        var cyalumes = teamData?.setCyalumes ?? [];
        var lit = slots.Where(slot => cyalumes.ElementAtOrDefault(slot.Slot) > 0).ToList();
        return Draw(lit.Count > 0 ? lit : slots);
    }

    /// <summary>The player's team loses its glow sticks.</summary>
    public void ResetCyalume()
    {
        if (isPlayer && PlayerTeam() is { } team)
        {
            team.setCyalumes = new int[TeamDataManager.SlotCount];
        }
    }

    private static TeamDataManager.TeamData? PlayerTeam() =>
        TeamDataManager.useTeamNo != 0
            ? TeamDataManager.teamList.Find(team => team.team.no == TeamDataManager.useTeamNo)
            : TeamDataManager.saveRecommendedTeam;

    private static int Draw(List<(int Slot, CardDataManager.CharaCardData Card)> slots) =>
        slots.Count == 0 ? 0 : BattleSystem.SpeakerId(slots[BattleRandom.Range(0, slots.Count)].Card);

    private IEnumerable<(int Slot, CardDataManager.CharaCardData Card)> Slots()
    {
        var cards = teamData?.chara ?? [];
        for (var slot = 0; slot < cards.Length; slot++)
        {
            if (cards[slot] is { } card)
            {
                yield return (slot, card);
            }
        }
    }

    private TeamDataManager.TeamData? Resolve()
    {
        TeamDataManager.TeamData? team;
        if (isPlayer)
        {
            team = PlayerTeam();
            if (!TeamDataManager.isNewLogic)
            {
                TeamDataManager.isBossAverage = false;
            }

            team?.ParamCalculation();
        }
        else
        {
            team = new TeamDataManager.TeamData { isPlayer = false };
            team.Set(BattleSystem.stageData.stage?.chara_id_list, BattleSystem.stageData.stage?.memory_id_list);
        }

        team?.ResetSortChara();
        return team;
    }
}
