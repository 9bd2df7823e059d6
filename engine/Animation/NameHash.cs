/*
 * Hashes names with a table-driven CRC-32 and keeps a map from each hash back to a name, so that
 * log lines can show text.
 */
using System.Collections.Concurrent;

namespace Engine.Animation;

/// <summary>The parameter and state name hash (CRC-32 of the UTF-8 name), stable across runs.</summary>
internal static class NameHash
{
    static readonly uint[] s_table = BuildTable();
    static readonly ConcurrentDictionary<int, string> s_names = new();

    static uint[] BuildTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            // Eight shifts push one byte through the reflected polynomial: 128 shifts down to 1 in
            // seven steps, and the eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[i] = c;
        }
        return t;
    }

    public static int Of(string name)
    {
        name ??= "";
        var utf8 = System.Text.Encoding.UTF8;
        int max = utf8.GetMaxByteCount(name.Length);
        var bytes = max <= 512 ? stackalloc byte[max] : new byte[max];
        bytes = bytes[..utf8.GetBytes(name, bytes)];
        uint crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = s_table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        int h = unchecked((int)(crc ^ 0xFFFFFFFFu));
        // The first name seen keeps the hash if two collide; the lookup beforehand spares repeated
        // names the locking TryAdd.
        if (!s_names.ContainsKey(h)) s_names.TryAdd(h, name);
        return h;
    }

    /// <summary>The name a hash was made from, for log lines.</summary>
    public static string Describe(int hash) => s_names.TryGetValue(hash, out var n) ? $"'{n}'" : $"#{hash}";
}
