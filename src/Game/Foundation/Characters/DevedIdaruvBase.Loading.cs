/*
 * Loads rig data into character players, and creates players or changes their data, either
 * directly or as a coroutine. The creating methods build an object through NewPlayer, load into
 * it, and let KeepIf destroy it if no data came. The coroutines yield their request first and
 * their outcome last, so a caller has to take the final value and not the first.
 */
namespace EngineUtil.Emote;

public partial class DevedIdaruvBase
{
    /// <summary>A new character's rectangle: as high as the screen, in the proportions of a performer's frame.</summary>
    private static readonly Vector2 CharacterSize = new(520, 750);

    public static bool LoadEmoteCharacterData(RigPlayer? player, string filePath, Bundle? bundle)
    {
        if (player == null)
        {
            return false;
        }

        player.Load(filePath, bundle);
        return player.IsInitialized;
    }

    /// <summary>Its last value tells whether the data came.</summary>
    public static IEnumerator LoadAsyncEmoteCharacterData(RigPlayer? player, string filePath, Bundle? bundle)
    {
        if (player == null)
        {
            yield return false;
            yield break;
        }

        var request = RigPlayer.Request(filePath, bundle);
        yield return request;
        // The player is tested again inside TryLoad, because it was last checked before the wait.
        yield return TryLoad(player, request);
    }

    public static RigPlayer? CreateEmoteCharacterObject(Transform parent, string objName, string filePath, Bundle? bundle)
    {
        if (parent == null)
        {
            return null;
        }

        var player = NewPlayer(parent, objName);
        // The load's result is worked out first and then decides whether the new object survives.
        return KeepIf(LoadEmoteCharacterData(player, filePath, bundle), player);
    }

    /// <summary>Its last value is the new player, or null.</summary>
    public static IEnumerator CreateAsyncEmoteCharacterObject(Transform parent, string objName, string filePath, Bundle? bundle)
    {
        if (parent == null)
        {
            yield return null;
            yield break;
        }

        // The still empty object joins the parent before the request is made, so it is already in
        // the hierarchy during the wait.
        var player = NewPlayer(parent, objName);
        var request = RigPlayer.Request(filePath, bundle);
        yield return request;
        yield return KeepIf(TryLoad(player, request), player);
    }

    public static void UnLoadEmoteCharacterData(RigPlayer? player)
    {
        if (player != null)
        {
            player.Unload();
        }
    }

    public static bool ChangeTexture(RigPlayer? player, string filePath, Bundle? bundle)
    {
        // Unloading comes first, so when the load fails the earlier data is not put back; the
        // result is then false.
        UnLoadEmoteCharacterData(player);
        return LoadEmoteCharacterData(player, filePath, bundle);
    }

    public static IEnumerator AsyncChangeTexture(RigPlayer? player, string filePath, Bundle? bundle)
    {
        // Without a player this ends with no value at all, whereas LoadAsyncEmoteCharacterData
        // yields false.
        if (player != null)
        {
            UnLoadEmoteCharacterData(player);
            yield return LoadAsyncEmoteCharacterData(player, filePath, bundle);
        }
    }

    /// <summary>A request that found nothing leaves the player as it was.</summary>
    protected static bool TryLoad(RigPlayer? player, AsyncJob<Rig> request)
    {
        if (player == null || request.Result == null)
        {
            return false;
        }

        player.Load(request.Result);
        return true;
    }

    private static RigPlayer NewPlayer(Transform parent, string objName)
    {
        var created = new SceneObject(objName);
        created.Transform.SetParent(parent, false);
        var player = created.AddComponent<RigPlayer>();
        player.RectTransform.SizeDelta = CharacterSize;
        return player;
    }

    private static RigPlayer? KeepIf(bool loaded, RigPlayer player)
    {
        // The player is checked too, as it may be gone by the time an awaited request ends.
        if (!loaded && player != null)
        {
            Destroy(player.SceneObject);
        }

        return loaded ? player : null;
    }
}
