/*
 * Converts between WAV bytes and float samples, holding no state. Decode relies on ReadInfo, which
 * walks the chunks, rejects unsupported formats and returns an Info locating the sample data;
 * Decode then slices that range and scales each sample by its width. Encode16 goes the other way,
 * but writes just one layout: a fixed 44-byte header followed by 16-bit PCM.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads and writes RIFF WAVE files: PCM 8, 16, 24 and 32 bit and 32-bit float, one or two channels.</summary>
public static class WavCodec
{
    /// <summary>
    /// Frames counts samples per channel. DataOffset is in bytes from the start of the file, and
    /// DataLength covers whole frames, so it can be smaller than the size the chunk declares.
    /// </summary>
    public readonly record struct Info(int Frequency, int Channels, int BitsPerSample, bool IsFloat, int Frames, int DataOffset, int DataLength);

    /// <summary>The format of a WAV file; throws <see cref="InvalidDataException"/> when it is not one we read.</summary>
    public static Info ReadInfo(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE")) throw new InvalidDataException("not a RIFF WAVE file");
        int pos = 12;
        int freq = 0, ch = 0, bits = 0, format = 0;
        bool haveFmt = false;
        while (pos + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(pos + 4)..]);
            // The size is read as signed, so a declared size of 2 GiB or more turns negative and
            // is refused here.
            if (size < 0) throw new InvalidDataException("bad chunk size");
            var body = pos + 8;
            if (Tag(file, pos, "fmt "))
            {
                if (size < 16 || body + 16 > file.Length) throw new InvalidDataException("short format chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(file[body..]);
                ch = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 2)..]);
                freq = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 14)..]);
                // In the extensible format the real format code sits 24 bytes into the chunk,
                // hence the minimum size of 26. A shorter chunk keeps 0xFFFE and is refused at the
                // data chunk.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 24)..]);
                haveFmt = true;
            }
            else if (Tag(file, pos, "data"))
            {
                // Parsing returns at the data chunk, so the format has to come before it.
                if (!haveFmt) throw new InvalidDataException("data before format");
                // Format 3 is IEEE float and format 1 is integer PCM.
                var isFloat = format == 3;
                if (!(format == 1 && bits is 8 or 16 or 24 or 32) && !(isFloat && bits == 32))
                    throw new InvalidDataException($"unsupported sample format {format}/{bits} bit");
                if (ch is < 1 or > 2) throw new InvalidDataException($"unsupported channel count {ch}");
                if (freq is < 1000 or > 384000) throw new InvalidDataException($"unsupported frequency {freq}");
                // A file cut short yields the samples it has. Division then drops a partial frame:
                // 10 bytes of 16-bit stereo give 2 frames and a DataLength of 8.
                var length = Math.Min(size, file.Length - body);
                var frames = length / (bits / 8 * ch);
                return new Info(freq, ch, bits, isFloat, frames, body, frames * (bits / 8) * ch);
            }
            // Chunks are padded to an even length: one of size 5 with its body at 20 is followed
            // by the next at 26, not 25.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException(haveFmt ? "no data chunk" : "no format chunk");
    }

    /// <summary>The interleaved samples of a WAV file as floats in -1..1.</summary>
    public static float[] Decode(ReadOnlySpan<byte> file, out Info info)
    {
        info = ReadInfo(file);
        var data = file.Slice(info.DataOffset, info.DataLength);
        var n = info.Frames * info.Channels;
        var result = new float[n];
        for (int i = 0; i < n; i++)
        {
            // 8-bit samples are unsigned around 128, so 0 gives -1 and 255 about 0.992. Wider
            // integers are signed and divided by half their range; in the 24-bit case the sbyte
            // cast carries the sign, so bytes 00 00 80 give -1. Float samples are taken as stored,
            // without clamping.
            result[i] = info.BitsPerSample switch
            {
                8 => (data[i] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f,
                24 => ((data[i * 3] | data[i * 3 + 1] << 8 | (sbyte)data[i * 3 + 2] << 16)) / 8388608f,
                _ when info.IsFloat => BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]),
                _ => BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]) / 2147483648f,
            };
        }
        return result;
    }

    /// <summary>A 16-bit PCM WAV file of interleaved float samples (clamped to -1..1).</summary>
    public static byte[] Encode16(ReadOnlySpan<float> samples, int frequency, int channels)
    {
        var dataLen = samples.Length * 2;
        // The header is 12 bytes of RIFF and WAVE, 24 of format chunk and 8 of data chunk header.
        var bytes = new byte[44 + dataLen];
        var s = bytes.AsSpan();
        WriteTag(s, 0, "RIFF");
        // The RIFF size leaves out the first 8 bytes of the file, so it is 44 - 8 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataLen);
        WriteTag(s, 8, "WAVE");
        WriteTag(s, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], frequency);
        // Bytes per second, then bytes per frame below: 176400 and 4 for 44100 Hz stereo.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        WriteTag(s, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataLen);
        // Clamping first keeps loud samples from wrapping in the cast to short. Scaling by 32767
        // maps 1 to 32767 and -1 to -32767; Decode divides by 32768, so a full-scale sample comes
        // back slightly lower.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f));
        return bytes;
    }

    /// <summary>
    /// The length test comes first, so a tag running past the end is a mismatch and not an
    /// exception.
    /// </summary>
    static bool Tag(ReadOnlySpan<byte> s, int at, string tag) =>
        at + 4 <= s.Length && s[at] == tag[0] && s[at + 1] == tag[1] && s[at + 2] == tag[2] && s[at + 3] == tag[3];

    static void WriteTag(Span<byte> s, int at, string tag)
    {
        for (int i = 0; i < 4; i++) s[at + i] = (byte)tag[i];
    }
}
