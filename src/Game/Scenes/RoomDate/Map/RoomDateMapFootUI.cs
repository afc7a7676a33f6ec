namespace RoomDate.Map;

/// <summary>Footprints on a floor, with the name of whoever walked by.</summary>
public sealed class RoomDateMapFootUI : UIBase
{
    [Bound] public RawImage? charaName;
    [Bound] public ClipPlayer? anim;
    [Bound] public Texture[] charaNameTex = [];

    /// <summary>Shows the character's name picture; -1 keeps the one that the template has.</summary>
    public void Init(int character_id)
    {
        if (character_id != -1 && charaName != null && character_id - 1 >= 0 && character_id - 1 < charaNameTex.Length)
        {
            charaName.Texture = charaNameTex[character_id - 1];
        }
    }

    /// <summary>Starts every clip of the footprints at a random point of its first half.</summary>
    public void RandAnim()
    {
        var player = anim ?? SceneObject.GetComponent<ClipPlayer>();
        foreach (var state in player?.States ?? [])
        {
            state.NormalizedTime = Randomness.Cosmetic.Range(0f, 0.5f);
        }
    }
}
