namespace Hexmoor.Engine;

/// <summary>Takes the body of a successful <see cref="WebRequest"/> as it arrives. Called on a worker thread.</summary>
public interface IDownloadHandler
{
    /// <summary>What each piece is read into.</summary>
    byte[] Buffer { get; }

    /// <param name="length">0 if the server does not tell.</param>
    void ReceiveContentLengthHeader(ulong length);

    void ReceiveData(byte[] data, int length);

    /// <summary>The whole body has come. Never called for a transfer that broke off.</summary>
    void CompleteContent();
}
