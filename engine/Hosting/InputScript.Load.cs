/*
 * Parses an input script file into the events that the class later plays. Load gets the bytes from
 * ReadCapped, finds the event array at the root or under "events", and hands each entry to
 * AddParsed, which queues it with Add. The Read helpers return null for an absent or null field,
 * so AddParsed can supply defaults, and throw FieldException for a value of the wrong kind or
 * range. AddParsed turns that into text, which Load records before going on with the next entry. A
 * JSON syntax error instead discards the whole script.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Hosting;

public sealed partial class InputScript
{
    /// <summary>Largest script file read.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>Latest time (and longest duration) in seconds: what an int frame counter reaches at 60 frames a second.</summary>
    public const double MaxSeconds = int.MaxValue / 60.0;

    /// <summary>Largest coordinate in pixels (fractions are held to the same bound).</summary>
    public const float MaxCoordinate = 1e6f;

    /// <summary>
    /// Reads a script file. A file that cannot be used at all gives null; a bad event is left out with one error
    /// line naming its index and field, and listed in <see cref="Problems"/>.
    /// </summary>
    public static InputScript? Load(string path)
    {
        byte[] bytes;
        try
        {
            var problem = ReadCapped(path, out bytes);
            if (problem is not null)
            {
                Log.Error($"Input script '{path}' {problem}");
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Input script '{path}' could not be read: {e.Message}");
            return null;
        }
        var script = new InputScript();
        try
        {
            // Without this setting Newtonsoft turns strings that look like dates into date tokens,
            // which ReadString would refuse.
            using var reader = new JsonTextReader(new StreamReader(new MemoryStream(bytes, writable: false))) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read()) throw new JsonReaderException("the file is empty");
            if (reader.TokenType == JsonToken.StartObject && !SeekEvents(reader))
            {
                Log.Error($"Input script '{path}': expected an array of events or {{\"events\": [...]}}");
                return null;
            }
            // Also catches an "events" value that is not an array, such as {"events": 5}.
            if (reader.TokenType != JsonToken.StartArray)
            {
                Log.Error($"Input script '{path}': expected an array of events or {{\"events\": [...]}}");
                return null;
            }
            int index = 0;
            while (reader.Read() && reader.TokenType != JsonToken.EndArray)
            {
                // Counted from 1 and before parsing, so a rejected entry still uses up its number
                // and messages match positions in the file.
                index++;
                var token = JToken.ReadFrom(reader);
                var error = script.AddParsed(token);
                if (error is null) continue;
                // The error text brings its own punctuation: "event 3, field 'time': ..." or
                // "event 3: is a string, not an object".
                var line = $"Input script '{path}': event {index}{error}";
                script._problems.Add(line);
                Log.Error(line);
            }
        }
        catch (JsonException e)
        {
            Log.Error($"Input script '{path}' could not be read: {e.Message}");
            return null;
        }
        return script;
    }

    /// <summary>Reads a regular file of at most <see cref="MaxFileBytes"/>; the reason it is refused otherwise.</summary>
    static string? ReadCapped(string path, out byte[] bytes)
    {
        // The out value must be set before the early returns; a refused file leaves it empty.
        bytes = Array.Empty<byte>();
        if (Directory.Exists(path)) return "is a folder, not a file";
        if (!File.Exists(path)) return "does not exist";
        using var fs = OpenWithoutWaiting(path);
        // Pipes and terminals cannot seek, and their length could not be asked for below.
        if (!fs.CanSeek) return "is not a regular file";
        var length = fs.Length;
        if (length > MaxFileBytes) return $"is larger than {MaxFileBytes / (1024 * 1024)} MB";
        // The spare byte reveals a file that holds more than it reports: with a length of 10, an
        // 11th byte read makes total exceed length.
        var buffer = new byte[length + 1];
        int total = 0, n;
        while ((n = fs.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += n;
            // Devices and kernel files read past the size they report.
            if (total > length) return "is not a regular file";
        }
        // Trims the spare byte, and also the unfilled end if the file shrank while it was being
        // read.
        bytes = total == buffer.Length ? buffer : buffer.AsSpan(0, total).ToArray();
        return null;
    }

    /// <summary>
    /// Flags for the Linux open call; O_CLOEXEC keeps the descriptor from passing to programs
    /// started by this process.
    /// </summary>
    const int O_RDONLY = 0, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;

    /// <summary>
    /// SetLastError saves the error number right after the call, for GetLastPInvokeError to pick
    /// up.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <summary>Opens for reading; on Linux without blocking, so a pipe with no writer is refused rather than waited on.</summary>
    static FileStream OpenWithoutWaiting(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var fd = open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC);
        // Load catches this IOException and logs it like any other read failure.
        if (fd < 0) throw new IOException($"cannot be opened (error {Marshal.GetLastPInvokeError()})");
        // The handle owns the descriptor, so disposing the stream closes it.
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read);
    }

    /// <summary>Moves the reader of a root object to the start of its "events" value; false when there is none.</summary>
    static bool SeekEvents(JsonTextReader reader)
    {
        // Expects the reader on the object's opening brace; each pass takes one property name and
        // its value.
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            if (!reader.Read()) return false;
            if (name == "events") return true;
            // Jumps over a nested object or array as a whole, so an "events" key inside another
            // property is not mistaken for the root one.
            reader.Skip();
        }
        return false;
    }

    /// <summary>Adds the events of one script entry; the problem (", field 'x': ...") when the entry is unusable.</summary>
    string? AddParsed(JToken t)
    {
        if (t is not JObject o) return $": is {Describe(t)}, not an object";
        try
        {
            // "action" wins over "type"; with neither, the empty name ends in the default case as
            // an unknown action.
            var actionName = ReadString(o, "action") ?? ReadString(o, "type") ?? "";
            double time = ReadSeconds(o, "time") ?? 0;
            // Frame 0 means no frame: Add then queues the event by time. A positive frame takes
            // precedence over "time".
            int frame = ReadFrame(o, "frame") ?? 0;
            bool frac = o["u"] is not null || o["v"] is not null;
            // NaN marks a missing coordinate. Place then reuses the last pointer position, so an
            // "up" without coordinates releases where the pointer already is.
            float x = ReadCoordinate(o, o["x"] is not null ? "x" : "u") ?? float.NaN;
            float y = ReadCoordinate(o, o["y"] is not null ? "y" : "v") ?? float.NaN;
            var key = KeyCode.None;
            // Enum.TryParse also accepts digits, so a name that parses as an integer, such as
            // "13", is refused separately.
            if (ReadString(o, "key") is { } kn && (!Enum.TryParse(kn, true, out key) || int.TryParse(kn, out _)))
                throw new FieldException("key", $"unknown key '{kn}'");
            switch (actionName.ToLowerInvariant())
            {
                case "down": Add(new Event(time, frame, Action.Down, x, y, frac, key)); break;
                case "move": Add(new Event(time, frame, Action.Move, x, y, frac, key)); break;
                case "up": Add(new Event(time, frame, Action.Up, x, y, frac, key)); break;
                case "key": Add(new Event(time, frame, Action.Key, 0, 0, false, key)); break;
                case "keydown": Add(new Event(time, frame, Action.KeyDown, 0, 0, false, key)); break;
                case "keyup": Add(new Event(time, frame, Action.KeyUp, 0, 0, false, key)); break;
                case "pause": Add(new Event(time, frame, Action.Pause, 0, 0, false, key)); break;
                case "resume": Add(new Event(time, frame, Action.Resume, 0, 0, false, key)); break;
                case "tap":
                {
                    var hold = ReadSeconds(o, "hold") ?? 0.05;
                    // Each value is within the limit alone, but their sum may not be. Checking
                    // before the first Add means a refused tap leaves no press without its
                    // release.
                    if (time + hold > MaxSeconds) throw new FieldException("hold", $"ends after {MaxSeconds:0} s");
                    Add(new Event(time, frame, Action.Down, x, y, frac, key));
                    // A frame-based tap is released three frames later, 10 giving 13, whatever
                    // "hold" says. Adding as long avoids overflow near int.MaxValue, and a frame
                    // of 0 stays 0 so that the release waits in the same queue as the press.
                    Add(new Event(time + hold, frame > 0 ? (int)Math.Min((long)frame + 3, int.MaxValue) : 0, Action.Up, x, y, frac, key));
                    break;
                }
                case "drag":
                {
                    // An end coordinate left out equals the start, so a drag with only "toY" moves
                    // straight up or down.
                    float tx = ReadCoordinate(o, o["toX"] is not null ? "toX" : "toU") ?? x;
                    float ty = ReadCoordinate(o, o["toY"] is not null ? "toY" : "toV") ?? y;
                    double dur = ReadSeconds(o, "duration") ?? 0.5;
                    bool release = ReadBool(o, "release") ?? true;
                    if (time + dur > MaxSeconds) throw new FieldException("duration", $"ends after {MaxSeconds:0} s");
                    // Step is not read from the file and keeps its default of 1/60 s; a 0.5 s drag
                    // plays in 30 steps.
                    Add(new Event(time, frame, Action.Drag, x, y, frac, key) { ToX = tx, ToY = ty, Duration = dur, Release = release });
                    break;
                }
                default:
                    throw new FieldException("action", $"unknown action '{actionName}'");
            }
            return null;
        }
        catch (FieldException e)
        {
            // Each case does its throwing before its first Add, so a rejected entry leaves nothing
            // in the queues.
            return $", field '{e.Field}': {e.Message}";
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return $": {e.Message}";
        }
    }

    /// <summary>
    /// Carries the field name from the Read helpers to AddParsed, which puts it in the message.
    /// </summary>
    sealed class FieldException(string field, string message) : Exception(message)
    {
        public string Field { get; } = field;
    }

    /// <summary>
    /// The wording has to fit after "is" and after "not" in the messages that use it.
    /// </summary>
    static string Describe(JToken t) => t.Type switch
    {
        JTokenType.Integer or JTokenType.Float => $"a number ({t.ToString(Formatting.None)})",
        JTokenType.String => "a string",
        JTokenType.Boolean => "a true/false value",
        JTokenType.Array => "a list",
        JTokenType.Object => "an object",
        JTokenType.Null => "null",
        _ => t.Type.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Other kinds are refused rather than converted, so a number given as "key" is reported and
    /// not read as text.
    /// </summary>
    static string? ReadString(JObject o, string field)
    {
        var t = o[field];
        if (t is null || t.Type == JTokenType.Null) return null;
        if (t.Type != JTokenType.String) throw new FieldException(field, $"expected a string, not {Describe(t)}");
        return (string)t!;
    }

    static bool? ReadBool(JObject o, string field)
    {
        var t = o[field];
        if (t is null || t.Type == JTokenType.Null) return null;
        if (t.Type != JTokenType.Boolean) throw new FieldException(field, $"expected true or false, not {Describe(t)}");
        return (bool)t;
    }

    static double? ReadNumber(JObject o, string field)
    {
        var t = o[field];
        if (t is null || t.Type == JTokenType.Null) return null;
        if (t.Type is not (JTokenType.Integer or JTokenType.Float)) throw new FieldException(field, $"expected a number, not {Describe(t)}");
        // Newtonsoft holds integers beyond the range of long as BigInteger, which needs its own
        // cast; one too large for a double becomes infinity and is refused next.
        var v = t is JValue { Value: System.Numerics.BigInteger big } ? (double)big : t.Value<double>();
        // Newtonsoft accepts NaN and Infinity literals. NaN would slip through the callers' range
        // checks, as its comparisons are false, and would pass for a missing coordinate.
        if (!double.IsFinite(v)) throw new FieldException(field, "must be a finite number");
        return v;
    }

    /// <summary>
    /// Accepts 0 to MaxSeconds, about 35.8 million seconds.
    /// </summary>
    static double? ReadSeconds(JObject o, string field)
    {
        var v = ReadNumber(o, field);
        if (v is null) return null;
        if (v < 0) throw new FieldException(field, $"must not be negative ({v.Value.ToString(CultureInfo.InvariantCulture)})");
        if (v > MaxSeconds) throw new FieldException(field, $"must be at most {MaxSeconds:0} s ({v.Value.ToString(CultureInfo.InvariantCulture)})");
        return v;
    }

    static int? ReadFrame(JObject o, string field)
    {
        var v = ReadNumber(o, field);
        if (v is null) return null;
        if (v < 0) throw new FieldException(field, $"must not be negative ({v.Value.ToString(CultureInfo.InvariantCulture)})");
        if (v > int.MaxValue) throw new FieldException(field, $"must be at most {int.MaxValue} ({v.Value.ToString(CultureInfo.InvariantCulture)})");
        // 12.0 passes and 12.5 does not. The range checks above ensure that the cast to int cannot
        // overflow.
        if (v != Math.Floor(v.Value)) throw new FieldException(field, $"must be a whole number ({v.Value.ToString(CultureInfo.InvariantCulture)})");
        return (int)v;
    }

    static float? ReadCoordinate(JObject o, string field)
    {
        var v = ReadNumber(o, field);
        if (v is null) return null;
        // Compared as a double, before narrowing to float. Negative values are allowed, so a
        // pointer may lie outside the window.
        if (Math.Abs(v.Value) > MaxCoordinate) throw new FieldException(field, $"must lie within ±{MaxCoordinate:0} ({v.Value.ToString(CultureInfo.InvariantCulture)})");
        return (float)v;
    }
}
