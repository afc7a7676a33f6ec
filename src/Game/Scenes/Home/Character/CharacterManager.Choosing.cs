/*
 * Picks the line a character says for a reaction key. The rows of the key come from
 * HomeCsvManager, IsClearedCondition keeps those whose condition word and relation level hold, and
 * Draw takes one of them at random. Holds translates each word into a question to the clock, the
 * cached responses, the app menu or the still's current animation. Draw also leans on
 * playedMessageID, which the speaking code sets once a line has been started, to avoid saying the
 * same line twice running.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneHome.CSV;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneMission;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.Util.Still;

namespace MIRLAK.SceneHome.Character;

// Which line suits the moment.
public sealed partial class CharacterManager
{
    public const int BeginMorningHour = 5;
    public const int EndMorningHour = 12;
    public const int BeginEveningHour = 12;
    public const int EndEveningHour = 18;
    public const int BeginNightHour = 18;
    public const int EndNightHour = 24;
    public const int BeginMidNightHour = 0;
    public const int EndMidNightHour = 5;
    public const int InductionJobsGoldCount = 400;
    private const int FewestLinesWithoutRepeat = 3;
    private const string CharacterBirthday = "birthday_chara";
    private const string PlayerBirthday = "birthday_player";

    /// <summary>
    /// The id of the last line said, or empty when Draw has just left that line out.
    /// </summary>
    private string playedMessageID = "";

    /// <summary>The parts of the day, by the device's clock.</summary>
    public enum PlayTimeType
    {
        Generic = 0,
        Morning = 1,
        Evening = 2,
        Night = 3,
        MidNight = 4,
        Invalid = 5,
    }

    private static DateTime LocalNow => GameTimer.Now.ToLocalTime();

    /// <summary>
    /// The first hour of a part belongs to it and the last does not: 4 is MidNight, 5 is Morning,
    /// 12 is Evening and 18 is Night. Together the ranges cover 0 to 23.
    /// </summary>
    private static PlayTimeType TimeOfDay => LocalNow.Hour switch
    {
        >= BeginMidNightHour and < EndMidNightHour => PlayTimeType.MidNight,
        >= BeginMorningHour and < EndMorningHour => PlayTimeType.Morning,
        >= BeginEveningHour and < EndEveningHour => PlayTimeType.Evening,
        >= BeginNightHour and < EndNightHour => PlayTimeType.Night,
        _ => PlayTimeType.Invalid,
    };

    /// <summary>
    /// An empty result means that no line suits, and PlayMessage then says nothing.
    /// </summary>
    public string SearchReactionData(string key) => Draw(HomeCsvManager.GetConditionsByKey(key))?.voiceID ?? "";

    public MovieStillConditionData? SearchMovieStillReactionData(string key) => Draw(HomeCsvManager.GetMovieStillConditionsByKey(key));

    /// <summary>
    /// A number below 1 asks for no level. Otherwise the character's Ll must reach it, and a
    /// character that is not found fails, because comparing null with a number is false.
    /// </summary>
    public bool IsClearedCondition(ConditionData row) =>
        Holds(row.conditionBranch) && (row.relationJudgeNumber < 1 || Data.CharacterManager.GetById(characterId)?.Ll >= row.relationJudgeNumber);

    /// <summary>
    /// A missing month or day never matches, so a player without a birthday on record gets no
    /// birthday line.
    /// </summary>
    private static bool IsToday(int? month, int? day) => LocalNow.Month == month && LocalNow.Day == day;

    /// <summary>
    /// Counts a box that is not cleared and whose master row exists and is not daily; a box without
    /// a master row is passed over.
    /// </summary>
    private static bool HasOpenRoomDate() => (ResponseCache.CharacterGetRoomDate?.room_date.memory_box).AnyRow(box =>
        box.is_clear == 0 && ResponseCache.MetaGetData?.master_room_date.list.FindRow(date => date.room_date_id == box.room_date_id) is { is_daily: not 1 });

    /// <summary>
    /// An event counts only when it is open and also has an active icon in the menu, matched by
    /// event id.
    /// </summary>
    private static bool ShowsAnOpenEvent() =>
        AppMenuManager.GetActiveEventIcons(false) is { } icons && EventDataManager.GetNowOpenEvents(false) is { } open
        && icons.Any(icon => open.Any(held => held.EventId == icon.EventID));

    /// <summary>
    /// Status 0 marks the entries that count. One whose collection type cannot be found is included
    /// along with chats and phone calls.
    /// </summary>
    private static bool HasUnreadConversation() => (LineDataManager.Cache?.collection).AnyRow(entry =>
        entry.status == 0 && (CollectionType?)ResponseCache.GetMasterCollection(entry.id)?.collection_type is null or CollectionType.Chat or CollectionType.Phone);

    // A birthday line wins over any other.
    private T? Draw<T>(List<T>? lines) where T : ConditionData
    {
        // FindAll returns a new list, so the removal below leaves the table's own rows alone.
        var candidates = lines?.FindAll(IsClearedCondition) ?? [];
        // With lines A, B and C and B said last, the draw is between A and C. With only two
        // candidates B stays in, or the other line would be certain. The id is cleared, so B can
        // be drawn again next time unless a new line is said first.
        if (candidates.Count >= FewestLinesWithoutRepeat && candidates.Find(line => line.MessageId == playedMessageID) is { } repeat)
        {
            candidates.Remove(repeat);
            playedMessageID = "";
        }

        // Taken after the repeat is removed: if a birthday line was said last and two ordinary
        // lines also hold, this draw falls to the ordinary ones.
        var birthday = candidates.FindAll(line => line.conditionBranch is CharacterBirthday or PlayerBirthday);
        var pool = birthday.Count > 0 ? birthday : candidates;
        return pool.Count > 0 ? pool[Randomness.Range(0, pool.Count)] : null;
    }

    /// <summary>
    /// Words are matched exactly, and a misspelt one in the table counts as true. The limit for
    /// induction_parttime is exclusive: a total of 399 holds, 400 does not. The movie still words
    /// depend on nowMovieStillAnim, which MovieStillAnim sets at each step.
    /// </summary>
    private bool Holds(string word) => word switch
    {
        "time_morning" => TimeOfDay == PlayTimeType.Morning,
        "time_daytime" => TimeOfDay == PlayTimeType.Evening,
        "time_night" => TimeOfDay == PlayTimeType.Night,
        "time_midnight" => TimeOfDay == PlayTimeType.MidNight,
        CharacterBirthday => ResponseCache.MetaGetData?.master_character.GetFromNo(characterId) is { } character && IsToday(character.birth_month, character.birth_day),
        PlayerBirthday => IsToday(UserManager.GetCurrentUser()?.birth_day_month, UserManager.GetCurrentUser()?.birth_day_date),
        "vip_user" => UserManager.IsVipUser(),
        "chara_gleefilly" => PlayParameter.PlayParameter.SkinshipResult == ReActionSystem.InputTableType.VERYGOOD,
        "induction_present" => PresentDataManager.GetsByUnGetPresent().Count > 0,
        "induction_mission" => MissionApiManager.GetMissionbadgeNum(false) > 0,
        "induction_cardstory" => CardStoryData.IsBadge(),
        "induction_parttime" => ItemDataManager.TotalCountByItemType(ItemType.Virtual) < InductionJobsGoldCount,
        "induction_room_date" => HasOpenRoomDate(),
        "induction_event" => ShowsAnOpenEvent(),
        "induction_sns" => HasUnreadConversation(),
        "induction_rediruv" => TiktokDataManager.Data?.Values.Any(video => video.IsGet && !video.IsView) == true,
        "exe_app_generic" => AppMenuManager.ExeAppType != 0,
        "exe_app_event" => AppMenuManager.ExeAppType == HomeIcon.Event,
        "exe_app_gacha" => AppMenuManager.ExeAppType == HomeIcon.Gacha,
        "exe_app_parttime" => AppMenuManager.ExeAppType == HomeIcon.Jobs,
        "exe_app_quest" => AppMenuManager.ExeAppType == HomeIcon.Quest,
        "movie_still_animation_loop" => nowMovieStillAnim == StillUtil.AnimationKind.Wait,
        "movie_still_animation_a" => nowMovieStillAnim == StillUtil.AnimationKind.A,
        "movie_still_animation_b" => nowMovieStillAnim == StillUtil.AnimationKind.B,

        // These always hold, and so does any word that is not known here.
        "time_generic" or "induction_gacha" or "induction_quest" or "induction_card" or "induction_shop" => true,
        _ => true,
    };
}
