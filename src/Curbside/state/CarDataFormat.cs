using System.Buffers;
using Curbside.State.Nrbf;

namespace Curbside.State;

/// <summary>
/// The bytes of a car save file: one binary object-graph stream (MS-NRBF) of a "CarData" class record,
/// laid out as the common .NET binary serializer lays out one object: header, library, class record with
/// its nine member names and types, the member values, message end. The reader accepts any consistent ids,
/// ignores the library's name, and wants the class name, members and types exactly as written.
/// </summary>
internal static class CarDataFormat
{
    /// <summary>The name of the game's code module, written in the library record.</summary>
    public const string LibraryName = "Curbside, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The class name of the record.</summary>
    public const string ClassName = "CarData";

    /// <summary>Most bytes of a file that are read: a record takes a few hundred, the rest could only be left-overs.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Longest string (names) accepted, in UTF-8 bytes.</summary>
    public const int MaxStringBytes = 1024;

    const int MaxLibraries = 8;
    const int RootId = 1;
    const int HeaderId = -1;
    const int LibraryId = 2;
    const int NameId = 3;

    /// <summary>The members of the record in file order.</summary>
    public static readonly NrbfMember[] Members =
    [
        new("CarSpeed", NrbfMemberType.Int32),
        new("CarPower", NrbfMemberType.Int32),
        new("CarBreak", NrbfMemberType.Int32),
        new("CarHandling", NrbfMemberType.Int32),
        new("CarName", NrbfMemberType.String),
        new("Paint", NrbfMemberType.Int32),
        new("Rim", NrbfMemberType.Int32),
        new("Unlocked", NrbfMemberType.Boolean),
        new("Sensor", NrbfMemberType.Boolean),
    ];

    /// <summary>The stream of <paramref name="data"/>, with the ids the common serializer gives one object.</summary>
    public static byte[] Encode(CarData data)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        var writer = new NrbfRecordWriter(buffer);
        writer.WriteHeader(RootId, HeaderId);
        writer.WriteLibrary(LibraryId, LibraryName);
        writer.WriteClassWithMembersAndTypes(RootId, ClassName, Members, LibraryId);
        writer.WriteInt32(data.CarSpeed);
        writer.WriteInt32(data.CarPower);
        writer.WriteInt32(data.CarBreak);
        writer.WriteInt32(data.CarHandling);
        writer.WriteString(NameId, data.CarName);
        writer.WriteInt32(data.Paint);
        writer.WriteInt32(data.Rim);
        writer.WriteBoolean(data.Unlocked);
        writer.WriteBoolean(data.Sensor);
        writer.WriteMessageEnd();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The record in <paramref name="bytes"/>, or null when they hold anything else; then <paramref name="error"/>
    /// says what. Bytes after the message end are ignored. Never throws.
    /// </summary>
    public static CarData? Decode(ReadOnlySpan<byte> bytes, out string error)
    {
        try
        {
            var reader = new NrbfRecordReader(bytes);
            var data = Read(ref reader);
            error = "";
            return data;
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }
    }

    static CarData Read(ref NrbfRecordReader reader)
    {
        reader.ExpectRecord(NrbfRecordType.SerializedStreamHeader);
        var rootId = reader.ReadInt32();
        reader.ReadInt32();
        var major = reader.ReadInt32();
        var minor = reader.ReadInt32();
        if (major != 1 || minor != 0)
            throw new InvalidDataException($"format version {major}.{minor}, not 1.0");

        Span<int> ids = stackalloc int[MaxLibraries + 2];
        var idCount = 0;
        NrbfRecordType type;
        while ((type = reader.ReadRecordType()) == NrbfRecordType.BinaryLibrary)
        {
            if (idCount == MaxLibraries)
                throw new InvalidDataException($"more than {MaxLibraries} library records");
            AddId(ids, ref idCount, reader.ReadInt32());
            reader.ReadLengthPrefixedString(MaxStringBytes);
        }
        if (type != NrbfRecordType.ClassWithMembersAndTypes)
            throw new InvalidDataException($"the first object is record type {(byte)type}, not a class record");
        var libraries = idCount;

        var objectId = reader.ReadInt32();
        if (objectId != rootId)
            throw new InvalidDataException($"the root is object {rootId} but the class record is object {objectId}");
        AddId(ids, ref idCount, objectId);
        ReadClassHead(ref reader);
        var libraryId = reader.ReadInt32();
        if (!ids[..libraries].Contains(libraryId))
            throw new InvalidDataException($"the class record names library {libraryId}, which has no library record");

        var data = new CarData
        {
            CarSpeed = reader.ReadInt32(),
            CarPower = reader.ReadInt32(),
            CarBreak = reader.ReadInt32(),
            CarHandling = reader.ReadInt32(),
            CarName = ReadStringMember(ref reader, ids, ref idCount),
            Paint = reader.ReadInt32(),
            Rim = reader.ReadInt32(),
            Unlocked = reader.ReadBoolean(),
            Sensor = reader.ReadBoolean(),
        };
        reader.ExpectRecord(NrbfRecordType.MessageEnd);
        return data;
    }

    static void ReadClassHead(ref NrbfRecordReader reader)
    {
        var name = reader.ReadLengthPrefixedString(MaxStringBytes);
        if (name != ClassName)
            throw new InvalidDataException($"the class is \"{name}\", not \"{ClassName}\"");
        var count = reader.ReadInt32();
        if (count != Members.Length)
            throw new InvalidDataException($"the class has {count} members, not {Members.Length}");
        foreach (var member in Members)
        {
            var memberName = reader.ReadLengthPrefixedString(MaxStringBytes);
            if (memberName != member.Name)
                throw new InvalidDataException($"member \"{memberName}\" where \"{member.Name}\" belongs");
        }
        foreach (var member in Members)
        {
            if (reader.ReadByte() != NrbfTypeCodes.BinaryTypeOf(member.Type))
                throw new InvalidDataException($"member \"{member.Name}\" has another type");
        }
        foreach (var member in Members)
        {
            if (member.Type != NrbfMemberType.String && reader.ReadByte() != NrbfTypeCodes.PrimitiveTypeOf(member.Type))
                throw new InvalidDataException($"member \"{member.Name}\" has another primitive type");
        }
    }

    static string? ReadStringMember(ref NrbfRecordReader reader, scoped Span<int> ids, ref int idCount)
    {
        var type = reader.ReadRecordType();
        if (type == NrbfRecordType.ObjectNull)
            return null;
        if (type != NrbfRecordType.BinaryObjectString)
            throw new InvalidDataException($"the name is record type {(byte)type}, not a string");
        AddId(ids, ref idCount, reader.ReadInt32());
        return reader.ReadLengthPrefixedString(MaxStringBytes);
    }

    static void AddId(Span<int> ids, ref int count, int id)
    {
        if (id == 0)
            throw new InvalidDataException("an object or library id of 0");
        if (ids[..count].Contains(id))
            throw new InvalidDataException($"id {id} is used twice");
        ids[count++] = id;
    }
}
