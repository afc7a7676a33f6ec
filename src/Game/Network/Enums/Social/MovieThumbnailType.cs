namespace MIRLAK.Network;

/// <summary>Whether a thumbnail is a picture or a clip.</summary>
public enum MovieThumbnailType
{
    Image = 1,
    Movie = 2,
}
