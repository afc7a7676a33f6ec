/*
 * Holds one CharaData for each character id the server has reported and merges later answers into
 * the same objects, so a reference taken earlier shows the new bond. Level and character
 * definitions come from ResponseCache on first use and stay with each entry until ResetMaster
 * drops them. The level figures are all worked out from the running totals in the level table.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's bond with each character.</summary>
public static class CharacterManager
{
    private static readonly List<CharaData> characters = [];

    public static List<CharaData> All => characters;

    public static void Set(Character? character)
    {
        foreach (var row in (character?.list).Rows())
        {
            if (GetById(row.id) is not { } held)
            {
                characters.Add(new CharaData(row));
                continue;
            }

            // The comparison has to come before the new row is stored, because Ll reads Data.
            // Characters seen for the first time skip it and report no level-up.
            if (held.Ll < row.ll)
            {
                Util.Ad.Event.Manager.CharacterBondsLevelUP(row.id, held.Ll, row.ll);
            }

            held.Data = row;
        }
    }

    public static void Reset() => characters.Clear();

    public static void ResetMaster() => characters.ForEach(character => character.ResetMaster());

    public static CharaData? GetById(int charaId) => characters.Find(character => character.CharaId == charaId);

    public static CharaData? GetByNo(int charaNo) => characters.Find(character => character.CharaNo == charaNo);

    /// <summary>One bond, joined to the character's master row and the table of bond levels.</summary>
    public sealed class CharaData(Character.List data)
    {
        private const int NoTable = -1;

        private MasterLl? _masterLl;
        private MasterCharacter.List? _masterCharacter;

        public Character.List Data { get; set; } = data;

        public int CharaId => Data.id;

        public int Lp => Data.lp;

        public int Ll => Data.ll;

        /// <summary>
        /// A null result is not kept, so the lookup is tried again until the master data has
        /// arrived.
        /// </summary>
        public MasterLl? MasterLl => _masterLl ??= ResponseCache.MetaGetData?.master_ll;

        public MasterCharacter.List? MasterCharacter => _masterCharacter ??= ResponseCache.MetaGetData?.GetCharacterFromId(CharaId);

        public int CharaNo => MasterCharacter?.no ?? 0;

        public int PrevNeedExp => TotalFor(Ll - 1) ?? 0;

        /// <summary>Bond points gathered within the current level.</summary>
        public int RelativeLp => Lp - PrevNeedExp;

        /// <summary>Bond points that the current level spans.</summary>
        public int NeedExp => GetNeedExp(Ll, true);

        public int GetNeedExp(int level, bool is_prev)
        {
            if (MasterLl is null)
            {
                return NoTable;
            }

            // The table holds running totals: with 100 for level 2 and 250 for level 3, level 3
            // spans 150, or 250 without is_prev. A level missing from the table gives 0.
            return TotalFor(level) - (is_prev ? TotalFor(level - 1) ?? 0 : 0) ?? 0;
        }

        public float GetLlRatio() => NeedExp <= 0 ? 0 : Math.Clamp((float)RelativeLp / NeedExp, 0, 1);

        public void ResetMaster()
        {
            _masterLl = null;
            _masterCharacter = null;
        }

        private int? TotalFor(int level) => MasterLl?.list.FindRow(row => row.ll == level)?.need_exp;
    }
}
