/*
 * Turns a character number and a voice occasion into a voice file name and hands it to the sound
 * manager. Both overloads end in the one that takes a file name, which stops a voice still playing
 * before it starts the next.
 */
namespace MIRLAK.Gacha;

/// <summary>Plays what a character says about a drawn card.</summary>
public sealed class VoiceManager : BehaviourSingleton<VoiceManager>
{
    /// <summary>
    /// Indexed by the number of a GachaVoiceId, so the order here must match the enum: charaId 3
    /// with CHARA_SSR takes index 1 and gives VO003_menu009.
    /// </summary>
    private static readonly string[] voiceFileFormats =
        ["VO{0:D3}_menu008", "VO{0:D3}_menu009", "VO{0:D3}_menu010_01", "VO{0:D3}_menu011", "VO{0:D3}_menu012", "VO{0:D3}_menu013"];

    private static readonly Dictionary<int, string> MemoryCommonVoicePathSpecific = new() { [8] = "VO008_menu010_01" };

    public enum GachaVoiceId
    {
        CHARA_COMMON,
        CHARA_SSR,
        CHARA_UR,
        MEMORY_COMMON,
        MEMORY_SSR,
        MEMORY_UR,
    }

    public static bool isPlayVoice() => Sound.Manager.isPlayVoice();

    public static void PlayVoice(int charaId, GachaVoiceId voiceId, bool isOverlap)
    {
        var special = voiceId == GachaVoiceId.MEMORY_COMMON ? MemoryCommonVoicePathSpecific.GetValueOrDefault(charaId) : null;
        PlayVoice(special ?? string.Format(voiceFileFormats[(int)voiceId], charaId), isOverlap);
    }

    public static void PlayVoice(string fileName, bool isOverlap)
    {
        if (isPlayVoice())
        {
            Sound.Manager.StopVoice();
        }

        Sound.Manager.PlayVoice(fileName, isOverlap);
    }
}
