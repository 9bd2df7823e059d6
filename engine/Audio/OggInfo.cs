using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Length and format of an Ogg Vorbis file from its headers, without decoding it.</summary>
public static class OggInfo
{
    /// <summary>Frequency, channels and sample frames; throws <see cref="InvalidDataException"/> for a file that is not Ogg Vorbis.</summary>
    public static (int frequency, int channels, long frames) Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 58 || file[0] != 'O' || file[1] != 'g' || file[2] != 'g' || file[3] != 'S')
            throw new InvalidDataException("not an Ogg file");
        // First page: header (27 bytes + segment table), then the Vorbis identification packet.
        int segments = file[26];
        int packet = 27 + segments;
        if (packet + 16 > file.Length || file[packet] != 1 || file[packet + 1] != 'v' || file[packet + 2] != 'o')
            throw new InvalidDataException("not an Ogg Vorbis stream");
        int channels = file[packet + 11];
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(file[(packet + 12)..]);
        if (channels < 1 || frequency < 1000 || frequency > 384000) throw new InvalidDataException("bad Vorbis identification header");
        // The granule position of the last page is the stream's length in frames.
        long frames = 0;
        for (int i = file.Length - 27; i >= 0; i--)
        {
            if (file[i] == 'O' && file[i + 1] == 'g' && file[i + 2] == 'g' && file[i + 3] == 'S' && file[i + 4] == 0)
            {
                frames = BinaryPrimitives.ReadInt64LittleEndian(file[(i + 6)..]);
                break;
            }
        }
        if (frames <= 0) throw new InvalidDataException("no length in the Ogg stream");
        return (frequency, channels, frames);
    }
}
