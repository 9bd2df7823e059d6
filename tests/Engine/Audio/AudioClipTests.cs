/*
 * Checks how audio clips come into being: from WAV and Ogg files under the sounds folder of a
 * temporary content directory, and from generated samples. File tests write their bytes first and
 * then load by a path without folder or extension. FakeOgg builds a stream that holds headers but
 * no sound, so a length can be tested apart from decoding.
 */
using System.Buffers.Binary;
using Engine;
using Engine.Audio;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Engine.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wav_files_load_by_resource_path_with_their_length(int channels)
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent();
        var tone = AudioSynth.Tone(440f, 0.25f, Waveform.Sine, 0.5f, 22050);
        // The second channel is the first one negated, so swapped or merged channels would show up
        // in the comparison.
        var interleaved = channels == 1 ? tone : tone.SelectMany(x => new[] { x, -x }).ToArray();
        Directory.CreateDirectory(Path.Combine(content.Dir, "sounds/sfx"));
        File.WriteAllBytes(Path.Combine(content.Dir, "sounds/sfx/beep.wav"), WavCodec.Encode16(interleaved, 22050, channels));

        var clip = Resources.Load<AudioClip>("sfx/beep");
        Assert.NotNull(clip);
        Assert.Equal("beep", clip!.name);
        Assert.Equal(22050, clip.frequency);
        Assert.Equal(channels, clip.channels);
        // Length counts frames and not single samples, so the stereo file with twice the floats
        // also lasts 0.25 s.
        Assert.Equal(0.25f, clip.length, 3);
        var back = new float[interleaved.Length];
        Assert.True(clip.GetData(back, 0));
        // The odd step of 97 lands on left and right in turn for stereo. Three decimals leave room
        // for the rounding to 16 bits.
        for (int i = 0; i < back.Length; i += 97) Assert.Equal(interleaved[i], back[i], 3);
    }

    /// <summary>
    /// One file starts like a WAV but holds no usable chunks, the other is empty; both end in the
    /// same error.
    /// </summary>
    [Theory]
    [InlineData("RIFF....WAVEjunk", "unreadable")]
    [InlineData("", "unreadable")]
    public void Broken_or_missing_files_give_no_clip(string bytes, string message)
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("sounds/bad.wav", bytes));
        Log.ClearRecent();
        Assert.Null(Resources.Load<AudioClip>("bad"));
        Assert.True(Log.Contains(LogLevel.Error, message));
        Assert.Null(Resources.Load<AudioClip>("missing"));
        Assert.True(Log.Contains(LogLevel.Warning, "not found"));
        // A path that climbs out of the sounds folder gives no clip either.
        Assert.Null(Resources.Load<AudioClip>("../outside"));
    }

    [Fact]
    public void Ogg_length_comes_from_the_headers_without_decoding()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent();
        Directory.CreateDirectory(Path.Combine(content.Dir, "sounds"));
        // 96000 frames at 48000 per second make the 2 s expected below.
        File.WriteAllBytes(Path.Combine(content.Dir, "sounds/theme.ogg"), FakeOgg(frequency: 48000, channels: 2, frames: 96000));

        var clip = Resources.Load<AudioClip>("theme");
        Assert.NotNull(clip);
        Assert.Equal(2f, clip!.length, 3);
        Assert.False(clip.isLoaded);
        // Headless runs never decode through the device.
        Assert.False(clip.GetData(new float[4], 0));
    }

    [Fact]
    public void Synthesised_tones_have_their_pitch_and_envelopes_close_softly()
    {
        var rt = EngineRuntime.Reset();
        var tone = AudioSynth.Tone(200f, 0.5f, Waveform.Square, 0.5f, 8000);
        // Counts upward zero crossings, one per cycle: 200 Hz for 0.5 s gives 100, with one either
        // way for the cycles cut at the ends.
        int rises = 0;
        for (int i = 1; i < tone.Length; i++) if (tone[i - 1] < 0 && tone[i] >= 0) rises++;
        Assert.InRange(rises, 99, 101);

        var shaped = AudioSynth.Envelope(AudioSynth.Tone(200f, 0.5f, Waveform.Saw, 1f, 8000), 0.05f, 0.05f, 0.5f, 0.1f, 8000);
        Assert.Equal(0f, shaped[0]);
        Assert.True(MathF.Abs(shaped[^1]) < 0.01f);
        // Samples 1000 to 1999 are 0.125 to 0.25 s at 8000 Hz, where the envelope holds its level
        // of 0.5; the margin absorbs float rounding.
        Assert.True(shaped.Skip(1000).Take(1000).Max(MathF.Abs) <= 0.5f + 1e-4f);

        var clip = AudioClip.Create("tone", tone, 8000);
        Assert.Equal(0.5f, clip.length, 3);
    }

    /// <summary>An Ogg stream with just the identification header page and a last page carrying the length.</summary>
    static byte[] FakeOgg(int frequency, int channels, long frames)
    {
        var bytes = new List<byte>();
        // Writes one Ogg page: the granule position goes at byte 6, the segment count of 1 at byte
        // 26, and a single length byte follows, so a packet must stay under 255 bytes.
        void Page(long granule, byte[] packet)
        {
            var header = new byte[27];
            "OggS"u8.CopyTo(header);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
            header[26] = 1;
            bytes.AddRange(header);
            bytes.Add((byte)packet.Length);
            bytes.AddRange(packet);
        }
        var id = new byte[30];
        // Vorbis identification header: packet type 1, the word vorbis, four version bytes left at
        // zero, then channels at byte 11 and the sample rate at byte 12.
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), frequency);
        Page(0, id);
        Page(frames, new byte[10]);
        return bytes.ToArray();
    }
}
