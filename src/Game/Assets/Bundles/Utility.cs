/*
 * Builds the names by which the bundle manager finds its bundles. Most getters join a folder
 * prefix to the caller's name after Lower; a few add a file prefix or padded numbers, and four
 * take no argument and return a constant. Nothing here holds state or looks at the manifest, so a
 * misspelt name comes to light only when the manager looks it up. The manager compares names
 * exactly and appends them to the server's address, so letter case, slashes and zero padding must
 * agree with the manifest.
 */
namespace MIRLAK.AssetBundle;

/// <summary>
/// The name of the bundle that holds each kind of asset: a folder and the asset's name in lower case.
/// Story text tables and charts alone keep their letter case.
/// </summary>
public static class Utility
{
    /// <summary>
    /// The prefixes that end in a slash are joined to a name with nothing between, so the slash
    /// must stay: without it "battle/chara/" and "abc" would run together as "battle/charaabc".
    /// </summary>
    public const string BattleCharaAssetBundleNameBase = "battle/chara/";
    public const string BattleCharaSkillChangeAssetBundleNameBase = "battle/abnormal/";
    public const string BattleCutinCardAssetBundleNameBase = "battle/cutin/card/";
    public const string BattleCutinCharaAssetBundleNameBase = "battle/cutin/chara/";
    /// <summary>
    /// Parent folder of the three prefixes below, so GetSoundAssetBundleName("bgm/x") and
    /// GetBgmAssetBundleName("x") give the same name, "sound/bgm/x".
    /// </summary>
    public const string SoundAssetBundleNameBase = "sound/";
    public const string BgmAssetBundleNameBase = "sound/bgm/";
    public const string SeAssetBundleNameBase = "sound/se/";
    public const string VoiceAssetBundleNameBase = "sound/voice/";
    public const string EmoteAssetBundleNameBase = "emote/";
    public const string LocalizeAssetBundleNameBase = "localize/";
    public const string ScriptAssetBundleNameBase = "script/";
    public const string TouchItemIconAssetBundleNameBase = "touch/itemicon/";
    public const string BgAssetBundleNameBase = "adv/bg/";
    public const string PhoneBgAssetBundleNameBase = "adv/phone/";
    public const string CardAssetBundleNameBase = "card/";
    public const string CardStoryAssetBundleNameBase = "cardstory/";
    public const string EnhanceTreeAssetBundleNameBase = "csv/enhance_tree/";
    public const string QuestMapAssetBundleNameBase = "questmap/";
    public const string CsvHomeAssetBundleNameBase = "csv/home/";
    /// <summary>
    /// A whole bundle name, not a prefix: its getter returns it as it stands.
    /// </summary>
    public const string CsvMotionPathAssetBundleName = "csv/motion_path";
    /// <summary>
    /// The digit belongs to the name, which has to match the manifest's entry letter for letter.
    /// </summary>
    public const string CsvVoicePathAssetBundleName = "csv/voice_path2";
    /// <summary>
    /// Despite the ending of its identifier this is a complete name, as is the user birthday one
    /// below; neither ends in a slash, and nothing is appended to them.
    /// </summary>
    public const string CsvTouchAssetBundleNameBase = "csv/touch";
    public const string CsvUserBirthdayAssetBundleNameBase = "csv/user_birthday";
    public const string CsvAdvAssetBundleNameBase = "csv/adv/";
    public const string UserIconAssetBundleNameBase = "usericon/";
    public const string UserIconFrameAssetBundleNameBase = "usericon_frame/";
    public const string MovieAssetBundleNameBase = "movie/";
    public const string CollectionBgAssetBundleNameBase = "collection/bg/";
    public const string SplashScreenAssetBundleNameBase = "splash/";
    public const string VidivozuBgAssetBundleNameBase = "vidivozu/bg/";
    public const string StillAssetBundleNameBase = "still/";
    /// <summary>
    /// Shares its parent folder with the vidivozu backgrounds, not with the stills above, so the
    /// same still name gives two different bundles depending on the getter.
    /// </summary>
    public const string CollectionStillAssetBundleNameBase = "vidivozu/still/";
    public const string RoomDateSceneAssetBundleNameBase = "roomdatescene/";
    public const string RoomDateScriptAssetBundleNameBase = "roomdatescript/";
    public const string RoomDateCharaAssetBundleNameBase = "model/chara/";
    public const string RoomDatePropAssetBundleNameBase = "model/prop/";
    /// <summary>
    /// Parent of the chara and prop motion folders below; a name passed to its getter may therefore
    /// carry "chara/" or "prop/" itself and reach the same bundles.
    /// </summary>
    public const string RoomDateMotionAssetBundleNameBase = "model/motion/";
    public const string RoomDateCharaMotionAssetBundleNameBase = "model/motion/chara/";
    public const string RoomDatePropMotionAssetBundleNameBase = "model/motion/prop/";
    public const string RoomDateEffectAssetBundleNameBase = "model/effect/";
    /// <summary>
    /// Lies under "adv/", beside the backgrounds, and not under "sound/voice/", so
    /// GetVoiceAssetBundleName does not reach these bundles.
    /// </summary>
    public const string SnsVoiceMsgAssetBundleNameBase = "adv/voice_msg/";
    public const string RediruvEffectAssetBundleNameBase = "rediruv/effect/";
    public const string RediruvThumbnailAssetBundleNameBase = "rediruv/thumbnail/";
    public const string RediruvLoadImageAssetBundleNameBase = "rediruv/loadimage/";
    public const string RhythmGameMusicScoreAssetBundleNameBase = "rhythmgame/musicscore/";
    public const string RhythmGameCharacterTextureAssetBundleNameBase = "rhythmgame/character/";
    public const string RhythmGameBossEnemyPrefabAssetBundleNameBase = "rhythmgame/bossenemy/";
    public const string RhythmGameBossEnemyCutInTextureAssetBundleNameBase = "rhythmgame/bosscutin/";
    public const string RhythmGameStagePrefabAssetBundleNameBase = "rhythmgame/stage/";
    public const string RhythmGameVehiclePrefabAssetBundleNameBase = "rhythmgame/vehicle/";
    public const string RhythmGameNotesPrefabAssetBundleNameBase = "rhythmgame/notes/";

    public static string GetBattleCharaAssetBundleName(string? name) => BattleCharaAssetBundleNameBase + Lower(name);

    public static string GetBattleCharaSkillChangeAssetBundleName(string? name) => BattleCharaSkillChangeAssetBundleNameBase + Lower(name);

    public static string GetBattleCutinCardAssetBundleName(string? name) => BattleCutinCardAssetBundleNameBase + Lower(name);

    public static string GetBattleCutinCharaAssetBundleName(string? name) => BattleCutinCharaAssetBundleNameBase + Lower(name);

    public static string GetSoundAssetBundleName(string? name) => SoundAssetBundleNameBase + Lower(name);

    public static string GetBgmAssetBundleName(string? name) => BgmAssetBundleNameBase + Lower(name);

    public static string GetSeAssetBundleName(string? name) => SeAssetBundleNameBase + Lower(name);

    public static string GetVoiceAssetBundleName(string? name) => VoiceAssetBundleNameBase + Lower(name);

    public static string GetEmoteAssetBundleName(string? name) => EmoteAssetBundleNameBase + Lower(name);

    public static string GetLocalizeAssetBundleName(string? name) => LocalizeAssetBundleNameBase + Lower(name);

    public static string GetScriptAssetBundleName(string? name) => ScriptAssetBundleNameBase + Lower(name);

    public static string GetTouchItemIconAssetBundleName(string? name) => TouchItemIconAssetBundleNameBase + Lower(name);

    public static string GetBgAssetBundleName(string? name) => BgAssetBundleNameBase + Lower(name);

    public static string GetPhoneBgAssetBundleName(string? name) => PhoneBgAssetBundleNameBase + Lower(name);

    public static string GetCardAssetBundleName(string? name) => CardAssetBundleNameBase + Lower(name);

    public static string GetCardStoryAssetBundleName(string? name) => CardStoryAssetBundleNameBase + Lower(name);

    public static string GetEnhanceTreeAssetBundleName(string? name) => EnhanceTreeAssetBundleNameBase + Lower(name);

    public static string GetQuestMapAssetBundleName(string? name) => QuestMapAssetBundleNameBase + Lower(name);

    public static string GetHomeCsvAssetBundleName(string? name) => CsvHomeAssetBundleNameBase + Lower(name);

    public static string GetMotionPathCsvAssetBundleName() => CsvMotionPathAssetBundleName;

    public static string GetVoicePathCsvAssetBundleName() => CsvVoicePathAssetBundleName;

    public static string GetTouchCsvAssetBundleName() => CsvTouchAssetBundleNameBase;

    public static string GetUserBirthdayCsvAssetBundleName() => CsvUserBirthdayAssetBundleNameBase;

    /// <summary>
    /// The name is joined as given, without Lower, so the caller must pass the exact letter case. A
    /// null adds nothing and leaves the bare folder.
    /// </summary>
    public static string GetAdvCsvAssetBundleName(string? assetName) => CsvAdvAssetBundleNameBase + assetName;

    public static string GetUserIconAssetBundleName(string? name) => UserIconAssetBundleNameBase + Lower(name);

    public static string GetUserIconFrameAssetBundleName(string? name) => UserIconFrameAssetBundleNameBase + Lower(name);

    public static string GetMovieAssetBundleName(string? name) => MovieAssetBundleNameBase + Lower(name);

    public static string GetCollectionBgAssetBundleName(string? name) => CollectionBgAssetBundleNameBase + Lower(name);

    public static string GetSplashScreenAssetBundleName(string? name) => SplashScreenAssetBundleNameBase + Lower(name);

    public static string GetVidivozuBgAssetBundleName(string? name) => VidivozuBgAssetBundleNameBase + Lower(name);

    public static string GetStillAssetBundleName(string? name) => StillAssetBundleNameBase + Lower(name);

    /// <summary>
    /// The number is written without padding, unlike the rhythm game's numbers: "Card01" and 2 give
    /// "still/card01_2". A null code still leaves the underscore, as in "still/_2".
    /// </summary>
    public static string GetStillAssetBundleName(string? cardCode, int imageNo) =>
        StillAssetBundleNameBase + Lower(cardCode) + "_" + imageNo;

    public static string GetCollectionStillAssetBundleName(string? name) => CollectionStillAssetBundleNameBase + Lower(name);

    public static string GetRoomDateSceneAssetBundleName(string? name) => RoomDateSceneAssetBundleNameBase + Lower(name);

    public static string GetRoomDateScriptAssetBundleName(string? name) => RoomDateScriptAssetBundleNameBase + Lower(name);

    public static string GetRoomDateCharaAssetBundleName(string? name) => RoomDateCharaAssetBundleNameBase + Lower(name);

    public static string GetRoomDatePropAssetBundleName(string? name) => RoomDatePropAssetBundleNameBase + Lower(name);

    public static string GetRoomDateMotionAssetBundleName(string? name) => RoomDateMotionAssetBundleNameBase + Lower(name);

    public static string GetRoomDateCharaMotionAssetBundleName(string? name) => RoomDateCharaMotionAssetBundleNameBase + Lower(name);

    public static string GetRoomDatePropMotionAssetBundleName(string? name) => RoomDatePropMotionAssetBundleNameBase + Lower(name);

    public static string GetRoomDateEffectAssetBundleName(string? name) => RoomDateEffectAssetBundleNameBase + Lower(name);

    public static string GetSnsVoiceMsgAssetBundleName(string? name) => SnsVoiceMsgAssetBundleNameBase + Lower(name);

    public static string GetRediruvEffectAssetBundleName(string? name) => RediruvEffectAssetBundleNameBase + Lower(name);

    /// <summary>
    /// Takes the complete file name, "tmb_" included, whereas the method below adds that part
    /// itself. Passing a full name to the other one would double it.
    /// </summary>
    public static string GetRawRediruvThumbnailAssetBundleName(string? name) => RediruvThumbnailAssetBundleNameBase + Lower(name);

    /// <summary>
    /// Code "Ab1" gives "rediruv/thumbnail/tmb_ab1", the same as the raw method gives for
    /// "TMB_Ab1".
    /// </summary>
    public static string GetRediruvThumbnailAssetBundleName(string code) => RediruvThumbnailAssetBundleNameBase + "tmb_" + Lower(code);

    public static string GetRawRediruvLoadImageAssetBundleName(string? name) => RediruvLoadImageAssetBundleNameBase + Lower(name);

    /// <summary>
    /// Works like the thumbnail pair, with "load_" as the added part: code "Ab1" gives
    /// "rediruv/loadimage/load_ab1".
    /// </summary>
    public static string GetRediruvLoadImageAssetBundleName(string code) => RediruvLoadImageAssetBundleNameBase + "load_" + Lower(code);

    /// <summary>
    /// The second getter that skips Lower: a code in the wrong letter case makes a different name,
    /// which the manager's exact comparison will not match.
    /// </summary>
    public static string GetRhythmGameMusicScoreAssetBundleName(string? code) => RhythmGameMusicScoreAssetBundleNameBase + code;

    /// <summary>
    /// Pads the character to three digits and the costume to four: 7 and 12 give
    /// "rhythmgame/character/007_0012". The widths are minimums, so a longer number is written in
    /// full and never cut.
    /// </summary>
    public static string GetRhythmGameCharacterTextureAssetBundleName(int characterId, int costumeId) =>
        RhythmGameCharacterTextureAssetBundleNameBase + $"{characterId:D3}_{costumeId:D4}";

    /// <summary>
    /// For callers that already hold the finished file name; it must carry the zero padding itself,
    /// since only letter case is changed here.
    /// </summary>
    public static string GetRhythmGameCharacterTextureAssetBundleName(string? name) =>
        RhythmGameCharacterTextureAssetBundleNameBase + Lower(name);

    public static string GetRhythmGameBossEnemyPrefabAssetBundleName(string? name) =>
        RhythmGameBossEnemyPrefabAssetBundleNameBase + Lower(name);

    public static string GetRhythmGameBossEnemyCutInTextureAssetBundleName(string? name) =>
        RhythmGameBossEnemyCutInTextureAssetBundleNameBase + Lower(name);

    public static string GetRhythmGameStagePrefabAssetBundleName(string? name) => RhythmGameStagePrefabAssetBundleNameBase + Lower(name);

    public static string GetRhythmGameVehiclePrefabAssetBundleName(string? name) =>
        RhythmGameVehiclePrefabAssetBundleNameBase + Lower(name);

    /// <summary>
    /// Pads the stage to two digits: 3 gives "rhythmgame/vehicle/vehicle_stage03" and 120 gives
    /// "vehicle_stage120" in the same folder. An int argument picks this overload, so a stage
    /// number held as a string goes to the one above and gets neither the "vehicle_stage" part nor
    /// the padding.
    /// </summary>
    public static string GetRhythmGameVehiclePrefabAssetBundleName(int stageId) =>
        RhythmGameVehiclePrefabAssetBundleNameBase + $"vehicle_stage{stageId:D2}";

    public static string GetRhythmGameNotesAssetBundleName(string? name) => RhythmGameNotesPrefabAssetBundleNameBase + Lower(name);

    /// <summary>
    /// Uses the invariant culture because the names are identifiers: under a Turkish culture, plain
    /// lowering would turn "I" into a dotless letter and the name would no longer match. A null
    /// becomes empty, so a getter then returns its bare prefix, such as "card/", instead of
    /// throwing; callers that may have no name must check for that before they load.
    /// </summary>
    private static string Lower(string? name) => name?.ToLowerInvariant() ?? "";
}
