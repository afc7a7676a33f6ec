namespace RhythmGame;

/// <summary>Plays the team's lines in a battle. Each member has a voice source of its own, so that lines can overlap.</summary>
public static class CharacterVoiceManager
{
    public const string CueSheetNameFormat = "RhythmGame_ch{0}";

    /// <summary>The place of an id is the number of its voice source.</summary>
    private static readonly List<int> charaIdList = [];

    public static IEnumerator LoadAsync(int charaId)
    {
        if (HasRoomFor(charaId))
        {
            yield return CueSoundManager.Download(SheetOf(charaId), "", Enrol, null, CueSoundManager.Kind.None);
        }

        // The members load side by side, so the room may have been taken meanwhile.
        void Enrol()
        {
            if (HasRoomFor(charaId))
            {
                charaIdList.Add(charaId);
            }
        }
    }

    public static IEnumerator SetAsync()
    {
        CueSoundManager.UnLoadQueSheetAll(CueSoundManager.Kind.Voice);
        for (var i = 0; i < charaIdList.Count; i++)
        {
            yield return CueSoundManager.LoadQueSheet(
                SheetOf(charaIdList[i]), null, null, CueSoundManager.GetVoice(i), isStreaming: false, CueSoundManager.Kind.None);
        }
    }

    /// <summary>Answers the id of the playback; 0 for a character whose lines are not loaded.</summary>
    public static uint PlayVoice(int charaId, int cueId) =>
        charaIdList.IndexOf(charaId) is >= 0 and var source ? CueSoundManager.GetVoice(source).Play(cueId).Id : 0;

    public static bool IsPlayingVoice(int charaId, int cueId) => VoiceOf(charaId)?.IsPlaying(cueId) == true;

    /// <summary>The source that plays a character's lines; null for a character whose lines are not loaded.</summary>
    public static SoundSource? VoiceOf(int charaId) => charaIdList.IndexOf(charaId) is >= 0 and var source ? CueSoundManager.GetVoice(source) : null;

    public static uint PlayVoice(int charaId, string cueName)
    {
        Sound.Manager.PlayVoice(cueName, isOverlap: true);
        return 0;
    }

    public static void UnLoad()
    {
        charaIdList.ForEach(charaId => CueSoundManager.UnLoadQueSheet(SheetOf(charaId)));
        charaIdList.Clear();
    }

    private static bool HasRoomFor(int charaId) => !charaIdList.Contains(charaId) && charaIdList.Count < CueSoundManager.VoiceNum;

    private static string SheetOf(int charaId) => string.Format(CueSheetNameFormat, charaId.ToString("D3"));
}
