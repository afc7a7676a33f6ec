/*
 * Builds the dress-up app's requests and sends them one by one through the sync queue. Every
 * method is an iterator, so nothing is built or sent until a caller runs the returned routine.
 * They keep no state here, though setting the home character also writes the current user's
 * record.
 */
using MIRLAK.Data;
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

    public static IEnumerator CallViewCollectionApi(int[]? collections)
    {
        var api = new CharacterSelectCollection();
        if (collections is { Length: > 0 })
        {
            // A null or empty array leaves the request's collection field as it was constructed.
            api.post_data.collection = [.. collections.Select(id => new CharacterSelectCollection.Collection { id = id })];
        }

        yield return api.Send(QueueType.SyncQueue);
    }

    /// <summary>The client takes the new home character as set before the server has answered.</summary>
    public static IEnumerator CallSetCharacterApi(int id, int[]? collections)
    {
        var api = new CharacterSetCharacter { post_data = { character_id = id } };
        if (collections is { Length: > 0 })
        {
            api.post_data.collection = [.. collections.Select(entry => new CharacterSetCharacter.Collection { id = entry })];
        }

        // Written before the send, so readers of the user see the new id while the request is
        // still waiting. With no current user the assignment is skipped but the request still goes
        // out.
        UserManager.GetCurrentUser()?.set_character_id = id;
        yield return api.Send(QueueType.SyncQueue);
    }

    public static IEnumerator CallGetCharacterCollection(int collectionType)
    {
        var api = new CharacterGetCollection { post_data = { vidivozu_type = collectionType } };
        yield return api.Send(QueueType.SyncQueue);
    }
}
