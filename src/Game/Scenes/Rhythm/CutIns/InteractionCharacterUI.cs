/*
 * Keeps a member's ID beside the picture and line, so that InteractionCutInUI can find the panel
 * again when a texture arrives or a voice is due.
 */
namespace RhythmGame.UI;

/// <summary>One member's picture and line in the greeting.</summary>
public sealed class InteractionCharacterUI : Behaviour
{
    [Bound] private RawImage imageCharacter = null!;
    [Bound] private Label textInteractionQuote = null!;

    public int CharaID { get; private set; }

    public void Initialize(int charaId, string text) => (CharaID, textInteractionQuote.Text) = (charaId, text);

    public void SetTexture(Texture? texture) => imageCharacter.Texture = texture;
}
