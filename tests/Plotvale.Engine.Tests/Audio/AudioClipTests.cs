/*
 * Tests how audio files become float samples, through whole loading and through streaming. WAV
 * input is built in memory by a helper that writes the same four values in several encodings, so
 * one expected result serves them all; Ogg input comes from a fixture beside the test program. The
 * streaming test uses the fully loaded clip as its reference and compares what a reader returns
 * with it, both looping and stopping at the end. Files written by the tests go to a temporary
 * folder that Dispose removes.
 */
using System.Buffers.Binary;
using Plotvale.Engine.Audio;

namespace Plotvale.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-audio").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A WAV file holding the samples -1, -0.5, 0, 0.5 in the given encoding, with a stray chunk before the data.</summary>
    private static byte[] Wav(ushort format, ushort bits, ushort channels, int rate, bool extensible = false)
    {
        float[] values = [-1f, -0.5f, 0f, 0.5f];
        var width = bits / 8;
        var data = new byte[values.Length * width];
        for (var i = 0; i < values.Length; i++)
        {
            var s = data.AsSpan(i * width, width);
            var v = values[i];
            switch (format, bits)
            {
                case (3, 32): BinaryPrimitives.WriteSingleLittleEndian(s, v); break;
                // Eight-bit WAV samples are unsigned with silence at 128, so -1, -0.5, 0 and 0.5
                // become 0, 64, 128 and 192.
                case (1, 8): s[0] = (byte)(v * 128 + 128); break;
                // Scaling by 32768 maps -1 to -32768 and 0.5 to 16384. A value of +1 would not fit
                // in a short, and the list has none.
                case (1, 16): BinaryPrimitives.WriteInt16LittleEndian(s, (short)(v * 32768)); break;
                case (1, 24):
                    // The scale is 2 to the 23rd. There is no three-byte integer write here, so
                    // the low bytes are stored one by one, lowest first: 0.5 gives 4194304, or
                    // 0x400000, stored as 00 00 40.
                    var i24 = (int)(v * 8388608);
                    s[0] = (byte)i24; s[1] = (byte)(i24 >> 8); s[2] = (byte)(i24 >> 16);
                    break;
            }
        }
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        var fmtSize = extensible ? 40 : 16;
        // The RIFF size counts what follows it: the WAVE tag, the fmt chunk, the LIST chunk with
        // its pad byte, and the data chunk. Plain 16-bit input gives 4 + 24 + 12 + 16 = 56.
        w.Write("RIFF"u8); w.Write(4 + 8 + fmtSize + 8 + 3 + 1 + 8 + data.Length); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(fmtSize);
        // The extensible form puts the marker 0xFFFE here and moves the real format code into the
        // extension below, so a decoder must look there.
        w.Write(extensible ? (ushort)0xFFFE : format); w.Write(channels); w.Write(rate);
        w.Write(rate * channels * width); w.Write((ushort)(channels * width)); w.Write(bits);
        if (extensible)
        {
            // The 22 counts the extension bytes after this field: 2 for valid bits, 4 for the
            // channel mask, and 16 for the subformat, whose first two bytes hold the format code.
            w.Write((ushort)22); w.Write(bits); w.Write(0u);
            w.Write(format); w.Write(new byte[14]);
        }
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // odd size: padded to a word
        w.Write("data"u8); w.Write(data.Length); w.Write(data);
        return ms.ToArray();
    }

    [Theory]
    [InlineData(1, 8, false)]
    [InlineData(1, 16, false)]
    [InlineData(1, 24, false)]
    [InlineData(3, 32, false)]
    [InlineData(1, 16, true)]
    public void Wav_files_decode_to_float_samples(ushort format, ushort bits, bool extensible)
    {
        var path = Path.Combine(_folder, "clip.wav");
        File.WriteAllBytes(path, Wav(format, bits, channels: 2, rate: 22050, extensible));

        var clip = AudioClip.Load(path);

        // Four values shared between two channels make two frames.
        Assert.Equal(("clip", 2, 22050, 2), (clip.Name, clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal([-1f, -0.5f, 0f, 0.5f], clip.Samples.Select(s => MathF.Round(s, 2)));
    }

    [Fact]
    public void Broken_or_unsupported_files_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(new MemoryStream("RIFF\0\0\0\0AVI "u8.ToArray())));
        // The first 36 bytes are the 12-byte RIFF header and the 24-byte fmt chunk, so the cut
        // file has a valid format but no data chunk.
        var noData = Wav(1, 16, 1, 8000)[..36];
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(new MemoryStream(noData)));
        // The container is well formed here; it is the pairing of float format with 16 bits that
        // must be refused, hence the different exception type.
        Assert.Throws<NotSupportedException>(() => AudioClip.FromWav(new MemoryStream(Wav(3, 16, 1, 8000))));
        var mp3 = Path.Combine(_folder, "x.mp3");
        File.WriteAllBytes(mp3, [0]);
        Assert.Throws<NotSupportedException>(() => AudioClip.Load(mp3));
    }

    [Fact]
    public void Ogg_files_decode_with_their_channels_rate_and_length()
    {
        var clip = AudioClip.Load(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"));

        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Duration.TotalSeconds, 0.45, 0.55);
        Assert.InRange(clip.Samples.Max(), 0.2f, 1f);
    }

    private static string Tone => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg");

    [Fact]
    public void A_streamed_clip_decodes_the_same_samples_and_a_loop_runs_on_from_the_start()
    {
        var whole = AudioClip.Load(Tone);
        var streamed = AudioClip.Stream(Tone);
        Assert.True(streamed.IsStreamed);
        Assert.Equal((whole.Channels, whole.SampleRate, whole.FrameCount), (streamed.Channels, streamed.SampleRate, streamed.FrameCount));
        Assert.Throws<InvalidOperationException>(() => streamed.Samples);

        // Two and a half rounds read in uneven pieces, so the seam falls inside a piece.
        var expected = whole.Samples.Concat(whole.Samples).Concat(whole.Samples.Take(whole.Samples.Length / 2)).ToArray();
        var read = new List<float>();
        using (var reader = streamed.OpenReader())
        {
            // A multiple of the channel count, so each read asks for whole frames.
            var piece = new float[1234 * whole.Channels];
            while (read.Count < expected.Length)
            {
                var n = reader.Read(piece, loop: true);
                // When looping, a read must fill the piece even across the end of the clip; a
                // short read there would fail here.
                Assert.Equal(piece.Length, n);
                read.AddRange(piece.Take(n));
            }
        }
        Assert.Equal(expected, read.Take(expected.Length));

        // Without the loop a reader stops at the end.
        using var once = streamed.OpenReader();
        // The extra 100 places show that the first read stops short at the clip's end and that the
        // next one returns 0.
        var all = new float[whole.Samples.Length + 100];
        Assert.Equal(whole.Samples.Length, once.Read(all, loop: false));
        Assert.Equal(0, once.Read(all, loop: false));
    }
}
