using MIRLAK.Data;
using MIRLAK.Network;

namespace RhythmGame.Character;

public partial class PlayerCharacter
{
    public const int VipCharacterID = 100;

    private const int DefaultCostumeCode = 1;

    private static int CostumeCodeOf(int collectionId) => ResponseCache.GetMasterCollection(collectionId)?.GetBattleCostumeCode() ?? 0;

    /// <summary>One member of the team.</summary>
    public sealed class CharacterData
    {
        public EffectUIManager.RunningCharacterType runType;
        public CardDataManager.CharaCardData? cardData;
        public bool isVip;
        public bool useDefaultCostume;

        public int CharaID => GetCharaID(true);

        public int GetCharaID(bool containsVip) => containsVip && isVip ? VipCharacterID : cardData?.master_charaCard?.chara_id ?? 0;

        public int GetCostumeCode() => isVip || useDefaultCostume ? DefaultCostumeCode : CostumeCodeOf(GetCostumeID());

        public int GetCostumeID() =>
            isVip || useDefaultCostume ? 0 : DressupCollectionManager.GetDataFromCharaID(CharaID)?.CurrentBattleCostumeID ?? 0;
    }

    /// <summary>The anchors whose local positions are the heights of the lanes.</summary>
    public class InitializeParamBase
    {
        public Transform? top;
        public Transform? middle;
        public Transform? bottom;
    }

    /// <summary>Who runs: a member of the team or, for a preview, a character and a costume's collection id.</summary>
    public sealed class InitializeParamPlayer : InitializeParamBase
    {
        public CharacterData? charaData;
        public bool helpChara;
        public int charaId;
        public int costumeId;
    }
}
