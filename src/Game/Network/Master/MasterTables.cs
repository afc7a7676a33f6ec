/*
 * Holds one object per master table in a public field and treats those fields as a list through
 * reflection, so that work on the whole set needs no code per table. TableFields is built once for
 * the type and shared by its instances; GetTable turns one of its entries into the table object of
 * a given instance. MergeWith and ShareTablesWith both walk that list, the first calling each
 * table's own MergeWith with its counterpart, the second handing over references. A table declared
 * here as a public instance field joins in without further code, but its type must derive from
 * MasterTable.
 */
using System.Reflection;
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

/// <summary>The master data: every table of game definitions. Tables are cached, merged and written in the order declared here.</summary>
public partial class MasterTables : ApiResponseBase
{
    /// <summary>
    /// Each field starts with a fresh table object rather than null, so the loops below can call
    /// into a table that no data has filled. The place of a declaration matters: TableFields sorts
    /// by metadata token, which follows the order in the source, so moving a field moves its table
    /// in that order, and renaming it changes the table's key.
    /// </summary>
    public MasterActiveSkill master_active_skill = new();
    public MasterActiveSkillText master_active_skill_text = new();
    public MasterBanner master_banner = new();
    public MasterBattleStage master_battle_stage = new();
    public MasterCardLv master_card_lv = new();
    public MasterCardStory master_card_story = new();
    public MasterCharaCard master_chara_card = new();
    public MasterCharacter master_character = new();
    public MasterChat master_chat = new();
    public MasterCollection master_collection = new();
    public MasterMovieStill master_movie_still = new();
    public MasterCostume master_costume = new();
    public MasterDebitCard master_debit_card = new();
    public MasterFragment master_fragment = new();
    public MasterGacha master_gacha = new();
    public MasterHomeBgm master_home_bgm = new();
    public MasterHomeImage master_home_image = new();
    public MasterItem master_item = new();
    public MasterLl master_ll = new();
    public MasterMemoryCard master_memory_card = new();
    public MasterPassiveSkill master_passive_skill = new();
    public MasterPhone master_phone = new();
    public MasterPlayerLv master_player_lv = new();
    public MasterQuest master_quest = new();
    public MasterReactionItem master_reaction_item = new();
    public MasterScenario master_scenario = new();
    public MasterSnsRoom master_sns_room = new();
    public MasterSuggestion master_suggestion = new();
    public MasterSupportItem master_support_item = new();
    public MasterVoice master_voice = new();
    public MasterShop master_shop = new();
    public MasterShopLineupCategory master_shop_lineup_category = new();
    public MasterTutorials master_tutorials = new();
    public MasterMission master_mission = new();
    public MasterEvent master_event = new();
    public MasterJob master_job = new();
    public MasterSale master_sale = new();
    public MasterEventItem master_event_item = new();
    public MasterIcon master_icon = new();
    public MasterBattleType master_battle_type = new();
    public MasterAge master_age = new();
    public MasterCoin master_coin = new();
    public MasterMovie master_movie = new();
    public MasterStill master_still = new();
    public MasterGachaItem master_gacha_item = new();
    public MasterBoxGacha master_box_gacha = new();
    public MasterFrame master_frame = new();
    public MasterHomeIcon master_home_icon = new();
    public MasterLocation master_location = new();
    public MasterOrder master_order = new();
    public MasterWeekQuest master_week_quest = new();
    public MasterMusic master_music = new();
    public MasterMusicScore master_music_score = new();
    public MasterRoomDate master_room_date = new();
    public MasterRoomDateItem master_room_date_item = new();
    public MasterRoomDateLocation master_room_date_location = new();
    public MasterRoomDateFootMark master_room_date_foot_mark = new();
    public MasterTiktok master_tiktok = new();
    public MasterTiktokTag master_tiktok_tag = new();
    public MasterTiktokAccount master_tiktok_account = new();
    public MasterTiktokComment master_tiktok_comment = new();
    public MasterTiktokEffect master_tiktok_effect = new();
    public MasterCardTreeItem master_card_tree_item = new();
    public MasterCardTreeItemCategory master_card_tree_item_category = new();
    public MasterSkillLvUpItem master_skill_lv_up_item = new();
    public MasterBattleStartMessage master_battle_start_message = new();
    public MasterBattleCostume master_battle_costume = new();
    public MasterHomeStill master_home_still = new();
    public MasterJobItem master_job_item = new();
    public MasterCelebrateBirthdayItem master_celebrate_birthday_item = new();
    public MasterInviteDate master_invite_date = new();
    public MasterInviteTicketItem master_invite_ticket_item = new();

    /// <summary>The table fields in order. A field's name is the table's key, in JSON and in the index.</summary>
    public static IReadOnlyList<FieldInfo> TableFields { get; } =
    [
        .. typeof(MasterTables).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(table => table.MetadataToken),
    ];

    /// <summary>
    /// Reads the field from this instance, so the shared FieldInfo works for any record. The cast
    /// throws for a field that is not a MasterTable, and a field that was set to null comes back as
    /// null and fails in the caller.
    /// </summary>
    public MasterTable GetTable(FieldInfo table) => (MasterTable)table.GetValue(this)!;

    /// <summary>Completes an answer of changed pages with everything else that the held master data has.</summary>
    public void MergeWith(MasterTables held)
    {
        // One FieldInfo reads both records, so a table meets only its counterpart, such as
        // master_item with the held master_item.
        foreach (var table in TableFields)
        {
            GetTable(table).MergeWith(held.GetTable(table));
        }
    }

    /// <summary>Gives the other record these very table objects.</summary>
    public void ShareTablesWith(MasterTables other)
    {
        // Only references are handed over. The other record's former table objects are dropped
        // from it, and from then on a change to the rows of a table made through one record shows
        // in the other.
        foreach (var table in TableFields)
        {
            table.SetValue(other, GetTable(table));
        }
    }
}
