/*
 * Saves the shared text, and a copy of the file if there is one, under the data folder, then shows
 * a sheet with the saved path or a failure message.
 */
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Puts what is shared into a folder and says where.</summary>
public sealed class LocalSharing : ISharing
{
    public void Share(string filePath, string text, string mimeType)
    {
        var saved = PhoneServices.Failing.Contains(Service.Sharing) ? null : Save(filePath, text);
        var message = saved is null ? PhoneSheet.Translate("PHONE_SHARE_FAILED") : string.Format(PhoneSheet.Translate("PHONE_SHARE_SAVED"), saved);
        PhoneSheet.Ask("PHONE_SHARE_TITLE", message, ("PHONE_CLOSE", null));
    }

    private static string? Save(string filePath, string text)
    {
        var stem = Path.Combine(Application.DataPath, "shared", $"hexmoor-{Clock.UtcNow.ToLocalTime():yyyyMMdd-HHmmss}");
        try
        {
            // The text is written even when a file comes with it, under the same stem, but then
            // only the copy's path is returned. If the copy fails, the text file stays behind and
            // the answer is null.
            AtomicFile.WriteText(stem + ".txt", text);
            if (filePath == "")
            {
                return stem + ".txt";
            }

            var copy = stem + Path.GetExtension(filePath);
            AtomicFile.Write(copy, File.ReadAllBytes(filePath));
            return copy;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not share: {error.Message}");
            return null;
        }
    }
}
