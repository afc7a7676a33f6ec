namespace MIRLAK.Network;

/// <summary>The precondition of a passive skill.</summary>
public enum PassiveSkillPremiseType
{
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
