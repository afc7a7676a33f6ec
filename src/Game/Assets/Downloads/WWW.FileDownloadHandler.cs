using System.Security.Cryptography;

namespace AssetBundles;

public sealed partial class WWW
{
    /// <summary>Streams a download to disk. The cache file and its side file change only once it has come whole and with the expected hash.</summary>
    public sealed class FileDownloadHandler : IDownloadHandler, IDisposable
    {
        // The transfer's thread writes while the main thread may give the request up.
        private readonly Lock gate = new();
        private readonly IncrementalHash digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        private readonly string path;
        private readonly ContentHash hash;
        private AtomicFile? fs;
        private bool isOpened;
        private ulong contentLength;
        private ulong receivedLength;

        public FileDownloadHandler(string path, ContentHash hash, byte[] buffer)
        {
            this.path = path;
            this.hash = hash;
            Buffer = buffer;
        }

        public byte[] Buffer { get; }

        /// <summary>Any file operation failed.</summary>
        public bool IsDiskFull { get; private set; }

        public bool IsGarbled { get; private set; }

        public float GetProgress() => contentLength == 0 ? 0f : (float)receivedLength / contentLength;

        public void ReceiveContentLengthHeader(ulong length) => contentLength = length;

        public void ReceiveData(byte[] data, int length)
        {
            receivedLength += (ulong)length;
            WhileOpen(file =>
            {
                digest.AppendData(data, 0, length);
                file.Stream.Write(data, 0, length);
            });
        }

        public void CompleteContent()
        {
            WhileOpen(Keep);
            Dispose();
        }

        public void Dispose()
        {
            lock (gate)
            {
                isOpened = true;
                IsDiskFull |= !CacheFolder.TryFileWork(() => fs?.Dispose());
                fs = null;
                digest.Dispose();
            }
        }

        private void Keep(AtomicFile file)
        {
            IsGarbled = hash.IsValid && hash != ContentHash.FromDigest(digest.GetCurrentHash());
            if (IsGarbled)
            {
                return;
            }

            File.Delete(path + HashExtension);
            file.Commit();
            if (hash.IsValid)
            {
                AtomicFile.WriteText(path + HashExtension, hash.ToString());
            }
        }

        private void WhileOpen(Action<AtomicFile> work)
        {
            lock (gate)
            {
                // The file is opened as the first bytes come, on the transfer's thread: opened as the download began, its creation
                // held up the frame that began it.
                if (!isOpened)
                {
                    isOpened = true;
                    IsDiskFull = !CacheFolder.TryFileWork(() => fs = new AtomicFile(path));
                }

                if (fs is { } file && !IsDiskFull)
                {
                    IsDiskFull = !CacheFolder.TryFileWork(() => work(file));
                }
            }
        }
    }
}
