namespace Engine.Content;

/// <summary>The content folder and the check that data-given paths stay inside it.</summary>
public static class ContentPaths
{
    static string? s_root;

    /// <summary>The content root: GAME_CONTENT_DIR, else "content" beside the binaries, else the nearest "content" above.</summary>
    public static string Root
    {
        get => s_root ??= FindRoot();
        set => s_root = Path.GetFullPath(value);
    }

    static string FindRoot()
    {
        var env = Environment.GetEnvironmentVariable("GAME_CONTENT_DIR");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        var local = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(local)) return Path.GetFullPath(local);
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var c = Path.Combine(d.FullName, "content");
            if (Directory.Exists(c)) return c;
        }
        return Path.GetFullPath(local);
    }

    /// <summary>True for a relative path without "..", drive letters or a leading slash.</summary>
    public static bool IsSafeRelative(string? relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) return false;
        if (relative.Contains('\0') || relative.Contains('\\') || relative.Contains(':')) return false;
        if (Path.IsPathRooted(relative) || relative.StartsWith('/')) return false;
        foreach (var part in relative.Split('/'))
            if (part == "..") return false;
        return true;
    }

    /// <summary>The full path of a content file, or null (with an error logged) when the path would leave the folder.</summary>
    public static string? TryResolve(string relative)
    {
        if (!IsSafeRelative(relative))
        {
            Log.Error($"Content path rejected (must stay inside the content folder): '{relative}'");
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var root = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            Log.Error($"Content path rejected (outside the content folder): '{relative}'");
            return null;
        }
        return full;
    }
}
