using Plumvale.Engine;

namespace Plumvale.Game.Services.HouseAds;

/// <summary>
/// The house-ad caches in the data folder. A file is written next to its place under a temporary name
/// and moved over it, so a full disk or a crash never leaves half a file behind.
/// </summary>
public static class CacheFiles
{
    public static string PathOf(World world, string name) =>
        world.Services.Get<DataPaths>() is { } paths ? paths.DataFile(name) : Path.Combine(Path.GetTempPath(), "plumvale", name);

    public static bool Write(string path, byte[] bytes, Log log)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"house ads: cannot write {Path.GetFileName(path)}: {e.Message}");
            try { File.Delete(temporary); } catch (Exception) { }
            return false;
        }
    }

    public static string? ReadText(string path, Log log) => ReadBytes(path, DescriptorParser.MaxBytes, log) is { } b ? System.Text.Encoding.UTF8.GetString(b) : null;

    /// <summary>The file's bytes, or null when it is missing, over the cap or unreadable.</summary>
    public static byte[]? ReadBytes(string path, int maxBytes, Log log)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > maxBytes)
            {
                log.Error($"house ads: {info.Name} of {info.Length} bytes is over the cap of {maxBytes}");
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"house ads: cannot read {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
    }

    public static void Delete(string path, Log log)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"house ads: cannot delete {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
