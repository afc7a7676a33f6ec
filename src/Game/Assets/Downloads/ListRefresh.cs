namespace AssetBundles;

/// <summary>
/// Fetches a list of the asset server's files again for a file that came whole but with another hash than the list gives it, as the
/// server's files may have changed since the list was read; the caller then tries the file once more if its hash has changed. Those
/// who ask while it is being fetched wait for that one, and within a minute after it the list is kept as it is, so that a file that
/// comes garbled does not fetch the list again and again.
/// </summary>
public sealed class ListRefresh
{
    private const float Pause = 60;

    private readonly Func<IEnumerator> fetch;
    private bool isFetching;
    private float? fetchedAt;

    public ListRefresh(Func<IEnumerator> fetch)
    {
        this.fetch = fetch;
        FrameLoop.Resetting += () => (isFetching, fetchedAt) = (false, null);
    }

    public IEnumerator Run()
    {
        if (isFetching)
        {
            while (isFetching)
            {
                yield return null;
            }

            yield break;
        }

        if (fetchedAt is { } last && Time.Unscaled - last < Pause)
        {
            yield break;
        }

        isFetching = true;
        try
        {
            yield return fetch();
        }
        finally
        {
            (isFetching, fetchedAt) = (false, Time.Unscaled);
        }
    }
}
