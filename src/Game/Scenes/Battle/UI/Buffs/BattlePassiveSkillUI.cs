using MIRLAK.Data;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The bars that slide in on one side when a passive skill of its cards triggers, and the memory cards' bars at the start.</summary>
public class BattlePassiveSkillUI : UIBase
{
    public float waitTime = 0.03f;
    public float resistWaitTime = 0.5f;

    [Bound] private Transform? rootObj;
    [Bound] private SceneObject? bar;

    private readonly List<BattlePassiveSkillIconUI> iconList = [];
    private Action<BuffSendData>? action;
    private Func<float>? getTimeFunc;
    private Func<bool>? getIsTimerMove;

    // Above any battle's length, so that the first bar waits for nothing.
    private float lastTime = 70;

    private Transform Root => rootObj ?? Transform;

    public void SetTimeFunc(Func<float> func, Func<bool> isTimerMove) => (getTimeFunc, getIsTimerMove) = (func, isTimerMove);

    public void Init(Action<BuffSendData> effectAction) => action = effectAction;

    public void CreateIcon(BuffSendData sendData) => StartRoutine(CreateIconProc(sendData));

    /// <summary>Numbers the bars held from 1 upwards.</summary>
    public void SetIconNo()
    {
        for (var i = 0; i < iconList.Count; i++)
        {
            iconList[i].iconNo = i + 1;
        }
    }

    public IEnumerator CreateIconProc(BuffSendData sendData)
    {
        while (ActiveSkillController.instance.isUseSkill)
        {
            yield return null;
        }

        if (sendData.isResist)
        {
            yield return new WaitForSeconds(resistWaitTime);
        }

        // The bars come 0.03 s of the battle's time apart, once its clock moves. The clock is the battle's, read through what the battle
        // gave, and stands still once the battle is over, so the panel watches it while it is shown, and the bar starts from there.
        var moved = false;
        WhileShown(() =>
        {
            moved |= getIsTimerMove?.Invoke() != false;
            if (!moved || Remaining() > lastTime - waitTime)
            {
                return true;
            }

            StartRoutine(ShowIcon(sendData));
            return false;
        });
    }

    private IEnumerator ShowIcon(BuffSendData sendData)
    {
        if (bar is null || Instantiate<BattlePassiveSkillIconUI>(bar, Root) is not { } created)
        {
            yield break;
        }

        created.SceneObject.SetActive(true);
        created.Init(sendData, action);
        SetIconNo();
        lastTime = Remaining();
        yield return null;
        while (created.isPlaying)
        {
            yield return null;
        }

        Destroy(created.SceneObject);
        SetIconNo();
    }

    /// <summary>At the battle's start: one bar for each memory card of the side, 0.03 s apart, removed one by one as they end.</summary>
    public IEnumerator CreateMemorySet(bool isPlayer)
    {
        if (CharacterDataStorage.instance(isPlayer)?.teamData?.memory is not { } memory || bar is null)
        {
            yield break;
        }

        var bars = new List<BattlePassiveSkillIconUI>();
        foreach (var card in memory)
        {
            if (card?.master_memoryCard is null || Instantiate<BattlePassiveSkillIconUI>(bar, Root) is not { } created)
            {
                continue;
            }

            created.SceneObject.SetActive(true);
            created.InitSetMemory(card);
            yield return new WaitForSeconds(waitTime);
            bars.Add(created);
        }

        yield return null;
        while (bars.Count > 0)
        {
            while (bars[0].isPlaying)
            {
                yield return null;
            }

            Destroy(bars[0].SceneObject);
            bars.RemoveAt(0);
        }
    }

    private float Remaining() => getTimeFunc?.Invoke() ?? 0;

    /// <summary>What the passive skills hand over when one triggers: its icon, its card and its targets.</summary>
    public class BuffSendData
    {
        public int categoryNo;
        public int skillNo;
        public bool isSendPlayer;
        public int sendNo;
        public bool isChara;
        public int iconNo;
        public string card_code = "";
        public int image_no;
        public int enemyDefault = -1;
        public List<SendPos> sendPos = [];

        public bool isResist => categoryNo is 3 or 4;

        public void SetNo(int category, int no, int IconNo) => (categoryNo, skillNo, iconNo) = (category, no, IconNo);

        public void SetPos(bool isPlayer, int charaNo) => sendPos.Add(new SendPos { isPlayer = isPlayer, charaPos = charaNo, isTeam = charaNo == -1 });

        public void SetCard(bool isPlayer, bool isCharaCard, int charaPos)
        {
            (isSendPlayer, isChara) = (isPlayer, isCharaCard);
            var team = CharacterDataStorage.instance(isPlayer)?.teamData;
            OwnedCardData? card = isCharaCard ? team?.sortedChara.ElementAtOrDefault(charaPos) : team?.memory.ElementAtOrDefault(charaPos);
            var master = card switch
            {
                CardDataManager.CharaCardData chara => (Network.Response.MasterCardRow?)chara.master_charaCard,
                CardDataManager.MemoryCardData memory => memory.master_memoryCard,
                _ => null,
            };
            card_code = (isPlayer ? master?.card_code : master?.skill_card_code) ?? "";
            image_no = card?.ImageNo ?? 0;
            if (string.IsNullOrEmpty(card_code) && card is not null)
            {
                enemyDefault = card.GoodSin();
            }
        }

        /// <summary>One target of the effect: a position of a side, or the whole side.</summary>
        public class SendPos
        {
            public bool isPlayer;
            public int charaPos;
            public bool isTeam;
        }
    }
}
