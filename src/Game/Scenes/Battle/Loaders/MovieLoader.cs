using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.SceneBattle.Loader;

/// <summary>Gets the cut-in movies of animated cards ready in the battle's movie players.</summary>
public sealed class MovieLoader
{
    /// <summary>Nothing for a card without a master row, one that is not animated, or when no player can be made for it.</summary>
    public static IEnumerator LoadCardMovie(bool isPlayer, int charaNo, int charaCardId)
    {
        if (CardDataManager.GetCharaCardByCardID_NoUser(charaCardId, 1).master_charaCard is not { } master)
        {
            yield break;
        }

        if (master.IsAnim() && (MovieSystem.Exist(isPlayer, charaNo) || MovieSystem.TryCreateMoviePlayer(isPlayer, charaNo))
            && MovieSystem.Find(isPlayer, charaNo) is { } player)
        {
            yield return CardMovieLoader.Load(player.Prepare, charaCardId, bStreaming: false, routineHost: null, bNoError: false, bUseLocalWWW: false);
        }
    }
}
