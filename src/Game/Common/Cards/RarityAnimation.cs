/*
 * Waits until the clip player is active in the scene, then starts the loop that suits the card and
 * ends.
 */
namespace MIRLAK.Common;

/// <summary>Starts the looping rarity effect of a card view, once the view is visible.</summary>
public static class RarityAnimation
{
    public enum CardSize
    {
        S,
        M,
        L,
    }

    public static IEnumerator Play(ClipPlayer? anim, CardSize cardSize, bool bURPlus, bool bUrDistribution = false)
    {
        // The null test is repeated on each pass because the player may be destroyed during the
        // wait.
        while (anim != null && !anim.SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        if (anim == null)
        {
            yield break;
        }

        anim.Enabled = true;
        // The first match wins: distribution beats UR+, and size matters for UR+ alone.
        anim.Play((bUrDistribution, bURPlus, cardSize) switch
        {
            (true, _, _) => "URcard_Distribution_Loop",
            (_, true, CardSize.S) => "UR+_Loop_S",
            (_, true, CardSize.M) => "UR+_Loop_M",
            (_, true, CardSize.L) => "UR+_Loop_L",
            _ => "Nomal_Loop",
        });
    }
}
