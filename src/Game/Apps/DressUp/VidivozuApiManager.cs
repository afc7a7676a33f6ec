using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneVidivozu;

/// <summary>The dress-up app's requests. Each waits until the answer, or its failure, has been dealt with.</summary>
public static class VidivozuApiManager
{
    public static IEnumerator CallCollectionSetApi(int chara_id, int collection_id)
    {
        var api = new CharacterSetCollection { post_data = { character_id = chara_id, collection_id = collection_id } };
        yield return api.Send(QueueType.SyncQueue);
    }
}
