using RhythmGame.Common;
using static RhythmGame.Character.PlayerCharacter;

namespace RhythmGame.UI;

/// <summary>The picture of a member who enters.</summary>
public sealed class CharaChangeCutInUI() : CutInView("CharaChange_Cutin01")
{
    [Bound] private SceneObject[] rootBases = [];
    [Bound] private RawImage imageCutIn = null!;

    public int CharaID { get; private set; }

    public void Initialize(CharacterData data)
    {
        CharaID = data.GetCharaID(true);
        foreach (var (slot, frame) in rootBases.Index())
        {
            frame.SetActive(slot == (int)data.runType);
        }

        new AssetLoader().LoadBattleStartCutInTexture(CharaID, data.GetCostumeCode(), texture => UIBase.SetTexture(imageCutIn, texture));
    }
}
