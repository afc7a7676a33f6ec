/*
 * Picks and plays the map music for a quest and passes on sound effects; destroying the component
 * stops the music at once.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Sound;

namespace MIRLAK.SceneQuest;

/// <summary>The map's music, which ends with the scene, and the effects of the whole quest app.</summary>
public sealed class QuestSoundSystem : BehaviourBase
{
    private const string MapMusicFormat = "bgm008_0{0:0}";
    private const string BirthdayMusic = "bgm011";

    /// <summary>
    /// A birthday event has its own track whatever the map type. Otherwise only the main quest
    /// varies by type: type 2 there gives bgm008_02, while other quests use the number of NORMAL.
    /// </summary>
    public static string GetBGMPath(string questCode, int mapType) =>
        EventDataManager.GetByQuestCode(questCode)?.MasterData?.type == (int)EventType.CharacterBirthDay
            ? BirthdayMusic
            : string.Format(MapMusicFormat, questCode == SceneQuest.MainQuestCode ? mapType : (int)MasterQuest.MapType.NORMAL);

    public static void PlayBGM(int mapType, string questCode) => Sound.Manager.PlayBGM(GetBGMPath(questCode, mapType), BgmFadeType.FadeInOut, 0, true, "");

    public static void StopBGM(float fadeTime, bool bDestroy) => Sound.Manager.StopBGM(fadeTime, bDestroy);

    public static void PlaySE(SeId seId)
    {
        // Invalid stands for no sound and is skipped.
        if (seId != SeId.Invalid)
        {
            SePlayer.PlaySE(seId);
        }
    }

    protected override void OnDestroy()
    {
        StopBGM(0, true);
        base.OnDestroy();
    }
}
