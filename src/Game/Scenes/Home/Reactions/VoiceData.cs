using MIRLAK.Network.Response;

namespace MIRLAK.SceneHome.CSV;

/// <summary>The voices of the player's collection.</summary>
public sealed record VoiceData(List<Collection.List.VoiceList> userVoiceList)
{
    public bool isGetVoice(int collectionId) => userVoiceList.Find(voice => voice.id == collectionId) is { is_get: not 0 };
}
