using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.Direction;

/// <summary>
/// The talking board of a draw's presentation: the planchette glides from letter to letter, one stop for each prize, and every stop lights
/// its letter in the glow that the prize is first shown with.
/// </summary>
public sealed class DirectionTop : UIBase
{
    // The walk speeds up as it goes: a delay and a glide for each letter's place.
    private static readonly float[] Delays = [0, 0.3f, 0.9f, 0.15f, 0.15f, 0.9f, 0.1f, 0.1f, 0.1f, 0.1f];
    private static readonly float[] Durations = [0.6f, 0.6f, 0.3f, 0.3f, 0.3f, 0.15f, 0.15f, 0.15f, 0.15f, 0.15f];

    [Bound] private Planchette? planchette;
    [Bound] private VillaTexts? villaTexts;
    [Bound] private RawImage? baseTexture;
    [Bound] private Texture?[] baseTextures = [];
    [Bound] private SceneObject? eyeNormalObj;
    [Bound] private SceneObject? eyeRareObj;

    private Routine? coProcPlanchette;

    /// <summary>The free gacha has a board and a planchette of its own.</summary>
    public void Init(bool isVirtual)
    {
        var index = isVirtual ? 1 : 0;
        if (index < baseTextures.Length)
        {
            SetTexture(baseTexture, baseTextures[index]);
        }

        planchette?.SetPlanchetteType(isVirtual);
    }

    public void SetPlanchetteRareObj(bool isRare) => planchette?.SetRarePlanchette(isRare);

    public void SetSkullEye(bool isRare)
    {
        SetActive(eyeRareObj, isRare);
        SetActive(eyeNormalObj, !isRare);
    }

    /// <summary>Spells the text, letter i for prize i, until its end or a skip.</summary>
    public IEnumerator ProcPlanchette(string gachaText, DirectionData[] directionData)
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        // The walk's own run, which a skip stops: it is over however it ends, hidden with the board too.
        var walk = coProcPlanchette = StartRoutine(Walk(gachaText, directionData));
        yield return walk;
        if (coProcPlanchette == walk)
        {
            coProcPlanchette = null;
        }
    }

    public void Skip()
    {
        if (coProcPlanchette != null)
        {
            StopRoutine(coProcPlanchette);
            coProcPlanchette = null;
        }

        planchette?.Skip();
        villaTexts?.Skip();
    }

    public void Clear() => villaTexts?.Clear();

    private IEnumerator Walk(string gachaText, DirectionData[] directionData)
    {
        var duplicates = TextGenerator.GetDuplicateIndex(gachaText);
        for (var i = 0; i < gachaText.Length && i < directionData.Length; i++)
        {
            var c = gachaText[i];
            var step = Math.Min(i, Delays.Length - 1);
            if (planchette != null)
            {
                yield return planchette.MovePlanchette(c, Durations[step], Delays[step]);
            }

            var effect = directionData[i].PrevRarityEffectType;
            villaTexts?.PlayTextSelect(c, (int)effect, duplicates.Contains(i));
            SePlayer.PlaySE(effect > DirectionData.RareEffectType.SR ? SeId.GachaSelectWordRare : SeId.GachaSelectWordNormal);
        }
    }
}
