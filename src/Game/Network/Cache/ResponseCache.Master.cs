/*
 * Forwards each lookup to the MetaGetData slot of this same static class, so callers need no null
 * check before asking, only on the answer. Nothing is cached here: the slot is read at each call,
 * and replacing it changes what the lookups answer from then on.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network;

// Short cuts into the master data. Each answers null until it has arrived.
public static partial class ResponseCache
{
    /// <summary>
    /// The number and the id of a character are both plain ints, so the compiler does not notice
    /// when this and the next lookup are mixed up.
    /// </summary>
    public static MasterCharacter.List? GetMasterCharacterFromNo(int charaNo) => MetaGetData?.GetCharacterFromNo(charaNo);

    public static MasterCharacter.List? GetMasterCharacterFromId(int charaId) => MetaGetData?.GetCharacterFromId(charaId);

    public static MasterSnsRoom.List? GetMasterSnsRoom(int roomId) => MetaGetData?.GetSnsRoom(roomId);

    public static MasterBanner.List? GetMasterBanner(int bannerId) => MetaGetData?.GetBanner(bannerId);

    public static MasterQuest.List? GetMasterQuest(int questId) => MetaGetData?.GetQuest(questId);

    public static MasterItem.List? GetMasterItem(int itemId) => MetaGetData?.GetItem(itemId);

    public static MasterItem.List[]? GetMasterItems(int itemType) => MetaGetData?.GetItems(itemType);

    public static MasterScenario.List? GetMasterScenario(int scenarioId) => MetaGetData?.GetScenario(scenarioId);

    public static MasterGacha.List? GetMasterGacha(int gachaId) => MetaGetData?.GetGacha(gachaId);

    public static MasterBattleStage.List? GetBattleStage(int partId) => MetaGetData?.GetBattleStage(partId);

    public static MasterEvent.List? GetMasterEvent(int eventID) => MetaGetData?.GetMasterEvent(eventID);

    public static MasterHomeImage.List? GetMasterHomeImage(int collection_id) => MetaGetData?.GetMasterHomeImage(collection_id);

    public static MasterStill.List? GetMasterStill(int collection_id) => MetaGetData?.GetMasterStill(collection_id);

    public static MasterHomeStill.List? GetMasterHomeStill(int collection_id) => MetaGetData?.GetMasterHomeStill(collection_id);

    public static MasterCollection.List? GetMasterCollection(int collection_id) => MetaGetData?.GetCollection(collection_id);

    public static MasterTiktok.List? GetMasterTiktok(int tiktok_Id) => MetaGetData?.GetMasterTiktok(tiktok_Id);

    public static MasterMusic.List? GetMasterMusic(int music_id) => MetaGetData?.GetMusic(music_id);

    public static MasterMusicScore.List? GetMasterMusicScore(int score_id) => MetaGetData?.GetMusicScore(score_id);

    public static MasterBattleType.List? GetMasterBattleType(int id, int rank) => MetaGetData?.GetBattleType(id, rank);

    /// <summary>
    /// Before the data is there this is null, not an empty array, so a loop over it needs a check
    /// first.
    /// </summary>
    public static MasterBattleType.List[]? GetMasterBattleTypes(int id) => MetaGetData?.GetBattleTypes(id);

    /// <summary>
    /// Fixed to level 1; for another level, ask MetaGetData itself.
    /// </summary>
    public static MasterPassiveSkill.List? GetMasterPassiveSkill(int id) => MetaGetData?.GetPassiveSkill(id, lv: 1);

    /// <summary>
    /// The moment is the caller's choice, as no clock is read here.
    /// </summary>
    public static MasterEvent.List[]? GetMasterEventByHoldEvents(DateTime time) => MetaGetData?.GetMasterEventByHoldEvents(time);
}
