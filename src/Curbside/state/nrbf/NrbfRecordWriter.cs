using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Curbside.State.Nrbf;

/// <summary>Writes the records of a binary object-graph stream (MS-NRBF) for a class of primitive and string members.</summary>
internal sealed class NrbfRecordWriter(IBufferWriter<byte> output)
{
    /// <summary>The serialization header, which names the root object.</summary>
    public void WriteHeader(int rootId, int headerId)
    {
        WriteRecordType(NrbfRecordType.SerializedStreamHeader);
        WriteInt32(rootId);
        WriteInt32(headerId);
        WriteInt32(1);
        WriteInt32(0);
    }

    /// <summary>A library record: the id that class records use to name the code module they belong to.</summary>
    public void WriteLibrary(int libraryId, string name)
    {
        WriteRecordType(NrbfRecordType.BinaryLibrary);
        WriteInt32(libraryId);
        WriteLengthPrefixedString(name);
    }

    /// <summary>The head of a class record with its member names and types; the member values follow it.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, string className, ReadOnlySpan<NrbfMember> members, int libraryId)
    {
        WriteRecordType(NrbfRecordType.ClassWithMembersAndTypes);
        WriteInt32(objectId);
        WriteLengthPrefixedString(className);
        WriteInt32(members.Length);
        foreach (var member in members)
            WriteLengthPrefixedString(member.Name);
        foreach (var member in members)
            WriteByte(NrbfTypeCodes.BinaryTypeOf(member.Type));
        foreach (var member in members)
        {
            if (member.Type != NrbfMemberType.String)
                WriteByte(NrbfTypeCodes.PrimitiveTypeOf(member.Type));
        }
        WriteInt32(libraryId);
    }

    /// <summary>An Int32 member value, little-endian.</summary>
    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(output.GetSpan(sizeof(int)), value);
        output.Advance(sizeof(int));
    }

    /// <summary>A Boolean member value: one byte, 0 or 1.</summary>
    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>A string member value: a string object record with <paramref name="objectId"/>, or a null record.</summary>
    public void WriteString(int objectId, string? value)
    {
        if (value is null)
        {
            WriteRecordType(NrbfRecordType.ObjectNull);
            return;
        }
        WriteRecordType(NrbfRecordType.BinaryObjectString);
        WriteInt32(objectId);
        WriteLengthPrefixedString(value);
    }

    /// <summary>The end of the stream.</summary>
    public void WriteMessageEnd() => WriteRecordType(NrbfRecordType.MessageEnd);

    void WriteRecordType(NrbfRecordType type) => WriteByte((byte)type);

    void WriteByte(byte value)
    {
        output.GetSpan(1)[0] = value;
        output.Advance(1);
    }

    /// <summary>UTF-8 bytes after their count, which is written seven bits a byte, low bits first.</summary>
    void WriteLengthPrefixedString(string value)
    {
        var length = (uint)Encoding.UTF8.GetByteCount(value);
        while (length >= 0x80)
        {
            WriteByte((byte)(length | 0x80));
            length >>= 7;
        }
        WriteByte((byte)length);
        var written = Encoding.UTF8.GetBytes(value, output.GetSpan(Encoding.UTF8.GetMaxByteCount(value.Length)));
        output.Advance(written);
    }
}
