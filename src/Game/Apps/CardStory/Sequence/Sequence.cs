namespace MIRLAK.SceneCardStory.Sequence;

/// <summary>The app's steps; the values are the ids that the manager registers and that a resume record keeps.</summary>
public enum Sequence
{
    Top = 0,
    Detail = 1,
    Hashtag = 2,
    Invalid = 3,
}
