namespace Rediruv;

/// <summary>What a window is opened on; 0 where nothing is given.</summary>
public sealed class Param
{
    public int m_movieId;
    public int m_charaId;
    public int m_userId;
    public int m_hashtagId;
}
