using System.Buffers.Binary;
using System.Text;

namespace Curbside.State.Nrbf;

/// <summary>
/// Reads the records of a binary object-graph stream (MS-NRBF) from bytes already in memory. Every read is
/// checked against the bytes left, so a short or hostile stream fails with <see cref="InvalidDataException"/>
/// and never reads past its end nor allocates more than its own length.
/// </summary>
internal ref struct NrbfRecordReader
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly ReadOnlySpan<byte> bytes;
    int position;

    /// <summary>A reader at the start of <paramref name="bytes"/>.</summary>
    public NrbfRecordReader(ReadOnlySpan<byte> bytes) => this.bytes = bytes;

    /// <summary>The next record's type byte.</summary>
    public NrbfRecordType ReadRecordType() => (NrbfRecordType)ReadByte();

    /// <summary>The next record's type, which must be <paramref name="expected"/>.</summary>
    public void ExpectRecord(NrbfRecordType expected)
    {
        var at = position;
        var type = ReadRecordType();
        if (type != expected)
            throw new InvalidDataException($"expected a {expected} record at offset {at}, found record type {(byte)type}");
    }

    /// <summary>One byte.</summary>
    public byte ReadByte() => Take(1)[0];

    /// <summary>A little-endian Int32.</summary>
    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    /// <summary>A Boolean: one byte that must be 0 or 1.</summary>
    public bool ReadBoolean()
    {
        var at = position;
        return ReadByte() switch
        {
            0 => false,
            1 => true,
            var other => throw new InvalidDataException($"a boolean of {other} at offset {at}"),
        };
    }

    /// <summary>
    /// A string of UTF-8 bytes after its seven-bit-a-byte count, which takes at most five bytes and may not
    /// exceed <paramref name="maxBytes"/>.
    /// </summary>
    public string ReadLengthPrefixedString(int maxBytes)
    {
        var at = position;
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            var part = ReadByte();
            if (shift == 28 && part > 0x07)
                throw new InvalidDataException($"a string length of more than five bytes or over 2^31 - 1 at offset {at}");
            length |= (part & 0x7F) << shift;
            if (part < 0x80)
                break;
        }
        if (length > maxBytes)
            throw new InvalidDataException($"a string of {length} bytes at offset {at}, more than the {maxBytes} allowed");
        var utf8 = Take(length);
        try
        {
            return StrictUtf8.GetString(utf8);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"a string that is not UTF-8 at offset {at}");
        }
    }

    ReadOnlySpan<byte> Take(int count)
    {
        if (count > bytes.Length - position)
            throw new InvalidDataException($"the stream ends at offset {bytes.Length}, inside a value at offset {position}");
        var taken = bytes.Slice(position, count);
        position += count;
        return taken;
    }
}
