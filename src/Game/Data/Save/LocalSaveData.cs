using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace EngineUtil;

/// <summary>An object that is kept on the device as encrypted JSON.</summary>
public abstract class LocalSaveData
{
    /// <summary>How a load or a save ended.</summary>
    public enum Status
    {
        Success = 0,
        Failed = 1,
        FileNotFound = 2,
        FailedDeserialize = 3,
    }

    public string FileName { get; protected init; } = "";

    /// <summary>The text last read or written.</summary>
    public string CacheJson { get; private set; } = "";

    public abstract string SavePath { get; }

    protected abstract string TDESKEY { get; }

    /// <summary>Unless it succeeds, the object stays as it was.</summary>
    public virtual Status Load()
    {
        if (!File.Exists(SavePath))
        {
            return Status.FileNotFound;
        }

        try
        {
            CacheJson = Encoding.UTF8.GetString(Crypt.TripleDES.Decrypt(TDESKEY, File.ReadAllBytes(SavePath)));
            if (Json.Read(CacheJson, GetType()) is null)
            {
                return Status.FailedDeserialize;
            }

            Json.Overwrite(CacheJson, this);
            return Status.Success;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            Log.Warning($"[LocalSaveData.Load] {error.Message}");
            return Status.Failed;
        }
    }

    /// <summary>The file is replaced whole or not at all.</summary>
    public virtual Status Save()
    {
        try
        {
            CacheJson = Json.Write(this);
            AtomicFile.Write(SavePath, Crypt.TripleDES.Encrypt(TDESKEY, CacheJson));
            return Status.Success;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[LocalSaveData.Save] {error.Message}");
            return Status.Failed;
        }
    }

    public void Delete()
    {
        if (File.Exists(SavePath))
        {
            File.Delete(SavePath);
        }
    }
}
