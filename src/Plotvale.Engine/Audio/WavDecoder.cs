/*
 * Turns a WAV stream into interleaved floats for AudioClip. Decode checks the header, then walks
 * the chunks in file order, keeping the format fields until the data chunk, which Convert scales
 * to floats. The stream must be seekable, since chunks are skipped by setting its position, and it
 * stays open for the caller.
 */
using System.Buffers.Binary;

namespace Plotvale.Engine.Audio;

/// <summary>Reads RIFF/WAVE: integer PCM (8, 16, 24, 32 bit) and 32-bit float, plain or extensible.</summary>
internal static class WavDecoder
{
    private const ushort Pcm = 1;
    private const ushort IeeeFloat = 3;
    private const ushort Extensible = 0xFFFE;

    public static (float[] Samples, int Channels, int SampleRate) Decode(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (ReadTag(reader) != "RIFF")
            throw new InvalidDataException("Not a RIFF file.");
        reader.ReadUInt32();
        if (ReadTag(reader) != "WAVE")
            throw new InvalidDataException("Not a WAVE file.");

        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            var tag = ReadTag(reader);
            var size = reader.ReadUInt32();
            // Taken before the body is read, so unknown chunks and unread format bytes are skipped
            // alike. A 5-byte chunk moves on by 6.
            var next = stream.Position + size + (size & 1); // chunks are word aligned
            if (tag == "fmt ")
            {
                format = reader.ReadUInt16();
                channels = reader.ReadUInt16();
                rate = reader.ReadInt32();
                reader.ReadUInt32();
                reader.ReadUInt16();
                bits = reader.ReadUInt16();
                // 26 bytes are the 16 basic ones, the 8 skipped here and the 2 that hold the real
                // format code.
                if (format == Extensible && size >= 26)
                {
                    reader.ReadUInt16();
                    reader.ReadUInt16();
                    reader.ReadUInt32();
                    format = reader.ReadUInt16(); // first two bytes of the sub-format GUID
                }
            }
            else if (tag == "data")
            {
                if (channels == 0 || rate <= 0)
                    throw new InvalidDataException("The data chunk comes before a valid format chunk.");
                // A declared size that runs past the end of a truncated file is cut to the bytes
                // present.
                var length = (int)Math.Min(size, stream.Length - stream.Position);
                return (Convert(reader.ReadBytes(length), format, bits), channels, rate);
            }
            stream.Position = Math.Min(next, stream.Length);
        }
        throw new InvalidDataException("The file has no data chunk.");
    }

    private static string ReadTag(BinaryReader reader) => new(reader.ReadChars(4));

    private static float[] Convert(ReadOnlySpan<byte> data, ushort format, ushort bits)
    {
        var width = bits / 8;
        if (width == 0 || !(format == Pcm && width is 1 or 2 or 3 or 4 || format == IeeeFloat && width == 4))
            throw new NotSupportedException($"Unsupported WAV sample format {format} with {bits} bits.");
        // Integer division drops a trailing partial sample: 7 bytes at 16 bits give 3 samples.
        var count = data.Length / width;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // Integers are divided by half their range, so the lowest gives -1 and the highest
            // falls just short of 1. 8-bit samples are unsigned with silence at 128. 24-bit ones
            // are built in the top three bytes of an int, so the shift back down extends the sign:
            // FF FF FF becomes -1, not 16777215.
            samples[i] = format == IeeeFloat
                ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : width switch
                {
                    1 => (s[0] - 128) / 128f,
                    2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    3 => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
        }
        return samples;
    }
}
