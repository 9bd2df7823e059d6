namespace Engine.Platform;

/// <summary>Checks that the data folder can hold the preferences store before a run starts.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder when it is missing and makes a test write; the reason it cannot be used, or null.</summary>
    public static string? Prepare(string dir)
    {
        if (File.Exists(dir)) return $"'{dir}' is a file, not a folder";
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"'{dir}' cannot be created ({e.Message})";
        }
        var probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (var fs = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.WriteByte(1);
                fs.Flush(true);
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { File.Delete(probe); } catch (Exception) { }
            return $"'{dir}' cannot be written ({e.Message})";
        }
    }
}
