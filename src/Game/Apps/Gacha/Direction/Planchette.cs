using Hexmoor.Engine;

namespace MIRLAK.Gacha.Direction;

/// <summary>The pointer that glides over the board to each letter.</summary>
public sealed class Planchette : UIBase
{
    [Bound] private Transform?[] positions = [];
    [Bound] private Transform?[] specificPositions = [];
    [Bound] private Transform? rootPlanchetteTrans;
    [Bound] private SceneObject? rareObj;
    [Bound] private SceneObject? chargePlanchetteObj;
    [Bound] private SceneObject? freePlanchetteObj;

    private Routine? coMovePlanchette;

    /// <summary>Glides to a letter or mark after a delay; a character without a place on the board leaves it where it is.</summary>
    public IEnumerator MovePlanchette(char c, float duration, float delay)
    {
        if (coMovePlanchette != null)
        {
            StopRoutine(coMovePlanchette);
            coMovePlanchette = null;
        }

        // The glide's own run, done however it ends: run to its end, stopped by a skip or hidden with the board.
        var move = coMovePlanchette = StartRoutine(Move(c, duration, delay));
        yield return move;
    }

    public void SetPlanchetteType(bool isVirtual)
    {
        SetActive(freePlanchetteObj, isVirtual);
        SetActive(chargePlanchetteObj, !isVirtual);
    }

    public void SetRarePlanchette(bool isRare) => SetActive(rareObj, isRare);

    /// <summary>Ends the wait for a glide; one already under way runs on to its letter.</summary>
    public void Skip()
    {
        if (coMovePlanchette != null)
        {
            StopRoutine(coMovePlanchette);
            coMovePlanchette = null;
        }
    }

    /// <summary>Where a character stands on the board, if it has a place.</summary>
    public Transform? Target(char c) => c switch
    {
        '1' => specificPositions.ElementAtOrDefault(0),
        '2' => specificPositions.ElementAtOrDefault(1),
        >= 'a' when c - 'a' < positions.Length => positions[c - 'a'],
        _ => null,
    };

    private IEnumerator Move(char c, float duration, float delay)
    {
        if (Target(c) is not { } target || rootPlanchetteTrans == null)
        {
            coMovePlanchette = null;
            yield break;
        }

        var tween = PositionTween.Begin(rootPlanchetteTrans.SceneObject, null, target.LocalPosition, duration, delay, local: true);
        while (tween.IsPlaying)
        {
            yield return null;
        }

        coMovePlanchette = null;
    }
}
