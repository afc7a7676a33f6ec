/*
 * Turns the battle's sound requests into cue names and passes them to the shared sound Manager,
 * while effects are played by number through CueSoundManager. Everything but the teardown is
 * static and keeps no state, so callers need no instance. Voices are asked for by index into
 * battleVoiceFileName, whose entry VoiceName fills in with the character and a variant. The
 * component's own part is to cut the music when it is destroyed.
 */
using MIRLAK.Util.Sound;
using Sound;

namespace MIRLAK.SceneBattle;

/// <summary>The battle's voices, stage music and sound effects.</summary>
public sealed class BattleSoundSystem : BehaviourBase
{
    /// <summary>The voice names by file: {0} the character id, {1} the variant.</summary>
    public static readonly string[] battleVoiceFileName =
    [
        "vo{0:D3}_battle001",
        "vo{0:D3}_battle002",
        "vo{0:D3}_battle003_{1:D2}",
        "vo{0:D3}_battle004_{1:D2}",
        "vo{0:D3}_battle005_{1:D2}",
        "vo{0:D3}_battle006_{1:D2}",
        "vo{0:D3}_battle007_{1:D2}",
        "vo{0:D3}_battle008_{1:D2}",
        "vo{0:D3}_battle009_{1:D2}",
        "vo{0:D3}_battle010_{1:D2}",
        "vo{0:D3}_battle011_{1:D2}",
        "vo{0:D3}_battle012_{1:D2}",
        "vo{0:D3}_battle013",
        "vo{0:D3}_battle014",
        "vo{0:D3}_battle015",
        "vo{0:D3}_battle016",
        "vo{0:D3}_battle017",
        "vo{0:D3}_battle018",
        "vo{0:D3}_battle019",
    ];

    private const string StageMusicFormat = "stage{0:0000}";
    private const string ResultMusic = "bgm010";
    private const float StageMusicFade = 0.5f;

    private static readonly string[] cyalumeEffects = ["battle011", "battle012", "battle013"];

    /// <summary>The cue name of a voice; a variant of -1 is drawn: 1-2 for the grade voices, 1-3 for the skill and chain voices.</summary>
    public static string VoiceName(int fileID, int chara, int randNo)
    {
        if (randNo == -1)
        {
            // Range leaves out its upper bound, so indexes 2-4 give variant 1 or 2 and indexes
            // 5-11 give 1 to 3. The other names have no {1}, so the -1 kept for them does not
            // show. Each draw uses up a value of BattleRandom, the sequence that grades and
            // criticals draw from too.
            randNo = fileID switch
            {
                >= 2 and <= 4 => BattleRandom.Range(1, 3),
                >= 5 and <= 11 => BattleRandom.Range(1, 4),
                _ => -1,
            };
        }

        // VoiceName(2, 7, 1) gives "vo007_battle003_01": the index is one less than the number in
        // the name.
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, battleVoiceFileName[fileID], chara, randNo);
    }

    public static void PlayVoice(int fileID, int chara, int randNo, bool isOverlap)
    {
        // An index outside the table plays nothing; it has to be caught here because VoiceName
        // looks it up unchecked.
        if (fileID >= 0 && fileID < battleVoiceFileName.Length)
        {
            PlayVoice(VoiceName(fileID, chara, randNo), isOverlap);
        }
    }

    public static void PlayVoice(string fileName, bool isOverlap) => Manager.PlayVoice(fileName, isOverlap);

    public static void StopVoice() => Manager.StopVoice();

    public static bool isPlayVoice() => Manager.isPlayVoice();

    /// <summary>The music of a stage attribute.</summary>
    public static void PlayBGM(int stageId) =>
        Manager.PlayBGM(string.Format(System.Globalization.CultureInfo.InvariantCulture, StageMusicFormat, stageId), BgmFadeType.CrossFade, StageMusicFade, true);

    public static void PlayResultBGM() => Manager.PlayBGM(ResultMusic, BgmFadeType.FadeInOut);

    public static void StopBGM(float fadeTime, bool bDestroy) => Manager.StopBGM(fadeTime, bDestroy);

    public static void PlaySE(int seId, bool isLoop) => CueSoundManager.SE.Play(seId, 0, isLoop);

    public static void StopCyalumesSE()
    {
        foreach (var effect in cyalumeEffects)
        {
            Manager.StopSE(effect);
        }
    }

    public static void Initialize() => Manager.Initialize();

    protected override void OnDestroy()
    {
        StopBGM(0, true);
        base.OnDestroy();
    }
}
