using MIRLAK.Data;
using static RhythmGame.NotesManager;

namespace RhythmGame.Character;

/// <summary>A member of the player's team on the stage.</summary>
public class PlayerCharacter : Behaviour
{
    public const int VipCharacterID = 100;

    public int CharaID => NotBuilt.Yet("Runners", 0);

    public virtual CardDataManager.CharaCardData[]? CharaCard => NotBuilt.Yet<CardDataManager.CharaCardData[]?>("Runners", null);

    public RectTransform RootMoveY => RectTransform;

    public NotesLaneType GetCurrentPlayerHeight() => NotBuilt.Yet("Runners", NotesLaneType.Bottom);

    public PlayerState GetCurrentPlayerState() => NotBuilt.Yet("Runners", PlayerState.Run);

    public virtual void UpdateTime(float deltaTime) => NotBuilt.Yet("Runners");

    public virtual void ChangeAnimation(PlayerAnimationParam param, bool movePosition) => NotBuilt.Yet("Runners");

    public virtual void SetDamageColor() => NotBuilt.Yet("Runners");

    public void OnChangedPauseGame(bool isPaused) => NotBuilt.Yet("Runners");

    /// <summary>One member of the team.</summary>
    public sealed class CharacterData
    {
        public EffectUIManager.RunningCharacterType runType;
        public CardDataManager.CharaCardData? cardData;
        public bool isVip;
        public int GetCharaID(bool containsVip) => containsVip && isVip ? VipCharacterID : cardData?.master_charaCard?.chara_id ?? 0;
        public int GetCostumeCode() => NotBuilt.Yet("Runners", 1);
    }
}
