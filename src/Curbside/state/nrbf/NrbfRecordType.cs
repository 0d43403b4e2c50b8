namespace Curbside.State.Nrbf;

/// <summary>The record kinds of the binary object-graph stream that the car record uses (the RecordTypeEnum byte).</summary>
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
}

/// <summary>The member types the car record uses, each with its BinaryTypeEnum byte and its additional type information.</summary>
internal enum NrbfMemberType : byte
{
    Int32,
    Boolean,
    String,
}

/// <summary>One member of a class record: its name and type, in declaration order.</summary>
internal readonly record struct NrbfMember(string Name, NrbfMemberType Type);

/// <summary>The type bytes of the member types.</summary>
internal static class NrbfTypeCodes
{
    /// <summary>BinaryTypeEnum: a primitive value, stored inline.</summary>
    public const byte BinaryTypePrimitive = 0;

    /// <summary>BinaryTypeEnum: a string object (or null).</summary>
    public const byte BinaryTypeString = 1;

    /// <summary>PrimitiveTypeEnum of a boolean.</summary>
    public const byte PrimitiveBoolean = 1;

    /// <summary>PrimitiveTypeEnum of a 32-bit signed integer.</summary>
    public const byte PrimitiveInt32 = 8;

    /// <summary>The BinaryTypeEnum byte of a member type.</summary>
    public static byte BinaryTypeOf(NrbfMemberType type) => type == NrbfMemberType.String ? BinaryTypeString : BinaryTypePrimitive;

    /// <summary>The PrimitiveTypeEnum byte of a primitive member type.</summary>
    public static byte PrimitiveTypeOf(NrbfMemberType type) => type == NrbfMemberType.Int32 ? PrimitiveInt32 : PrimitiveBoolean;
}
